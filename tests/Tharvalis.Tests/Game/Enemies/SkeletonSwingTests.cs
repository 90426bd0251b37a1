/*
 * Steps skeleton fighters against a hero in a FightFixture and checks when a swing starts, when it
 * lands and what holds it back. Each test builds its own fixture, runs frames, then reads the
 * fighter's logic, its animator flags and the hero's health. Two times decide a swing:
 * timertoattack follows game time, lasttimertoattack keeps the time of the last swing, and their
 * difference must be greater than 2. Several tests set the walk flag by hand as a probe: if the
 * flag is still set after a frame, the logic did not write it in that frame.
 */
using Tharvalis.Game;
using Tharvalis.Game.Content;

namespace Tharvalis.Tests.Game.Enemies;

public class SkeletonSwingTests
{
    /// <summary>The hero stands just inside the fighter's reach (fighter at 0 facing right).</summary>
    private const float InReachX = 1.3f;

    /// <summary>Frames of a quarter second keep game time exact, so the swing interval can be met to the bit.</summary>
    private const float QuarterSecond = 0.25f;

    [Fact]
    public void In_reach_it_swings_only_once_more_than_two_seconds_have_passed_and_stands_meanwhile()
    {
        using var f = new FightFixture(heroX: InReachX);
        // Seven frames of 0.25 s give exactly 1.75 s, so the next frame lands on 2 with no
        // rounding and the comparison can be tested at its edge.
        for (int i = 0; i < 7; i++) f.World.Step(QuarterSecond);
        Assert.Equal(1.75f, f.Logic.timertoattack);
        Assert.True(f.Logic.InReach);
        Assert.False(f.Animation.GetBool(SkeletonCharacterLogic.WalkBool));
        Assert.False(f.Logic.isAttacking);

        // Exactly 2 s after the last swing (game time 0): nothing changes, not even the walk flag.
        f.Animation.SetBool(SkeletonCharacterLogic.WalkBool, true);
        // The eighth frame makes the difference exactly 2, which is not yet more than 2. The walk
        // flag set above stays true, so at this point the logic neither swings nor clears the
        // flag.
        f.World.Step(QuarterSecond);
        Assert.Equal(2f, f.Logic.timertoattack - f.Logic.lasttimertoattack);
        Assert.False(f.Logic.isAttacking);
        Assert.True(f.Animation.GetBool(SkeletonCharacterLogic.WalkBool));

        // The ninth frame brings 2.25 s. The swing starts and stores that time, from which the
        // next interval is counted.
        f.World.Step(QuarterSecond);
        Assert.True(f.Logic.isAttacking);
        Assert.True(f.Animation.GetBool(SkeletonCharacterLogic.AttackBool));
        Assert.Equal(2.25f, f.Logic.lasttimertoattack);
        Assert.Equal(SkeletonCharacterLogic.AttackState, f.Animation.GetCurrentStateName());
    }

    [Fact]
    public void A_swing_lands_at_its_strike_frame_and_the_next_comes_more_than_two_seconds_later()
    {
        // At 4 the hero is out of reach, so the fighter has to walk up before its first swing can
        // count.
        using var f = new FightFixture(heroX: 4f);
        var hits = new List<double>();
        f.Step();
        int health = f.HeroHealthNow;
        Assert.Equal(FightFixture.HeroHealth, health);
        // About seven seconds of play. Swings start a little after 2, 4 and 6 s, so three hits fit
        // and a fourth does not.
        for (int frame = 1; frame < 60 * 7; frame++)
        {
            f.Step();
            if (f.HeroHealthNow != health)
            {
                // Health is compared with the last value seen, so a frame that took the damage
                // twice would fail here.
                Assert.Equal(health - f.Logic.Demage, f.HeroHealthNow);
                health = f.HeroHealthNow;
                hits.Add(f.World.Time.Time);
                Assert.True(f.Logged("I hit the player tharvalis"));
                Assert.True(f.Logic.tharvalisgetDemagesound!.IsPlaying);
                Assert.NotNull(f.World.Find("TharvalisBlood(Clone)"));
            }
        }

        // It walked up to the hero (he did not move), then swung at game time above 2 s.
        Assert.InRange(f.Fighter.Transform.Position.X, 2f, 4f);
        Assert.Equal(3, hits.Count);
        // The swing starts just past 2 s but takes health StrikeTime later, so both bounds are
        // shifted by it.
        Assert.InRange(hits[0], 2f + SkeletonFactory.Motion.StrikeTime, 2.2f + SkeletonFactory.Motion.StrikeTime);
        Assert.InRange(hits[1] - hits[0], 2.0, 2.1);
        Assert.InRange(hits[2] - hits[1], 2.0, 2.1);
    }

