/*
 * Assembles three kinds of enemy in a world and returns the logic component of the one built.
 * Bandit, Watcher and Follower share one path: Body makes the scaled root with its rigidbody and
 * box, the kind's own logic and child objects are added and wired together, and Drawing attaches
 * the animator, rig and hit feedback. Zone adds the trigger boxes that the bandit and watcher use,
 * while the follower gets a head collider instead. Animator controllers are built on first use and
 * then shared by the fighters of that kind, so changing one at run time affects them all.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// Builds the castle's watchers, the enemies that only threaten: the bandit with its watch and
/// chase zones, the skeleton that watches to its left, and the follower with its head. None of
/// them carries a tag of the hero's hit dispatch, and none deals damage: levels place them where
/// they cannot stand in the hero's way.
/// </summary>
public static class PatrolFactory
{
    /// <summary>
    /// Body multiplies by this scale and Zone divides by it, so both must keep using the same
    /// value.
    /// </summary>
    public const float Scale = SkeletonFighterSetup.DefaultScale;
    public static readonly Vector2 BodySize = new(0.5f, 1.3f);
    /// <summary>
    /// Puts the box's bottom at -0.15 - 0.65 = -0.8, level with the rig's feet, and its top at 0.5.
    /// StandingY relies on this: (0.65 + 0.15) * 1.25 + 0.02 places the centre 1.02 above the
    /// ground.
    /// </summary>
    public static readonly Vector2 BodyOffset = new(0f, -0.15f);

    /// <summary>The y of a watcher's centre standing on ground whose top is at <paramref name="top"/>.</summary>
    public static float StandingY(float top) => top + (BodySize.Y / 2f - BodyOffset.Y) * Scale + 0.02f;

    private static readonly Lazy<AnimatorController> banditController = new(() =>
    {
        var c = new AnimatorController("bandit").AddBool(Enemy_behaviour.RunBool).AddBool(Enemy_behaviour.AttackBool);
        var idle = c.BaseLayer.AddState("BanditIdle", FighterClips.Idle("bandit"));
        var run = c.BaseLayer.AddState("BanditRun", FighterClips.Walk("bandit", 1.6f));
        // The state name comes from the logic class, so the two stay in step. The clip's closing
        // event calls TriggerCooling on that same class.
        var swing = c.BaseLayer.AddState(Enemy_behaviour.BanditAttackState, PatrolClips.Swing("banditattack", cooling: true));
        c.BaseLayer.DefaultState = idle;
        idle.AddTransition(run).When(Enemy_behaviour.RunBool);
        run.AddTransition(idle).WhenNot(Enemy_behaviour.RunBool);
        foreach (var s in new[] { idle, run }) s.AddTransition(swing).When(Enemy_behaviour.AttackBool);
        // Exit time 1 lets the swing play through; leaving sooner could skip the TriggerCooling
        // event at the clip's end.
        swing.AddTransition(run).AtExitTime(1f).When(Enemy_behaviour.RunBool);
        // Has no condition, so when RunBool is set this exit and the one to run both qualify; keep
        // the run exit ahead of it.
        swing.AddTransition(idle).AtExitTime(1f);
        return c;
    });

    private static readonly Lazy<AnimatorController> watcherController = new(() =>
    {
        var c = new AnimatorController("watcher").AddBool(SkeletonLogic.WalkBool).AddBool(SkeletonLogic.AttackBool);
        var idle = c.BaseLayer.AddState("WatcherIdle", FighterClips.Idle("watcher"));
        var walk = c.BaseLayer.AddState("WatcherWalk", FighterClips.Walk("watcher", 1f));
        // No cooling event here: TriggerCooling belongs to Enemy_behaviour, which the watcher does
        // not carry.
        var swing = c.BaseLayer.AddState(SkeletonLogic.AttackState, PatrolClips.Swing("watcherattack", cooling: false));
        c.BaseLayer.DefaultState = idle;
        idle.AddTransition(walk).When(SkeletonLogic.WalkBool);
        walk.AddTransition(idle).WhenNot(SkeletonLogic.WalkBool);
        foreach (var s in new[] { idle, walk }) s.AddTransition(swing).When(SkeletonLogic.AttackBool);
        // The only way out of the swing; if WalkBool is still set, idle passes straight on to
        // walk.
        swing.AddTransition(idle).AtExitTime(1f);
        return c;
    });

    private static readonly Lazy<AnimatorController> wretchController = new(() =>
    {
        var c = new AnimatorController("wretch");
        // A single state with no parameters, so the walk plays whether or not the follower moves.
        c.BaseLayer.DefaultState = c.BaseLayer.AddState("WretchWalk", FighterClips.Walk("wretch", 0.8f));
        return c;
    });

    private static GameObject Body(World world, string name, Vector2 at, bool facingLeft, GameObject? parent)
    {
        var root = world.CreateObject(name, parent);
        // Facing left is a negative x scale, which mirrors the child objects along with the
        // drawing.
        FactoryKit.Root(root, null, GameLayers.Enemy, new Vector3(at, 0f), new Vector3(facingLeft ? -Scale : Scale, Scale, 1f));
        FactoryKit.Body(root, mass: 2f, gravityScale: 3f);
        FactoryKit.Box(root, BodySize, BodyOffset, friction: 0f);
        return root;
    }

    private static BoxCollider2D Zone(World world, GameObject parent, string name, Vector2 size, bool active = true)
    {
        var o = world.CreateObject(name, parent);
        o.Layer = GameLayers.Sensor;
        var box = o.AddComponent<BoxCollider2D>();
        // The parent's scale enlarges the child, so dividing first makes the size world units: 14
        // wide is stored as 11.2 and comes out as 14 again.
        box.Size = size / Scale;
        box.IsTrigger = true;
        o.SetActive(active);
        return box;
    }

    private static void Drawing(GameObject root, FighterLook look, AnimatorController controller, int order)
    {
        root.AddComponent<Animator>().Controller = controller;
        var r = root.AddComponent<RigRenderer>();
        r.Rig = FighterLooks.Rig(look);
        r.SortingOrder = order;
        root.AddComponent<CombatFeedback>().Material = HitMaterial.Flesh;
    }

    /// <summary>A bandit pacing between two limits; it faces by a half turn about the vertical axis.</summary>
    public static Enemy_behaviour Bandit(World world, string name, Vector2 at, Transform left, Transform right, GameObject? parent = null,
        Vector2? watch = null)
    {
        using (world.Building())
        {
            // Starts unmirrored because the bandit turns by rotation; a negative scale would
            // combine with that turn and reverse its facing.
            var root = Body(world, name, at, facingLeft: false, parent);
            var logic = root.AddComponent<Enemy_behaviour>();
            logic.leftLimit = left;
            logic.rightLimit = right;
            logic.TriggerArea = Zone(world, root, "triggerArea", watch ?? new Vector2(14f, 12f)).GameObject;
            logic.TriggerArea.AddComponent<triggerArea>();
            // Larger than the trigger area, 18.2 by 15.6 by default, and inactive until something
            // switches it on.
            logic.Hotzone = Zone(world, root, "HotZone", (watch ?? new Vector2(14f, 12f)) * 1.3f, active: false).GameObject;
            logic.Hotzone.AddComponent<HotZoneScript>();
            Drawing(root, PatrolLooks.Bandit, banditController.Value, 8);
            return logic;
        }
    }

    /// <summary>A skeleton that watches to its left once the hero has touched its zone.</summary>
    public static SkeletonLogic Watcher(World world, string name, Vector2 at, int seeMask, GameObject? parent = null, Vector2? watch = null)
    {
        using (world.Building())
        {
            var root = Body(world, name, at, facingLeft: true, parent);
            var logic = root.AddComponent<SkeletonLogic>();
            logic.raycastMask = seeMask;
            Zone(world, root, "Watch", watch ?? new Vector2(12f, 12f));
            Drawing(root, PatrolLooks.Watcher, watcherController.Value, 8);
            return logic;
        }
    }

    /// <summary>A follower with its head (the hero landing on it makes it slide aside).</summary>
    public static EnemyLogicleftones Follower(World world, string name, Vector2 at, GameObject hero, GameObject? parent = null)
    {
        using (world.Building())
        {
            var root = Body(world, name, at, facingLeft: false, parent);
            var head = world.CreateObject(SkeletonFactory.HeadName, root);
            head.Layer = GameLayers.EnemyHead;
            // The plate spans 0.66 to 0.82, clear of the body's top at 0.5, and is narrower than
            // the body, so it is met from above.
            head.Transform.LocalPosition = new Vector3(0f, 0.74f, 0f);
            head.AddComponent<BoxCollider2D>().Size = new Vector2(0.3f, 0.16f);
            var top = head.AddComponent<tepenoktası>();
            top.Tharvalis = hero;
            // Head and body point at each other: the head script holds the root, and the logic
            // below holds the head.
            top.parent = root;
            var logic = root.AddComponent<EnemyLogicleftones>();
            logic.Tharvalis = hero;
            logic.child = head;
            Drawing(root, PatrolLooks.Wretch, wretchController.Value, 8);
            return logic;
        }
    }
}
