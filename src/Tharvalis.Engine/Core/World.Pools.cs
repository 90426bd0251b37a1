namespace Tharvalis.Engine;

/// <summary>
/// Pools of recycled instances. An instance of a template marked <see cref="ObjectTemplate.Pooled"/>
/// (short effects: blood, sparks, dust) is not destroyed when it is done: at the commit point it
/// is switched off and kept, and the next <see cref="Instantiate(ObjectTemplate, System.Numerics.Vector3, System.Numerics.Vector3)"/>
/// of the template switches it on again where it is asked for, so fights that spawn effects on
/// every blow allocate nothing once the pool holds as many as play at once. A recycled object is
/// never gone (until the scene is unloaded); its components hear OnDisabled when it is put away
/// and OnEnabled when it comes back, not OnCreate again.
/// </summary>
public sealed partial class World
{
    private readonly Dictionary<ObjectTemplate, Stack<GameObject>> pools = new(ReferenceEqualityComparer.Instance);
    private readonly List<GameObject> releaseQueue = new();

    /// <summary>Instances kept for reuse, over every pooled template.</summary>
    public int PooledCount
    {
        get
        {
            int n = 0;
            foreach (var kv in pools) n += kv.Value.Count;
            return n;
        }
    }

    private GameObject? TakePooled(ObjectTemplate template)
    {
        if (!pools.TryGetValue(template, out var stack)) return null;
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            if (!o.IsGone) return o;
        }
        return null;
    }

    /// <summary>A destroy of a recycled instance: put away at the commit point instead.</summary>
    private bool TryRelease(GameObject obj)
    {
        if (obj.PooledFrom == null) return false;
        if (!obj.IsReleasePending)
        {
            obj.IsReleasePending = true;
            releaseQueue.Add(obj);
        }
        return true;
    }

    private void ReleaseQueued()
    {
        for (int i = 0; i < releaseQueue.Count; i++)
        {
            var o = releaseQueue[i];
            o.IsReleasePending = false;
            if (o.IsGone || o.PooledFrom == null) continue;
            o.SetActive(false);
            if (o.Parent != null) o.SetParent(null);
            if (!pools.TryGetValue(o.PooledFrom, out var stack)) pools[o.PooledFrom] = stack = new Stack<GameObject>();
            stack.Push(o);
        }
        releaseQueue.Clear();
    }

    /// <summary>A scene load unloads the pools with everything else.</summary>
    private void ClearPools()
    {
        pools.Clear();
        releaseQueue.Clear();
    }
}
