/*
 * Builds the boss's summoned spirit: its object, its drawing and its animation states. A template
 * runs Fill on each new root, which adds the collider, a hidden fire child, the script with its
 * sounds, and the animator and renderer. The rig and controller are built once and shared by all
 * spirits, so a change to either shows in each of them. The end events of the first two clips call
 * the script, while the controller itself moves on only through the bools "Idle" and "attack".
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// The undead boss's summoned spirit: a small green-white skull trailing a ghostly tail. It
/// swells into being, hovers a moment ("Idle"), then its fire lights and it chases ("attack").
/// Its clips call <see cref="UndeadSummonScript.IdleAnimation"/> and <see cref="UndeadSummonScript.attackAnimation"/>.
/// </summary>
public static class UndeadSpirit
{
    public const string Tag = "UndeadSummon";
    public const string Body = "body";
    public const string Tail = "tail";
    public const string FireName = "Fireofshit";

    /// <summary>
    /// Each state name also names the clip that the state plays.
    /// </summary>
    public const string AppearState = "UndeadSpiritAppear";
    public const string HoverState = "UndeadSpiritHover";
    public const string ChaseState = "UndeadSpiritChase";

    /// <summary>Seconds from its appearance to the start of its chase.</summary>
    public const float AppearLength = 0.6f;
    /// <summary>
    /// Added to the 0.6 s of appearing, this puts the end of the hover about 1.5 s after the spirit
    /// comes into being.
    /// </summary>
    public const float HoverLength = 0.9f;

    public static readonly Color Ghost = new(190, 255, 214);
    public static readonly Color GhostDeep = new(70, 190, 130);
    public static readonly Color Dark = new(14, 30, 24);

    /// <summary>
    /// Static initialisers run from top to bottom, so this must stay below the colours: BuildRig
    /// reads them and would otherwise draw with default values.
    /// </summary>
    public static CharacterRig Rig { get; } = BuildRig();
    public static AnimatorController Controller { get; } = BuildController();

    /// <summary>A spirit template; the scene gives the hit effect and the sounds' clips.</summary>
    public static ObjectTemplate Template(string name, ObjectTemplate? hitEffect) =>
        new(name, root => Fill(root, hitEffect));

    /// <summary>
    /// Adds components without looking for existing ones, so run it once per root. A null hitEffect
    /// is handed to the script as it is.
    /// </summary>
    public static void Fill(GameObject root, ObjectTemplate? hitEffect)
    {
        var world = root.World;
        FactoryKit.Root(root, Tag, GameLayers.Enemy);
        FactoryKit.Kinematic(root);
        var collider = root.AddComponent<CircleCollider2D>();
        // Covers the skull, whose circle has a radius of 0.3, but not the tail, which reaches back
        // to x = -1.2.
        collider.Radius = 0.4f;

        var fire = world.CreateObject(FireName, root);
        // The same point as the tail's joint, so the flames start at the back of the skull.
        fire.Transform.LocalPosition = new Vector3(-0.2f, 0f, 0f);
        var flames = fire.AddComponent<ParticleEmitter>();
        flames.Preset = ParticlePreset.Fire;
        flames.Tint = Ghost;
        flames.Scale = 0.6f;
        flames.SortingOrder = 14;
        // Stays off through the appearance; the script gets the reference below.
        fire.SetActive(false);

        var logic = root.AddComponent<UndeadSummonScript>();
        logic.Fireofshit = fire;
        logic.hiteffect = hitEffect;
        logic.summonfiresoundeffect = FactoryKit.Sound(root, SoundBank.Fire, 0.5f);
        logic.shieldsound = FactoryKit.Sound(root, SoundBank.ShieldBlock);
        logic.shieldbreaksound = FactoryKit.Sound(root, SoundBank.ShieldBreak);
        logic.soulthrowsoundeffect = FactoryKit.Sound(root, SoundBank.HeroHit);

        root.AddComponent<Animator>().Controller = Controller;
        var drawing = root.AddComponent<RigRenderer>();
        drawing.Rig = Rig;
        drawing.SortingOrder = 15;
    }

    private static CharacterRig BuildRig()
    {
        var r = new CharacterRig("UndeadSpirit") { OutlineWidth = 0.03f };
        r.AddBone(Body, null, Vector2.Zero, drawOrder: 2)
            .Circle(new Vector2(0.02f, 0.04f), 0.3f, Ghost, GhostDeep)
            .Rect(new Vector2(0.06f, -0.2f), new Vector2(0.3f, 0.14f), Ghost, GhostDeep)
            .Circle(new Vector2(0.12f, 0.06f), 0.08f, Dark)
            .Circle(new Vector2(-0.06f, 0.06f), 0.07f, Dark)
            .Line(new Vector2(-0.04f, -0.2f), new Vector2(0.16f, -0.2f), 0.03f, Dark);
        // As a child of Body, the tail follows the skull's bob and scaling.
        r.AddBone(Tail, Body, new Vector2(-0.2f, 0f), drawOrder: 1)
            .Polygon(new[]
            {
                new Vector2(0.05f, 0.28f), new Vector2(-0.5f, 0.18f), new Vector2(-0.95f, 0.3f),
                new Vector2(-0.7f, 0f), new Vector2(-1.0f, -0.22f), new Vector2(-0.45f, -0.18f), new Vector2(0.05f, -0.28f),
            }, GhostDeep.WithAlpha((byte)200));
        return r;
    }

    private static AnimatorController BuildController()
    {
        var c = new AnimatorController("UndeadSpirit").AddBool("Idle").AddBool("attack");
        var appear = c.BaseLayer.AddState(AppearState,
            new AnimationClip(AppearState, AppearLength)
                .Key(Body, 0f, scaleX: 0.1f, scaleY: 0.1f).Key(Body, AppearLength, scaleX: 1f, scaleY: 1f)
                .EventAtEnd(nameof(UndeadSummonScript.IdleAnimation)));
        var hover = c.BaseLayer.AddState(HoverState,
            new AnimationClip(HoverState, HoverLength)
                .Key(Body, 0f).Key(Body, 0.45f, y: 0.15f).Key(Body, HoverLength)
                .Rotate(Tail, (0f, 0f), (0.45f, 12f), (HoverLength, 0f))
                .EventAtEnd(nameof(UndeadSummonScript.attackAnimation)));
        // First and last keys match, so the 0.4 s loop repeats without a jump.
        var chase = c.BaseLayer.AddState(ChaseState,
            new AnimationClip(ChaseState, 0.4f, loop: true)
                .Rotate(Tail, (0f, -14f), (0.2f, 14f), (0.4f, -14f))
                .Key(Body, 0f, scaleX: 1.05f, scaleY: 0.95f).Key(Body, 0.2f, scaleX: 0.95f, scaleY: 1.05f).Key(Body, 0.4f, scaleX: 1.05f, scaleY: 0.95f));
        c.BaseLayer.DefaultState = appear;
        // Transitions run one way only: nothing leads out of the chase.
        appear.AddTransition(hover).When("Idle");
        hover.AddTransition(chase).When("attack");
        return c;
    }
}
