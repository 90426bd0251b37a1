using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// Builds the undead boss: a root object tagged "Undead" on the enemy layer with a kinematic
/// body (it floats; nothing pushes it), its body collider (a trigger the hero can pass through
/// and strike), its health, its fight, its death routine (disabled), its sounds, its animator
/// and drawing, and two children: "RaycastPoint" (sight ray and hit circle, at the hero's
/// chest height when the boss floats level with him) and "UndeadSkillAura" (the skill's ring).
/// </summary>
public static class UndeadBossFactory
{
    public const string Tag = Tags.Undead;
    public const string RaycastPointName = "RaycastPoint";
    public const string AuraName = "UndeadSkillAura";

    public static readonly Vector2 BodySize = new(2.2f, 3.6f);
    public static readonly Vector2 BodyOffset = new(0f, 1.8f);
    public static readonly Vector3 RaycastPointPosition = new(0.6f, 0.1f, 0f);

    public static GameObject Build(World world, UndeadBossSetup setup)
    {
        using (world.Building())
        {
            var root = world.CreateObject(setup.Name);
            if (!setup.Active) root.SetActive(false);
            FactoryKit.Root(root, Tag, GameLayers.Enemy, setup.Position);
            root.Transform.EulerAngles = setup.FacingLeft ? UndeadFacing.Left : UndeadFacing.Right;
            FactoryKit.Kinematic(root);
            var collider = FactoryKit.Box(root, BodySize, BodyOffset, trigger: true);

            var point = world.CreateObject(RaycastPointName, root);
            point.Transform.LocalPosition = RaycastPointPosition;

            var auraObject = world.CreateObject(AuraName, root);
            auraObject.Layer = GameLayers.Sensor;
            auraObject.Transform.LocalPosition = new Vector3(0.4f, UndeadRig.ChestHeight - 0.4f, 0f);
            var aura = auraObject.AddComponent<CircleCollider2D>();
            aura.Radius = setup.StrikeRange;
            aura.IsTrigger = true;
            aura.Enabled = false;

            var health = root.AddComponent<UndeadCan>();
            health.maxhealth = setup.MaxHealth;
            health.slider = setup.HealthSlider;

            var death = root.AddComponent<UndeadBossIsDead>();
            death.lastposition = setup.CollapsePoint;
            death.Enabled = false;

            var boss = root.AddComponent<UndeadBossScript>();
            boss.publictimer = setup.AttackInterval;
            boss.AttackDistance = setup.SightLength;
            boss.Range = setup.StrikeRange;
            boss.UndeadMoveSpeed = setup.MoveSpeed;
            boss.demage = setup.Demage;
            boss.layermask = setup.Mask;
            boss.RaycastPoint = point;
            boss.UndeadHealthBar = setup.HealthBar;
            boss.undeaedcollider = collider;
            boss.childobjectcolldier = aura;
            var spirit = UndeadSpirit.Template("UndeadSummon", setup.SpiritHitEffect);
            boss.summon1 = spirit;
            boss.summon2 = spirit;
            boss.summon3 = spirit;
            boss.summon1position = setup.SummonPoint1;
            boss.summon2position = setup.SummonPoint2;
            boss.summon3position = setup.SummonPoint3;
            boss.isdeadscript = death;
            boss.shieldbarscript = setup.ShieldBar;
            boss.bloodeffect = setup.PlayerBloodEffect;
            boss.soundeffect = FactoryKit.Sound(root, SoundBank.HeavyHit);
            boss.shieldsound = FactoryKit.Sound(root, SoundBank.ShieldBlock);
            boss.shieldbreaksound = FactoryKit.Sound(root, SoundBank.ShieldBreak);
            boss.summonfiresoundeffect = FactoryKit.Sound(root, SoundBank.Fire);

            // The animator goes last: it checks its clips' events against the components above.
            root.AddComponent<Animator>().Controller = UndeadAnimatorController.Shared;
            var drawing = root.AddComponent<RigRenderer>();
            root.AddComponent<FramedFigure>();
            drawing.Rig = UndeadRig.Shared;
            drawing.SortingOrder = setup.SortingOrder;
            // It floats: the shadow shows how high.
            FigureShadow.Add(root, BodyOffset.Y - BodySize.Y / 2f, BodySize.X, reach: 9f);
            root.AddComponent<CombatFeedback>().Material = HitMaterial.Bone;
            return root;
        }
    }
}
