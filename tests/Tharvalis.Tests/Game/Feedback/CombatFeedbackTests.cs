/*
 * Tests the flashes, recoils and debris that CombatFeedback adds to a blow. Play runs a scripted
 * arena fight with the looks on or off and returns the final state without them, so that two runs
 * can be compared; further tests time single blows on a bare object and in the arena. The second
 * class measures memory over the same script. CombatFeedback.Shown is static, so a run resets the
 * statics, then sets it, and turns it back on in a finally block whatever happens.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;
using Tharvalis.Tests.Scenarios;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Game.Feedback;

/// <summary>The looks of a fight's blows: when they start and end, and that they never change the fight.</summary>
public class CombatFeedbackTests
{
    private const float Frame = 1f / 60f;

    /// <summary>What only shows: left out when two runs are compared.</summary>
    private static readonly string[] Looks = { nameof(CombatFeedback), nameof(RigRenderer), nameof(ParticleEmitter) };

    /// <summary>
    /// The numbers count frames, not blows: two losses of health in the same frame add one.
    /// </summary>
    private sealed record Run(JsonNode Dump, int FramesShown, int Blocks, int Breaks, int Hurts, int Strikes);

    private static Run Play(bool shown)
    {
        // Resetting comes before Shown is set, so it can't undo the choice, and nothing static
        // from an earlier run can make the two fights differ.
        StaticFields.ResetAll();
        CombatFeedback.Shown = shown;
        try
        {
            var path = Path.Combine(AppContext.BaseDirectory, "Scenarios", "Scripts", "strike-block-hurt.txt");
            // Input comes from a script and storage lives in memory, so both runs get the same
            // presses and neither finds anything saved by the other.
            var world = new World(new WorldOptions { Storage = new MemoryStorage(), Input = Tharvalis.Engine.ScriptedInput.Load(path) });
            GameScenes.Register(world);
            world.LoadSceneNow(SceneNames.Episode1Arena);
            var hero = world.Find("FuriousTharvalis")!;
            // The arena's first wave is one skeleton: the two clones join it at once here, from
            // both walls, so the shield meets enough blows to break.
            world.FindIncludingInactive("S1keletonEnemy1Clone1")!.SetActive(true);
            world.FindIncludingInactive("S2keletonEnemy1Clone2")!.SetActive(true);
            var health = hero.GetComponent<cancs>()!;
            var shield = hero.GetComponentInChildren<shieldbar>(includeInactive: true)!;
            var guard = hero.GetComponent<OnGuard>()!;
            var renderers = new List<RigRenderer>();
            // Gathered once, after the clones are switched on; objects spawned during the fight
            // are not watched.
            foreach (var o in world.Objects)
                if (o.GetComponent<RigRenderer>() is { } r) renderers.Add(r);
            int shownFrames = 0, blocks = 0, breaks = 0, hurts = 0, strikes = 0;
            int lastShield = shield.currenvalue, lastHealth = health.currenhealthvalue, lastSkeletons = SkeletonHealth(world);
            float lastTimer = 0f;
            // At a sixtieth of a second per frame this is twenty seconds of fighting.
            for (int i = 0; i < 1200; i++)
            {
                world.Step(Frame);
                // Stops at the first renderer that shows something, so a frame counts once however
                // many fighters are lit.
                foreach (var r in renderers)
                    if (r.FlashAmount > 0f || r.DrawOffset != Vector2.Zero || r.DrawLean != 0f) { shownFrames++; break; }
                if (shield.currenvalue < lastShield) blocks++;
                // A break is read from the guard's timer rising above its value on the frame
                // before.
                if (guard.timer > lastTimer) breaks++;
                if (health.currenhealthvalue < lastHealth) hurts++;
                if (SkeletonHealth(world) < lastSkeletons) strikes++;
                lastShield = shield.currenvalue;
                lastTimer = guard.timer;
                lastHealth = health.currenhealthvalue;
                lastSkeletons = SkeletonHealth(world);
            }
            var dump = JsonNode.Parse(StateDump.ToUtf8(world))!;
            foreach (var o in dump["objects"]!.AsArray())
            {
                var components = o!["components"]!.AsArray();
                // Goes backwards because RemoveAt moves the later entries down; going forwards
                // would skip the one after each removal.
                for (int k = components.Count - 1; k >= 0; k--)
                    if (Array.IndexOf(Looks, components[k]!["type"]!.GetValue<string>()) >= 0) components.RemoveAt(k);
            }
            return new Run(dump, shownFrames, blocks, breaks, hurts, strikes);
        }
        finally
        {
            CombatFeedback.Shown = true;
        }
    }

    /// <summary>
    /// Adds up the health of all fighters in the world, so a drop tells that one was struck but not
    /// which.
    /// </summary>
    private static int SkeletonHealth(World world)
    {
        int sum = 0;
        foreach (var o in world.Objects)
            if (o.GetComponent<SkeletonCharacterLogic>() is { } s) sum += s.currenthealth;
        return sum;
    }

    [Fact]
    public void A_scripted_fight_ends_with_the_same_health_positions_and_store_with_the_looks_on_and_off()
    {
        var on = Play(shown: true);
        var off = Play(shown: false);

        // The script really shows every kind of blow, and only the run with the looks on shows them.
        Assert.True(on.Strikes > 3, $"{on.Strikes} strikes landed");
        Assert.True(on.Blocks > 1, $"{on.Blocks} blows landed on the shield");
        Assert.True(on.Breaks >= 1, "the shield never broke");
        Assert.True(on.Hurts > 0, "the hero was never hurt");
        Assert.True(on.FramesShown > 20, $"blows were shown on {on.FramesShown} frames");
        Assert.Equal(0, off.FramesShown);

        // Comparing the text covers everything left in the dump, so a look that nudged a position
        // or used up a shared random number that changed the fight would show up here.
        Assert.Equal(off.Dump.ToJsonString(), on.Dump.ToJsonString());
    }

    /// <summary>
    /// Only a struck body has separate times for flash and recoil. A held block has neither, yet
    /// the test still expects debris from it.
    /// </summary>
    public static TheoryData<string, float, float> Blows => new()
    {
        // What landed, how long the flash lasts, how long the drawing is moved.
        { "struck", CombatFeedback.StruckFlashSeconds, CombatFeedback.RecoilSeconds },
        { "hurt", CombatFeedback.HurtSeconds, CombatFeedback.HurtSeconds },
        { "broke", CombatFeedback.BreakSeconds, CombatFeedback.BreakSeconds },
        { "blocked", 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Blows))]
    public void The_flash_and_recoil_start_with_the_blow_and_end_on_time_leaving_the_body_where_it_was(
        string blow, float flashSeconds, float recoilSeconds)
    {
        using var test = new TestWorld();
        GameObject fighter = null!;
        // The object carries only a renderer and the feedback, so nothing else could move it or
        // tint it.
        test.LoadScene("feedback", w =>
        {
            fighter = w.CreateObject("Fighter");
            fighter.Transform.Position = new Vector3(3f, 1f, 0f);
            fighter.AddComponent<RigRenderer>().Rig = Tharvalis.Game.Content.SkeletonRig.Shared;
            fighter.AddComponent<CombatFeedback>();
        });
        test.Step();
        var feedback = fighter.GetComponent<CombatFeedback>()!;
        var drawing = fighter.GetComponent<RigRenderer>()!;
        switch (blow)
        {
            case "struck": CombatFeedback.Struck(fighter, new Vector2(1f, 1f)); break;
            case "hurt":
                feedback.Material = HitMaterial.Flesh;
                CombatFeedback.Hurt(fighter);
                break;
            case "broke": CombatFeedback.Blocked(fighter, broke: true); break;
            default: CombatFeedback.Blocked(fighter, broke: false); break;
        }

        // At once, in the frame of the blow.
        Assert.Equal(flashSeconds > 0f, drawing.FlashAmount > 0f);
        Assert.True(feedback.DebrisInFlight() > 0, "nothing flew off");
        // Division in floats can land just above a whole number, and Ceiling would then add a
        // frame. With 0.1 s the quotient may be 6.0000005, which would become 7; less a thousandth
        // it stays 6.
        int flashFrames = (int)MathF.Ceiling(flashSeconds / Frame - 1e-3f);
        int recoilFrames = (int)MathF.Ceiling(recoilSeconds / Frame - 1e-3f);
        // With six flash frames the flash must show after steps 1 to 5 and be gone after step 6.
        // One step beyond the longer effect checks that it stays gone, and gives a held block its
        // single step.
        for (int f = 1; f <= Math.Max(flashFrames, recoilFrames) + 1; f++)
        {
            test.Step();
            Assert.Equal(f < flashFrames, drawing.FlashAmount > 0f);
            Assert.Equal(f < recoilFrames, drawing.DrawOffset != Vector2.Zero);
            // The recoil moves the drawing alone. The position is compared exactly, since even a
            // small shift would reach the rules of the fight.
            Assert.Equal(new Vector3(3f, 1f, 0f), fighter.Transform.Position);
        }
        if (blow == "struck")
            Assert.True(drawing.FlashColor == CombatFeedback.StruckBoneColor, "bones flash hot red, not white");
        // Debris outlives flash and recoil, so it gets another second to run out.
        test.Step(60);
        Assert.Equal(0, feedback.DebrisInFlight());
    }

    [Fact]
    public void A_struck_skeleton_flashes_from_the_frame_the_sword_takes_its_health()
    {
        using var a = new ArenaFixture();
        // Puts the skeleton beside the hero, within his sword's reach, so that no walking is
        // needed before the first strike.
        a.Skeleton.Transform.Position = a.Hero.Transform.Position + new Vector3(1.1f, 0f, 0f);
        var feedback = a.Skeleton.GetComponent<CombatFeedback>()!;
        a.Step();
        int before = a.Skeleton.currenthealth;
        // The button is down on one frame in twenty and up in between, so each press is a new one
        // instead of one long hold.
        a.Play((f, i) => i.Fire1 = f % 20 == 0);
        Assert.True(a.StepUntil(() => a.Skeleton.currenthealth < before, 300), "no strike landed");
        // The full duration must still be left, to the bit: a flash begun a frame earlier would
        // have lost time already, and one begun later would show none.
        Assert.True(CombatFeedback.StruckFlashSeconds == feedback.FlashLeft(), $"flash left {feedback.FlashLeft()} at frame {a.Frame}");
        Assert.True(feedback.RecoilLeft() > 0f);
    }
}

/// <summary>The looks of a fight cost no memory once warm: flashes, recoils, chips, sparks, the HUD's answers and the camera.</summary>
public class CombatFeedbackAllocationTests
{
    [Fact]
    public void Showing_every_kind_of_blow_allocates_nothing_on_top_of_the_fight()
    {
        // The first runs pay for what is made once.
        Measure(shown: false);
        Measure(shown: true);
        var (on, blowsShown) = Measure(shown: true);
        var (off, _) = Measure(shown: false);
        // Without a blow in the measured stretch, the comparison below would pass while testing
        // nothing.
        Assert.True(blowsShown > 0, "no blow was shown while measuring");
        // What the fight itself makes (the effects its rules spawn) is the same either way; a
        // look that allocated on its frames would add at least a few bytes on each of hundreds.
        Assert.InRange(on - off, -1024L, 1024L);
    }

    /// <summary>
    /// Repeats the scripted fight, but counts only the bytes of its last 400 frames, after 700 to
    /// warm up. Drawing is included, because part of the cost of a look arises when the list is
    /// built.
    /// </summary>
    private static (long Bytes, int BlowsShown) Measure(bool shown)
    {
        StaticFields.ResetAll();
        CombatFeedback.Shown = shown;
        try
        {
            var path = Path.Combine(AppContext.BaseDirectory, "Scenarios", "Scripts", "strike-block-hurt.txt");
            var world = new World(new WorldOptions { Storage = new MemoryStorage(), Input = Tharvalis.Engine.ScriptedInput.Load(path) });
            GameScenes.Register(world);
            world.LoadSceneNow(SceneNames.Episode1Arena);
            // One list serves all frames, so its growth is paid for during the warm-up.
            var list = new DrawList();
            // Through a first round of every blow, so each pool and cache is made.
            for (int i = 0; i < 700; i++)
            {
                world.Step(1f / 60f);
                world.BuildDrawList(list);
            }
            // Looked up before the counter is read, so the search is not part of the measurement.
            var feedback = world.Find("SkeletonEnemy1")!.GetComponent<CombatFeedback>()!;
            int blowsShown = 0;
            // Counts this thread's allocations alone, which keeps out tests that run in parallel
            // on other threads.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 400; i++)
            {
                world.Step(1f / 60f);
                world.BuildDrawList(list);
                // Counts frames with debris from this one skeleton, as proof that looks were
                // active while measuring.
                if (feedback.DebrisInFlight() > 0) blowsShown++;
            }
            return (GC.GetAllocatedBytesForCurrentThread() - before, blowsShown);
        }
        finally
        {
            CombatFeedback.Shown = true;
        }
    }
}
