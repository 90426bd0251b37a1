namespace Tharvalis.Engine;

/// <summary>
/// A keyframe of a bone track. Between a key and the next the pose is interpolated linearly, or,
/// when <see cref="Step"/> is set, held at this key's pose until the next key.
/// </summary>
public readonly record struct BoneKey(float Time, BonePose Pose, bool Step = false);
