namespace Tharvalis.Engine;

/// <summary>
/// The bookkeeping of playing voices that every backend shares: which clip, since when, how
/// loud, looping or not. A voice of a clip that does not loop has finished once its length has
/// passed. Entries are reused, so starting and stopping voices allocates nothing once warm.
/// </summary>
public sealed class VoiceTable
{
    /// <summary>One voice.</summary>
    public struct Entry
    {
        public AudioClip Clip;
        public double StartTime;
        public float Volume;
        public bool Loop;
    }

    // Room for the voices of a busy fight, so a new high of them does not grow the table mid-fight.
    private readonly Dictionary<int, Entry> entries = new(64);
    private readonly List<int> finished = new(64);
    private int lastHandle;

    public int Start(AudioClip clip, float volume, bool loop, double now)
    {
        ArgumentNullException.ThrowIfNull(clip);
        int handle = ++lastHandle;
        if (handle <= 0) handle = lastHandle = 1;
        entries[handle] = new Entry { Clip = clip, StartTime = now, Volume = Math.Clamp(volume, 0f, 1f), Loop = loop };
        return handle;
    }

    public bool TryGet(int voice, out Entry entry) => entries.TryGetValue(voice, out entry);

    public void SetVolume(int voice, float volume)
    {
        if (!entries.TryGetValue(voice, out var e)) return;
        e.Volume = Math.Clamp(volume, 0f, 1f);
        entries[voice] = e;
    }

    public bool Stop(int voice) => entries.Remove(voice);

    public bool IsPlaying(int voice, double now) => entries.TryGetValue(voice, out var e) && IsPlaying(e, now);

    public static bool IsPlaying(in Entry e, double now) => e.Loop || now - e.StartTime < e.Clip.Length;

    public int CountPlaying(double now)
    {
        int n = 0;
        foreach (var e in entries.Values)
            if (IsPlaying(e, now)) n++;
        return n;
    }

    /// <summary>Forgets voices that have played to their end by <paramref name="now"/>; <paramref name="ended"/> hears each.</summary>
    public void RemoveFinished(double now, Action<int>? ended = null)
    {
        finished.Clear();
        foreach (var (handle, e) in entries)
            if (!IsPlaying(e, now)) finished.Add(handle);
        for (int i = 0; i < finished.Count; i++)
        {
            entries.Remove(finished[i]);
            ended?.Invoke(finished[i]);
        }
    }

    /// <summary>The voices now in the table (finished ones stay until <see cref="RemoveFinished"/>).</summary>
    public Dictionary<int, Entry>.KeyCollection Handles => entries.Keys;

    public int Count => entries.Count;

    public void Clear() => entries.Clear();
}
