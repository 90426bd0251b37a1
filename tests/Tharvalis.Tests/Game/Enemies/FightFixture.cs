/*
 * Builds a small fight scene and lets a test run it frame by frame. The constructor loads the
 * scene through TestWorld and fills the scene properties inside the load callback, in order:
 * ground, hero, shield bar, coordinator, patrol targets, fighters. Tests then change the objects
 * directly through those properties and advance time with Step or StepUntil. Fighter, Logic,
 * Animation and Top look at the first entry of Fighters, so they need a fixture made by the public
 * constructor. A fixture from Bare gets its foes through Add, which returns them and leaves
 * Fighters empty. Dispose ends the test world.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Game.Enemies;

/// <summary>
/// The smallest fight: flat ground with its top at y = 0, the hero "FuriousTharvalis" (tag
/// "Player") standing on it with his health, movement and an animator whose state the test
/// sets, his shield bar, "GameManager" with the scene coordinator, the two far patrol targets,
/// and skeleton fighters made by the factory.
/// </summary>
internal sealed class FightFixture : IDisposable
{
    public const string HeroIdle = HeroStates.Idle;
    public const string HeroGuard = HeroStates.OnShield;
    public const string HeroDeath = HeroStates.Death;
    public const string HeroSkill = HeroStates.Skill;

    /// <summary>Height of the centre of a 2-unit-tall body standing on the ground.</summary>
    public const float StandingY = 1f;

    public const int HeroHealth = 240;

    private readonly TestWorld test;

    public FightFixture(string scene = SceneNames.Episode1Arena, float heroX = 10f, params SkeletonFighterSetup[] fighters)
        : this(bare: false, scene, heroX, fighters)
    {
    }

    /// <summary>The ground and the hero with no fighters: tests add their own foes to <see cref="World"/>.</summary>
    public static FightFixture Bare(float heroX = 0f, string scene = SceneNames.Episode4) => new(bare: true, scene, heroX, Array.Empty<SkeletonFighterSetup>());

    /// <summary>
    /// The flag tells "no fighters wanted" from "no fighters named". An empty list from the public
    /// constructor becomes one default skeleton at x = 0, while an empty list from Bare stays
    /// empty.
    /// </summary>
    private FightFixture(bool bare, string scene, float heroX, SkeletonFighterSetup[] fighters)
    {
        // The game keeps state in static fields, such as skeletoninstance and isBATTLE, so its
        // assembly is registered before the world is made.
        StaticFields.Register(typeof(SkeletonCharacterLogic).Assembly);
        test = new TestWorld();
        if (fighters.Length == 0 && !bare) fighters = new[] { Setup() };
        test.LoadScene(scene, w =>
        {
            GameLayers.Apply(w);
            var ground = w.CreateObject("Ground");
            ground.Layer = GameLayers.Ground;
            // The box is 1 high with its centre at -0.5, so its top lies at -0.5 + 0.5 = 0. Its
            // width of 400 reaches from -200 to 200, as far as the two patrol targets.
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider2D>().Size = new Vector2(400f, 1f);

            Hero = w.CreateObject("FuriousTharvalis");
            Hero.Tag = "Player";
            Hero.Layer = GameLayers.Player;
            Hero.Transform.Position = new Vector3(heroX, StandingY, 0f);
            HeroBody = Hero.AddComponent<Rigidbody2D>();
            // Without this a push from a fighter could tip the hero's box over, and his centre
            // would no longer stand at StandingY.
            HeroBody.Constraints = RigidbodyConstraints2D.FreezeRotation;
            HeroBody.Mass = 1f;
            Hero.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 2f);
            Health = Hero.AddComponent<cancs>();
            Movement = Hero.AddComponent<Hareket>();
            HeroAnimation = Hero.AddComponent<Animator>();
            HeroAnimation.Controller = HeroController();
            // Health and movement share one Animator, so a state that a test plays on
            // HeroAnimation is the one both of them see.
            Health.tharvalisanimasyon = HeroAnimation;
            Movement.animasyon = HeroAnimation;
            Health.can = w.CreateObject("HealthBar").AddComponent<UiSlider>();

            var bar = w.CreateObject("ShieldBar");
            ShieldSlider = bar.AddComponent<UiSlider>();
            ShieldSlider.MinValue = 0f;
            ShieldSlider.MaxValue = 100f;
            ShieldSlider.Value = 100f;
            Shield = bar.AddComponent<shieldbar>();
            Shield.shieldBar = ShieldSlider;

            Coordinator = w.CreateObject("GameManager").AddComponent<MainScriptEveryKindofUnimportantstufs>();
            CameraController = w.CreateObject(MainScriptEveryKindofUnimportantstufs.CameraControllerName).AddComponent<Animator>();
            CameraController.Controller = ArenaCutscenes.CameraController;
            w.CreateObject(ObjectNames.PatrolRightTarget).Transform.Position = new Vector3(200f, 0f, 0f);
            w.CreateObject(ObjectNames.PatrolLeftTarget).Transform.Position = new Vector3(-200f, 0f, 0f);

            Fighters = new GameObject[fighters.Length];
            // The hero, the shield bar and the blood effect of this scene replace whatever the
            // setup held for them, which is why the fighters are built last, when those objects
            // exist.
            for (int i = 0; i < fighters.Length; i++)
                Fighters[i] = SkeletonFactory.Build(w, fighters[i] with { Player = Hero, ShieldBar = Shield, PlayerBloodEffect = BloodTemplate });
        });
    }

    /// <summary>A fighter of any kind standing on the ground at x (facing right unless the setup says otherwise).</summary>
    public FighterCore Add(FighterKind kind, float x, SkeletonFighterSetup? setup = null, string name = "Fighter")
    {
        // Name, position, hero, shield bar and blood effect are overwritten here, so a Position
        // inside the given setup is lost in favour of x. Other values, such as MoveSpeed or Heart,
        // pass through. The height comes from the kind for a ground top of 0.
        var s = (setup ?? new SkeletonFighterSetup()) with
        {
            Name = name, Position = new Vector3(x, kind.StandingY(0f), 0f), Player = Hero, ShieldBar = Shield, PlayerBloodEffect = BloodTemplate,
        };
        // The lookup goes by the base class, so one method serves every kind of fighter.
        return FighterFactory.Build(World, kind, s).GetComponent<FighterCore>()!;
    }

    /// <summary>A fighter standing on the ground at x, facing right.</summary>
    public static SkeletonFighterSetup Setup(float x = 0f, string name = "SkeletonEnemy1") =>
        new() { Name = name, Position = new Vector3(x, StandingY, 0f) };

    /// <summary>
    /// The build action does nothing, so the effect is an object without components of its own.
    /// </summary>
    public static readonly ObjectTemplate BloodTemplate = new("TharvalisBlood", _ => { });

    public World World => test.World;
    public GameObject Hero { get; private set; } = null!;
    public Rigidbody2D HeroBody { get; private set; } = null!;
    public Animator HeroAnimation { get; private set; } = null!;
    public cancs Health { get; private set; } = null!;
    public Hareket Movement { get; private set; } = null!;
    public shieldbar Shield { get; private set; } = null!;
    public UiSlider ShieldSlider { get; private set; } = null!;
    public MainScriptEveryKindofUnimportantstufs Coordinator { get; private set; } = null!;
    public Animator CameraController { get; private set; } = null!;

    /// <summary>The camera turns to the left archer tower (or back to play) at once.</summary>
    public void SideCutscene(bool on)
    {
        // The bool and the state change together, so code that reads either one gets the same
        // answer, and Play does not wait for a transition.
        CameraController.SetBool(MainScriptEveryKindofUnimportantstufs.LeftCameraBool, on);
        CameraController.Play(on ? MainScriptEveryKindofUnimportantstufs.LeftCutsceneState : ArenaCutscenes.ArenaCameraState);
    }
    public GameObject[] Fighters { get; private set; } = null!;

    /// <summary>
    /// On a bare fixture the array is empty, and this throws an index error, as do Logic, Animation
    /// and Top.
    /// </summary>
    public GameObject Fighter => Fighters[0];
    public SkeletonCharacterLogic Logic => Fighter.GetComponent<SkeletonCharacterLogic>()!;
    public Animator Animation => Fighter.GetComponent<Animator>()!;
    /// <summary>
    /// The component sits on the fighter's head child, not on the fighter itself.
    /// </summary>
    public tepenoktası Top => Fighter.FindChild(SkeletonFactory.HeadName)!.GetComponent<tepenoktası>()!;

    public static SkeletonCharacterLogic LogicOf(GameObject fighter) => fighter.GetComponent<SkeletonCharacterLogic>()!;

    public void Step(int frames = 1) => test.Step(frames);

    /// <summary>
    /// Returns false when the condition has not come true within maxFrames, so callers assert the
    /// result. The default of 600 frames is ten seconds at 60 frames a second.
    /// </summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600) => test.StepUntil(condition, maxFrames);

    public int HeroHealthNow => Health.currenhealthvalue;

    public void PutHero(float x, float y = StandingY)
    {
        Hero.Transform.Position = new Vector3(x, y, 0f);
        // Speed left from before the move would carry him away from the new spot.
        HeroBody.Velocity = Vector2.Zero;
    }

    public bool Logged(string line) => World.Log.Contains(line);

    private static AnimatorController HeroController()
    {
        var c = new AnimatorController("FixtureHero")
            .AddBool(HeroParams.IsJumping).AddBool(HeroParams.AttackOnAirFirst).AddBool(HeroParams.Attack1).AddFloat(HeroParams.Speed);
        // The states are added without transitions, so the hero keeps the state a test plays until
        // it plays another.
        foreach (var state in new[] { HeroIdle, HeroGuard, HeroDeath, HeroSkill }) c.BaseLayer.AddState(state);
        return c;
    }

    public void Dispose() => test.Dispose();
}