    [Fact]
    public void A_side_cut_scene_holds_the_swing_and_leaves_the_walk_flag_as_it_was_after_two_seconds()
    {
        using var f = new FightFixture(heroX: InReachX);
        f.SideCutscene(true);
        f.Step(60);
        Assert.False(f.Animation.GetBool(SkeletonCharacterLogic.WalkBool));
        f.Animation.SetBool(SkeletonCharacterLogic.WalkBool, true);
        // About one second in, the logic still clears the walk flag each frame in reach, even
        // though the cut scene is on.
        f.Step();
        Assert.False(f.Animation.GetBool(SkeletonCharacterLogic.WalkBool));

        // Past 2 s: no swing, and the walk flag is no longer touched.
        f.Step(70);
        f.Animation.SetBool(SkeletonCharacterLogic.WalkBool, true);
        // 131 frames, about 2.2 s, have passed before the flag is set again, and it now survives
        // 60 more. The last swing time of 0 shows that no swing began in between.
        f.Step(60);
        Assert.False(f.Logic.isAttacking);
        Assert.Equal(0f, f.Logic.lasttimertoattack);
        Assert.True(f.Animation.GetBool(SkeletonCharacterLogic.WalkBool));

        f.SideCutscene(false);
        // The attack timer ran on during the cut scene, so the overdue swing starts on the first
        // frame after it.
        f.Step();
        Assert.True(f.Logic.isAttacking);
    }

    [Fact]
    public void A_side_cut_scene_holds_the_chase_but_the_fighter_keeps_walking_in_place()
    {
        using var f = new FightFixture(heroX: 8f);
        f.SideCutscene(true);
        f.Step(5);
        // The position is taken after a few frames under the cut scene and must hold for 60 more,
        // while the walk flag stays on.
        float x = f.Fighter.Transform.Position.X;
        f.Step(60);
        Assert.Equal(x, f.Fighter.Transform.Position.X, 4);
        Assert.True(f.Animation.GetBool(SkeletonCharacterLogic.WalkBool));

        f.SideCutscene(false);
        f.Step(30);
        Assert.True(f.Fighter.Transform.Position.X > x + 1f);
    }

    [Fact]
    public void Once_the_hero_plays_his_death_every_fighter_stops_for_good_even_in_mid_swing()
    {
        // The first fighter has the hero in reach and will swing. The second stands over 13 units
        // away, so it is still walking when the death plays.
        using var f = new FightFixture(heroX: InReachX, fighters: new[] { FightFixture.Setup(0f), FightFixture.Setup(-12f, "SkeletonEnemy2") });
        var swinging = FightFixture.LogicOf(f.Fighters[0]);
        var walking = FightFixture.LogicOf(f.Fighters[1]);
        Assert.True(f.StepUntil(() => swinging.isAttacking, 240));
        f.Step(5);
        Assert.Equal(SkeletonCharacterLogic.AttackState, f.Animation.GetCurrentStateName());
        float swingTime = swinging.lasttimertoattack;

        f.HeroAnimation.Play(FightFixture.HeroDeath);
        f.Step();
        Assert.False(swinging.Enabled);
        Assert.False(walking.Enabled);
        // The stop itself leaves the swing as it was.
        Assert.True(swinging.isAttacking);
        Assert.True(f.Animation.GetBool(SkeletonCharacterLogic.AttackBool));

        // Even when the hero's animator leaves the death state, nothing turns, walks or swings again.
        f.HeroAnimation.Play(FightFixture.HeroIdle);
        float walkerX = f.Fighters[1].Transform.Position.X;
        // The hero is now to the left of both fighters, so a fighter still running its logic would
        // turn round. Four seconds also exceed the swing interval, so a new swing would show as a
        // changed lasttimertoattack.
        f.PutHero(-20f);
        f.Step(60 * 4);
        Assert.False(swinging.Enabled);
        Assert.False(walking.Enabled);
        Assert.Equal(swingTime, swinging.lasttimertoattack);
        Assert.Equal(walkerX, f.Fighters[1].Transform.Position.X, 3);
        Assert.True(f.Fighters[0].Transform.LocalScale.X > 0f);
        Assert.True(f.Fighters[1].Transform.LocalScale.X > 0f);
    }
}
