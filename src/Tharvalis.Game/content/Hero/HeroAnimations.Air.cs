using Tharvalis.Engine;
using static Tharvalis.Game.Content.HeroRig;

namespace Tharvalis.Game.Content;

public static partial class HeroAnimations
{
    public const float AirStrike1Length = 0.4f;
    public const float AirStrike2Length = 0.4f;
    public const float AirStrike3Length = 0.45f;

    /// <summary>When an air strike decides whether the next one follows (and deals it).</summary>
    public const float AirChainTime = 0.22f;

    /// <summary>
    /// The air combo's states: "AttackOnAirFirst" starts the first air strike (from the jump, or
    /// from the ground states for a hero who walked off a ledge), "Attackonair2" and
    /// "attackonair3" chain the next ones, "isJumping" set near an air strike's end goes back to
    /// the jump, and "attackonairtoidle" ends it on landing. A clip that ends with none of these
    /// falls back to idle.
    /// </summary>
    private static void AddAirStrikes(AnimatorControllerLayer layer, AnimatorState idle, AnimatorState run, AnimatorState jumping)
    {
        var air1 = layer.AddState(HeroStates.AttackOnAir, AirStrike1());
        var air2 = layer.AddState(HeroStates.AttackOnAirSecond, AirStrike2());
        var air3 = layer.AddState(HeroStates.AttackOnAirThird, AirStrike3());

        foreach (var from in new[] { jumping, idle, run }) from.AddTransition(air1).When(HeroParams.AttackOnAirFirst);

        foreach (var air in new[] { air1, air2, air3 }) air.AddTransition(idle).When(toAttackOnAir.ToIdleTrigger);
        air1.AddTransition(air2).When(HeroParams.AttackOnAir2);
        air1.AddTransition(jumping).When(HeroParams.IsJumping);
        air2.AddTransition(air3).When(HeroParams.AttackOnAir3);
        air2.AddTransition(jumping).When(HeroParams.IsJumping);
        air2.AddTransition(idle).WhenNot(HeroParams.AttackOnAir2);
        air3.AddTransition(jumping).When(HeroParams.IsJumping);
        foreach (var air in new[] { air1, air2, air3 }) air.AddTransition(idle).AtExitTime(1f);
    }

    /// <summary>A downward diagonal cut with the knees drawn up.</summary>
    private static AnimationClip AirStrike1() =>
        new AnimationClip(HeroStates.AttackOnAir, AirStrike1Length)
            .Rotate(ArmFront, (0f, 160f), (0.08f, 185f), (0.16f, 40f), (AirStrike1Length, 60f))
            .Rotate(Sword, (0f, -10f), (0.08f, 0f), (0.16f, -90f), (AirStrike1Length, -60f))
            .Rotate(Torso, (0f, 6f), (0.16f, -14f), (AirStrike1Length, -6f))
            .Rotate(LegFront, (0f, 50f), (AirStrike1Length, 45f))
            .Rotate(LegBack, (0f, -10f), (AirStrike1Length, -25f))
            .Rotate(ArmBack, (0f, 70f), (0.16f, 40f), (AirStrike1Length, 60f))
            .Rotate(CapeBone, (0f, -35f), (0.2f, -50f), (AirStrike1Length, -40f))
            .Event(0.04f, "firstsound")
            .Event(AirChainTime, "return1")
            .Event(0.36f, "returnforthefirsttime");

    /// <summary>A rising backhand.</summary>
    private static AnimationClip AirStrike2() =>
        new AnimationClip(HeroStates.AttackOnAirSecond, AirStrike2Length)
            .Rotate(ArmFront, (0f, 40f), (0.06f, 20f), (0.16f, 170f), (AirStrike2Length, 130f))
            .Rotate(Sword, (0f, -80f), (0.06f, -100f), (0.16f, 10f), (AirStrike2Length, -20f))
            .Rotate(Torso, (0f, -10f), (0.16f, 10f), (AirStrike2Length, 4f))
            .Rotate(LegFront, (0f, 30f), (0.16f, 60f), (AirStrike2Length, 45f))
            .Rotate(LegBack, (0f, -20f), (0.16f, -40f), (AirStrike2Length, -25f))
            .Rotate(CapeBone, (0f, -40f), (0.2f, -25f), (AirStrike2Length, -35f))
            .Event(0.04f, "secondsound")
            .Event(AirChainTime, "return2")
            .Event(0.36f, "returnforthefirsttime2");

    /// <summary>A full spin of the blade over the head and down.</summary>
    private static AnimationClip AirStrike3() =>
        new AnimationClip(HeroStates.AttackOnAirThird, AirStrike3Length)
            .Rotate(ArmFront, (0f, 130f), (0.1f, 210f), (0.22f, 20f), (AirStrike3Length, 50f))
            .Rotate(Sword, (0f, -20f), (0.1f, 20f), (0.22f, -100f), (AirStrike3Length, -60f))
            .Key(Hips, 0f, rotation: 0f).Key(Hips, 0.2f, rotation: -25f).Key(Hips, AirStrike3Length, rotation: 0f)
            .Rotate(Torso, (0f, 4f), (0.22f, -18f), (AirStrike3Length, -6f))
            .Rotate(LegFront, (0f, 45f), (0.22f, 70f), (AirStrike3Length, 45f))
            .Rotate(LegBack, (0f, -25f), (0.22f, 10f), (AirStrike3Length, -25f))
            .Rotate(CapeBone, (0f, -35f), (0.22f, -60f), (AirStrike3Length, -40f))
            .Event(0.04f, "firstsound")
            .Event(0.3f, "animasyon3bitir")
            .Event(0.4f, "returnforthefirsttime3");
}
