/*
 * Checks calls that a component asks for by method name: when they fire, how they are cancelled
 * and what ends them. Target's methods record the frame number in which they run, so most tests
 * queue a call with Invoke, step the world and compare the list with exact frames. A TestWorld
 * step is a sixtieth of a second, so a delay of 0.1 s means 6 frames. The frame-rate test steps
 * the World directly to choose another length.
 */
using Tharvalis.Engine;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Engine.Core;

public class DelayedCallTests
{
    private sealed class Target : Component
    {
        public readonly List<long> Fired = new();
        public readonly List<long> SequenceParts = new();
        public float RepeatEvery;

        private long Now => World.Time.FrameCount;

        public void Fire() => Fired.Add(Now);

        public void Repeat()
        {
            Fired.Add(Now);
            // Asks again from inside the call itself, so the next delay counts from the frame in
            // which this one fired.
            Invoke(nameof(Repeat), RepeatEvery);
        }

        public int Answer()
        {
            Fired.Add(Now);
            return 42;
        }

        /// <summary>
        /// Has a parameter, so it can't be reached by name; the test of bad names relies on that.
        /// </summary>
        public void TakesAnArgument(int x) => Fired.Add(x);

        /// <summary>
        /// Mirrors Fire with a sequence wait, so that both kinds of delay can be compared frame by
        /// frame.
        /// </summary>
        public IEnumerator<Wait> Timed(float seconds)
        {
            yield return Wait.Seconds(seconds);
            SequenceParts.Add(Now);
        }

        public IEnumerator<Wait> StartedByName()
        {
            SequenceParts.Add(Now);
            yield return Wait.Frame;
            SequenceParts.Add(Now);
        }
    }

    /// <summary>
    /// The frame is delay / timeScale * 60: 0.5 s at full speed takes 30 frames, and at half speed
    /// 60. A delay of zero still waits for the next frame.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 30)]
    [InlineData(0.5f, 0.5f, 60)]
    [InlineData(1f, 0.05f, 3)]
    [InlineData(1f, 0f, 1)]
    public void A_delayed_call_fires_after_its_delay_of_scaled_time(float timeScale, float delay, int frame)
    {
        using var t = new TestWorld();
        var target = t.Add<Target>("t");
        t.World.Time.TimeScale = timeScale;
        target.Invoke(nameof(Target.Fire), delay);
        Assert.True(target.IsInvoking(nameof(Target.Fire)));
        // One frame short of the due time nothing may have fired; for the zero delay this steps no
        // frames at all.
        t.Step(frame - 1);
        Assert.Empty(target.Fired);
        Assert.True(target.IsInvoking(nameof(Target.Fire)));
        t.Step();
        Assert.Equal(new long[] { frame }, target.Fired);
        Assert.False(target.IsInvoking(nameof(Target.Fire)));
    }

    [Fact]
    public void A_delayed_call_and_a_wait_of_the_same_time_asked_for_together_end_on_the_same_frame()
    {
        using var t = new TestWorld();
        var target = t.Add<Target>("t");
        var asker = t.Add<Probe>("asker");
        asker.WhenFrame = c =>
        {
            // Both are asked for during frame 4, and 0.1 s is 6 frames, so both must end on frame
            // 10. A wait that counted from the following frame would end on 11.
            if (t.Frame != 4) return;
            target.Invoke(nameof(Target.Fire), 0.1f);
            target.StartSequence(target.Timed(0.1f));
        };
        t.Step(20);
        Assert.Equal(new long[] { 10 }, target.Fired);
        Assert.Equal(new long[] { 10 }, target.SequenceParts);
    }

    /// <summary>
    /// Each delay is a whole number of frames, such as 0.06 / 0.02 = 3, but float sums of these
    /// values needn't be exact. Rounding must not push the end one frame later.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 0.1f, 5)]
    [InlineData(0.02f, 0.06f, 3)]
    [InlineData(0.1f, 0.3f, 3)]
    public void Delayed_calls_and_destroys_of_whole_frames_end_on_their_frame_at_any_frame_rate(float frameSeconds, float delay, int frames)
    {
        using var t = new TestWorld();
        var target = t.Add<Target>("t");
        var doomed = t.Create("doomed");
        target.Invoke(nameof(Target.Fire), delay);
        t.World.Destroy(doomed, delay);
        for (int i = 0; i < frames - 1; i++) t.World.Step(frameSeconds);
        Assert.Empty(target.Fired);
        Assert.False(doomed.IsGone());
        t.World.Step(frameSeconds);
        Assert.Equal(new long[] { frames }, target.Fired);
        Assert.True(doomed.IsGone());
    }

    [Fact]
    public void A_paused_game_holds_delayed_calls()
    {
        using var t = new TestWorld();
        var target = t.Add<Target>("t");
        target.Invoke(nameof(Target.Fire), 0.1f);
        t.World.Time.TimeScale = 0f;
        // Ten real seconds pass, far more than the 0.1 s delay, but at time scale zero no game
        // time does.
        t.Step(600);
        Assert.Empty(target.Fired);
        Assert.True(target.IsInvoking(nameof(Target.Fire)));
    }

