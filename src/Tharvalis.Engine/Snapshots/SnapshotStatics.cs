using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tharvalis.Engine;

/// <summary>
/// The class-wide fields a copied world goes with: the writable ones (global flags, static
/// instances) are copied with it and put in place when it runs, and what the read-only ones hold
/// (the caches of rigs, clips, sounds and texts) is shared, never copied
/// (<see cref="FrozenObjects"/>). The fields are those of the engine, the physics library and
/// every assembly registered with <see cref="StaticFields"/>.
/// </summary>
internal static class SnapshotStatics
{
    private static readonly object Gate = new();
    // A cache of the fields found, by the assemblies scanned (a class of its own, so the fields stay read-only).
    private sealed class Scanned
    {
        public Assembly[] Assemblies = Array.Empty<Assembly>();
        public FieldInfo[] Writable = Array.Empty<FieldInfo>();
        public FieldInfo[] ReadOnly = Array.Empty<FieldInfo>();
    }

    private static readonly Scanned Cache = new();

    public static Assembly[] Assemblies()
    {
        var list = new List<Assembly> { typeof(World).Assembly, typeof(nkast.Aether.Physics2D.Dynamics.World).Assembly };
        foreach (var a in StaticFields.Assemblies())
            if (!list.Contains(a)) list.Add(a);
        return list.ToArray();
    }

    /// <summary>The writable class-wide fields, in a fixed order.</summary>
    public static FieldInfo[] Writable
    {
        get { Scan(); return Cache.Writable; }
    }

    /// <summary>The read-only class-wide fields that hold objects.</summary>
    public static FieldInfo[] ReadOnly
    {
        get { Scan(); return Cache.ReadOnly; }
    }

    private static void Scan()
    {
        lock (Gate)
        {
            var assemblies = Assemblies();
            if (assemblies.Length == Cache.Assemblies.Length) return;
            var w = new List<FieldInfo>();
            var r = new List<FieldInfo>();
            foreach (var a in assemblies)
            {
                foreach (var type in a.GetTypes())
                {
                    if (type.IsGenericTypeDefinition || type.IsInterface) continue;
                    if (type.IsDefined(typeof(CompilerGeneratedAttribute), false)) continue;
                    if (type.DeclaringType != null && type.DeclaringType.IsGenericTypeDefinition) continue;
                    if (type.Namespace == typeof(SnapshotStatics).Namespace && IsMachinery(type)) continue;
                    foreach (var f in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    {
                        if (f.IsLiteral) continue;
                        if (f.IsDefined(typeof(CompilerGeneratedAttribute), false) && !f.Name.Contains("BackingField")) continue;
                        if (f.FieldType.IsPrimitive || f.FieldType.IsEnum || f.FieldType == typeof(string)) { if (!f.IsInitOnly) w.Add(f); continue; }
                        (f.IsInitOnly ? r : w).Add(f);
                    }
                }
            }
            Cache.Writable = w.ToArray();
            Cache.ReadOnly = r.ToArray();
            Cache.Assemblies = assemblies;
        }
    }

    private static bool IsMachinery(Type t) =>
        t == typeof(ClonePlan) || t == typeof(GraphCloner) || t == typeof(FrozenObjects) || t == typeof(SnapshotStatics)
        || t == typeof(HashedCollections) || t == typeof(StaticFields);

    /// <summary>The values of the writable fields now.</summary>
    public static object?[] Read()
    {
        var fields = Writable;
        var values = new object?[fields.Length];
        for (int i = 0; i < fields.Length; i++) values[i] = fields[i].GetValue(null);
        return values;
    }

    /// <summary>Puts <paramref name="values"/> (from <see cref="Read"/> or a snapshot) into the writable fields.</summary>
    public static void Write(object?[] values)
    {
        var fields = Writable;
        if (values.Length != fields.Length) throw new SnapshotException("the class-wide fields changed since the snapshot was taken");
        for (int i = 0; i < fields.Length; i++) fields[i].SetValue(null, values[i]);
    }
}
