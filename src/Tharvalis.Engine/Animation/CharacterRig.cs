using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>
/// The drawing of a character as a tree of bones carrying flat-coloured shapes, posed by clips
/// whose tracks are named after the bones. Rig space has x to the right (the way the character
/// faces) and y up, in world units at <see cref="Scale"/> 1. Shared data: once a renderer uses it,
/// it no longer changes.
/// </summary>
public sealed class CharacterRig
{
    private readonly List<RigBone> bones = new();
    private float scale = 1f;
    private float outlineWidth = 0.04f;

    public CharacterRig(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<RigBone> Bones => bones;

    /// <summary>Size of the whole rig relative to the object's transform.</summary>
    public float Scale
    {
        get => scale;
        set { CheckNotFrozen(); scale = value; }
    }

    /// <summary>Outline width in rig units (it grows and shrinks with the drawing).</summary>
    public float OutlineWidth
    {
        get => outlineWidth;
        set { CheckNotFrozen(); outlineWidth = value; }
    }

    public bool IsFrozen { get; private set; }

    /// <summary>Bone indices in drawing order.</summary>
    internal int[] DrawSequence { get; private set; } = Array.Empty<int>();

    private readonly Dictionary<AnimationClip, int[]> trackMaps = new(ReferenceEqualityComparer.Instance);

    /// <summary>For each bone, the index of the clip's track for it, or -1; made once per clip for every renderer of this rig.</summary>
    internal int[] TrackMap(AnimationClip clip)
    {
        if (trackMaps.TryGetValue(clip, out var map)) return map;
        map = new int[Bones.Count];
        for (int i = 0; i < map.Length; i++)
        {
            map[i] = -1;
            for (int t = 0; t < clip.Tracks.Count; t++)
                if (clip.Tracks[t].Bone == Bones[i].Name) { map[i] = t; break; }
        }
        trackMaps[clip] = map;
        return map;
    }

    /// <summary>The most polygon points one shape writes.</summary>
    internal int MaxPolygonPoints { get; private set; }

    /// <summary>Adds a bone below <paramref name="parent"/> (a bone added before), or a root when null.</summary>
    public RigBone AddBone(string name, string? parent = null, Vector2 pivot = default, float rotation = 0f, int drawOrder = 0)
    {
        trackMaps.Clear();
        ArgumentException.ThrowIfNullOrEmpty(name);
        CheckNotFrozen();
        if (IndexOf(name) >= 0) throw new ArgumentException($"Rig '{Name}' already has a bone '{name}'.", nameof(name));
        RigBone? p = null;
        if (parent != null)
        {
            int pi = IndexOf(parent);
            if (pi < 0) throw new ArgumentException($"Rig '{Name}' has no bone '{parent}' to hang '{name}' on (add parents first).", nameof(parent));
            p = bones[pi];
        }
        var b = new RigBone(this, name, p, bones.Count, pivot, rotation, drawOrder);
        bones.Add(b);
        return b;
    }

    public int IndexOf(string name)
    {
        for (int i = 0; i < bones.Count; i++)
            if (bones[i].Name == name) return i;
        return -1;
    }

    public RigBone? FindBone(string name)
    {
        int i = IndexOf(name);
        return i < 0 ? null : bones[i];
    }

    internal void CheckNotFrozen()
    {
        if (IsFrozen) throw new InvalidOperationException($"Rig '{Name}' is in use by a renderer and can no longer change.");
    }

    internal void Freeze()
    {
        if (IsFrozen) return;
        var order = new int[bones.Count];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) =>
        {
            int c = bones[a].DrawOrder.CompareTo(bones[b].DrawOrder);
            return c != 0 ? c : a.CompareTo(b);
        });
        DrawSequence = order;
        int max = 4;
        foreach (var b in bones)
            foreach (var s in b.Shapes)
                max = Math.Max(max, s.PolygonPointCount);
        MaxPolygonPoints = max;
        IsFrozen = true;
    }

    public override string ToString() => Name;
}
