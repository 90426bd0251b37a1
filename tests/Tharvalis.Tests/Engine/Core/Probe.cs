/*
 * Gives tests a component whose lifecycle callbacks can be counted, logged and hooked. Each
 * override updates its record before it invokes its delegate, if it has one, so test code run
 * inside a callback finds that call already noted. Several probes can share one Record list, which
 * then shows the order of callbacks across them.
 */
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.Core;

/// <summary>Records its callbacks as "Label.Callback" lines into a shared list, and can run test code inside them.</summary>
internal class Probe : Component
{
    public string Label = "p";
    public List<string>? Record;

    public Action<Probe>? WhenCreated, WhenFirstFrame, WhenFrame, WhenPhysicsStep, WhenLateFrame;

    /// <summary>Fields a builder sets; OnCreate copies what it saw.</summary>
    public int Setting;
    /// <summary>
    /// Starting at -1 tells an OnCreate that never ran from one that saw Setting at its default of
    /// 0.
    /// </summary>
    public int SettingSeenAtCreate = -1;

    public int Creates, Enables, Disables, FirstFrames, Frames, PhysicsSteps, Destroys, Quits;

    protected void Note(string what) => Record?.Add(Label + "." + what);

    public override void OnCreate()
    {
        Creates++;
        SettingSeenAtCreate = Setting;
        Note("Create");
        WhenCreated?.Invoke(this);
    }

    public override void OnEnabled() { Enables++; Note("Enabled"); }
    public override void OnDisabled() { Disables++; Note("Disabled"); }
    public override void OnFirstFrame() { FirstFrames++; Note("FirstFrame"); WhenFirstFrame?.Invoke(this); }
    public override void OnFrame() { Frames++; Note("Frame"); WhenFrame?.Invoke(this); }
    public override void OnPhysicsStep() { PhysicsSteps++; Note("PhysicsStep"); WhenPhysicsStep?.Invoke(this); }
    /// <summary>
    /// Late frames have no counter, so tests observe them through the log or the delegate.
    /// </summary>
    public override void OnLateFrame() { Note("LateFrame"); WhenLateFrame?.Invoke(this); }
    public override void OnDestroyed() { Destroys++; Note("Destroyed"); }
    public override void OnQuit() { Quits++; Note("Quit"); }
}
