/*
 * Drives the axe boss through its fight and checks how counted hits turn into a dash or a spin,
 * how it approaches and strikes the hero, and how it dies. Each test builds a bare arena, feeds
 * damage through GetDemage or sets counters and animator flags directly, then steps the fixture so
 * that the boss's logic and animator can react. Health and hit counters change within the call,
 * while moves and animation states need steps, so the number of steps before an assertion matters.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;
using Tharvalis.Tests.Game.Enemies;

namespace Tharvalis.Tests.Game.Bosses;

public class BossScriptAITests
{
    /// <summary>
    /// Returns the pieces the tests touch after one step has run. The fixture is handed out
    /// undisposed, so each caller takes ownership with its own using declaration.
    /// </summary>
    private static (FightFixture Fight, GameObject Boss, BossScriptAI Ai, Animator Animation) Arena(float bossX = 20f, float heroX = 0f)
    {
        var fight = FightFixture.Bare(heroX);
        var boss = AxeBossFactory.Build(fight.World, new AxeBossFactory.Setup
        {
            Position = new Vector3(bossX, FightFixture.StandingY + 0.5f, 0f), ShieldBar = fight.Shield, BloodEffect = FightFixture.BloodTemplate,
        });
        fight.Step();
        return (fight, boss, boss.GetComponent<BossScriptAI>()!, boss.GetComponent<Animator>()!);
    }

    [Fact]
    public void The_third_counted_hit_dashes_and_the_eighth_spins()
    {
        var (fight, boss, ai, animation) = Arena();
        using var _ = fight;
        for (int i = 0; i < 3; i++) ai.GetDemage(10);
        fight.Step();
        Assert.True(animation.GetBool(BossScriptAI.DashBool));
        Assert.Equal(0, ai.counterdash);
        // For the length of the dash the collider is off and gravity is zero, so the boss neither
        // bumps into the hero nor falls; the collider must return when the dash flag clears.
        Assert.False(boss.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.Equal(0f, boss.GetComponent<Rigidbody2D>()!.GravityScale);
        Assert.True(fight.StepUntil(() => !animation.GetBool(BossScriptAI.DashBool), 120));
        Assert.True(boss.GetComponent<BoxCollider2D>()!.Enabled);

        // The dash cleared only its own counter. The spin counter kept the first 3 hits, so 5 more
        // bring it to 8.
        for (int i = 0; i < 5; i++) ai.GetDemage(10);
        Assert.Equal(8, ai.counterspinattack);
        fight.Step();
        Assert.True(ai.super);
        Assert.Equal(0, ai.counterspinattack);
        // The super flag is set in the step that sees the eighth hit; the animator is given two
        // more steps to reach the spin state.
        fight.Step(2);
        Assert.Equal(AxeBossAnimatorController.SpinState, animation.GetCurrentStateName());

        int health = ai.currenthealht;
        ai.GetDemage(10); // during the spin: costs health, does not count
        Assert.Equal(health - 10, ai.currenthealht);
        Assert.Equal(0, ai.counterspinattack);
        Assert.True(fight.StepUntil(() => !ai.super, 240));
        // The spin's end leaves the timer one second above its default; the comparison rounds to
        // one decimal because the timer may already have run a little.
        Assert.Equal(ai.DefaultTimer + 1f, ai.timer, 1);
    }

    [Fact]
    public void Dash_attack_and_spin_asked_together_are_all_called_off()
    {
        var (fight, _, ai, animation) = Arena();
        using var _ = fight;
        // Both counters start above zero so that the final zeros prove a reset and not just
        // untouched fields.
        ai.counterdash = 2;
        ai.counterspinattack = 5;
        animation.SetBool(BossScriptAI.DashBool, true);
        animation.SetBool(BossScriptAI.AttackBool, true);
        animation.SetBool(BossScriptAI.SuperBool, true);
        fight.Step();
        Assert.False(animation.GetBool(BossScriptAI.DashBool) || animation.GetBool(BossScriptAI.AttackBool) || animation.GetBool(BossScriptAI.SuperBool));
        Assert.Equal((0, 0), (ai.counterdash, ai.counterspinattack));
    }

    [Fact]
    public void It_walks_at_the_hero_turned_toward_him_and_swings_its_axes_when_he_is_in_reach()
    {
        var (fight, boss, ai, animation) = Arena(bossX: 8f);
        using var _ = fight;
        Assert.True(fight.StepUntil(() => fight.Logged("Hit the Player"), 600));
        Assert.True(boss.Transform.Position.X < 8f);
        // The sign of the X scale is the facing, negative for left. Its size stays above 1, so a
        // turn must keep the boss's scale.
        Assert.True(boss.Transform.LocalScale.X < -1f);
        // Leaves time for the swing to finish, so the 40 health lost is the total and not a
        // partial count.
        fight.Step(60);
        Assert.Equal(FightFixture.HeroHealth - 40, fight.HeroHealthNow);

        // The hero steps round behind it: it turns to face him.
        fight.PutHero(boss.Transform.Position.X + 3f);
        fight.Step(2);
        Assert.True(boss.Transform.LocalScale.X > 1f);
    }

    [Fact]
    public void At_zero_health_it_dies_and_stops_turning()
    {
        var (fight, boss, ai, animation) = Arena(bossX: 5f);
        using var _ = fight;
        ai.GetDemage(1000);
        fight.Step(2);
        Assert.True(ai.isdead);
        Assert.Equal(AxeBossAnimatorController.DeathState, animation.GetCurrentStateName());
        // The hero is moved to the right of the dead boss, where a living one would turn to face
        // him; an unchanged scale shows that turning has stopped.
        float sx = boss.Transform.LocalScale.X;
        fight.PutHero(boss.Transform.Position.X + 4f);
        fight.Step(5);
        Assert.Equal(sx, boss.Transform.LocalScale.X);
    }
}
