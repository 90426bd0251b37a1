using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Tharvalis.Engine;

/// <summary>
/// A rigid body: gives its object gravity, velocity, forces and contacts. The colliders on its
/// object and below it (down to the next rigid body) are its shapes. The body follows the
/// object's world transform whenever that is set, and after each physics step a moving body
/// writes its position (and its rotation, unless frozen) back to the object.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    private Vector2 velocity;
    private float angularVelocity;
    private float gravityScale = 1f;
    private float mass = 1f;
    private float linearDamping;
    private float angularDamping = 0.05f;
    private RigidbodyConstraints2D constraints;
    private bool simulated = true;
    private Vector2 pendingForce;
    private float pendingTorque;

    internal Body? Body;
    internal bool Registered;
    internal bool Dirty;
    internal bool RemovedFromPhysics;
    internal int RegistryIndex = -1;
    private bool poseDirty;
    private bool massDirty;

    // Work of one physics step.
    internal Vector2 PreStepVelocity;
    private bool awakeBeforeStep;
    private Vector2 positionBeforeStep;
    private bool hasMoveTarget;
    private Vector2 moveTarget;
    private bool hasRotationTarget;
    private float rotationTarget;
    private Vector2 velocityBeforeMove;
    private float angularVelocityBeforeMove;

    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value) return;
            bodyType = value;
            massDirty = true;
            RequestRefresh();
        }
    }

    /// <summary>Linear velocity in units per second, capped at <see cref="PhysicsWorld2D.MaxSpeed"/>.</summary>
    public Vector2 Velocity
    {
        get
        {
            if (Body == null) return velocity;
            return Body.LinearVelocity.ToNumerics();
        }
        set
        {
            value = Cap(value);
            if ((constraints & RigidbodyConstraints2D.FreezePositionX) != 0) value.X = 0f;
            if ((constraints & RigidbodyConstraints2D.FreezePositionY) != 0) value.Y = 0f;
            velocity = value;
            if (Body != null && Body.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Static) Body.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Angular velocity in degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body == null ? angularVelocity : Body.AngularVelocity * AetherConvert.RadToDeg;
        set
        {
            if ((constraints & RigidbodyConstraints2D.FreezeRotation) != 0) value = 0f;
            angularVelocity = value;
            if (Body != null && Body.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Static) Body.AngularVelocity = value * AetherConvert.DegToRad;
        }
    }

    /// <summary>How strongly gravity pulls this body (0 floats, 2 falls twice as fast).</summary>
    public float GravityScale
    {
        get => gravityScale;
        set => gravityScale = value;
    }

    public float Mass
    {
        get => mass;
        set
        {
            value = value > 1e-4f ? value : 1e-4f;
            if (mass == value) return;
            mass = value;
            massDirty = true;
            RequestRefresh();
        }
    }

    /// <summary>Slows the linear velocity over time (per second).</summary>
    public float LinearDamping
    {
        get => linearDamping;
        set
        {
            linearDamping = Math.Max(0f, value);
            if (Body != null) Body.LinearDamping = linearDamping;
        }
    }

    /// <summary>Slows the rotation over time (per second).</summary>
    public float AngularDamping
    {
        get => angularDamping;
        set
        {
            angularDamping = Math.Max(0f, value);
            if (Body != null) Body.AngularDamping = angularDamping;
        }
    }

    public RigidbodyConstraints2D Constraints
    {
        get => constraints;
        set
        {
            if (constraints == value) return;
            constraints = value;
            if (Body != null)
            {
                var v = Body.LinearVelocity;
                if ((value & RigidbodyConstraints2D.FreezePositionX) != 0) v.X = 0f;
                if ((value & RigidbodyConstraints2D.FreezePositionY) != 0) v.Y = 0f;
                Body.LinearVelocity = v;
            }
            massDirty = true;
            RequestRefresh();
        }
    }

    /// <summary>Whether the body takes part in the simulation at all (off: no contacts, not found by queries).</summary>
    public bool Simulated
    {
        get => simulated;
        set
        {
            if (simulated == value) return;
            simulated = value;
            RequestRefresh();
        }
    }

    /// <summary>The body's position; setting it moves the object (and the body) at once.</summary>
    public Vector2 Position
    {
        get => Body == null || poseDirty ? Transform.Position2D : Body.Position.ToNumerics();
        set => Transform.Position2D = value;
    }

    /// <summary>The body's rotation in degrees; setting it turns the object (and the body) at once.</summary>
    public float Rotation
    {
        get => Body == null || poseDirty ? Transform.EulerAngles.Z : Body.Rotation * AetherConvert.RadToDeg;
        set
        {
            var e = Transform.EulerAngles;
            Transform.EulerAngles = new Vector3(e.X, e.Y, value);
        }
    }

    /// <summary>Whether the body is being simulated now rather than resting asleep.</summary>
    public bool IsAwake => Body != null && (Body.Awake || (poseDirty && bodyType != RigidbodyType2D.Static));

    public bool IsSleeping => !IsAwake;

    public void WakeUp()
    {
        if (Body != null && Body.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Static) Body.Awake = true;
    }

    public void Sleep()
    {
        if (Body != null) Body.Awake = false;
    }

    /// <summary>A force over the next physics step, or an impulse that changes the velocity at once.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (bodyType != RigidbodyType2D.Dynamic) return;
        if (Body == null)
        {
            if (mode == ForceMode2D.Impulse) Velocity = velocity + force / mass;
            else pendingForce += force;
            return;
        }
        if (mode == ForceMode2D.Impulse)
        {
            Body.ApplyLinearImpulse(force.ToAether(), Body.WorldCenter);
            Velocity = Body.LinearVelocity.ToNumerics();
        }
        else
        {
            Body.ApplyForce(force.ToAether(), Body.WorldCenter);
        }
    }

    /// <summary>A turning force over the next step, or an angular impulse at once.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (bodyType != RigidbodyType2D.Dynamic || (constraints & RigidbodyConstraints2D.FreezeRotation) != 0) return;
        if (Body == null) { pendingTorque += torque; return; }
        if (mode == ForceMode2D.Impulse) Body.ApplyAngularImpulse(torque);
        else Body.ApplyTorque(torque);
    }

    /// <summary>Moves the body to the position over the next physics step, pushing what is in the way.</summary>
    public void MovePosition(Vector2 position)
    {
        hasMoveTarget = true;
        moveTarget = position;
    }

    /// <summary>Turns the body to the rotation (degrees) over the next physics step.</summary>
    public void MoveRotation(float degrees)
    {
        hasRotationTarget = true;
        rotationTarget = degrees;
    }

    private static Vector2 Cap(Vector2 v)
    {
        float len2 = v.LengthSquared();
        if (float.IsNaN(len2)) return Vector2.Zero;
        const float max = PhysicsWorld2D.MaxSpeed;
        return len2 > max * max ? v * (max / MathF.Sqrt(len2)) : v;
    }

    // ---------------------------------------------------------------- lifecycle

    public override void OnCreate() => World.Physics.Register(this);

    public override void OnEnabled() => RequestRefresh();

    public override void OnDisabled() => RequestRefresh();

    internal override void TransformChanged()
    {
        if (!Registered) return;
        poseDirty = true;
        RequestRefresh();
    }

    internal override void EngineRemoved() => World.Physics.Unregister(this);

    private void RequestRefresh()
    {
        if (Registered) World.Physics.RequestRefresh(this);
    }

    /// <summary>A collider of this body was added, removed or reshaped: the mass is set again.</summary>
    internal void FixturesChanged()
    {
        massDirty = true;
        RequestRefresh();
    }

    // ---------------------------------------------------------------- physics world side

    /// <summary>
    /// The library's body type. A dynamic body frozen on both axes stands like a wall: simulated
    /// as kinematic, it is not pushed by the solver (only to have its position put back), so
    /// whatever walks into it stops at its surface instead of sinking halfway in each step.
    /// </summary>
    private BodyType EffectiveType() =>
        bodyType == RigidbodyType2D.Dynamic && (constraints & RigidbodyConstraints2D.FreezePosition) == RigidbodyConstraints2D.FreezePosition
            ? nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic
            : ToAether(bodyType);

    private static BodyType ToAether(RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        RigidbodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };

    /// <summary>Brings the physics body in line with the component (outside the physics step).</summary>
    internal void Apply(PhysicsWorld2D physics)
    {
        Dirty = false;
        if (RemovedFromPhysics)
        {
            if (Body != null)
            {
                PhysicsWorld2D.WakeTouching(Body);
                physics.RemoveBody(Body);
                Body = null;
                physics.RefreshCollidersBelow(GameObject);
            }
            return;
        }

        var type = EffectiveType();
        if (Body == null)
        {
            Body = physics.CreateBody(Transform.Position2D, Transform.EulerAngles.Z * AetherConvert.DegToRad, type);
            Body.Tag = this;
            Body.IgnoreGravity = true; // gravity comes as a force scaled per body, before every step
            Body.FixedRotation = (constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
            Body.LinearDamping = linearDamping;
            Body.AngularDamping = angularDamping;
            poseDirty = false;
            massDirty = true;
            if (type != nkast.Aether.Physics2D.Dynamics.BodyType.Static)
            {
                Body.LinearVelocity = velocity.ToAether();
                Body.AngularVelocity = angularVelocity * AetherConvert.DegToRad;
            }
            physics.RefreshCollidersBelow(GameObject);
        }
        else
        {
            if (Body.BodyType != type)
            {
                Body.BodyType = type;
                massDirty = true;
            }
            if (poseDirty)
            {
                poseDirty = false;
                var pos = Transform.Position2D.ToAether();
                float angle = Transform.EulerAngles.Z * AetherConvert.DegToRad;
                var now = Body.Position;
                if (now.X != pos.X || now.Y != pos.Y || Body.Rotation != angle)
                {
                    PhysicsWorld2D.WakeTouching(Body);
                    PhysicsWorld2D.Teleport(Body, ref pos, angle);
                }
            }
        }

        bool fixedRotation = (constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        if (Body.FixedRotation != fixedRotation)
        {
            Body.FixedRotation = fixedRotation;
            massDirty = true;
        }

        bool enabled = simulated && IsActiveAndEnabled;
        if (Body.Enabled != enabled)
        {
            if (!enabled) PhysicsWorld2D.WakeTouching(Body);
            Body.Enabled = enabled;
        }

        if (massDirty)
        {
            massDirty = false;
            ApplyMass();
        }

        // Moving, retyping or switching a body on does not wake it by itself.
        if (Body.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Static && enabled) Body.Awake = true;
    }

    /// <summary>The body's own mass, with the rotational inertia of its shapes scaled to match.</summary>
    private void ApplyMass()
    {
        var body = Body!;
        if (body.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic) return;
        body.ResetMassData();
        float m0 = body.Mass;
        float i0 = body.Inertia;
        body.Mass = mass;
        if (!body.FixedRotation && i0 > 0f && m0 > 0f) body.Inertia = i0 * mass / m0;
    }

    /// <summary>Before a physics step: gravity, moves asked for, and what the frozen axes must keep.</summary>
    internal void PreStep(Vector2 gravity, float dt)
    {
        var body = Body!;
        awakeBeforeStep = body.Awake;
        var v = body.LinearVelocity.ToNumerics();
        PreStepVelocity = v;
        if (body.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Static)
        {
            hasMoveTarget = hasRotationTarget = false;
            return;
        }
        positionBeforeStep = body.Position.ToNumerics();

        if (body.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic)
        {
            if (pendingForce != Vector2.Zero)
            {
                body.ApplyForce(pendingForce.ToAether(), body.WorldCenter);
                pendingForce = Vector2.Zero;
            }
            if (pendingTorque != 0f)
            {
                body.ApplyTorque(pendingTorque);
                pendingTorque = 0f;
            }
            // A sleeping body stays asleep: a force would wake it.
            if (body.Awake && gravityScale != 0f)
            {
                var g = gravity * (gravityScale * body.Mass);
                body.ApplyForce(g.ToAether(), body.WorldCenter);
            }
        }

        velocityBeforeMove = v;
        angularVelocityBeforeMove = body.AngularVelocity;
        if (hasMoveTarget)
        {
            body.LinearVelocity = Cap((moveTarget - positionBeforeStep) / dt).ToAether();
            body.Awake = true;
        }
        if (hasRotationTarget)
        {
            float delta = (rotationTarget - body.Rotation * AetherConvert.RadToDeg) * AetherConvert.DegToRad;
            body.AngularVelocity = delta / dt;
            body.Awake = true;
        }
        if ((constraints & RigidbodyConstraints2D.FreezePosition) != 0)
        {
            var lv = body.LinearVelocity;
            if ((constraints & RigidbodyConstraints2D.FreezePositionX) != 0) lv.X = 0f;
            if ((constraints & RigidbodyConstraints2D.FreezePositionY) != 0) lv.Y = 0f;
            body.LinearVelocity = lv;
        }
    }

    /// <summary>After a physics step: frozen axes put back, moves ended, the object follows the body.</summary>
    internal void PostStep()
    {
        var body = Body!;
        if (body.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Static) return;

        if (hasMoveTarget || hasRotationTarget)
        {
            // A move does not keep the velocity it took to get there.
            if (hasMoveTarget) body.LinearVelocity = velocityBeforeMove.ToAether();
            if (hasRotationTarget) body.AngularVelocity = angularVelocityBeforeMove;
            hasMoveTarget = hasRotationTarget = false;
        }

        if ((constraints & RigidbodyConstraints2D.FreezePosition) != 0)
        {
            var p = body.Position;
            var lv = body.LinearVelocity;
            if ((constraints & RigidbodyConstraints2D.FreezePositionX) != 0) { p.X = positionBeforeStep.X; lv.X = 0f; }
            if ((constraints & RigidbodyConstraints2D.FreezePositionY) != 0) { p.Y = positionBeforeStep.Y; lv.Y = 0f; }
            var now = body.Position;
            if (now.X != p.X || now.Y != p.Y) PhysicsWorld2D.Teleport(body, ref p, body.Rotation);
            body.LinearVelocity = lv;
        }

        velocity = body.LinearVelocity.ToNumerics();
        // Asleep, or carried along by a parent body this step: the object's transform stands.
        if ((!awakeBeforeStep && !body.Awake) || poseDirty) return;
        bool writeRotation = (constraints & RigidbodyConstraints2D.FreezeRotation) == 0;
        Transform.SetPositionFromBody(body.Position.ToNumerics(), body.Rotation * AetherConvert.RadToDeg, writeRotation);
        // Bodies below that physics does not move themselves are carried along with their object.
        var children = GameObject.Children;
        for (int i = 0; i < children.Count; i++) CarryChildBodies(children[i]);
    }

    private static void CarryChildBodies(GameObject o)
    {
        var cs = o.Components;
        for (int i = 0; i < cs.Count; i++)
        {
            if (cs[i] is Rigidbody2D rb && rb.Registered && !rb.RemovedFromPhysics && rb.bodyType != RigidbodyType2D.Dynamic)
                rb.TransformChanged();
        }
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) CarryChildBodies(children[i]);
    }

}
