/*
 * Pins down when clip events fire, which method on which component receives them, and what happens
 * when nothing can. Recorder components append a text per call, so a test compares a whole list
 * and catches wrong order, repeats and omissions together. Timing tests call Advance directly to
 * choose exact times; tests that need the clock, a destroyed component or a running sequence step
 * the world instead. Events name their methods by string, so renaming a recorder method breaks the
 * tests without a compile error.
 */
using Tharvalis.Engine;
using static Tharvalis.Tests.Engine.Animation.AnimationFixture;

namespace Tharvalis.Tests.Engine.Animation;

public class AnimatorEventTests
{
    /// <summary>
    /// Stands for an object argument, which is matched by its type: takesMarker receives a Marker,
    /// but a string passed through WithObject is left unresolved.
    /// </summary>
    public sealed record Marker(string Name);

    /// <summary>
    /// Offers one method per kind of argument, and each writes its own name and value, so the
    /// recorded text tells which overload ran and what it was given.
    /// </summary>
    public sealed class ArgumentRecorder : Component
    {
        public readonly List<string> Calls = new();

        public void plain() => Calls.Add("plain");
        public void takesFloat(float v) => Calls.Add($"float {v}");
        public void takesInt(int v) => Calls.Add($"int {v}");
        public void takesString(string v) => Calls.Add($"string {v}");
        public void takesMarker(Marker m) => Calls.Add($"marker {m.Name}");
        public void overloaded() => Calls.Add("overloaded()");
        public void overloaded(int v) => Calls.Add($"overloaded(int {v})");
        public void overloaded(string v) => Calls.Add($"overloaded(string {v})");

        /// <summary>
        /// Shows that a method with a return value can still receive an event; the test looks at
        /// the recorded call, not at the result.
        /// </summary>
        public bool returnsValue(int v)
        {
            Calls.Add($"returns {v}");
            return true;
        }

        /// <summary>
        /// No C# code calls this. The "hidden" case reaches it by name although it is private, so
        /// removing it as unused would break that case.
        /// </summary>
        private void hidden() => Calls.Add("hidden");

        /// <summary>
        /// The body of an iterator does not run when the method is called, only when its enumerator
        /// is moved. A recorded "sequence begins" therefore proves that the sequence was started
        /// and not merely created.
        /// </summary>
        public IEnumerator<Wait> sequence(float seconds)
        {
            Calls.Add("sequence begins");
            yield return Wait.Seconds(seconds);
            Calls.Add("sequence ends");
        }
    }

    private static (World World, Animator Animator, EventRecorder Recorder) OneClipScene(AnimationClip clip)
    {
        var rec = new EventRecorder();
        var (world, _, anim) = Build(OneClip(clip), rec);
        return (world, anim, rec);
    }

    /// <summary>
    /// The clip time goes 0.25, 0.5, 0.9, 1.1, 2.1, 3.1. An event exactly on the new time fires in
    /// that advance, and one on the old time does not fire again. Past the end ClipTime stays at
    /// the length of 1, while NormalizedTime runs on to 3.1.
    /// </summary>
    [Fact]
    public void Events_fire_once_as_time_passes_them_and_a_clip_that_does_not_loop_fires_its_end_once()
    {
        var clip = new AnimationClip("strike", 1f, loop: false).Event(0f, "a").Event(0.25f, "b").Event(0.5f, "c").EventAtEnd("end");
        var (_, anim, rec) = OneClipScene(clip);

        anim.Advance(0.25f);
        Assert.Equal(new[] { "a", "b" }, rec.Calls);
        anim.Advance(0.25f);
        Assert.Equal(new[] { "a", "b", "c" }, rec.Calls);
        anim.Advance(0.4f);
        Assert.Equal(3, rec.Calls.Count);
        anim.Advance(0.2f);
        anim.Advance(1f);
        anim.Advance(1f);

        Assert.Equal(new[] { "a", "b", "c", "end" }, rec.Calls);
        Assert.Equal(1f, anim.ClipTime());
        Assert.Equal(3.1f, anim.NormalizedTime(), 4);
    }

