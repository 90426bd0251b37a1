namespace Tharvalis.Engine;

/// <summary>Keeps the world's timed sequences and resumes them in step 5 of the frame.</summary>
internal sealed class SequenceRunner
{
    // More than this many resumptions of one sequence in one frame means its waits are all
    // already overdue; the rest is left for the next frame rather than spinning.
    private const int MaxResumesPerFrame = 100;

    private readonly List<Sequence> running = new();
    private readonly World world;

    public SequenceRunner(World world) => this.world = world;

    public int Count => running.Count;

    public Sequence Start(Component owner, string name, IEnumerator<Wait> body)
    {
        var seq = new Sequence(owner, name, body);
        running.Add(seq);
        // Like a plain call, the first part runs at once, up to its first wait.
        Advance(seq, 0f);
        return seq;
    }

    /// <summary>Moves the sequence to its next wait; false when it has finished.</summary>
    private bool Advance(Sequence seq, float carried)
    {
        bool more;
        try
        {
            more = seq.Body.MoveNext();
        }
        catch
        {
            seq.End();
            throw;
        }
        if (!more || !seq.IsRunning)
        {
            seq.End();
            return false;
        }
        seq.Current = seq.Body.Current;
        seq.Remaining = seq.Current.Kind == Wait.WaitKind.Seconds ? seq.Current.Duration - carried : 0f;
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
            if (!seq.IsRunning) continue;
            switch (seq.Current.Kind)
            {
                case Wait.WaitKind.Frame:
                    if (frame >= seq.ResumeFrame) Advance(seq, 0f);
                    break;
                case Wait.WaitKind.Until:
                    if (frame >= seq.ResumeFrame && seq.Current.Condition!()) Advance(seq, 0f);
                    break;
                default:
                    if (frame < seq.ResumeFrame) break;
                    seq.Remaining -= scaledDelta;
                    int resumes = 0;
                    // Time left over past a wait counts toward the next one.
                    while (seq.IsRunning && seq.Current.Kind == Wait.WaitKind.Seconds && seq.Remaining <= 0f
                           && resumes++ < MaxResumesPerFrame)
                    {
                        float carried = -seq.Remaining;
                        if (!Advance(seq, carried)) break;
                        if (seq.Current.Kind != Wait.WaitKind.Seconds || seq.Remaining >= 0f) break;
                    }
                    break;
            }
        }
        running.RemoveAll(static s => !s.IsRunning);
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

    public void Clear()
    {
        foreach (var s in running) s.End();
        running.Clear();
    }
}
