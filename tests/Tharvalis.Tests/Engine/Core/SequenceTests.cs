/*
 * Checks how a component's sequences, iterators that yield Wait values, are started, resumed and
 * stopped. Runner supplies the iterators and notes the frame count at which each part ran, so most
 * tests step the world and compare that list with frames worked out by hand. The first part runs
 * inside StartSequence, and later parts run during world steps once their wait is over. Unless a
 * test passes its own frame length, a step is 1/60 s, so 0.05 s is three frames.
 * SequenceReuseTests covers the reuse of ended Sequence objects.
 */
using Tharvalis.Engine;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Engine.Core;

public class SequenceTests
{
    /// <summary>Runs the sequences the tests give it and records at which frame each part ran.</summary>
    private sealed class Runner : Component
    {
        /// <summary>
        /// Frame counts in the order the parts ran. The count is 0 before the first step, so a
        /// sequence started right after setup records 0 first.
        /// </summary>
        public readonly List<long> Parts = new();
        public bool Finished;
        /// <summary>
        /// Set from finally blocks, so it shows that stopping a suspended sequence also disposes
        /// its iterator.
        /// </summary>
        public bool FinallyRan;
        public bool Gate;

        private long Now => World.Time.FrameCount;

        /// <summary>
        /// The loop has no exit of its own, so the finally block can run only when the sequence is
        /// stopped from outside.
        /// </summary>
        public IEnumerator<Wait> EverySeconds(float seconds)
        {
            try
            {
                while (true)
                {
                    Parts.Add(Now);
                    yield return Wait.Seconds(seconds);
                }
            }
            finally
            {
                FinallyRan = true;
            }
        }

        public IEnumerator<Wait> EveryFrame()
        {
            while (true)
            {
                Parts.Add(Now);
                yield return Wait.Frame;
            }
        }

        /// <summary>
        /// Records one part more than there are waits. With no arguments it reaches its end without
        /// yielding, which gives a sequence that is over as soon as it starts.
        /// </summary>
        public IEnumerator<Wait> Steps(params float[] waits)
        {
            Parts.Add(Now);
            foreach (var w in waits)
            {
                yield return Wait.Seconds(w);
                Parts.Add(Now);
            }
            Finished = true;
        }

        /// <summary>
        /// The condition reads Gate afresh at every check, so a test can open the gate long after
        /// the wait began.
        /// </summary>
        public IEnumerator<Wait> UntilGate()
        {
            Parts.Add(Now);
            yield return Wait.Until(() => Gate);
            Parts.Add(Now);
        }

        /// <summary>
        /// Private and free of parameters, as the start by method name needs to be shown to reach
        /// such a method.
        /// </summary>
        private IEnumerator<Wait> Named()
        {
            Parts.Add(Now);
            yield return Wait.Seconds(0.5f);
            Parts.Add(Now);
        }

        /// <summary>
        /// The test assigns this from the result of StartSequence, which has already run the first
        /// part by then. Code before the first yield would therefore still see null.
        /// </summary>
        public Sequence? Self;

        /// <summary>
        /// The stop request comes in the middle of the second part. That part still records its
        /// frame after the request, but the third one must never run, so two entries are expected.
        /// </summary>
        public IEnumerator<Wait> StopsItself()
        {
            try
            {
                Parts.Add(Now);
                yield return Wait.Frame;
                StopSequence(Self);
                Parts.Add(Now);
                yield return Wait.Frame;
                Parts.Add(Now);
            }
            finally
            {
                FinallyRan = true;
            }
        }

        /// <summary>
        /// Returns no iterator, so a start by this name has to be refused even though the method
        /// exists.
        /// </summary>
        public int NotASequence() => 0;
    }

    private static Runner NewRunner(TestWorld t, string name = "runner") => t.Add<Runner>(name);

    [Fact]
    public void The_first_part_runs_at_once()
    {
        using var t = new TestWorld();
        var r = NewRunner(t);
        var seq = r.StartSequence(r.Steps(1f));
        Assert.Equal(new long[] { 0 }, r.Parts);
        Assert.True(seq.IsRunning);
    }

