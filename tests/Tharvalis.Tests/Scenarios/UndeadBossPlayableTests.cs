using Tharvalis.Engine;
using Tharvalis.Game;

namespace Tharvalis.Tests.Scenarios;

public class UndeadBossPlayableTests
{
    /// <summary>
    /// The fight is winnable by a player who plays it as it asks: close in and strike, raise the
    /// shield while the scythe is up. (One who never guards loses; that is the fight.)
    /// </summary>
    [Fact]
    public void A_player_who_closes_in_strikes_and_guards_the_wind_ups_beats_the_boss_with_the_golden_hearts()
    {
        using var f = new UndeadBossFixture();
        f.Play((frame, input) =>
        {
            float dx = f.Boss.Transform.Position.X - f.Hero.Transform.Position.X;
            // The scythe is raised: shield up until the blow has passed.
            if (f.State == Tharvalis.Game.Content.UndeadAnimatorController.AttackState && MathF.Abs(dx) < 5f) input.Vertical = 1f;
            else if (MathF.Abs(dx) > 1.6f) input.Horizontal = MathF.Sign(dx);
            else if (frame % 18 < 2) input.Fire1 = true;
        });
        bool won = f.StepUntil(() => f.Health.Currenthealthvalue <= 0 || f.HeroHealth.currenhealthvalue <= 0, 60 * 60 * 6);
        Assert.True(won && f.Health.Currenthealthvalue <= 0, $"boss at {f.Health.Currenthealthvalue}, hero at {f.HeroHealth.currenhealthvalue}");
    }
}
