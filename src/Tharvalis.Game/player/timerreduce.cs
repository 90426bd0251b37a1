using Tharvalis.Engine;

namespace Tharvalis.Game.Player;

/// <summary>Counts the guard's recovery time down to exactly 0.</summary>
public sealed class timerreduce : Component
{
    public OnGuard? guard;

    /// <summary>The timer as it stood on the first frame.</summary>
    public float guardtimer;

    public float guardtimer2 = 5f;

    public override void OnFirstFrame()
    {
        guard ??= GetComponent<OnGuard>();
        if (guard != null) guardtimer = guard.timer;
    }

    public override void OnFrame()
    {
        if (guard == null) return;
        if (guard.timer > 0f) guard.timer -= Time.DeltaTime;
        if (guard.timer <= 0f) guard.timer = 0f;
    }
}
