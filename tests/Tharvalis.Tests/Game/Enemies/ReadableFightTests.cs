/*
 * Plays out fights over many seconds and watches each frame for what a player would see. The crowd
 * tests step the world with the hero held in his guard and keep running extremes, such as the
 * smallest distance and the most swings at once, which are judged after the loop. Swings and
 * dashes are counted on the change from one frame to the next, so each needs the previous frame's
 * state. Minimum counts of swings or dashes keep a crowd that does nothing from passing. The other
 * tests follow a fallen fighter through its fading and set a shut gate against open ground.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;

namespace Tharvalis.Tests.Game.Enemies;

/// <summary>
/// A fight a new player can read: a crowd stands apart and swings one blow at a time, the one
/// in the fight is drawn in front of those waiting and the fallen behind them all, fading away,
/// and no blow passes a shut gate.
/// </summary>
public class ReadableFightTests
{
    public static TheoryData<string> Kinds() => new() { "combat skeleton", "big axe", "spartan" };

    /// <summary>
    /// Any name not listed falls through to the spartan, so a new entry in Kinds needs its own arm
    /// here or it silently tests spartans again.
    /// </summary>
    private static FighterKind KindOf(string name) => name switch
    {
        "combat skeleton" => CombatSkeletonFactory.Kind,
        "big axe" => BigAxeSkeletonFactory.Kind,
        _ => SpartanFactory.Kind,
    };

    /// <summary>
    /// Goes by the animator's state, so a swing lasts as long as its clip state does. A fallen
    /// fighter does not count, whatever state it is in.
    /// </summary>
    private static bool Swinging(FighterCore f) =>
        !f.IsDown && f.GetComponent<Animator>()!.IsInState(f.Profile.AttackState);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_crowd_around_the_guarding_hero_stands_apart_and_swings_one_blow_at_a_time(string kind)
    {
        using var f = FightFixture.Bare(0f, SceneNames.Episode1Arena);
        Assists.Invincible = true;
        var k = KindOf(kind);
        // Three come from the right, one from the left.
        var crowd = new[] { f.Add(k, 6f, name: "A"), f.Add(k, 8f, name: "B"), f.Add(k, 10f, name: "C"), f.Add(k, -7f, name: "D") };
        var last = new float[crowd.Length];
        var wasSwinging = new bool[crowd.Length];
        float closest = float.MaxValue;
        int swings = 0, mostAtOnce = 0;
        for (int frame = 0; frame < 60 * 20; frame++)
        {
            // Played again before each step, so that nothing the last step did to his animation
            // leaves him out of his guard.
            f.HeroAnimation.Play(FightFixture.HeroGuard);
            f.Step();
            int now = 0;
            for (int i = 0; i < crowd.Length; i++)
            {
                bool swinging = Swinging(crowd[i]);
                if (swinging) now++;
                // Counts the frame in which a swing begins. A swing lasting 30 frames adds one,
                // not 30.
                if (swinging && !wasSwinging[i]) swings++;
                wasSwinging[i] = swinging;
                float x = crowd[i].Transform.Position.X;
                // Spacing is judged for a fighter that moved less than 0.0001 since the last
                // frame. Those still walking may pass closer, and the first 60 frames are left out
                // while the crowd comes up.
                bool atRest = MathF.Abs(x - last[i]) < 1e-4f;
                last[i] = x;
                if (!atRest || frame < 60) continue;
                for (int j = 0; j < crowd.Length; j++)
                    if (j != i) closest = MathF.Min(closest, MathF.Abs(x - crowd[j].Transform.Position.X));
            }
            mostAtOnce = Math.Max(mostAtOnce, now);
        }
        Assert.True(swings >= 6, $"only {swings} swings in 20 s");
        // Exactly 1: two would mean overlapping blows, and 0 that nobody swung.
        Assert.Equal(1, mostAtOnce);
        // Two figures, weapons and all, never drawn into one another while they stand.
        Assert.True(closest >= 1.6f, $"two {kind}s stood {closest:F2} apart");
    }

    /// <summary>Where a box body begins and ends along x.</summary>
    private static (float From, float To) Across(BoxCollider2D box)
    {
        // A mirrored fighter has a negative x scale. The offset keeps that sign and the width
        // drops it, or From would end up beyond To. At x 3 with scale -1.25, offset 0.2 and size
        // 0.8, the centre is 2.75, half is 0.5, and the box runs from 2.25 to 3.25.
        var scale = box.Transform.LossyScale;
        float centre = box.Transform.Position.X + box.Offset.X * scale.X, half = box.Size.X * MathF.Abs(scale.X) / 2f;
        return (centre - half, centre + half);
    }

    [Fact]
    public void Fast_skeletons_end_their_dashes_in_the_queue_never_inside_another_body()
    {
        using var f = FightFixture.Bare(0f, SceneNames.Episode1Arena);
        Assists.Invincible = true;
        // Three from the right, two from the left, each a dash away from the next.
        var crowd = new[]
        {
            f.Add(FastSkeletonFactory.Kind, 4f, name: "A"), f.Add(FastSkeletonFactory.Kind, 5.5f, name: "B"),
            f.Add(FastSkeletonFactory.Kind, 7f, name: "C"), f.Add(FastSkeletonFactory.Kind, -4f, name: "D"),
            f.Add(FastSkeletonFactory.Kind, -5.5f, name: "E"),
        };
        var bodies = new BoxCollider2D[crowd.Length];
        var wasOff = new bool[crowd.Length];
        for (int i = 0; i < crowd.Length; i++) bodies[i] = (BoxCollider2D)crowd[i].disabledcollider!;
        var heroBody = f.Hero.GetComponent<BoxCollider2D>()!;
        float closest = float.MaxValue, intoHero = float.MaxValue;
        int dashes = 0;
        for (int frame = 0; frame < 60 * 15; frame++)
        {
            f.HeroAnimation.Play(FightFixture.HeroGuard);
            f.Step();
            for (int i = 0; i < crowd.Length; i++)
            {
                bool off = !bodies[i].Enabled;
                // The body is off during a dash, so the frame in which it comes back on marks the
                // dash's end, and the position then is where it landed.
                bool ended = wasOff[i] && !off;
                wasOff[i] = off;
                if (!ended || crowd[i].IsDown) continue;
                dashes++;
                float x = crowd[i].Transform.Position.X;
                for (int j = 0; j < crowd.Length; j++)
                    if (j != i && !crowd[j].IsDown) closest = MathF.Min(closest, MathF.Abs(x - crowd[j].Transform.Position.X));
                var (mineFrom, mineTo) = Across(bodies[i]);
                var (hisFrom, hisTo) = Across(heroBody);
                // The larger start minus the smaller end is the gap between the boxes, negative
                // when they overlap. Against a hero from -0.4 to 0.4, a body from 1.0 to 2.0 gives
                // 0.6, and one from 0.3 to 1.3 gives -0.1. The worst dash is kept.
                intoHero = MathF.Min(intoHero, MathF.Max(mineFrom, hisFrom) - MathF.Min(mineTo, hisTo));
            }
        }
        Assert.True(dashes >= 5, $"only {dashes} dashes in 15 s");
        // The queue keeps its gap ahead of a body: centre to centre that is more than the gap itself.
        Assert.True(closest >= FighterCore.QueueGap, $"a dash ended {closest:F2} from another fast skeleton");
        Assert.True(intoHero >= 0f, $"a dash ended {-intoHero:F2} inside the hero");
    }

    [Fact]
    public void The_one_in_the_fight_is_drawn_before_the_waiting_one_and_a_fallen_one_behind_both_then_fades()
    {
        using var f = FightFixture.Bare(0f, SceneNames.Episode1Arena);
        Assists.Invincible = true;
        // Spartans keep their corpses (combat skeletons crumble away at once).
        var front = f.Add(SpartanFactory.Kind, 4f, name: "Front");
        var queued = f.Add(SpartanFactory.Kind, 6f, name: "Queued");
        var frontLook = front.GetComponent<RigRenderer>()!;
        var queuedLook = queued.GetComponent<RigRenderer>()!;
        Assert.True(f.StepUntil(() => queued.Queued, 240), "the second fighter never queued");
        Assert.True(frontLook.SortingOrder > queuedLook.SortingOrder, "the waiting fighter is drawn over the one in the fight");
        Assert.True(frontLook.SortingOrder < FigureOrder.Hero);

        front.currenthealth = 0;
        var shadow = front.GetComponent<GroundShadow>()!;
        // Taken before the next step, while the shadow still has its full darkness to compare
        // with.
        byte darkness = shadow.Darkness;
        f.Step(60 * 2);
        Assert.True(frontLook.SortingOrder < queuedLook.SortingOrder, "the fallen fighter is drawn over a living one");
        // The order changes before the fading: after 2 s the corpse is behind but still opaque,
        // after 3 s it is partly clear, and by 4.25 s it is no longer visible.
        Assert.Equal(255, frontLook.Tint.A);
        f.Step(60);
        Assert.InRange(frontLook.Tint.A, 1, 254);
        Assert.True(shadow.Darkness < darkness, "its shadow did not fade with it");
        f.Step(75);
        Assert.False(frontLook.Visible, "the fallen fighter never faded away");
        Assert.True(queuedLook.Visible);
        Assert.Equal(255, queuedLook.Tint.A);
    }

    /// <summary>
    /// The open case is the control: the same fighter from the same place must hit the hero, or the
    /// shut gate would prove nothing.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fighter_behind_a_shut_gate_never_lands_a_blow(bool gateShut)
    {
        using var f = FightFixture.Bare(0f, SceneNames.Episode1Arena);
        f.PutHero(1f);
        if (gateShut)
        {
            // Bars between the hero, who stands against them, and the fighter coming from the right.
            var gate = f.World.CreateObject("Gate");
            gate.Layer = GameLayers.Ground;
            // The bars cover x 1.65 to 1.95, with the hero at 1 and the fighter coming from 4.
            gate.Transform.Position = new Vector3(1.8f, 2f, 0f);
            gate.AddComponent<BoxCollider2D>().Size = new Vector2(0.3f, 4f);
        }
        var fighter = f.Add(CombatSkeletonFactory.Kind, 4f, new SkeletonFighterSetup { FacingLeft = true });
        f.Step();
        int health = f.HeroHealthNow;
        int swings = 0;
        bool was = false;
        for (int i = 0; i < 60 * 8; i++)
        {
            f.Step();
            bool now = Swinging(fighter);
            if (now && !was) swings++;
            was = now;
        }
        if (gateShut)
        {
            Assert.Equal(health, f.HeroHealthNow);
            // Even a swing that misses is ruled out: behind the bars the fighter must not begin
            // one.
            Assert.Equal(0, swings);
            Assert.True(fighter.Transform.Position.X > 1.8f, "the fighter passed the bars");
        }
        else
        {
            Assert.True(f.HeroHealthNow < health, "the fighter never hit the hero in the open");
        }
    }
}
