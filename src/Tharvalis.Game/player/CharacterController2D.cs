using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Player;

/// <summary>
/// The hero's physics mover. Every physics step it checks for ground under his feet; on
/// request (<see cref="Move"/>) it steers the body's horizontal velocity smoothly toward the
/// wanted speed, turns him to face where he goes and pushes him up for a jump.
/// </summary>
public sealed class CharacterController2D : Component
{
    /// <summary>The mover created last; powers read its ground state.</summary>
    public static CharacterController2D? instance;

    public const float k_GroundedRadius = 0.2f;
    public const float k_CeilingRadius = 0.2f;

    /// <summary>States in which a jump request is dropped: the ground combo's strikes.</summary>
    private static readonly string[] StrikeStates = { HeroStates.ComboHit1, HeroStates.ComboHit2, HeroStates.ComboHit3 };

    /// <summary>Upward force of a jump, applied for one physics step.</summary>
    public float m_JumpForce = 400f;

    /// <summary>Factor on the move while crouching.</summary>
    public float m_CrouchSpeed = 0.36f;

    /// <summary>Seconds the horizontal velocity takes to reach the wanted speed.</summary>
    public float m_MovementSmoothing = 0.05f;

    /// <summary>Whether he can be steered in the air.</summary>
    public bool m_AirControl;

    /// <summary>Layers that count as ground (and as ceiling).</summary>
    public int m_WhatIsGround;

    public Transform? m_GroundCheck;
    public Transform? m_CeilingCheck;

    /// <summary>Switched off while crouching; may be empty.</summary>
    public Collider2D? m_CrouchDisableCollider;

    /// <summary>Thrown up off a fighter's head since he last stood on the floor.</summary>
    public bool m_BouncedOffAHead;

    /// <summary>Standing on ground after the last physics step.</summary>
    public bool m_Grounded;

    public Rigidbody2D? m_Body;
    public bool m_FacingRight = true;

    /// <summary>Running state of the velocity smoothing.</summary>
    public Vector3 m_Velocity;

    public Animator? animasyon;

    /// <summary>The hero's head object, shown by <see cref="Tharvalisheadisdroppedoff2"/>.</summary>
    public GameObject? tharvalishead;

    /// <summary>Raised on landing (wired to <see cref="Hareket.OnLanding"/>).</summary>
    public SceneEvent? OnLandEvent;

    /// <summary>Raised with true when a crouch starts and false when it ends.</summary>
    public BoolEvent? OnCrouchEvent;

    public bool m_wasCrouching;

    /// <summary>
    /// Physics steps he has hung off the ground without moving: held up by something that is not
    /// ground under his feet (a corner, a fighter's head, a chest). Past <see cref="HangingSteps"/>
    /// he slides off it.
    /// </summary>
    public int stepsHanging;

    /// <summary>How long he may hang still off the ground (physics steps) before he slides off.</summary>
    public const int HangingSteps = 10;

    /// <summary>The sideways speed at which he slides off what holds him.</summary>
    public const float SlideOffSpeed = 2.5f;

    /// <summary>
    /// Layers of the bodies that are no floor but that he stands on all the same (fighters and
    /// bosses, their heads): their solid colliders hold him up, so he can walk and jump off them;
    /// their triggers (strike zones and the like) do not.
    /// </summary>
    public int m_WhatHoldsHim;

    private readonly List<Collider2D> overlaps = new(32); // sized up front: a crowd under his feet fills it without allocating
    private Hareket? hareketOnHero;

    public override void OnCreate()
    {
        instance = this;
        m_Body = GetComponent<Rigidbody2D>();
        animasyon = GetComponent<Animator>();
        OnLandEvent ??= new SceneEvent();
        OnCrouchEvent ??= new BoolEvent();
    }

    public override void OnPhysicsStep()
    {
        bool wasGrounded = m_Grounded;
        m_Grounded = false;
        if (m_GroundCheck == null) return;
        overlaps.Clear();
        int n = World.Physics.OverlapCircleAll(m_GroundCheck.Position2D, k_GroundedRadius, m_WhatIsGround, overlaps);
        for (int i = 0; i < n; i++)
        {
            // An open gate (a trigger on the ground's layer) is no floor: a jump through it
            // must not find ground there and jump again.
            if (overlaps[i].GameObject == GameObject || overlaps[i].IsTrigger) continue;
            m_Grounded = true;
            m_BouncedOffAHead = false;
            if (!wasGrounded) OnLandEvent?.Invoke();
        }
        if (!m_Grounded && StandsOnABody())
        {
            m_Grounded = true;
            if (!wasGrounded) OnLandEvent?.Invoke();
        }
        if (m_Grounded) animasyon?.SetBool(HeroParams.IsJumping, false);
        SlideOffWhatHoldsHim();
    }

    /// <summary>Rising faster than this he is thrown up or jumping, not standing on the body under him.</summary>
    public const float RisingSpeed = 0.5f;

    /// <summary>A fighter or a boss under his feet: a solid collider of theirs, not a trigger.</summary>
    private bool StandsOnABody()
    {
        // Thrown up off a head (or jumping) he is not standing on it: no jump on top of the bounce.
        if (m_WhatHoldsHim == 0 || m_GroundCheck == null || (m_Body != null && m_Body.Velocity.Y > RisingSpeed)) return false;
        overlaps.Clear();
        int n = World.Physics.OverlapCircleAll(m_GroundCheck.Position2D, k_GroundedRadius, m_WhatHoldsHim, overlaps);
        for (int i = 0; i < n; i++)
        {
            var c = overlaps[i];
            if (!c.IsTrigger && c.GameObject != GameObject && (m_Body == null || c.AttachedRigidbody != m_Body)) return true;
        }
        return false;
    }

