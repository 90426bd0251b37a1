/*
 * Exercises the hero's fire-column skill and the power pool that pays for it. Fixture builds a
 * hero world with a chosen saved skill level, the fire points and the power displays; a casting
 * test then settles the hero, presses Fire2 and steps the world before it looks at the result. The
 * running cast shows as a non-null runningsequence, and Columns counts what the cast has put into
 * the world.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;

namespace Tharvalis.Tests.Game.Player;

public class PowerTests
{
    private static readonly ObjectTemplate Column = new("FireColumn", _ => { });

    /// <summary>
    /// The skill level goes in through the saved key canseviye4, not through a field on the script.
    /// coinDisplay decides whether an object named "coin" exists, which the button's visibility at
    /// level 2 and above depends on.
    /// </summary>
    private static HeroFixture Fixture(int skillLevel, bool coinDisplay = true)
    {
        return new HeroFixture(links: l =>
        {
            var w = l.CutsceneManager!.World;
            l.MaxPower = 120;
            l.PowerButton = w.CreateObject("PowerButton");
            l.PowerBarDisplay = w.CreateObject("PowerBarDisplay");
            l.FireColumn = Column;
            // The four points stand 4 units apart at ground height, from -6 to 6.
            l.FirePoint1 = Point(w, "FirstPoint", -6f);
            l.FirePoint2 = Point(w, "SecondPoint", -2f);
            l.FirePoint3 = Point(w, "ThirdPoint", 2f);
            l.FirePoint4 = Point(w, "FourthPoint", 6f);
            if (coinDisplay) w.CreateObject("coin");
        }, store: s => s.SetInt("canseviye4", skillLevel));
    }

    private static GameObject Point(World w, string name, float x)
    {
        var o = w.CreateObject(name);
        o.Transform.Position = new Vector3(x, HeroFixture.GroundTop, 0f);
        return o;
    }

    /// <summary>
    /// Clones are found by name, so renaming the template breaks the count. Columns already gone
    /// are left out, so a test must count before they disappear.
    /// </summary>
    private static int Columns(HeroFixture f)
    {
        int n = 0;
        foreach (var o in f.World.Objects)
            if (o.Name == "FireColumn(Clone)" && !o.IsGone) n++;
        return n;
    }

    [Fact]
    public void The_pool_starts_full_and_power_orbs_top_it_up_to_the_maximum()
    {
        using var f = Fixture(1);
        f.Step();
        Assert.Same(f.Power, PowerScript.instance);
        Assert.Equal(120, f.Power.CurrentPower);
        Assert.Equal(120f, f.PowerSlider.MaxValue);
        Assert.Equal(120f, f.PowerSlider.Value);
        // From 20, an orb of 30 gives 50; the next, of 500, would give 550 and is cut to 120.
        f.Power.CurrentPower = 20;
        f.Power.GetPower(30);
        Assert.Equal(50, f.Power.CurrentPower);
        Assert.Equal(50f, f.PowerSlider.Value);
        f.Power.GetPower(500);
        Assert.Equal(120, f.Power.CurrentPower);
    }

    [Fact]
    public void At_skill_level_1_the_button_is_hidden_and_Fire2_is_ignored()
    {
        using var f = Fixture(1);
        f.Settle();
        Assert.False(f.Links.PowerButton!.ActiveSelf);
        Assert.False(f.Links.PowerBarDisplay!.ActiveSelf);
        f.PressFire2();
        f.Step();
        Assert.Null(f.Power.runningsequence);
        Assert.Equal(120, f.Power.CurrentPower);
    }

    [Fact]
    public void Without_the_coin_display_the_button_stays_as_it_was()
    {
        using var f = Fixture(2, coinDisplay: false);
        // Hidden by hand first, since at level 2 with a coin display the settled button would be
        // active.
        f.Links.PowerButton!.SetActive(false);
        f.Settle();
        Assert.False(f.Links.PowerButton.ActiveSelf);
    }

    /// <summary>
    /// The two rows sit on either side of the threshold: 40 casts and leaves 40 - 30 = 10, while 39
    /// is refused and stays 39.
    /// </summary>
    [Theory]
    [InlineData(40, true)]
    [InlineData(39, false)]
    public void A_cast_needs_40_power_and_costs_30(int power, bool casts)
    {
        using var f = Fixture(2);
        f.Settle();
        Assert.True(f.Links.PowerButton!.ActiveSelf);
        f.Power.CurrentPower = power;
        f.Horizontal = 1f;
        f.Step(3);
        f.PressFire2();
        f.Step();
        // The press stops a walking hero even when the cast is refused for lack of power.
        Assert.Equal(0f, f.Movement.topspeed);
        Assert.Equal(casts, f.Power.runningsequence != null);
        Assert.Equal(casts ? 10 : 39, f.Power.CurrentPower);
        if (!casts) return;
        Assert.Equal(10, f.World.Store.GetInt("power"));
        Assert.True(f.Animator.GetBool("iskilling"));
        f.Horizontal = 0f;
        f.Step();
        Assert.Equal(HeroStates.Skill, f.State);
        Assert.Equal(RigidbodyType2D.Static, f.Body.BodyType);

        // A second press during the cast does nothing.
        f.PressFire2();
        f.Step();
        Assert.Equal(10, f.Power.CurrentPower);

        // By 2.2 s a level 2 cast has ended, and its four columns are still standing to be
        // counted.
        f.Seconds(2.2f);
        Assert.Null(f.Power.runningsequence);
        Assert.False(f.Animator.GetBool("iskilling"));
        Assert.Equal(4, Columns(f));
        // State and body type follow the end of the cast by up to two frames.
        f.Step(2);
        Assert.Equal(HeroStates.Idle, f.State);
        Assert.Equal(RigidbodyType2D.Dynamic, f.Body.BodyType);
    }

    [Fact]
    public void Pressing_the_power_button_in_the_air_does_nothing()
    {
        using var f = Fixture(2);
        f.Settle();
        // Lifted 4 units, the hero is still falling three frames later, so the press comes off the
        // ground.
        f.Hero.Transform.Position += new Vector3(0f, 4f, 0f);
        f.Step(3);
        f.PressFire2();
        f.Step();
        Assert.Null(f.Power.runningsequence);
        Assert.Equal(120, f.Power.CurrentPower);
    }

    [Theory]
    [InlineData(3, 6, 3.8f)]
    [InlineData(4, 16, 3.3f)]
    public void Higher_skill_levels_call_more_columns(int level, int columns, float seconds)
    {
        // Time does not grow with the count: level 4 calls 16 columns within 3.3 s, level 3 only 6
        // within 3.8 s.
        using var f = Fixture(level);
        f.Settle();
        f.PressFire2();
        f.Step();
        Assert.NotNull(f.Power.runningsequence);
        f.Seconds(seconds);
        Assert.Null(f.Power.runningsequence);
        Assert.Equal(columns, Columns(f));
    }
}
