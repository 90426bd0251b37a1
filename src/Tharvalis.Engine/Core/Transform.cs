using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>
/// Position, rotation (Euler degrees) and scale of a scene object, local to its parent.
/// A rotation of 180 degrees about the vertical axis, like a negative x scale, mirrors the
/// object and its children left to right.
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

    /// <summary>The local-to-world matrix (scale, then rotations x, y, z, then translation, then the parent's).</summary>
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
            const float d2r = MathF.PI / 180f;
            return Matrix4x4.CreateScale(localScale)
                   * Matrix4x4.CreateRotationX(localEulerAngles.X * d2r)
                   * Matrix4x4.CreateRotationY(localEulerAngles.Y * d2r)
                   * Matrix4x4.CreateRotationZ(localEulerAngles.Z * d2r)
                   * Matrix4x4.CreateTranslation(localPosition);
        }
    }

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

    /// <summary>World rotation as Euler degrees (the sum of the chain; exact for the 2D rotations the game uses).</summary>
    public Vector3 EulerAngles
    {
        get
        {
            var p = Parent;
            return p == null ? localEulerAngles : localEulerAngles + p.EulerAngles;
        }
        set
        {
            var p = Parent;
            localEulerAngles = p == null ? value : value - p.EulerAngles;
            Moved();
        }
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

    /// <summary>True when the object is drawn mirrored left to right (odd number of flips up the chain).</summary>
    public bool IsMirrored
    {
        get
        {
            var m = LocalToWorld;
            // The x axis of the object points left in the world.
            return m.M11 < 0f;
        }
    }

    /// <summary>A point given in this object's space, in world space.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector2 TransformPoint(Vector2 local)
    {
        var v = Vector3.Transform(new Vector3(local, 0f), LocalToWorld);
        return new Vector2(v.X, v.Y);
    }

    /// <summary>Sets the world position without telling the physics body (used when the body itself moved).</summary>
    internal void SetPositionFromBody(Vector2 world, float rotationZ, bool writeRotation)
    {
        var p = Parent;
        if (p == null)
        {
            localPosition = new Vector3(world.X, world.Y, localPosition.Z);
        }
        else
        {
            Matrix4x4.Invert(p.LocalToWorld, out var inv);
            var z = Position.Z;
            localPosition = Vector3.Transform(new Vector3(world, z), inv);
        }
        if (writeRotation)
            localEulerAngles = new Vector3(localEulerAngles.X, localEulerAngles.Y, rotationZ - (p?.EulerAngles.Z ?? 0f));
    }

    private void Moved() => GameObject.OnTransformChanged();
}