    /// <summary>One physics step of movement: <paramref name="move"/> is this step's wanted travel.</summary>
    public void Move(float move, bool crouch, bool jump)
    {
        // Controls held never find him asleep: a sleeping body feels no gravity and keeps no push.
        if ((move != 0f || jump) && m_Body != null && m_Body.IsSleeping) m_Body.WakeUp();

        if (!crouch && m_CeilingCheck != null)
        {
            // No standing up under a ceiling.
            overlaps.Clear();
            if (World.Physics.OverlapCircleAll(m_CeilingCheck.Position2D, k_CeilingRadius, m_WhatIsGround, overlaps) > 0) crouch = true;
        }

        if (m_Grounded || m_AirControl)
        {
            if (crouch)
            {
                if (!m_wasCrouching)
                {
                    m_wasCrouching = true;
                    OnCrouchEvent?.Invoke(true);
                }
                move *= m_CrouchSpeed;
                if (m_CrouchDisableCollider != null) m_CrouchDisableCollider.Enabled = false;
            }
            else
            {
                if (m_CrouchDisableCollider != null) m_CrouchDisableCollider.Enabled = true;
                if (m_wasCrouching)
                {
                    m_wasCrouching = false;
                    OnCrouchEvent?.Invoke(false);
                }
            }

            if (m_Body != null)
            {
                var v = m_Body.Velocity;
                var target = new Vector3(move * 10f, v.Y, 0f);
                var smoothed = VelocitySmoothing.SmoothDamp(new Vector3(v.X, v.Y, 0f), target, ref m_Velocity, m_MovementSmoothing, Time.DeltaTime);
                m_Body.Velocity = new Vector2(smoothed.X, smoothed.Y);
            }

            if (move > 0f && !m_FacingRight) Flip();
            else if (move < 0f && m_FacingRight) Flip();
        }

        if (m_Grounded && jump && !InStrike() && m_Body != null)
            m_Body.AddForce(new Vector2(0f, m_JumpForce), ForceMode2D.Force);
    }

    /// <summary>
    /// Off the ground and not moving, he rests on something that is no ground (a corner, heads, a
    /// chest): he slides off it, the way he is steered, or else the way he faces, since in the air
    /// he cannot be steered; still held, the other way, and then down as well. This holds while
    /// his movement is switched off too (a strike switches it off, and in the air nothing switches
    /// it back on before he lands); a lift that carries him is left alone.
    /// </summary>
    private void SlideOffWhatHoldsHim()
    {
        hareketOnHero ??= GetComponent<Hareket>();
        if (m_Grounded || m_AirControl || m_Body == null || m_Body.BodyType != RigidbodyType2D.Dynamic
            || (hareketOnHero != null && hareketOnHero.heldByLift))
        {
            stepsHanging = 0;
            return;
        }
        var v = m_Body.Velocity;
        // An air strike is his own doing: it neither counts nor ends the count.
        if (InAirStrike()) return;
        // Still: where he was some steps ago, give or take a jolt.
        var here = Transform.Position2D;
        if (stepsHanging == 0 || Vector2.DistanceSquared(here, hangingAt) > StillDistance * StillDistance)
        {
            hangingAt = here;
            stepsHanging = 1;
        }
        else stepsHanging++;
        // Held still long after sliding (squeezed between fighters, or between one and an edge):
        // down as well, to the ground under him.
        float down = stepsHanging > HangingSteps * 3 ? -SqueezedOutSpeed : v.Y;

        if (stepsHanging < HangingSteps) return;
        // The way he is steered, else the way he faces; held still after sliding one way, the other.
        float wanted = hareketOnHero?.topspeed ?? 0f;
        float side = wanted != 0f ? MathF.Sign(wanted) : m_FacingRight ? 1f : -1f;
        if (stepsHanging > HangingSteps * 4 && (stepsHanging / (HangingSteps * 4)) % 2 == 1) side = -side;
        m_Body.WakeUp();
        m_Body.Velocity = new Vector2(side * SlideOffSpeed, down);
    }

    /// <summary>How fast he is pushed down when sliding has not freed him.</summary>
    public const float SqueezedOutSpeed = 6f;

    private Vector2 hangingAt;

    /// <summary>Off the ground and within this of where he was <see cref="HangingSteps"/> steps ago, he is still.</summary>
    public const float StillDistance = 0.05f;

    private static readonly string[] AirStrikeStates = { HeroStates.AttackOnAir, HeroStates.AttackOnAirSecond, HeroStates.AttackOnAirThird };

    private bool InAirStrike()
    {
        if (animasyon == null) return false;
        var state = animasyon.GetCurrentStateName(0);
        for (int i = 0; i < AirStrikeStates.Length; i++)
            if (state == AirStrikeStates[i]) return true;
        return false;
    }

    private bool InStrike()
    {
        if (animasyon == null) return false;
        var state = animasyon.GetCurrentStateName(0);
        for (int i = 0; i < StrikeStates.Length; i++)
            if (state == StrikeStates[i]) return true;
        return false;
    }

    /// <summary>Face the other way: the whole hero, with his children, is mirrored.</summary>
    public void Flip()
    {
        m_FacingRight = !m_FacingRight;
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(-s.X, s.Y, s.Z);
    }

    /// <summary>For animation events: 0.2 s later, if grounded, the jump is over.</summary>
    public IEnumerator<Wait> zıplama()
    {
        yield return Wait.Seconds(0.2f);
        if (m_Grounded) animasyon?.SetBool(HeroParams.IsJumping, false);
    }

    /// <summary>For animation events: shows the hero's head object.</summary>
    public void Tharvalisheadisdroppedoff2() => tharvalishead?.SetActive(true);
}
