using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>
/// An animation: its length in seconds, whether it loops, the events it fires and the keyframed
/// poses of rig bones. Built fluently by content code, for example
/// <code>
/// new AnimationClip("skeletonwalk", 0.8f, loop: true)
///     .Rotate("legL", (0f, 25f), (0.4f, -25f), (0.8f, 25f))
///     .Key("torso", 0.4f, y: 0.05f)
///     .Event(0.4f, "footstep");
/// </code>
/// A clip is shared data; once a controller that uses it is given to an animator it can no longer change.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationEvent> events = new();
    private readonly List<BoneTrack> tracks = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A clip needs a name.", nameof(name));
        if (!float.IsFinite(length) || length <= 0f) throw new ArgumentOutOfRangeException(nameof(length), length, $"Clip '{name}' needs a length above zero.");
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public bool Loop { get; }

    /// <summary>The events in time order (events of the same time in the order they were added).</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    public IReadOnlyList<BoneTrack> Tracks => tracks;

    internal List<AnimationEvent> EventList => events;

    /// <summary>In use by an animator; changing it now would break the animators bound to it.</summary>
    public bool IsFrozen { get; private set; }

    internal void Freeze() => IsFrozen = true;

    public BoneTrack? FindTrack(string bone)
    {
        for (int i = 0; i < tracks.Count; i++)
            if (tracks[i].Bone == bone) return tracks[i];
        return null;
    }

    public AnimationClip AddEvent(AnimationEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        CheckNotFrozen();
        if (e.Time > Length)
            throw new ArgumentOutOfRangeException(nameof(e), e.Time, $"Event '{e.FunctionName}' lies after the end of clip '{Name}' ({Length} s).");
        int i = events.Count;
        while (i > 0 && events[i - 1].Time > e.Time) i--;
        events.Insert(i, e);
        return this;
    }

    public AnimationClip Event(float time, string functionName) => AddEvent(new AnimationEvent(time, functionName));

    public AnimationClip Event(float time, string functionName, float argument) => AddEvent(new AnimationEvent(time, functionName, argument));

    public AnimationClip Event(float time, string functionName, int argument) => AddEvent(new AnimationEvent(time, functionName, argument));

    public AnimationClip Event(float time, string functionName, string argument) => AddEvent(new AnimationEvent(time, functionName, argument));

    /// <summary>An event at the very end of the clip (fires once for a clip that does not loop).</summary>
    public AnimationClip EventAtEnd(string functionName) => AddEvent(new AnimationEvent(Length, functionName));

    /// <summary>A keyframe of a bone; channels left out are the rest values (no rotation or offset, scale one, shown).</summary>
    public AnimationClip Key(string bone, float time, float rotation = 0f, float x = 0f, float y = 0f, float scaleX = 1f,
        float scaleY = 1f, bool visible = true, Color? color = null, bool step = false) =>
        Key(bone, time, new BonePose(rotation, new Vector2(x, y), new Vector2(scaleX, scaleY), visible, color), step);

    public AnimationClip Key(string bone, float time, in BonePose pose, bool step = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(bone);
        CheckNotFrozen();
        if (!float.IsFinite(time) || time < 0f || time > Length)
            throw new ArgumentOutOfRangeException(nameof(time), time, $"Key of '{bone}' lies outside clip '{Name}' (0 to {Length} s).");
        var track = FindTrack(bone);
        if (track == null)
        {
            track = new BoneTrack(bone);
            tracks.Add(track);
        }
        track.Add(new BoneKey(time, pose, step));
        return this;
    }

    /// <summary>Rotation-only keys of a bone: (time, degrees) pairs.</summary>
    public AnimationClip Rotate(string bone, params (float Time, float Degrees)[] keys)
    {
        foreach (var (t, deg) in keys) Key(bone, t, rotation: deg);
        return this;
    }

    /// <summary>A bone held still in one pose for the whole clip.</summary>
    public AnimationClip Hold(string bone, float rotation = 0f, float x = 0f, float y = 0f, float scaleX = 1f, float scaleY = 1f,
        bool visible = true, Color? color = null) =>
        Key(bone, 0f, rotation, x, y, scaleX, scaleY, visible, color, step: true);

    private void CheckNotFrozen()
    {
        if (IsFrozen) throw new InvalidOperationException($"Clip '{Name}' is in use by an animator and can no longer change.");
    }

    public override string ToString() => Name;
}
