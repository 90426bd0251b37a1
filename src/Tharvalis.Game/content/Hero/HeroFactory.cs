using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// Builds the player object "FuriousTharvalis" (tag "Player") with his body, collider, the
/// ground check, ceiling check and attack point markers, every component of the hero wired to
/// the scene's objects, his sounds, his shield bar, his rig and his animator.
/// </summary>
public static class HeroFactory
{

    /// <summary>His x and y scale. The finale's turn compares the scale with 1, so it stays above 1 in size.</summary>
    public const float Scale = 1.25f;

    /// <summary>Half his height in world units: his centre stands this far above the ground.</summary>
    public const float WorldHalfHeight = HeroRig.HalfHeight * Scale;

    /// <summary>Walking speed at full deflection (40 x 0.02 x 10).</summary>
    public const float WalkSpeed = 8f;

    /// <summary>Mass and gravity scale: a jump (400 for one 0.02 s step) rises about 3 units in under half a second.</summary>
    public const float Mass = 0.6f;

    public const float GravityScale = 3f;

    /// <summary>The strike circle: its centre in front of him (his own space) and its radius (world units).</summary>
    public static readonly Vector2 AttackPointLocal = new(0.7f, 0f);

    public const float AttackRange = 0.6f;

    /// <summary>Where his raised shield is, in his own space: blocked blows strike their sparks there.</summary>
    public static readonly Vector2 HeroShieldPoint = new(0.42f, 0.15f);

    public const string GroundCheckName = "GroundCheck";
    public const string CeilingCheckName = "CeilingCheck";
    public const string AttackPointName = "AttackPoint";
    public const string AirAttackPointName = "AttackPointInAir";

    /// <summary>The air strikes' circle: a little lower and wider than the ground strike's, in front of him.</summary>
    public static readonly Vector2 AirAttackPointLocal = new(0.65f, -0.2f);

    public const float AirAttackRange = 0.8f;

    /// <summary>An air combo is forgotten when no tap came for this long.</summary>
    public const float AirComboDelay = 0.9f;
    public const string ShieldBarName = "ShieldBar";

    /// <summary>The fire columns' markers, in his own space: near and far on either side (world distance x his scale).</summary>
    public static readonly string[] FirePointNames = { "FirstPoint", "SecondPoint", "ThirdPoint", "FourthPoint" };

    public const float FireNear = 1.2f;
    public const float FireFar = 3.4f;
    public const string SoundsName = "Sounds";

    /// <summary>The centre position of a hero standing on ground whose top is at <paramref name="groundTop"/>.</summary>
    public static Vector3 StandingAt(float x, float groundTop) => new(x, groundTop + WorldHalfHeight, 0f);

