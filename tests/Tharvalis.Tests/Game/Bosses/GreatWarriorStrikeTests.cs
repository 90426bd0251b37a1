/*
 * Checks what one blow from the great warrior takes from the hero, with and without the shield
 * raised. The test places the warrior beside the hero, optionally holds the shield up, and records
 * health and shield. It then calls the strike method itself and compares at once, without
 * stepping, so the result does not hang on the warrior's own timing.
 */
using System.Numerics;
using Tharvalis.Game;
using Tharvalis.Game.Content;
using Tharvalis.Tests.Game.Player;

namespace Tharvalis.Tests.Game.Bosses;

/// <summary>The great warrior's blow on the hero: health and blood in the open, only shield wear behind the shield.</summary>
public class GreatWarriorStrikeTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void His_blow_costs_health_or_behind_the_shield_only_the_shield(bool shielded)
    {
        using var f = new HeroFixture("yenisahne 4");
        var warrior = GreatWarriorFactory.Build(f.World, new GreatWarriorSetup
        {
            Position = new Vector3(2.2f, HeroFixture.GroundTop + GreatWarriorFactory.OriginAboveFloor, 0f),
            FacingLeft = true,
            Player = f.Hero,
            ShieldBar = f.ShieldBar,
            Hit = 50,
            ShieldWear = 30,
            PlayerBloodEffect = HeroFixture.Blood,
        }).GetComponent<TheGreatWarriorGucluAdam>()!;
        f.Settle();
        if (shielded)
        {
            // Holding the vertical input up raises the shield; the strike must wait until the
            // hero's state has really changed.
            f.Vertical = 1f;
            f.StepUntil(() => f.State == HeroStates.OnShield, 60);
        }
        int health = f.Health.currenhealthvalue;
        float shield = f.ShieldSlider.Value;

        warrior.FuriousTharvalisDetection();

        // Exactly one of the two drops: health by Hit (50) in the open, or the shield by
        // ShieldWear (30) when guarded.
        Assert.Equal(shielded ? health : health - 50, f.Health.currenhealthvalue);
        Assert.Equal(shielded ? shield - 30 : shield, f.ShieldSlider.Value, 0.01f);
        Assert.Equal(!shielded, f.Logged("TheGreatWarriorIsAttacking"));
    }
}