    [Fact]
    public void A_sequence_with_nothing_to_wait_for_ends_at_once()
    {
        using var t = new TestWorld();
        var r = NewRunner(t);
        var seq = r.StartSequence(r.Steps());
        Assert.True(r.Finished);
        Assert.False(seq.IsRunning);
    }

    // Waits of n/600 s at 60 frames a second: the k-th wait ends on frame ceil(k * n / 10) when
    // leftover time is carried forward; without the carry they would fall later and later.
    [Theory]
    [InlineData(30)]  // 0.05 s: exactly three frames each
    [InlineData(42)]  // 0.07 s: 4.2 frames each
    [InlineData(15)]  // 0.025 s: 1.5 frames each
    [InlineData(3)]   // 0.005 s: several waits end within one frame
    [InlineData(600)] // 1 s
    public void Waits_in_seconds_carry_leftover_time_and_do_not_drift(int sixHundredths)
    {
        using var t = new TestWorld();
        var r = NewRunner(t);
        // The argument counts 1/600 s units, and a frame of 1/60 s is ten of them. This lets the
        // expected frames be worked out in whole numbers, free of float rounding.
        float seconds = sixHundredths / 600f;
        r.StartSequence(r.EverySeconds(seconds));
        const int frames = 3000;
        t.Step(frames);

        var expected = new List<long> { 0 };
        // Adding 9 before dividing by 10 rounds up. For 42 the frames are 5, 9, 13, 17 and 21, so
        // the gaps vary between 4 and 5 while the average stays 4.2. For 3 the first three waits
        // all give frame 1, so that frame appears three times.
        for (long k = 1; ; k++)
        {
            long frame = (k * sixHundredths + 9) / 10;
            if (frame > frames) break;
            expected.Add(frame);
        }
        Assert.Equal(expected, r.Parts);
    }

    [Fact]
    public void A_wait_started_during_a_frame_counts_from_the_next_frame()
    {
        using var t = new TestWorld();
        var r = NewRunner(t);
        var p = t.Add<Probe>("starter");
        // The sequence starts inside frame 5, whose own 1/60 s must not count towards the wait.
        // Three full frames follow, so the second part runs on frame 8 and not on 7.
        p.WhenFrame = c => { if (t.Frame == 5) r.StartSequence(r.Steps(0.05f)); };
        t.Step(10);
        Assert.Equal(new long[] { 5, 8 }, r.Parts);
    }

    /// <summary>
    /// If a wait of zero or less ended at once, the endless loop in EverySeconds would never leave
    /// the frame. Treating it as one frame gives exactly one part per step.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_wait_of_no_time_lasts_one_frame(float seconds)
    {
        using var t = new TestWorld();
        var r = NewRunner(t);
        r.StartSequence(r.EverySeconds(seconds));
        t.Step(4);
        Assert.Equal(new long[] { 0, 1, 2, 3, 4 }, r.Parts);
    }

    [Fact]
    public void A_wait_of_one_frame_resumes_on_each_following_frame()
    {
        using var t = new TestWorld();
        var r = NewRunner(t);
        var p = t.Add<Probe>("starter");
        p.WhenFrame = c => { if (t.Frame == 2) r.StartSequence(r.EveryFrame()); };
        t.Step(5);
        Assert.Equal(new long[] { 2, 3, 4, 5 }, r.Parts);
    }

    [Fact]
    public void Wait_until_checks_once_a_frame_from_the_next_frame()
    {
        using var t = new TestWorld();
        var r = NewRunner(t);
        // The gate is open before the wait begins, yet the second part runs on frame 1 and not at
        // frame 0: the condition is first looked at in the next frame.
        r.Gate = true;
        r.StartSequence(r.UntilGate());
        t.Step();
        Assert.Equal(new long[] { 0, 1 }, r.Parts);

        r.Parts.Clear();
        r.Gate = false;
        r.StartSequence(r.UntilGate());
        var opener = t.Add<Probe>("opener");
        // The gate opens in the opener's Frame call of frame 10 and the sequence resumes in that
        // same frame, so conditions are checked after that call. The second start was made at
        // frame 1, which is why the list begins with 1.
        opener.WhenFrame = c => { if (t.Frame == 10) r.Gate = true; };
        t.Step(12);
        Assert.Equal(new long[] { 1, 10 }, r.Parts);
    }

