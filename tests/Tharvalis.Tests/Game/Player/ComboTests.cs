/*
 * Exercises the hero's ground combo: how taps are counted, which states refuse them, what each
 * strike deals, and the finishing blow on the king. Some tests tap and let the animation clips
 * lead to the strikes; others set the click count and call a strike method directly, to look at
 * its damage or sound apart from the timing. Sword damage is put in the store before the scene
 * runs, so that health differences are exact. The last test plays a whole fight against a moving
 * enemy.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;

namespace Tharvalis.Tests.Game.Player;

/// <summary>
/// The ground combo: counting taps, striking through the clips, refusing taps, and the finishing
/// blow.
/// </summary>
public class ComboTests
{
    /// <summary>A skeleton fighter standing just in front of the hero, facing him, kept in place.</summary>
    internal static SkeletonCharacterLogic SkeletonInFront(HeroFixture f, float x = 1.5f, int maxHealth = 400)
    {
        // Without speed or damage the skeleton stays within reach and cannot hurt the hero, so a
        // change in its health comes from his strikes alone.
        var s = SkeletonFactory.Build(f.World, new SkeletonFighterSetup
        {
            Name = "SkeletonEnemy1",
            Position = new Vector3(x, HeroFixture.GroundTop + 1f, 0f),
            FacingLeft = true,
            Player = f.Hero,
            MaxHealth = maxHealth,
            MoveSpeed = 0f,
            Demage = 0,
            DemageShield = 0,
        });
        return s.GetComponent<SkeletonCharacterLogic>()!;
    }

    /// <summary>
    /// Strikes deal 40 unless a test writes another sword level; the expected health values below
    /// rest on that.
    /// </summary>
    private static HeroFixture Fixture(string scene = "yenisahne 3") =>
        new(scene, store: s => s.SetInt("SwordDemage", 40));

    [Fact]
    public void Three_taps_each_within_the_window_give_three_strikes_through_the_dispatch()
    {
        using var f = Fixture();
        f.Settle();
        var skeleton = SkeletonInFront(f);
        f.Step();
        int before = skeleton.currenthealth;
        var states = new List<string>();
        var healthAt = new List<int>();

        f.Tap();
        for (int frame = 1; frame < 120; frame++)
        {
            // The later taps come 15 frames apart, well within the 0.9 s window, and are pressed
            // just before the step that reads them.
            if (frame == 15 || frame == 30) f.PressFire1();
            f.Step();
            // A value is added only when it differs from the last one, so both lists hold the
            // order of changes, however many frames each lasted.
            if (states.Count == 0 || states[^1] != f.State) states.Add(f.State);
            if (healthAt.Count == 0 || healthAt[^1] != skeleton.currenthealth) healthAt.Add(skeleton.currenthealth);
        }

        // The whole sequence is compared, so a skipped, repeated or extra state fails, and so does
        // a combo that never returns to idle.
        Assert.Equal(new[] { HeroStates.ComboHit1, HeroStates.ComboHit2, HeroStates.ComboHit3, HeroStates.Idle }, states.ToArray());
        // Strikes 1 and 2 deal the sword's 40; strike 3 on this tag deals 20.
        Assert.Equal(new[] { before, before - 40, before - 80, before - 100 }, healthAt.ToArray());
        Assert.Equal(1, f.CountLogged("skeleton"));
        Assert.Equal(0, f.Combo.noOFclicks);
        Assert.False(f.Animator.GetBool("Attack1") || f.Animator.GetBool("Attack2") || f.Animator.GetBool("Attack3"));
    }

    [Fact]
    public void Taps_count_up_to_three_and_are_forgotten_after_the_window()
    {
        using var f = Fixture();
        f.Settle();
        // Hold the strike animations still: only the counting is watched here.
        f.Animator.Speed = 0f;
        f.Tap();
        Assert.Equal(1, f.Combo.noOFclicks);
        Assert.True(f.Animator.GetBool("Attack1"));
        // Each pause is under 0.9 s but the two together are 1.6 s, so the count reaches 3 only if
        // the window starts again at each tap.
        f.Seconds(0.8f);
        f.Tap();
        f.Seconds(0.8f);
        f.Tap();
        Assert.Equal(3, f.Combo.noOFclicks);
        // A fourth tap is accepted without raising the count above 3.
        f.Tap();
        Assert.Equal(3, f.Combo.noOFclicks);

        // More than 0.9 s without a tap: the combo is forgotten, and the next tap starts a new one.
        f.Seconds(0.85f);
        Assert.Equal(3, f.Combo.noOFclicks);
        // This brings the time since the last tap to 0.95 s, just past the window; the 0.85 s
        // before it was still inside.
        f.Seconds(0.1f);
        Assert.Equal(0, f.Combo.noOFclicks);
        // The frozen clips never clear this flag, so it is cleared by hand; otherwise the last
        // check would pass without the new tap doing anything.
        f.Animator.SetBool("Attack1", false);
        f.Tap();
        Assert.Equal(1, f.Combo.noOFclicks);
        Assert.True(f.Animator.GetBool("Attack1"));
    }

    /// <summary>
    /// Each name selects a case in the switch below. A name with no case would leave the hero free
    /// to attack, and the test would fail on the counted tap.
    /// </summary>
    public static TheoryData<string> Refusals => new() { "space", "right mouse", "shield", "jumping", "skill", "conversation", "side camera" };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_tap_is_not_counted(string when)
    {
        using var f = Fixture();
        f.Settle();
        switch (when)
        {
            case "space": f.PressSpace(); break;
            case "right mouse": f.PressRightMouse(); break;
            // The shield takes some frames to come up, so the state is confirmed first; a tap
            // refused for another reason would prove nothing.
            case "shield": f.Vertical = 1f; f.Step(3); Assert.Equal(HeroStates.OnShield, f.State); break;
            case "jumping": f.PressJump(); f.StepUntil(() => f.State == HeroStates.Jumping, 30); break;
            case "skill": f.Animator.Play(HeroStates.Skill); break;
            case "conversation": MainVariablesScript.isconversation = true; break;
            case "side camera": f.ShowSideCamera(true); f.Step(); break;
        }
        f.Tap();
        Assert.Equal(0, f.Combo.noOFclicks);
        Assert.False(f.Animator.GetBool("Attack1"));
    }

    [Fact]
    public void Below_10_stamina_a_tap_starts_strike_1_but_it_deals_nothing_and_closes_the_combo()
    {
        using var f = Fixture();
        f.Settle();
        var skeleton = SkeletonInFront(f);
        f.Step();
        int before = skeleton.currenthealth;
        // Number and slider are set to the same value so that they agree when the next frame
        // decides whether attacking is allowed.
        f.Stamina.currentvalue = 5;
        f.StaminaSlider.Value = 5f;
        f.Step();
        Assert.False(f.Stamina.attakisenabled);

        f.Tap();
        Assert.True(f.Animator.GetBool("Attack1"));
        f.Step();
        // The count is cleared one frame after the tap while the clip plays on, so the hero swings
        // without a combo behind it.
        Assert.Equal(0, f.Combo.noOFclicks);
        Assert.Equal(HeroStates.ComboHit1, f.State);
        // Long enough for the first clip to finish, so a strike in it would have dealt its damage
        // and the hero is back in idle.
        f.Seconds(0.8f);
        Assert.Equal(before, skeleton.currenthealth);
        Assert.True(f.Logged("we ve got no stamina left"));
        Assert.Equal(HeroStates.Idle, f.State);
        Assert.False(f.Animator.GetBool("Attack1"));
    }

    [Fact]
    public void A_strike_behind_the_shield_deals_nothing_and_makes_no_sound()
    {
        using var f = Fixture();
        f.Settle();
        var skeleton = SkeletonInFront(f);
        f.Vertical = 1f;
        f.Step(3);
        Assert.Equal(HeroStates.OnShield, f.State);
        int before = skeleton.currenthealth;
        // With the count at 3, too few taps cannot be what holds the strikes back; only the shield
        // is left as the cause.
        f.Combo.noOFclicks = 3;
        f.Combo.Attack1();
        f.Combo.Attack2();
        f.Combo.Attack3();
        Assert.Equal(before, skeleton.currenthealth);
        Assert.False(f.Combo.firstswordattack!.IsPlaying);
        Assert.False(f.Combo.secondswordattack!.IsPlaying);
        Assert.False(f.Combo.gettincutsound!.IsPlaying);
    }

    [Fact]
    public void A_new_sword_level_counts_from_the_next_frame()
    {
        using var f = Fixture();
        f.Settle();
        var skeleton = SkeletonInFront(f);
        f.Step();
        int h0 = skeleton.currenthealth;
        f.Combo.noOFclicks = 1;
        f.Combo.Attack1();
        Assert.Equal(h0 - 40, skeleton.currenthealth);
        // The store changes between two strikes of one run. The frame that follows is needed for
        // the new level to be taken up: 40 + 120 makes the expected 160.
        f.World.Store.SetInt("SwordDemage", 120);
        f.Step();
        f.Combo.noOFclicks = 1;
        f.Combo.Attack2();
        Assert.Equal(h0 - 160, skeleton.currenthealth);
    }

    [Fact]
    public void A_target_with_two_colliders_in_the_circle_is_hit_twice()
    {
        using var f = Fixture();
        f.Settle();
        var skeleton = SkeletonInFront(f);
        using (f.World.Building())
        {
            // The second collider is small and sits on the skeleton itself, so the strike circle
            // that reaches the fighter finds both.
            var extra = skeleton.GameObject.AddComponent<BoxCollider2D>();
            extra.Size = new Vector2(0.3f, 0.3f);
            extra.IsTrigger = true;
        }
        f.Step();
        int h0 = skeleton.currenthealth;
        f.Combo.noOFclicks = 1;
        f.Combo.Attack1();
        // Damage is dealt for each collider found and not for each fighter, so one strike of 40
        // takes 80.
        Assert.Equal(h0 - 80, skeleton.currenthealth);
        Assert.Equal(2, f.CountLogged("skeleton"));
    }

    /// <summary>
    /// A side of -1 places the king at x 3, to the hero's right; 1 places him at -3. A turn only
    /// flips the sign of the x scale, and its size stays as it was.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1.25f, 1.25f)]   // left of the king, facing right: stays
    [InlineData(-1f, -1.25f, 1.25f)]  // left of the king, facing left: turns
    [InlineData(1f, 1.25f, -1.25f)]   // right of the king, facing right: turns
    [InlineData(1f, -1.25f, -1.25f)]  // right of the king, facing left: stays
    [InlineData(1f, 1f, 1f)]          // scale exactly 1 is not turned
    public void The_finishing_blow_turns_him_toward_the_king_shakes_and_bleeds(float side, float scaleBefore, float scaleAfter)
    {
        GameObject king = null!;
        using var f = new HeroFixture(more: w =>
        {
            king = w.CreateObject("THEKING");
            king.Transform.Position = new Vector3(-side * 3f, HeroFixture.GroundTop + 1f, 0f);
        });
        f.Step();
        f.Hero.Transform.LocalScale = new Vector3(scaleBefore, 1.25f, 1f);
        // The blow is called directly, since direction, shake and blood are checked here and not
        // the way the combo leads to it.
        f.Combo.SONVURUS();
        Assert.Equal(scaleAfter, f.Hero.Transform.LocalScale.X);
        Assert.Equal(4f, f.Noise.Noise!.AmplitudeGain);
        Assert.True(f.Combo.gettincutsound!.IsPlaying);
        // The blood effect is looked for one frame after the blow, at the king's position and not
        // at the hero's.
        f.Step();
        var blood = f.World.Find("BloodEffect(Clone)");
        Assert.NotNull(blood);
        Assert.Equal(king.Transform.Position, blood!.Transform.Position);
    }

    [Fact]
    public void A_hero_who_keeps_striking_kills_a_skeleton_fighter_that_comes_at_him()
    {
        using var f = Fixture();
        f.Settle();
        // This fighter keeps its default speed and damage and starts 5 units away, so it has to
        // come into reach by itself and can hit back.
        var skeleton = SkeletonFactory.Build(f.World, new SkeletonFighterSetup
        {
            Position = new Vector3(5f, HeroFixture.GroundTop + 1f, 0f),
            FacingLeft = true,
            Player = f.Hero,
            ShieldBar = f.ShieldBar,
        }).GetComponent<SkeletonCharacterLogic>()!;
        int frame = 0;
        f.StepUntil(() =>
        {
            // The wait condition also plays the game: on every ninth check it presses attack,
            // about every 0.15 s at 60 frames a second, well inside the combo window.
            if (++frame % 9 == 0) f.PressFire1();
            return skeleton.currenthealth <= 0;
        }, 60 * 10, "the skeleton's death");
        // The hero must win the exchange alive within 600 frames, and the stamina below 100 shows
        // that his strikes had a cost.
        Assert.True(f.Health.currenhealthvalue > 0);
        Assert.True(f.Stamina.currentvalue < 100);
    }
}
