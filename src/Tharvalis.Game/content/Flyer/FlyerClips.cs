/*
 * Builds the flyer's animation clips and joins them into one state machine driven by four bools
 * and a trigger. Hover is the default state; the attack bool leads into the swoop and back, a hit
 * leads to the flinch, and death leads from the tumble to the landed pose. Clip events call
 * methods by name at set moments, so timing and game logic meet in Swoop and Hurt. Controller
 * shares one lazily built instance, while BuildController makes a new one per call.
 */
using Tharvalis.Engine;
using static Tharvalis.Game.Content.FlyerRig;

namespace Tharvalis.Game.Content;

/// <summary>
/// The flying creature's clips and state machine. The swoop rears back with its wings high and
/// its claws glinting, dives (<c>attackdayaklastrue</c>), strikes (<c>attackonanimasyon</c>) and
/// ends (<c>attackanimasyondisabled</c>); the flinch ends with <c>IdleBackTrue</c>; the death
/// tumbles down with its wings folded until it lands, where it lies spread on the ground.
/// </summary>
public static class FlyerClips
{
    public const string IdleState = "flyingcreatureidle";
    public const string LandedState = "flyingcreaturedead";

    public const float AttackLength = 1.0f;
    public const float DiveTime = 0.4f;
    /// <summary>
    /// Wing, body, head, claw and tail keys, the glint and the strike event all use this time, so
    /// pose and blow move together. Keep it above DiveTime and the literal 0.55 key, and below
    /// AttackLength.
    /// </summary>
    public const float StrikeTime = 0.72f;
    public const float HurtLength = 0.35f;

    private static readonly Lazy<AnimatorController> shared = new(BuildController);

    public static AnimatorController Controller => shared.Value;

    public static AnimatorController BuildController()
    {
        var c = new AnimatorController("FlyingCreature")
            .AddBool(FlyingEnemyCharacterLogic.AttackBool)
            .AddBool(FlyingEnemyCharacterLogic.IdleBackBool)
            .AddBool(FlyingEnemyCharacterLogic.DeathBool)
            .AddBool(FlyingEnemyCharacterLogic.Death2Bool)
            .AddTrigger(FlyingEnemyCharacterLogic.TakeHitTrigger);
        var layer = c.BaseLayer;
        var idle = layer.AddState(IdleState, Hover());
        var attack = layer.AddState(FlyingEnemyCharacterLogic.AttackState, Swoop());
        var hurt = layer.AddState(FlyingEnemyCharacterLogic.TakingHitState, Hurt());
        var dying = layer.AddState(FlyingEnemyCharacterLogic.DyingState, Dying());
        var landed = layer.AddState(LandedState, Landed());
        layer.DefaultState = idle;

        // Starts from whichever state is playing, so a death interrupts a swoop or flinch without
        // a transition from each.
        layer.AddAnyStateTransition(dying).When(FlyingEnemyCharacterLogic.DeathBool);
        dying.AddTransition(landed).When(FlyingEnemyCharacterLogic.Death2Bool);
        // Hurt is left out, so a second hit does not restart a running flinch; dying and landed
        // have no way into it either.
        foreach (var s in new[] { idle, attack }) s.AddTransition(hurt).When(FlyingEnemyCharacterLogic.TakeHitTrigger);
        idle.AddTransition(attack).When(FlyingEnemyCharacterLogic.AttackBool);
        // There is no exit time here: the swoop lasts until the bool is cleared, even past the
        // clip's end.
        attack.AddTransition(idle).WhenNot(FlyingEnemyCharacterLogic.AttackBool);
        hurt.AddTransition(idle).When(FlyingEnemyCharacterLogic.IdleBackBool);
        // Second way out of the flinch: once the clip has played through (0.35 s) it returns to
        // idle even if the idle-back bool was not set.
        hurt.AddTransition(idle).AtExitTime(1f);
        return c;
    }

