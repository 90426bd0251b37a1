using Tharvalis.Engine;

namespace Tharvalis.Game.Levels;

/// <summary>A platform the hero can jump up through: once he is above it, it turns solid 0.6 s later.</summary>
public sealed class turnboxcollideron : Component
{
    public Transform? Tharvalistransform;
    public BoxCollider2D? boxcollider;

    private Sequence? locking;
    private WaitThenCall? lockingSteps;

    public override void OnFirstFrame() => boxcollider = GetComponent<BoxCollider2D>();

    public override void OnFrame()
    {
        if (Tharvalistransform == null || Tharvalistransform.Position.Y <= Transform.Position.Y) return;
        // Every frame above starts the same wait; one running wait stands for them all.
        if (locking is { IsRunning: true }) return;
        locking = StartSequence(kilitle(), nameof(kilitle));
    }

    /// <summary>Waits 0.6 s, then switches the box collider on (one body kept for it: the wait starts again every 0.6 s while he stands above).</summary>
    public IEnumerator<Wait> kilitle()
    {
        lockingSteps ??= new WaitThenCall(0.6f, Lock);
        return lockingSteps.IsFree ? lockingSteps.Begin() : new WaitThenCall(0.6f, Lock).Begin();
    }

    private void Lock()
    {
        if (boxcollider != null) boxcollider.Enabled = true;
    }
}
