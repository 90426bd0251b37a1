using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tharvalis.Engine;

/// <summary>
/// Puts the buckets of a copied <see cref="Dictionary{TKey, TValue}"/> or <see cref="HashSet{T}"/>
/// right: a copied key may hash differently from its original (an object hashed by identity, or a
/// pair holding one), so each entry in use gets its hash worked out again and the bucket chains
/// are laid again. The entries stay where they are, the free list too, so the copy enumerates and
/// fills its free places exactly as the original would.
/// </summary>
internal static class HashedCollections
{
    public static Action<object>? RehashFor(Type type)
    {
        if (!type.IsGenericType) return null;
        var def = type.GetGenericTypeDefinition();
        var args = type.GetGenericArguments();
        if (def == typeof(Dictionary<,>))
        {
            if (HashIsStable(args[0])) return null;
            return Make(nameof(RehashDictionary), args);
        }
        if (def == typeof(HashSet<>))
        {
            if (HashIsStable(args[0])) return null;
            return Make(nameof(RehashSet), args);
        }
        if (def == typeof(SortedDictionary<,>) || def == typeof(SortedSet<>) || def == typeof(SortedList<,>)) return null;
        if (def.Namespace == "System.Collections.Concurrent" && def.Name.StartsWith("ConcurrentDictionary", StringComparison.Ordinal))
            return _ => throw new SnapshotException("a concurrent dictionary cannot be copied with the world");
        return null;
    }

    /// <summary>Keys of these types hash by their value alone, the same in a copy.</summary>
    private static bool HashIsStable(Type key) =>
        key.IsPrimitive || key.IsEnum || key == typeof(string) || key == typeof(Type)
        || (key.IsValueType && !ContainsReferences(key));

    private static bool ContainsReferences(Type t)
    {
        if (t.IsPrimitive || t.IsEnum || t.IsPointer) return false;
        if (!t.IsValueType) return t != typeof(string) && t != typeof(Type) && !typeof(Type).IsAssignableFrom(t);
        foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            if (ContainsReferences(f.FieldType)) return true;
        return false;
    }

    private static Action<object> Make(string name, Type[] args)
    {
        var m = typeof(HashedCollections).GetMethod(name, BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(args);
        return (Action<object>)m.CreateDelegate(typeof(Action<object>));
    }

    // The library's own entry layouts, mirrored field for field (checked by a test).
    internal struct DictionaryEntry<TKey, TValue>
    {
        public uint HashCode;
        public int Next;
        public TKey Key;
        public TValue Value;
    }

    internal struct SetEntry<T>
    {
        public int HashCode;
        public int Next;
        public T Value;
    }

    private static class DictionaryFields<TKey, TValue> where TKey : notnull
    {
        public static readonly FieldInfo Buckets = Field(typeof(Dictionary<TKey, TValue>), "_buckets");
        public static readonly FieldInfo Entries = Field(typeof(Dictionary<TKey, TValue>), "_entries");
        public static readonly FieldInfo Count = Field(typeof(Dictionary<TKey, TValue>), "_count");
    }

    private static class SetFields<T>
    {
        public static readonly FieldInfo Buckets = Field(typeof(HashSet<T>), "_buckets");
        public static readonly FieldInfo Entries = Field(typeof(HashSet<T>), "_entries");
        public static readonly FieldInfo Count = Field(typeof(HashSet<T>), "_count");
    }

    private static FieldInfo Field(Type t, string name) =>
        t.GetField(name, BindingFlags.Instance | BindingFlags.NonPublic)
        ?? throw new SnapshotException($"{t.Name} has no field {name} in this runtime");

    internal static void RehashDictionary<TKey, TValue>(object o) where TKey : notnull
    {
        var d = (Dictionary<TKey, TValue>)o;
        var buckets = (int[]?)DictionaryFields<TKey, TValue>.Buckets.GetValue(d);
        var raw = (Array?)DictionaryFields<TKey, TValue>.Entries.GetValue(d);
        if (buckets == null || raw == null) return;
        int count = (int)DictionaryFields<TKey, TValue>.Count.GetValue(d)!;
        var entries = Unsafe.As<DictionaryEntry<TKey, TValue>[]>(raw);
        var comparer = d.Comparer;
        Array.Clear(buckets);
        for (int i = 0; i < count; i++)
        {
            ref var e = ref entries[i];
            if (e.Next < -1) continue; // free
            uint hash = (uint)comparer.GetHashCode(e.Key);
            e.HashCode = hash;
            ref int bucket = ref buckets[hash % (uint)buckets.Length];
            e.Next = bucket - 1;
            bucket = i + 1;
        }
    }

    internal static void RehashSet<T>(object o)
    {
        var s = (HashSet<T>)o;
        var buckets = (int[]?)SetFields<T>.Buckets.GetValue(s);
        var raw = (Array?)SetFields<T>.Entries.GetValue(s);
        if (buckets == null || raw == null) return;
        int count = (int)SetFields<T>.Count.GetValue(s)!;
        var entries = Unsafe.As<SetEntry<T>[]>(raw);
        var comparer = s.Comparer;
        Array.Clear(buckets);
        for (int i = 0; i < count; i++)
        {
            ref var e = ref entries[i];
            if (e.Next < -1) continue; // free
            int hash = e.Value == null ? 0 : comparer.GetHashCode(e.Value);
            e.HashCode = hash;
            ref int bucket = ref buckets[(uint)hash % (uint)buckets.Length];
            e.Next = bucket - 1;
            bucket = i + 1;
        }
    }
}
