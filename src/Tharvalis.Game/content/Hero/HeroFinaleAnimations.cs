using Tharvalis.Engine;
using static Tharvalis.Game.Content.HeroRig;

namespace Tharvalis.Game.Content;

/// <summary>
/// The hero's finishing move at the end of episode 1: "kos" runs him at the king ("finalrun"),
/// "finalzipla" leaps with the sword raised ("finalzıpla"), and "bitir" brings it down in one
/// great blow, whose clip also shows the crowd turning (<see cref="tharvalisbitirici.bitisyazısı2"/>).
/// The death still comes before all of them.
/// </summary>
public static class HeroFinaleAnimations
{
    public const string StrikeState = "finalbitir";
    public const float StrikeLength = 0.9f;

    public static void Add(AnimatorController c)
    {
        c.AddBool(tharvalisbitirici.RunBool).AddBool(tharvalisbitirici.LeapBool).AddBool(tharvalisbitirici.StrikeBool);
        var layer = c.BaseLayer;
        var run = layer.AddState(HeroStates.FinalRun, Run());
        var leap = layer.AddState(HeroStates.FinalJump, Leap());
        var strike = layer.AddState(StrikeState, Strike());
        layer.AddAnyStateTransition(strike).When(tharvalisbitirici.StrikeBool);
        layer.AddAnyStateTransition(leap).When(tharvalisbitirici.LeapBool).WhenNot(tharvalisbitirici.StrikeBool);
        layer.AddAnyStateTransition(run).When(tharvalisbitirici.RunBool)
            .WhenNot(tharvalisbitirici.LeapBool).WhenNot(tharvalisbitirici.StrikeBool);
    }

    /// <summary>A sprint, leaning hard forward with the sword held back.</summary>
    private static AnimationClip Run() =>
        new AnimationClip("finalrun", 0.36f, loop: true)
            .Rotate(LegFront, (0f, 45f), (0.18f, -40f), (0.36f, 45f))
            .Rotate(LegBack, (0f, -40f), (0.18f, 45f), (0.36f, -40f))
            .Key(Torso, 0f, rotation: -20f).Key(Torso, 0.09f, rotation: -20f, y: 0.04f).Key(Torso, 0.18f, rotation: -20f)
            .Key(Torso, 0.27f, rotation: -20f, y: 0.04f).Key(Torso, 0.36f, rotation: -20f)
            .Hold(ArmFront, rotation: -40f)
            .Hold(Sword, rotation: 60f)
            .Rotate(ArmBack, (0f, 60f), (0.18f, 20f), (0.36f, 60f))
            .Rotate(CapeBone, (0f, -40f), (0.18f, -50f), (0.36f, -40f));

    /// <summary>Airborne, knees drawn up, the sword high over the head.</summary>
    private static AnimationClip Leap() =>
        new AnimationClip("finalzıpla", 0.4f)
            .Rotate(ArmFront, (0f, 90f), (0.4f, 200f))
            .Rotate(Sword, (0f, 0f), (0.4f, 20f))
            .Hold(LegFront, rotation: 60f)
            .Hold(LegBack, rotation: 10f)
            .Rotate(Torso, (0f, 0f), (0.4f, 12f))
            .Rotate(CapeBone, (0f, -40f), (0.4f, -60f));

    /// <summary>The blow: the sword comes down through the king; the crowd turns as it lands.</summary>
    private static AnimationClip Strike() =>
        new AnimationClip("finalbitir", StrikeLength)
            .Rotate(ArmFront, (0f, 200f), (0.15f, 40f), (StrikeLength, 30f))
            .Rotate(Sword, (0f, 20f), (0.15f, -90f), (StrikeLength, -80f))
            .Rotate(Torso, (0f, 12f), (0.15f, -22f), (StrikeLength, -15f))
            .Hold(LegFront, rotation: 40f)
            .Hold(LegBack, rotation: -20f)
            .Rotate(CapeBone, (0f, -60f), (StrikeLength, -20f))
            .Event(0.3f, nameof(tharvalisbitirici.bitisyazısı2));
}
