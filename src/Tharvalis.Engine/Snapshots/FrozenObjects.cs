using System.Reflection;

namespace Tharvalis.Engine;

/// <summary>
/// The objects the read-only class-wide fields hold, and everything they reach: the caches of
/// rigs, clips, sounds, texts and templates. Copies of a world share them with the original
/// (they are the same for every run, and the game may compare them by identity). A world's own
/// objects (its game objects and components) are never counted among them, even where a scratch
/// list of a class happens to hold one.
/// </summary>
internal static class FrozenObjects
{
    private static readonly object Gate = new();
    // A cache: what the read-only fields held when they were walked (a class of its own, so the fields stay read-only).
    private sealed class Walked
    {
        public HashSet<object>? Frozen;
        public int Fields;
    }

    private static readonly Walked Cache = new();

    public static HashSet<object> Get()
    {
        lock (Gate)
        {
            var roots = SnapshotStatics.ReadOnly;
            if (Cache.Frozen != null && Cache.Fields == roots.Length) return Cache.Frozen;
            var set = Cache.Frozen ?? new HashSet<object>(ReferenceEqualityComparer.Instance);
            var stack = new Stack<object>();
            foreach (var f in roots)
            {
                object? v;
                try { v = f.GetValue(null); }
                catch (TypeInitializationException) { continue; }
                Push(v, set, stack);
            }
            while (stack.Count > 0) Walk(stack.Pop(), set, stack);
            Cache.Frozen = set;
            Cache.Fields = roots.Length;
            return set;
        }
    }

    private static void Push(object? v, HashSet<object> set, Stack<object> stack)
    {
        if (v == null) return;
        var t = v.GetType();
        if (t == typeof(string) || t.IsPrimitive || t.IsEnum || IsWorldOwn(v)) return;
        if (t.IsValueType) { Walk(v, set, stack); return; }
        if (set.Add(v)) stack.Push(v);
    }

    private static bool IsWorldOwn(object v) => v is World or GameObject or Component or Transform;

    private static void Walk(object o, HashSet<object> set, Stack<object> stack)
    {
        var t = o.GetType();
        if (t.IsArray)
        {
            var element = t.GetElementType()!;
            if (element.IsPrimitive || element.IsEnum || element == typeof(string) || t.GetArrayRank() != 1) return;
            foreach (var item in (Array)o) Push(item, set, stack);
            return;
        }
        if (typeof(MemberInfo).IsAssignableFrom(t) || typeof(Delegate).IsAssignableFrom(t) && ((Delegate)o).Target == null) return;
        for (var b = t; b != null && b != typeof(object); b = b.BaseType)
        {
            foreach (var f in Fields(b))
                Push(f.GetValue(o), set, stack);
        }
    }

    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();

    private static FieldInfo[] Fields(Type t)
    {
        if (FieldCache.TryGetValue(t, out var fs)) return fs;
        var list = new List<FieldInfo>();
        foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        {
            var ft = f.FieldType;
            if (ft.IsPrimitive || ft.IsEnum || ft == typeof(string) || ft.IsPointer || ft.IsByRefLike) continue;
            list.Add(f);
        }
        fs = list.ToArray();
        FieldCache[t] = fs;
        return fs;
    }
}
