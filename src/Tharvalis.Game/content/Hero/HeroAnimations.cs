/*
 * Builds the state graph that picks the hero's pose and the keyframed clips that its states play.
 * BuildController declares the parameters, adds the states, links them, then passes the base layer
 * to AddAirStrikes and the whole controller to HeroFinaleAnimations.Add. Control runs both ways:
 * parameters choose the state, and events placed in the strike clips call methods by name, whose
 * decisions can set up the next transition. HeroFactory gives the one shared Controller to each
 * hero it builds, so an edit to the graph or a clip reaches them all.
 */
using Tharvalis.Engine;
using static Tharvalis.Game.Content.HeroRig;

namespace Tharvalis.Game.Content;

/// <summary>
/// The hero's animator controller and clips. The strike clips call the combo at their hit
/// frames and ends: strike 1 deals its hit at <see cref="Strike1HitTime"/> ("returnzero") and
/// decides the next strike at its end ("return1"); strikes 2 and 3 were dealt at the end of the
/// strike before and decide at their own ends ("return2", "return3"); each strike spends its
/// stamina once ("demageonanimator"). Arm angles: 0 hangs down, positive turns forward and up.
/// </summary>
public static partial class HeroAnimations
{
    /// <summary>
    /// Serves as both the clip's length and the time of its last keys, so changing it stretches
    /// only the recovery after the hit; the earlier keys stay put. Keep it above Strike1HitTime.
    /// </summary>
    public const float Strike1Length = 0.45f;
    /// <summary>
    /// The blow's pose keys and two events share this time, so the cut and its hit move together.
    /// It must stay between the wind-up key at 0.12 and Strike1Length, or the keys fall out of
    /// order.
    /// </summary>
    public const float Strike1HitTime = 0.2f;
    /// <summary>
    /// Must stay above 0.3, the clip's last fixed key, which also keeps LungeEnd (0.25) inside the
    /// clip.
    /// </summary>
    public const float Strike2Length = 0.45f;
    /// <summary>
    /// Must stay above 0.3, where the crash pose is keyed; the rest, 0.55 - 0.3 = 0.25 s, is the
    /// recovery to the closing pose.
    /// </summary>
    public const float Strike3Length = 0.55f;

    /// <summary>When the second strike gives the movement back (its lunge is over).</summary>
    public const float LungeEnd = 0.25f;

    /// <summary>
    /// The fall has fixed keys at 0.35 and 0.5, so a length under 0.5 would put the closing keys
    /// before them.
    /// </summary>
    public const float DeathLength = 1f;

    /// <summary>The controller every hero shares (built once).</summary>
    public static AnimatorController Controller { get; } = BuildController();

