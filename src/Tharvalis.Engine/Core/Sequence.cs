namespace Tharvalis.Engine;

/// <summary>
/// A running timed sequence: a C# iterator that yields <see cref="Wait"/>s. It belongs to one
/// component and ends when it runs out, is stopped, or its object is deactivated or destroyed.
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

    /// <summary>The name it was started under (the iterator method's name when started by name).</summary>
    public string Name { get; }

    public bool IsRunning { get; internal set; } = true;

    internal IEnumerator<Wait> Body { get; }
    internal Wait Current;
    internal float Remaining;
    internal long ResumeFrame;

    internal void End()
    {
        if (!IsRunning) return;
        IsRunning = false;
        Body.Dispose();
    }
}
