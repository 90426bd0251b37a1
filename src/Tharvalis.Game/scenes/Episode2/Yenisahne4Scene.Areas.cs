using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;
using L = Tharvalis.Game.Scenes.Episode2.Yenisahne4Layout;

namespace Tharvalis.Game.Scenes.Episode2;

public static partial class Yenisahne4Scene
{
    /// <summary>
    /// The enemies of the four areas, each area a fight of its own: groups that wait along the
    /// corridor, some of them patrolling. Every one listed is removed by its death, so the
    /// area's gate opens once all are gone.
    /// </summary>
    public static readonly float[][] AreaEnemyX =
    {
        new[] { -106f, -99f, -91f, 4f, 12f, 20f, 38f, 44f, 50f },
        new[] { 70f, 77f, 84f, 91f, 99f, 108f, 116f },
        new[] { 146f, 153f, 160f, 190f, 204f, 258f, 266f, 274f, 306f, 316f, 326f, 342f },
        new[] { 398f, 407f, 416f, 566f, 575f, 584f, 628f, 640f, 722f, 736f },
    };

    private static void Areas(World world, Parts parts)
    {
        var enemies = world.CreateObject("Enemies");
        var lists = new[]
        {
            parts.Manager.enemiesInFirstArea, parts.Manager.enemiesInSecondArea, parts.Manager.enemies3, parts.Manager.enemies4,
        };
        for (int area = 0; area < AreaEnemyX.Length; area++)
        {
            var group = world.CreateObject("Area" + (area + 1), enemies);
            var xs = AreaEnemyX[area];
            for (int i = 0; i < xs.Length; i++)
            {
                float x = xs[i];
                var setup = parts.Fighter with
                {
                    Name = "Skeleton" + (area + 1) + "_" + (i + 1),
                    Position = new Vector3(x, StandY(FloorAt(x)), 0f),
                    FacingLeft = true,
                    // Deeper in the tombs they are tougher.
                    MaxHealth = 160 + area * 40,
                    Demage = 10 + area * 4,
                };
                var o = SkeletonFactory.Build(world, setup);
                o.SetParent(group, keepWorldPosition: true);
                lists[area].Add(o);
            }
        }
    }

    /// <summary>The height of a fighter's centre standing on the floor at that top.</summary>
    private static float StandY(float floorTop) =>
        floorTop + (SkeletonFactory.BodySize.Y / 2f - SkeletonFactory.BodyOffset.Y) * SkeletonFighterSetup.DefaultScale + 0.02f;
}
