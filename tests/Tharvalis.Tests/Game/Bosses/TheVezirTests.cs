/*
 * Plays court fighter bosses in a bare fight world, frame by frame, and checks their dash, swing,
 * walk and death. Arena builds the fight with one boss and runs one frame before handing out its
 * parts; the tests then strike with gethurt, step the world and read health, animation state and
 * physics. The last test builds two bosses itself, because the king's fall depends on the vezir's.
 * Each test disposes its fight when it ends.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;
using Tharvalis.Tests.Game.Enemies;

namespace Tharvalis.Tests.Game.Bosses;

public class TheVezirTests
{
    private const float Y = FightFixture.StandingY + 0.3f;

    /// <summary>
    /// The hero stands at 0 unless told otherwise, so bossX is also the distance between the two. A
    /// small one such as 1.8 brings the boss to swing soon, and 30 leaves the dash test room.
    /// </summary>
    private static (FightFixture Fight, GameObject Boss, TheVezir Logic, Animator Animation) Arena(
        string name = TheVezir.VezirName, float bossX = 6f, float heroX = 0f, GameObject? closing = null, float interval = 1.5f)
    {
        var fight = FightFixture.Bare(heroX);
        var boss = CourtFighterFactory.Build(fight.World, new CourtFighterSetup
        {
            Name = name, Position = new Vector3(bossX, Y, 0f), FightEnabled = true, ShieldBar = fight.Shield,
            BloodEffect = FightFixture.BloodTemplate, ClosingScene = closing, AttackInterval = interval,
        });
        // The boss has lived through one frame before a test touches it, so the frame counts in
        // the tests start after this one.
        fight.Step();
        return (fight, boss, boss.GetComponent<TheVezir>()!, boss.GetComponent<Animator>()!);
    }

    [Fact]
    public void Four_hits_then_a_dash_during_which_and_after_the_fourth_no_hit_counts()
    {
        var (fight, _, vezir, animation) = Arena(bossX: 30f);
        using var _ = fight;
        // Four hits of 10 take the health from 100 to 60 with no frame between them, so the dash
        // they earn has not begun yet.
        for (int i = 0; i < 4; i++) vezir.gethurt(10);
        Assert.Equal(60, vezir.currenthealth);

        vezir.gethurt(10); // the fifth before the dash starts: ignored
        Assert.Equal(60, vezir.currenthealth);

        fight.Step(2);
        Assert.Equal(TheVezir.DashState, animation.GetCurrentStateName());
        // The hit counter is back at zero as soon as the dash state shows, not only when the dash
        // ends.
        Assert.Equal(0, vezir.sayac);
        vezir.gethurt(10); // during the dash: ignored
        Assert.Equal(60, vezir.currenthealth);

        Assert.True(fight.StepUntil(() => !animation.GetBool(TheVezir.DashBool), 60));
        Assert.True(fight.Logged("NOTDASHINGGG"));
        fight.Step(2);
        // Hits count again after the dash: 60 becomes 50, and the counter starts anew at 1.
        vezir.gethurt(10);
        Assert.Equal(50, vezir.currenthealth);
        Assert.Equal(1, vezir.sayac);
    }

    [Fact]
    public void The_dash_drives_the_boss_toward_the_hero_through_him()
    {
        var (fight, boss, vezir, _) = Arena(bossX: 8f);
        using var _ = fight;
        float startX = boss.Transform.Position.X;
        // Hits of 1 earn the dash just as well; it is their number that counts, not the damage.
        for (int i = 0; i < 4; i++) vezir.gethurt(1);
        fight.Step(10);
        // With the collider off the boss can pass through the hero instead of stopping against
        // him.
        Assert.False(boss.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.True(boss.Transform.Position.X < startX - 1f, $"dashed from {startX} to {boss.Transform.Position.X}");
        fight.Step(40);
        Assert.True(boss.GetComponent<BoxCollider2D>()!.Enabled);
        // The weight must come back together with the collider, or the boss would not fall as
        // before.
        Assert.Equal(3.5f, boss.GetComponent<Rigidbody2D>()!.GravityScale);
    }

    /// <summary>The dash's wait cut short (its sequences stopped, the boss set aside and back): it still gets its body and weight back.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dash_whose_wait_is_cut_short_still_ends(bool setAside)
    {
        var (fight, boss, vezir, animation) = Arena(bossX: 8f);
        using var _ = fight;
        fight.Step(2);
        // Starts the dash directly, without the four hits, so only its ending is under test.
        vezir.DASHINGGG();
        fight.Step(5);
        Assert.False(boss.GetComponent<BoxCollider2D>()!.Enabled);
        if (setAside)
        {
            boss.SetActive(false);
            // These 60 frames pass while the boss is inactive; the dash has to end after he is
            // back.
            fight.Step(60);
            boss.SetActive(true);
        }
        else vezir.StopAllSequences();
        // Both cases get the same 40 frames to give back the collider and the weight and to clear
        // the dash flag.
        fight.Step(40);
        Assert.True(boss.GetComponent<BoxCollider2D>()!.Enabled, "no body after the dash");
        Assert.Equal(3.5f, boss.GetComponent<Rigidbody2D>()!.GravityScale);
        Assert.False(animation.GetBool(TheVezir.DashBool));
    }

    [Fact]
    public void A_hit_during_the_swing_costs_health_without_breaking_the_swing()
    {
        var (fight, _, vezir, animation) = Arena(bossX: 1.8f);
        using var _ = fight;
        Assert.True(fight.StepUntil(() => animation.IsInState(TheVezir.AttackState), 120));
        vezir.gethurt(25);
        fight.Step();
        // The hit is paid in full, 100 - 25 = 75, while the attack state goes on.
        Assert.Equal(75, vezir.currenthealth);
        Assert.Equal(TheVezir.AttackState, animation.GetCurrentStateName());
    }

    [Theory]
    [InlineData(false, FightFixture.HeroHealth - 100, 100f)]
    [InlineData(true, FightFixture.HeroHealth, 0f)]
    public void One_blow_per_swing_lands_on_the_hero_or_on_his_raised_shield(bool guarding, int healthAfter, float shieldAfter)
    {
        var (fight, _, vezir, animation) = Arena(bossX: 1.8f, interval: 30f); // one swing in this test
        using var _ = fight;
        if (guarding) fight.HeroAnimation.Play(FightFixture.HeroGuard);
        Assert.True(fight.StepUntil(() => fight.Logged("Attacking Episode 3 GucluAdam"), 180));
        // By now the swing is over, as the last two checks confirm, so a second blow from it would
        // show in the numbers. One blow costs 100, taken either from the hero's health or from the
        // shield bar, which falls from 100 to 0, and never from both.
        fight.Step(80);
        Assert.Equal(healthAfter, fight.HeroHealthNow);
        Assert.Equal(shieldAfter, fight.ShieldSlider.Value);
        Assert.True(vezir.CanAttack);
        Assert.False(animation.GetBool(TheVezir.AttackBool));
    }

    [Fact]
    public void The_vezir_walks_at_the_hero_and_dies_at_zero()
    {
        var (fight, boss, vezir, animation) = Arena(bossX: 10f);
        using var _ = fight;
        fight.Step(30);
        Assert.True(boss.Transform.Position.X < 10f);
        Assert.True(animation.GetBool(TheVezir.WalkBool));
        Assert.True(boss.Transform.LocalScale.X < -1f); // faces the hero on its left

        // Exactly the full health, so this tests the edge at zero and not below it.
        vezir.gethurt(100);
        fight.Step(2);
        Assert.False(vezir.Enabled);
        Assert.Equal(TheVezir.DeathState, animation.GetCurrentStateName());
    }

    [Fact]
    public void The_king_falls_only_after_the_vezir_and_then_the_closing_scene_begins()
    {
        var fight = FightFixture.Bare(0f);
        using var _ = fight;
        var closing = fight.World.CreateObject("SONARASAHNE");
        // Starts inactive, so that finding it active later can only come from the fight's end.
        closing.SetActive(false);
        var vezir = CourtFighterFactory.Build(fight.World, new CourtFighterSetup { Name = TheVezir.VezirName, Position = new Vector3(20f, Y, 0f), FightEnabled = true });
        var king = CourtFighterFactory.Build(fight.World, new CourtFighterSetup
        {
            Name = TheVezir.KingName, Position = new Vector3(-20f, Y, 0f), FightEnabled = true, ClosingScene = closing, FacingLeft = false,
        });
        fight.Step();
        var kingFight = king.GetComponent<TheVezir>()!;

        // More than the king's whole health, yet he must stay enabled for the 30 frames in which
        // the vezir still stands.
        kingFight.gethurt(150);
        fight.Step(30);
        Assert.True(kingFight.Enabled, "the king keeps fighting while the vezir stands");
        Assert.False(closing.ActiveSelf);

        // The king gets no second hit: the vezir's fall alone lets the earlier one take effect,
        // and the closing scene opens within three frames.
        vezir.GetComponent<TheVezir>()!.gethurt(150);
        fight.Step(3);
        Assert.False(kingFight.Enabled);
        Assert.True(closing.ActiveSelf);
    }
}
