/*
 * Moves the animator forward one step: layer by layer it tries a transition, grows the state's
 * time and fires the clip events that time passed over. Advance calls TryTransition, then
 * AdvanceLayer, which hands the old and new time to FireEvents. Event calls run game code that may
 * re-enter the animator, so run.Version and controllerVersion are copied beforehand and compared
 * after each call.
 */
namespace Tharvalis.Engine;

public sealed partial class Animator
{
    /// <summary>Advances every layer by <paramref name="seconds"/> of scaled time (see the class notes for the order).</summary>
    public void Advance(float seconds)
    {
        if (controller == null || !IsActiveAndEnabled) return;
        // An event that sets another controller raises this number and re-initializes the layers;
        // the loop must then end, or the new controller's layers would get the rest of this step.
        int version = controllerVersion;
        for (int i = 0; i < layers.Length; i++)
        {
            var run = layers[i];
            TryTransition(run);
            AdvanceLayer(run, seconds);
            if (version != controllerVersion || !IsActiveAndEnabled) return;
        }
    }

    private void TryTransition(LayerRun run)
    {
        var any = run.Layer.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            // Without this skip, a bool condition that stays true would re-enter the same state on
            // each advance and hold it at its start.
            if (t.Destination == run.State && !t.CanTransitionToSelf) continue;
            if (Passes(t, run))
            {
                Take(t, run);
                return;
            }
        }
        var own = run.State.Transitions;
        for (int i = 0; i < own.Count; i++)
        {
            var t = own[i];
            if (Passes(t, run))
            {
                Take(t, run);
                return;
            }
        }
    }

    private bool Passes(AnimatorStateTransition t, LayerRun run)
    {
        if (t.HasExitTime && !ExitReached(t.ExitTime, run)) return false;
        var conditions = t.Conditions;
        var idx = t.ParameterIndices;
        for (int k = 0; k < idx.Length; k++)
            if (!Holds(conditions[k], idx[k])) return false;
        return true;
    }

    private static bool ExitReached(float exitTime, LayerRun run)
    {
        // At 1 or above, or without a loop, the test stays true once reached. Otherwise whole
        // plays past the exit point are compared: with exit 0.75, moving from 0.5 to 0.8 gives
        // floors -1 and 0 and passes, while 0.8 to 1.1 gives 0 and 0 and does not.
        if (!run.State.Loops || exitTime >= 1f) return run.Normalized >= exitTime;
        // A loop reaches the exit point once per play: when the last advance went past it.
        return run.Normalized >= exitTime && Math.Floor(run.Normalized - exitTime) > Math.Floor(run.PrevNormalized - exitTime);
    }

    private bool Holds(in AnimatorCondition c, int index)
    {
        ref var v = ref values[index];
        float number = types[index] == AnimatorControllerParameterType.Int ? v.I : v.F;
        return c.Mode switch
        {
            AnimatorConditionMode.If => v.B,
            AnimatorConditionMode.IfNot => !v.B,
            AnimatorConditionMode.Greater => number > c.Threshold,
            AnimatorConditionMode.Less => number < c.Threshold,
            AnimatorConditionMode.Equals => number == c.Threshold,
            AnimatorConditionMode.NotEqual => number != c.Threshold,
            _ => false,
        };
    }

    private void Take(AnimatorStateTransition t, LayerRun run)
    {
        var idx = t.ParameterIndices;
        // Only triggers are used up; a bool keeps its value. Layers checked later in the same
        // advance no longer see the trigger.
        for (int k = 0; k < idx.Length; k++)
            if (types[idx[k]] == AnimatorControllerParameterType.Trigger) values[idx[k]].B = false;
        Enter(run, t.Destination, 0);
    }

    private void AdvanceLayer(LayerRun run, float seconds)
    {
        var state = run.State;
        float speed = state.Speed * Speed;
        if (state.SpeedParameterIndex >= 0) speed *= values[state.SpeedParameterIndex].F;
        // A zero, negative or NaN product gives no movement, so time does not run backward.
        double delta = speed > 0f && seconds > 0f ? (double)seconds * speed : 0.0;
        double from = run.Time;
        double to = from + delta;
        run.Time = to;
        // Shifted even when time stands still, so a loop's exit point passed in the previous
        // advance is not counted again.
        run.PrevNormalized = run.Normalized;
        run.Normalized = to / state.Length;
        // Returning before Fresh is cleared keeps an event at the entry time due for the first
        // advance that moves.
        if (delta <= 0.0) return;
        bool inclusive = run.Fresh;
        run.Fresh = false;
        var clip = state.Clip;
        if (clip != null && clip.EventList.Count > 0) FireEvents(run, clip, from, to, inclusive);
    }

    private void FireEvents(LayerRun run, AnimationClip clip, double from, double to, bool inclusiveFrom)
    {
        var events = clip.EventList;
        double len = clip.Length;
        int version = run.Version;
        int cv = controllerVersion;
        EventTarget[][]? targets = null;
        if (!clip.Loop)
        {
            double hi = Math.Min(to, len);
            for (int i = 0; i < events.Count; i++)
            {
                double t = events[i].Time;
                // Relies on the events being in time order.
                if (t > hi) break;
                if (t < from || (t == from && !inclusiveFrom)) continue;
                if (!Fire(clip, i, ref targets, run, version, cv)) return;
            }
            return;
        }
        // With len 1, moving from 0.8 to 2.1 visits plays 0 to 2: play 0 takes events after 0.8,
        // play 1 has bounds -0.2 and 1.1, and play 2 takes those up to 0.1.
        long firstLoop = (long)Math.Floor(from / len);
        long lastLoop = (long)Math.Floor(to / len);
        for (long k = firstLoop; k <= lastLoop; k++)
        {
            double offset = k * len;
            double lo = from - offset;
            double hi = to - offset;
            bool inclusive = inclusiveFrom && k == firstLoop;
            for (int i = 0; i < events.Count; i++)
            {
                double t = events[i].Time;
                if (t > hi) break;
                if (t < lo || (t == lo && !inclusive)) continue;
                if (!Fire(clip, i, ref targets, run, version, cv)) return;
            }
        }
    }

    /// <summary>Calls one event on its targets; false when the call moved the layer, swapped the controller or stopped the animator.</summary>
    private bool Fire(AnimationClip clip, int index, ref EventTarget[][]? targets, LayerRun run, int version, int cv)
    {
        // Looked up at the first due event and kept for the rest of the pass; EnsureBound rebinds
        // if the component list has changed.
        if (targets == null)
        {
            EnsureBound();
            targets = bindings!.TryGetValue(clip, out var found) ? found : null;
            if (targets == null) return true;
        }
        var e = clip.EventList[index];
        var list = index < targets.Length ? targets[index] : NoTargets;
        for (int j = 0; j < list.Length; j++)
        {
            var target = list[j];
            if (target.Component.IsRemoved) continue;
            target.Call.Invoke(e);
            if (run.Version != version || controllerVersion != cv || !IsActiveAndEnabled) return false;
        }
        return true;
    }
}
