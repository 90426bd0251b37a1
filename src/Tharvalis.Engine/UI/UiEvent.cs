namespace Tharvalis.Engine;

/// <summary>
/// The operations a button runs when pressed, in the order they were added. Operations bound
/// by name are looked up when bound, so a misspelt name fails while the scene is built.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> calls = new();
    private readonly List<Binding> bindings = new();

    /// <summary>One operation of the event: a bound component operation, or a plain listener (no target).</summary>
    public readonly record struct Binding(Component? Target, string? Operation, Action Call);

    public int Count => calls.Count;

    public IReadOnlyList<Binding> Bindings => bindings;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        calls.Add(listener);
        bindings.Add(new Binding(null, null, listener));
    }

    public void RemoveListener(Action listener)
    {
        for (int i = calls.Count - 1; i >= 0; i--)
        {
            if (bindings[i].Target == null && calls[i] == listener)
            {
                calls.RemoveAt(i);
                bindings.RemoveAt(i);
                return;
            }
        }
    }

    public void RemoveAllListeners()
    {
        calls.Clear();
        bindings.Clear();
    }

    /// <summary>Binds the parameterless operation of that name on the target (a sequence operation is started).</summary>
    /// <exception cref="MissingMethodException">The target's type has no such operation.</exception>
    public void Bind(Component target, string operationName)
    {
        ArgumentNullException.ThrowIfNull(target);
        var op = MethodCache.Find(target.GetType(), operationName);
        if (op == null || op.ParameterType != null)
            throw new MissingMethodException($"{target.GetType().Name} has no operation '{operationName}' without arguments to bind.");
        Action call = () =>
        {
            if (!target.IsGone()) target.CallByName(operationName);
        };
        calls.Add(call);
        bindings.Add(new Binding(target, operationName, call));
    }

    /// <summary>Binds an operation of that name taking one argument, always called with <paramref name="argument"/>.</summary>
    /// <exception cref="MissingMethodException">The target's type has no such operation taking one argument of that kind.</exception>
    public void Bind<T>(Component target, string operationName, T argument)
    {
        ArgumentNullException.ThrowIfNull(target);
        var cached = MethodCache.Find(target.GetType(), operationName);
        var op = cached?.ParameterType != null ? cached.Method : FindWithParameter(target.GetType(), operationName);
        if (op == null)
            throw new MissingMethodException($"{target.GetType().Name} has no operation '{operationName}' taking one argument to bind.");
        object? value;
        try
        {
            var pt = op.GetParameters()[0].ParameterType;
            value = argument is null || pt.IsInstanceOfType(argument) ? argument : Convert.ChangeType(argument, pt, System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException)
        {
            throw new MissingMethodException($"{target.GetType().Name}.{operationName} does not take a {typeof(T).Name}.");
        }
        var args = new[] { value };
        Action call = () =>
        {
            if (target.IsGone()) return;
            var result = op.Invoke(target, args);
            if (result is IEnumerator<Wait> body) target.StartSequence(body, operationName);
        };
        calls.Add(call);
        bindings.Add(new Binding(target, operationName, call));
    }

    /// <summary>Runs every operation in order. Operations added while it runs wait for the next press.</summary>
    public void Invoke()
    {
        int n = calls.Count;
        for (int i = 0; i < n && i < calls.Count; i++) calls[i]();
    }

    private static System.Reflection.MethodInfo? FindWithParameter(Type type, string name)
    {
        const System.Reflection.BindingFlags flags = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public |
                                                     System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly;
        for (var t = type; t != null; t = t.BaseType)
            foreach (var m in t.GetMethods(flags))
                if (m.Name == name && !m.IsGenericMethodDefinition && m.GetParameters().Length == 1) return m;
        return null;
    }
}
