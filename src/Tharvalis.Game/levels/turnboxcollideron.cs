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

    /// <summary>
    /// How far above the platform's centre the hero's centre must stand for the platform to turn
    /// solid under him (his half height and the platform's): one who has fallen back into it by
    /// the end of the wait is not shut inside it, and the next time he is above it starts again.
    /// </summary>
    public float clearance;

    /// <summary>Waits 0.6 s, then switches the box collider on (one body kept for it: the wait starts again every 0.6 s while he stands above).</summary>
    public IEnumerator<Wait> kilitle()
    {
        lockingSteps ??= new WaitThenCall(0.6f, Lock);
        return lockingSteps.IsFree ? lockingSteps.Begin() : new WaitThenCall(0.6f, Lock).Begin();
    }

    private void Lock()
    {
        if (Tharvalistransform != null && Tharvalistransform.Position.Y < Transform.Position.Y + clearance) return;
        if (boxcollider != null) boxcollider.Enabled = true;
    }
}
