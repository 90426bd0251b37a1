/*
 * Plays whole fights between the hero of HeroFixture and one skeleton. Fight builds both and
 * returns the fixture with the skeleton's logic. The tests steer the hero through input, such as
 * Vertical, PressFire1 and PressJump, let frames pass with Step or Seconds, and read health,
 * shield, sounds and log. The fixture comes back inside a tuple, so each test puts it in a using
 * of its own to have it disposed.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;
using Tharvalis.Tests.Game.Player;

namespace Tharvalis.Tests.Game.Enemies;

/// <summary>The real hero (from his factory, driven by input) against a skeleton fighter from ours.</summary>
public class FirstFightTests
{
    private static (HeroFixture Fight, SkeletonCharacterLogic Skeleton) Fight(float skeletonX = 5f)
    {
        GameObject skeleton = null!;
        // The callback runs while the fixture is being made and fills in skeleton, which is null
        // until then. The sword damage is stored by the same constructor call.
        var f = new HeroFixture(store: s => s.SetInt("SwordDemage", 40), more: w =>
        {
            skeleton = SkeletonFactory.Build(w, new SkeletonFighterSetup
            {
                Position = new Vector3(skeletonX, HeroFixture.GroundTop + 1f, 0f),
                FacingLeft = true,
                PlayerBloodEffect = HeroFixture.Blood,
                Player = w.FindIncludingInactive(ObjectNames.Hero),
            });
        });
        var logic = skeleton.GetComponent<SkeletonCharacterLogic>()!;
        // Assigned here because the shield bar can be reached through f once the constructor has
        // returned.
        logic.shieldbarscript = f.ShieldBar;
        return (f, logic);
    }

    [Fact]
    public void A_hero_who_stands_still_loses_ten_health_a_swing_every_two_seconds()
    {
        var (f, skeleton) = Fight();
        using var _ = f;
        f.Step();
        int start = f.Health.currenhealthvalue;

        // 7.5 s falls between the third swing at about 6.5 s and a fourth at about 8.5 s, so
        // exactly three blows of 10 count.
        f.Seconds(7.5f);

        // It walked up to him and swung at about 2.5, 4.5 and 6.5 s.
        Assert.True(skeleton.InReach);
        Assert.Equal(start - 30, f.Health.currenhealthvalue);
        Assert.Equal(start - 30, f.HealthSlider.Value);
        Assert.True(f.Logged("I hit the player tharvalis"));
    }

    [Fact]
    public void A_hero_who_holds_his_guard_loses_no_health_until_his_shield_breaks()
    {
        var (f, skeleton) = Fight(skeletonX: 2.2f);
        using var _ = f;
        f.Settle();
        f.Vertical = 1f;
        f.Step(5);
        Assert.Equal(HeroStates.OnShield, f.State);
        int health = f.Health.currenhealthvalue;
        Assert.Equal(100, f.ShieldBar.currenvalue);

        // Four blows of 20 wear it to 20, each with the shield sound; the fifth breaks it.
        var blows = new List<(int Left, bool Break)>();
        int shield = f.ShieldBar.currenvalue;
        // Five blows two seconds apart take about 10 s. The limit of 12 s stops the loop if they
        // do not come.
        for (int i = 0; i < 60 * 12 && blows.Count < 5; i++)
        {
            f.Step();
            // Comparing with the value of the frame before gives one entry for each drop. Break is
            // true when the break sound plays without the ordinary shield sound.
            if (f.ShieldBar.currenvalue < shield)
                blows.Add((f.ShieldBar.currenvalue, skeleton.shieldbreaksound!.IsPlaying && !skeleton.shieldsound!.IsPlaying));
            shield = f.ShieldBar.currenvalue;
        }

        Assert.Equal(new[] { (80, false), (60, false), (40, false), (20, false), (0, true) }, blows.ToArray());
        // The blow that breaks the shield costs no health either.
        Assert.Equal(health, f.Health.currenhealthvalue);
    }

    [Fact]
    public void A_hero_who_strikes_well_wins_the_fight()
    {
        var (f, skeleton) = Fight(skeletonX: 2.2f);
        using var _ = f;
        f.Settle();
        // Three-strike combos, a tap every quarter second, until the fighter falls.
        for (int frame = 0; frame < 60 * 8 && skeleton.currenthealth > 0; frame++)
        {
            if (frame % 15 == 0) f.PressFire1();
            f.Step();
        }
        Assert.True(skeleton.currenthealth <= 0);
        Assert.True(f.Health.currenhealthvalue > 350);

        // ısdead is not expected at the moment health runs out, so the death gets time to play to
        // its end.
        f.Seconds(1.5f);
        Assert.True(skeleton.ısdead);
    }

    [Fact]
    public void A_jump_onto_the_skull_bounces_the_hero_and_slides_the_fighter_aside()
    {
        var (f, skeleton) = Fight(skeletonX: 3f);
        using var _ = f;
        // A skeleton that cannot walk changes its x through the slide alone.
        skeleton.movespeed = 0f;
        f.Settle();
        float skeletonX = skeleton.Transform.Position.X;

        f.Horizontal = 1f;
        f.Step(12);
        f.PressJump();
        bool bounced = false;
        for (int i = 0; i < 90 && !bounced; i++)
        {
            f.Step();
            bounced = f.Logged("degdıı");
            // Letting go of the direction just before the skull makes him come down on it and not
            // fly past.
            if (f.Hero.Transform.Position.X > skeletonX - 0.1f) f.Horizontal = 0f;
        }

        Assert.True(bounced, "the hero never landed on the skull");
        // Checked on the frame of the landing, before gravity has slowed the bounce. The 1 means
        // one decimal place.
        Assert.Equal(10f, f.Body.Velocity.Y, 1);
        f.Step(20);
        // The slide lasts 0.2 s at movespeed2, and 20 frames outlast it. The 0.05 allows for frame
        // rounding, and the absolute value accepts either side.
        Assert.True(MathF.Abs(skeleton.Transform.Position.X - skeletonX) > 0.2f * skeleton.movespeed2 - 0.05f);
    }
}
