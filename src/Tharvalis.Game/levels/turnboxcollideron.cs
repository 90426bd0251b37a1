using Tharvalis.Engine;

namespace Tharvalis.Game;

/// <summary>A platform the hero can jump up through: once he is above it, it turns solid 0.6 s later.</summary>
public sealed class turnboxcollideron : Component
{
    public Transform? Tharvalistransform;
    public BoxCollider2D? boxcollider;

    private Sequence? locking;

    public override void OnFirstFrame() => boxcollider = GetComponent<BoxCollider2D>();

    public override void OnFrame()
    {
        if (Tharvalistransform == null || Tharvalistransform.Position.Y <= Transform.Position.Y) return;
        // Every frame above starts the same wait; one running wait stands for them all.
        if (locking is { IsRunning: true }) return;
        locking = StartSequence(kilitle(), nameof(kilitle));
    }

    public IEnumerator<Wait> kilitle()
    {
        yield return Wait.Seconds(0.6f);
        if (boxcollider != null) boxcollider.Enabled = true;
    }
}
