/*
 * These tests drive the boss fight without playing up to it: StartFight switches it on through the
 * static flags in MainVariablesScript, then each test calls GetDemage on the fight component, or
 * writes its health or the hero's position directly. Time moves only through Step, which runs a
 * fixed number of steps, and StepUntil, which gives up after a step limit and returns whether the
 * condition was met. Results are read back from the animator state, the fight's counters, the
 * static flags and objects found by name in the world.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;
using Tharvalis.Game.Scenes;
using Tharvalis.Game.Scenes.Episode2;

namespace Tharvalis.Tests.Scenarios.Episode2;

/// <summary>
/// The great warrior's fight on the real tomb of "yenisahne 4", started directly: his roll
/// after five hits, his super phase after thirteen (the run to the jump point, the leap, the
/// slam's three blasts, the heal and the way back), the hero on top of him, and his death.
/// </summary>
public class GreatWarriorFightTests
{
    /// <summary>
    /// Returns a fixture whose fight component is already enabled, so no test has to walk the hero
    /// to the tomb. The flags are written after two steps and given two more to take effect; the
    /// assertion stops a test here if they did not. The caller owns the fixture and disposes it
    /// with using.
    /// </summary>
    private static Episode2Fixture StartFight()
    {
        var f = new Episode2Fixture("CheckPoint5");
        f.Step(2);
        MainVariablesScript.isoverboss = false;
        MainVariablesScript.isEpisode2Boss = true;
        f.Step(2);
        Assert.True(f.Fight.Enabled);
        return f;
    }

    [Fact]
    public void Five_hits_land_the_sixth_makes_him_roll_and_hits_during_the_roll_do_nothing()
    {
        using var f = StartFight();
        int start = f.Fight.CurrentHealth;
        // Five hits of 40 take 200 health. The 20 steps between them keep the hits apart in time.
        for (int i = 0; i < 5; i++)
        {
            f.Fight.GetDemage(40);
            f.Step(20);
        }
        Assert.Equal(start - 200, f.Fight.CurrentHealth);
        // The sixth hit only triggers the roll: health stays at start - 200, and the rolling state
        // may take up to 30 steps to show in the animator.
        f.Fight.GetDemage(40);
        Assert.Equal(start - 200, f.Fight.CurrentHealth);
        Assert.True(f.StepUntil(() => f.WarriorAnimator.IsInState(TheGreatWarriorGucluAdam.RollingState), 30));
        // Recorded once the roll is under way, so the later comparison proves that the roll moves
        // him and the range check that it keeps him between the tomb's walls.
        float x = f.Warrior.Transform.Position.X;
        f.Fight.GetDemage(40);
        Assert.Equal(start - 200, f.Fight.CurrentHealth);
        Assert.True(f.StepUntil(() => !f.WarriorAnimator.IsInState(TheGreatWarriorGucluAdam.RollingState), 60));
        Assert.NotEqual(x, f.Warrior.Transform.Position.X);
        Assert.InRange(f.Warrior.Transform.Position.X, Yenisahne4Layout.TombLeftWall, Yenisahne4Layout.TombRightWall);
        // With the roll over hits count again: 200 + 40 makes start - 240.
        f.Fight.GetDemage(40);
        Assert.Equal(start - 240, f.Fight.CurrentHealth);
    }

    [Fact]
    public void After_thirteen_hits_the_next_starts_his_super_phase_which_ends_with_blasts_a_heal_and_the_normal_fight()
    {
        using var f = StartFight();
        var super = f.Warrior.GetComponent<TheGreatWarriorSuper>()!;
        // Counts calls to GetDemage, not hits that landed, because a call that sets off a roll
        // costs no health. The loop ends on the fight's own counter; the limit of 40 calls makes
        // the test fail instead of running forever if that counter stops rising.
        int dealt = 0;
        while (f.Fight.DemageCounter2 < TheGreatWarriorGucluAdam.HitsBeforeSuper)
        {
            // Wait out each roll, as the hero must.
            f.StepUntil(() => !f.WarriorAnimator.IsInState(TheGreatWarriorGucluAdam.RollingState), 120);
            f.Fight.GetDemage(40);
            f.Step(15);
            Assert.True(++dealt < 40);
        }
        int beforeSuper = f.Fight.CurrentHealth;
        // Only the thirteen landed hits show in his health: 1500 - 520 = 980.
        Assert.Equal(1500 - 13 * 40, beforeSuper);
        Assert.False(MainVariablesScript.GucluAdamSuper);
        // The last counted hit may be followed by a roll, during which hits do nothing, so it is
        // waited out before the hit that must start the super phase.
        f.StepUntil(() => !f.WarriorAnimator.IsInState(TheGreatWarriorGucluAdam.RollingState), 120);
        f.Fight.GetDemage(40);
        Assert.True(MainVariablesScript.GucluAdamSuper);
        // The hit that starts the phase costs no health, so 980 is also the base for the heal
        // checked below.
        Assert.Equal(beforeSuper, f.Fight.CurrentHealth);
        f.Step(2);
        // The two components hand over to each other: while the super one is enabled the normal
        // fight is disabled, and the check near the end expects the reverse.
        Assert.False(f.Fight.Enabled);
        Assert.True(super.Enabled);

        Assert.True(f.StepUntil(() => super.isjumping, 600), "he reaches the jump point and leaps");
        Assert.True(f.StepUntil(() => f.World.Find("PatlamaZone(Clone)") != null, 300), "the slam sets off the blasts");
        // Sorted by X so that the order in which the world returns the clones does not matter; the
        // layout's ExplosionX has to list its values in ascending order for this to match.
        var blasts = f.World.FindAllWithTag("Untagged").Where(o => o.Name == "PatlamaZone(Clone)").Select(o => o.Transform.Position.X).OrderBy(x => x);
        Assert.Equal(Yenisahne4Layout.ExplosionX, blasts.ToArray());
        Assert.True(f.StepUntil(() => !MainVariablesScript.GucluAdamSuper, 300), "he goes back to the normal fight");
        Assert.Equal(beforeSuper + GreatWarriorClips.SlamHeal, f.Fight.CurrentHealth);
        Assert.Equal(0, f.Fight.DemageCounter2);
        Assert.False(super.isjumping);
        f.Step(2);
        Assert.True(f.Fight.Enabled);
        Assert.False(super.Enabled);
        Assert.InRange(f.Warrior.Transform.Position.X, Yenisahne4Layout.TombLeftWall, Yenisahne4Layout.TombRightWall);
        Assert.InRange(f.Warrior.Transform.Position.Y, Yenisahne4Layout.BossFloor, Yenisahne4Layout.BossFloor + 2f);
    }

    [Fact]
    public void With_the_hero_on_his_head_both_blows_come_every_tenth_of_a_second()
    {
        using var f = StartFight();
        var w = f.Warrior.Transform.Position;
        // Puts the hero straight above him, two half heights plus a gap of 0.2 over his position,
        // for raycast2 to hit.
        f.Hero.Transform.Position = new Vector3(w.X, w.Y + GreatWarriorFactory.WorldHalfHeight * 2f + 0.2f, 0f);
        Assert.True(f.StepUntil(() => f.Fight.raycast2.Collider != null, 60));
        Assert.Equal(0.1f, f.Fight.attack1Defaulttime);
        Assert.Equal(0.1f, f.Fight.attack2Defaulttime);
    }

    [Fact]
    public void His_death_ends_the_fight_opens_the_tomb_and_the_ending_leads_to_the_menu_button()
    {
        using var f = StartFight();
        // Switched on by hand first, so that finding it inactive afterwards proves the death
        // turned it off.
        f.World.FindIncludingInactive("Border1")!.SetActive(true);
        // Writing the health skips GetDemage, so the fight itself has to notice the zero, and it
        // must do so within a single step.
        f.Fight.CurrentHealth = 0;
        f.Step(1);
        Assert.True(f.Fight.super);
        Assert.False(MainVariablesScript.isEpisode2Boss);
        Assert.False(f.World.FindIncludingInactive("Border1")!.ActiveSelf);
        Assert.False(f.World.FindIncludingInactive("Border2")!.ActiveSelf);
        Assert.False(f.World.FindIncludingInactive("GreatWarriorHealth")!.ActiveInHierarchy);
        // The three waits run in sequence, each limit counting from the moment the previous object
        // appeared, so they also check the order of the ending.
        Assert.True(f.StepUntil(() => f.World.Find("sonadamolurkenkikonusma") != null, 60), "his last words");
        Assert.True(f.StepUntil(() => f.World.Find("bizimadamsondakonusma") != null, 600), "the hero's farewell");
        Assert.True(f.StepUntil(() => f.World.Find(EpisodeEndPanel.PanelName) != null, 900), "the end panel with the menu button");
        Assert.NotNull(f.World.Find("yenisahne4blackground"));
        Assert.NotNull(f.World.Find("yenibolumacıldıyazi"));
    }
}
