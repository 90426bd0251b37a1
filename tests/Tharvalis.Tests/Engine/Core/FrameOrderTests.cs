/*
 * Checks the order of phases within a frame and how time is divided into physics steps. Probes
 * either write their callbacks to a shared log or count them, and the tests compare that with
 * exact sequences and totals. Physics uses a fixed step of 0.02 s fed by scaled time, so its count
 * per frame varies, while every-frame steps run once per frame whatever the time scale. The phase
 * test is built around frame 2, where each phase has something to do.
 */
using Tharvalis.Engine;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Engine.Core;

public class FrameOrderTests
{
    /// <summary>A probe that also hears the animator phase, runs a sequence and takes delayed calls.</summary>
    private sealed class OrderProbe : Probe
    {
        internal override void EngineAnimate(float scaledDelta) => Note("Animate");

        public void Called() => Note("Delayed");

        public IEnumerator<Wait> Loop()
        {
            while (true)
            {
                Note("Sequence");
                yield return Wait.Frame;
            }
        }
    }

    [Fact]
    public void One_frame_runs_its_phases_in_the_fixed_order()
    {
        var log = new List<string>();
        // The input callback writes to the same log as the probes, which places the reading of
        // input among the phases.
        using var t = new TestWorld((frame, input) => log.Add("input"));
        t.World.Scenes.AddToBuildList(new SceneDefinition("next", w => log.Add("next.Build")));
        var p = new OrderProbe { Label = "p", Record = log };
        p.WhenFirstFrame = c => c.StartSequence(((OrderProbe)c).Loop());
        p.WhenFrame = c =>
        {
            // A call with zero delay waits for the next frame, so asking in frame 1 puts it into
            // the log of frame 2.
            if (t.Frame == 1) c.Invoke(nameof(OrderProbe.Called), 0f); // fires on the next frame
            if (t.Frame != 2) return;
            // Both requests are made in the every-frame phase but must take effect only at the
            // commit, after all the late work.
            c.Destroy(t.World.Find("victim")!);
            t.World.Scenes.LoadScene("next");
        };
        t.Create("p").AddComponent(p);
        // Starts disabled, so its first frame is held back until it is enabled; that makes a
        // first-frame phase appear in frame 2.
        var q = new OrderProbe { Label = "q", Record = log, Enabled = false };
        t.Create("q").AddComponent(q);
        // Disabled, so it takes no part in the phases and logs only its destruction, with no
        // Disabled line before it.
        t.Create("victim").AddComponent(new Probe { Label = "victim", Record = log, Enabled = false });

        t.Step();
        q.Enabled = true;
        // Drops what frame 1 and the enabling of q wrote, leaving only the frame under test.
        log.Clear();
        t.Step(); // frame 2 has one physics step at 60 frames a second

        Assert.Equal(new[]
        {
            "input",                                   // 1. input
            "q.FirstFrame",                            // 2. first frames
            "p.PhysicsStep", "q.PhysicsStep",          // 3. physics steps
            "p.Frame", "q.Frame",                      // 4. every-frame steps
            "p.Sequence", "p.Delayed",                 // 5. sequences, then delayed calls
            "p.Animate", "q.Animate",                  // 6. animators
            "p.LateFrame", "q.LateFrame",              // 7. late work
            "victim.Destroyed",                        // 8. commit: destroyed objects go,
            "p.Disabled", "p.Destroyed", "q.Disabled", "q.Destroyed", "next.Build", // then the requested load
        }, log);
        Assert.Equal("next", t.World.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Physics_steps_follow_a_sixty_hertz_frame_in_a_fixed_pattern()
    {
        using var t = new TestWorld();
        var p = t.Add<Probe>("p");
        var perFrame = new List<int>();
        for (int i = 0; i < 12; i++)
        {
            int before = p.PhysicsSteps;
            t.Step();
            perFrame.Add(p.PhysicsSteps - before);
        }
        // A frame adds 1/60 s, about 0.0167, which is less than one 0.02 s step, so frame 1 has
        // none. Six frames make 0.1 s, exactly five steps, and then the pattern starts again.
        Assert.Equal(new[] { 0, 1, 1, 1, 1, 1, 0, 1, 1, 1, 1, 1 }, perFrame);
    }

    /// <summary>
    /// Expected steps are timeScale * frameSeconds * frames / 0.02: 600 frames of 1/60 s are 10 s,
    /// so 500 steps. A frame of 0.2 s would need ten steps but is capped at five, giving 10 * 5 =
    /// 50.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f / 60f, 600, 500)]
    [InlineData(0.5f, 1f / 60f, 600, 250)]
    [InlineData(0f, 1f / 60f, 600, 0)]
    [InlineData(1f, 1f / 30f, 300, 500)]
    [InlineData(1f, 0.02f, 100, 100)]
    [InlineData(1f, 1f / 144f, 1440, 500)]
    [InlineData(1f, 0.2f, 10, 50)] // at most five a frame; the rest of a long frame is dropped
    public void Physics_steps_count_scaled_time_in_fixed_steps(float timeScale, float frameSeconds, int frames, int expectedSteps)
    {
        using var t = new TestWorld();
        var p = t.Add<Probe>("p");
        t.World.Time.TimeScale = timeScale;
        int maxInAFrame = 0;
        for (int i = 0; i < frames; i++)
        {
            int before = p.PhysicsSteps;
            t.World.Step(frameSeconds);
            maxInAFrame = Math.Max(maxInAFrame, p.PhysicsSteps - before);
        }
        Assert.Equal(expectedSteps, p.PhysicsSteps);
        Assert.True(maxInAFrame <= GameTime.MaxStepsPerFrame);
        // The every-frame step runs once per frame, even when physics runs five times or not at
        // all.
        Assert.Equal(frames, p.Frames);
    }

    [Fact]
    public void Delta_time_is_the_fixed_step_inside_a_physics_step_and_the_scaled_frame_time_outside()
    {
        using var t = new TestWorld();
        t.World.Time.TimeScale = 0.5f;
        var physicsDeltas = new List<float>();
        var frameDeltas = new List<float>();
        var p = t.Add<Probe>("p");
        p.WhenPhysicsStep = c => { Assert.True(c.Time.InPhysicsStep); physicsDeltas.Add(c.Time.DeltaTime); };
        p.WhenFrame = c => { Assert.False(c.Time.InPhysicsStep); frameDeltas.Add(c.Time.DeltaTime); };
        t.Step(30);
        // Assert.All passes on an empty list, so this first makes sure that physics steps did run.
        Assert.NotEmpty(physicsDeltas);
        Assert.All(physicsDeltas, d => Assert.Equal(GameTime.FixedDeltaTime, d));
        // Half speed halves the frame's delta, while the physics delta stays at the fixed step;
        // slow motion shows up as fewer steps.
        Assert.All(frameDeltas, d => Assert.Equal(0.5f / 60f, d, 6));
    }

    [Fact]
    public void Game_time_is_scaled_and_unscaled_time_is_not()
    {
        using var t = new TestWorld();
        t.Step(300);
        Assert.Equal(300, t.World.Time.FrameCount);
        Assert.Equal(5.0, t.World.Time.Time, 4);

        t.World.Time.TimeScale = 0f;
        // Added after the pause, so its counters cover the 60 paused frames alone.
        var p = t.Add<Probe>("p");
        t.Step(60);
        Assert.Equal(5.0, t.World.Time.Time, 4);
        Assert.Equal(6.0, t.World.Time.UnscaledTime, 4);
        Assert.Equal(0f, t.World.Time.DeltaTime);
        Assert.Equal(1f / 60f, t.World.Time.UnscaledDeltaTime, 6);
        Assert.Equal(60, p.Frames); // a paused game still runs its every-frame steps
        Assert.Equal(0, p.PhysicsSteps);
    }

    /// <summary>
    /// NaN fails every ordered comparison, so a bare "less than zero" test would let it through;
    /// here it must end as 0, like a negative value.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(0.5f, 0.5f)]
    public void Time_scale_never_goes_below_zero(float set, float expected)
    {
        using var t = new TestWorld();
        t.World.Time.TimeScale = set;
        Assert.Equal(expected, t.World.Time.TimeScale);
    }
}
