/*
 * Steps a bare fight world frame by frame and checks a flying creature through its public fields,
 * its animator state and its position. Flyer builds the creature against the fixture's hero and
 * shield; the tests then move the hero, hit the creature or hold the enemies, and read the outcome
 * after a set number of steps. Sixty steps make one second, so the step counts double as time
 * limits. Builds, field changes and hero moves come before the steps meant to show their effect,
 * because the checks read what those frames produced.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;

namespace Tharvalis.Tests.Game.Enemies;

/// <summary>The flying creature's phases (hover, swoop, dive, strike, return, fall, landing, removal), its turning and its wake-up trigger.</summary>
public class FlyerTests
{
    /// <summary>
    /// Goes through the real factory, so the creature has its animator, collider and zone child as
    /// in play. With waiting set, its logic component starts disabled, which the wake-up test
    /// relies on.
    /// </summary>
    private static FlyingEnemyCharacterLogic Flyer(FightFixture f, float x, float y, string scene = "", bool waiting = false, string name = "Flyer")
    {
        var o = FlyerFactory.Build(f.World, new FlyerSetup
        {
            Name = name, Position = new Vector3(x, y, 0f), Player = f.Hero, ShieldBar = f.Shield,
            PlayerBloodEffect = FightFixture.BloodTemplate, Waiting = waiting,
        });
        return o.GetComponent<FlyingEnemyCharacterLogic>()!;
    }

    /// <summary>
    /// The swoop is recognised by its animator state name; the dive and the return inside or after
    /// it are told apart by the creature's own flags.
    /// </summary>
    private static string State(FlyingEnemyCharacterLogic c) => c.FlyingEnemyAnimasyon!.GetCurrentStateName();

    /// <summary>
    /// Starting 15 units to the side keeps the hero outside the zone, so the first second shows
    /// plain hovering: more than 2.5 units nearer and lower than 8. Once the zone reports him, the
    /// height must be within 0.8 of the hero's own height plus 3.
    /// </summary>
    [Fact]
    public void Out_of_its_zone_it_hovers_toward_a_point_3_above_the_hero()
    {
        using var f = FightFixture.Bare(heroX: 0f);
        var flyer = Flyer(f, 15f, 8f);
        f.Step(60);
        var p = flyer.Transform.Position;
        Assert.True(p.X < 15f - 2.5f && p.Y < 8f, $"{p}");
        f.StepUntil(() => flyer.childobjecttrigger!.tharvalisisonarea, 600);
        Assert.Equal(f.Hero.Transform.Position.Y + 3f, flyer.Transform.Position.Y, 0.8f);
    }

    /// <summary>
    /// Follows one whole cycle in order: zone entry, swoop, dive, strike, return, then a second
    /// swoop. Each wait starts where the one before it ended, so the steps cannot be reordered.
    /// </summary>
    [Fact]
    public void In_its_zone_it_swoops_at_most_every_2_s_dives_at_where_the_hero_was_strikes_him_and_flies_back()
    {
        using var f = FightFixture.Bare(heroX: 0f);
        var flyer = Flyer(f, 0.5f, FightFixture.StandingY + 3f);
        f.StepUntil(() => flyer.childobjecttrigger!.tharvalisisonarea, 60);
        int health = f.HeroHealthNow;
        Assert.True(f.StepUntil(() => State(flyer) == FlyingEnemyCharacterLogic.AttackState, 200), "no swoop");
        // World time at the first swoop, used twice: it must be past 2 s itself, and the second
        // swoop must come more than 2 s after it.
        float first = (float)f.World.Time.Time;
        Assert.True(first > 2f);
        // The dive's target is the hero's position stored when the swoop began, so it is compared
        // with where he stands now, before the dive moves anything.
        var heroAtSwoop = flyer.tharvalistransformforonce;
        Assert.Equal(f.Hero.Transform.Position.X, heroAtSwoop.X, 0.05f);
        // A copied vector, so later writes to the creature's field do not shift the point that the
        // return flight is measured against.
        var start = flyer.attakbaslangıckonumu;

        Assert.True(f.StepUntil(() => flyer.attackdayaklas, 60), "no dive");
        float y = flyer.Transform.Position.Y;
        f.Step(6);
        Assert.True(flyer.Transform.Position.Y < y, "the dive goes down toward the hero");
        Assert.True(f.StepUntil(() => f.HeroHealthNow < health, 60), "the strike never landed");
        // An exact match shows that a single strike landed: two would have cost twice Demage.
        Assert.Equal(health - flyer.Demage, f.HeroHealthNow);

        Assert.True(f.StepUntil(() => State(flyer) != FlyingEnemyCharacterLogic.AttackState, 60));
        var afterDive = flyer.Transform.Position;
        f.Step(3);
        // Compares distances to the swoop's start in x and y only, leaving depth out. Three frames
        // after the attack state ends, the gap must already have shrunk.
        Assert.True(Vector2.Distance(new Vector2(flyer.Transform.Position.X, flyer.Transform.Position.Y), new Vector2(start.X, start.Y))
                    < Vector2.Distance(new Vector2(afterDive.X, afterDive.Y), new Vector2(start.X, start.Y)), "it flies back toward the swoop's start");
        Assert.True(f.StepUntil(() => flyer.geriçekil, 30));

        Assert.True(f.StepUntil(() => State(flyer) == FlyingEnemyCharacterLogic.AttackState, 300), "no second swoop");
        Assert.True((float)f.World.Time.Time - first > 2f);
    }

    /// <summary>
    /// The pool starts at 100: 100 - 60 - 60 = -20, so the health is not clamped at zero.
    /// </summary>
    [Fact]
    public void Two_hits_of_60_kill_it_it_falls_lands_in_its_second_death_and_is_gone_5_s_after_it_died()
    {
        using var f = FightFixture.Bare(heroX: -10f);
        f.Shield.maxvalue = 100000;
        var flyer = Flyer(f, 0f, 4f);
        f.Step(2);
        flyer.GetHit(60);
        Assert.True(flyer.FlyingEnemyAnimasyon!.GetBool(FlyingEnemyCharacterLogic.TakeHitTrigger));
        // No frame runs between the two hits, so the first hit's trigger would still be set.
        // Clearing it by hand makes the later check prove that the killing hit sets it too.
        flyer.FlyingEnemyAnimasyon.ResetTrigger(FlyingEnemyCharacterLogic.TakeHitTrigger);
        flyer.GetHit(60);
        Assert.Equal(-20, flyer.currentcan);
        Assert.True(flyer.FlyingEnemyAnimasyon.GetBool(FlyingEnemyCharacterLogic.TakeHitTrigger));
        // Taken before the next step, so the 5 s until removal count from the killing hit and not
        // from the landing.
        float died = (float)f.World.Time.Time;
        f.Step();
        float y = flyer.Transform.Position.Y;
        f.Step(10);
        Assert.True(flyer.Transform.Position.Y < y);
        Assert.True(flyer.isdead);
        Assert.False(flyer.circleCollider!.Enabled);
        Assert.True(f.StepUntil(() => !flyer.falling, 120), "it never landed");
        Assert.True(flyer.FlyingEnemyAnimasyon.GetBool(FlyingEnemyCharacterLogic.Death2Bool));
        // The fall lasts many frames, yet this line may be logged just once; a second one would
        // mean the removal countdown was started again.
        Assert.Equal(1, f.World.Log.Lines.Count(l => l == "COROUTINE IS NOW ENABLED"));
        Assert.True(f.StepUntil(() => flyer.GameObject.IsGone, 400));
        // The tolerance of 0.1 s is six frames. The wait above allows 400 steps, about 6.7 s, so
        // it does not cut the 5 s short.
        Assert.Equal(died + 5f, (float)f.World.Time.Time, 0.1f);
    }

    /// <summary>
    /// At x = 300 nothing stops the fall. After 240 steps (4 s) it is still falling below -20; 70
    /// more make 310 steps, about 5.2 s, so the removal does not depend on landing.
    /// </summary>
    [Fact]
    public void A_dead_creature_with_no_ground_under_it_keeps_falling_until_it_is_removed()
    {
        using var f = FightFixture.Bare(heroX: 0f);
        var flyer = Flyer(f, 300f, 4f);
        f.Step();
        flyer.GetHit(200);
        f.Step(240);
        Assert.True(flyer.falling);
        Assert.True(flyer.Transform.Position.Y < -20f);
        f.Step(70);
        Assert.True(flyer.GameObject.IsGone);
    }

    /// <summary>
    /// The hold lasts 200 steps, over 3 s, which is longer than the 2 s a free creature needs
    /// before it swoops. Both the timer and the state must show that nothing was started.
    /// </summary>
    [Fact]
    public void While_the_coordinator_holds_the_enemies_it_neither_swoops_nor_dives_but_still_flies_back()
    {
        using var f = FightFixture.Bare(heroX: 0f);
        var flyer = Flyer(f, 0.5f, FightFixture.StandingY + 3f);
        f.Step(10);
        f.SideCutscene(true);
        f.Step(200);
        Assert.Equal(0f, flyer.lasttimer);
        Assert.NotEqual(FlyingEnemyCharacterLogic.AttackState, State(flyer));

        // Mid-swoop: the dive holds, the return still runs.
        flyer.Attack();
        // The return point is put 2 units to the right and the dive flag is cleared below, so a
        // growing x can be read as flight toward that point.
        flyer.attakbaslangıckonumu = flyer.Transform.Position + new Vector3(2f, 0f, 0f);
        flyer.attackdayaklas = false;
        float x = flyer.Transform.Position.X;
        f.Step(3);
        Assert.True(flyer.Transform.Position.X > x);
    }

    /// <summary>
    /// Positive x scale faces right. The hero goes left, right, left and then level: only the
    /// second stay on the left flips the creature, and the level position leaves it as it was.
    /// </summary>
    [Fact]
    public void It_turns_left_only_once_the_hero_has_been_to_its_right_and_not_for_a_hero_level_with_it()
    {
        using var f = FightFixture.Bare(heroX: -6f, scene: SceneNames.Episode2);
        var flyer = Flyer(f, 0f, 9f);
        // Without speed it cannot drift, so the side the hero is on changes only through PutHero.
        flyer.movespeed = 0f;
        f.Step(5);
        Assert.True(flyer.Transform.LocalScale.X > 0f, "a hero who stayed to its left does not turn it");
        f.PutHero(6f);
        f.Step(2);
        Assert.True(flyer.Transform.LocalScale.X > 0f);
        f.PutHero(-6f);
        f.Step(2);
        Assert.True(flyer.Transform.LocalScale.X < 0f);
        f.PutHero(0f);
        f.Step(3);
        Assert.True(flyer.Transform.LocalScale.X < 0f, "level with it, it does not turn");
    }

    /// <summary>
    /// Same positions as in the turning test, but in the arena scene a single step is enough to
    /// face left, with no earlier visit by the hero to its right.
    /// </summary>
    [Fact]
    public void In_the_arena_it_starts_facing_a_hero_on_its_left()
    {
        using var f = FightFixture.Bare(heroX: -6f, scene: SceneNames.Episode1Arena);
        var flyer = Flyer(f, 0f, 9f);
        f.Step();
        Assert.True(flyer.Transform.LocalScale.X < 0f);
    }

    /// <summary>
    /// The two creatures sleep in different ways: one has its whole object inactive as well, the
    /// other is active with only its logic disabled. The trigger has to undo both.
    /// </summary>
    [Fact]
    public void The_wake_up_trigger_wakes_both_creatures_when_the_hero_walks_in_and_goes()
    {
        using var f = FightFixture.Bare(heroX: -10f);
        var a = Flyer(f, 5f, 9f, waiting: true, name: "A");
        var b = Flyer(f, 8f, 9f, waiting: true, name: "B");
        a.GameObject.SetActive(false);
        GameObject trigger;
        // Both creatures are assigned before the scope closes and before any step, so the trigger
        // already knows them when the hero enters.
        using (f.World.Building())
        {
            trigger = f.World.CreateObject("Wake");
            trigger.Layer = GameLayers.Sensor;
            trigger.Transform.Position = new Vector3(0f, 1f, 0f);
            var box = trigger.AddComponent<BoxCollider2D>();
            // One unit wide around x = 0, so the hero at -10 stays outside for the first five
            // steps and PutHero(0) lands him inside.
            box.Size = new Vector2(1f, 4f);
            box.IsTrigger = true;
            var wake = trigger.AddComponent<ilkpositionkuslar>();
            wake.kus1 = a.GameObject;
            wake.kus2 = b.GameObject;
        }
        f.Step(5);
        Assert.False(b.Enabled);
        f.PutHero(0f);
        f.Step(3);
        Assert.True(a.GameObject.ActiveSelf && a.Enabled);
        Assert.True(b.Enabled);
        Assert.True(trigger.IsGone);
    }
}
