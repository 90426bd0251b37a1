namespace Tharvalis.Engine;

/// <summary>
/// The data of an animation state machine, shared by every animator that uses it: parameters
/// with their defaults, and layers of states and transitions. Content builds it once, e.g.
/// <code>
/// var c = new AnimatorController("Skeleton").AddBool("Iswalking").AddTrigger("hurt");
/// var idle = c.BaseLayer.AddState("skeletonidle", idleClip);
/// var walk = c.BaseLayer.AddState("skeletonwalk", walkClip);
/// idle.AddTransition(walk).When("Iswalking");
/// walk.AddTransition(idle).WhenNot("Iswalking");
/// var hurt = c.BaseLayer.AddState("skeletonhurt", hurtClip);
/// c.BaseLayer.AddAnyStateTransition(hurt).When("hurt");
/// hurt.AddTransition(idle).AtExitTime(1f);
/// </code>
/// It is checked and frozen when first given to an animator; after that it cannot change.
/// </summary>
public sealed class AnimatorController
{
    public const string BaseLayerName = "Base Layer";

    private readonly List<AnimatorControllerParameter> parameters = new();
    private readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);
    private readonly List<AnimatorControllerLayer> layers = new();
    private readonly List<AnimationClip> clips = new();

    public AnimatorController(string name)
    {
        Name = name;
        layers.Add(new AnimatorControllerLayer(this, BaseLayerName, 0));
    }

    public string Name { get; }
    public IReadOnlyList<AnimatorControllerParameter> Parameters => parameters;
    public IReadOnlyList<AnimatorControllerLayer> Layers => layers;
    public AnimatorControllerLayer BaseLayer => layers[0];

    /// <summary>Checked and in use by an animator; no longer changes.</summary>
    public bool IsFrozen { get; private set; }

    /// <summary>Every clip of every state, each once, in layer and state order.</summary>
    public IReadOnlyList<AnimationClip> Clips
    {
        get
        {
            if (IsFrozen) return clips;
            var list = new List<AnimationClip>();
            CollectClips(list);
            return list;
        }
    }

    public AnimatorControllerLayer AddLayer(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        CheckNotFrozen();
        var layer = new AnimatorControllerLayer(this, name, layers.Count);
        layers.Add(layer);
        return layer;
    }

    public int GetLayerIndex(string name)
    {
        for (int i = 0; i < layers.Count; i++)
            if (layers[i].Name == name) return i;
        return -1;
    }

    public AnimatorControllerParameter AddParameter(string name, AnimatorControllerParameterType type)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        CheckNotFrozen();
        if (parameterIndex.ContainsKey(name)) throw new ArgumentException($"Controller '{Name}' already has a parameter '{name}'.", nameof(name));
        var p = new AnimatorControllerParameter(name, type, parameters.Count);
        parameterIndex[name] = p.Index;
        parameters.Add(p);
        return p;
    }

    public AnimatorController AddBool(string name, bool defaultValue = false)
    {
        AddParameter(name, AnimatorControllerParameterType.Bool).DefaultBool = defaultValue;
        return this;
    }

    public AnimatorController AddFloat(string name, float defaultValue = 0f)
    {
        AddParameter(name, AnimatorControllerParameterType.Float).DefaultFloat = defaultValue;
        return this;
    }

    public AnimatorController AddInt(string name, int defaultValue = 0)
    {
        AddParameter(name, AnimatorControllerParameterType.Int).DefaultInt = defaultValue;
        return this;
    }

    public AnimatorController AddTrigger(string name)
    {
        AddParameter(name, AnimatorControllerParameterType.Trigger);
        return this;
    }

    /// <summary>The parameter's index, or -1.</summary>
    public int IndexOfParameter(string name) => parameterIndex.TryGetValue(name, out int i) ? i : -1;

    public AnimatorControllerParameter? FindParameter(string name)
    {
        int i = IndexOfParameter(name);
        return i < 0 ? null : parameters[i];
    }

    internal void CheckNotFrozen()
    {
        if (IsFrozen) throw new InvalidOperationException($"Controller '{Name}' is in use by an animator and can no longer change.");
    }

    /// <summary>
    /// Checks the controller and freezes it with its clips. Throws an
    /// <see cref="InvalidOperationException"/> listing every problem: a layer without states, a
    /// condition on an unknown parameter or of a mode that does not fit the parameter's type, a
    /// speed parameter that is not a float, a transition with neither conditions nor an exit time.
    /// </summary>
    public void Freeze()
    {
        if (IsFrozen) return;
        var problems = new List<string>();
        foreach (var layer in layers)
        {
            if (layer.DefaultState == null) problems.Add($"layer '{layer.Name}' has no states");
            foreach (var t in layer.AnyStateTransitions) Resolve(t, problems);
            foreach (var s in layer.States)
            {
                s.SpeedParameterIndex = -1;
                if (s.SpeedParameter != null)
                {
                    int i = IndexOfParameter(s.SpeedParameter);
                    if (i < 0 || parameters[i].Type != AnimatorControllerParameterType.Float)
                        problems.Add($"state '{s.Name}' takes its speed from '{s.SpeedParameter}', which is not a float parameter");
                    else s.SpeedParameterIndex = i;
                }
                foreach (var t in s.Transitions) Resolve(t, problems);
            }
        }
        if (problems.Count > 0)
            throw new InvalidOperationException($"Animator controller '{Name}': " + string.Join("; ", problems) + ".");
        CollectClips(clips);
        foreach (var c in clips) c.Freeze();
        IsFrozen = true;
    }

    private void Resolve(AnimatorStateTransition t, List<string> problems)
    {
        if (t.Conditions.Count == 0 && !t.HasExitTime)
            problems.Add($"transition {t} has neither conditions nor an exit time");
        var idx = new int[t.Conditions.Count];
        for (int k = 0; k < idx.Length; k++)
        {
            var c = t.Conditions[k];
            int i = IndexOfParameter(c.Parameter);
            idx[k] = i;
            if (i < 0)
            {
                problems.Add($"transition {t} tests unknown parameter '{c.Parameter}'");
                continue;
            }
            var type = parameters[i].Type;
            bool boolish = type is AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger;
            bool flagMode = c.Mode is AnimatorConditionMode.If or AnimatorConditionMode.IfNot;
            if (boolish != flagMode)
                problems.Add($"transition {t} tests {type} parameter '{c.Parameter}' with {c.Mode}");
        }
        t.ParameterIndices = idx;
    }

    private void CollectClips(List<AnimationClip> into)
    {
        foreach (var layer in layers)
            foreach (var s in layer.States)
                if (s.Clip != null && !into.Contains(s.Clip)) into.Add(s.Clip);
    }

    public override string ToString() => Name;
}
