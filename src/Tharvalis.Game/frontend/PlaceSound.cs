using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>
/// The sound of a place: its bed of ambience looping under everything, the room the effects
/// ring in, and now and then an accent (the crowd's roar). A second place can lie beyond
/// <see cref="zoneFromX"/> (the harbour past the castle): when the hero walks into it its bed
/// and room take over, the first bed fading out as the second fades in. Accents are timed by
/// the cosmetic random numbers, so play is the same with or without them.
/// </summary>
public sealed class PlaceSound : Component
{
    public AudioSource? bed;
    public Room room = Room.Dry;

    /// <summary>Played at random intervals between <see cref="accentMin"/> and <see cref="accentMax"/> seconds.</summary>
    public AudioSource? accent;
    public float accentMin = 10f, accentMax = 24f;

    public float zoneFromX = float.PositiveInfinity;
    public AudioSource? zoneBed;
    public Room zoneRoom = Room.Dry;

    /// <summary>Seconds a bed takes to fade across to the other.</summary>
    public float crossfade = 2.5f;

    /// <summary>The hero stands in the second place.</summary>
    public bool inZone;

    private float bedLevel = -1f, zoneLevel = -1f, untilAccent;
    private Transform? hero;

    public override void OnFirstFrame()
    {
        World.Audio.SetRoom(room);
        if (bed != null) bedLevel = bed.Volume;
        if (zoneBed != null)
        {
            zoneLevel = zoneBed.Volume;
            zoneBed.Volume = 0f;
        }
        untilAccent = NextAccent();
    }

    public override void OnFrame()
    {
        float dt = Time.UnscaledDeltaTime;
        // The crowd holds its roar while the game is paused.
        if (accent != null && (untilAccent -= Time.DeltaTime) <= 0f)
        {
            accent.Play();
            untilAccent = NextAccent();
        }
        if (zoneBed == null || float.IsPositiveInfinity(zoneFromX)) return;
        hero ??= World.FindWithTag(Tags.Player)?.Transform;
        if (hero == null) return;
        bool now = hero.Position.X >= zoneFromX;
        if (now != inZone)
        {
            inZone = now;
            World.Audio.SetRoom(now ? zoneRoom : room);
        }
        float step = dt / Math.Max(0.01f, crossfade);
        zoneBed.Volume = Toward(zoneBed.Volume, inZone ? zoneLevel : 0f, step * zoneLevel);
        if (bed != null) bed.Volume = Toward(bed.Volume, inZone ? 0f : bedLevel, step * bedLevel);
    }

    private float NextAccent() => World.CosmeticRandom.Range(accentMin, Math.Max(accentMin, accentMax));

    private static float Toward(float now, float target, float step) =>
        now < target ? MathF.Min(target, now + step) : MathF.Max(target, now - step);
}
