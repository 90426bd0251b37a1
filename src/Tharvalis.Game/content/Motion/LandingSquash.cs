using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// The weight of a figure's moves in its drawing alone: it squashes on its feet when it lands, the
/// harder the fall the more, and stretches as it springs up, each easing back in a moment. It reads
/// the body's fall after the frame's physics and sets only the drawing's squash.
/// </summary>
public sealed class LandingSquash : Component
{
    /// <summary>Seconds a squash or a stretch takes to ease back.</summary>
    public const float EaseSeconds = 0.16f;

    /// <summary>The most a landing squashes (a share of the height).</summary>
    public const float MostSquash = 0.18f;

    private RigRenderer? drawing;
    private Rigidbody2D? body;
    private float lastFall;
    private float amount;
    private float left;

    public override void OnFirstFrame()
    {
        drawing = GetComponent<RigRenderer>();
        body = GetComponent<Rigidbody2D>();
    }

    public override void OnLateFrame()
    {
        if (drawing == null || body == null) return;
        float vy = body.Velocity.Y;
        if (lastFall < -4f && vy > -0.5f)
        {
            // Landed: down by how fast it fell.
            amount = Math.Clamp(-lastFall / 40f, 0.06f, MostSquash);
            left = EaseSeconds;
        }
        else if (lastFall < 1f && vy > 5f)
        {
            // Sprang up: stretched a little.
            amount = -0.08f;
            left = EaseSeconds * 0.8f;
        }
        lastFall = vy;
        if (left > 0f) left = Math.Max(0f, left - Time.DeltaTime);
        float k = left > 0f ? amount * (left / EaseSeconds) : 0f;
        drawing.DrawSquash = k == 0f ? Vector2.One : new Vector2(1f + k * 0.8f, 1f - k);
    }

    /// <summary>Squash and stretch for a figure whose feet are <paramref name="feetBelow"/> under its position.</summary>
    public static void Add(GameObject figure, float feetBelow)
    {
        var drawing = figure.GetComponent<RigRenderer>();
        if (drawing != null) drawing.SquashPivot = new Vector2(0f, -feetBelow);
        figure.AddComponent<LandingSquash>();
    }
}