    /// <summary>
    /// The second advance goes from 0.6 to 1.2, passing c at 0.9 and then a at 0.1 of the next
    /// loop. The last one goes from 0.2 to 2.2 and crosses two wraps in a single call: b and c,
    /// then a, b and c, then a.
    /// </summary>
    [Fact]
    public void A_loop_fires_the_events_after_the_old_time_then_those_from_its_start_on_every_wrap()
    {
        var clip = new AnimationClip("walk", 1f, loop: true).Event(0.1f, "a").Event(0.5f, "b").Event(0.9f, "c");
        var (_, anim, rec) = OneClipScene(clip);

        anim.Advance(0.6f);
        Assert.Equal(new[] { "a", "b" }, rec.Calls);

        rec.Calls.Clear();
        anim.Advance(0.6f);
        Assert.Equal(new[] { "c", "a" }, rec.Calls);
        Assert.Equal(0.2f, anim.ClipTime(), 4);

        rec.Calls.Clear();
        anim.Advance(2f);
        Assert.Equal(new[] { "b", "c", "a", "b", "c", "a" }, rec.Calls);
    }

    /// <summary>
    /// Steps of 0.5 are exact in binary, so the second advance lands precisely on the wrap. The
    /// start event fires there together with the end event and must not come again in the advance
    /// that leaves time 0.
    /// </summary>
    [Fact]
    public void A_loop_fires_its_end_event_then_its_start_event_when_a_frame_lands_on_the_wrap()
    {
        var clip = new AnimationClip("idle", 1f, loop: true).Event(0f, "start").EventAtEnd("end");
        var (_, anim, rec) = OneClipScene(clip);

        anim.Advance(0.5f);
        Assert.Equal(new[] { "start" }, rec.Calls);
        anim.Advance(0.5f);
        Assert.Equal(new[] { "start", "end", "start" }, rec.Calls);
        anim.Advance(0.5f);
        anim.Advance(0.5f);
        Assert.Equal(new[] { "start", "end", "start", "end", "start" }, rec.Calls);
    }

    /// <summary>
    /// The entry time itself counts as not yet passed. Entering at 0.5 of the 1 s clip makes c at
    /// 0.5 due on the next advance, while a and b lie before the entry point and stay silent.
    /// </summary>
    [Fact]
    public void An_event_at_the_entry_time_fires_on_the_first_advance_after_entering_not_on_Play()
    {
        var c = new AnimatorController("entry");
        c.BaseLayer.AddState("idle", new AnimationClip("idle", 1f, loop: true));
        c.BaseLayer.AddState("swing", new AnimationClip("swing", 1f).Event(0f, "a").Event(0.25f, "b").Event(0.5f, "c"));
        var rec = new EventRecorder();
        var (_, _, anim) = Build(c, rec);

        anim.Play("swing");
        Assert.Empty(rec.Calls);
        anim.Advance(0.1f);
        Assert.Equal(new[] { "a" }, rec.Calls);

        rec.Calls.Clear();
        anim.Play("swing", 0, 0.5f);
        anim.Advance(0.1f);
        Assert.Equal(new[] { "c" }, rec.Calls);
    }

    /// <summary>
    /// Steps with no elapsed time must not use up the event at time 0; otherwise an object that
    /// starts while paused would lose it.
    /// </summary>
    [Fact]
    public void A_paused_clock_fires_nothing_and_the_entry_event_waits_for_time_to_move()
    {
        var clip = new AnimationClip("swing", 1f).Event(0f, "a");
        var (world, anim, rec) = OneClipScene(clip);

        world.Time.TimeScale = 0f;
        world.Steps(5);
        Assert.Empty(rec.Calls);
        Assert.Equal(0f, anim.ClipTime());

        world.Time.TimeScale = 1f;
        world.Step(Frame);
        Assert.Equal(new[] { "a" }, rec.Calls);
    }

    /// <summary>
    /// Without an overload for the argument's type the parameterless method is called and the
    /// argument is dropped: "overloaded" with 1.5f gives "overloaded()", not a conversion to the
    /// int overload.
    /// </summary>
    public static TheoryData<AnimationEvent, string> ArgumentCases => new()
    {
        { new AnimationEvent(0.1f, "plain"), "plain" },
        { new AnimationEvent(0.1f, "plain", 2.5f), "plain" },
        { new AnimationEvent(0.1f, "takesFloat", 2.5f), "float 2.5" },
        { new AnimationEvent(0.1f, "takesInt", 7), "int 7" },
        { new AnimationEvent(0.1f, "takesString", "sword"), "string sword" },
        { AnimationEvent.WithObject(0.1f, "takesMarker", new Marker("gate")), "marker gate" },
        { new AnimationEvent(0.1f, "overloaded"), "overloaded()" },
        { new AnimationEvent(0.1f, "overloaded", 3), "overloaded(int 3)" },
        { new AnimationEvent(0.1f, "overloaded", "x"), "overloaded(string x)" },
        { new AnimationEvent(0.1f, "overloaded", 1.5f), "overloaded()" },
        { new AnimationEvent(0.1f, "returnsValue", 4), "returns 4" },
        { new AnimationEvent(0.1f, "hidden"), "hidden" },
        { new AnimationEvent(0.1f, "sequence", 0.5f), "sequence begins" },
    };

