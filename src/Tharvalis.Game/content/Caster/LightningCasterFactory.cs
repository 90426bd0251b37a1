/*
 * Turns a Setup into a complete lightning caster in a single Build call. The root and its two
 * child points are made first, because the logic object is filled with their transforms and with
 * sounds created on the root. Only then is that logic attached, followed by its companion
 * component, the drawing, the shadow and the hit feedback. What the caster needs from the scene,
 * such as its bar, templates and summon or teleport points, is handed through from the Setup
 * unchanged.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// Builds the lightning caster "Episode3GucluAdam" (tag "Olumlu", enemy layer): its body and
/// collider, <see cref="OLUMLUENEMYLOGIC"/> and <see cref="OlumluGucluADam"/>, its sounds, its
/// animator and drawing, and the children "raycastpoint" (origin of its reach rays) and
/// "attackpoint" (centre of its strike) in front of it.
/// </summary>
public static class LightningCasterFactory
{
    public const string Name = "Episode3GucluAdam";
    public const float Scale = 1.6f;

    /// <summary>Its centre stands this far above the ground.</summary>
    public const float OriginAboveFloor = 0.8f * Scale;

    /// <summary>
    /// Scaled by 1.6 the box is 0.88 wide and 2.56 tall. Half that height is 1.28, the same as
    /// OriginAboveFloor, so a caster placed that far above the ground has its feet on it. Changing
    /// the height here means changing the 0.8 there too.
    /// </summary>
    public static readonly Vector2 BodySize = new(0.55f, 1.6f);

    public sealed record Setup
    {
        public Vector3 Position { get; init; }
        /// <summary>
        /// Defaults to false, unlike the axe boss: a caster stays inactive unless the caller asks
        /// otherwise or activates it later.
        /// </summary>
        public bool Active { get; init; }
        /// <summary>
        /// The fighter data is read when the Setup is created, not when Build runs, and a value
        /// given by the caller replaces it.
        /// </summary>
        public int Health { get; init; } = FighterData.Current.Bosses.Caster.Health;
        public int Damage { get; init; } = FighterData.Current.Bosses.Caster.Damage;
        public float AttackRadius { get; init; } = FighterData.Current.Bosses.Caster.AttackRadius;
        public float ReachDistance { get; init; } = FighterData.Current.Bosses.Caster.ReachDistance;
        public float WalkSpeed { get; init; } = FighterData.Current.Bosses.Caster.WalkSpeed;
        public int SummonLimit { get; init; } = FighterData.Current.Bosses.Caster.SummonLimit;
        public float SummonLeft { get; init; }
        public float SummonRight { get; init; }
        public shieldbar? ShieldBar { get; init; }
        public ObjectTemplate? BloodEffect { get; init; }
        public ObjectTemplate? Lightning { get; init; }
        public ObjectTemplate? SmallMonster { get; init; }
        /// <summary>
        /// This and the other nullable references may be left out; Build passes them on as null
        /// without a check.
        /// </summary>
        public UiSlider? HealthBar { get; init; }
        public GameObject? DyingWords { get; init; }
        public Transform? Summon1 { get; init; }
        public Transform? Summon2 { get; init; }
        public Transform? Teleport1 { get; init; }
        public Transform? Teleport2 { get; init; }
        public Transform? Teleport3 { get; init; }
    }

    public static GameObject Build(World world, Setup setup)
    {
        using (world.Building())
        {
            var root = world.CreateObject(Name);
            // Switched off before the components are added, so they join a root that is already
            // inactive.
            if (!setup.Active) root.SetActive(false);
            // Its art faces left: a positive scale faces left.
            FactoryKit.Root(root, Tags.LightningCaster, GameLayers.Enemy, setup.Position, new Vector3(Scale, Scale, 1f));
            var body = FactoryKit.Body(root, mass: 5f, gravityScale: 3f);
            var box = FactoryKit.Box(root, BodySize, friction: 0f);

            // In front means negative X, since the art faces left. The ray starts 0.3 * 1.6 = 0.48
            // from the centre, just outside the box, whose edge is at 0.44.
            var rayPoint = world.CreateObject("raycastpoint", root);
            rayPoint.Transform.LocalPosition = new Vector3(-0.3f, 0.1f, 0f);
            // Scaled, the strike's centre lies 0.55 * 1.6 = 0.88 ahead of the caster; as a child
            // it changes sides when the root is mirrored.
            var attackPoint = world.CreateObject("attackpoint", root);
            attackPoint.Transform.LocalPosition = new Vector3(-0.55f, 0f, 0f);

            // Set before the logic's creation step reads them.
            var logic = new OLUMLUENEMYLOGIC
            {
                MaxHealthValue = setup.Health,
                TharvalisDemage = setup.Damage,
                AttackRadius = setup.AttackRadius,
                attackdistance = setup.ReachDistance,
                movementspeed = setup.WalkSpeed,
                SummonLimit = setup.SummonLimit,
                SummonLeft = setup.SummonLeft,
                SummonRight = setup.SummonRight,
                layermask = GameLayers.Mask(GameLayers.Player),
                shieldbarscript = setup.ShieldBar,
                BloodEffect = setup.BloodEffect,
                TheLightning = setup.Lightning,
                kucukpicAnaObje = setup.SmallMonster,
                slider = setup.HealthBar,
                tharvalisolduruskonusması = setup.DyingWords,
                kucukpıcdogacakyer1 = setup.Summon1,
                kucukpıcdogacakyer2 = setup.Summon2,
                isinlanmanoktasi1 = setup.Teleport1,
                isinlanmanoktasi2 = setup.Teleport2,
                isinlanmanoktasi3 = setup.Teleport3,
                raycastpoint = rayPoint.Transform,
                attackPoint = attackPoint.Transform,
                girissesi = FactoryKit.Sound(root, SoundBank.Thunder),
                tharvalisgetDemagesound = FactoryKit.Sound(root, SoundBank.HeroHit),
                shieldsound = FactoryKit.Sound(root, SoundBank.ShieldBlock),
                shieldbreaksound = FactoryKit.Sound(root, SoundBank.ShieldBreak),
            };
            root.AddComponent<Animator>().Controller = CasterAnimatorController.Shared;
            // Attaches the very instance filled in above; the generic AddComponent would create a
            // new one whose fields could only be set after it had joined the root.
            root.AddComponent(logic);
            root.AddComponent<OlumluGucluADam>();
            var drawing = root.AddComponent<RigRenderer>();
            root.AddComponent<FramedFigure>();
            drawing.Rig = CasterRig.Shared;
            drawing.SortingOrder = FigureOrder.Boss;
            // The feet are 0.8 * 1.6 = 1.28 below the centre, and the shadow is 0.55 * 1.6 * 1.8 =
            // 1.584 wide, so it spreads beyond the body's 0.88.
            FigureShadow.Add(root, BodySize.Y / 2f * Scale, BodySize.X * Scale * 1.8f);
            root.AddComponent<CombatFeedback>().Material = HitMaterial.Bone;
            return root;
        }
    }
}
