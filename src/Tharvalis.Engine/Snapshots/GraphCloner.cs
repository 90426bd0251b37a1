using System.Runtime.CompilerServices;

namespace Tharvalis.Engine;

/// <summary>
/// Copies an object graph whole: every object reached from the roots is copied once, and every
/// reference between them points at the copies, so a copied world runs on its own exactly as the
/// world it came from would have. What is not copied is shared with the original: texts and
/// other immutable values, the reflection objects, objects without instance fields, what the
/// read-only caches of the game hold (<see cref="FrozenObjects"/>), and the objects of the
/// assemblies that are not the game's (the window, the host). Objects given in
/// <see cref="Substitute"/> are replaced wherever they are met.
/// <para>
/// The work is a list, not a recursion, so long chains (the physics' contact lists) cannot run
/// the stack out. Hashed collections are hashed again once everything is copied, since a copied
/// key may hash differently from its original (identity hashes).
/// </para>
/// </summary>
internal sealed class GraphCloner
{
    private readonly Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<(object Copy, ClonePlan Plan)> work = new();
    private readonly List<object> rehash = new();
    private readonly HashSet<object> frozen;

    public GraphCloner(HashSet<object> frozen) => this.frozen = frozen;

    /// <summary>Objects copied so far.</summary>
    public int Copied { get; private set; }

    /// <summary>Every meeting of <paramref name="original"/> gives <paramref name="replacement"/> instead (not copied further).</summary>
    public void Substitute(object original, object? replacement) => map[original] = replacement!;

    /// <summary>The copy of <paramref name="o"/> (made now if it is not yet); its references are put right by <see cref="Finish"/>.</summary>
    public object? Copy(object? o)
    {
        if (o == null) return null;
        if (map.TryGetValue(o, out var known)) return known;
        if (frozen.Contains(o)) return o;
        var plan = ClonePlan.For(o.GetType());
        object copy;
        switch (plan.Kind)
        {
            case CloneKind.Share:
                return o;
            case CloneKind.Refuse:
                throw new SnapshotException($"a world holding a {o.GetType().FullName} cannot be copied");
            case CloneKind.Delegate:
                copy = CopyDelegate((Delegate)o);
                map[o] = copy;
                return copy;
            case CloneKind.Custom:
                copy = plan.Custom!(o, this);
                map[o] = copy;
                return copy;
            case CloneKind.ArrayOfValues:
                copy = ((Array)o).Clone();
                map[o] = copy;
                Copied++;
                return copy;
            default:
                copy = plan.Kind == CloneKind.Array ? ((Array)o).Clone() : ClonePlan.ShallowCopy(o);
                map[o] = copy;
                Copied++;
                if (plan.Fix != null) work.Push((copy, plan));
                if (plan.Rehash != null) rehash.Add(copy);
                return copy;
        }
    }

    /// <summary>Used by the generated fix-ups: the copy of a field's value.</summary>
    public static object? CopyField(object? value, GraphCloner cloner) => cloner.Copy(value);

    /// <summary>Puts every copied reference right and hashes the copied collections again.</summary>
    public void Finish()
    {
        while (work.Count > 0)
        {
            var (copy, plan) = work.Pop();
            plan.Fix!(copy, this);
        }
        foreach (var c in rehash) ClonePlan.For(c.GetType()).Rehash!(c);
        rehash.Clear();
    }

    /// <summary>A copied object's original was already copied to this (for checks).</summary>
    public bool TryGetCopy(object original, out object? copy)
    {
        bool found = map.TryGetValue(original, out var c);
        copy = c;
        return found;
    }

    private Delegate CopyDelegate(Delegate d)
    {
        var list = d.GetInvocationList();
        Delegate? result = null;
        for (int i = 0; i < list.Length; i++)
        {
            var one = list[i];
            Delegate next;
            if (one.Target == null) next = one;
            else
            {
                var target = Copy(one.Target);
                next = ReferenceEquals(target, one.Target) ? one : Delegate.CreateDelegate(one.GetType(), target, one.Method);
            }
            result = Delegate.Combine(result, next);
        }
        return result!;
    }
}
