/*
 * Assembles an axe boss from a Setup: Build creates the root, gives it a body, makes the two blade
 * children through Blade, then adds the AI, the blow, the animator and the drawing. The blades
 * come before the blow because it holds references to them. Sizes and positions are in local
 * units, which the root's scale enlarges.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// Builds the axe-blade boss: a root (enemy layer) with its body, <see cref="BossScriptAI"/>,
/// the facing component, its axes' blow, animator and drawing, and two children
/// "AxeBladeFront" and "AxeBladeBack" tagged "AxeBlade": trigger boxes at the axes' reach on
/// either side, where the hero's ground strikes find the boss.
/// </summary>
public static class AxeBossFactory
{
    public const string Name = "AxeBladeBoss";
    public const string FrontBladeName = "AxeBladeFront";
    public const string BackBladeName = "AxeBladeBack";
    public const float Scale = 1.8f;

    public static readonly Vector2 BodySize = new(0.7f, 1.6f);
    public static readonly Vector2 BladeSize = new(0.55f, 1.1f);
    /// <summary>
    /// With the root's scale the blade centres sit 0.75 * 1.8 = 1.35 from the boss's centre, while
    /// the body ends at 0.35 * 1.8 = 0.63, so the boxes reach well past it.
    /// </summary>
    public static readonly Vector3 FrontBladePosition = new(0.75f, 0.05f, 0f);
    public static readonly Vector3 BackBladePosition = new(-0.75f, 0.05f, 0f);

    public sealed record Setup
    {
        public Vector3 Position { get; init; }
        public bool Active { get; init; } = true;
        /// <summary>
        /// Looked up whenever a Setup is created, so a later change of FighterData.Current leaves
        /// that Setup alone; a value the caller gives wins.
        /// </summary>
        public int Health { get; init; } = FighterData.Current.Bosses.AxeBoss.Health;
        public int Damage { get; init; } = FighterData.Current.Bosses.AxeBoss.Damage;
        public int ShieldDamage { get; init; } = FighterData.Current.Bosses.AxeBoss.ShieldDamage;
        public shieldbar? ShieldBar { get; init; }
        public ObjectTemplate? BloodEffect { get; init; }
        public int SortingOrder { get; init; } = FigureOrder.Boss;
    }

    public static GameObject Build(World world, Setup setup)
    {
        using (world.Building())
        {
            var root = world.CreateObject(Name);
            if (!setup.Active) root.SetActive(false);
            // The negative X scale mirrors the root, so a child at positive local X, such as the
            // front blade, starts out on its left in the world.
            FactoryKit.Root(root, null, GameLayers.Enemy, setup.Position, new Vector3(-Scale, Scale, 1f));
            FactoryKit.Body(root, mass: 4f, gravityScale: 1f);
            FactoryKit.Box(root, BodySize, friction: 0.6f);

            var blades = new[] { Blade(world, root, FrontBladeName, FrontBladePosition), Blade(world, root, BackBladeName, BackBladePosition) };

            int heroMask = GameLayers.Mask(GameLayers.Player);
            var ai = root.AddComponent<BossScriptAI>();
            // This is the full amount: ExecutionerBar takes health as the bar's maximum and clamps
            // currenthealht to it.
            ai.health = setup.Health;
            ai.layermask = heroMask;

            var blow = root.AddComponent<AxeBladeStrike>();
            blow.Damage = setup.Damage;
            blow.ShieldDamage = setup.ShieldDamage;
            blow.Mask = heroMask;
            blow.Blades = blades;
            blow.ShieldBar = setup.ShieldBar;
            blow.BloodEffect = setup.BloodEffect;
            blow.HitSound = FactoryKit.Sound(root, SoundBank.HeavyHit);
            blow.ShieldSound = FactoryKit.Sound(root, SoundBank.ShieldBlock);
            blow.ShieldBreakSound = FactoryKit.Sound(root, SoundBank.ShieldBreak);

            root.AddComponent<CharacterFlipAccordingToMainCharacter>();

            var animator = root.AddComponent<Animator>();
            animator.Controller = AxeBossAnimatorController.Shared;
            var drawing = root.AddComponent<RigRenderer>();
            root.AddComponent<FramedFigure>();
            drawing.Rig = AxeBossRig.Shared;
            drawing.SortingOrder = setup.SortingOrder;
            // Half the scaled height, 0.8 * 1.8 = 1.44, is the distance from centre to feet. The
            // width is 0.7 * 1.8 * 1.8 = 2.268, where the last 1.8f is a separate factor that does
            // not follow Scale.
            FigureShadow.Add(root, BodySize.Y / 2f * Scale, BodySize.X * Scale * 1.8f);
            root.AddComponent<CombatFeedback>().Material = HitMaterial.Flesh;
            return root;
        }
    }

    private static GameObject Blade(World world, GameObject root, string name, Vector3 at)
    {
        var blade = world.CreateObject(name, root);
        blade.Tag = Tags.AxeBlade;
        blade.Layer = GameLayers.Enemy;
        blade.Transform.LocalPosition = at;
        var box = blade.AddComponent<BoxCollider2D>();
        box.Size = BladeSize;
        // A trigger detects overlaps without blocking, so the blades do not widen the solid body.
        box.IsTrigger = true;
        return blade;
    }
}
