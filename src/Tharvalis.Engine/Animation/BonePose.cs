using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>
/// How a clip moves one bone of a rig away from its rest pose: degrees added to the rest
/// rotation, an offset added to the pivot (in the parent's space), a scale, whether the bone's
/// own shapes are shown, and an optional fill colour that replaces the shapes' own.
/// </summary>
public struct BonePose
{
    public float Rotation;
    public Vector2 Offset;
    public Vector2 Scale;
    public bool Visible;
    public Color? Color;

    public BonePose(float rotation, Vector2 offset, Vector2 scale, bool visible = true, Color? color = null)
    {
        Rotation = rotation;
        Offset = offset;
        Scale = scale;
        Visible = visible;
        Color = color;
    }

    /// <summary>The rest pose: nothing added, scale one, shown.</summary>
    public static BonePose Rest => new(0f, Vector2.Zero, Vector2.One);

    /// <summary>
    /// Linear between two keys. Rotation is taken as written (from 350 to 10 turns back through
    /// 180), visibility holds the first key's value, and a colour fades only when both keys have one.
    /// </summary>
    public static BonePose Lerp(in BonePose a, in BonePose b, float t)
    {
        var p = new BonePose(
            a.Rotation + (b.Rotation - a.Rotation) * t,
            Vector2.Lerp(a.Offset, b.Offset, t),
            Vector2.Lerp(a.Scale, b.Scale, t),
            a.Visible,
            a.Color);
        if (a.Color.HasValue && b.Color.HasValue) p.Color = Engine.Color.Lerp(a.Color.Value, b.Color.Value, t);
        return p;
    }
}
