using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// Frames the fight for the scene's virtual camera. It looks a little ahead the way the hero
/// faces, turning over smoothly; it slides and, when it must, widens the view so the enemies
/// close around the hero stay on screen; and it holds its height while he jumps or walks over
/// small bumps, following up only when he climbs or falls beyond a band. It only moves the
/// camera's aim: nothing the game plays with reads it.
/// </summary>
public sealed class FightCamera : Component
{
    /// <summary>How far ahead of the hero the camera looks, in world units.</summary>
    public float LookAhead = 1.8f;

    /// <summary>Seconds the look-ahead takes to swing over when he turns.</summary>
    public float LookAheadSeconds = 0.6f;

    /// <summary>Enemies this close to the hero are kept in view.</summary>
    public float FightRadius = 13f;

    /// <summary>Room kept between an enemy and the edge of the view.</summary>
    public float EdgeMargin = 1.2f;

    /// <summary>The most the view widens (as a factor of its height) to keep a crowd in view.</summary>
    public float MaxZoomOut = 1.22f;

    /// <summary>How far above the ground he stood on he may jump before the camera rises with him.</summary>
    public float JumpBand = 3.4f;

    /// <summary>Layers of the enemies to keep in view.</summary>
    public int EnemyMask;

    private VirtualCamera? vcam;
    private Transform? hero;
    private CharacterController2D? mover;
    private Rigidbody2D? body;
    private int standingFrames;
    private SmoothMotion? smooth;

    /// <summary>Frames he must stand before the camera takes his height as the ground's.</summary>
    private const int SettleFrames = 4;

    /// <summary>Frames on the ground and rising after which he is riding something up.</summary>
    private const int RideFrames = 10;

    private int ridingFrames;
    private Vector2 baseOffset;
    private float baseHalfHeight;
    private float look;
    private float groundY;
    private float zoom = 1f;
    private bool started;
    private readonly List<Collider2D> near = new();

    public override void OnFirstFrame()
    {
        vcam = GetComponent<VirtualCamera>();
        if (vcam == null) return;
        baseOffset = vcam.FollowOffset;
        baseHalfHeight = vcam.HalfHeight;
        Target(vcam.Follow);
    }

    /// <summary>Frames whoever the camera follows now (a scene may hand it to someone else).</summary>
    private void Target(Transform? follow)
    {
        hero = follow;
        mover = follow?.GameObject.GetComponent<CharacterController2D>();
        body = follow?.GameObject.GetComponent<Rigidbody2D>();
        smooth = follow?.GameObject.GetComponent<SmoothMotion>();
        started = false;
    }

    public override void OnFrame()
    {
        if (vcam == null) return;
        if (!ReferenceEquals(vcam.Follow, hero)) Target(vcam.Follow);
        if (hero == null || hero.GameObject.IsGone) return;
        float dt = Time.FrameDeltaTime;
        var at = hero.Position2D;
        float facing = hero.IsMirrored ? -1f : 1f;
        if (mover != null) facing = mover.m_FacingRight ? 1f : -1f;
        if (!started)
        {
            look = facing * LookAhead;
            groundY = at.Y;
            started = true;
        }
        look = Approach(look, facing * LookAhead, LookAheadSeconds, dt);

        // Height: the ground he last stood on, unless he is well above it or below it.
        // Standing means on the ground, not rising from it, for a few frames in a row (the
        // first frames of a jump still touch the ground). Carried up on a lift he stands and rises
        // at once, for longer than a jump ever touches the ground.
        bool onGround = mover == null || mover.m_Grounded;
        bool grounded = onGround && (body == null || body.Velocity.Y < 0.5f);
        standingFrames = grounded ? standingFrames + 1 : 0;
        ridingFrames = onGround && !grounded ? ridingFrames + 1 : 0;
        if (standingFrames >= SettleFrames || ridingFrames >= RideFrames || at.Y < groundY - 0.3f) groundY = at.Y;
        float aimY = at.Y > groundY + JumpBand ? at.Y - JumpBand : groundY;

        // Across: ahead of him, moved (and widened) to keep the enemies near him in view.
        float aimX = at.X + look;
        float halfHeight = baseHalfHeight > 0f ? baseHalfHeight : 5.4f;
        float wantZoom = 1f;
        if (EnemyMask != 0)
        {
            near.Clear();
            int n = World.Physics.OverlapCircleAll(at, FightRadius, EnemyMask, near);
            if (n > 0)
            {
                float lo = at.X, hi = at.X;
                for (int i = 0; i < n; i++)
                {
                    float x = near[i].Transform.Position.X;
                    if (x < lo) lo = x;
                    if (x > hi) hi = x;
                }
                lo -= EdgeMargin;
                hi += EdgeMargin;
                float halfWidth = halfHeight * UiCanvas.Width / UiCanvas.Height;
                float needed = (hi - lo) * 0.5f;
                if (needed > halfWidth) wantZoom = MathF.Min(MaxZoomOut, needed / halfWidth);
                float w = halfWidth * wantZoom;
                if (hi > aimX + w) aimX = hi - w;
                if (lo < aimX - w) aimX = lo + w;
                // The hero himself always stays well inside the view.
                aimX = Math.Clamp(aimX, at.X - w + 2f, at.X + w - 2f);
            }
        }
        FrameFigures(at, ref aimX, ref aimY, halfHeight, ref wantZoom);
        zoom = Approach(zoom, wantZoom, 0.8f, dt);
        // Aimed at where he is drawn, between his physics steps.
        var drawn = smooth?.Offset() ?? Vector2.Zero;
        vcam.FollowOffset = new Vector2(aimX - at.X + baseOffset.X + drawn.X, aimY - at.Y + baseOffset.Y);
        if (baseHalfHeight > 0f) vcam.HalfHeight = baseHalfHeight * zoom;
    }

