using Tharvalis.Engine;

namespace Tharvalis.Game.Story;

/// <summary>
/// Once the undead boss is dying the king's last conversation starts, and this object turns
/// about by where the hero stands against the boss.
/// </summary>
public sealed class final : Component
{
    public GameObject? kralLastConversation;
    public UndeadBossIsDead? undead;
    public GameObject? tharvalis;
    public GameObject? UndeadTheboss;

    public override void OnFrame()
    {
        if (undead == null || !undead.undeadisnomore) return;
        kralLastConversation?.SetActive(true);
        if (tharvalis == null || UndeadTheboss == null) return;
        float hx = tharvalis.Transform.Position.X, bx = UndeadTheboss.Transform.Position.X;
        var s = Transform.LocalScale;
        if ((hx > bx && s.X >= 1f) || (hx < bx && s.X <= -1f)) EnemyMotion.Turn(Transform);
    }
}
