namespace Tharvalis.Engine;

public sealed partial class World
{
    // The lookup index: objects by name and by tag, components by every type they are (their
    // class, its base classes and its interfaces), each bucket in creation order. Lookups walk
    // one bucket instead of the whole scene, so a crowd of fighters asking for the hero by tag
    // every frame costs the same as one. Gone objects and removed components leave their
    // buckets at the commit point.
    private readonly Dictionary<string, List<GameObject>> objectsByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<GameObject>> objectsByTag = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, List<Component>> componentsByType = new();

    /// <summary>For each component class seen: the types it is indexed under.</summary>
    private static readonly Dictionary<Type, Type[]> IndexedTypes = new();
    private static readonly object IndexedTypesGate = new();

    private static readonly List<GameObject> NoObjects = new();
    private static readonly List<Component> NoComponents = new();

    private static void AddTo<TKey, TValue>(Dictionary<TKey, List<TValue>> index, TKey key, TValue value) where TKey : notnull
    {
        if (!index.TryGetValue(key, out var bucket))
        {
            bucket = new List<TValue>();
            index[key] = bucket;
        }
        bucket.Add(value);
    }

    /// <summary>Inserts keeping creation order (a renamed or re-tagged object may be older than the bucket's last).</summary>
    private static void InsertInOrder(Dictionary<string, List<GameObject>> index, string key, GameObject o)
    {
        if (!index.TryGetValue(key, out var bucket))
        {
            bucket = new List<GameObject>();
            index[key] = bucket;
        }
        int at = bucket.Count;
        while (at > 0 && bucket[at - 1].Serial > o.Serial) at--;
        bucket.Insert(at, o);
    }

    private void IndexObject(GameObject o)
    {
        AddTo(objectsByName, o.Name, o);
        AddTo(objectsByTag, o.Tag, o);
    }

    internal void ObjectRenamed(GameObject o, string oldName)
    {
        if (objectsByName.TryGetValue(oldName, out var bucket)) bucket.Remove(o);
        InsertInOrder(objectsByName, o.Name, o);
    }

    internal void ObjectRetagged(GameObject o, string oldTag)
    {
        if (objectsByTag.TryGetValue(oldTag, out var bucket)) bucket.Remove(o);
        InsertInOrder(objectsByTag, o.Tag, o);
    }

    private void IndexComponent(Component c)
    {
        var types = TypesOf(c.GetType());
        for (int i = 0; i < types.Length; i++) AddTo(componentsByType, types[i], c);
    }

    private static Type[] TypesOf(Type type)
    {
        lock (IndexedTypesGate)
        {
            if (IndexedTypes.TryGetValue(type, out var known)) return known;
            var list = new List<Type>();
            for (var t = type; t != null && t != typeof(object); t = t.BaseType) list.Add(t);
            list.AddRange(type.GetInterfaces());
            var types = list.ToArray();
            IndexedTypes[type] = types;
            return types;
        }
    }

    /// <summary>Drops gone objects and removed components from their buckets (commit point, after a removal).</summary>
    private void PruneIndex()
    {
        foreach (var bucket in objectsByName.Values) bucket.RemoveAll(static o => o.IsGone);
        foreach (var bucket in objectsByTag.Values) bucket.RemoveAll(static o => o.IsGone);
        foreach (var bucket in componentsByType.Values) bucket.RemoveAll(static c => c.IsRemoved);
    }

    /// <summary>Objects of that name, active or not, in creation order (gone ones may linger until the commit point).</summary>
    private List<GameObject> NamedBucket(string name) => objectsByName.TryGetValue(name, out var b) ? b : NoObjects;

    private List<GameObject> NamedBucket(ReadOnlySpan<char> name) =>
        objectsByName.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out var b) ? b : NoObjects;

    private List<GameObject> TaggedBucket(string tag) => objectsByTag.TryGetValue(tag, out var b) ? b : NoObjects;

    private List<Component> TypedBucket(Type type) => componentsByType.TryGetValue(type, out var b) ? b : NoComponents;
}
