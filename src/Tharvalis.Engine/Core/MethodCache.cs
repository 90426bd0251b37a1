using System.Reflection;

namespace Tharvalis.Engine;

/// <summary>
/// Calls of a component's operation by name (clip events, delayed calls, UI bindings).
/// Reflection runs once per type and name; calls after that go through cached delegates.
/// </summary>
public static class MethodCache
{
    /// <summary>A resolved operation: parameterless, or taking one argument of the given type.</summary>
    public sealed class Operation
    {
        internal Operation(MethodInfo method)
        {
            Method = method;
            var ps = method.GetParameters();
            ParameterType = ps.Length == 1 ? ps[0].ParameterType : null;
        }

        public MethodInfo Method { get; }
        public Type? ParameterType { get; }
        public bool ReturnsSequence => Method.ReturnType == typeof(IEnumerator<Wait>);
    }

    private static readonly Dictionary<(Type, string), Operation?> Cache = new();
    private static readonly object Gate = new();

    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The operation of that name on the type (or a base), or null when there is none.</summary>
    public static Operation? Find(Type type, string name)
    {
        lock (Gate)
        {
            if (Cache.TryGetValue((type, name), out var op)) return op;
            MethodInfo? found = null;
            for (var t = type; t != null && found == null; t = t.BaseType)
            {
                foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                {
                    if (m.Name != name || m.IsGenericMethodDefinition) continue;
                    if (m.GetParameters().Length > 1) continue;
                    // Prefer the parameterless overload.
                    if (found == null || m.GetParameters().Length == 0) found = m;
                }
            }
            op = found == null ? null : new Operation(found);
            Cache[(type, name)] = op;
            return op;
        }
    }

    private static readonly Dictionary<(Type, string, Type), Operation?> OneArgumentCache = new();

    /// <summary>
    /// The one-argument overload of that name that takes <paramref name="argumentType"/>: a parameter
    /// of exactly that type, or, for a reference type, of a type it can be passed as. The most
    /// derived class wins; null when there is none (parameterless overloads do not count here).
    /// </summary>
    public static Operation? Find(Type type, string name, Type argumentType)
    {
        lock (Gate)
        {
            if (OneArgumentCache.TryGetValue((type, name, argumentType), out var op)) return op;
            MethodInfo? found = null;
            for (var t = type; t != null && found == null; t = t.BaseType)
            {
                MethodInfo? assignable = null;
                foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                {
                    if (m.Name != name || m.IsGenericMethodDefinition) continue;
                    var ps = m.GetParameters();
                    if (ps.Length != 1 || ps[0].ParameterType.IsByRef) continue;
                    var p = ps[0].ParameterType;
                    if (p == argumentType) { found = m; break; }
                    if (!argumentType.IsValueType && !p.IsValueType && p.IsAssignableFrom(argumentType)) assignable ??= m;
                }
                found ??= assignable;
            }
            op = found == null ? null : new Operation(found);
            OneArgumentCache[(type, name, argumentType)] = op;
            return op;
        }
    }
}

/// <summary>Per-component delegates for parameterless operations called by name.</summary>
internal sealed class BoundCalls
{
    private readonly Dictionary<string, Action?> calls = new(StringComparer.Ordinal);
    private Dictionary<string, Func<IEnumerator<Wait>>?>? sequences;

    /// <summary>The call of that name, or null when the component has no parameterless operation of that name.</summary>
    public Action? Get(Component target, string name)
    {
        if (calls.TryGetValue(name, out var a)) return a;
        var op = MethodCache.Find(target.GetType(), name);
        if (op == null || op.ParameterType != null)
        {
            a = null;
        }
        else if (op.ReturnsSequence)
        {
            // Calling a sequence operation by name starts it.
            a = StartsSequence(target, name, GetSequence(target, name)!);
        }
        else if (op.Method.ReturnType == typeof(void))
        {
            a = (Action)Delegate.CreateDelegate(typeof(Action), target, op.Method);
        }
        else
        {
            // A result is dropped; typed so that calling it neither boxes nor goes through reflection.
            var wrap = typeof(BoundCalls).GetMethod(nameof(DropResult), BindingFlags.NonPublic | BindingFlags.Static)!
                .MakeGenericMethod(op.Method.ReturnType);
            a = (Action)wrap.Invoke(null, new object[] { target, op.Method })!;
        }
        calls[name] = a;
        return a;
    }

    /// <summary>The maker of the parameterless sequence operation of that name, or null.</summary>
    public Func<IEnumerator<Wait>>? GetSequence(Component target, string name)
    {
        sequences ??= new Dictionary<string, Func<IEnumerator<Wait>>?>(StringComparer.Ordinal);
        if (sequences.TryGetValue(name, out var f)) return f;
        var op = MethodCache.Find(target.GetType(), name);
        f = op != null && op.ParameterType == null && op.ReturnsSequence
            ? (Func<IEnumerator<Wait>>)Delegate.CreateDelegate(typeof(Func<IEnumerator<Wait>>), target, op.Method)
            : null;
        sequences[name] = f;
        return f;
    }

    // Lambdas live in their own methods: one capturing Get's parameters would make every call
    // of Get allocate its closure, cached or not.
    private static Action StartsSequence(Component target, string name, Func<IEnumerator<Wait>> factory) =>
        () => target.StartSequence(factory(), name);

    private static Action DropResult<TResult>(Component target, MethodInfo method)
    {
        var f = (Func<TResult>)Delegate.CreateDelegate(typeof(Func<TResult>), target, method);
        return () => f();
    }
}