    /// <summary>
    /// Half a second of game time takes 60 frames at half speed, as each adds 1/120 s, and 15 at
    /// double speed, as each adds 1/30 s.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 60)]
    [InlineData(2f, 15)]
    public void Waits_count_scaled_time(float timeScale, int frames)
    {
        using var t = new TestWorld();
        var r = NewRunner(t);
        t.World.Time.TimeScale = timeScale;
        r.StartSequence(r.Steps(0.5f));
        // Stopping one frame short shows that the wait does not end early, and the next step shows
        // that it does not end late.
        t.Step(frames - 1);
        Assert.Single(r.Parts);
        t.Step();
        Assert.Equal(new long[] { 0, frames }, r.Parts);
    }

    // Frame times are floats: 0.02f is a little under 0.02, 1/60f a little over 1/60. A wait that
    // lasts a whole number of frames must end on that frame either way.
    [Theory]
    [InlineData(0.02f, 0.1f, 5)]
    [InlineData(0.02f, 1f, 50)]
    [InlineData(0.02f, 0.06f, 3)]
    [InlineData(1f / 30f, 0.1f, 3)]
    [InlineData(0.1f, 0.3f, 3)]
    public void A_wait_of_whole_frames_ends_on_its_frame_at_any_frame_rate(float frameSeconds, float wait, int frames)
    {
        using var t = new TestWorld();
        var r = NewRunner(t);
        // Two equal waits in a row also test the time handed from one to the next: a rounding
        // error in the first must not push the second off its frame.
        r.StartSequence(r.Steps(wait, wait));
        // Steps the world directly because the frame length is the thing being varied here.
        for (int i = 0; i < 2 * frames; i++) t.World.Step(frameSeconds);
        Assert.Equal(new long[] { 0, frames, 2 * frames }, r.Parts);
    }

    [Fact]
    public void A_paused_game_holds_waits_in_seconds_but_not_waits_of_a_frame()
    {
        using var t = new TestWorld();
        var timed = NewRunner(t, "timed");
        var framed = NewRunner(t, "framed");
        timed.StartSequence(timed.Steps(0.1f));
        framed.StartSequence(framed.EveryFrame());
        t.Step(3); // 0.05 s of the wait gone
        t.World.Time.TimeScale = 0f;
        t.Step(100);
        Assert.Single(timed.Parts);
        // One part at the start, 3 before the pause and 100 during it make 104, so a wait of one
        // frame ignores the time scale.
        Assert.Equal(104, framed.Parts.Count);
        t.World.Time.TimeScale = 1f;
        t.Step(3);
        // The 0.1 s wait needs 6 running frames. Three passed before the pause and three after it,
        // so it ends on frame 3 + 100 + 3 = 106.
        Assert.Equal(new long[] { 0, 106 }, timed.Parts);
    }

    [Fact]
    public void Stopping_by_handle_ends_the_sequence_and_runs_its_cleanup()
    {
        using var t = new TestWorld();
        var r = NewRunner(t);
        var seq = r.StartSequence(r.EverySeconds(0.05f));
        t.Step(3);
        r.StopSequence(seq);
        Assert.False(seq.IsRunning);
        Assert.True(r.FinallyRan);
        // Thirty more frames would have room for ten further waits of 0.05 s, so an unchanged
        // count shows that nothing resumes after the stop.
        int parts = r.Parts.Count;
        t.Step(30);
        Assert.Equal(parts, r.Parts.Count);
        // The cast picks the overload that takes a handle, since a bare null would also fit the
        // one that takes a name.
        r.StopSequence((Sequence?)null); // stopping nothing is harmless
    }

    [Fact]
    public void A_sequence_can_stop_itself()
    {
        using var t = new TestWorld();
        var r = NewRunner(t);
        r.Self = r.StartSequence(r.StopsItself());
        t.Step(5);
        Assert.Equal(new long[] { 0, 1 }, r.Parts); // the part that stopped it runs to its next wait
        Assert.False(r.Self.IsRunning);
        Assert.True(r.FinallyRan);
    }