    /// <summary>
    /// One advance to 0.2 passes the event at 0.1 once. The sequence case expects its first text
    /// alone, since nothing steps the world to finish the wait.
    /// </summary>
    [Theory]
    [MemberData(nameof(ArgumentCases))]
    public void An_event_calls_the_overload_that_takes_its_argument_or_else_the_parameterless_one(AnimationEvent e, string expected)
    {
        var rec = new ArgumentRecorder();
        var (_, _, anim) = Build(OneClip(new AnimationClip("clip", 1f).AddEvent(e)), rec);

        anim.Advance(0.2f);

        Assert.Equal(new[] { expected }, rec.Calls);
    }

    /// <summary>
    /// None of these names has a parameterless method to fall back on, and values are not
    /// converted: an int does not become a string, nor 1.5f an int.
    /// </summary>
    public static TheoryData<AnimationEvent> UnresolvedCases => new()
    {
        new AnimationEvent(0.1f, "missing"),
        new AnimationEvent(0.1f, "takesFloat"),
        new AnimationEvent(0.1f, "takesString", 3),
        new AnimationEvent(0.1f, "takesInt", 1.5f),
        AnimationEvent.WithObject(0.1f, "takesMarker", "not a marker"),
        // Engine components are not called by clips, even when they have an operation of that name.
        new AnimationEvent(0.1f, "BoneWorldPoint", "arm"),
    };

    /// <summary>
    /// The search takes the object and controller directly, so the hero needs no animator. The clip
    /// also holds a valid "plain" event, and Assert.Single shows that this one is not reported.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnresolvedCases))]
    public void An_event_no_game_component_can_take_is_reported_unresolved(AnimationEvent e)
    {
        var world = new World();
        var hero = world.CreateObject("Hero");
        hero.AddComponent(new ArgumentRecorder());
        hero.AddComponent(new RigRenderer());
        var clip = new AnimationClip("clip", 1f).Event(0.5f, "plain").AddEvent(e);

        var missing = Animator.FindUnresolvedEvents(hero, OneClip(clip));

        var m = Assert.Single(missing);
        Assert.Same(e, m.Event);
        Assert.Same(clip, m.Clip);
        Assert.Equal("Hero", m.ObjectPath);
    }

    /// <summary>
    /// EventRecorder has hit but not returnzero. The quotes in the last check look for the event's
    /// own name, so the message may contain those letters inside another word.
    /// </summary>
    [Fact]
    public void Creating_an_animator_whose_clip_calls_a_missing_operation_throws_naming_clip_event_and_object()
    {
        var c = new AnimatorController("hero");
        c.BaseLayer.AddState("attack", new AnimationClip("FuriousTharvalisComboHit1", 0.5f).Event(0.2f, "returnzero").Event(0.3f, "hit"));

        var ex = Assert.Throws<InvalidOperationException>(() => Build(c, new EventRecorder()));

        Assert.Contains("FuriousTharvalisComboHit1", ex.Message);
        Assert.Contains("returnzero", ex.Message);
        Assert.Contains("'Hero'", ex.Message);
        Assert.DoesNotContain("'hit'", ex.Message);
    }

    /// <summary>
    /// The refused assignment must leave the animator as it was: both the controller and the
    /// running state "only", which OneClip made, are still the old ones.
    /// </summary>
    [Fact]
    public void Setting_a_controller_with_an_unresolved_event_after_creation_throws_and_keeps_the_old_one()
    {
        var good = OneClip(new AnimationClip("good", 1f).Event(0.1f, "hit"));
        var bad = new AnimatorController("bad");
        bad.BaseLayer.AddState("bad", new AnimationClip("badclip", 1f).Event(0.1f, "nothere"));
        var (_, _, anim) = Build(good, new EventRecorder());

        var ex = Assert.Throws<InvalidOperationException>(() => anim.Controller = bad);

        Assert.Contains("badclip", ex.Message);
        Assert.Contains("nothere", ex.Message);
        Assert.Same(good, anim.Controller);
        Assert.Equal("only", anim.GetCurrentStateName());
    }