    /// <summary>
    /// Each call makes a new controller; use Controller for the shared one. The order in which a
    /// state's transitions are added is its priority, so moving a line here can change which state
    /// wins when several conditions hold at once.
    /// </summary>
    public static AnimatorController BuildController()
    {
        // The guard, skill and jump flags are bools because their states are entered while the
        // flag is set and left once it is clear, so a flag must stay set for as long as its state
        // should last.
        var c = new AnimatorController("FuriousTharvalis")
            .AddFloat(HeroParams.Speed)
            .AddBool(HeroParams.IsJumping)
            .AddBool(HeroParams.Attack1)
            .AddBool(HeroParams.Attack2)
            .AddBool(HeroParams.Attack3)
            .AddBool(HeroParams.OnGuard)
            .AddTrigger(HeroParams.IsDead)
            .AddBool(HeroParams.IsKilling)
            // The air combo's strikes.
            .AddBool(HeroParams.AttackOnAirFirst)
            .AddBool(HeroParams.AttackOnAir2)
            .AddBool(HeroParams.AttackOnAir3)
            .AddTrigger(toAttackOnAir.ToIdleTrigger);

        var layer = c.BaseLayer;
        var idle = layer.AddState(HeroStates.Idle, Idle());
        var run = layer.AddState(HeroStates.Run, Run());
        var jumping = layer.AddState(HeroStates.Jumping, Jumping());
        var hit1 = layer.AddState(HeroStates.ComboHit1, Strike1());
        var hit2 = layer.AddState(HeroStates.ComboHit2, Strike2());
        var hit3 = layer.AddState(HeroStates.ComboHit3, Strike3());
        var shield = layer.AddState(HeroStates.OnShield, OnShield());
        var skill = layer.AddState(HeroStates.Skill, Skill());
        var death = layer.AddState(HeroStates.Death, Death());
        // Idle is the start and also the hub: strikes, guard, skill and jump return here, even if
        // he is moving, and the Speed test then sends him on to run.
        layer.DefaultState = idle;

        // One transition covers death from whatever state he is in, so a new state needs no death
        // link of its own. Nothing in this method leads back out of death.
        layer.AddAnyStateTransition(death).When(HeroParams.IsDead);

        // Idle and run get the same exits in the same order: skill, guard, jump, strike. With the
        // skill and attack flags both set, for example, the skill wins. A state outside this list
        // cannot start these actions directly.
        foreach (var ground in new[] { idle, run })
        {
            ground.AddTransition(skill).When(HeroParams.IsKilling);
            ground.AddTransition(shield).When(HeroParams.OnGuard);
            ground.AddTransition(jumping).When(HeroParams.IsJumping);
            ground.AddTransition(hit1).When(HeroParams.Attack1);
        }
        // Speed has to be a magnitude: a signed -8 for walking left would be below 0.1 and keep
        // him idle. At exactly 0.1 neither this test nor the one back to idle passes, so the
        // current state stays.
        idle.AddTransition(run).WhenGreater(HeroParams.Speed, 0.1f);
        run.AddTransition(idle).WhenLess(HeroParams.Speed, 0.1f);

        // The air strikes go before the jump's end: the first air strike clears "isJumping".
        AddAirStrikes(layer, idle, run, jumping);
        // The jump clip loops, so this state has no exit time and lasts until the flag is cleared,
        // however long he is in the air.
        jumping.AddTransition(idle).WhenNot(HeroParams.IsJumping);

        // Must come before the exit-time link. Strike 1 makes its decision at the clip's end (0.45
        // s), the same moment the exit time is reached, so with the order swapped the fall to idle
        // could win and break the combo.
        hit1.AddTransition(hit2).When(HeroParams.Attack2);
        // Exit time is a fraction of the clip: 1 means its full length, here 0.45 s.
        hit1.AddTransition(idle).AtExitTime(1f);
        hit2.AddTransition(hit3).When(HeroParams.Attack3);
        hit2.AddTransition(idle).AtExitTime(1f);
        // The third strike chains to nothing, so a new combo starts again from idle. If the first
        // attack flag were still set by then, idle would go straight into strike 1.
        hit3.AddTransition(idle).AtExitTime(1f);

        shield.AddTransition(idle).WhenNot(HeroParams.OnGuard);
        skill.AddTransition(idle).WhenNot(HeroParams.IsKilling);
        // Runs last, when the states and parameters above already exist; a transition it adds to
        // one of those states ranks below the ones set here.
        HeroFinaleAnimations.Add(c);
        return c;
    }

    // ------------------------------------------------------------ clips

    private static AnimationClip Idle() =>
        new AnimationClip("FuriousTharvalisIdle", 1.2f, loop: true)
            .Key(Hips, 0f, y: 0f).Key(Hips, 0.6f, y: -0.015f).Key(Hips, 1.2f, y: 0f)
            .Rotate(ArmFront, (0f, 30f), (0.6f, 26f), (1.2f, 30f))
            .Rotate(ArmBack, (0f, 35f), (0.6f, 32f), (1.2f, 35f))
            .Rotate(CapeBone, (0f, -4f), (0.6f, 2f), (1.2f, -4f))
            .Rotate(LegFront, (0f, 6f))
            .Rotate(LegBack, (0f, -6f));

