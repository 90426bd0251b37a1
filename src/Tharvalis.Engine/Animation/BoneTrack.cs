namespace Tharvalis.Engine;

/// <summary>The keyframes of one bone in a clip, kept in time order.</summary>
public sealed class BoneTrack
{
    private readonly List<BoneKey> keys = new();

    internal BoneTrack(string bone) => Bone = bone;

    public string Bone { get; }
    public IReadOnlyList<BoneKey> Keys => keys;

    internal void Add(in BoneKey key)
    {
        // After any key of the same time, so two keys at one time make a jump.
        int i = keys.Count;
        while (i > 0 && keys[i - 1].Time > key.Time) i--;
        keys.Insert(i, key);
    }

    /// <summary>The pose at <paramref name="time"/> seconds: the first key's before it, the last key's after it.</summary>
    public BonePose Sample(float time)
    {
        int n = keys.Count;
        if (n == 0) return BonePose.Rest;
        if (time <= keys[0].Time) return keys[0].Pose;
        for (int i = 0; i < n - 1; i++)
        {
            var next = keys[i + 1];
            if (time >= next.Time) continue;
            var k = keys[i];
            if (k.Step) return k.Pose;
            float span = next.Time - k.Time;
            return span <= 0f ? next.Pose : BonePose.Lerp(k.Pose, next.Pose, (time - k.Time) / span);
        }
        return keys[n - 1].Pose;
    }
}
