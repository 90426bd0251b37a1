/*
 * Builds a small playable scene for the hero tests and gives them short names for its parts. The
 * constructor creates the test world, seeds the store, then loads a scene in which the ground,
 * cameras and sliders exist before the hero is built from links to them. Tests then set input
 * fields or call the press methods and step frames; Poll copies that input into each frame as it
 * runs. Objects live in the world owned by the test field, so a fixture must be disposed when its
 * test ends.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Game.Player;

/// <summary>
/// The smallest scene around the hero: a ground box whose top is at the arena floor
/// (y = -18.5), the hero from <see cref="HeroFactory"/>, a cut-scene manager whose animator
/// shows "MainCAmera" (its bool "side" switches to a side camera), health and stamina sliders,
/// the undead boss's death flag and a virtual camera with the camera shake. Input is held in
/// fields; <see cref="Press"/> presses a button for one frame.
/// </summary>
internal sealed class HeroFixture : IDisposable
{
    public const float GroundTop = -18.5f;
    public const float HeroX = 0f;

    private readonly TestWorld test;
    /// <summary>
    /// Presses waiting for the next polled frame; Poll clears each one as it hands it over.
    /// </summary>
    private bool jumpOnce, fire1Once, fire2Once, spaceOnce, rightMouseOnce;

    // Held input.
    public float Horizontal;
    public float Vertical;
    /// <summary>
    /// These stay down until the test removes them, unlike the one-frame presses.
    /// </summary>
    public readonly HashSet<Key> HeldKeys = new();

    /// <summary>
    /// The callbacks run at different moments: store before the scene loads, links just before the
    /// hero is built, more just after him. A value he reads at his start belongs in the first two.
    /// </summary>
    public HeroFixture(string scene = "yenisahne 3", Action<HeroSceneLinks>? links = null, Action<World>? more = null,
        Action<SettingsStore>? store = null)
    {
        StaticFields.Register(typeof(Hareket).Assembly);
        test = new TestWorld(Poll);
        // Needs the world from the line above, and must come before LoadScene so that starting
        // components find the values.
        store?.Invoke(World.Store);
        test.LoadScene(scene, w =>
        {
            GameLayers.Apply(w);
            Ground = w.CreateObject("Ground");
            Ground.Layer = GameLayers.Ground;
            // The box is one unit high, so its centre lies half a unit below the wanted top: -19
            // for a top at -18.5. At 200 wide it reaches x = -100 to 100.
            Ground.Transform.Position = new Vector3(0f, GroundTop - 0.5f, 0f);
            Ground.AddComponent<BoxCollider2D>().Size = new Vector2(200f, 1f);

            CutsceneManager = w.CreateObject("CutSceneManager");
            CutsceneAnimator = CutsceneManager.AddComponent<Animator>();
            CutsceneAnimator.Controller = CutsceneController();

            Undead = w.CreateObject("UndeadTheboss").AddComponent<UndeadBossIsDead>();

            var cam = w.CreateObject("CM vcam1");
            Noise = cam.AddComponent<VirtualCamera>();
            Shake = cam.AddComponent<CameraShake>();

            HealthSlider = w.CreateObject("HealthBar").AddComponent<UiSlider>();
            StaminaSlider = w.CreateObject("StaminaBar").AddComponent<UiSlider>();
            PowerSlider = w.CreateObject("PowerBar").AddComponent<UiSlider>();

            var l = new HeroSceneLinks
            {
                Position = HeroFactory.StandingAt(HeroX, GroundTop),
                CutsceneManager = CutsceneManager,
                Undead = Undead,
                HealthSlider = HealthSlider,
                StaminaSlider = StaminaSlider,
                PowerSlider = PowerSlider,
                BloodEffect = Blood,
                UndeadEffect = UndeadEffect,
                YouAreDeadText = w.CreateObject("youaredeadtext"),
                YouAreDeadBackground = w.CreateObject("YouAreDeadBackground"),
            };
            // Both death screen objects start hidden, so a test can see the moment they are shown.
            l.YouAreDeadText.SetActive(false);
            l.YouAreDeadBackground.SetActive(false);
            // Runs after the defaults are filled in, so a test can replace any link, but before
            // Build reads them.
            links?.Invoke(l);
            Links = l;
            Hero = HeroFactory.Build(w, l);
            more?.Invoke(w);
        });
    }

    /// <summary>
    /// The effects have empty bodies; tests only look for the name of the clone, such as
    /// "BloodEffect(Clone)".
    /// </summary>
    public static readonly ObjectTemplate Blood = new("BloodEffect", _ => { });
    public static readonly ObjectTemplate UndeadEffect = new("UndeadEffect", _ => { });

    public World World => test.World;
    /// <summary>
    /// Links and the scene objects below are filled inside the LoadScene callback, so they are null
    /// while the store callback runs and partly so during links: Hero is not set until that one has
    /// returned.
    /// </summary>
    public HeroSceneLinks Links { get; private set; } = null!;
    public GameObject Hero { get; private set; } = null!;
    public GameObject Ground { get; private set; } = null!;
    public GameObject CutsceneManager { get; private set; } = null!;
    public Animator CutsceneAnimator { get; private set; } = null!;
    public UndeadBossIsDead Undead { get; private set; } = null!;
    public VirtualCamera Noise { get; private set; } = null!;
    public CameraShake Shake { get; private set; } = null!;
    public UiSlider HealthSlider { get; private set; } = null!;
    public UiSlider StaminaSlider { get; private set; } = null!;
    public UiSlider PowerSlider { get; private set; } = null!;

    /// <summary>
    /// The components are looked up on every access, so they follow the current Hero and throw if
    /// one is missing.
    /// </summary>
    public Rigidbody2D Body => Hero.GetComponent<Rigidbody2D>()!;
    public Animator Animator => Hero.GetComponent<Animator>()!;
    public Hareket Movement => Hero.GetComponent<Hareket>()!;
    public CharacterController2D Mover => Hero.GetComponent<CharacterController2D>()!;
    public ComboHits Combo => Hero.GetComponent<ComboHits>()!;
    public toAttackOnAir AirCombo => Hero.GetComponent<toAttackOnAir>()!;
    public cancs Health => Hero.GetComponent<cancs>()!;
    public StaminaBarcs Stamina => Hero.GetComponent<StaminaBarcs>()!;
    public OnGuard Guard => Hero.GetComponent<OnGuard>()!;
    public PowerScript Power => Hero.GetComponent<PowerScript>()!;
    public GameObject ShieldDisplay => Hero.FindChild(HeroFactory.ShieldBarName)!;
    public shieldbar ShieldBar => ShieldDisplay.GetComponent<shieldbar>()!;
    public UiSlider ShieldSlider => ShieldDisplay.GetComponent<UiSlider>()!;

    public string State => Animator.GetCurrentStateName(0);
    public float Time => (float)World.Time.Time;

    public void Step(int frames = 1) => test.Step(frames);

    /// <summary>Steps until the condition holds; fails the test if it never does.</summary>
    public void StepUntil(Func<bool> condition, int maxFrames = 600, string? what = null)
    {
        // Running out of frames fails the test here, so later assertions never run on a condition
        // that was not reached.
        if (!test.StepUntil(condition, maxFrames)) Assert.Fail("never happened: " + (what ?? "condition"));
    }

    /// <summary>
    /// Time is counted in frames at 60 per second and rounded: 0.45 becomes 27 frames, and anything
    /// under half a frame steps none.
    /// </summary>
    public void Seconds(float s) => Step((int)MathF.Round(s * 60f));

    /// <summary>Lets the scene settle: the held first strike at scene start is over and he stands on the ground.</summary>
    public void Settle()
    {
        // The 180 frames are followed by checks of ground and idle state, so a broken start fails
        // here and not in a later, less obvious assertion.
        Seconds(3f);
        Assert.True(Mover.m_Grounded, "the hero should stand on the ground");
        Assert.Equal(HeroStates.Idle, State);
    }

    // ---- one-frame presses (pressed on the next frame, released on the one after)
    public void PressJump() => jumpOnce = true;
    public void PressFire1() => fire1Once = true;
    public void PressFire2() => fire2Once = true;
    public void PressSpace() => spaceOnce = true;
    public void PressRightMouse() => rightMouseOnce = true;

    /// <summary>Taps the attack button and steps that frame.</summary>
    public void Tap()
    {
        // The flag must be raised before the step, since Poll reads it while that frame runs.
        PressFire1();
        Step();
    }

    /// <summary>
    /// Only sets the bool; the camera state changes when frames are stepped afterwards.
    /// </summary>
    public void ShowSideCamera(bool side) => CutsceneAnimator.SetBool("side", side);

    /// <summary>A skeleton-sized target in front of him, on the enemy layer with the given tag and component.</summary>
    public T Target<T>(string tag, float x = 1.6f, string name = "Target") where T : Component, new()
    {
        using (World.Building())
        {
            var o = World.CreateObject(name);
            o.Tag = tag;
            o.Layer = GameLayers.Enemy;
            // The box is two units high and centred one above the floor, so it stands on the
            // ground. At the default x its near edge is 1.1 units from the hero's start.
            o.Transform.Position = new Vector3(x, GroundTop + 1f, 0f);
            var box = o.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(1f, 2f);
            box.IsTrigger = true;
            // The tested component is added last, when tag, layer and collider are in place.
            // Returning from inside the using closes the building scope before the caller gets the
            // component.
            return o.AddComponent<T>();
        }
    }

    /// <summary>A pickup trigger at the hero's centre.</summary>
    public GameObject Pickup(string tag, string name = "Pickup")
    {
        using (World.Building())
        {
            var o = World.CreateObject(name);
            o.Tag = tag;
            o.Layer = GameLayers.Pickup;
            // It overlaps him from the start, so no walking is needed; contact comes with the next
            // steps.
            o.Transform.Position = Hero.Transform.Position;
            var c = o.AddComponent<CircleCollider2D>();
            c.Radius = 0.3f;
            c.IsTrigger = true;
            return o;
        }
    }

    public bool Logged(string line) => World.Log.Contains(line);

    public int CountLogged(string line)
    {
        int n = 0;
        // Counts only lines equal to the whole text, which lets a test tell one report from
        // repeated ones.
        foreach (var l in World.Log.Lines)
            if (l == line) n++;
        return n;
    }

    /// <summary>
    /// Hands the held values to every frame and a waiting press to one frame only. Clearing the
    /// flag right after use is what makes the button come up again in the next frame.
    /// </summary>
    private void Poll(long frame, InputFrame f)
    {
        f.Horizontal = Horizontal;
        f.Vertical = Vertical;
        foreach (var k in HeldKeys) f.Keys[(int)k] = true;
        if (jumpOnce) { f.Jump = true; jumpOnce = false; }
        if (fire1Once) { f.Fire1 = true; fire1Once = false; }
        if (fire2Once) { f.Fire2 = true; fire2Once = false; }
        if (spaceOnce) { f.Keys[(int)Key.Space] = true; spaceOnce = false; }
        // Index 1 is the right mouse button.
        if (rightMouseOnce) { f.Mouse[1] = true; rightMouseOnce = false; }
    }

    private static AnimatorController CutsceneController()
    {
        var c = new AnimatorController("CutsceneManager").AddBool("side");
        var main = c.BaseLayer.AddState(HeroGates.PlayCameraState);
        var side = c.BaseLayer.AddState("SideCamera");
        // The two transitions mirror each other on one bool, so the camera state follows "side" in
        // both directions.
        main.AddTransition(side).When("side");
        side.AddTransition(main).WhenNot("side");
        return c;
    }

    public void Dispose() => test.Dispose();
}
