using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// Keeps a crowd readable in the drawing: a fighter waiting its turn is drawn a step behind the
/// one in the fight, and a fallen one behind every living figure, where it lies for a moment,
/// then fades away with its shadow. It only changes the drawing: the body, its colliders and
/// everything the game reads stay as they are.
/// </summary>
public sealed class FighterLayering : Component
{
    /// <summary>Seconds a fallen fighter lies as it fell before it starts to fade.</summary>
    public const float LieSeconds = 2.5f;

    /// <summary>Seconds the fading takes.</summary>
    public const float FadeSeconds = 1.5f;

    /// <summary>How far behind its own order a waiting fighter is drawn.</summary>
    public const int QueuedStepBack = 1;

    /// <summary>How far behind its own order a fallen fighter is drawn (behind the waiting ones too).</summary>
    public const int FallenStepBack = 2;

    /// <summary>Seconds since it fell (0 while it stands).</summary>
    public float fallenFor;

    private FighterCore? fighter;
    private RigRenderer? drawing;
    private GroundShadow? shadow;
    private int order;
    private byte darkness;
    private bool hidden;

    public override void OnFirstFrame()
    {
        fighter = GetComponent<FighterCore>();
        drawing = GetComponent<RigRenderer>();
        shadow = GetComponent<GroundShadow>();
        if (drawing != null) order = drawing.SortingOrder;
        if (shadow != null) darkness = shadow.Darkness;
    }

    public override void OnLateFrame()
    {
        if (fighter == null || drawing == null) return;
        if (!fighter.IsDown)
        {
            if (fallenFor > 0f) Restore();
            drawing.SortingOrder = fighter.Queued ? order - QueuedStepBack : order;
            return;
        }
        fallenFor += Time.DeltaTime;
        drawing.SortingOrder = order - FallenStepBack;
        float left = Visibility(fallenFor);
        drawing.Tint = Color.White.WithAlpha(left);
        if (shadow != null) shadow.Darkness = (byte)(darkness * left);
        if (left <= 0f && drawing.Visible)
        {
            drawing.Visible = false;
            hidden = true;
        }
    }

    /// <summary>How much of a fallen fighter still shows, <paramref name="seconds"/> after it fell: whole while it lies, then down to nothing.</summary>
    public static float Visibility(float seconds) =>
        seconds <= LieSeconds ? 1f : Math.Clamp(1f - (seconds - LieSeconds) / FadeSeconds, 0f, 1f);

    /// <summary>Back on its feet (a fighter made again for another wave): drawn whole once more.</summary>
    private void Restore()
    {
        fallenFor = 0f;
        drawing!.Tint = Color.White;
        if (shadow != null) shadow.Darkness = darkness;
        if (hidden) drawing.Visible = true;
        hidden = false;
    }
}
