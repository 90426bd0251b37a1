/*
 * Tests what one blow does to the hero by calling the logic's two strike methods directly instead
 * of waiting for the clip. The order is the contract: detection arms detectionclose, then
 * attakdetection searches a circle around raycastpoint and, if armed, hurts the hero or wears his
 * shield. A landed blow disarms it, while a miss leaves it armed. A few frames run first so the
 * components have started and physics knows where the hero stands.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;

namespace Tharvalis.Tests.Game.Enemies;

/// <summary>The blow of a swing, called the way the attack clip calls it: detection, then the strike frame.</summary>
public class SkeletonStrikeTests
{
    private const float InReachX = 1.3f;

    /// <summary>
    /// The cases sit on both sides of the break: a bar at 20 breaks, at 21 it holds. At 5 the blow
    /// takes more than is left, and the stored value is still a plain subtraction, not held at
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(20f, true)]
    [InlineData(21f, false)]
    [InlineData(5f, true)]
    public void A_guarded_blow_wears_the_shield_and_sounds_its_break_when_the_bar_would_reach_zero(float shield, bool breaks)
    {
        using var f = new FightFixture(heroX: InReachX);
        f.Step(2);
        // The slider and currenvalue hold the bar separately, so both are set to keep them in
        // agreement before the blow.
        f.ShieldSlider.Value = shield;
        f.Shield.currenvalue = (int)shield;
        // Guarding is recognised by the state the hero's animator is in, so playing that state is
        // enough; no input is needed.
        f.HeroAnimation.Play(FightFixture.HeroGuard);
        int health = f.HeroHealthNow;

        f.Logic.detection();
        f.Logic.attakdetection();

        Assert.Equal(breaks, f.Logic.shieldbreaksound!.IsPlaying);
        Assert.Equal(!breaks, f.Logic.shieldsound!.IsPlaying);
        Assert.Equal((int)shield - f.Logic.DemageShield, f.Shield.currenvalue);
        Assert.Equal(health, f.HeroHealthNow);
        Assert.False(f.Logic.tharvalisgetDemagesound!.IsPlaying);
        Assert.False(f.Logged("I hit the player tharvalis"));
    }

    [Fact]
    public void An_unguarded_blow_bleeds_the_hero_and_costs_him_the_fighters_damage()
    {
        using var f = new FightFixture(heroX: InReachX);
        f.Step(2);
        // The hero is turned so that the blood's rotation can be told from an unrotated spawn.
        f.Hero.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        int health = f.HeroHealthNow;

        f.Logic.detection();
        f.Logic.attakdetection();

        Assert.Equal(health - 10, f.HeroHealthNow);
        Assert.True(f.Logged("I hit the player tharvalis"));
        Assert.True(f.Logic.tharvalisgetDemagesound!.IsPlaying);
        var blood = f.World.Find("TharvalisBlood(Clone)");
        Assert.NotNull(blood);
        Assert.Equal(f.Hero.Transform.Position, blood!.Transform.Position);
        Assert.Equal(180f, blood.Transform.EulerAngles.Y);
        Assert.Equal(100, f.Shield.currenvalue);
    }

    [Fact]
    public void Two_colliders_of_the_hero_in_the_circle_cost_him_one_blow_per_detection()
    {
        using var f = new FightFixture(heroX: InReachX);
        var second = f.World.CreateObject("FuriousTharvalisFeet", f.Hero);
        second.Layer = GameLayers.Player;
        second.Transform.LocalPosition = new Vector3(0f, -0.6f, 0f);
        second.AddComponent<BoxCollider2D>().Size = new Vector2(0.8f, 0.6f);
        f.Step(2);
        var found = new List<Collider2D>();
        // Proves the set-up first: unless the circle really finds two colliders, a single loss of
        // health would show nothing.
        Assert.Equal(2, f.World.Physics.OverlapCircleAll(f.Logic.raycastpoint!.Transform.Position2D, f.Logic.enemydetectionrange,
            f.Logic.layermaskenemyhit, found));
        int health = f.HeroHealthNow;

        f.Logic.detection();
        f.Logic.attakdetection();
        Assert.Equal(health - 10, f.HeroHealthNow);
        // The first blow cleared the flag, so the second collider found in the same call cost
        // nothing.
        Assert.False(f.Logic.detectionclose);

        // Without a new detection the strike frame finds the hero but deals nothing.
        f.Logic.attakdetection();
        Assert.Equal(health - 10, f.HeroHealthNow);

        f.Logic.detection();
        f.Logic.attakdetection();
        Assert.Equal(health - 20, f.HeroHealthNow);
    }

    [Fact]
    public void A_blow_that_finds_nobody_keeps_the_swing_able_to_hit()
    {
        using var f = new FightFixture(heroX: 6f);
        // Held still, the fighter can't walk into reach, so the first strike is sure to miss.
        f.Logic.movespeed = 0f;
        f.Step(2);
        int health = f.HeroHealthNow;

        f.Logic.detection();
        f.Logic.attakdetection();
        Assert.True(f.Logic.detectionclose);
        Assert.Equal(health, f.HeroHealthNow);

        f.PutHero(InReachX);
        f.Step();
        // No second detection is called: the arming left over from the miss is what lets this
        // strike land.
        f.Logic.attakdetection();
        Assert.Equal(health - 10, f.HeroHealthNow);
        Assert.False(f.Logic.detectionclose);
    }
}
