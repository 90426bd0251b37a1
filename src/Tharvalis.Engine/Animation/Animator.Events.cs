namespace Tharvalis.Engine;

public sealed partial class Animator
{
    /// <summary>Components of the game (not of the engine) are the ones clip events call.</summary>
    private static bool IsEventTarget(Component c) => c.GetType().Assembly != typeof(Animator).Assembly && !c.IsRemoved;

    private void EnsureBound()
    {
        var cs = GameObject.Components;
        bool same = bindings != null && cs.Count == boundComponents.Length;
        for (int i = 0; same && i < cs.Count; i++) same = ReferenceEquals(cs[i], boundComponents[i]);
        if (!same) Bind();
    }

    private void Bind()
    {
        var cs = GameObject.Components;
        boundComponents = new Component[cs.Count];
        for (int i = 0; i < cs.Count; i++) boundComponents[i] = cs[i];
        bindings = new Dictionary<AnimationClip, EventTarget[][]>(ReferenceEqualityComparer.Instance);
        if (controller == null) return;
        var list = new List<EventTarget>();
        foreach (var clip in controller.Clips)
        {
            var events = clip.Events;
            var perEvent = new EventTarget[events.Count][];
            for (int i = 0; i < events.Count; i++)
            {
                list.Clear();
                foreach (var c in boundComponents)
                {
                    if (!IsEventTarget(c)) continue;
                    var call = AnimationEventCall.Bind(c, events[i]);
                    if (call != null) list.Add(new EventTarget(c, call));
                }
                perEvent[i] = list.ToArray();
            }
            bindings[clip] = perEvent;
        }
    }

    private void ThrowIfUnresolved(AnimatorController c)
    {
        var missing = FindUnresolvedEvents(GameObject, c);
        if (missing.Count == 0) return;
        var lines = new List<string>(missing.Count);
        foreach (var m in missing) lines.Add(m.Message);
        throw new InvalidOperationException(
            $"Animator on '{GameObject.Path}' (controller '{c.Name}'): " + string.Join("; ", lines) + ".");
    }

    /// <summary>
    /// Every event of every clip of the controller that no game component of the object can take
    /// (see <see cref="AnimationEventCall.FindOperation"/> for what fits). Empty when all resolve.
    /// </summary>
    public static List<UnresolvedAnimationEvent> FindUnresolvedEvents(GameObject obj, AnimatorController controller)
    {
        ArgumentNullException.ThrowIfNull(obj);
        ArgumentNullException.ThrowIfNull(controller);
        var result = new List<UnresolvedAnimationEvent>();
        var cs = obj.Components;
        foreach (var clip in controller.Clips)
        {
            foreach (var e in clip.Events)
            {
                bool found = false;
                for (int i = 0; i < cs.Count && !found; i++)
                    found = IsEventTarget(cs[i]) && AnimationEventCall.FindOperation(cs[i].GetType(), e) != null;
                if (!found) result.Add(new UnresolvedAnimationEvent(obj.Path, clip, e));
            }
        }
        return result;
    }

    /// <summary>
    /// The unresolved events of every animator in the world, on active and inactive objects alike
    /// (enemies waiting inactive in a scene are not bound until they are first activated).
    /// </summary>
    public static List<UnresolvedAnimationEvent> FindUnresolvedEvents(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var result = new List<UnresolvedAnimationEvent>();
        foreach (var obj in world.Objects)
        {
            if (obj.IsGone) continue;
            foreach (var c in obj.Components)
                if (c is Animator { Controller: { } controller } && !c.IsRemoved)
                    result.AddRange(FindUnresolvedEvents(obj, controller));
        }
        return result;
    }
}
