using System.Text;
using Tharvalis.Engine;
using Tharvalis.Game;

namespace Tharvalis.Tests.Scenarios.Corridors;

/// <summary>
/// Plays a corridor episode with the invincible assist and the <see cref="CorridorWalker"/>
/// from saved progress (a fresh start as the menu makes it, or a checkpoint passed before) until
/// the checkpoint asked for is saved, and says where he was held if it never is.
/// </summary>
internal static class CorridorCrossing
{
    public const string FreshStart = "CheckPoint1";

    /// <summary>Whether the walker saves <paramref name="target"/> within <paramref name="maxFrames"/>, with what he reached otherwise.</summary>
    public static (bool Reached, string Report) Cross(string scene, string from, string target, int maxFrames)
    {
        // A fresh start plays the opening; a checkpoint is picked up with the opening seen.
        using var f = new Run(scene, from, from == FreshStart ? 0 : 1);
        Assists.Invincible = true;
        var walker = new CorridorWalker(f.Hero, f.Corridor);
        f.Play(walker.Play);
        bool reached = f.StepUntil(() => f.World.Store.GetString(SaveKeys.Checkpoint) == target, maxFrames);
        return (reached, reached ? "" : Report(f));
    }

    private static string Report(Run f)
    {
        var p = f.Hero.Transform.Position;
        var s = new StringBuilder();
        s.Append($"after {f.Frame} frames \"checkpoint\" is {f.World.Store.GetString(SaveKeys.Checkpoint)}; ");
        s.Append($"the hero is at ({p.X:0.##}, {p.Y:0.##}); standing:");
        for (int k = 1; k <= 4; k++)
        {
            foreach (var e in f.Area(k))
            {
                if (e.IsGone() || !e!.ActiveInHierarchy) continue;
                var q = e.Transform.Position;
                s.Append($" area {k} {e.Name} ({q.X:0.#}, {q.Y:0.#})");
            }
        }
        return s.ToString();
    }

    private sealed class Run(string scene, string checkpoint, int continued)
        : CorridorFixture(scene, static _ => 0f, checkpoint, continued, null);
}
