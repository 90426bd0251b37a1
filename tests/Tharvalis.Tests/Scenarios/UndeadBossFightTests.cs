/*
 * Drives the boss through UndeadBossFixture by setting up its state directly and then stepping the
 * world. Damage goes in through Health.slidervalue, which subtracts its argument, and the next
 * step lets Script start a phase or give way to Death. Placing the boss beside the hero, or
 * switching it off, comes before the measured steps, so that distance or stray blows do not
 * disturb the numbers. The tests then read Script, Death, the animator state and BodyCollider
 * together, because the collider must agree with what the boss is doing.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;

namespace Tharvalis.Tests.Scenarios;

/// <summary>The undead boss's fight on its floor: phases, skill, spirits, blows on the hero, death.</summary>
public class UndeadBossFightTests
{
    [Fact]
    public void Each_threshold_runs_one_phase_left_then_right_of_the_hero_and_summons_three_spirits()
    {
        using var f = new UndeadBossFixture();
        f.BossBesideHero();
        f.Step(30);

        foreach (int threshold in new[] { 1900, 1400, 900, 400 })
        {
            Assert.Equal(threshold, f.Script.supersaldırııcıncandegeri);
            // The argument is damage, not the new health: at 1900 health, the 1400 turn passes
            // 500. Health lands exactly on the threshold, so this also shows that equality is
            // enough to start the phase.
            f.Health.slidervalue(f.Health.Currenthealthvalue - threshold);
            f.Step();
            Assert.True(f.Script.isrunning);
            Assert.Equal(UndeadBossScript.RunState, f.State);

            // Two reappearances beside the hero (left of and above him, then right), a strike after each.
            var states = new List<string> { f.State };
            var landings = new List<Vector2>();
            var last = f.Boss.Transform.Position2D;
            bool colliderOnDuringRun = false;
            Assert.True(f.StepUntil(() =>
            {
                var p = f.Boss.Transform.Position2D;
                // A move of more than 1.5 units within one step counts as a reappearance, which
                // keeps ordinary movement out of the list. The offset is taken from the hero, so
                // (-2, 2) means left of and above him.
                if (Vector2.Distance(p, last) > 1.5f) landings.Add(p - f.Hero.Transform.Position2D);
                last = p;
                // Only changes are recorded and the list is seeded with the current state, so a
                // state held for many frames appears once and the order can be compared exactly.
                if (states[^1] != f.State) states.Add(f.State);
                if (f.Script.isrunning && f.BodyCollider.Enabled) colliderOnDuringRun = true;
                return !f.Script.isrunning;
            }, 600), $"the phase at {threshold} never ended: {string.Join(" > ", states)}");

            Assert.False(colliderOnDuringRun, "the boss could be struck during its phase");
            Assert.Equal(new[] { UndeadBossScript.RunState, UndeadAnimatorController.AttackState, UndeadBossScript.RunState,
                UndeadAnimatorController.AttackState, UndeadAnimatorController.SummonState }, states);
            Assert.True(landings.Count >= 2, "the boss never jumped beside the hero");
            Assert.Equal(-2f, landings[0].X, 0.3f);
            Assert.Equal(2f, landings[0].Y, 0.3f);
            Assert.Equal(2f, landings[1].X, 0.3f);
            Assert.Equal(2f, landings[1].Y, 0.3f);
            Assert.Equal(3, f.LiveSpirits());
            Assert.True(f.Script.canactiveability1);
            // The collider is checked one step after isrunning clears, not in the same frame.
            f.Step();
            Assert.True(f.BodyCollider.Enabled);

            // Clear the spirits away and let the boss settle before the next threshold.
            foreach (var s in f.World.FindAllWithTag(UndeadSpirit.Tag)) f.World.Destroy(s);
            // The phase left the boss away from its starting place, so it is put back beside the
            // hero before the next turn.
            f.BossBesideHero();
        }
        // The threshold falls by 500 a phase, and 1900 - 4 * 500 = -100. The 300 damage below
        // leaves 100 of the last 400 health, still above that threshold, so isrunning stays false.
        Assert.Equal(-100, f.Script.supersaldırııcıncandegeri);

        // Below the last threshold no phase starts; the boss fights on until its health is gone.
        f.Health.slidervalue(f.Health.Currenthealthvalue - 300f);
        f.Step(5);
        Assert.False(f.Script.isrunning);
    }

    [Fact]
    public void The_body_stays_untouchable_from_the_start_of_the_skill_until_its_clip_ends_and_the_skill_hits_the_hero()
    {
        using var f = new UndeadBossFixture();
        f.BossBesideHero(2.5f);
        int before = f.HeroHealth.currenhealthvalue;
        // A count of 3 starts the skill on the next step, which spares the test from playing the
        // events that raise it. The count must be back at 0 once the skill is over.
        f.Script.kacinmavurussayisi2 = 3;
        f.Step();
        Assert.True(f.Animator.GetBool(UndeadBossScript.SkillBool));
        Assert.False(f.BodyCollider.Enabled);

        // The skill flag goes up before the animator is seen in SkillState, so a lowered flag ends
        // the wait only after that state has appeared. The collider is checked on each step in
        // between.
        bool sawSkill = false;
        Assert.True(f.StepUntil(() =>
        {
            if (f.State == UndeadBossScript.SkillState) sawSkill = true;
            if (f.Animator.GetBool(UndeadBossScript.SkillBool)) Assert.False(f.BodyCollider.Enabled, $"struck in {f.State}");
            return sawSkill && !f.Animator.GetBool(UndeadBossScript.SkillBool);
        }, 300));
        f.Step();
        Assert.True(f.BodyCollider.Enabled);
        Assert.Equal(0, f.Script.kacinmavurussayisi2);
        // At least one blow's damage must be gone; a larger loss also passes, since the boss
        // stands close enough to land more.
        Assert.True(f.HeroHealth.currenhealthvalue <= before - f.Script.demage, "the skill's burst missed the hero beside it");
    }

    [Theory]
    [InlineData(false, 20, 0)]
    [InlineData(true, 0, 10)]
    public void A_spirit_costs_20_health_or_10_shield_behind_a_raised_shield_and_is_gone(bool guard, int health, int shield)
    {
        using var f = new UndeadBossFixture();
        // With the boss switched off, the spirit is what remains to cost the hero health or
        // shield, so the exact differences below belong to its one hit.
        f.Boss.SetActive(false);
        f.Step(UndeadBossFixture.OpeningSwingFrames);
        if (guard) f.Play((_, i) => i.Vertical = 1);
        f.Step(10);
        if (guard) Assert.Equal(PlayerStrike.GuardState, f.HeroAnimator.GetCurrentStateName(0));
        var bar = f.ShieldBar;
        int hp = f.HeroHealth.currenhealthvalue, sh = bar.currenvalue;

        var spirit = f.World.Instantiate(UndeadSpirit.Template("UndeadSummon", null), f.Hero.Transform.Position + new Vector3(3f, 0.5f, 0f), Vector3.Zero);
        Assert.True(f.StepUntil(() => spirit.IsGone, 400), "the spirit never reached the hero");
        Assert.Equal(hp - health, f.HeroHealth.currenhealthvalue);
        Assert.Equal(sh - shield, bar.currenvalue);
    }

    /// <summary>
    /// The two rows sit on either side of the limit: 16 - 15 leaves 1 and the shield holds, while
    /// 15 - 15 leaves 0 and it breaks.
    /// </summary>
    [Theory]
    [InlineData(16, false)]
    [InlineData(15, true)]
    public void The_bosss_blow_on_the_shield_wears_it_by_15_and_breaks_it_when_15_or_less_remained(int shieldLeft, bool breaks)
    {
        using var f = new UndeadBossFixture();
        f.Boss.SetActive(false);
        f.Step(UndeadBossFixture.OpeningSwingFrames);
        f.Play((_, i) => i.Vertical = 1);
        f.Step(10);
        // The boss returns only once the guard has had 10 steps to go up, so it cannot strike an
        // unguarded hero first.
        f.Boss.SetActive(true);
        f.BossBesideHero(3f);
        Assert.Equal(PlayerStrike.GuardState, f.HeroAnimator.GetCurrentStateName(0));
        var bar = f.ShieldBar;
        bar.currenvalue = shieldLeft;
        // The bar's shown value is set along with currenvalue so that the two agree before the
        // blow.
        bar.shieldBar!.Value = shieldLeft;
        int hp = f.HeroHealth.currenhealthvalue;

        // Calling the strike directly, with no step afterwards, measures exactly one blow and
        // reads the sounds at the moment it lands.
        f.Script.fizik2overlapcircleallplayerdetection();
        Assert.Equal(shieldLeft - 15, bar.currenvalue);
        Assert.Equal(hp, f.HeroHealth.currenhealthvalue);
        Assert.Equal(breaks, f.Script.shieldbreaksound!.IsPlaying);
        Assert.Equal(!breaks, f.Script.shieldsound!.IsPlaying);
    }

    [Fact]
    public void At_no_health_the_boss_blinks_around_the_hero_collapses_on_its_mark_and_its_spirits_vanish()
    {
        using var f = new UndeadBossFixture();
        f.BossBesideHero();
        f.Script.instantiatetheSummons();
        f.Step();
        Assert.Equal(3, f.LiveSpirits());

        f.Health.slidervalue(f.Health.Currenthealthvalue);
        f.Step();
        Assert.False(f.Script.Enabled);
        Assert.True(f.Death.Enabled);
        Assert.False(f.Script.UndeadHealthBar!.ActiveSelf);
        Assert.False(f.BodyCollider.Enabled);
        // Script gives way to Death on the first step; the spirits are counted only after a second
        // one.
        f.Step();
        Assert.Equal(0, f.LiveSpirits());

        var offsets = new List<Vector2>();
        int counter = f.Death.counter;
        Assert.True(f.StepUntil(() =>
        {
            // Each change of counter marks a new place, so one offset is sampled per blink. Only
            // the first four are compared, rounded to whole units to absorb small movements.
            if (f.Death.counter != counter)
            {
                counter = f.Death.counter;
                offsets.Add(f.Boss.Transform.Position2D - f.Hero.Transform.Position2D);
            }
            return f.Death.undeadisnomore;
        }, 900), "the collapse never played");
        Assert.Equal(new[] { new Vector2(7, 6), new Vector2(-7, 4), new Vector2(-10, 8), new Vector2(10, 2) },
            offsets.Take(4).Select(o => new Vector2(MathF.Round(o.X), MathF.Round(o.Y))).ToArray());
        Assert.Equal(UndeadBossScript.DeathState, f.State);
        var mark = f.Death.lastposition!.Transform.Position;
        Assert.Equal(mark.X, f.Boss.Transform.Position.X, 0.01f);
        Assert.Equal(mark.Y, f.Boss.Transform.Position.Y, 0.01f);
        Assert.Equal(0f, f.Boss.Transform.Position.Z);
    }

    [Fact]
    public void When_the_hero_dies_first_the_boss_hides_its_bar_and_stops_for_good()
    {
        using var f = new UndeadBossFixture();
        f.BossBesideHero();
        f.HeroHealth.demage(f.HeroHealth.currenhealthvalue);
        f.Step();
        Assert.False(f.Script.Enabled);
        Assert.False(f.Script.UndeadHealthBar!.ActiveSelf);
        Assert.False(f.BodyCollider.Enabled);
        Assert.False(f.Animator.GetBool(UndeadBossScript.AttackBool));
    }

    [Fact]
    public void The_heros_sword_takes_40_a_hit_and_a_hero_who_keeps_striking_kills_the_boss()
    {
        using var f = new UndeadBossFixture();
        f.Health.maxhealth = 400f; // below the phases: a plain fight
        // Health of 0 or more cannot reach a threshold of -1, so no phase interrupts the duel. At
        // 40 a hit, the 400 health set before the first step lasts ten hits.
        f.Script.supersaldırııcıncandegeri = -1;
        f.Boss.Transform.Position = f.Hero.Transform.Position + new Vector3(1.5f, 0f, 0f);
        f.Step(2);
        Assert.Equal(400f, f.Health.Currenthealthvalue);
        var drops = new List<float>();
        float before = f.Health.Currenthealthvalue;
        long start = f.Frame;
        // Fire1 is down for one frame in 50, counted from start, so each press is a separate
        // strike and not a held button.
        f.Play((frame, i) => i.Fire1 = (frame - start) % 50 == 0);
        Assert.True(f.StepUntil(() =>
        {
            float now = f.Health.Currenthealthvalue;
            // Health is compared once a step, so two hits landing in the same step would show up
            // as a single drop of 80 and fail the check for 40.
            if (now != before) { drops.Add(before - now); before = now; }
            // Keep the boss within the sword's reach after its back-offs.
            if (!f.Script.isrunning && f.Script.Enabled) f.Boss.Transform.Position = f.Hero.Transform.Position + new Vector3(1.5f, 0f, 0f);
            return f.Death.undeadisnomore;
        }, 3000), $"the boss still has {f.Health.Currenthealthvalue}");
        Assert.All(drops, d => Assert.Equal(40f, d));
        Assert.True(f.HeroHealth.currenhealthvalue > 0);
    }

    [Theory]
    [InlineData(3f, false)]
    [InlineData(3f, true)]
    [InlineData(-3f, false)]
    [InlineData(-3f, true)]
    public void Whichever_way_it_comes_in_facing_the_boss_sees_the_hero_beside_it_and_strikes(float side, bool facingLeft)
    {
        using var f = new UndeadBossFixture();
        // The boss is turned and placed while inactive, so its first active step already sees the
        // final pose.
        f.Boss.SetActive(false);
        f.Boss.Transform.EulerAngles = facingLeft ? UndeadFacing.Left : UndeadFacing.Right;
        f.Boss.Transform.Position = f.Hero.Transform.Position + new Vector3(side, 0f, 0f);
        f.Boss.SetActive(true);
        f.Step();
        // The ray must point from the boss to the hero: at side 3 the boss stands on his right and
        // looks along -1, whichever way it was turned.
        Assert.Equal(side > 0f ? -1f : 1f, f.Script.raycastyon.X);
        Assert.True(f.StepUntil(() => f.State == UndeadAnimatorController.AttackState, 400), "the boss never struck");
        Assert.Equal(side, f.Boss.Transform.Position.X - f.Hero.Transform.Position.X, 0.6f);
    }
}
