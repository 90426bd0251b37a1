using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>
/// Draws a <see cref="CharacterRig"/> in world space, posed by the current clip of layer 0 of the
/// object's <see cref="Engine.Animator"/> at its current clip time (bones the clip has no track for
/// keep their rest pose; without an animator the rig stands at rest). The object's world transform
/// places, scales and mirrors the drawing: a negative x scale or a turn of 180 degrees about the
/// vertical axis shows the character facing the other way. Rects and capsules are written as
/// polygons, and every polygon keeps the winding it was drawn with, mirrored or not.
/// Drawing allocates nothing once each clip has been seen.
/// </summary>
public sealed class RigRenderer : Component, IDrawable
{
    private const float DegToRad = MathF.PI / 180f;

    private CharacterRig? rig;
    private Animator? animator;
    private Matrix3x2[] boneToWorld = Array.Empty<Matrix3x2>();
    private BonePose[] poses = Array.Empty<BonePose>();
    private Vector2[] points = Array.Empty<Vector2>();
    private float[] boneReach = Array.Empty<float>();

    public CharacterRig? Rig
    {
        get => rig;
        set
        {
            rig = value;
            if (value == null) return;
            value.Freeze();
            int n = value.Bones.Count;
            boneToWorld = new Matrix3x2[n];
            poses = new BonePose[n];
            points = new Vector2[value.MaxPolygonPoints];
            boneReach = new float[n];
            for (int i = 0; i < n; i++) boneReach[i] = Reach(value.Bones[i].Shapes, value.OutlineWidth);
        }
    }

    /// <summary>The animator whose pose is drawn; the object's own when not set.</summary>
    public Animator? Animator
    {
        get => animator ?? GameObject.GetComponent<Animator>();
        set => animator = value;
    }

    /// <summary>Multiplies every colour (white keeps them).</summary>
    public Color Tint { get; set; } = Color.White;

    public bool Visible { get; set; } = true;

    /// <summary>The colour a hit flash fades every shape toward (fills and outlines).</summary>
    public Color FlashColor { get; set; } = Color.White;

    /// <summary>0 to 1: how far the shapes are faded toward <see cref="FlashColor"/> (0 draws them as they are).</summary>
    public float FlashAmount { get; set; }

    /// <summary>
    /// Moves the drawing, in world units, without moving the object (a recoil or a flinch): the
    /// body, its colliders and everything the game reads stay where they are.
    /// </summary>
    public Vector2 DrawOffset { get; set; }

    /// <summary>
    /// Moves the drawing, in world units, to where the body is between its physics steps (see
    /// <c>PhysicsWorld2D.StepFraction</c>); like <see cref="DrawOffset"/> it moves nothing else.
    /// </summary>
    public Vector2 MotionOffset { get; set; }

    /// <summary>Tilts the drawing about the rig's origin, in degrees; positive leans back, away from the way he faces.</summary>
    public float DrawLean { get; set; }

    /// <summary>Draw order against other drawings (higher is in front).</summary>
    public int SortingOrder { get; set; }

    /// <summary>The figure drawn squashed or stretched (x, y; 1 is as it is) about <see cref="SquashPivot"/>: the weight of a landing, the spring of a jump.</summary>
    public Vector2 DrawSquash { get; set; } = Vector2.One;

    /// <summary>Where the squash holds still, from the object's position (the feet).</summary>
    public Vector2 SquashPivot { get; set; }