    /// <summary>
    /// Two steps per 0.5 s loop: the legs swap between 32 and -32 at 0.25, and the torso rises 0.03
    /// midway through each step, at 0.125 and 0.375. The arms swing against the leg on their own
    /// side. First and last keys match so the loop has no jump; change them in pairs.
    /// </summary>
    private static AnimationClip Run() =>
        new AnimationClip("FuriousTharvalisRun", 0.5f, loop: true)
            .Rotate(LegFront, (0f, 32f), (0.25f, -32f), (0.5f, 32f))
            .Rotate(LegBack, (0f, -32f), (0.25f, 32f), (0.5f, -32f))
            .Key(Torso, 0f, rotation: -8f).Key(Torso, 0.125f, rotation: -8f, y: 0.03f).Key(Torso, 0.25f, rotation: -8f)
            .Key(Torso, 0.375f, rotation: -8f, y: 0.03f).Key(Torso, 0.5f, rotation: -8f)
            .Rotate(ArmFront, (0f, 10f), (0.25f, 45f), (0.5f, 10f))
            .Rotate(ArmBack, (0f, 50f), (0.25f, 20f), (0.5f, 50f))
            .Rotate(CapeBone, (0f, -22f), (0.25f, -30f), (0.5f, -22f));

    /// <summary>
    /// The limbs hold one pose and only the cape moves, starting and ending at -35, so the loop can
    /// repeat or be cut off at any point of a jump.
    /// </summary>
    private static AnimationClip Jumping() =>
        new AnimationClip("FuriousTharvalisJumping", 0.4f, loop: true)
            .Hold(LegFront, rotation: 45f)
            .Hold(LegBack, rotation: -25f)
            .Hold(ArmFront, rotation: 120f)
            .Hold(Sword, rotation: -30f)
            .Hold(ArmBack, rotation: 70f)
            .Rotate(CapeBone, (0f, -35f), (0.2f, -45f), (0.4f, -35f));

    /// <summary>An overhead cut: wind-up over the head, the blow at the hit frame.</summary>
    private static AnimationClip Strike1() =>
        new AnimationClip("FuriousTharvalisComboHit1", Strike1Length)
            .Rotate(ArmFront, (0f, 30f), (0.12f, 170f), (Strike1HitTime, 60f), (Strike1Length, 45f))
            .Rotate(Sword, (0f, 0f), (0.12f, -20f), (Strike1HitTime, -80f), (Strike1Length, -50f))
            .Rotate(Torso, (0f, 0f), (0.12f, 6f), (Strike1HitTime, -10f), (Strike1Length, -4f))
            .Rotate(ArmBack, (0f, 35f), (Strike1HitTime, 60f), (Strike1Length, 40f))
            .Rotate(LegFront, (0f, 6f), (Strike1HitTime, 25f), (Strike1Length, 15f))
            .Rotate(LegBack, (0f, -6f), (Strike1HitTime, -20f), (Strike1Length, -12f))
            .Event(Strike1HitTime, "returnzero")
            .Event(Strike1HitTime, "demageonanimator")
            .EventAtEnd("hareketiptal")
            .EventAtEnd("return1");

    /// <summary>A lunging thrust (its hit was dealt as it began).</summary>
    private static AnimationClip Strike2() =>
        new AnimationClip("FuriousTharvalisComboHit2", Strike2Length)
            .Rotate(ArmFront, (0f, 70f), (0.06f, 100f), (0.3f, 95f), (Strike2Length, 45f))
            .Rotate(Sword, (0f, -70f), (0.06f, -95f), (0.3f, -92f), (Strike2Length, -45f))
            .Rotate(Torso, (0f, -6f), (0.06f, -14f), (0.3f, -12f), (Strike2Length, -4f))
            .Rotate(ArmBack, (0f, 40f), (0.06f, 20f), (Strike2Length, 35f))
            .Rotate(LegFront, (0f, 20f), (0.06f, 40f), (Strike2Length, 12f))
            .Rotate(LegBack, (0f, -20f), (0.06f, -35f), (Strike2Length, -10f))
            .Rotate(CapeBone, (0f, -20f), (0.1f, -35f), (Strike2Length, -8f))
            .Event(0f, "demageonanimator")
            .Event(LungeEnd, "hareketac")
            .EventAtEnd("return2");

