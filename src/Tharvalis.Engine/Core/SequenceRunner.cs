namespace Tharvalis.Engine;

/// <summary>
/// Keeps the world's timed sequences and resumes them in step 5 of the frame.
/// <list type="bullet">
/// <item>A wait in seconds counts scaled time from the frame after it began; time left over
/// past its end counts toward the next wait in seconds, so a run of waits keeps to the clock
/// (several short waits may end within one frame). A wait of zero or less lasts one frame.</item>
/// <item><see cref="Wait.Frame"/> resumes on the next frame; <see cref="Wait.Until"/> checks
/// its condition once a frame from the next frame. Both go on while the game is paused.</item>
/// </list>
/// </summary>
internal sealed class SequenceRunner
{
    // More than this many resumptions of one sequence in one frame means its waits are far
    // shorter than a frame; the rest is left for the next frame rather than spinning.
    private const int MaxResumesPerFrame = 100;

    private readonly List<Sequence> running = new();
    private readonly Dictionary<(Component Owner, string Name), Sequence> spares = new();
    private readonly World world;

    public SequenceRunner(World world) => this.world = world;

    public int Count => running.Count;

    /// <summary>Sequences started so far.</summary>
    public long Started { get; private set; }

    public Sequence Start(Component owner, string name, IEnumerator<Wait> body)
    {
        Started++;
        Sequence seq;
        if (spares.Remove((owner, name), out var spare))
        {
            seq = spare;
            seq.Restart(body);
        }
        else
        {
            seq = new Sequence(owner, name, body);
        }
        if (owner.IsRemoved || !owner.HasObject || !owner.GameObject.ActiveInHierarchy)
        {
            seq.End();
            return seq;
        }
        seq.Listed = true;
        running.Add(seq);
        // Like a plain call, the first part runs at once, up to its first wait.
        Advance(seq, 0.0);
        return seq;
    }

    /// <summary>Moves the sequence to its next wait; false when it has finished or was stopped.</summary>
    private bool Advance(Sequence seq, double carried)
    {
        bool more;
        seq.Executing = true;
        try
        {
            more = seq.Body.MoveNext();
        }
        catch
        {
            seq.Executing = false;
            seq.End();
            throw;
        }
        seq.Executing = false;
        if (!seq.IsRunning)
        {
            // Stopped from inside its own step: the iterator is let go now.
            seq.Body.Dispose();
            return false;
        }
        if (!more)
        {
            seq.End();
            return false;
        }
        var wait = seq.Body.Current;
        if (wait.Kind == Wait.WaitKind.Seconds && wait.Duration <= 0f) wait = Wait.Frame;
        seq.Current = wait;
        seq.Remaining = wait.Kind == Wait.WaitKind.Seconds ? wait.Duration - carried : 0.0;
        seq.ResumeFrame = world.Time.FrameCount + 1;
        return true;
    }

    public void Resume(float scaledDelta)
    {
        long frame = world.Time.FrameCount;
        // Sequences started during this pass wait for the next frame's pass.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var seq = running[i];
            if (!seq.IsRunning || frame < seq.ResumeFrame) continue;
            switch (seq.Current.Kind)
            {
                case Wait.WaitKind.Frame:
                    Advance(seq, 0.0);
                    break;
                case Wait.WaitKind.Until:
                    if (seq.Current.Condition!()) Advance(seq, 0.0);
                    break;
                default:
                    seq.Remaining -= scaledDelta;
                    int resumes = 0;
                    while (seq.Remaining <= GameTime.Tolerance && resumes++ < MaxResumesPerFrame)
                    {
                        // Time left over past a wait counts toward the next one.
                        if (!Advance(seq, -seq.Remaining) || seq.Current.Kind != Wait.WaitKind.Seconds) break;
                    }
                    break;
            }
        }
        // Ended sequences leave the list; each is kept to be reused by its component's next sequence of its name.
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var s = running[i];
            if (s.IsRunning)
            {
                running[kept++] = s;
                continue;
            }
            s.Listed = false;
            if (!s.Owner.IsRemoved) spares[(s.Owner, s.Name)] = s;
        }
        if (kept < running.Count) running.RemoveRange(kept, running.Count - kept);
    }

    /// <summary>A sequence runs whose component is a <typeparamref name="T"/>.</summary>
    public bool AnyRunningOwnedBy<T>() where T : class
    {
        for (int i = 0; i < running.Count; i++)
        {
            var s = running[i];
            if (s.IsRunning && s.Owner is T) return true;
        }
        return false;
    }

    public Component? FirstRunningOwnedBy<T>() where T : class
    {
        for (int i = 0; i < running.Count; i++)
        {
            var s = running[i];
            if (s.IsRunning && s.Owner is T) return s.Owner;
        }
        return null;
    }

    public void StopAllOf(Component owner)
    {
        for (int i = 0; i < running.Count; i++)
            if (running[i].Owner == owner) running[i].End();
    }

    public void StopByName(Component owner, string name)
    {
        for (int i = 0; i < running.Count; i++)
        {
            var s = running[i];
            if (s.Owner == owner && s.IsRunning && string.Equals(s.Name, name, StringComparison.Ordinal)) s.End();
        }
    }

    public void StopAllOfObject(GameObject obj)
    {
        for (int i = 0; i < running.Count; i++)
            if (running[i].Owner.GameObject == obj) running[i].End();
    }

    /// <summary>Lets go of the ended sequences kept for reuse (a scene load: their components are gone).</summary>
    public void ForgetEnded() => spares.Clear();

    public void Clear()
    {
        foreach (var s in running) s.End();
        running.Clear();
        spares.Clear();
    }
}