    [Fact]
    public void Stopping_by_name_ends_only_the_sequences_of_that_name_on_that_component()
    {
        using var t = new TestWorld();
        var r = NewRunner(t);
        var other = NewRunner(t, "other");
        // An explicit name replaces the method's own, so two runs of the same iterator method can
        // be stopped separately.
        var a = r.StartSequence(r.EveryFrame(), "a");
        var b = r.StartSequence(r.EveryFrame(), "b");
        // The same name on another component shows that the lookup by name does not reach beyond
        // the component it is called on.
        var otherA = other.StartSequence(other.EveryFrame(), "a");
        r.StopSequence("a");
        Assert.False(a.IsRunning);
        Assert.True(b.IsRunning);
        Assert.True(otherA.IsRunning);
    }

    [Fact]
    public void A_sequence_started_from_its_method_is_known_by_the_method_name()
    {
        using var t = new TestWorld();
        var r = NewRunner(t);
        // No name is passed, and the name is expected to be the bare method name, without the
        // argument list of the call.
        var seq = r.StartSequence(r.EverySeconds(0.1f));
        Assert.Equal(nameof(Runner.EverySeconds), seq.Name);
        r.StopSequence(nameof(Runner.EverySeconds));
        Assert.False(seq.IsRunning);
    }

    [Fact]
    public void Stop_all_ends_every_sequence_of_the_component_only()
    {
        using var t = new TestWorld();
        var r = NewRunner(t);
        var other = NewRunner(t, "other");
        var a = r.StartSequence(r.EveryFrame());
        var b = r.StartSequence(r.EverySeconds(1f));
        var keep = other.StartSequence(other.EveryFrame());
        r.StopAllSequences();
        Assert.False(a.IsRunning);
        Assert.False(b.IsRunning);
        Assert.True(keep.IsRunning);
    }

    [Fact]
    public void Starting_by_method_name_finds_private_sequence_methods()
    {
        using var t = new TestWorld();
        var r = NewRunner(t);
        var seq = r.StartSequence("Named");
        Assert.Equal("Named", seq.Name);
        t.Step(30);
        // The 0.5 s wait inside Named is 30 frames long, so its second part falls on the last of
        // the 30 steps.
        Assert.Equal(new long[] { 0, 30 }, r.Parts);
    }

    /// <summary>
    /// The three names fail for different reasons: no such method, a method with the wrong return
    /// type, and a sequence method whose parameter cannot be filled. All must give the same
    /// exception type with the name in its message.
    /// </summary>
    [Theory]
    [InlineData("NoSuchSequence")]
    [InlineData(nameof(Runner.NotASequence))]
    [InlineData(nameof(Runner.EverySeconds))] // needs an argument
    public void Starting_by_an_unknown_name_throws_naming_it(string name)
    {
        using var t = new TestWorld();
        var r = NewRunner(t);
        var ex = Assert.Throws<MissingMethodException>(() => r.StartSequence(name));
        Assert.Contains(name, ex.Message);
    }

    [Fact]
    public void Deactivating_the_object_ends_its_sequences_for_good()
    {
        using var t = new TestWorld();
        var parent = t.Create("parent");
        var r = NewRunner(t);
        // The runner hangs below the parent so that it becomes inactive through the hierarchy
        // while its own active flag stays set.
        r.GameObject.SetParent(parent);
        var seq = r.StartSequence(r.EverySeconds(0.05f));
        t.Step(3);
        parent.SetActive(false);
        Assert.False(seq.IsRunning);
        Assert.True(r.FinallyRan);
        parent.SetActive(true);
        t.Step(30);
        // Frame 3 is where the first 0.05 s wait ended. Nothing is added after the parent is
        // active again, so activation does not resume or restart a sequence.
        Assert.Equal(new long[] { 0, 3 }, r.Parts);
    }

