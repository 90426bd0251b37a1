using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;

namespace Tharvalis.Game.Scenes.Arena;

/// <summary>
/// A crowd of fighters for measuring and for looking at a big fight: every kind in turn (a
/// flying creature every thirteenth), spread over the ground between the scene's "LeftWall" and
/// "RightWall" (the arena's ground floor where a scene has no such walls) on both sides of the
/// hero, awake and coming for him. Where the ground is too short for them all, the ranks wrap
/// round inside the walls, so a small floor holds a dense crowd.
/// </summary>
public static class ArenaCrowd
{
    public const int MaxFighters = 500;

    private static readonly FighterKind[] Kinds =
    {
        SkeletonFactory.Kind, SimpleSkeleton2Factory.Kind, BigAxeSkeletonFactory.Kind, CombatSkeletonFactory.Kind,
        SpartanFactory.Kind, CombatSkeleton2Factory.Kind, Spartan2Factory.Kind, LightSkeletonFactory.Kind,
        VikingFactory.Kind, SamuraiFactory.Kind, FastSkeletonFactory.Kind, ReducedSkeletonFactory.Kind,
    };

    /// <summary>Where the crowd may stand: between the inner faces of the scene's walls, three units clear of them.</summary>
    private static (float Left, float Right) Ground(World world)
    {
        float? left = Face(world.Find("LeftWall"), +1f), right = Face(world.Find("RightWall"), -1f);
        if (left is not float l || right is not float r || r - l < 12f) return (ArenaLayout.LeftWall + 3f, ArenaLayout.RightWall - 3f);
        return (l + 3f, r - 3f);
    }

    /// <summary>The x of a wall's face on the given side (+1 its right face, -1 its left).</summary>
    private static float? Face(GameObject? wall, float side)
    {
        var box = wall?.GetComponent<BoxCollider2D>();
        if (box == null) return null;
        return wall!.Transform.Position.X + box.Offset.X + side * box.Size.X * MathF.Abs(wall.Transform.LossyScale.X) / 2f;
    }

    /// <summary>Adds <paramref name="count"/> fighters to a scene with the hero; returns how many it added.</summary>
    public static int Add(World world, int count)
    {
        var hero = world.FindWithTag(Tags.Player);
        if (hero == null || count <= 0) return 0;
        count = Math.Min(count, MaxFighters);
        var shield = hero.GetComponentInChildren<shieldbar>(includeInactive: true);
        var blood = Effects.HeroBlood();
        var fighter = new SkeletonFighterSetup { Player = hero, ShieldBar = shield, PlayerBloodEffect = blood, ExplosionEffect = Effects.Explosion() };
        float heroX = hero.Transform.Position.X;
        var (left, right) = Ground(world);
        using (world.Building())
        {
            var crowd = world.CreateObject("Crowd");
            for (int i = 0; i < count; i++)
            {
                // Alternately right and left of the hero, further out each pair, wrapping inside the walls.
                float offset = 5f + 1.6f * (i / 2);
                float x = heroX + (i % 2 == 0 ? offset : -offset);
                float span = right - left;
                while (x > right) x -= span;
                while (x < left) x += span;
                GameObject o;
                if (i % 13 == 12)
                {
                    o = FlyerFactory.Build(world, new FlyerSetup
                    {
                        Name = "CrowdFlyer" + i, Position = new Vector3(x, ArenaLayout.FloorTop + 6f, 0f), Player = hero, ShieldBar = shield,
                        PlayerBloodEffect = blood,
                    });
                }
                else
                {
                    var kind = Kinds[i % Kinds.Length];
                    o = FighterFactory.Build(world, kind, fighter with
                    {
                        Name = "CrowdFighter" + i, Position = new Vector3(x, kind.StandingY(ArenaLayout.FloorTop), 0f), FacingLeft = x > heroX,
                    });
                }
                o.SetParent(crowd, keepWorldPosition: true);
            }
        }
        return count;
    }
}
