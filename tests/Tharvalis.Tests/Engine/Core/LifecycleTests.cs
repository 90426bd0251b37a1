/*
 * Pins down when components receive their lifecycle callbacks and when destroyed objects
 * disappear. Each test builds objects in a TestWorld, usually with Probe components that count and
 * log their callbacks, then changes state or steps frames and compares the result. Creation and
 * enabling follow activation at once, except inside a build, where they wait for the outermost
 * build to end. Destruction is only requested by Destroy and takes effect at the commit point,
 * after the late frame callbacks. Probe delegates such as WhenFrame let a test act in the middle
 * of a frame, where the order of events matters.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Engine.Core;

public class LifecycleTests
{
    [Fact]
    public void OnCreate_runs_once_when_the_object_first_becomes_active_enabled_or_not()
    {
        using var t = new TestWorld();
        var o = t.Create("o");
        // The object is switched off before anything is attached, so AddComponent cannot trigger
        // OnCreate and the later activation has to.
        o.SetActive(false);
        var enabledOne = o.AddComponent<Probe>();
        var disabledOne = new Probe { Enabled = false };
        o.AddComponent(disabledOne);
        Assert.Equal(0, enabledOne.Creates);
        Assert.Equal(0, disabledOne.Creates);

        o.SetActive(true);
        Assert.Equal(1, enabledOne.Creates);
        Assert.Equal(1, disabledOne.Creates);
        Assert.Equal(1, enabledOne.Enables);
        // The disabled component is created along with its object, but OnEnabled waits until its
        // own flag is on as well.
        Assert.Equal(0, disabledOne.Enables);

        o.SetActive(false);
        o.SetActive(true);
        Assert.Equal(1, enabledOne.Creates);
        Assert.Equal(1, disabledOne.Creates);
    }

    [Fact]
    public void Activating_a_parent_creates_the_components_below_it_but_not_below_an_inactive_child()
    {
        using var t = new TestWorld();
        var root = t.Create("root");
        root.SetActive(false);
        var child = t.Add<Probe>("child", root);
        var hidden = t.Create("hidden", root);
        hidden.SetActive(false);
        var deep = t.Add<Probe>("deep", hidden);

        root.SetActive(true);
        Assert.Equal(1, child.Creates);
        // hidden is still switched off itself, so deep stays inactive although root is now active.
        Assert.Equal(0, deep.Creates);
        hidden.SetActive(true);
        Assert.Equal(1, deep.Creates);
    }

    [Fact]
    public void Inside_a_build_OnCreate_waits_for_the_outermost_build_to_end()
    {
        using var t = new TestWorld();
        Probe? first = null, second = null;
        t.Build(w =>
        {
            first = w.CreateObject("a").AddComponent<Probe>();
            using (w.Building())
            {
                second = w.CreateObject("b").AddComponent<Probe>();
                // This is set after AddComponent has returned, and OnCreate sees the 2 only
                // because the build holds it back. Had OnCreate run at once, SettingSeenAtCreate
                // would be 0.
                second.Setting = 2;
            }
            Assert.Equal(0, second.Creates); // the inner build ending is not enough
            first.Setting = 1;
            Assert.Equal(0, first.Creates);
        });
        Assert.Equal(1, first!.SettingSeenAtCreate);
        Assert.Equal(2, second!.SettingSeenAtCreate);
        Assert.Equal(1, first.Enables);
        Assert.Equal(1, second.Enables);
    }

    [Fact]
    public void Outside_a_build_a_component_added_to_an_active_object_is_created_at_once()
    {
        using var t = new TestWorld();
        var p = t.Add<Probe>("o");
        Assert.Equal(1, p.Creates);
        Assert.Equal(1, p.Enables);
    }

    [Fact]
    public void A_component_that_builds_objects_in_OnCreate_still_gets_each_callback_once_and_in_order()
    {
        using var t = new TestWorld();
        var log = new List<string>();
        var template = new ObjectTemplate("Spark", o => o.AddComponent(new Probe { Label = "spark", Record = log }));
        Probe? spawner = null, other = null;
        t.Build(w =>
        {
            spawner = new Probe { Label = "spawner", Record = log };
            spawner.WhenCreated = p =>
            {
                // The spark is created from within another component's OnCreate, while the build
                // is still delivering its callbacks. A nested round of callbacks could easily
                // repeat or lose one, hence the exact counts below.
                p.Instantiate(template, Vector3.Zero);
                log.Add("spawner.CreateDone");
            };
            w.CreateObject("spawner").AddComponent(spawner);
            other = new Probe { Label = "other", Record = log };
            w.CreateObject("other").AddComponent(other);
        });

        foreach (var label in new[] { "spawner", "spark", "other" })
        {
            Assert.Equal(1, log.Count(l => l == label + ".Create"));
            Assert.Equal(1, log.Count(l => l == label + ".Enabled"));
            // The counts above guarantee that both lines are in the log, so IndexOf cannot return
            // -1 and make this comparison meaningless.
            Assert.True(log.IndexOf(label + ".Create") < log.IndexOf(label + ".Enabled"), string.Join(", ", log));
        }
        // The spawner hears that it is enabled only after its own OnCreate has finished.
        Assert.True(log.IndexOf("spawner.CreateDone") < log.IndexOf("spawner.Enabled"), string.Join(", ", log));
    }

    [Fact]
    public void Enabling_disabling_and_deactivating_deliver_matching_callbacks()
    {
        using var t = new TestWorld();
        var log = new List<string>();
        var parent = t.Create("parent");
        var p = new Probe { Record = log };
        t.Create("o", parent).AddComponent(p);
        // Attaching the probe to an active object has already logged Create and Enabled, which are
        // not part of the sequence tested here.
        log.Clear();

        p.Enabled = false;          // Disabled
        p.Enabled = false;          // no change, nothing
        p.Enabled = true;           // Enabled
        parent.SetActive(false);    // Disabled (through the parent)
        p.Enabled = false;          // inactive object: nothing
        parent.SetActive(true);     // still disabled: nothing
        p.Enabled = true;           // Enabled
        p.GameObject.SetActive(false); // Disabled

        Assert.Equal(new[] { "p.Disabled", "p.Enabled", "p.Disabled", "p.Enabled", "p.Disabled" }, log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_object_deactivated_by_its_own_OnCreate_hears_nothing_until_it_is_active_again(bool createdByActivation)
    {
        using var t = new TestWorld();
        var p = new Probe { WhenCreated = c => c.GameObject.SetActive(false) };
        var o = t.Create("o");
        // The two cases reach OnCreate by different routes: inside AddComponent when the object is
        // already active, or inside SetActive(true) when it is not. On both, the object's state
        // has to be looked at again after OnCreate, before OnEnabled is sent.
        if (createdByActivation) o.SetActive(false);
        o.AddComponent(p);
        if (createdByActivation) o.SetActive(true);
        Assert.Equal(1, p.Creates);
        Assert.False(o.ActiveSelf);
        Assert.Equal(0, p.Enables);
        // OnDisabled answers an earlier OnEnabled; as none was delivered, switching the object off
        // in OnCreate must stay silent.
        Assert.Equal(0, p.Disables);

        p.GameObject.SetActive(true);
        Assert.Equal(1, p.Enables);
        p.GameObject.SetActive(false);
        Assert.Equal(1, p.Disables);
    }

    [Fact]
    public void A_component_disabled_before_it_is_attached_starts_disabled()
    {
        using var t = new TestWorld();
        var p = new Probe { Enabled = false };
        t.Create("o").AddComponent(p);
        t.Step(3);
        Assert.Equal(1, p.Creates);
        Assert.Equal(0, p.Enables);
        Assert.Equal(0, p.FirstFrames);
        Assert.Equal(0, p.Frames);
    }

    [Fact]
    public void OnFirstFrame_runs_once_before_the_first_OnFrame_only_while_enabled_and_active()
    {
        using var t = new TestWorld();
        var log = new List<string>();
        var p = new Probe { Record = log, Enabled = false };
        t.Create("o").AddComponent(p);
        t.Step(5);
        Assert.Equal(0, p.FirstFrames);

        // The two conditions are tried one at a time: so far the object was active with the
        // component disabled, and now the component is enabled on an inactive object.
        p.Enabled = true;
        p.GameObject.SetActive(false);
        t.Step(5);
        Assert.Equal(0, p.FirstFrames);

        p.GameObject.SetActive(true);
        log.Clear();
        t.Step();
        Assert.Equal(new[] { "p.FirstFrame", "p.PhysicsStep", "p.Frame", "p.LateFrame" }, log);

        // Toggling both the object and the component shows that OnFirstFrame is tied to the
        // component's whole life, not to each time it is enabled.
        p.GameObject.SetActive(false);
        p.GameObject.SetActive(true);
        p.Enabled = false;
        p.Enabled = true;
        t.Step(3);
        Assert.Equal(1, p.FirstFrames);
        // One frame from the single step above and three from this one; the ten steps before
        // activation count for nothing.
        Assert.Equal(4, p.Frames);
    }

    [Fact]
    public void OnFrame_runs_in_the_order_components_were_added()
    {
        using var t = new TestWorld();
        var log = new List<string>();
        var first = t.Create("first");
        var second = t.Create("second");
        first.AddComponent(new Probe { Label = "A", Record = log });
        second.AddComponent(new Probe { Label = "B", Record = log });
        // C joins the first object after B has joined the second. Running object by object would
        // give A, C, B, so the expected A, B, C proves that the order of attachment decides.
        first.AddComponent(new Probe { Label = "C", Record = log });
        // This step uses up the OnFirstFrame calls, so the log cleared after it holds just a
        // regular frame.
        t.Step();
        log.Clear();
        t.Step(); // frame 2: one physics step
        Assert.Equal(new[]
        {
            "A.PhysicsStep", "B.PhysicsStep", "C.PhysicsStep",
            "A.Frame", "B.Frame", "C.Frame",
            "A.LateFrame", "B.LateFrame", "C.LateFrame",
        }, log);
    }

    [Fact]
    public void A_component_added_during_a_frame_starts_on_the_next_frame()
    {
        using var t = new TestWorld();
        var log = new List<string>();
        t.Step();
        var adder = t.Add<Probe>("adder");
        t.Step(); // first frame of the adder
        adder.WhenFrame = p =>
        {
            // The frame check limits this to one new object; without it the adder would create
            // another on frames 4 and 5 too.
            if (t.Frame == 3) t.Create("late").AddComponent(new Probe { Label = "late", Record = log });
        };
        t.Step(); // frame 3: the new one is created at once but runs nothing else (frame 3 has a physics step)
        Assert.Equal(new[] { "late.Create", "late.Enabled" }, log);
        t.Step(2); // frames 4 and 5: it starts, then runs every step
        Assert.Equal(new[] { "late.Create", "late.Enabled", "late.FirstFrame" }, log.Take(3));
        // The two calls belong to frames 4 and 5; frame 3, in which the component was added, gives
        // none.
        Assert.Equal(2, log.Count(l => l == "late.Frame"));
    }

    [Fact]
    public void A_destroyed_object_is_there_for_the_rest_of_the_frame_and_gone_after_the_commit_point()
    {
        using var t = new TestWorld();
        var log = new List<string>();
        var victim = new Probe { Label = "victim", Record = log };
        t.Create("victim").AddComponent(victim);
        var killer = t.Add<Probe>("killer");
        // The witness is added after the killer, so its OnFrame runs later in the same frame and
        // looks at the victim between the request and the removal.
        var witness = t.Add<Probe>("witness");
        bool seenAfterDestroy = false, seenInLateFrame = false;
        t.Step();
        killer.WhenFrame = k => k.Destroy(victim.GameObject);
        witness.WhenFrame = w => seenAfterDestroy = !victim.GameObject.IsGone() && w.World.Find("victim") != null;
        witness.WhenLateFrame = w => seenInLateFrame = !victim.GameObject.IsGone() && victim.GameObject.ActiveInHierarchy;
        log.Clear();

        t.Step();

        Assert.True(seenAfterDestroy);
        Assert.True(seenInLateFrame);
        // The victim still gets its late frame callback after Destroy was called, and then
        // Disabled before Destroyed.
        Assert.Equal(new[] { "victim.PhysicsStep", "victim.Frame", "victim.LateFrame", "victim.Disabled", "victim.Destroyed" }, log);
        Assert.True(victim.GameObject.IsGone());
        Assert.True(victim.IsGone());
        Assert.Null(t.World.Find("victim"));
        Assert.DoesNotContain(victim.GameObject, t.World.Objects);

        log.Clear();
        // Further steps would reveal a removed component that was still listed for frame or
        // physics callbacks.
        t.Step(3);
        Assert.Empty(log);
    }

    [Fact]
    public void IsGone_is_true_for_null_references()
    {
        GameObject? o = null;
        Component? c = null;
        // An ordinary instance method would throw on these null references, so IsGone must remain
        // callable on null.
        Assert.True(o.IsGone());
        Assert.True(c.IsGone());
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_children_and_a_child_leaves_its_parent()
    {
        using var t = new TestWorld();
        var root = t.Add<Probe>("root");
        var child = t.Add<Probe>("child", root.GameObject);
        var grandchild = t.Add<Probe>("grandchild", child.GameObject);
        var other = t.Add<Probe>("other", root.GameObject);

        t.World.Destroy(other.GameObject);
        t.Step();
        Assert.True(other.GameObject.IsGone());
        // Removing a child must also take it out of its parent's Children, or the parent would
        // keep a reference to a gone object.
        Assert.DoesNotContain(other.GameObject, root.GameObject.Children);
        Assert.False(root.GameObject.IsGone());

        t.World.Destroy(root.GameObject);
        t.Step();
        foreach (var p in new[] { root, child, grandchild })
        {
            Assert.True(p.GameObject.IsGone(), p.GameObject.Name);
            Assert.Equal(1, p.Destroys);
        }
        // other went in the earlier step, so once root takes its subtree with it, nothing is left
        // in the world.
        Assert.Empty(t.World.Objects);
    }

    [Fact]
    public void An_object_never_active_is_destroyed_without_callbacks()
    {
        using var t = new TestWorld();
        var o = t.Create("o");
        o.SetActive(false);
        var p = o.AddComponent<Probe>();
        t.World.Destroy(o);
        t.Step();
        Assert.True(o.IsGone());
        // OnCreate never ran for this component, so there is no earlier callback for OnDisabled or
        // OnDestroyed to answer.
        Assert.Equal(0, p.Destroys);
        Assert.Equal(0, p.Disables);
    }

    /// <summary>
    /// The counts fit a frame of 1/60 second multiplied by the time scale: 0.5 seconds takes 30
    /// frames at scale 1 and 60 frames at scale 0.5, and 0.05 seconds takes 3.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 30)]
    [InlineData(0.5f, 0.5f, 60)]
    [InlineData(1f, 0.05f, 3)]
    public void Destroy_with_a_delay_counts_scaled_time_from_the_next_frame(float timeScale, float delay, int framesToGo)
    {
        using var t = new TestWorld();
        var p = t.Add<Probe>("o");
        t.Step();
        t.World.Time.TimeScale = timeScale;
        p.WhenFrame = c => { if (t.Frame == 2) c.Destroy(c.GameObject, delay); };
        // The first of these steps is frame 2, which makes the request and does not count towards
        // the delay. With framesToGo at 30, 29 counted frames have passed here, and the next step
        // completes the 30th.
        t.Step(framesToGo);
        Assert.False(p.GameObject.IsGone(), $"gone too early at frame {t.Frame}");
        t.Step();
        Assert.True(p.GameObject.IsGone(), $"not gone at frame {t.Frame}");
        Assert.Equal(1, p.Destroys);
    }

    [Fact]
    public void Destroy_with_a_delay_waits_forever_while_the_game_is_paused()
    {
        using var t = new TestWorld();
        var o = t.Create("o");
        t.World.Destroy(o, 0.1f);
        // At scale 0 a frame adds no scaled time, so 120 steps take nothing off the delay.
        t.World.Time.TimeScale = 0f;
        t.Step(120);
        Assert.False(o.IsGone());
        t.World.Time.TimeScale = 1f;
        // Six frames of 1/60 second make up the full 0.1 seconds, which shows that the paused
        // steps were not counted.
        t.Step(6);
        Assert.True(o.IsGone());
    }

    [Fact]
    public void Removing_one_component_happens_at_the_commit_point()
    {
        using var t = new TestWorld();
        var p = t.Add<Probe>("o");
        var stays = p.GameObject.AddComponent<Probe>();
        t.Step();
        t.World.Destroy(p);
        // Both probes match this lookup and the one added first is returned, so the answer moves
        // from p to stays once p is removed.
        Assert.Same(p, p.GameObject.GetComponent<Probe>());
        t.Step();
        Assert.True(p.IsGone());
        Assert.Equal(1, p.Disables);
        Assert.Equal(1, p.Destroys);
        Assert.Same(stays, p.GameObject.GetComponent<Probe>());
        Assert.False(stays.IsGone());
        // The count is taken after the removal, so the next step must leave it as it is.
        int frames = p.Frames;
        t.Step();
        Assert.Equal(frames, p.Frames);
    }

    [Fact]
    public void Shutdown_tells_every_created_component_that_the_game_quits()
    {
        using var t = new TestWorld();
        var running = t.Add<Probe>("running");
        var disabled = new Probe { Enabled = false };
        t.Create("disabled").AddComponent(disabled);
        var never = t.Create("never");
        never.SetActive(false);
        // Its object was never active, so OnCreate did not run and OnQuit must not either. The
        // component on "disabled" was created despite being disabled, and therefore does hear it.
        var neverCreated = never.AddComponent<Probe>();
        t.Step();

        t.World.Shutdown();

        Assert.Equal(1, running.Quits);
        Assert.Equal(1, disabled.Quits);
        Assert.Equal(0, neverCreated.Quits);
    }

    [Fact]
    public void A_component_cannot_join_a_second_object()
    {
        using var t = new TestWorld();
        var p = t.Add<Probe>("a");
        // The call has to throw and not move p, because a component belongs to one object.
        Assert.Throws<InvalidOperationException>(() => t.Create("b").AddComponent(p));
    }
}
