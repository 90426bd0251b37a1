using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;
using Tharvalis.Game.Scenes.Corridor;

namespace Tharvalis.Game.Scenes.Episode3;

public static partial class Yenisahne5Scene
{
    /// <summary>The kinds that haunt the forest road.</summary>
    public enum Foe { Fast, Skeleton, Combat, Flyer }

    /// <summary>
    /// The enemies of the four stretches (7, 7, 12 and 9, as many as the checkpoint manager
    /// counts), in groups along the road: above all the fast skeletons, which notice the hero,
    /// dash at him and burn up when they fall, with skeletons and combat skeletons among them and
    /// flyers under the oaks. Every one listed leaves when it dies, so the stretch's gate opens
    /// once all are gone.
    /// </summary>
    public static readonly (float X, Foe Kind)[][] AreaEnemies =
    {
        new[] { (-120f, Foe.Fast), (-112f, Foe.Skeleton), (-60f, Foe.Fast), (-52f, Foe.Fast), (-30f, Foe.Combat), (-20f, Foe.Fast), (-14f, Foe.Skeleton) },
        new[] { (30f, Foe.Fast), (44f, Foe.Combat), (72f, Foe.Flyer), (84f, Foe.Fast), (90f, Foe.Flyer), (108f, Foe.Fast), (116f, Foe.Combat) },
        new[]
        {
            (150f, Foe.Fast), (158f, Foe.Fast), (170f, Foe.Combat), (222f, Foe.Skeleton), (250f, Foe.Fast), (262f, Foe.Flyer),
            (290f, Foe.Fast), (300f, Foe.Combat), (350f, Foe.Fast), (400f, Foe.Skeleton), (430f, Foe.Fast), (446f, Foe.Combat),
        },
        new[] { (530f, Foe.Fast), (540f, Foe.Fast), (580f, Foe.Combat), (610f, Foe.Flyer), (650f, Foe.Fast), (664f, Foe.Skeleton), (720f, Foe.Fast), (740f, Foe.Combat), (760f, Foe.Fast) },
    };

    /// <summary>How high the flyers patrol over the road, and how far to each side of where they start.</summary>
    public const float FlyerHeight = 4.4f;
    public const float FlyerPatrol = 5f;

    private static void Areas(World world, Parts parts)
    {
        var enemies = world.CreateObject("Enemies");
        var lists = new[]
        {
            parts.Manager.enemiesInFirstArea, parts.Manager.enemiesInSecondArea, parts.Manager.enemies3, parts.Manager.enemies4,
        };
        for (int area = 0; area < AreaEnemies.Length; area++)
        {
            var group = world.CreateObject("Area" + (area + 1), enemies);
            var foes = AreaEnemies[area];
            for (int i = 0; i < foes.Length; i++)
                lists[area].Add(Enemy(world, parts, group, area, foes[i].X, foes[i].Kind, "Enemy" + (area + 1) + "_" + (i + 1)));
        }
    }

    private static GameObject Enemy(World world, Parts parts, GameObject group, int area, float x, Foe foe, string name)
    {
        if (foe == Foe.Flyer)
        {
            return CorridorFlyers.OverArea(world, group, parts.Fighter, name, x, FloorAt(x), FlyerHeight, FlyerPatrol,
                120 + area * 30, 14 + area * 3);
        }
        var kind = foe switch
        {
            Foe.Fast => FastSkeletonFactory.Kind,
            Foe.Combat => CombatSkeletonFactory.Kind,
            _ => SkeletonFactory.Exploding,
        };
        // Deeper in the forest they are tougher.
        return CorridorKit.AreaFighter(world, group, kind, parts.Fighter, name, x, FloorAt(x), 180 + area * 40, 12 + area * 4);
    }

    /// <summary>The forest's traps: push traps in the hollows, plates that loose a spiked ball or a blast, a ledge over the road.</summary>
    private static void Traps(World world, Parts parts)
    {
        var traps = world.CreateObject("Traps");
        CorridorTraps.PushTrap(world, traps, "PushTrap1", new Vector2(-86f, FloorAt(-86f)), 3.2f);
        CorridorTraps.PushTrap(world, traps, "PushTrap2", new Vector2(79f, FloorAt(79f)), 2.6f);
        CorridorTraps.PressurePlate(world, traps, "PressurePlate1", new Vector2(190f, FloorAt(190f)),
            new Vector2(234f, FloorAt(234f) + CorridorTraps.SpikeBallRadius), CorridorTraps.SpikeBall(parts.Hero));
        CorridorTraps.JumpThroughLedge(world, traps, "Ledge1", new Vector2(LedgeX, FloorAt(LedgeX) + LedgeHeight), 6f, parts.Hero, P);
        CorridorTraps.PushTrap(world, traps, "PushTrap3", new Vector2(468f, FloorAt(468f)), 3f);
        CorridorTraps.PressurePlate(world, traps, "PressurePlate2", new Vector2(630f, FloorAt(630f)),
            new Vector2(637f, FloorAt(637f) + 1.2f), CorridorTraps.Blast(hit: 90));
        CorridorTraps.PushTrap(world, traps, "PushTrap4", new Vector2(700f, FloorAt(700f)), 2.8f);

        // Chests "Chest8" to "Chest13" stand at these markers, one on the ledge.
        var chests = world.CreateObject("Chests");
        for (int i = 0; i < ChestX.Length; i++)
        {
            float x = ChestX[i];
            float top = x == LedgeX ? FloorAt(x) + LedgeHeight + CorridorTraps.LedgeThickness / 2f : FloorAt(x);
            CorridorTraps.ChestMarker(world, chests, i == 0 ? "ChestPlace" : "ChestPlace" + i, new Vector2(x, top));
        }
        // The shrine of the shop, past the third gate.
        SceneKit.Marker(world, "ShopArea", new Vector2(ShopX, FloorAt(ShopX) + 1f), chests);
    }

    public static readonly float[] ChestX = { -205f, -70f, 100f, LedgeX, 560f, 770f };
    public const float LedgeX = 300f;
    public const float LedgeHeight = 2.8f;
    public const float ShopX = 515f;
}
