using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;

namespace Tharvalis.Game.Scenes.Arena;

/// <summary>
/// A crowd of fighters for measuring and for looking at a big fight: every kind in turn (a
/// flying creature every thirteenth), spread over the arena's ground floor on both sides of
/// the hero, awake and coming for him.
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
        float left = ArenaLayout.LeftWall + 3f, right = ArenaLayout.RightWall - 3f;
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
