namespace Tharvalis.Engine;

/// <summary>
/// A two-step sequence body that can be used again: wait a while, then make one call. A component
/// whose sequence of this shape starts often (on every strike, say) keeps a few of these instead of
/// a compiler-made iterator, which is new memory every time it starts.
/// </summary>
public sealed class WaitThenCall : IEnumerator<Wait>
{
    private readonly float seconds;
    private readonly Action call;
    private int step = 2;

    public WaitThenCall(float seconds, Action call)
    {
        this.seconds = seconds;
        this.call = call;
    }

    /// <summary>False while a sequence is running it.</summary>
    public bool IsFree => step == 2;

    /// <summary>Sets it back to its start and hands it out as a sequence body.</summary>
    public IEnumerator<Wait> Begin()
    {
        step = 0;
        return this;
    }

    public Wait Current { get; private set; }

    object System.Collections.IEnumerator.Current => Current;

    public bool MoveNext()
    {
        switch (step)
        {
            case 0:
                step = 1;
                Current = Wait.Seconds(seconds);
                return true;
            case 1:
                step = 2;
                call();
                return false;
            default:
                return false;
        }
    }

    public void Reset() => step = 0;

    /// <summary>Ended early (its sequence stopped, or its object went): free again.</summary>
    public void Dispose() => step = 2;

    /// <summary>The first free one of <paramref name="pool"/>, or a new one when all are running.</summary>
    public static IEnumerator<Wait> BeginFree(WaitThenCall[] pool, float seconds, Action call)
    {
        for (int i = 0; i < pool.Length; i++)
            if (pool[i].IsFree) return pool[i].Begin();
        return new WaitThenCall(seconds, call).Begin();
    }
}
