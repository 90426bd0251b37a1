using Tharvalis.Engine;
using Tharvalis.Game;

namespace Tharvalis.Tests.Scenarios.Episode2;

public class GreatWarriorPlayableTests
{
    /// <summary>
    /// From the last checkpoint, a player who walks to the tomb, sits through the meeting, then
    /// closes in and strikes and raises the shield while the warrior swings, beats him with the
    /// sword's first upgrade (the coins of episode 1 buy it); with the new-game sword the same
    /// player falls just short, which is the fight asking for the shop.
    /// </summary>
    [Fact]
    public void A_player_who_strikes_and_guards_his_swings_beats_the_great_warrior_with_the_first_sword_upgrade()
    {
        using var f = new Episode2Fixture("CheckPoint5", store: s => s.SetInt(SaveKeys.SwordDamage, 80));
        f.Step(2);
        var animator = f.WarriorAnimator;
        f.Play((frame, input) =>
        {
            float dx = f.Warrior.Transform.Position.X - f.Hero.Transform.Position.X;
            bool swinging = animator.GetBool(TheGreatWarriorGucluAdam.AttackBool) || animator.GetBool(TheGreatWarriorGucluAdam.Attack2Bool);
            if (swinging && MathF.Abs(dx) < 4f) input.Vertical = 1f;
            else if (MathF.Abs(dx) > 2f) input.Horizontal = MathF.Sign(dx);
            else if (frame % 18 < 2) input.Fire1 = true;
        });
        Assert.True(f.StepUntil(() => f.Fight.Enabled && f.Fight.CurrentHealth > 0, 60 * 90), "the fight never began");
        bool over = f.StepUntil(() => f.Fight.CurrentHealth <= 0 || f.Health.currenhealthvalue <= 0, 60 * 60 * 8);
        Assert.True(over && f.Fight.CurrentHealth <= 0, $"warrior at {f.Fight.CurrentHealth}, hero at {f.Health.currenhealthvalue}");
    }
}
