namespace Tharvalis.Engine;

public sealed partial class Animator
{
    /// <summary>The current state's name on the layer; empty without a controller.</summary>
    public string GetCurrentStateName(int layer = 0) => controller == null ? string.Empty : Run(layer).State.Name;

    public bool IsInState(string state, int layer = 0) => controller != null && string.Equals(Run(layer).State.Name, state, StringComparison.Ordinal);

    public AnimatorState? CurrentState(int layer = 0) => controller == null ? null : Run(layer).State;

    public AnimationClip? CurrentClip(int layer = 0) => controller == null ? null : Run(layer).State.Clip;

    /// <summary>
    /// Time in the current state in plays of its clip: 0 on entry, 1 at the end of the first play;
    /// it keeps growing (2 after two loops; past 1 for a finished clip that does not loop).
    /// </summary>
    public float NormalizedTime(int layer = 0) => controller == null ? 0f : (float)Run(layer).Normalized;

    /// <summary>Seconds into the current clip: wrapped for a loop, held at the end otherwise.</summary>
    public float ClipTime(int layer = 0)
    {
        if (controller == null) return 0f;
        var run = Run(layer);
        double len = run.State.Length;
        return (float)(run.State.Loops ? run.Time % len : Math.Min(run.Time, len));
    }

    /// <summary>
    /// Enters the state at once (the name changes now), with its time at <paramref name="normalizedTime"/>
    /// of its clip. An unknown state is ignored with a warning in the log.
    /// </summary>
    public void Play(string state, int layer = 0, float normalizedTime = 0f)
    {
        if (controller == null)
        {
            Warn(state, Warning.NoController);
            return;
        }
        var run = Run(layer);
        var s = run.Layer.FindState(state);
        if (s == null)
        {
            Warn(state, Warning.UnknownState);
            return;
        }
        Enter(run, s, float.IsFinite(normalizedTime) && normalizedTime > 0f ? normalizedTime : 0f);
    }

    private LayerRun Run(int layer)
    {
        if ((uint)layer >= (uint)layers.Length)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, $"Controller '{controller?.Name}' has {layers.Length} layer(s).");
        return layers[layer];
    }

    private static void Enter(LayerRun run, AnimatorState state, double normalized)
    {
        run.State = state;
        run.Time = normalized * state.Length;
        run.Normalized = normalized;
        run.PrevNormalized = normalized;
        run.Fresh = true;
        run.Version++;
    }

    private void Initialize()
    {
        if (controller == null)
        {
            values = Array.Empty<Value>();
            types = Array.Empty<AnimatorControllerParameterType>();
            layers = Array.Empty<LayerRun>();
            return;
        }
        var ps = controller.Parameters;
        if (values.Length != ps.Count)
        {
            values = new Value[ps.Count];
            types = new AnimatorControllerParameterType[ps.Count];
        }
        for (int i = 0; i < ps.Count; i++)
        {
            var p = ps[i];
            types[i] = p.Type;
            values[i] = new Value
            {
                F = p.DefaultFloat,
                I = p.DefaultInt,
                B = p.Type == AnimatorControllerParameterType.Bool && p.DefaultBool,
            };
        }
        var ls = controller.Layers;
        if (layers.Length != ls.Count) layers = new LayerRun[ls.Count];
        for (int i = 0; i < ls.Count; i++)
        {
            var run = layers[i] ??= new LayerRun();
            run.Layer = ls[i];
            Enter(run, ls[i].DefaultState!, 0);
        }
    }
}
