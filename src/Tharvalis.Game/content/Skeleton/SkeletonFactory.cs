using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// Builds complete skeleton fighters. One fighter is a root object tagged "SimpleSkeleton" on
/// the enemy layer with its rigid body (rotation frozen), body collider, the fighter's logic, its
/// patrol, its sounds, its animator and its drawing, and four children:
/// <list type="bullet">
/// <item>"toppoint": the head's solid collider (head layer) with the top point the hero bounces off;</item>
/// <item>"raycastpoint": the weapon point, origin of the reach ray and centre of the strike;</item>
/// <item>"PlayerDetection": a trigger zone (sensor layer) that notices the hero;</item>
/// <item>"deadpoint": the corpse collider (corpse layer), off until the death clip ends.</item>
/// </list>
/// All sizes are in the fighter's own units; its scale (1.25 usually) makes it about 1 x 2.
/// </summary>
public static class SkeletonFactory
{
    public const string HeadName = "toppoint";
    public const string WeaponPointName = "raycastpoint";
    public const string DetectionName = "PlayerDetection";
    public const string CorpseName = "deadpoint";

    // Shapes in the fighter's own units (the drawing stands from y = -0.8 to 0.8). The head is a
    // thin plate on the crown, narrower than the body, so only a hero coming down from above
    // touches it; one walking into the fighter meets the body first.
    public static readonly Vector2 BodySize = new(0.5f, 1.3f);
    public static readonly Vector2 BodyOffset = new(0f, -0.15f);
    public static readonly Vector3 HeadPosition = new(0f, 0.74f, 0f);
    public static readonly Vector2 HeadSize = new(0.3f, 0.16f);
    public static readonly Vector3 WeaponPointPosition = new(0.25f, 0.05f, 0f);
    public static readonly Vector3 CorpsePosition = new(0f, -0.68f, 0f);
    public static readonly Vector2 CorpseSize = new(1.1f, 0.24f);

    /// <summary>Makes a fighter in the world (inactive when the setup says so).</summary>
    public static GameObject Build(World world, SkeletonFighterSetup setup)
    {
        using (world.Building())
        {
            var root = world.CreateObject(setup.Name);
            if (!setup.Active) root.SetActive(false);
            Fill(root, setup);
            root.Transform.Position = setup.Position;
            return root;
        }
    }

    /// <summary>A template that makes this fighter wherever it is instantiated (named "name(Clone)").</summary>
    public static ObjectTemplate Template(string name, SkeletonFighterSetup setup) =>
        new(name, root => Fill(root, setup), setup.Active);

    /// <summary>Fills an empty root object with a fighter.</summary>
    public static void Fill(GameObject root, SkeletonFighterSetup setup)
    {
        var world = root.World;
        root.Tag = Tags.SimpleSkeleton;
        root.Layer = GameLayers.Enemy;
        root.Transform.LocalScale = new Vector3(setup.FacingLeft ? -setup.Scale : setup.Scale, setup.Scale, 1f);

        var body = root.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Dynamic;
        body.Mass = setup.Mass;
        body.GravityScale = setup.GravityScale;
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;

        var bodyCollider = root.AddComponent<BoxCollider2D>();
        bodyCollider.Size = BodySize;
        bodyCollider.Offset = BodyOffset;
        bodyCollider.Friction = 0f;

        var head = world.CreateObject(HeadName, root);
        head.Layer = GameLayers.EnemyHead;
        head.Transform.LocalPosition = HeadPosition;
        var headCollider = head.AddComponent<BoxCollider2D>();
        headCollider.Size = HeadSize;
        headCollider.Friction = 0f;
        var top = head.AddComponent<tepenoktası>();
        top.Tharvalis = setup.Player;
        top.parent = root;

        var weaponPoint = world.CreateObject(WeaponPointName, root);
        weaponPoint.Transform.LocalPosition = WeaponPointPosition;

        var detection = world.CreateObject(DetectionName, root);
        detection.Layer = GameLayers.Sensor;
        var zone = detection.AddComponent<CircleCollider2D>();
        zone.Radius = setup.DetectionRadius;
        zone.IsTrigger = true;
        detection.AddComponent<PlayerDetection>();

        var corpse = world.CreateObject(CorpseName, root);
        corpse.Layer = GameLayers.Corpse;
        corpse.Transform.LocalPosition = CorpsePosition;
        var corpseCollider = corpse.AddComponent<BoxCollider2D>();
        corpseCollider.Size = CorpseSize;
        corpseCollider.Enabled = false;

        var logic = root.AddComponent<SkeletonCharacterLogic>();
        logic.maxhealth = setup.MaxHealth;
        logic.Demage = setup.Demage;
        logic.DemageShield = setup.DemageShield;
        logic.movespeed = setup.MoveSpeed;
        logic.movespeed2 = setup.SlideSpeed;
        logic.attackdistance = setup.AttackDistance;
        logic.layermask = setup.ReachMask;
        logic.enemydetectionrange = setup.StrikeRange;
        logic.layermaskenemyhit = setup.StrikeMask;
        logic.Tharvalis = setup.Player;
        logic.child = head;
        logic.raycastpoint = weaponPoint;
        logic.shieldbarscript = setup.ShieldBar;
        logic.bloodeffectfortharvalis = setup.PlayerBloodEffect;
        logic.patlamaefefkti = setup.ExplosionEffect;
        logic.disabledcollider = bodyCollider;
        logic.toppointcollider = headCollider;
        logic.deadpointcollider = corpseCollider;
        logic.toppoint = head;
        logic.collider = bodyCollider;
        logic.tharvalisgetDemagesound = Sound(root, setup.PlayerHitSound);
        logic.shieldsound = Sound(root, setup.ShieldSound);
        logic.shieldbreaksound = Sound(root, setup.ShieldBreakSound);
        logic.fusesoundeffect = Sound(root, setup.FuseSound);
        logic.patlamasesi = Sound(root, setup.ExplosionSound);

        var patrol = root.AddComponent<PatrollingForEnemies>();
        patrol.PatrollingState1 = setup.PatrolLeft;
        patrol.PatrollingState2 = setup.PatrolRight;
        patrol.Patrollingspeed = setup.PatrolSpeed;
        patrol.Enabled = setup.PatrolLeft != null && setup.PatrolRight != null;

        // The animator goes last: it checks its clips' events against the components above.
        var animator = root.AddComponent<Animator>();
        animator.Controller = setup.ExplodingDeath ? SkeletonAnimatorController.SharedExploding : SkeletonAnimatorController.Shared;
        var drawing = root.AddComponent<RigRenderer>();
        drawing.Rig = SkeletonRig.Shared;
        drawing.SortingOrder = setup.SortingOrder;
        root.AddComponent<CombatFeedback>().Material = HitMaterial.Bone;
    }

    private static AudioSource? Sound(GameObject root, AudioClip? clip)
    {
        if (clip == null) return null;
        var source = root.AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }
}
