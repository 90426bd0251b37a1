using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Autoplay;

/// <summary>
/// What lies about for the taking, as a player sees it between fights: coins, hearts when he is
/// hurt, power orbs, and chests not yet opened, near him on his own level.
/// </summary>
public sealed class Pickups
{
    /// <summary>Farther than this (in x) a pickup is left for later.</summary>
    public const float Reach = 10f;

    /// <summary>A chest is worth a longer walk.</summary>
    public const float ChestReach = 16f;

    /// <summary>Within this height of him a pickup is on his level.</summary>
    public const float Level = 1.6f;

    private readonly List<GameObject> found = new(64);
    private readonly List<ChestScript> chests = new(32);

    /// <summary>The x of the nearest thing worth fetching, if any.</summary>
    public bool Nearest(World world, Vector2 at, bool hurt, out float x)
    {
        x = 0f;
        float best = float.MaxValue;
        Consider(world, Tags.Coin, at, Reach, ref best, ref x);
        Consider(world, Tags.Power, at, Reach, ref best, ref x);
        if (hurt) Consider(world, Tags.Heart, at, Reach, ref best, ref x);
        world.FindObjectsOfType(chests);
        for (int i = 0; i < chests.Count; i++)
        {
            var c = chests[i];
            if (c.opened) continue;
            var anim = c.GetComponent<Animator>();
            if (anim != null && anim.IsInState(ChestScript.OpenedState)) continue;
            var p = c.Transform.Position2D;
            float d = MathF.Abs(p.X - at.X);
            if (d < ChestReach && MathF.Abs(p.Y - at.Y) < Level + 0.8f && d < best)
            {
                best = d;
                x = p.X;
            }
        }
        return best < float.MaxValue;
    }

    private void Consider(World world, string tag, Vector2 at, float reach, ref float best, ref float x)
    {
        world.FindAllWithTag(tag, found);
        for (int i = 0; i < found.Count; i++)
        {
            var p = found[i].Transform.Position2D;
            float d = MathF.Abs(p.X - at.X);
            if (d < reach && MathF.Abs(p.Y - at.Y) < Level && d < best)
            {
                best = d;
                x = p.X;
            }
        }
    }
}
