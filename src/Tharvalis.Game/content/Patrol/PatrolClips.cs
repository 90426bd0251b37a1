using Tharvalis.Engine;
using static Tharvalis.Game.Content.SkeletonRig;

namespace Tharvalis.Game.Content;

/// <summary>
/// The watchers' swings: a short wind-up and a stab or chop, drawn on the fighters' bones. The
/// bandit's ends with <c>TriggerCooling</c>; the watching skeleton's has no event (its cooldown
/// never starts, as its logic has it).
/// </summary>
public static class PatrolClips
{
    public const float SwingLength = 0.8f;

    public static AnimationClip Swing(string name, bool cooling)
    {
        var clip = new AnimationClip(name, SwingLength)
            .Rotate(ArmFront, (0f, 0f), (0.3f, 150f), (0.38f, 155f), (0.46f, 40f), (0.6f, 30f), (SwingLength, 0f))
            .Rotate(ForearmFront, (0f, 0f), (0.3f, -30f), (0.46f, -20f), (SwingLength, 0f))
            .Rotate(Sword, (0f, 0f), (0.3f, 40f), (0.46f, -60f), (SwingLength, 0f))
            .Rotate(Ribs, (0f, 0f), (0.3f, 8f), (0.46f, -12f), (SwingLength, 0f))
            .Key(Pelvis, 0f).Key(Pelvis, 0.46f, x: 0.06f, y: -0.03f).Key(Pelvis, SwingLength);
        SwingTelegraph.Glint(clip, from: 0.1f, peak: 0.3f, strike: 0.46f);
        if (cooling) clip.EventAtEnd(nameof(Enemy_behaviour.TriggerCooling));
        return clip;
    }
}
