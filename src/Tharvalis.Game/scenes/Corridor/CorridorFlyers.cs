using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;

namespace Tharvalis.Game.Scenes.Corridor;

/// <summary>
/// A flying creature of the corridors: it patrols between two markers under the vault until
/// its detection zone notices the hero, then hunts him (<see cref="Yenisahne4UcanpislikAyarlayıcı"/>).
/// Its death removes it five seconds later.
/// </summary>
public static class CorridorFlyers
{
    public const float DetectionRadius = 6f;

    /// <summary>One of an area's flyers: over the floor at x, patrolling <paramref name="patrol"/> to each side, sharing the area's hero links.</summary>
    public static GameObject OverArea(World world, GameObject parent, SkeletonFighterSetup shared, string name, float x, float floorTop,
        float height, float patrol, int maxHealth, int damage) =>
        Patrolling(world, parent, new FlyerSetup
        {
            Name = name,
            Position = new Vector3(x, floorTop + height, 0f),
            Player = shared.Player,
            ShieldBar = shared.ShieldBar,
            PlayerBloodEffect = shared.PlayerBloodEffect,
            MaxHealth = maxHealth,
            Demage = damage,
        }, x - patrol, x + patrol);

    public static GameObject Patrolling(World world, GameObject parent, FlyerSetup setup, float patrolLeft, float patrolRight)
    {
        var o = FlyerFactory.Build(world, setup with { Waiting = true });
        o.SetParent(parent, keepWorldPosition: true);
        using (world.Building())
        {
            float y = setup.Position.Y;
            var left = SceneKit.Marker(world, setup.Name + "PatrolLeft", new Vector2(patrolLeft, y), parent);
            var right = SceneKit.Marker(world, setup.Name + "PatrolRight", new Vector2(patrolRight, y), parent);
            var detection = world.CreateObject("PlayerDetection", o);
            detection.Layer = GameLayers.Sensor;
            var zone = detection.AddComponent<CircleCollider2D>();
            zone.Radius = DetectionRadius / setup.Scale;
            zone.IsTrigger = true;
            detection.AddComponent<PlayerDetection>();
            var patrol = o.AddComponent<PatrollingForEnemies>();
            patrol.PatrollingState1 = left;
            patrol.PatrollingState2 = right;
            patrol.Patrollingspeed = 2.2f;
            o.AddComponent<Yenisahne4UcanpislikAyarlayıcı>();
        }
        return o;
    }
}