    public void Draw(DrawList list)
    {
        if (!Visible || rig == null) return;
        ComputePose();
        // A figure wholly off the canvas writes nothing (its shapes would all be left out as hidden).
        if (list.LeaveOutOffView && !MayShow(list.View)) return;
        var bones = rig.Bones;
        var sequence = rig.DrawSequence;
        float order = SortingOrder;
        var tint = Tint;
        float pixelsPerUnit = list.View.PixelsPerUnit;
        float flash = Math.Clamp(FlashAmount, 0f, 1f);
        var flashColor = FlashColor;
        for (int n = 0; n < sequence.Length; n++)
        {
            int i = sequence[n];
            ref readonly var pose = ref poses[i];
            if (!pose.Visible) continue;
            var m = boneToWorld[i];
            float det = m.M11 * m.M22 - m.M12 * m.M21;
            float linear = MathF.Sqrt(MathF.Abs(det));
            bool flip = det < 0f;
            float outlineWidth = rig.OutlineWidth * linear;
            // A bone turned and scaled alike in every direction keeps a capsule a capsule (stretched, it is only its polygon).
            float lx = m.M11 * m.M11 + m.M12 * m.M12, ly = m.M21 * m.M21 + m.M22 * m.M22;
            bool similar = MathF.Abs(m.M11 * m.M21 + m.M12 * m.M22) <= 1e-4f * MathF.Max(lx, ly) && MathF.Abs(lx - ly) <= 1e-3f * MathF.Max(lx, ly);
            var shapes = bones[i].Shapes;
            for (int k = 0; k < shapes.Count; k++)
            {
                var s = shapes[k];
                var fill = (pose.Color ?? s.Fill).Tint(tint);
                var outline = s.Outline.Tint(tint);
                if (flash > 0f)
                {
                    fill = Color.Lerp(fill, flashColor.WithAlpha(fill.A), flash);
                    outline = Color.Lerp(outline, flashColor.WithAlpha(outline.A), flash * 0.5f);
                }
                float ow = outline.A == 0 ? 0f : outlineWidth;
                switch (s.Kind)
                {
                    case RigShapeKind.Rect:
                        list.Polygon(DrawSpace.World, order, RectPoints(s, m, flip), fill, outline, ow);
                        break;
                    case RigShapeKind.Circle:
                        list.Circle(DrawSpace.World, order, Vector2.Transform(s.A, m), s.Radius * linear, fill, outline, ow);
                        break;
                    case RigShapeKind.Polygon:
                        list.Polygon(DrawSpace.World, order, PolygonPoints(s, m, flip), fill, outline, ow);
                        break;
                    case RigShapeKind.Capsule:
                        if (Vector2.DistanceSquared(s.A, s.B) < 1e-12f)
                            list.Circle(DrawSpace.World, order, Vector2.Transform(s.A, m), s.Radius * linear, fill, outline, ow);
                        else if (similar)
                            list.Capsule(DrawSpace.World, order, Vector2.Transform(s.A, m), Vector2.Transform(s.B, m), s.Radius * linear,
                                CapsulePoints(s, m, flip, ArcSegments(s.Radius * linear * pixelsPerUnit)), fill, outline, ow);
                        else
                            list.Polygon(DrawSpace.World, order, CapsulePoints(s, m, flip, ArcSegments(s.Radius * linear * pixelsPerUnit)), fill, outline, ow);
                        break;
                    case RigShapeKind.Line:
                        list.Line(DrawSpace.World, order, Vector2.Transform(s.A, m), Vector2.Transform(s.B, m), s.Width * linear, fill);
                        break;
                }
            }
        }
    }

    /// <summary>How far from its bone's origin any of a bone's shapes reaches, in the bone's space, outline included.</summary>
    private static float Reach(IReadOnlyList<RigShape> shapes, float outlineWidth)
    {
        float reach = 0f;
        for (int k = 0; k < shapes.Count; k++)
        {
            var s = shapes[k];
            float r = s.Kind switch
            {
                RigShapeKind.Rect => s.A.Length() + s.B.Length() * 0.5f,
                RigShapeKind.Circle => s.A.Length() + s.Radius,
                RigShapeKind.Capsule => MathF.Max(s.A.Length(), s.B.Length()) + s.Radius,
                RigShapeKind.Line => MathF.Max(s.A.Length(), s.B.Length()) + s.Width * 0.5f,
                _ => 0f,
            };
            for (int i = 0; i < s.Points.Length; i++) r = MathF.Max(r, s.Points[i].Length());
            reach = MathF.Max(reach, r + outlineWidth);
        }
        return reach;
    }

