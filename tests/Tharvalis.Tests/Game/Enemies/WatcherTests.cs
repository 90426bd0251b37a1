/*
 * Tests the enemies that watch for the hero rather than fight like the skeleton: a bandit on its
 * rounds, a skeleton that looks left, a follower and a component that only turns its object. They
 * are placed by PatrolFactory, or by hand, in a bare fight, and the hero is moved in and out of
 * their sight. The bandit's state shows in target, inRange, cooling and its two zones, of which
 * one is active at a time.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;

namespace Tharvalis.Tests.Game.Enemies;

/// <summary>The castle's watchers: the bandit and its two zones, the skeleton that watches left, the follower and the facing component.</summary>
public class WatcherTests
{
    private static float StandY => PatrolFactory.StandingY(0f);

    /// <summary>
    /// Builds the two limits before the bandit, which needs them, and runs one frame so that it has
    /// chosen a target when the caller looks. The caller owns the returned fight and must dispose
    /// it.
    /// </summary>
    private static (FightFixture Fight, Enemy_behaviour Bandit) Bandit(float x, float heroX, float left = -10f, float right = 10f)
    {
        var fight = FightFixture.Bare(heroX);
        var l = fight.World.CreateObject("Left").Transform;
        l.Position = new Vector3(left, 0f, 0f);
        var r = fight.World.CreateObject("Right").Transform;
        r.Position = new Vector3(right, 0f, 0f);
        var bandit = PatrolFactory.Bandit(fight.World, "Bandit", new Vector2(x, StandY), l, r, watch: new Vector2(8f, 6f));
        fight.Step();
        return (fight, bandit);
    }

    [Theory]
    [InlineData(0f, "Right")]   // halfway: the right limit
    [InlineData(-4f, "Right")]
    [InlineData(4f, "Left")]
    public void A_bandit_heads_for_its_farther_limit_and_faces_it(float x, string limit)
    {
        // The hero at 60 is far outside the watch area, so the limits alone decide the target. At
        // x 4 the left limit is 14 away and the right one 6, so it heads left.
        var (fight, bandit) = Bandit(x, heroX: 60f);
        using var _ = fight;
        Assert.Equal(limit, bandit.target!.GameObject.Name);
        // A turn of 180 degrees may be stored as -180, so the sign is dropped.
        Assert.Equal(limit == "Left" ? 180f : 0f, MathF.Abs(bandit.Transform.LocalEulerAngles.Y));
        float start = bandit.Transform.Position.X;
        fight.Step(30);
        Assert.True(limit == "Left" ? bandit.Transform.Position.X < start : bandit.Transform.Position.X > start);
    }

    [Fact]
    public void A_bandit_that_sees_the_hero_runs_at_him_swings_cools_down_and_goes_back_to_its_rounds_when_he_leaves()
    {
        var (fight, bandit) = Bandit(0f, heroX: 2.5f);
        using var _ = fight;
        var animator = bandit.GetComponent<Animator>()!;
        Assert.True(fight.StepUntil(() => bandit.inRange, 30));
        Assert.Equal(fight.Hero.Transform, bandit.target);
        // Seeing the hero swaps the zones: the trigger area that noticed him goes off and the hot
        // zone that keeps track of him comes on. His leaving swaps them back.
        Assert.True(bandit.Hotzone!.ActiveSelf);
        Assert.False(bandit.TriggerArea!.ActiveSelf);
        Assert.True(fight.StepUntil(() => animator.IsInState(Enemy_behaviour.BanditAttackState), 120));
        Assert.True(fight.StepUntil(() => bandit.cooling, 120), "its swing ends with the cooldown");
        Assert.Equal(FightFixture.HeroHealth, fight.HeroHealthNow); // its blows are only its animation's

        fight.PutHero(60f);
        // He has to be gone from the hot zone for the bandit to let go, and 60 is beyond either
        // zone.
        Assert.True(fight.StepUntil(() => !bandit.inRange, 30));
        Assert.True(bandit.TriggerArea.ActiveSelf);
        Assert.False(bandit.Hotzone.ActiveSelf);
        Assert.NotEqual(fight.Hero.Transform, bandit.target);
    }

    [Theory]
    [InlineData(-3f, true)]   // the hero on its left: its ray finds him and it comes
    [InlineData(3f, false)]   // on its right: it never sees him
    public void The_watching_skeleton_sees_only_to_its_left(float heroSide, bool comes)
    {
        // The hero is three units away in both cases, so distance can't explain the different
        // outcomes; only the side can.
        var fight = FightFixture.Bare(heroX: heroSide);
        using var _ = fight;
        var watcher = PatrolFactory.Watcher(fight.World, "Watcher", new Vector2(0f, StandY), GameLayers.Mask(GameLayers.Player),
            watch: new Vector2(10f, 6f));
        fight.Step(3);
        float start = watcher.Transform.Position.X;
        fight.Step(60);
        Assert.Equal(comes, watcher.inRange);
        // Moving left is one sign that it noticed him, but it may be close enough to attack
        // without moving, so attack mode counts too.
        Assert.Equal(comes, watcher.Transform.Position.X < start - 0.1f || watcher.Attackmode);
    }

    [Fact]
    public void The_follower_walks_at_the_hero_turns_once_per_crossing_and_not_at_his_very_x()
    {
        var fight = FightFixture.Bare(heroX: 8f);
        using var _ = fight;
        var follower = PatrolFactory.Follower(fight.World, "Follower", new Vector2(0f, StandY), fight.Hero);
        fight.Step(2);
        float sx = follower.Transform.LocalScale.X;
        fight.Step(30);
        Assert.True(follower.Transform.Position.X > 0.5f);
        Assert.Equal(sx, follower.Transform.LocalScale.X); // he is on the side it faces

        // Six units to the left of wherever the follower has walked to puts the hero on the side
        // it faces away from.
        fight.PutHero(follower.Transform.Position.X - 6f);
        fight.Step(3);
        Assert.Equal(-sx, follower.Transform.LocalScale.X);
        // Three is an odd number of frames, so a flip on each one would bring the scale back to sx
        // and fail the next check.
        fight.Step(3);
        Assert.Equal(-sx, follower.Transform.LocalScale.X); // once, not every frame
    }

    [Fact]
    public void The_facing_component_turns_its_object_to_the_hero_until_the_axe_blade_boss_is_dead()
    {
        var fight = FightFixture.Bare(heroX: 10f);
        using var _ = fight;
        var o = fight.World.CreateObject("Faces");
        // The object starts facing away from the hero on its right, so the first check passes only
        // if it really turned.
        o.Transform.LocalScale = new Vector3(-1.5f, 1.5f, 1f);
        o.AddComponent<CharacterFlipAccordingToMainCharacter>();
        fight.Step(2);
        Assert.Equal(1.5f, o.Transform.LocalScale.X);
        fight.PutHero(-10f);
        fight.Step(2);
        Assert.Equal(-1.5f, o.Transform.LocalScale.X);

        var boss = fight.World.CreateObject("Boss").AddComponent<BossScriptAI>();
        // The boss gets a frame alive first, so it has started before it is marked dead.
        fight.Step();
        boss.isdead = true;
        fight.PutHero(10f);
        fight.Step(2);
        // The hero is back on the right, where the first check saw 1.5; staying at -1.5 shows that
        // the turning has stopped.
        Assert.Equal(-1.5f, o.Transform.LocalScale.X);
    }
}
