using System.Runtime.CompilerServices;

namespace Tharvalis.Engine;

/// <summary>The advert service of a world: one per world, kept across scene loads.</summary>
public static class AdvertServices
{
    /// <summary>Name of the object that carries the <see cref="LocalAdvertService"/>.</summary>
    public const string ObjectName = "AdvertService";

    private sealed class Holder
    {
        public IAdvertService? Service;
        public AdvertSettings? Settings;
    }

    private static readonly ConditionalWeakTable<World, Holder> Services = new();

    /// <summary>
    /// The world's advert service. The first call makes a <see cref="LocalAdvertService"/> with
    /// the build's <see cref="AdvertSettings.Default"/> on an object of its own, kept across
    /// scene loads (and made again should that object be destroyed).
    /// </summary>
    public static IAdvertService AdvertService(this World world)
    {
        var holder = Services.GetOrCreateValue(world);
        if (holder.Service is Component c && c.IsGone()) holder.Service = null;
        if (holder.Service == null)
        {
            var o = world.CreateObject(ObjectName);
            o.KeepAcrossLoads = true;
            holder.Service = o.AddComponent(new LocalAdvertService(holder.Settings ?? AdvertSettings.Default)) as LocalAdvertService;
        }
        return holder.Service!;
    }

    /// <summary>The settings the world's house-advert service is made with (a headless run closes adverts by itself).</summary>
    public static void UseAdvertSettings(this World world, AdvertSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var holder = Services.GetOrCreateValue(world);
        holder.Settings = settings;
        if (holder.Service is LocalAdvertService local && !local.IsGone()) local.Settings = settings;
    }

    /// <summary>A copied world gets the copy of its original's service.</summary>
    internal static void CopyTo(World from, World to, GraphCloner cloner)
    {
        if (!Services.TryGetValue(from, out var holder)) return;
        var copy = Services.GetOrCreateValue(to);
        copy.Service = (IAdvertService?)cloner.Copy(holder.Service);
        copy.Settings = holder.Settings;
    }

    /// <summary>Makes <paramref name="service"/> the world's advert service (tests, other hosts).</summary>
    public static void UseAdvertService(this World world, IAdvertService service)
    {
        ArgumentNullException.ThrowIfNull(service);
        Services.GetOrCreateValue(world).Service = service;
    }
}