    /// <summary>Whether any bone's shapes may reach into the view, in the pose just computed (a bound that never leaves out what shows).</summary>
    private bool MayShow(CameraView view)
    {
        float halfHeight = view.HalfHeight;
        float halfWidth = halfHeight * CameraView.CanvasWidth / CameraView.CanvasHeight;
        float left = view.Center.X - halfWidth, right = view.Center.X + halfWidth;
        float bottom = view.Center.Y - halfHeight, top = view.Center.Y + halfHeight;
        for (int i = 0; i < boneToWorld.Length; i++)
        {
            ref readonly var m = ref boneToWorld[i];
            // The longest a bone-space unit becomes in the world.
            float scale = MathF.Max(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));
            float reach = boneReach[i] * scale * 1.01f + 1e-3f;
            float x = m.M31, y = m.M32;
            if (x + reach >= left && x - reach <= right && y + reach >= bottom && y - reach <= top) return true;
        }
        return false;
    }

    /// <summary>
    /// A box round the figure as it is drawn now (its pose, place, facing and drawing offsets),
    /// outlines included; false with no rig, hidden, or nothing of it shown.
    /// </summary>
    public bool TryGetBounds(out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        if (!Visible || rig == null) return false;
        ComputePose();
        var bones = rig.Bones;
        bool any = false;
        for (int i = 0; i < bones.Count; i++)
        {
            if (!poses[i].Visible) continue;
            var m = boneToWorld[i];
            float linear = MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));
            float pad = rig.OutlineWidth * linear;
            var shapes = bones[i].Shapes;
            for (int k = 0; k < shapes.Count; k++)
            {
                var sh = shapes[k];
                any = true;
                switch (sh.Kind)
                {
                    case RigShapeKind.Rect:
                        Grow(RectPoints(sh, m, false), pad, ref min, ref max);
                        break;
                    case RigShapeKind.Polygon:
                        Grow(PolygonPoints(sh, m, false), pad, ref min, ref max);
                        break;
                    case RigShapeKind.Circle:
                        Grow(Vector2.Transform(sh.A, m), sh.Radius * linear + pad, ref min, ref max);
                        break;
                    case RigShapeKind.Capsule:
                        Grow(Vector2.Transform(sh.A, m), sh.Radius * linear + pad, ref min, ref max);
                        Grow(Vector2.Transform(sh.B, m), sh.Radius * linear + pad, ref min, ref max);
                        break;
                    case RigShapeKind.Line:
                        Grow(Vector2.Transform(sh.A, m), sh.Width * linear * 0.5f, ref min, ref max);
                        Grow(Vector2.Transform(sh.B, m), sh.Width * linear * 0.5f, ref min, ref max);
                        break;
                }
            }
        }
        return any;
    }

    private static void Grow(ReadOnlySpan<Vector2> corners, float pad, ref Vector2 min, ref Vector2 max)
    {
        for (int i = 0; i < corners.Length; i++) Grow(corners[i], pad, ref min, ref max);
    }

    private static void Grow(Vector2 p, float pad, ref Vector2 min, ref Vector2 max)
    {
        min = Vector2.Min(min, p - new Vector2(pad));
        max = Vector2.Max(max, p + new Vector2(pad));
    }

    /// <summary>From a bone's space to world space in the current pose (the weapon tip of a swing, say).</summary>
    public Matrix3x2 BoneToWorld(string bone)
    {
        if (rig == null) throw new InvalidOperationException($"{this} has no rig.");
        int i = rig.IndexOf(bone);
        if (i < 0) throw new ArgumentException($"Rig '{rig.Name}' has no bone '{bone}'.", nameof(bone));
        ComputePose();
        return boneToWorld[i];
    }

    /// <summary>A point given in a bone's space, in world space in the current pose.</summary>
    public Vector2 BoneWorldPoint(string bone, Vector2 local = default) => Vector2.Transform(local, BoneToWorld(bone));

    private void ComputePose()
    {
        var r = rig!;
        var m4 = Transform.LocalToWorld;
        var root = Matrix3x2.CreateScale(r.Scale);
        if (DrawLean != 0f) root *= Matrix3x2.CreateRotation(DrawLean * DegToRad);
        root *= new Matrix3x2(m4.M11, m4.M12, m4.M21, m4.M22, m4.M41 + DrawOffset.X + MotionOffset.X, m4.M42 + DrawOffset.Y + MotionOffset.Y);
        if (DrawSquash != Vector2.One)
        {
            var pivot = new Vector2(m4.M41 + DrawOffset.X + MotionOffset.X, m4.M42 + DrawOffset.Y + MotionOffset.Y) + SquashPivot;
            root *= Matrix3x2.CreateScale(DrawSquash, pivot);
        }
        var a = Animator;
        var clip = a?.CurrentClip(0);
        float time = clip != null ? a!.ClipTime(0) : 0f;
        var map = clip != null ? TrackMap(clip) : null;
        var bones = r.Bones;
        for (int i = 0; i < bones.Count; i++)
        {
            var b = bones[i];
            var pose = map != null && map[i] >= 0 ? clip!.Tracks[map[i]].Sample(time) : BonePose.Rest;
            poses[i] = pose;
            var local = Matrix3x2.CreateScale(pose.Scale)
                        * Matrix3x2.CreateRotation((b.RestRotation + pose.Rotation) * DegToRad)
                        * Matrix3x2.CreateTranslation(b.Pivot + pose.Offset);
            boneToWorld[i] = local * (b.ParentIndex >= 0 ? boneToWorld[b.ParentIndex] : root);
        }
    }

    /// <summary>For each bone of the rig, the index of the clip's track for it, or -1 (made once per rig and clip, shared by every renderer of the rig).</summary>
    private int[] TrackMap(AnimationClip clip) => rig!.TrackMap(clip);

    private ReadOnlySpan<Vector2> RectPoints(RigShape s, in Matrix3x2 m, bool flip)
    {
        var half = s.B * 0.5f;
        var rot = Matrix3x2.CreateRotation(s.Rotation * DegToRad) * Matrix3x2.CreateTranslation(s.A) * m;
        points[0] = Vector2.Transform(new Vector2(-half.X, -half.Y), rot);
        points[1] = Vector2.Transform(new Vector2(half.X, -half.Y), rot);
        points[2] = Vector2.Transform(new Vector2(half.X, half.Y), rot);
        points[3] = Vector2.Transform(new Vector2(-half.X, half.Y), rot);
        return Finish(4, flip);
    }

    private ReadOnlySpan<Vector2> PolygonPoints(RigShape s, in Matrix3x2 m, bool flip)
    {
        var src = s.Points;
        for (int i = 0; i < src.Length; i++) points[i] = Vector2.Transform(src[i], m);
        return Finish(src.Length, flip);
    }

    /// <summary>
    /// Segments of a half circle of <paramref name="radiusPixels"/> on the canvas, so that the
    /// chords stay within half a pixel of the arc: a small figure far away gets few points.
    /// </summary>
    internal static int ArcSegments(float radiusPixels)
    {
        const float tolerance = 0.5f;
        if (!(radiusPixels > tolerance)) return MinCapsuleSegments;
        float step = 2f * MathF.Acos(1f - tolerance / radiusPixels);
        return Math.Clamp((int)MathF.Ceiling(MathF.PI / step), MinCapsuleSegments, RigShape.CapsuleSegments);
    }

    /// <summary>The fewest segments of a round end: a half hexagon still reads as round.</summary>
    public const int MinCapsuleSegments = 2;

    private ReadOnlySpan<Vector2> CapsulePoints(RigShape s, in Matrix3x2 m, bool flip, int seg)
    {
        var d = s.B - s.A;
        float length = d.Length();
        // The rod's direction, and the half circles' points turned to it (no sine or cosine per point).
        var u = length > 0f ? d / length : new Vector2(1f, 0f);
        var arc = HalfCircles[seg];
        int n = 0;
        // Round end at B from the right side of the rod to its left, then round end at A back again.
        for (int j = 0; j <= seg; j++)
        {
            var t = arc[j];
            var dir = new Vector2(u.X * t.X - u.Y * t.Y, u.Y * t.X + u.X * t.Y);
            points[n++] = Vector2.Transform(s.B + s.Radius * dir, m);
        }
        for (int j = 0; j <= seg; j++)
        {
            var t = arc[j];
            var dir = new Vector2(-(u.X * t.X - u.Y * t.Y), -(u.Y * t.X + u.X * t.Y));
            points[n++] = Vector2.Transform(s.A + s.Radius * dir, m);
        }
        return Finish(n, flip);
    }

    /// <summary>For each count of segments, the points of a half circle from -90 to 90 degrees (x along the rod).</summary>
    private static readonly Vector2[][] HalfCircles = MakeHalfCircles();

    private static Vector2[][] MakeHalfCircles()
    {
        var tables = new Vector2[RigShape.CapsuleSegments + 1][];
        for (int seg = 1; seg <= RigShape.CapsuleSegments; seg++)
        {
            var t = new Vector2[seg + 1];
            for (int j = 0; j <= seg; j++)
            {
                float a = -MathF.PI / 2f + MathF.PI * j / seg;
                t[j] = new Vector2(MathF.Cos(a), MathF.Sin(a));
            }
            tables[seg] = t;
        }
        return tables;
    }

    /// <summary>A mirroring transform turns the winding around; turn it back so polygons keep theirs.</summary>
    private ReadOnlySpan<Vector2> Finish(int count, bool flip)
    {
        var span = new Span<Vector2>(points, 0, count);
        if (flip) span.Reverse();
        return span;
    }
}
