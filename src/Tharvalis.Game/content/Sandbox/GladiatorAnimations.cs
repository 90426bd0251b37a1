/*
 * Builds three clips and the state machine that switches between them; SandboxHero feeds it Speed
 * and Grounded each frame. The clips address bones by the names GladiatorRig gives them, so a bone
 * renamed there must be renamed here too. Each call builds new objects.
 */
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// The placeholder gladiator's clips (idle, walk, jump) and the controller that picks them from
/// "Speed" (how hard the hero is pushed sideways, 0 to 1) and "Grounded".
/// </summary>
public static class GladiatorAnimations
{
    public const string Idle = "idle";
    public const string Walk = "walk";
    public const string Jump = "jump";
    public const string Speed = "Speed";
    public const string Grounded = "Grounded";

    public static AnimationClip IdleClip()
    {
        // The first and last keys of each bone match, so the loop restarts without a jump.
        var c = new AnimationClip(Idle, 1.2f, loop: true);
        c.Key("hips", 0f, y: 0f).Key("hips", 0.6f, y: -0.025f).Key("hips", 1.2f, y: 0f);
        c.Rotate("armFront", (0f, 4f), (0.6f, 8f), (1.2f, 4f));
        c.Rotate("armBack", (0f, -6f), (0.6f, -2f), (1.2f, -6f));
        c.Rotate("cape", (0f, 0f), (0.6f, -5f), (1.2f, 0f));
        c.Rotate("head", (0f, 0f), (0.6f, -2f), (1.2f, 0f));
        return c;
    }

    public static AnimationClip WalkClip()
    {
        var c = new AnimationClip(Walk, 0.6f, loop: true);
        c.Rotate("legFront", (0f, 28f), (0.3f, -28f), (0.6f, 28f));
        c.Rotate("legBack", (0f, -28f), (0.3f, 28f), (0.6f, -28f));
        c.Rotate("armFront", (0f, -18f), (0.3f, 22f), (0.6f, -18f));
        c.Rotate("armBack", (0f, 16f), (0.3f, -16f), (0.6f, 16f));
        // The hips rise twice per cycle, at 0.15 and 0.45, when the legs pass each other upright,
        // and sink when they are spread widest.
        c.Key("hips", 0f, y: 0f).Key("hips", 0.15f, y: 0.04f).Key("hips", 0.3f, y: 0f).Key("hips", 0.45f, y: 0.04f).Key("hips", 0.6f, y: 0f);
        c.Rotate("cape", (0f, -12f), (0.3f, -20f), (0.6f, -12f));
        return c;
    }

    public static AnimationClip JumpClip()
    {
        // This clip doesn't loop: the limbs reach their pose at 0.2 and the cape at 0.35.
        var c = new AnimationClip(Jump, 0.35f);
        c.Rotate("legFront", (0f, 0f), (0.2f, 38f));
        c.Rotate("legBack", (0f, 0f), (0.2f, -24f));
        c.Rotate("armFront", (0f, 0f), (0.2f, 70f));
        c.Rotate("armBack", (0f, 0f), (0.2f, 30f));
        c.Rotate("cape", (0f, 0f), (0.35f, -35f));
        return c;
    }

    public static AnimatorController Controller()
    {
        var ctrl = new AnimatorController("GladiatorPlaceholder");
        // Grounded starts true so that the jump doesn't play before the first values arrive.
        ctrl.AddFloat(Speed).AddBool(Grounded, true);
        var layer = ctrl.BaseLayer;
        var idle = layer.AddState(Idle, IdleClip());
        var walk = layer.AddState(Walk, WalkClip());
        var jump = layer.AddState(Jump, JumpClip());
        layer.DefaultState = idle;
        idle.AddTransition(walk).WhenGreater(Speed, 0.1f);
        walk.AddTransition(idle).WhenLess(Speed, 0.1f);
        layer.AddAnyStateTransition(jump).WhenNot(Grounded);
        jump.AddTransition(walk).When(Grounded).WhenGreater(Speed, 0.1f);
        // This has no Speed condition, so it must come after the walk transition, or a running
        // landing would drop to idle.
        jump.AddTransition(idle).When(Grounded);
        return ctrl;
    }
}