    /// <summary>
    /// First and last keys match, such as the front wing's 30 degrees at 0 and 0.5 s, so the loop
    /// closes without a jump.
    /// </summary>
    public static AnimationClip Hover() =>
        new AnimationClip(IdleState, 0.5f, loop: true)
            .Rotate(WingFront, (0f, 30f), (0.25f, -45f), (0.5f, 30f))
            .Rotate(WingBack, (0f, 25f), (0.25f, -40f), (0.5f, 25f))
            .Key(Body, 0f, y: 0f).Key(Body, 0.25f, y: 0.06f).Key(Body, 0.5f, y: 0f)
            .Rotate(Tail, (0f, 0f), (0.25f, 12f), (0.5f, 0f))
            .Rotate(Head, (0f, 0f), (0.25f, -6f), (0.5f, 0f));

    /// <summary>Rears back wings high (the wind-up), folds and dives, claws out at the strike.</summary>
    public static AnimationClip Swoop()
    {
        var clip = new AnimationClip(FlyingEnemyCharacterLogic.AttackState, AttackLength)
            .Rotate(WingFront, (0f, 20f), (0.3f, 60f), (DiveTime, 65f), (0.55f, -30f), (StrikeTime, -50f), (AttackLength, 20f))
            .Rotate(WingBack, (0f, 15f), (0.3f, 55f), (DiveTime, 60f), (0.55f, -25f), (StrikeTime, -45f), (AttackLength, 15f))
            .Key(Body, 0f).Key(Body, 0.3f, rotation: 18f, x: -0.12f, y: 0.1f).Key(Body, DiveTime, rotation: 20f, x: -0.14f, y: 0.12f)
            .Key(Body, StrikeTime, rotation: -30f, x: 0.1f, y: -0.08f).Key(Body, AttackLength)
            .Rotate(Head, (0f, 0f), (0.3f, 20f), (StrikeTime, -25f), (AttackLength, 0f))
            .Rotate(Claws, (0f, 0f), (DiveTime, -20f), (StrikeTime, 50f), (AttackLength, 0f))
            .Rotate(Tail, (0f, 0f), (0.3f, -25f), (StrikeTime, 20f), (AttackLength, 0f));
        // Event names are plain strings the compiler does not check against the methods. Order
        // matters too: a swoop left at 0.5 s has passed the dive event at 0.4 but not the strike
        // at 0.72 or the end at 1.0.
        return SwingTelegraph.Glint(clip, 0.08f, 0.3f, StrikeTime)
            .Event(DiveTime, "attackdayaklastrue")
            .Event(StrikeTime, "attackonanimasyon")
            .EventAtEnd("attackanimasyondisabled");
    }

    public static AnimationClip Hurt() =>
        new AnimationClip(FlyingEnemyCharacterLogic.TakingHitState, HurtLength)
            .Key(Body, 0f).Key(Body, 0.08f, rotation: 25f, x: -0.1f).Key(Body, HurtLength)
            .Rotate(WingFront, (0f, 0f), (0.08f, 70f), (HurtLength, 20f))
            .Rotate(WingBack, (0f, 0f), (0.08f, 60f), (HurtLength, 15f))
            .Rotate(Head, (0f, 0f), (0.08f, 30f), (HurtLength, 0f))
            .EventAtEnd("IdleBackTrue");

    /// <summary>
    /// Loops because the length of the fall is not known here; the tumble repeats until the second
    /// death bool moves on to the landed clip.
    /// </summary>
    public static AnimationClip Dying() =>
        new AnimationClip(FlyingEnemyCharacterLogic.DyingState, 0.6f, loop: true)
            .Key(Body, 0f, rotation: 0f).Key(Body, 0.3f, rotation: -160f).Key(Body, 0.6f, rotation: -340f)
            .Hold(WingFront, rotation: -70f)
            .Hold(WingBack, rotation: -60f)
            .Hold(Head, rotation: 30f);

    /// <summary>
    /// The body stays upside down at -180 and settles 0.1 lower. Wing angles of -100 and 80 lie 180
    /// degrees apart, which spreads them to opposite sides.
    /// </summary>
    public static AnimationClip Landed() =>
        new AnimationClip(LandedState, 0.3f)
            .Key(Body, 0f, rotation: -180f, y: 0f).Key(Body, 0.3f, rotation: -180f, y: -0.1f)
            .Hold(WingFront, rotation: -100f)
            .Hold(WingBack, rotation: 80f)
            .Hold(Head, rotation: 40f)
            .Hold(Tail, rotation: 30f);
}
