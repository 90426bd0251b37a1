namespace Tharvalis.Engine;

/// <summary>
/// A running timed sequence: a C# iterator that yields <see cref="Wait"/>s. It belongs to one
/// component and ends when it runs out, is stopped, or its object is deactivated or destroyed.
/// Ending it disposes the iterator, so its <c>finally</c> blocks run. Once it has ended, the
/// same object may come back as the next sequence its component starts under the same name
/// (sequences started in every fight then allocate no handle of their own); a handle kept past
/// the end therefore always speaks of the latest sequence of that component and name.
/// </summary>
public sealed class Sequence
{
    internal Sequence(Component owner, string name, IEnumerator<Wait> body)
    {
        Owner = owner;
        Name = name;
        Body = body;
    }

    public Component Owner { get; }

    /// <summary>The name it was started under: the one given, else the iterator method's name.</summary>
    public string Name { get; }

    public bool IsRunning { get; private set; } = true;

    internal IEnumerator<Wait> Body { get; private set; }

    /// <summary>In the runner's list of sequences to resume.</summary>
    internal bool Listed;

    /// <summary>Runs again with a new body (the runner reuses an ended sequence of the same component and name).</summary>
    internal void Restart(IEnumerator<Wait> body)
    {
        Body = body;
        IsRunning = true;
        Executing = false;
        Current = default;
        Remaining = 0.0;
        ResumeFrame = 0;
    }
    internal Wait Current;

    /// <summary>Scaled seconds left of a wait in seconds (kept in double so long runs do not drift).</summary>
    internal double Remaining;

    /// <summary>The first frame whose step 5 may resume it.</summary>
    internal long ResumeFrame;

    /// <summary>Inside the iterator's own step; an end asked for now disposes it once the step returns.</summary>
    internal bool Executing;

    internal void End()
    {
        if (!IsRunning) return;
        IsRunning = false;
        if (!Executing) Body.Dispose();
    }
}