    [Fact]
    public void A_call_that_asks_for_itself_again_repeats_on_time()
    {
        using var t = new TestWorld();
        var target = t.Add<Target>("t");
        target.RepeatEvery = 0.1f;
        target.Invoke(nameof(Target.Repeat), 0.1f);
        t.Step(60);
        // Ten repeats land exactly 6 frames apart, so no rounding error builds up along the chain.
        Assert.Equal(new long[] { 6, 12, 18, 24, 30, 36, 42, 48, 54, 60 }, target.Fired);
    }

    [Fact]
    public void Cancelling_by_name_stops_every_pending_call_of_that_name_only()
    {
        using var t = new TestWorld();
        var target = t.Add<Target>("t");
        target.Invoke(nameof(Target.Fire), 0.1f);
        target.Invoke(nameof(Target.Fire), 0.2f);
        target.Invoke(nameof(Target.Answer), 0.1f);
        // Removes both pending calls of Fire, though they have different due times, and leaves
        // Answer alone.
        target.CancelInvoke(nameof(Target.Fire));
        Assert.False(target.IsInvoking(nameof(Target.Fire)));
        Assert.True(target.IsInvoking(nameof(Target.Answer)));
        t.Step(30);
        Assert.Equal(new long[] { 6 }, target.Fired); // only Answer fired
    }

    [Fact]
    public void Cancelling_all_stops_every_pending_call_of_the_component_only()
    {
        using var t = new TestWorld();
        var target = t.Add<Target>("t");
        var other = t.Add<Target>("other");
        target.Invoke(nameof(Target.Fire), 0.1f);
        target.Invoke(nameof(Target.Answer), 0.1f);
        // The same method name on a second component shows that cancelling is kept to the
        // component it was called on.
        other.Invoke(nameof(Target.Fire), 0.1f);
        target.CancelInvoke();
        t.Step(30);
        Assert.Empty(target.Fired);
        Assert.Equal(new long[] { 6 }, other.Fired);
    }

    [Fact]
    public void Two_calls_of_one_name_both_fire()
    {
        using var t = new TestWorld();
        var target = t.Add<Target>("t");
        target.Invoke(nameof(Target.Fire), 0.05f);
        target.Invoke(nameof(Target.Fire), 0.1f);
        t.Step(10);
        Assert.Equal(new long[] { 3, 6 }, target.Fired);
    }

    [Theory]
    [InlineData("Nope")]
    [InlineData(nameof(Target.TakesAnArgument))]
    public void Asking_for_a_name_the_component_cannot_call_throws_naming_it(string name)
    {
        using var t = new TestWorld();
        var target = t.Add<Target>("t");
        // The name is checked when the call is asked for and not when it falls due, so the mistake
        // surfaces at the caller and nothing is left pending.
        var ex = Assert.Throws<MissingMethodException>(() => target.Invoke(name, 1f));
        Assert.Contains(name, ex.Message);
        Assert.False(target.IsInvoking(name));
    }

    [Fact]
    public void A_delayed_call_of_a_sequence_method_starts_the_sequence()
    {
        using var t = new TestWorld();
        var target = t.Add<Target>("t");
        target.Invoke(nameof(Target.StartedByName), 0.05f);
        t.Step(5);
        // The call fires on frame 3 and the sequence runs to its first yield within that frame;
        // the part after Wait.Frame follows on frame 4.
        Assert.Equal(new long[] { 3, 4 }, target.SequenceParts);
    }

    [Fact]
    public void Delayed_calls_go_on_through_disabling_and_deactivation_but_end_with_the_component()
    {
        using var t = new TestWorld();
        var target = t.Add<Target>("t");
        target.Invoke(nameof(Target.Fire), 0.05f);
        // Both switches are turned off, on the component and on its object, and the pending call
        // still fires on time.
        target.Enabled = false;
        target.GameObject.SetActive(false);
        t.Step(3);
        Assert.Equal(new long[] { 3 }, target.Fired);

        // A new call is queued while the component is still disabled, so that only the destruction
        // can explain why it never fires.
        target.Invoke(nameof(Target.Fire), 0.05f);
        t.World.Destroy(target.GameObject);
        t.Step(10);
        Assert.Equal(new long[] { 3 }, target.Fired);
        Assert.False(target.IsInvoking(nameof(Target.Fire)));
    }

    [Fact]
    public void Calling_by_name_reaches_operations_that_return_a_value()
    {
        using var t = new TestWorld();
        var target = t.Add<Target>("t");
        // Runs at once, with no step needed. The result says whether a method was found; the 42
        // that Answer returns is not passed on.
        Assert.True(target.CallByName(nameof(Target.Answer)));
        Assert.False(target.CallByName("Nope"));
        Assert.Single(target.Fired);
    }
}
