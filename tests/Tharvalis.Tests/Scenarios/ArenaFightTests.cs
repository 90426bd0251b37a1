/*
 * Plays out fights in the real arena scene by stepping it frame by frame. Each test builds its own
 * ArenaFixture, installs an input callback with Play, then steps until health, shield, animator or
 * position meets a condition or a frame limit runs out. Play only swaps the callback; nothing
 * moves until Step or StepUntil runs. Where the approach does not matter, a test places the hero
 * or the skeleton directly. The death test goes on through a reload of the scene, after which the
 * fixture's Hero still refers to the old object.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;

namespace Tharvalis.Tests.Scenarios;

/// <summary>The first fight, played on the real arena scene through the touch layer's controls.</summary>
public class ArenaFightTests
{
    [Fact]
    public void The_hero_walks_to_a_skeleton_and_kills_it_with_combos()
    {
        using var a = new ArenaFixture();
        a.Step(70); // the opening half-second swing and its lingering resets are over

        // Walk right until the skeleton is within sword reach.
        a.Play((f, i) => i.Horizontal = 1);
        // Distance is signed (skeleton's X minus hero's), so this would also hold with the hero
        // past the skeleton.
        Assert.True(a.StepUntil(() => a.Distance < 1.6f, 400));
        // The empty callback replaces the walking one, so the script no longer sets Horizontal.
        a.Play((f, i) => { });

        int sword = a.World.Store.GetInt("SwordDemage");
        Assert.Equal(40, sword);
        var drops = new List<int>();
        int before = a.Skeleton.currenthealth;
        // Taps are timed from this frame, not from the scene's start: offsets 0, 14 and 28 of each
        // 110-frame cycle, which leaves 82 frames between a third tap and the next combo's first.
        long start = a.Frame;
        // Combos of three taps, a pause longer than the combo window between combos.
        a.Play((f, i) => i.Fire1 = (f - start) % 110 is 0 or 14 or 28);
        // The condition doubles as the recorder: at each check a change in health goes into drops
        // and becomes the new baseline, so the killing strike is recorded before the wait ends.
        Assert.True(a.StepUntil(() =>
        {
            int now = a.Skeleton.currenthealth;
            if (now != before) { drops.Add(before - now); before = now; }
            return now <= 0;
        }, 1800), $"the skeleton still has {a.Skeleton.currenthealth}");

        // Strikes 1 and 2 deal the sword's damage, strike 3 a fixed 20.
        Assert.All(drops, d => Assert.True(d == sword || d == 20, $"a strike took {d}"));
        Assert.Contains(sword, drops);
        // Zero health and ısdead are separate stages: the flag is still down on the frame of the
        // killing strike and must rise within 240 frames.
        Assert.False(a.Skeleton.ısdead);
        Assert.True(a.StepUntil(() => a.Skeleton.ısdead, 240), "the death clip never ended");
        Assert.False(a.Skeleton.Enabled);
        Assert.True(a.Health.currenhealthvalue > 0, "a lone skeleton should not beat a hero who strikes");
    }

    [Fact]
    public void An_unguarded_hero_loses_the_skeletons_damage_per_blow_and_a_guarded_one_loses_shield()
    {
        using var a = new ArenaFixture();
        // Standing 1.2 to the hero's right, the skeleton can strike without a walk first.
        a.Skeleton.Transform.Position = a.Hero.Transform.Position + new Vector3(1.2f, 0f, 0f);
        a.Step();
        int full = a.Health.currenhealthvalue;
        Assert.Equal(400, full);

        Assert.True(a.StepUntil(() => a.Health.currenhealthvalue < full, 400));
        // The wait ended at the first loss of health, so the difference is a single blow.
        Assert.Equal(full - a.Skeleton.Demage, a.Health.currenhealthvalue);

        // Raise the shield and hold it: blows now cost shield, not health.
        var shield = a.Hero.GetComponentInChildren<shieldbar>(includeInactive: true)!;
        // Read again after the unguarded blow. A blow landing before the shield is up would lower
        // health and fail the last assertion.
        int health = a.Health.currenhealthvalue;
        a.Play((f, i) => i.Vertical = 1);
        a.Step(5);
        Assert.Equal("FuriousTharvalisisonShield", a.HeroAnimator.GetCurrentStateName());
        int shieldBefore = shield.currenvalue;
        Assert.True(a.StepUntil(() => shield.currenvalue < shieldBefore, 200));
        Assert.Equal(shieldBefore - a.Skeleton.DemageShield, shield.currenvalue);
        Assert.Equal(health, a.Health.currenhealthvalue);
    }

    [Fact]
    public void A_broken_shield_recovers_after_the_armour_levels_time()
    {
        using var a = new ArenaFixture();
        var guard = a.Hero.GetComponent<OnGuard>()!;
        a.Skeleton.DemageShield = 100; // one blow breaks it
        a.Skeleton.Transform.Position = a.Hero.Transform.Position + new Vector3(1.2f, 0f, 0f);
        a.Play((f, i) => i.Vertical = 1);

        // The wait stops on the first frame that shows a running timer, so at most one frame has
        // been counted off: 5 - 1/60 is about 4.983, above the lower bound of 4.975.
        Assert.True(a.StepUntil(() => guard.timer > 0f, 400), "the shield never broke");
        // "zirhtimer" 6 of a new game: 5 s, already counting down in the frame it broke.
        Assert.InRange(guard.timer, 5f - 1.5f / 60f, 5f);
        Assert.NotEqual("FuriousTharvalisisonShield", a.HeroAnimator.GetCurrentStateName());

        // Still held, the guard stays down while the timer runs...
        a.Step(60 * 4);
        // 240 frames take 4 of the 5 seconds, so about one is left; the 90 frames allowed below
        // cover it with half a second to spare.
        Assert.True(guard.timer > 0f);
        Assert.False(a.HeroAnimator.GetBool("tharvalisonguard"));
        // ...and comes back up once it has run out.
        Assert.True(a.StepUntil(() => a.HeroAnimator.GetBool("tharvalisonguard"), 90));
        // Compared exactly, so the timer has to end on zero and not slightly below it.
        Assert.Equal(0f, guard.timer);
    }

    [Fact]
    public void Walking_into_a_skeleton_from_the_side_does_not_count_as_landing_on_its_head()
    {
        using var a = new ArenaFixture();
        a.Step(70);
        var top = a.Skeleton.child!.GetComponent<tepenoktası>()!;
        a.Play((f, i) => i.Horizontal = 1);
        for (int i = 0; i < 150; i++)
        {
            // Checked after every frame because git2 does not stay up: the landing test finds it
            // down again 30 frames later.
            a.Step();
            Assert.False(top.git2, $"frame {a.Frame}: a side contact bounced the hero");
        }
        // Without this the loop would also pass for a hero who never touched the skeleton.
        Assert.True(a.Distance < 1.2f, "the hero never reached the skeleton");
        Assert.False(a.World.Log.Contains("degdıı"));
    }

    [Fact]
    public void Landing_on_a_skeletons_head_bounces_the_hero_and_slides_the_skeleton_aside()
    {
        using var a = new ArenaFixture();
        a.Step(70);
        // Drop the hero onto the fighter's skull from above.
        var skull = a.Skeleton.child!.Transform.Position;
        a.Hero.Transform.Position = new Vector3(skull.X, skull.Y + 2.2f, 0f);
        // Any speed left from before the move would carry him off the skull or change the fall.
        a.Hero.GetComponent<Rigidbody2D>()!.Velocity = Vector2.Zero;
        float skeletonX = a.Skeleton.Transform.Position.X;

        var top = a.Skeleton.child.GetComponent<tepenoktası>()!;
        Assert.True(a.StepUntil(() => top.git2, 120), "the hero never landed on the skull");
        // Read on the very frame the landing is seen, before gravity eats into the upward speed.
        var v = a.Hero.GetComponent<Rigidbody2D>()!.Velocity;
        Assert.True(v.Y > 5f, $"the hero was not thrown up (vy {v.Y})");
        Assert.True(a.World.Log.Contains("degdıı"));

        a.Step(30);
        float moved = MathF.Abs(a.Skeleton.Transform.Position.X - skeletonX);
        Assert.True(moved > 0.5f, $"the skeleton slid only {moved}");
        // The upper bound adds 0.2 of movespeed2 for the slide, half a second (the 30 frames) of
        // walking at movespeed, and 0.1 of slack.
        Assert.True(moved <= 0.2f * a.Skeleton.movespeed2 + a.Skeleton.movespeed * 0.5f + 0.1f, $"the slide went {moved}");
        Assert.False(top.git2);
    }
}

public class ArenaDeathTests
{
    [Fact]
    public void A_dead_hero_gets_the_death_screen_and_its_restart_button_plays_the_arena_again()
    {
        using var a = new ArenaFixture();
        a.Step();
        // Kept because the reload brings in a new hero; this old reference is what shows that the
        // first one is gone.
        var hero = a.Hero;
        a.Health.demage(a.Health.currenhealthvalue + 5);
        Assert.True(a.StepUntil(() => a.HeroAnimator.GetCurrentStateName() == "FuriousTharvalisDeathAnimation", 120));
        Assert.False(hero.GetComponent<Hareket>()!.Enabled);
        Assert.False(hero.GetComponent<ComboHits>()!.Enabled);

        // The text first, the background with the button 3.5 s after the sequence begins.
        Assert.True(a.StepUntil(() => a.World.Find("youaredeadtext") != null, 900), "no death text");
        Assert.Null(a.World.Find("YouAreDeadBackground"));
        Assert.True(a.StepUntil(() => a.World.Find("YouAreDeadBackground") != null, 60 * 4), "no death background");
        a.Step(46);

        a.World.Ui.PressByName("RestartButton");
        a.Step();
        Assert.True(hero.GetComponent<cancs>()!.canpusable);
        Assert.Equal("RestartButtonPushed", a.World.Find("RestartButton")!.GetComponent<Animator>()!.GetCurrentStateName());
        // The arena reloads under the same scene name, so the name alone could not tell the new
        // scene from the old; the old hero's removal can.
        Assert.True(a.StepUntil(() => hero.IsGone, 60 * 3), "the arena was not loaded again");
        Assert.Equal("yenisahne 3", a.World.Scenes.ActiveSceneName);
        var again = a.World.Find("FuriousTharvalis")!;
        a.Step();
        Assert.Equal(400, again.GetComponent<cancs>()!.currenhealthvalue);
    }
}
