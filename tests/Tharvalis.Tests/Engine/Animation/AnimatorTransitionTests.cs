/*
 * Pins down how an animator picks its state and moves its clip time: conditions, exit times,
 * triggers, layers, Play, speeds, resets, dumps and the checks on a controller. Each test builds a
 * small controller in code, puts it on one object, sets parameters and then usually steps the
 * world in frames of 1/60 s. The order inside a step explains most of the expected numbers:
 * transitions are checked first, then the clip of the resulting state moves. An exit point reached
 * in one frame is therefore acted on in the next, and a state entered in a step already stands at
 * one frame of clip time.
 */
using Tharvalis.Engine;
using static Tharvalis.Tests.Engine.Animation.AnimationFixture;

namespace Tharvalis.Tests.Engine.Animation;

public class AnimatorTransitionTests
{
    /// <summary>
    /// The clips carry no keys or events, since these tests look at states and times. Length
    /// matters just where a test passes its own, to place an end or to keep a loop from wrapping.
    /// </summary>
    private static AnimationClip Clip(string name, float length = 1f, bool loop = true) => new(name, length, loop);

    /// <summary>
    /// One float carries the value for all parameter types: nonzero means true or set, and Int rows
    /// are cast. If and IfNot rows leave the threshold at 0. The rows with equal value and
    /// threshold, such as 0.5 against 0.5, fix Greater and Less as strict.
    /// </summary>
    [Theory]
    [InlineData(AnimatorControllerParameterType.Bool, AnimatorConditionMode.If, 1f, 0f, true)]
    [InlineData(AnimatorControllerParameterType.Bool, AnimatorConditionMode.If, 0f, 0f, false)]
    [InlineData(AnimatorControllerParameterType.Bool, AnimatorConditionMode.IfNot, 0f, 0f, true)]
    [InlineData(AnimatorControllerParameterType.Bool, AnimatorConditionMode.IfNot, 1f, 0f, false)]
    [InlineData(AnimatorControllerParameterType.Trigger, AnimatorConditionMode.If, 1f, 0f, true)]
    [InlineData(AnimatorControllerParameterType.Trigger, AnimatorConditionMode.If, 0f, 0f, false)]
    [InlineData(AnimatorControllerParameterType.Float, AnimatorConditionMode.Greater, 0.6f, 0.5f, true)]
    [InlineData(AnimatorControllerParameterType.Float, AnimatorConditionMode.Greater, 0.5f, 0.5f, false)]
    [InlineData(AnimatorControllerParameterType.Float, AnimatorConditionMode.Less, 0.4f, 0.5f, true)]
    [InlineData(AnimatorControllerParameterType.Float, AnimatorConditionMode.Less, 0.5f, 0.5f, false)]
    [InlineData(AnimatorControllerParameterType.Float, AnimatorConditionMode.Less, -1f, 0f, true)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.Greater, 3f, 2f, true)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.Greater, 2f, 2f, false)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.Less, 1f, 2f, true)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.Less, 2f, 2f, false)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.Equals, 2f, 2f, true)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.Equals, 3f, 2f, false)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.NotEqual, 3f, 2f, true)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.NotEqual, 2f, 2f, false)]
    public void Each_condition_mode_decides_the_transition(AnimatorControllerParameterType type, AnimatorConditionMode mode,
        float value, float threshold, bool taken)
    {
        var c = new AnimatorController("modes");
        c.AddParameter("p", type);
        var from = c.BaseLayer.AddState("from", Clip("from"));
        var to = c.BaseLayer.AddState("to", Clip("to"));
        from.AddTransition(to).AddCondition(mode, threshold, "p");
        var (world, _, anim) = Build(c);

        // A trigger cannot be set to false, so its 0 row leaves it untouched and relies on
        // triggers starting unset.
        switch (type)
        {
            case AnimatorControllerParameterType.Bool: anim.SetBool("p", value != 0f); break;
            case AnimatorControllerParameterType.Trigger: if (value != 0f) anim.SetTrigger("p"); break;
            case AnimatorControllerParameterType.Float: anim.SetFloat("p", value); break;
            case AnimatorControllerParameterType.Int: anim.SetInteger("p", (int)value); break;
        }
        world.Step(Frame);

        Assert.Equal(taken ? "to" : "from", anim.GetCurrentStateName());
    }

    /// <summary>
    /// The int starts at 0, so for three steps the bool alone holds and nothing may happen. Setting
    /// n to 2 completes the pair, and the next step takes the transition.
    /// </summary>
    [Fact]
    public void All_conditions_of_a_transition_must_hold()
    {
        var c = new AnimatorController("and").AddBool("x").AddInt("n");
        var from = c.BaseLayer.AddState("from", Clip("from"));
        var to = c.BaseLayer.AddState("to", Clip("to"));
        from.AddTransition(to).When("x").WhenEqual("n", 2);
        var (world, _, anim) = Build(c);

        anim.SetBool("x", true);
        world.Steps(3);
        Assert.Equal("from", anim.GetCurrentStateName());

        anim.SetInteger("n", 2);
        world.Step(Frame);
        Assert.Equal("to", anim.GetCurrentStateName());
    }

    /// <summary>
    /// All three transitions are open in the same step. The one from any state is added last and
    /// still wins, so its precedence does not come from the order of the calls.
    /// </summary>
    [Fact]
    public void Transitions_are_tried_in_order_and_any_state_comes_first()
    {
        var c = new AnimatorController("order").AddBool("go");
        var idle = c.BaseLayer.AddState("idle", Clip("idle"));
        var first = c.BaseLayer.AddState("first", Clip("first"));
        var second = c.BaseLayer.AddState("second", Clip("second"));
        var any = c.BaseLayer.AddState("any", Clip("any"));
        idle.AddTransition(first).When("go");
        idle.AddTransition(second).When("go");
        c.BaseLayer.AddAnyStateTransition(any).When("go");
        var (world, _, anim) = Build(c);

        anim.SetBool("go", true);
        world.Step(Frame);

        Assert.Equal("any", anim.GetCurrentStateName());
    }

    /// <summary>
    /// The hit comes while in "walk", which has no transition of its own to "hurt". GetBool also
    /// reads triggers, and that is how the test sees whether one was used up.
    /// </summary>
    [Fact]
    public void Any_state_transition_reaches_its_destination_from_every_state_and_leaves_a_trigger_it_cannot_use()
    {
        var c = new AnimatorController("any").AddBool("walk").AddTrigger("hurt");
        var idle = c.BaseLayer.AddState("idle", Clip("idle"));
        var walk = c.BaseLayer.AddState("walk", Clip("walk"));
        var hurt = c.BaseLayer.AddState("hurt", Clip("hurt", 0.5f, loop: false));
        idle.AddTransition(walk).When("walk");
        c.BaseLayer.AddAnyStateTransition(hurt).When("hurt");
        hurt.AddTransition(idle).AtExitTime(1f);
        var (world, _, anim) = Build(c);

        anim.SetBool("walk", true);
        world.Step(Frame);
        Assert.Equal("walk", anim.GetCurrentStateName());

        anim.SetTrigger("hurt");
        world.Step(Frame);
        Assert.Equal("hurt", anim.GetCurrentStateName());
        Assert.False(anim.GetBool("hurt"));

        // Already in "hurt": the transition may not restart it, so it does not use the trigger either.
        world.Steps(10);
        anim.SetTrigger("hurt");
        world.Step(Frame);
        Assert.Equal("hurt", anim.GetCurrentStateName());
        // Twelve frames have played: the entry step, ten more and the one with the second trigger.
        // That is 0.2 s of a 0.5 s clip, or 0.4, still short of the exit time. A restart would
        // have given one frame.
        Assert.Equal(12 * Frame / 0.5f, anim.NormalizedTime(), 4);
        Assert.True(anim.GetBool("hurt"));
    }

    /// <summary>
    /// The state has played 20 frames when the second trigger comes. A clip time of one frame
    /// afterwards shows a real restart, as the state name alone would look the same either way.
    /// </summary>
    [Fact]
    public void Any_state_transition_allowed_to_self_restarts_the_state()
    {
        var c = new AnimatorController("self").AddTrigger("hit");
        c.BaseLayer.AddState("idle", Clip("idle"));
        var hit = c.BaseLayer.AddState("hit", Clip("hit", 1f, loop: false));
        c.BaseLayer.AddAnyStateTransition(hit).When("hit").AllowSelf();
        var (world, _, anim) = Build(c);

        anim.SetTrigger("hit");
        world.Steps(20);
        anim.SetTrigger("hit");
        world.Step(Frame);

        Assert.Equal("hit", anim.GetCurrentStateName());
        Assert.Equal(Frame, anim.ClipTime(), 5);
        Assert.False(anim.GetBool("hit"));
    }

    [Fact]
    public void Exit_time_of_a_clip_that_does_not_loop_is_taken_on_the_frame_after_it_is_reached()
    {
        // 0.5 s is 30 frames: the clip reaches its end in frame 30, the check of frame 31 leaves it.
        var c = new AnimatorController("exit");
        var attack = c.BaseLayer.AddState("attack", Clip("attack", 0.5f, loop: false));
        var idle = c.BaseLayer.AddState("idle", Clip("idle"));
        attack.AddTransition(idle).AtExitTime(1f);
        var (world, _, anim) = Build(c);

        world.Steps(30);
        Assert.Equal("attack", anim.GetCurrentStateName());
        Assert.True(anim.NormalizedTime() >= 1f);
        Assert.Equal(0.5f, anim.ClipTime(), 5);

        world.Step(Frame);
        Assert.Equal("idle", anim.GetCurrentStateName());
        // The new state starts from 0 and plays the step in which it was entered; no time left
        // over from the old clip is added.
        Assert.Equal(Frame, anim.ClipTime(), 5);
    }

    /// <summary>
    /// The exit point is 0.8 of 0.5 s, which is 0.4 s or frame 24. The bool comes 36 frames later
    /// and still works at once, because a clip that does not loop remains past its point.
    /// </summary>
    [Fact]
    public void Exit_time_of_a_finished_clip_stays_reached_until_the_conditions_hold()
    {
        var c = new AnimatorController("wait").AddBool("done");
        var attack = c.BaseLayer.AddState("attack", Clip("attack", 0.5f, loop: false));
        var idle = c.BaseLayer.AddState("idle", Clip("idle"));
        attack.AddTransition(idle).AtExitTime(0.8f).When("done");
        var (world, _, anim) = Build(c);

        world.Steps(60);
        Assert.Equal("attack", anim.GetCurrentStateName());

        anim.SetBool("done", true);
        world.Step(Frame);
        Assert.Equal("idle", anim.GetCurrentStateName());
    }

    [Fact]
    public void Exit_time_of_a_loop_is_reached_once_per_loop_at_its_point()
    {
        // Loop of 1 s, exit at 0.5: the point is passed in frames 30 and 90, and checked in frames 31 and 91.
        var c = new AnimatorController("loop").AddBool("done");
        var walk = c.BaseLayer.AddState("walk", Clip("walk", 1f, loop: true));
        var idle = c.BaseLayer.AddState("idle", Clip("idle"));
        walk.AddTransition(idle).AtExitTime(0.5f).When("done");
        var (world, _, anim) = Build(c);

        world.Steps(40);
        // Set ten frames after the first pass of the exit point. In contrast to a finished clip, a
        // loop does not count that pass as still reached, so the state has to wait for the second
        // one.
        anim.SetBool("done", true);
        world.Steps(50); // frame 90 passes the point of the second loop
        Assert.Equal("walk", anim.GetCurrentStateName());

        world.Step(Frame);
        Assert.Equal("idle", anim.GetCurrentStateName());
    }

    /// <summary>
    /// The first step goes from a to b and uses the trigger up, so the nine steps after it find
    /// nothing that leads on. The variable d holds the state named "c", because c is already the
    /// controller.
    /// </summary>
    [Fact]
    public void A_trigger_is_used_by_one_transition_only()
    {
        var c = new AnimatorController("chain").AddTrigger("next");
        var a = c.BaseLayer.AddState("a", Clip("a"));
        var b = c.BaseLayer.AddState("b", Clip("b"));
        var d = c.BaseLayer.AddState("c", Clip("c"));
        a.AddTransition(b).When("next");
        b.AddTransition(d).When("next");
        var (world, _, anim) = Build(c);

        anim.SetTrigger("next");
        world.Steps(10);

        Assert.Equal("b", anim.GetCurrentStateName());
        Assert.False(anim.GetBool("next"));
    }

    /// <summary>
    /// No transition out of "idle" asks for "attack", so the trigger survives five steps there and
    /// is still set when "ready" is reached.
    /// </summary>
    [Fact]
    public void A_trigger_no_transition_uses_stays_set_until_one_does_or_it_is_reset()
    {
        var c = new AnimatorController("keep").AddTrigger("attack").AddBool("armed").AddTrigger("other");
        var idle = c.BaseLayer.AddState("idle", Clip("idle"));
        var ready = c.BaseLayer.AddState("ready", Clip("ready"));
        var swing = c.BaseLayer.AddState("swing", Clip("swing"));
        idle.AddTransition(ready).When("armed");
        ready.AddTransition(swing).When("attack");
        ready.AddTransition(idle).When("other");
        var (world, _, anim) = Build(c);

        anim.SetTrigger("attack");
        world.Steps(5);
        Assert.True(anim.GetBool("attack"));
        Assert.Equal("idle", anim.GetCurrentStateName());

        anim.SetBool("armed", true);
        // A layer takes one transition per step here: "attack" is already set, yet the first step
        // stops in "ready" and the second goes on to "swing".
        world.Step(Frame);
        Assert.Equal("ready", anim.GetCurrentStateName());
        world.Step(Frame);
        Assert.Equal("swing", anim.GetCurrentStateName());
        Assert.False(anim.GetBool("attack"));

        // Nothing steps the world between the two calls, so it is ResetTrigger that clears the
        // trigger and not a transition.
        anim.SetTrigger("other");
        anim.ResetTrigger("other");
        Assert.False(anim.GetBool("other"));
    }

    /// <summary>
    /// Layer 0 takes "go" for its run state, so layer 1 finds the trigger gone. It passes over its
    /// first transition, to "raise", and takes the second, to "wave". With two layers the valid
    /// indices are 0 and 1, and index 2 throws.
    /// </summary>
    [Fact]
    public void Layers_run_their_own_states_and_layer_0_uses_a_shared_trigger_first()
    {
        var c = new AnimatorController("layers").AddTrigger("go").AddBool("wave");
        var idle = c.BaseLayer.AddState("idle", Clip("idle"));
        var run = c.BaseLayer.AddState("run", Clip("run"));
        idle.AddTransition(run).When("go");
        var arms = c.AddLayer("Arms");
        var rest = arms.AddState("rest", Clip("rest"));
        var raise = arms.AddState("raise", Clip("raise"));
        var wave = arms.AddState("wave", Clip("wave"));
        rest.AddTransition(raise).When("go");
        rest.AddTransition(wave).When("wave");
        var (world, _, anim) = Build(c);

        Assert.Equal(2, anim.LayerCount);
        Assert.Equal("rest", anim.GetCurrentStateName(1));

        anim.SetTrigger("go");
        anim.SetBool("wave", true);
        world.Step(Frame);

        Assert.Equal("run", anim.GetCurrentStateName(0));
        Assert.Equal("wave", anim.GetCurrentStateName(1));
        Assert.True(anim.IsInState("wave", 1));
        Assert.False(anim.IsInState("wave", 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => anim.GetCurrentStateName(2));
    }

    /// <summary>
    /// Stands on both sides of the animator's work in a frame: OnFrame sets the trigger before it,
    /// and OnLateFrame reads the resulting state after it.
    /// </summary>
    private sealed class TriggerInFrame : Component
    {
        /// <summary>
        /// Build adds the animator after the other components, so a test assigns this once Build
        /// has returned. It must be set before the first step, because OnLateFrame uses it every
        /// frame.
        /// </summary>
        public Animator? Animator;
        public bool Fire;
        public string SeenLate = "";

        public override void OnFrame()
        {
            if (Fire) Animator!.SetTrigger("hurt");
            // Cleared at once, so that setting Fire gives a single trigger and not one in each
            // later frame.
            Fire = false;
        }

        public override void OnLateFrame() => SeenLate = Animator!.GetCurrentStateName();
    }

    private sealed class HurtEvents : EventRecorder
    {
        public void strike() => Calls.Add("strike");
        public void flinch() => Calls.Add("flinch");
    }

    [Fact]
    public void A_trigger_set_in_the_frame_step_changes_state_that_frame_before_the_old_clip_moves_or_fires()
    {
        // The swing's strike lies inside frame 11 (10/60 < 0.17 <= 11/60); the trigger comes in frame 11.
        var swing = new AnimationClip("swing", 1f, loop: false).Event(0.17f, "strike");
        var hurtClip = new AnimationClip("hurt", 0.5f).Event(0f, "flinch");
        var c = new AnimatorController("interrupt").AddTrigger("hurt");
        c.BaseLayer.AddState("swing", swing);
        var hurt = c.BaseLayer.AddState("hurt", hurtClip);
        c.BaseLayer.AddAnyStateTransition(hurt).When("hurt");
        var rec = new HurtEvents();
        var driver = new TriggerInFrame();
        var (world, _, anim) = Build(c, rec, driver);
        driver.Animator = anim;

        // Ten steps bring the swing to about 0.167 s, just short of its strike. Moved in frame 11
        // it would reach 0.183 s and fire, so a list holding "flinch" alone proves that the
        // transition came before the move.
        world.Steps(10);
        driver.Fire = true;
        world.Step(Frame);

        Assert.Equal("hurt", driver.SeenLate);
        Assert.Equal(new[] { "flinch" }, rec.Calls);
        Assert.Equal(Frame, anim.ClipTime(), 5);
    }

    /// <summary>
    /// 0.25 of the 2 s clip is 0.5 s, and both times can be read straight after Play without a
    /// step. An unknown name leaves the current state alone, and asking for it twice writes one log
    /// line.
    /// </summary>
    [Fact]
    public void Play_enters_a_state_at_once_at_the_given_normalized_time()
    {
        var c = new AnimatorController("play");
        c.BaseLayer.AddState("idle", Clip("idle"));
        c.BaseLayer.AddState("attack", Clip("attack", 2f, loop: false));
        var (world, hero, anim) = Build(c);
        world.Steps(3);

        anim.Play("attack", 0, 0.25f);
        Assert.Equal("attack", anim.GetCurrentStateName());
        Assert.Equal(0.5f, anim.ClipTime(), 5);
        Assert.Equal(0.25f, anim.NormalizedTime(), 5);

        anim.Play("no such state");
        anim.Play("no such state");
        Assert.Equal("attack", anim.GetCurrentStateName());
        Assert.Single(world.Log.Lines, l => l.Contains("no such state"));
    }

    /// <summary>
    /// The warning is given once per name, not per call or method: "Iswalkin" is tried six times
    /// through two setters and then read. "speed" is a Float, so the integer setter leaves its 2
    /// untouched and the integer getter returns 0.
    /// </summary>
    [Fact]
    public void Unknown_or_mistyped_parameters_are_ignored_with_one_warning_each()
    {
        var c = new AnimatorController("warn").AddFloat("speed", 2f);
        c.BaseLayer.AddState("idle", Clip("idle"));
        var (world, _, anim) = Build(c);

        for (int i = 0; i < 3; i++)
        {
            anim.SetBool("Iswalkin", true);
            anim.SetTrigger("Iswalkin");
            anim.SetInteger("speed", 5);
        }

        Assert.False(anim.GetBool("Iswalkin"));
        Assert.Equal(0, anim.GetInteger("speed"));
        Assert.Equal(2f, anim.GetFloat("speed"));
        Assert.Single(world.Log.Lines, l => l.Contains("\"Iswalkin\""));
        Assert.Single(world.Log.Lines, l => l.Contains("\"speed\""));
    }

    /// <summary>
    /// Thirty steps are 0.5 s, multiplied by the three factors: 1 x 2 x 1.5 gives 1.5 s. The
    /// negative speed leaves the time at 0 instead of running below it. The clip lasts 10 s without
    /// looping, so its end does not limit any row.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 0.5f)]
    [InlineData(2f, 1f, 1f, 1.0f)]
    [InlineData(1f, 0.5f, 1f, 0.25f)]
    [InlineData(1f, 2f, 1.5f, 1.5f)]
    [InlineData(0f, 1f, 1f, 0f)]
    [InlineData(1f, -1f, 1f, 0f)]
    public void Clip_time_moves_by_animator_speed_times_state_speed_times_its_parameter(float animatorSpeed, float stateSpeed,
        float parameter, float expectedSeconds)
    {
        var c = new AnimatorController("speed").AddFloat("mult", 1f);
        c.BaseLayer.AddState("run", Clip("run", 10f, loop: false)).WithSpeed(stateSpeed).WithSpeedParameter("mult");
        var (world, _, anim) = Build(c);
        anim.Speed = animatorSpeed;
        anim.SetFloat("mult", parameter);

        world.Steps(30);

        Assert.Equal(expectedSeconds, anim.ClipTime(), 4);
    }

    /// <summary>
    /// Layer 0 is dumped under "state" and layer 1 under "state1", while parameters use their own
    /// names as keys. A set trigger shows as true.
    /// </summary>
    [Fact]
    public void Dump_shows_each_layer_state_and_every_parameter_with_its_value()
    {
        var c = new AnimatorController("dump").AddBool("Iswalking", true).AddFloat("speed", 1.5f).AddInt("combo", 2).AddTrigger("hurt");
        c.BaseLayer.AddState("skeletonidle", Clip("idle"));
        c.AddLayer("Arms").AddState("armsdown", Clip("down"));
        var (_, _, anim) = Build(c);
        anim.SetTrigger("hurt");

        var fields = new Dictionary<string, object?>();
        anim.AddDumpFields(fields);

        Assert.Equal("skeletonidle", fields["state"]);
        Assert.Equal("armsdown", fields["state1"]);
        Assert.Equal(true, fields["Iswalking"]);
        Assert.Equal(1.5f, fields["speed"]);
        Assert.Equal(2, fields["combo"]);
        Assert.Equal(true, fields["hurt"]);
    }

    /// <summary>
    /// Goes through StateDump instead of calling the animator's own method. The long state name
    /// contains the letter ı, and the last check finds it in the JSON only if that letter is
    /// written as it is and not escaped.
    /// </summary>
    [Fact]
    public void The_state_dump_carries_the_animator_state_and_parameters()
    {
        var c = new AnimatorController("dump").AddBool("Iswalking").AddTrigger("IsDead");
        var idle = c.BaseLayer.AddState("skeletonidle", Clip("idle"));
        var attack = c.BaseLayer.AddState("skeletonyenianimasyonsaldırıi", Clip("attack"));
        idle.AddTransition(attack).When("Iswalking");
        var (world, _, anim) = Build(c);
        anim.SetBool("Iswalking", true);
        world.Step(Frame);

        var fields = new Dictionary<string, object?>();
        StateDump.CollectFields(anim, fields);
        string json = StateDump.ToJson(world);

        Assert.Equal("skeletonyenianimasyonsaldırıi", fields["state"]);
        Assert.Equal(true, fields["Iswalking"]);
        Assert.Equal(false, fields["IsDead"]);
        Assert.Contains("skeletonyenianimasyonsaldırıi", json);
    }

    /// <summary>
    /// Turning the animator off holds everything: after ten frames off, the clip still stands at
    /// ten frames. Turning the object off and on returns to the first state and to the parameters'
    /// defaults, unless KeepStateOnDisable is set. The walk clip lasts 10 s, so no wrap blurs the
    /// comparison.
    /// </summary>
    [Fact]
    public void Reactivating_the_object_starts_over_but_disabling_the_animator_only_pauses_it()
    {
        var c = new AnimatorController("reset").AddBool("walk");
        var idle = c.BaseLayer.AddState("idle", Clip("idle"));
        var walk = c.BaseLayer.AddState("walk", Clip("walk", 10f));
        idle.AddTransition(walk).When("walk");
        var (world, hero, anim) = Build(c);
        anim.SetBool("walk", true);
        world.Steps(10);

        anim.Enabled = false;
        world.Steps(10);
        anim.Enabled = true;
        Assert.Equal("walk", anim.GetCurrentStateName());
        Assert.Equal(10 * Frame, anim.ClipTime(), 4);

        hero.SetActive(false);
        world.Step(Frame);
        hero.SetActive(true);
        Assert.Equal("idle", anim.GetCurrentStateName());
        Assert.False(anim.GetBool("walk"));

        anim.KeepStateOnDisable = true;
        anim.SetBool("walk", true);
        world.Steps(2);
        hero.SetActive(false);
        hero.SetActive(true);
        Assert.Equal("walk", anim.GetCurrentStateName());
        Assert.True(anim.GetBool("walk"));
    }

    /// <summary>
    /// The builder calls accept each of these mistakes, and the check runs when the controller is
    /// assigned. It gathers them into one message: an undeclared parameter, Greater on a Bool, a
    /// transition that nothing could open, a layer without states and a speed parameter that is an
    /// Int.
    /// </summary>
    [Fact]
    public void A_controller_with_faults_is_refused_with_every_fault_named()
    {
        var c = new AnimatorController("faulty").AddBool("b").AddInt("n");
        var a = c.BaseLayer.AddState("a", Clip("a"));
        var b = c.BaseLayer.AddState("b", Clip("b")).WithSpeedParameter("n");
        a.AddTransition(b).When("missing");
        a.AddTransition(b).WhenGreater("b", 0f);
        b.AddTransition(a);
        c.AddLayer("empty");

        var ex = Assert.Throws<InvalidOperationException>(() => new World().CreateObject("x").AddComponent<Animator>().Controller = c);

        Assert.Contains("'missing'", ex.Message);
        Assert.Contains("Bool parameter 'b' with Greater", ex.Message);
        Assert.Contains("b -> a has neither conditions nor an exit time", ex.Message);
        Assert.Contains("layer 'empty' has no states", ex.Message);
        Assert.Contains("speed from 'n'", ex.Message);
    }
}
