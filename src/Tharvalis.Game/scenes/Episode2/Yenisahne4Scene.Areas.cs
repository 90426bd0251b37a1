using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;
using L = Tharvalis.Game.Scenes.Episode2.Yenisahne4Layout;

namespace Tharvalis.Game.Scenes.Episode2;

public static partial class Yenisahne4Scene
{
    /// <summary>The kinds that stand in the corridor.</summary>
    public enum Foe { Skeleton, Combat, Fast, Dark, Bronze, Flyer }

    /// <summary>
    /// The enemies of the four areas, each area a fight of its own: groups that wait along the
    /// corridor. Every listed one is removed by its death (the skeletons blow up, the armoured
    /// ones crumble, the fast ones burn), so the area's gate opens once all are gone. The hits
    /// on the dark and the bronze skeleton reach the one of each made last: there is one of each.
    /// </summary>
    public static readonly (float X, Foe Kind)[][] AreaEnemies =
    {
        new[]
        {
            (-106f, Foe.Skeleton), (-99f, Foe.Skeleton), (-91f, Foe.Combat), (4f, Foe.Fast), (12f, Foe.Skeleton),
            (20f, Foe.Combat), (38f, Foe.Skeleton), (44f, Foe.Fast), (50f, Foe.Combat),
        },
        // The vault of area 2 is the flyers' roost.
        new[] { (70f, Foe.Fast), (77f, Foe.Flyer), (84f, Foe.Combat), (91f, Foe.Flyer), (99f, Foe.Dark), (108f, Foe.Flyer), (116f, Foe.Flyer) },
        new[]
        {
            (146f, Foe.Combat), (153f, Foe.Skeleton), (160f, Foe.Combat), (190f, Foe.Fast), (204f, Foe.Fast), (258f, Foe.Skeleton),
            (266f, Foe.Bronze), (274f, Foe.Combat), (306f, Foe.Skeleton), (316f, Foe.Combat), (326f, Foe.Skeleton), (342f, Foe.Combat),
        },
        new[]
        {
            (398f, Foe.Combat), (407f, Foe.Fast), (416f, Foe.Combat), (566f, Foe.Skeleton), (575f, Foe.Flyer), (584f, Foe.Combat),
            (628f, Foe.Skeleton), (640f, Foe.Fast), (722f, Foe.Combat), (736f, Foe.Skeleton),
        },
    };

    private static void Areas(World world, Parts parts)
    {
        var enemies = world.CreateObject("Enemies");
        var lists = new[]
        {
            parts.Manager.enemiesInFirstArea, parts.Manager.enemiesInSecondArea, parts.Manager.enemies3, parts.Manager.enemies4,
        };
        var groups = new GameObject[AreaEnemies.Length];
        for (int area = 0; area < AreaEnemies.Length; area++)
        {
            groups[area] = world.CreateObject("Area" + (area + 1), enemies);
            var foes = AreaEnemies[area];
            for (int i = 0; i < foes.Length; i++)
            {
                var o = Enemy(world, parts, groups[area], area, foes[i].X, foes[i].Kind, "Enemy" + (area + 1) + "_" + (i + 1));
                lists[area].Add(o);
            }
        }
    }

    /// <summary>How high the flyers patrol over the floor, and how far to each side of where they start.</summary>
    public const float FlyerHeight = 4.2f;
    public const float FlyerPatrol = 5f;

    private static GameObject Enemy(World world, Parts parts, GameObject group, int area, float x, Foe foe, string name)
    {
        if (foe == Foe.Flyer)
        {
            return Corridor.CorridorFlyers.OverArea(world, group, parts.Fighter, name, x, FloorAt(x), FlyerHeight, FlyerPatrol,
                100 + area * 30, 12 + area * 3);
        }
        var kind = foe switch
        {
            Foe.Combat => CombatSkeletonFactory.Kind,
            Foe.Fast => FastSkeletonFactory.Kind,
            Foe.Dark => SimpleSkeleton2Factory.Kind,
            Foe.Bronze => CombatSkeleton2Factory.Kind,
            _ => SkeletonFactory.Exploding,
        };
        // Deeper in the tombs they are tougher.
        return Corridor.CorridorKit.AreaFighter(world, group, kind, parts.Fighter, name, x, FloorAt(x), 160 + area * 40, 10 + area * 4);
    }
}
