using System.Numerics;

namespace Tharvalis.Engine;

public sealed partial class World
{
    /// <summary>Holds back at-creation callbacks until the outermost build ends, so builders can wire fields first.</summary>
    public BuildScope Building()
    {
        buildDepth++;
        return new BuildScope(this);
    }

    public readonly struct BuildScope : IDisposable
    {
        private readonly World world;
        internal BuildScope(World w) => world = w;
        public void Dispose() => world.EndBuild();
    }

    private void EndBuild()
    {
        if (--buildDepth > 0) return;
        if (pendingCreate.Count == 0) return;
        // The build's components hear OnCreate, then OnEnabled, in the order they were added.
        // Objects that an OnCreate builds (Instantiate) collect into a fresh list and are
        // finished inside that call, as any build outside a build is; this batch goes on after.
        var batch = pendingCreate;
        pendingCreate = spareCreateBatches.Count > 0 ? spareCreateBatches.Pop() : new List<Component>();
        try
        {
            for (int i = 0; i < batch.Count; i++)
            {
                var c = batch[i];
                if (!c.Created && !c.IsRemoved && c.GameObject.ActiveInHierarchy)
                {
                    c.Created = true;
                    c.OnCreate();
                }
            }
            for (int i = 0; i < batch.Count; i++) RefreshRunning(batch[i]);
        }
        finally
        {
            batch.Clear();
            spareCreateBatches.Push(batch);
        }
        // A build outside a frame (a scene, a crowd added to it): the bodies and shapes of what was
        // built, and the contacts among them, are made now, as part of the building, rather than
        // by the first query or step of the next frame. Inside a frame they are made where the
        // frame first needs them, as they always were.
        if (!stepping) Physics.MakeBuilt();
    }

    public GameObject CreateObject(string name, GameObject? parent = null)
    {
        var o = new GameObject(this, name, NextSerial());
        objects.Add(o);
        IndexObject(o);
        if (parent != null) o.SetParent(parent);
        return o;
    }

    public GameObject Instantiate(ObjectTemplate template, Vector3 position, Vector3 eulerAngles)
    {
        if (template.Pooled && TakePooled(template) is { } recycled)
        {
            recycled.Transform.Position = position;
            recycled.Transform.LocalEulerAngles = eulerAngles;
            if (template.Active) recycled.SetActive(true);
            return recycled;
        }
        using (Building())
        {
            var o = CreateObject(template.Name + "(Clone)");
            if (template.Pooled) o.PooledFrom = template;
            if (!template.Active) o.SetActive(false);
            template.Build(o);
            o.Transform.Position = position;
            o.Transform.LocalEulerAngles = eulerAngles;
            return o;
        }
    }

    /// <summary>Destroys the object (and its children) at this frame's commit point, or after a delay of scaled time.</summary>
    /// <remarks>
    /// The delay counts scaled time from the frame after the request, like a sequence's wait:
    /// <c>Destroy(o, 0.5f)</c> asked on frame F at 60 frames a second is gone at the commit point of frame F + 30.
    /// </remarks>
    public void Destroy(GameObject? obj, float delaySeconds = 0f)
    {
        if (obj == null || obj.IsGone) return;
        if (delaySeconds > 0f)
        {
            timedDestroys.Add(new TimedDestroy { Obj = obj, Remaining = delaySeconds, AskedInFrame = Time.FrameCount });
            return;
        }
        if (TryRelease(obj)) return;
        MarkDestroy(obj);
    }

    private void MarkDestroy(GameObject obj)
    {
        if (obj.IsDestroyPending) return;
        obj.IsDestroyPending = true;
        destroyQueue.Add(obj);
    }

    /// <summary>Removes one component at the commit point.</summary>
    public void Destroy(Component c)
    {
        if (c.IsRemoved) return;
        pendingComponentRemovals.Add(c);
    }

    private readonly List<Component> pendingComponentRemovals = new();

    private void RunTimedDestroys(float dt)
    {
        long frame = Time.FrameCount;
        int kept = 0;
        for (int i = 0; i < timedDestroys.Count; i++)
        {
            var d = timedDestroys[i];
            if (d.Obj.IsGone) continue;
            if (frame > d.AskedInFrame)
            {
                d.Remaining -= dt;
                if (d.Remaining <= GameTime.Tolerance)
                {
                    if (!TryRelease(d.Obj)) MarkDestroy(d.Obj);
                    continue;
                }
            }
            timedDestroys[kept++] = d;
        }
        if (kept < timedDestroys.Count) timedDestroys.RemoveRange(kept, timedDestroys.Count - kept);
    }

