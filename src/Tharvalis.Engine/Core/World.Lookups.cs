using System.Numerics;

namespace Tharvalis.Engine;

public sealed partial class World
{
    /// <summary>
    /// The first active object of that name in creation order, or null. A path "A/B/C" finds C
    /// below B below an active object A (each step as <see cref="GameObject.FindChild(string)"/>);
    /// a leading "/" asks for A to be a root.
    /// </summary>
    public GameObject? Find(string name)
    {
        int slash = name.IndexOf('/');
        if (slash < 0)
        {
            var named = NamedBucket(name);
            for (int i = 0; i < named.Count; i++)
            {
                var o = named[i];
                if (!o.IsGone && o.ActiveInHierarchy) return o;
            }
            return null;
        }
        bool rootOnly = slash == 0;
        var path = rootOnly ? name.AsSpan(1) : name.AsSpan();
        slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        var rest = slash < 0 ? ReadOnlySpan<char>.Empty : path[(slash + 1)..];
        var candidates = NamedBucket(first);
        for (int i = 0; i < candidates.Count; i++)
        {
            var o = candidates[i];
            if (o.IsGone || (rootOnly && o.Parent != null) || !o.ActiveInHierarchy) continue;
            var found = rest.IsEmpty ? o : o.FindChild(rest);
            if (found != null && found.ActiveInHierarchy) return found;
        }
        return null;
    }

    /// <summary>The first active object with that tag, or null.</summary>
    public GameObject? FindWithTag(string tag)
    {
        var tagged = TaggedBucket(tag);
        for (int i = 0; i < tagged.Count; i++)
        {
            var o = tagged[i];
            if (!o.IsGone && o.ActiveInHierarchy) return o;
        }
        return null;
    }

    /// <summary>Every active object with that tag, in creation order.</summary>
    public GameObject[] FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        FindAllWithTag(tag, list);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="into"/> with every active object with that tag, in creation order (what it held before is cleared).</summary>
    public void FindAllWithTag(string tag, List<GameObject> into)
    {
        into.Clear();
        var tagged = TaggedBucket(tag);
        for (int i = 0; i < tagged.Count; i++)
        {
            var o = tagged[i];
            if (!o.IsGone && o.ActiveInHierarchy) into.Add(o);
        }
    }

    /// <summary>The first T on an active object, or null.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        var typed = TypedBucket(typeof(T));
        for (int i = 0; i < typed.Count; i++)
        {
            var c = typed[i];
            if (c is T t && !c.IsRemoved && c.GameObject.ActiveInHierarchy) return t;
        }
        return null;
    }

    /// <summary>Fills <paramref name="into"/> with every T on an active object (what it held before is cleared).</summary>
    public void FindObjectsOfType<T>(List<T> into) where T : class
    {
        into.Clear();
        var typed = TypedBucket(typeof(T));
        for (int i = 0; i < typed.Count; i++)
        {
            var c = typed[i];
            if (c is T t && !c.IsRemoved && c.GameObject.ActiveInHierarchy) into.Add(t);
        }
    }

    /// <summary>Any object of that name, active or not (scene builders and tests).</summary>
    public GameObject? FindIncludingInactive(string name)
    {
        var named = NamedBucket(name);
        for (int i = 0; i < named.Count; i++)
            if (!named[i].IsGone) return named[i];
        return null;
    }
}