    [Fact]
    public void Disabling_the_component_alone_does_not_end_its_sequences()
    {
        // Only deactivating or destroying the object ends them; a disabled component's steps go on.
        using var t = new TestWorld();
        var r = NewRunner(t);
        var seq = r.StartSequence(r.EveryFrame());
        r.Enabled = false;
        t.Step(3);
        Assert.True(seq.IsRunning);
        Assert.Equal(new long[] { 0, 1, 2, 3 }, r.Parts);
    }

    [Fact]
    public void Destroying_the_object_ends_its_sequences_at_the_commit_point()
    {
        using var t = new TestWorld();
        var r = NewRunner(t);
        var seq = r.StartSequence(r.EveryFrame());
        var killer = t.Add<Probe>("killer");
        killer.WhenFrame = c => { if (t.Frame == 2) c.Destroy(r.GameObject); };
        t.Step(5);
        Assert.False(seq.IsRunning);
        Assert.Equal(new long[] { 0, 1, 2 }, r.Parts); // the frame of the request still ran it
    }

    /// <summary>
    /// Starting on an inactive object does not throw. It returns a handle that is already ended,
    /// and not even the first part runs, which is why Parts stays empty instead of holding 0.
    /// </summary>
    [Fact]
    public void A_sequence_asked_for_on_an_inactive_object_does_not_run()
    {
        using var t = new TestWorld();
        var r = NewRunner(t);
        r.GameObject.SetActive(false);
        var seq = r.StartSequence(r.EveryFrame());
        Assert.False(seq.IsRunning);
        t.Step(3);
        Assert.Empty(r.Parts);
    }

    [Fact]
    public void A_scene_load_ends_the_sequences_of_the_old_scene()
    {
        using var t = new TestWorld();
        // The build callback fills this in while the scene loads. The reference is kept past the
        // second load so the test can still read what the old runner recorded.
        Runner? r = null;
        t.LoadScene("one", w => r = w.CreateObject("runner").AddComponent<Runner>());
        var seq = r!.StartSequence(r.EveryFrame());
        t.LoadScene("two", w => { });
        Assert.False(seq.IsRunning);
        t.Step(3);
        Assert.Equal(new long[] { 0 }, r.Parts);
    }
}

/// <summary>
/// Covers the reuse of Sequence objects. A component hands an ended one out again for its next
/// start of the same name, so a handle kept after its sequence ended can later describe a newer run
/// and report IsRunning as true again.
/// </summary>
public class SequenceReuseTests
{
    private sealed class Waiter : Component
    {
        /// <summary>
        /// Counts started runs, not finished ones, because it goes up before the wait.
        /// </summary>
        public int Runs;

        public IEnumerator<Wait> Pause()
        {
            Runs++;
            yield return Wait.Seconds(0.05f);
        }
    }

    [Fact]
    public void An_ended_sequence_comes_back_as_its_components_next_one_of_the_same_name()
    {
        var world = new World();
        var a = world.CreateObject("a").AddComponent<Waiter>();
        var b = world.CreateObject("b").AddComponent<Waiter>();
        var first = a.StartSequence(a.Pause());
        // Ten frames are far more than the three that the 0.05 s wait needs, so the first run is
        // surely over and its object free for reuse.
        for (int i = 0; i < 10; i++) world.Step(1 / 60f);
        Assert.False(first.IsRunning);

        var other = b.StartSequence(b.Pause());   // another component: its own
        var again = a.StartSequence(a.Pause());   // the same component and name: the ended one again
        Assert.NotSame(first, other);
        Assert.Same(first, again);
        Assert.True(again.IsRunning);
        var alongside = a.StartSequence(a.Pause()); // while one runs, another is new
        Assert.NotSame(again, alongside);

        for (int i = 0; i < 10; i++) world.Step(1 / 60f);
        // The three runs on this component are the first one, the reused one and the one
        // alongside. The run on the other component counts in its own field.
        Assert.Equal(3, a.Runs);
        Assert.False(again.IsRunning);
        // The world's count drops to zero once all runs have ended, so ended sequences held for
        // reuse are not part of it.
        Assert.Equal(0, world.Sequences.Count);
    }
}