    /// <summary>The finisher: a rising cut and a crash down (its hit was dealt as it began).</summary>
    private static AnimationClip Strike3() =>
        new AnimationClip("FuriousTharvalisComboHit3", Strike3Length)
            .Rotate(ArmFront, (0f, 150f), (0.08f, 200f), (0.3f, 60f), (Strike3Length, 40f))
            .Rotate(Sword, (0f, -10f), (0.08f, 0f), (0.3f, -85f), (Strike3Length, -45f))
            .Rotate(Torso, (0f, 8f), (0.08f, 10f), (0.3f, -16f), (Strike3Length, -4f))
            .Key(Hips, 0f, y: 0.02f).Key(Hips, 0.3f, y: -0.08f).Key(Hips, Strike3Length, y: 0f)
            .Rotate(ArmBack, (0f, 60f), (0.3f, 20f), (Strike3Length, 35f))
            .Rotate(LegFront, (0f, 10f), (0.3f, 35f), (Strike3Length, 8f))
            .Rotate(LegBack, (0f, -10f), (0.3f, -30f), (Strike3Length, -8f))
            .Event(0f, "demageonanimator")
            .EventAtEnd("return3");

    /// <summary>Behind the raised shield, knees bent.</summary>
    private static AnimationClip OnShield() =>
        new AnimationClip("FuriousTharvalisisonShield", 0.8f, loop: true)
            .Key(Hips, 0f, y: -0.05f).Key(Hips, 0.4f, y: -0.06f).Key(Hips, 0.8f, y: -0.05f)
            .Hold(Torso, rotation: -6f)
            .Hold(ArmBack, rotation: 88f)
            .Hold(ShieldBone, rotation: 0f, x: 0.02f)
            .Hold(ArmFront, rotation: -25f)
            .Hold(Sword, rotation: 10f)
            .Hold(LegFront, rotation: 22f)
            .Hold(LegBack, rotation: -18f)
            .Hold(CapeBone, rotation: -8f);

    /// <summary>The fire skill: the sword raised to the sky.</summary>
    private static AnimationClip Skill() =>
        new AnimationClip("FuriousTharvalisSkill", 0.8f, loop: true)
            .Hold(ArmFront, rotation: 175f)
            .Rotate(Sword, (0f, -90f), (0.4f, -86f), (0.8f, -90f))
            .Hold(ArmBack, rotation: 40f)
            .Hold(LegFront, rotation: 14f)
            .Hold(LegBack, rotation: -14f)
            .Rotate(CapeBone, (0f, -10f), (0.4f, -20f), (0.8f, -10f));

    /// <summary>He falls on his back and lies still.</summary>
    private static AnimationClip Death() =>
        new AnimationClip("FuriousTharvalisDeathAnimation", DeathLength)
            .Key(Hips, 0f).Key(Hips, 0.35f, rotation: 20f, y: -0.1f).Key(Hips, DeathLength, rotation: 86f, y: -0.6f)
            .Rotate(ArmFront, (0f, 30f), (0.35f, 110f), (DeathLength, 150f))
            .Rotate(Sword, (0f, 0f), (DeathLength, -40f))
            .Rotate(ArmBack, (0f, 35f), (DeathLength, 120f))
            .Rotate(LegFront, (0f, 6f), (0.5f, 30f), (DeathLength, 10f))
            .Rotate(LegBack, (0f, -6f), (0.5f, 20f), (DeathLength, 0f))
            .Rotate(CapeBone, (0f, -5f), (DeathLength, 10f));
}
