using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>What the great warrior needs from his scene.</summary>
public sealed record GreatWarriorSetup
{
    /// <summary>Where his centre stands.</summary>
    public Vector3 Position { get; init; }

    public bool FacingLeft { get; init; }
    public GameObject? Player { get; init; }
    public shieldbar? ShieldBar { get; init; }
    public UiSlider? HealthBar { get; init; }
    public GameObject? Border1 { get; init; }
    public GameObject? Border2 { get; init; }
    public GameObject? JumpPoint { get; init; }
    public GameObject? DyingWords { get; init; }
    public ObjectTemplate? PlayerBloodEffect { get; init; }
    public ObjectTemplate? HealEffect { get; init; }
    public ObjectTemplate? Explosion { get; init; }
    public int MaxHealth { get; init; } = FighterData.Current.Bosses.GreatWarrior.Health;
    public int Hit { get; init; } = FighterData.Current.Bosses.GreatWarrior.Hit;
    public int ShieldWear { get; init; } = FighterData.Current.Bosses.GreatWarrior.ShieldWear;
}

/// <summary>
/// Builds "TheGreatWarrior" (tag "TheGreatWarrior"): his body and solid box, the point his
/// blows land around, the trigger he finds his jump point with, his three components (the
/// normal fight and the super phase both off until the fight begins), sounds, rig and animator.
/// </summary>
public static class GreatWarriorFactory
{
    public const string Name = "TheGreatWarrior";
    public const string Tag = "TheGreatWarrior";
    public const float Scale = 1.45f;

    /// <summary>His box in his own space: about 1.3 x 2.3 world units.</summary>
    public static readonly Vector2 BodySize = new(0.9f, 1.6f);

    /// <summary>Half his height in world units.</summary>
    public const float WorldHalfHeight = 0.8f * Scale;

    /// <summary>How far above the floor his origin is when he stands (his feet are below it).</summary>
    public const float OriginAboveFloor = (0.8f - GreatWarriorRig.Lift) * Scale;

    /// <summary>Heavy, so the roll's push every frame carries him a few units and no more.</summary>
    public const float Mass = 20f;

    /// <summary>
    /// From his centre: the sideways sight (a little past his front, where his blade reaches)
    /// and, half as long, the upward one (just past the top of his head).
    /// </summary>
    public static float SightDistance => FighterData.Current.Bosses.GreatWarrior.SightDistance;

    public static readonly Vector3 AttackPointLocal = new(1.1f, 0.35f, 0f);
    public static float AttackRadius => FighterData.Current.Bosses.GreatWarrior.AttackRadius;

    public static GameObject Build(World world, GreatWarriorSetup setup)
    {
        using var _ = world.Building();
        var root = world.CreateObject(Name);
        FactoryKit.Root(root, Tag, GameLayers.Enemy, setup.Position, new Vector3(setup.FacingLeft ? -Scale : Scale, Scale, 1f));
        var body = FactoryKit.Body(root, Mass, gravityScale: 1f);
        var solid = FactoryKit.Box(root, BodySize, new Vector2(0f, GreatWarriorRig.Lift), friction: 0.6f);

        var attackPoint = world.CreateObject("attackpoint", root);
        attackPoint.Transform.LocalPosition = AttackPointLocal;

        var sensor = world.CreateObject("SonAdamSensor", root);
        sensor.Layer = GameLayers.Enemy;
        var sensorBox = sensor.AddComponent<BoxCollider2D>();
        sensorBox.Size = BodySize;
        sensorBox.Offset = new Vector2(0f, GreatWarriorRig.Lift);
        sensorBox.IsTrigger = true;
        sensorBox.Enabled = false;
        sensor.AddComponent<sonadamzıplamayeri>();

        var fight = root.AddComponent<TheGreatWarriorGucluAdam>();
        fight.Enabled = false;
        fight.MaxHealth = setup.MaxHealth;
        fight.hit = setup.Hit;
        fight.DemageShield = setup.ShieldWear;
        fight.attackpoint = attackPoint;
        fight.attackRadius = AttackRadius;
        fight.attackdistance = SightDistance;
        fight.layermask = GameLayers.Mask(GameLayers.Player);
        fight.slider = setup.HealthBar;
        fight.shieldbarscript = setup.ShieldBar;
        fight.boxcollider = solid;
        fight.Border1 = setup.Border1;
        fight.Border2 = setup.Border2;
        fight.sonkonusmabalonu = setup.DyingWords;
        fight.BloodEffect = setup.PlayerBloodEffect;
        fight.GetHEALTHInstantiateEffectttt = setup.HealEffect;
        fight.patlamaEffect = setup.Explosion;
        fight.tharvalisgetDemagesound = FactoryKit.Sound(root, SoundBank.HeavyHit);
        fight.shieldsound = FactoryKit.Sound(root, SoundBank.ShieldBlock);
        fight.shieldbreaksound = FactoryKit.Sound(root, SoundBank.ShieldBreak);
        fight.getHEAlthSOundEffect = FactoryKit.Sound(root, SoundBank.Pickup);
        fight.patlamaEffectsound = FactoryKit.Sound(root, SoundBank.Explosion);

        var super = root.AddComponent<TheGreatWarriorSuper>();
        super.Enabled = false;
        super.gitmehizi = FighterData.Current.Bosses.GreatWarrior.LeapSpeed;
        super.ziplamayeri = setup.JumpPoint;
        super.BoxTriggerCollider = sensorBox;
        super.ColliderliBoxCollider = solid;

        var adjuster = root.AddComponent<TheGreatWarriorScriptAdjuster>();
        adjuster.normalsavasscript = fight;
        adjuster.superscript = super;

        var animator = root.AddComponent<Animator>();
        animator.Controller = GreatWarriorAnimatorController.Shared;
        var drawing = root.AddComponent<RigRenderer>();
        root.AddComponent<FramedFigure>();
        drawing.Rig = GreatWarriorRig.Rig;
        drawing.SortingOrder = FigureOrder.Boss;
        FigureShadow.Add(root, WorldHalfHeight, BodySize.X * Scale * 1.6f);
        root.AddComponent<CombatFeedback>().Material = HitMaterial.Flesh;
        return root;
    }
}