    /// <summary>Builds the hero (call it inside the scene's <see cref="World.Building"/>, or on its own).</summary>
    public static GameObject Build(World world, HeroSceneLinks links)
    {
        using var _ = world.Building();

        var hero = world.CreateObject(ObjectNames.Hero);
        hero.Tag = Tags.Player;
        hero.Layer = GameLayers.Player;
        hero.Transform.Position = links.Position;
        hero.Transform.LocalScale = new Vector3(Scale, Scale, 1f);

        var groundCheck = Marker(world, hero, GroundCheckName, new Vector2(0f, -HeroRig.HalfHeight));
        var ceilingCheck = Marker(world, hero, CeilingCheckName, new Vector2(0f, HeroRig.HalfHeight));
        var attackPoint = Marker(world, hero, AttackPointName, AttackPointLocal);
        var airAttackPoint = Marker(world, hero, AirAttackPointName, AirAttackPointLocal);

        var body = FactoryKit.Body(hero, Mass, GravityScale);

        var collider = hero.AddComponent<CapsuleCollider2D>();
        collider.Size = new Vector2(0.66f, HeroRig.HalfHeight * 2f);
        // No friction: he does not stick to walls, and a strike's lunge carries.
        collider.Friction = 0f;

        var sounds = world.CreateObject(SoundsName, hero);
        var swing1 = links.SwingSound1 ?? FactoryKit.Sound(sounds, SoundBank.SwordSwing, 0.7f);
        var swing2 = links.SwingSound2 ?? FactoryKit.Sound(sounds, SoundBank.SwordSwing, 0.7f);
        var swing3 = links.SwingSound3 ?? FactoryKit.Sound(sounds, SoundBank.SwordSwing, 0.8f);
        var cut = links.CutSound ?? FactoryKit.Sound(sounds, SoundBank.Cut, 0.8f);
        var pickup = links.PickupSound ?? FactoryKit.Sound(sounds, SoundBank.Pickup, 0.7f);
        var coinSound = links.CoinSound ?? FactoryKit.Sound(sounds, SoundBank.Coin, 0.7f);
        var deathSound = links.DeathSound ?? FactoryKit.Sound(sounds, SoundBank.Death, 0.8f);
        var loseSound = links.LoseSound ?? FactoryKit.Sound(sounds, SoundBank.Shout, 0.7f);
        var buttonSound = links.ButtonSound ?? FactoryKit.Sound(sounds, SoundBank.Button, 0.7f);
        var fireSound = links.FireSound ?? FactoryKit.Sound(sounds, SoundBank.Fire, 0.8f);

        var shieldDisplay = links.ShieldDisplay ?? ShieldBar(world);
        shieldDisplay.SetParent(hero);
        shieldDisplay.SetActive(false);
        var shieldSlider = shieldDisplay.GetComponent<UiSlider>();
        var shield = shieldDisplay.GetComponent<shieldbar>() ?? shieldDisplay.AddComponent<shieldbar>();
        shield.shieldBar = shieldSlider;
        shield.offset = links.ShieldBarOffset;
        shield.Tharvalis = hero.Transform;
        // The bar starts full, so the guard never finds it broken before its first use.
        shield.currenvalue = shield.maxvalue;
        if (shieldSlider != null)
        {
            shieldSlider.MaxValue = shield.maxvalue;
            shieldSlider.Value = shield.maxvalue;
            if (shieldSlider.GetComponent<WorldPointFollower>() == null) shieldSlider.GameObject.AddComponent<WorldPointFollower>();
        }

        // Component order matters: the ground check runs before the movement's physics step,
        // and the guard before the movement's frame step (so he creeps behind his shield).
        var mover = hero.AddComponent<CharacterController2D>();
        var guard = hero.AddComponent<OnGuard>();
        var guardTimer = hero.AddComponent<timerreduce>();
        var move = hero.AddComponent<Hareket>();
        var combo = hero.AddComponent<ComboHits>();
        var airCombo = hero.AddComponent<toAttackOnAir>();
        var health = hero.AddComponent<cancs>();
        var stamina = hero.AddComponent<StaminaBarcs>();
        var power = hero.AddComponent<PowerScript>();
        var flip = hero.AddComponent<flipOnGuard>();
        var renderer = hero.AddComponent<RigRenderer>();
        var animator = new Animator();

        mover.m_WhatIsGround = GameLayers.Mask(GameLayers.Ground);
        mover.m_WhatHoldsHim = GameLayers.Mask(GameLayers.Enemy, GameLayers.EnemyHead);
        mover.m_GroundCheck = groundCheck;
        mover.m_CeilingCheck = ceilingCheck;
        mover.m_Body = body;
        mover.animasyon = animator;
        mover.OnLandEvent = new SceneEvent();
        mover.OnLandEvent.AddListener(move.OnLanding);
        mover.OnCrouchEvent = new BoolEvent();

        guard.undead = links.Undead;
        guard.Tharvalis = hero;
        guard.canvasshield = shieldDisplay;
        guard.text = links.ShieldTimerText;
        guard.ArkaPlanShield = links.ShieldIndicator;
        guardTimer.guard = guard;

        move.attack1aktiflestir = links.OpeningStrike;
        move.GetPowerEffect = links.PowerEffect;
        move.coinsoundeffect = coinSound;
        move.undead = links.Undead;
        move.altıncanalmaefekti = links.GoldenHeartEffect;
        move.CutsceneManager = links.CutsceneManager;
        move.hareket = mover;
        move.animasyon = animator;
        move.rb = body;
        move.hearteffect = links.HeartEffect;
        move.pickhealthsound = pickup;

        combo.undead = links.Undead;
        combo.CutsceneManager = links.CutsceneManager;
        combo.undeaddemagesoundeffect = links.UndeadEffect;
        combo.simpleskeletonbloodeffect = links.BloodEffect;
        combo.attackpoint = attackPoint;
        combo.attackrange = AttackRange;
        combo.layermask = GameLayers.Mask(GameLayers.Enemy, GameLayers.Swarm);
        combo.firstswordattack = swing1;
        combo.secondswordattack = swing2;
        combo.thirswordattack = swing3;
        combo.gettincutsound = cut;

        airCombo.undead = links.Undead;
        airCombo.CutsceneManager = links.CutsceneManager;
        airCombo.Undeaddemageeffect = links.UndeadEffect;
        airCombo.karakterController2D = mover;
        airCombo.combohitscript = combo;
        airCombo.comboDelay = AirComboDelay;
        airCombo.attackpointinair = airAttackPoint;
        airCombo.attackrange = AirAttackRange;
        airCombo.layermask = GameLayers.Mask(GameLayers.Enemy, GameLayers.Swarm);
        airCombo.gettincutsound = cut;
        airCombo.simpleskeletonbloodeffect = links.BloodEffect;
        airCombo.attackinairsound1 = swing1;
        airCombo.Attacinairsoundsecond = swing2;

        health.yugises = deathSound;
        health.can = links.HealthSlider;
        health.maxhealtvalue = links.MaxHealth;
        health.tharvalisanimasyon = animator;
        health.karakterkontroller2DTharvalis = mover;
        health.Panels = links.DeathPanel;
        health.YouAreDeadBackground = links.YouAreDeadBackground;
        health.youaredeadtext = links.YouAreDeadText;
        health.GameLoseSoundEffect = loseSound;
        health.RestartButtonanimasyon = links.RestartButtonAnimator;
        health.butonbasmasesi = buttonSound;

        stamina.StaminaBar = links.StaminaSlider;

        // The columns fall at four points about him (a scene may give its own), far and near on either side.
        power.ConversationTextBox = links.SkillBanner ?? SkillBanner.Template();
        power.firesoundeffeect = fireSound;
        power.FirstPoint = links.FirePoint1 ?? Marker(world, hero, FirePointNames[0], new Vector2(-FireFar, -HeroRig.HalfHeight)).GameObject;
        power.SecondPoint = links.FirePoint2 ?? Marker(world, hero, FirePointNames[1], new Vector2(-FireNear, -HeroRig.HalfHeight)).GameObject;
        power.ThirdPoint = links.FirePoint3 ?? Marker(world, hero, FirePointNames[2], new Vector2(FireNear, -HeroRig.HalfHeight)).GameObject;
        power.FourthPoint = links.FirePoint4 ?? Marker(world, hero, FirePointNames[3], new Vector2(FireFar, -HeroRig.HalfHeight)).GameObject;
        power.FireColumn = links.FireColumn ?? FireColumnFactory.Template(links.BloodEffect);
        power.slider = links.PowerSlider;
        power.PowerButton = links.PowerButton;
        power.sliderimpression = links.PowerBarDisplay;
        power.maxPower = links.MaxPower;

        flip.animasyon = animator;
        flip.yonel = mover;

        renderer.Rig = HeroRig.Rig;
        // In front of the fighters (10), so he is never lost in a crowd.
        renderer.SortingOrder = FigureOrder.Hero;
        FigureShadow.Add(hero, WorldHalfHeight, 1.1f);
        LandingSquash.Add(hero, WorldHalfHeight);
        var feedback = hero.AddComponent<CombatFeedback>();
        feedback.Material = HitMaterial.Flesh;
        feedback.ShieldPoint = HeroShieldPoint;
        hero.AddComponent<SmoothMotion>();

        // The finishing move on the king waits, disabled, for the end of episode 1.
        hero.AddComponent<tharvalisbitirici>().Enabled = false;

        // His feet: steps on the scene's floor (sand unless it says), the push of a jump, the thump of a landing.
        var feet = hero.AddComponent<FootstepSounds>();
        feet.controller = mover;
        feet.animator = animator;
        feet.body = body;
        feet.feet = FactoryKit.Sound(sounds, SoundBank.StepSand, 0.8f);
        feet.floor = SoundBank.StepSand;
        feet.jump = SoundBank.Jump;
        feet.land = SoundBank.Land;

        // The animator comes last so its clip events find every component above.
        animator.Controller = HeroAnimations.Controller;
        hero.AddComponent(animator);
        return hero;
    }

    private static Transform Marker(World world, GameObject hero, string name, Vector2 local)
    {
        var m = world.CreateObject(name, hero);
        m.Transform.LocalPosition = new Vector3(local, 0f);
        return m.Transform;
    }

    /// <summary>The shield bar that floats over the hero while he guards.</summary>
    private static GameObject ShieldBar(World world)
    {
        var o = world.CreateObject(ShieldBarName);
        var slider = o.AddComponent<UiSlider>();
        slider.Size = new Vector2(72f, 11f);
        slider.FillColor = HeroRig.BronzeLight;
        slider.BackgroundColor = new Color(30, 26, 24, 200);
        slider.FillInset = 2f;
        slider.CornerRadius = 3f;
        slider.OutlineWidth = 1.5f;
        return o;
    }
}
