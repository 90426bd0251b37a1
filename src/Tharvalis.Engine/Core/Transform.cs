using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>
/// Position, rotation (Euler degrees) and scale of a scene object, local to its parent.
/// A rotation of 180 (or -180) degrees about the vertical axis, like a negative x scale, mirrors
/// the object and its children left to right. The turn about z, the one a 2D game uses, is made
/// in the object's own plane before the turn about y: an object facing left (y = 180) and turned
/// by z = 30 leans up to its left, as a right-facing one leans up to its right.
/// </summary>
public sealed class Transform
{
    private Vector3 localPosition;
    private Vector3 localEulerAngles;
    private Vector3 localScale = Vector3.One;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    public Transform? Parent => GameObject.Parent?.Transform;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; Moved(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => localEulerAngles;
        set { localEulerAngles = value; Moved(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; Moved(); }
    }

    /// <summary>The local-to-world matrix (scale, then rotations z, x, y, then translation, then the parent's).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            var m = LocalMatrix;
            var p = Parent;
            return p == null ? m : m * p.LocalToWorld;
        }
    }

    public Matrix4x4 LocalMatrix
    {
        get
        {
            // Made again only when position, rotation or scale changed since it was last made
            // (compared bit for bit, so the matrix is always exactly the one they give): a child
            // reads its parent's many times a frame, and each making takes six sines and cosines.
            if (!localMatrixKnown || !Same(localPosition, madeFromPosition) || !Same(localEulerAngles, madeFromAngles) || !Same(localScale, madeFromScale))
            {
                const float d2r = MathF.PI / 180f;
                localMatrix = Matrix4x4.CreateScale(localScale)
                              * Matrix4x4.CreateRotationZ(localEulerAngles.Z * d2r)
                              * Matrix4x4.CreateRotationX(localEulerAngles.X * d2r)
                              * Matrix4x4.CreateRotationY(localEulerAngles.Y * d2r)
                              * Matrix4x4.CreateTranslation(localPosition);
                madeFromPosition = localPosition;
                madeFromAngles = localEulerAngles;
                madeFromScale = localScale;
                localMatrixKnown = true;
            }
            return localMatrix;
        }
    }

    private Matrix4x4 localMatrix;
    private Vector3 madeFromPosition, madeFromAngles, madeFromScale;
    private bool localMatrixKnown;

    private static bool Same(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    /// <summary>World position. Setting it moves a rigid body on this object at once.</summary>
    public Vector3 Position
    {
        get
        {
            var p = Parent;
            return p == null ? localPosition : Vector3.Transform(localPosition, p.LocalToWorld);
        }
        set
        {
            var p = Parent;
            if (p == null)
            {
                localPosition = value;
            }
            else
            {
                Matrix4x4.Invert(p.LocalToWorld, out var inv);
                localPosition = Vector3.Transform(value, inv);
            }
            Moved();
        }
    }

    /// <summary>The world position in the 2D plane.</summary>
    public Vector2 Position2D
    {
        get { var p = Position; return new Vector2(p.X, p.Y); }
        set => Position = new Vector3(value.X, value.Y, Position.Z);
    }

    /// <summary>
    /// World rotation as Euler degrees. A root gives back exactly what was set. Down a chain the
    /// rotations compose exactly for the 2D turns the game uses (about z, with y at 0 or 180 and
    /// x at 0): below a parent facing the other way, a turn about z counts the other way round.
    /// Other rotations are summed. Scale is not part of rotation: a negative x scale mirrors
    /// (see <see cref="IsMirrored"/>, <see cref="Angle2D"/>) without changing these angles.
    /// </summary>
    public Vector3 EulerAngles
    {
        get
        {
            var p = Parent;
            return p == null ? localEulerAngles : Compose(p.EulerAngles, localEulerAngles);
        }
        set
        {
            var p = Parent;
            localEulerAngles = p == null ? value : Relative(p.EulerAngles, value);
            Moved();
        }
    }

    /// <summary>The world rotation of a child with <paramref name="local"/> rotation below a parent whose world rotation is <paramref name="parent"/>.</summary>
    internal static Vector3 Compose(Vector3 parent, Vector3 local)
    {
        if (IsPlanar(parent) && IsPlanar(local))
            return new Vector3(parent.X + local.X, parent.Y + local.Y, local.Z + (IsFlipped(local.Y) ? -parent.Z : parent.Z));
        return parent + local;
    }

    /// <summary>The local rotation that gives <paramref name="world"/> below a parent whose world rotation is <paramref name="parent"/>.</summary>
    internal static Vector3 Relative(Vector3 parent, Vector3 world)
    {
        var local = world - parent;
        if (IsPlanar(parent) && IsPlanar(world))
            local.Z = world.Z - (IsFlipped(local.Y) ? -parent.Z : parent.Z);
        return local;
    }

    private const float AngleEpsilon = 1e-3f;

    private static float Wrap180(float degrees) => MathF.IEEERemainder(degrees, 360f);

    /// <summary>No turn about x, and y at 0 or 180: a rotation in the plane, possibly facing left.</summary>
    private static bool IsPlanar(Vector3 euler)
    {
        if (MathF.Abs(Wrap180(euler.X)) > AngleEpsilon) return false;
        float y = MathF.Abs(Wrap180(euler.Y));
        return y < AngleEpsilon || 180f - y < AngleEpsilon;
    }

    private static bool IsFlipped(float y) => 180f - MathF.Abs(Wrap180(y)) < AngleEpsilon;

    /// <summary>Sets position, rotation and scale from world values (the parent's scale is divided out where it is not 0).</summary>
    internal void SetWorld(Vector3 position, Vector3 eulerAngles, Vector3 lossyScale)
    {
        var p = Parent;
        if (p == null)
        {
            localEulerAngles = eulerAngles;
            localScale = lossyScale;
        }
        else
        {
            localEulerAngles = Relative(p.EulerAngles, eulerAngles);
            var ps = p.LossyScale;
            localScale = new Vector3(
                ps.X != 0f ? lossyScale.X / ps.X : localScale.X,
                ps.Y != 0f ? lossyScale.Y / ps.Y : localScale.Y,
                ps.Z != 0f ? lossyScale.Z / ps.Z : localScale.Z);
        }
        Position = position; // last, through the setter, which also tells the object that it moved
    }

    /// <summary>The product of the scales up the chain.</summary>
    public Vector3 LossyScale
    {
        get
        {
            var p = Parent;
            return p == null ? localScale : localScale * p.LossyScale;
        }
    }

    /// <summary>
    /// True when the object is drawn mirrored left to right: an odd number of flips (a negative x
    /// scale, a turn of 180 about y) up the chain. A turn in the plane, even by 180, is no mirror.
    /// </summary>
    public bool IsMirrored
    {
        get
        {
            var m = LocalToWorld;
            // The x and y axes as drawn in the plane swap handedness.
            return m.M11 * m.M22 - m.M12 * m.M21 < 0f;
        }
    }

    /// <summary>
    /// The object's turn in the world plane, in degrees counter-clockwise, with mirroring taken out:
    /// drawn, the object is its local shape, mirrored left to right when <see cref="IsMirrored"/>,
    /// then turned by this angle (what a physics body or a sprite on the object needs).
    /// </summary>
    public float Angle2D
    {
        get
        {
            var m = LocalToWorld;
            // The local y axis is not touched by a left-right mirror, so its direction gives the turn.
            return MathF.Atan2(-m.M21, m.M22) * (180f / MathF.PI);
        }
    }

    /// <summary>A point given in this object's space, in world space.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector2 TransformPoint(Vector2 local)
    {
        var v = Vector3.Transform(new Vector3(local, 0f), LocalToWorld);
        return new Vector2(v.X, v.Y);
    }

    /// <summary>
    /// Sets the world position, and with <paramref name="writeRotation"/> the world rotation
    /// about z (<paramref name="rotationZ"/>, as <see cref="EulerAngles"/> reads it: bodies are
    /// made from that value), without telling the physics body: the body itself moved there.
    /// The rotations about x and y stay.
    /// </summary>
    internal void SetPositionFromBody(Vector2 world, float rotationZ, bool writeRotation)
    {
        var p = Parent;
        if (p == null)
        {
            localPosition = new Vector3(world.X, world.Y, localPosition.Z);
            if (writeRotation) localEulerAngles.Z = rotationZ;
            return;
        }
        Matrix4x4.Invert(p.LocalToWorld, out var inv);
        var z = Position.Z;
        localPosition = Vector3.Transform(new Vector3(world, z), inv);
        if (writeRotation)
        {
            var parentEuler = p.EulerAngles;
            var worldEuler = Compose(parentEuler, localEulerAngles);
            worldEuler.Z = rotationZ;
            localEulerAngles.Z = Relative(parentEuler, worldEuler).Z;
        }
    }

    private void Moved() => GameObject.OnTransformChanged();
}
