namespace Tharvalis.Engine;

/// <summary>Operations called by name after a delay of scaled game time (step 5 of the frame).</summary>
internal sealed class DelayedCalls
{
    private struct Entry
    {
        public Component Target;
        public string Name;
        public float Remaining;
        public bool Live;
    }

    private readonly List<Entry> entries = new();

    public void Add(Component target, string name, float delay)
    {
        if (MethodCache.Find(target.GetType(), name) == null)
            throw new MissingMethodException(target.GetType().Name, name);
        entries.Add(new Entry { Target = target, Name = name, Remaining = delay, Live = true });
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

    public void Run(float scaledDelta)
    {
        int count = entries.Count;
        for (int i = 0; i < count; i++)
        {
            var e = entries[i];
            if (!e.Live) continue;
            if (e.Target.IsRemoved) { e.Live = false; entries[i] = e; continue; }
            e.Remaining -= scaledDelta;
            if (e.Remaining <= 0f)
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
