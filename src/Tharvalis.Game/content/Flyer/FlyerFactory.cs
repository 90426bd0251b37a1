/*
 * Assembles a flying creature from a FlyerSetup. Build makes one in a world at once, while
 * Template wraps the same Fill for later spawning, so a change in Fill reaches both. Fill adds the
 * body and child objects first, because the logic component is then handed references to them.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// Builds flying creatures (<see cref="FlyingEnemyCharacterLogic"/>, tag "ucanpislik") on the
/// enemy layer: a weightless body with its circle collider, and children "AttackZone" (the
/// presence zone it swoops in, sensor layer), "StrikePoint" (centre of its strike) and
/// "GroundChecker" (under it, for the landing of its fall).
/// </summary>
public static class FlyerFactory
{
    public const string AttackZoneName = "AttackZone";
    public const string StrikePointName = "StrikePoint";
    public const string GroundCheckerName = "GroundChecker";
    /// <summary>
    /// In local units, before the root's scale. The collider, the ground checker and the shadow all
    /// derive from it, so they move together when it changes.
    /// </summary>
    public const float BodyRadius = 0.3f;

    public static GameObject Build(World world, FlyerSetup setup)
    {
        using (world.Building())
        {
            var root = world.CreateObject(setup.Name);
            if (!setup.Active) root.SetActive(false);
            Fill(root, setup);
            // Position is applied only here; Fill never reads it, so a template ignores
            // setup.Position.
            root.Transform.Position = setup.Position;
            return root;
        }
    }

    public static ObjectTemplate Template(string name, FlyerSetup setup) => new(name, root => Fill(root, setup), setup.Active);

    public static void Fill(GameObject root, FlyerSetup setup)
    {
        var world = root.World;
        FactoryKit.Root(root, Tags.FlyingCreature, GameLayers.Enemy, scale: new Vector3(setup.Scale, setup.Scale, 1f));

        // It flies where its steps put it: no weight, and nothing it bumps into pushes it away.
        var body = FactoryKit.Kinematic(root);
        body.GravityScale = 0f;
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        var circle = root.AddComponent<CircleCollider2D>();
        circle.Radius = BodyRadius;

        var zone = world.CreateObject(AttackZoneName, root);
        zone.Layer = GameLayers.Sensor;
        var zoneCircle = zone.AddComponent<CircleCollider2D>();
        // The zone inherits the root's scale: a radius of 4 at scale 1.3 reaches 5.2 world units.
        zoneCircle.Radius = setup.AttackZoneRadius;
        zoneCircle.IsTrigger = true;
        var presence = zone.AddComponent<triggerDetection>();

        var strikePoint = world.CreateObject(StrikePointName, root);
        strikePoint.Transform.LocalPosition = new Vector3(0.1f, -0.2f, 0f);
        var groundChecker = world.CreateObject(GroundCheckerName, root);
        // Sits 0.05 below the circle's lowest point: local y is -0.35, or 0.455 world units under
        // the centre at scale 1.3.
        groundChecker.Transform.LocalPosition = new Vector3(0f, -BodyRadius - 0.05f, 0f);

        var logic = root.AddComponent<FlyingEnemyCharacterLogic>();
        // Waiting turns off only this component; the colliders, animator and drawing stay on. An
        // inactive setup switches off the whole object instead.
        logic.Enabled = !setup.Waiting;
        logic.Tharvalis = setup.Player;
        logic.movespeed = setup.MoveSpeed;
        logic.childobjecttrigger = presence;
        logic.backtothestarterpointobject = strikePoint;
        logic.layermask = GameLayers.Mask(GameLayers.Player);
        logic.bloodeffectfortharvalis = setup.PlayerBloodEffect;
        logic.Demage = setup.Demage;
        logic.DemageShield = setup.DemageShield;
        logic.shieldbarscript = setup.ShieldBar;
        logic.circleCollider = circle;
        logic.GroundCheckerflyingenemy = groundChecker;
        logic.layermask2 = GameLayers.Mask(GameLayers.Ground);
        logic.maxcan = setup.MaxHealth;
        logic.tharvalisgetDemagesound = Sound(root, setup.PlayerHitSound);
        logic.shieldsound = Sound(root, setup.ShieldSound);
        logic.shieldbreaksound = Sound(root, setup.ShieldBreakSound);

        var animator = root.AddComponent<Animator>();
        animator.Controller = FlyerClips.Controller;
        logic.FlyingEnemyAnimasyon = animator;
        var drawing = root.AddComponent<RigRenderer>();
        drawing.Rig = FlyerRig.Shared;
        drawing.SortingOrder = setup.SortingOrder;
        // The shadow is given world sizes, so the scale is multiplied in by hand: at 1.3 the feet
        // are 0.39 below the centre and the width is 1.17.
        FigureShadow.Add(root, BodyRadius * setup.Scale, 0.9f * setup.Scale, reach: 8f);
        root.AddComponent<CombatFeedback>().Material = HitMaterial.Flesh;
    }

    /// <summary>
    /// Adds a separate source per clip, so the three sounds do not share one Clip; a null clip adds
    /// nothing and leaves the logic's field null.
    /// </summary>
    private static AudioSource? Sound(GameObject root, AudioClip? clip)
    {
        if (clip == null) return null;
        var source = root.AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }
}