    private void Commit()
    {
        ReleaseQueued();
        RemoveDestroyed();
        if (Scenes.Pending != null) PerformLoad(Scenes.Pending);
    }

    private void RemoveDestroyed()
    {
        for (int i = 0; i < pendingComponentRemovals.Count; i++) RemoveComponent(pendingComponentRemovals[i]);
        pendingComponentRemovals.Clear();
        // Destroying may queue more (OnDestroyed destroying others): go until the queue is empty.
        for (int i = 0; i < destroyQueue.Count; i++) DestroyTree(destroyQueue[i]);
        destroyQueue.Clear();
        if (componentsRemoved)
        {
            components.RemoveAll(static c => c.IsRemoved);
            objects.RemoveAll(static o => o.IsGone);
            PruneIndex();
            componentsRemoved = false;
        }
    }

    private void DestroyTree(GameObject o)
    {
        if (o.IsGone) return;
        for (int i = o.Children.Count - 1; i >= 0; i--) DestroyTree(o.Children[i]);
        var cs = o.Components;
        for (int i = 0; i < cs.Count; i++)
        {
            var c = cs[i];
            if (!c.EnabledCallbackDelivered) continue;
            c.EnabledCallbackDelivered = false;
            c.OnDisabled();
        }
        for (int i = 0; i < cs.Count; i++)
        {
            var c = cs[i];
            if (c.Created) c.OnDestroyed();
            Retire(c);
        }
        Sequences.StopAllOfObject(o);
        o.DetachFromParentForDestroy();
        o.IsGone = true;
        componentsRemoved = true;
    }

    private void RemoveComponent(Component c)
    {
        if (c.IsRemoved) return;
        if (c.EnabledCallbackDelivered)
        {
            c.EnabledCallbackDelivered = false;
            c.OnDisabled();
        }
        if (c.Created) c.OnDestroyed();
        Retire(c);
        c.GameObject.RemoveComponent(c);
        componentsRemoved = true;
    }

    private void Retire(Component c)
    {
        c.EngineRemoved();
        c.IsRemoved = true;
        Sequences.StopAllOf(c);
        Delayed.CancelAll(c);
    }

    internal void ComponentAdded(Component c)
    {
        components.Add(c);
        IndexComponent(c);
        if (!c.GameObject.ActiveInHierarchy) return;
        if (buildDepth > 0) { pendingCreate.Add(c); return; }
        c.Created = true;
        c.OnCreate();
        RefreshRunning(c);
    }

    internal void ComponentEnabledChanged(Component c)
    {
        if (!c.Created || c.IsRemoved) return;
        RefreshRunning(c);
    }

    /// <summary>
    /// OnEnabled when a created component starts running (enabled on an object active in the
    /// hierarchy), OnDisabled when it stops; each exactly once per change, whatever caused it.
    /// </summary>
    private static void RefreshRunning(Component c)
    {
        bool running = c.Created && c.IsActiveAndEnabled;
        if (running == c.EnabledCallbackDelivered) return;
        c.EnabledCallbackDelivered = running;
        if (running) c.OnEnabled();
        else c.OnDisabled();
    }

    internal void HierarchyActivationChanged(GameObject root, bool nowActive)
    {
        if (nowActive) Activate(root);
        else Deactivate(root);
    }

    private void Activate(GameObject o)
    {
        var cs = o.Components;
        for (int i = 0; i < cs.Count; i++)
        {
            var c = cs[i];
            if (c.Created || c.IsRemoved) continue;
            if (buildDepth > 0) { pendingCreate.Add(c); continue; }
            // An OnCreate may switch its own object off again; the rest then wait for the next activation.
            if (!o.ActiveInHierarchy) return;
            c.Created = true;
            c.OnCreate();
        }
        for (int i = 0; i < cs.Count; i++) RefreshRunning(cs[i]);
        for (int i = 0; i < o.Children.Count; i++)
        {
            if (!o.ActiveInHierarchy) return;
            if (o.Children[i].ActiveSelf) Activate(o.Children[i]);
        }
    }

    private void Deactivate(GameObject o)
    {
        var cs = o.Components;
        for (int i = 0; i < cs.Count; i++) RefreshRunning(cs[i]);
        // A deactivated object's sequences end with it (merely disabling a component does not end them).
        Sequences.StopAllOfObject(o);
        for (int i = 0; i < o.Children.Count; i++)
            if (o.Children[i].ActiveSelf) Deactivate(o.Children[i]);
    }
}