    /// <summary>
    /// The skeleton is inactive when the block ends, so its bad event does not throw there. The
    /// search still finds it, and the exception comes when SetActive makes the animator bind.
    /// </summary>
    [Fact]
    public void Animators_of_inactive_objects_are_checked_by_the_scene_wide_search_and_bound_on_first_activation()
    {
        var c = new AnimatorController("enemy");
        c.BaseLayer.AddState("death", new AnimationClip("skeletondeath", 1f).Event(0.9f, "hit").EventAtEnd("isenabled"));
        var world = new World();
        GameObject waiting;
        using (world.Building())
        {
            world.CreateObject("Hero").AddComponent(new EventRecorder());
            waiting = world.CreateObject("Skeleton");
            waiting.SetActive(false);
            waiting.AddComponent(new EventRecorder());
            waiting.AddComponent<Animator>().Controller = c;
        }

        var missing = Animator.FindUnresolvedEvents(world);

        var m = Assert.Single(missing);
        Assert.Equal("isenabled", m.Event.FunctionName);
        Assert.Equal("Skeleton", m.ObjectPath);
        var ex = Assert.Throws<InvalidOperationException>(() => waiting.SetActive(true));
        Assert.Contains("isenabled", ex.Message);
    }

    /// <summary>
    /// Sits between two recorders without a hit method, so the event has to skip it and still reach
    /// the component after it.
    /// </summary>
    private sealed class Silent : Component
    {
    }

    [Fact]
    public void Every_component_with_the_operation_is_called_in_order_enabled_or_not_and_later_ones_too()
    {
        var first = new EventRecorder();
        var disabled = new EventRecorder();
        var clip = new AnimationClip("loop", 1f, loop: true).Event(0.5f, "hit");
        var (world, hero, anim) = Build(OneClip(clip), first, new Silent(), disabled);
        disabled.Enabled = false;

        anim.Advance(0.6f);
        Assert.Equal(new[] { "hit" }, first.Calls);
        Assert.Equal(new[] { "hit" }, disabled.Calls);

        // The world step carries out the destruction and moves the clip from 0.6 to about 0.62.
        // The advance of 1 then passes 1.5, the event's point in the second loop, once: the
        // destroyed recorder stays at one call, the disabled one gets its second and the late one
        // its first.
        var late = new EventRecorder();
        hero.AddComponent(late);
        world.Destroy(first);
        world.Step(Frame);
        anim.Advance(1f);

        Assert.Equal(new[] { "hit" }, first.Calls);
        Assert.Equal(new[] { "hit", "hit" }, disabled.Calls);
        Assert.Equal(new[] { "hit" }, late.Calls);
    }

    /// <summary>
    /// Calls Play from inside an event, while the animator is still working through the events of
    /// the same advance.
    /// </summary>
    private sealed class Redirect : EventRecorder
    {
        public void jump()
        {
            Calls.Add("jump");
            GameObject.GetComponent<Animator>()!.Play("other");
        }
    }

    /// <summary>
    /// The advance of 0.3 covers both jump at 0.1 and b at 0.2, but b belongs to the state just
    /// left and is dropped. The new state's event at 0 waits for the next advance, as after a Play
    /// from outside.
    /// </summary>
    [Fact]
    public void An_event_that_changes_the_state_ends_the_old_clips_events_for_that_advance()
    {
        var c = new AnimatorController("redirect");
        c.BaseLayer.AddState("main", new AnimationClip("main", 1f).Event(0.1f, "jump").Event(0.2f, "b"));
        c.BaseLayer.AddState("other", new AnimationClip("other", 1f).Event(0f, "c"));
        var rec = new Redirect();
        var (_, _, anim) = Build(c, rec);

        anim.Advance(0.3f);
        Assert.Equal(new[] { "jump" }, rec.Calls);
        Assert.Equal("other", anim.GetCurrentStateName());

        anim.Advance(0.1f);
        Assert.Equal(new[] { "jump", "c" }, rec.Calls);
    }

    /// <summary>
    /// The first step starts the sequence, and its wait of 0.5 s is 30 frames. After 30 steps in
    /// all it must still be waiting, and by step 32 it must have ended, which leaves a frame of
    /// room for rounding.
    /// </summary>
    [Fact]
    public void An_event_naming_a_sequence_operation_starts_it()
    {
        var rec = new ArgumentRecorder();
        var (world, _, _) = Build(OneClip(new AnimationClip("cast", 2f).Event(0f, "sequence", 0.5f)), rec);

        world.Step(Frame);
        Assert.Equal(new[] { "sequence begins" }, rec.Calls);
        world.Steps(29);
        Assert.Single(rec.Calls);
        world.Steps(2);
        Assert.Equal(new[] { "sequence begins", "sequence ends" }, rec.Calls);
    }
}