    /// <summary>
    /// A boss near the hero in a fight: the view takes in its whole figure and his, widening as
    /// far as <see cref="MaxBossZoom"/> when it must, between the plates along the top of the
    /// screen and those along its bottom (a boss's bar); where both cannot be had, the hero's
    /// feet stay clear of the bottom plates. While a talk or a scene of the story plays, its own
    /// framing stands.
    /// </summary>
    private void FrameFigures(Vector2 at, ref float aimX, ref float aimY, float halfHeight, ref float wantZoom)
    {
        World.FindObjectsOfType(bosses);
        if (bosses.Count == 0 || StorySkip.StoryRuns(World)) return;
        float lo = float.MaxValue, hi = float.MinValue, top = float.MinValue, bottom = float.MaxValue;
        bool framed = false;
        for (int i = 0; i < bosses.Count; i++)
        {
            var b = bosses[i];
            if (!b.Enabled || !b.TryGetBounds(out var min, out var max)) continue;
            if (MathF.Abs((min.X + max.X) * 0.5f - at.X) > b.Reach) continue;
            lo = MathF.Min(lo, min.X);
            hi = MathF.Max(hi, max.X);
            top = MathF.Max(top, max.Y);
            bottom = MathF.Min(bottom, min.Y);
            framed = true;
        }
        if (!framed) return;
        float feet = at.Y - HeroFeetBelow - 0.2f;
        lo = MathF.Min(lo, at.X - HeroHalfWidth) - EdgeMargin;
        hi = MathF.Max(hi, at.X + HeroHalfWidth) + EdgeMargin;
        top = MathF.Max(top, at.Y + HeroHeadAbove) + EdgeMargin * 0.5f;
        bottom = MathF.Min(bottom - 0.2f, feet);

        float halfWidth = halfHeight * UiCanvas.Width / UiCanvas.Height;
        float acrossZoom = (hi - lo) * 0.5f / halfWidth;
        float upZoom = (top - bottom) / (2f * halfHeight * (1f - HudShare - BottomShare));
        wantZoom = MathF.Max(wantZoom, MathF.Min(MaxBossZoom, MathF.Max(acrossZoom, upZoom)));

        float w = halfWidth * wantZoom;
        if (hi > aimX + w) aimX = hi - w;
        if (lo < aimX - w) aimX = lo + w;
        aimX = Math.Clamp(aimX, at.X - w + 2f, at.X + w - 2f);

        // The view's centre: high enough for the tops of the figures to clear the top plates,
        // low enough for the lowest feet to clear the bottom ones (his own come first).
        float h = halfHeight * wantZoom;
        float centre = aimY + baseOffset.Y;
        float lowest = top - h * (1f - 2f * HudShare);
        float highest = MathF.Min(bottom, feet) + h * (1f - 2f * BottomShare);
        if (centre < lowest) centre = lowest;
        if (centre > highest) centre = highest;
        aimY = centre - baseOffset.Y;
    }

    /// <summary>The share of the screen's height along its top that the health, boss and coin plates take.</summary>
    public const float HudShare = 100f / 720f;

    /// <summary>The share along its bottom that a boss's bar and name take.</summary>
    public const float BottomShare = 96f / 720f;

    /// <summary>The most the view widens to frame a boss with the hero.</summary>
    public float MaxBossZoom = 1.45f;

    private const float HeroHalfWidth = 0.6f;
    private const float HeroHeadAbove = 1.15f;
    private const float HeroFeetBelow = 1f;
    private readonly List<FramedFigure> bosses = new();

    /// <summary>Moves toward a goal, closing 99 % of the gap in <paramref name="seconds"/>.</summary>
    private static float Approach(float from, float to, float seconds, float dt)
    {
        if (seconds <= 0f || dt <= 0f) return seconds <= 0f ? to : from;
        float k = 1f - MathF.Exp(-4.6f * dt / seconds);
        return from + (to - from) * k;
    }
}
