using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// Builds complete fighters of any kind. One fighter is a root object with the kind's tag on
/// the enemy layer, its rigid body (rotation frozen), body collider, its logic class, its
/// sounds, its animator and its drawing, and children:
/// <list type="bullet">
/// <item>"toppoint": the head's solid collider (head layer) with the top point the hero bounces off;</item>
/// <item>"raycastpoint": the weapon point, origin of the reach ray and centre of the strike;</item>
/// <item>"PlayerDetection": a trigger zone (sensor layer) that notices the hero (patrolling kinds only);</item>
/// <item>"deadpoint": the corpse collider (corpse layer), off until the death clip ends.</item>
/// </list>
/// </summary>
public static class FighterFactory
{
    public const string HeadName = "toppoint";
    public const string WeaponPointName = "raycastpoint";
    public const string DetectionName = "PlayerDetection";
    public const string CorpseName = "deadpoint";

    /// <summary>Makes a fighter in the world (inactive when the setup says so).</summary>
    public static GameObject Build(World world, FighterKind kind, SkeletonFighterSetup setup)
    {
        using (world.Building())
        {
            var root = world.CreateObject(setup.Name);
            if (!setup.Active) root.SetActive(false);
            Fill(root, kind, setup);
            root.Transform.Position = setup.Position;
            return root;
        }
    }

    /// <summary>A template that makes this fighter wherever it is instantiated (named "name(Clone)").</summary>
    public static ObjectTemplate Template(string name, FighterKind kind, SkeletonFighterSetup setup) =>
        new(name, root => Fill(root, kind, setup), setup.Active);

    /// <summary>Fills an empty root object with a fighter.</summary>
    public static void Fill(GameObject root, FighterKind kind, SkeletonFighterSetup setup)
    {
        var world = root.World;
        FactoryKit.Root(root, kind.Tag, GameLayers.Enemy, scale: new Vector3(setup.FacingLeft ? -setup.Scale : setup.Scale, setup.Scale, 1f));
        var body = FactoryKit.Body(root, setup.Mass, setup.GravityScale);
        body.LinearDamping = kind.LinearDamping;
        var bodyCollider = FactoryKit.Box(root, kind.BodySize, kind.BodyOffset, friction: 0f);

        var head = world.CreateObject(HeadName, root);
        head.Layer = GameLayers.EnemyHead;
        head.Transform.LocalPosition = kind.HeadPosition;
        var headCollider = FactoryKit.Box(head, kind.HeadSize, friction: 0f);
        var top = head.AddComponent<tepenoktası>();
        top.Tharvalis = setup.Player;
        top.parent = root;

        var weaponPoint = world.CreateObject(WeaponPointName, root);
        weaponPoint.Transform.LocalPosition = kind.WeaponPointPosition;

        if (kind.Patrols)
        {
            var detection = world.CreateObject(DetectionName, root);
            detection.Layer = GameLayers.Sensor;
            var zone = detection.AddComponent<CircleCollider2D>();
            zone.Radius = setup.DetectionRadius;
            zone.IsTrigger = true;
            detection.AddComponent<PlayerDetection>();
        }

        var corpse = world.CreateObject(CorpseName, root);
        corpse.Layer = GameLayers.Corpse;
        corpse.Transform.LocalPosition = kind.CorpsePosition;
        var corpseCollider = FactoryKit.Box(corpse, kind.CorpseSize);
        corpseCollider.Enabled = false;

        var logic = kind.AddLogic(root);
        if (setup.MaxHealth is int health) logic.maxhealth = health;
        logic.movespeed = setup.MoveSpeed ?? logic.Numbers.MoveSpeed;
        logic.movespeed2 = setup.SlideSpeed;
        logic.attackdistance = setup.AttackDistance ?? logic.Numbers.AttackDistance;
        logic.layermask = setup.ReachMask;
        logic.enemydetectionrange = setup.StrikeRange ?? logic.Numbers.StrikeRange;
        logic.layermaskenemyhit = setup.StrikeMask;
        logic.Tharvalis = setup.Player;
        logic.child = head;
        logic.raycastpoint = weaponPoint;
        logic.shieldbarscript = setup.ShieldBar;
        logic.bloodeffectfortharvalis = setup.PlayerBloodEffect;
        logic.disabledcollider = bodyCollider;
        logic.toppointcollider = headCollider;
        logic.deadpointcollider = corpseCollider;
        logic.toppoint = head;
        logic.collider = bodyCollider;
        logic.tharvalisgetDemagesound = Sound(root, setup.PlayerHitSound);
        logic.shieldsound = Sound(root, setup.ShieldSound);
        logic.shieldbreaksound = Sound(root, setup.ShieldBreakSound);
        if (logic is ArmedFighterCore armed)
        {
            if (setup.Demage is int demage) armed.Demage = demage;
            if (setup.DemageShield is int shieldDemage) armed.DemageShield = shieldDemage;
        }
        switch (logic)
        {
            case SkeletonCharacterLogic skeleton:
                skeleton.patlamaefefkti = setup.ExplosionEffect;
                skeleton.fusesoundeffect = Sound(root, setup.FuseSound);
                skeleton.patlamasesi = Sound(root, setup.ExplosionSound);
                break;
            case SkeletonCharacterLogicHizliPic fast:
                fast.patlamaefekti = setup.ExplosionEffect;
                fast.fusesoundeffect = Sound(root, setup.FuseSound);
                fast.burningsoundeffectinthebeginning = Sound(root, setup.FuseSound);
                break;
            case SkeletonCharacterLogic3 combat:
                combat.heart = setup.Heart;
                combat.istakeable = setup.Heart != null;
                break;
        }

        if (kind.Patrols)
        {
            var patrol = root.AddComponent<PatrollingForEnemies>();
            patrol.PatrollingState1 = setup.PatrolLeft;
            patrol.PatrollingState2 = setup.PatrolRight;
            patrol.Patrollingspeed = setup.PatrolSpeed;
            patrol.Enabled = setup.PatrolLeft != null && setup.PatrolRight != null;
        }

        // The animator goes last: it checks its clips' events against the components above.
        var animator = root.AddComponent<Animator>();
        animator.Controller = kind.Controller();
        var drawing = root.AddComponent<RigRenderer>();
        drawing.Rig = kind.Rig();
        drawing.SortingOrder = setup.SortingOrder;
        FigureShadow.Add(root, (kind.BodySize.Y / 2f - kind.BodyOffset.Y) * setup.Scale, kind.BodySize.X * setup.Scale * 1.6f);
        if (logic is SkeletonCharacterLogicHizliPic blast) blast.sp7 = drawing;
        root.AddComponent<CombatFeedback>().Material = kind.Material;
        root.AddComponent<FighterLayering>();
    }

    private static AudioSource? Sound(GameObject root, AudioClip? clip) => clip == null ? null : FactoryKit.Sound(root, clip);
}
