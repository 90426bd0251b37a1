using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;

namespace Tharvalis.Tests.Game.Player;

/// <summary>
/// A hero whose last blow finds him on something that is no ground (a corpse, a fighter, a crate)
/// still falls: once he lies still there his death plays, so the death screen and its Restart
/// come as they do on the ground instead of never.
/// </summary>
public class DeathOffTheGroundTests
{
    private const float CrateTop = HeroFixture.GroundTop + 0.6f;

    [Theory]
    [InlineData(false)] // he slides off the crate and dies on the ground
    [InlineData(true)]  // walls at both sides hold him on it: he dies there once he lies still
    public void Killed_on_a_crate_his_death_still_plays(bool walledIn)
    {
        using var f = new HeroFixture(
            links: l => l.Position = HeroFactory.StandingAt(0f, CrateTop + 0.02f),
            more: w =>
            {
                var crate = w.CreateObject("Crate");
                crate.Layer = GameLayers.Enemy;
                crate.Transform.Position = new Vector3(0f, HeroFixture.GroundTop + 0.3f, 0f);
                crate.AddComponent<BoxCollider2D>().Size = new Vector2(8f, 0.6f);
                if (!walledIn) return;
                foreach (float x in new[] { -0.95f, 0.95f })
                {
                    var wall = w.CreateObject("Wall");
                    wall.Layer = GameLayers.Enemy;
                    wall.Transform.Position = new Vector3(x, CrateTop + 1.5f, 0f);
                    wall.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 3f);
                }
            });
        f.Seconds(0.1f);
        f.Health.demage(f.Health.maxhealtvalue * 4);

        // He slides off what holds him and falls, or, held where he cannot slide, lies still and falls there.
        f.StepUntil(() => f.State == HeroStates.Death, 60 * 4, "his death after the crate");
    }
}
