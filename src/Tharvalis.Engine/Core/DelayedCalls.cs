namespace Tharvalis.Engine;

/// <summary>
/// Operations called by name after a delay of scaled game time (step 5 of the frame, after the
/// sequences). The delay counts from the frame after the request, like a sequence's wait, so a
/// call and a wait of the same length asked for together end on the same frame. Pending calls go
/// on while their component is disabled or its object inactive, and end with the component.
/// </summary>
internal sealed class DelayedCalls
{
    private struct Entry
    {
        public Component Target;
        public string Name;
        public double Remaining;
        public long AskedInFrame;
        public bool Live;
    }

    private readonly List<Entry> entries = new();

    public void Add(Component target, string name, float delay, long frame)
    {
        var op = MethodCache.Find(target.GetType(), name);
        if (op == null || op.ParameterType != null)
            throw new MissingMethodException(target.GetType().Name, name);
        entries.Add(new Entry { Target = target, Name = name, Remaining = delay, AskedInFrame = frame, Live = true });
    }

    public void Cancel(Component target, string name)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Target == target && e.Name == name) { e.Live = false; entries[i] = e; }
        }
    }

    public void CancelAll(Component target)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Target == target) { e.Live = false; entries[i] = e; }
        }
    }

    public bool IsPending(Component target, string name)
    {
        foreach (var e in entries)
            if (e.Live && e.Target == target && e.Name == name) return true;
        return false;
    }

    public void Run(float scaledDelta, long frame)
    {
        // Calls asked for while this runs wait for the next frame.
        int count = entries.Count;
        for (int i = 0; i < count; i++)
        {
            var e = entries[i];
            if (!e.Live) continue;
            if (e.Target.IsRemoved) { e.Live = false; entries[i] = e; continue; }
            if (frame <= e.AskedInFrame) continue;
            e.Remaining -= scaledDelta;
            if (e.Remaining <= GameTime.Tolerance)
            {
                e.Live = false;
                entries[i] = e;
                e.Target.CallByName(e.Name);
            }
            else
            {
                entries[i] = e;
            }
        }
        entries.RemoveAll(static e => !e.Live);
    }

    public void Clear() => entries.Clear();
}
