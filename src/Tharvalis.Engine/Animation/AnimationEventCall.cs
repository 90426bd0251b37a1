using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tharvalis.Engine;

/// <summary>
/// A clip event bound to one component's operation: a typed delegate made once when the
/// animator binds, so firing the event neither reflects nor boxes its argument.
/// </summary>
internal abstract class AnimationEventCall
{
    public abstract void Invoke(AnimationEvent e);

    /// <summary>
    /// The operation an event calls on a component type: the one-argument overload taking the
    /// event's argument, else a parameterless one (the argument is then dropped). An event
    /// without an argument calls only a parameterless operation.
    /// </summary>
    public static MethodCache.Operation? FindOperation(Type componentType, AnimationEvent e)
    {
        var argType = e.ArgumentType;
        if (argType != null)
        {
            var op = MethodCache.Find(componentType, e.FunctionName, argType);
            if (op != null) return op;
        }
        var plain = MethodCache.Find(componentType, e.FunctionName);
        return plain != null && plain.ParameterType == null ? plain : null;
    }

    public static AnimationEventCall? Bind(Component target, AnimationEvent e)
    {
        var op = FindOperation(target.GetType(), e);
        return op == null ? null : Create(target, op, e.FunctionName);
    }

    private static AnimationEventCall Create(Component target, MethodCache.Operation op, string name)
    {
        var m = op.Method;
        var p = op.ParameterType;
        var r = m.ReturnType;
        if (p == null)
        {
            if (r == typeof(void)) return new VoidCall((Action)Delegate.CreateDelegate(typeof(Action), target, m));
            if (op.ReturnsSequence)
                return new SequenceCall(target, name, (Func<IEnumerator<Wait>>)Delegate.CreateDelegate(typeof(Func<IEnumerator<Wait>>), target, m));
            return Make(typeof(FuncCall<>).MakeGenericType(r), Delegate.CreateDelegate(typeof(Func<>).MakeGenericType(r), target, m));
        }
        if (r == typeof(void))
            return Make(typeof(ArgCall<>).MakeGenericType(p), Delegate.CreateDelegate(typeof(Action<>).MakeGenericType(p), target, m));
        if (op.ReturnsSequence)
        {
            var f = Delegate.CreateDelegate(typeof(Func<,>).MakeGenericType(p, typeof(IEnumerator<Wait>)), target, m);
            return (AnimationEventCall)Activator.CreateInstance(typeof(ArgSequenceCall<>).MakeGenericType(p), target, name, f)!;
        }
        return Make(typeof(ArgFuncCall<,>).MakeGenericType(p, r), Delegate.CreateDelegate(typeof(Func<,>).MakeGenericType(p, r), target, m));
    }

    private static AnimationEventCall Make(Type callType, Delegate d) => (AnimationEventCall)Activator.CreateInstance(callType, d)!;

    /// <summary>The event's argument as the parameter type of the operation (no boxing for numbers).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static T Arg<T>(AnimationEvent e)
    {
        if (e.Argument == AnimationEventArgument.Object) return (T)e.ObjectParameter!;
        if (typeof(T) == typeof(float))
        {
            float f = e.FloatParameter;
            return Unsafe.As<float, T>(ref f);
        }
        if (typeof(T) == typeof(int))
        {
            int i = e.IntParameter;
            return Unsafe.As<int, T>(ref i);
        }
        return (T)(object)e.StringParameter!;
    }

    private sealed class VoidCall(Action a) : AnimationEventCall
    {
        public override void Invoke(AnimationEvent e) => a();
    }

    private sealed class FuncCall<R>(Func<R> f) : AnimationEventCall
    {
        public override void Invoke(AnimationEvent e) => f();
    }

    private sealed class ArgCall<T>(Action<T> a) : AnimationEventCall
    {
        public override void Invoke(AnimationEvent e) => a(Arg<T>(e));
    }

    private sealed class ArgFuncCall<T, R>(Func<T, R> f) : AnimationEventCall
    {
        public override void Invoke(AnimationEvent e) => f(Arg<T>(e));
    }

    /// <summary>An event naming a sequence operation starts it, as a call by name does.</summary>
    private sealed class SequenceCall(Component target, string name, Func<IEnumerator<Wait>> f) : AnimationEventCall
    {
        public override void Invoke(AnimationEvent e) => target.StartSequence(f(), name);
    }

    private sealed class ArgSequenceCall<T>(Component target, string name, Func<T, IEnumerator<Wait>> f) : AnimationEventCall
    {
        public override void Invoke(AnimationEvent e) => target.StartSequence(f(Arg<T>(e)), name);
    }
}
