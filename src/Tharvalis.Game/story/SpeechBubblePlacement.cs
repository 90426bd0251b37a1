using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Story;

/// <summary>
/// Keeps a bubble's screen-space object beside its speaker: at the screen point of the speaker's
/// position plus an offset, moved back inside the screen where that would cut it at an edge.
/// </summary>
public static class SpeechBubblePlacement
{
    /// <summary>Where a bubble hangs from its speaker, in world units.</summary>
    public static readonly Vector3 BubbleOffset = new(3.5f, 3.5f, 0f);

    public static void Place(Component bubble, GameObject? speaker, Vector3 offset)
    {
        if (speaker.IsGone()) return;
        var cam = bubble.World.MainCamera;
        if (cam == null) return;
        var element = bubble.GetComponent<UiElement>();
        if (element == null) return;
        var p = speaker!.Transform.Position + offset;
        element.ScreenPosition = cam.View.WorldToCanvas(new Vector2(p.X, p.Y));
        element.KeepInsideCanvas(Margin);
    }

    /// <summary>Pixels a bubble keeps from the screen's edges.</summary>
    public const float Margin = 10f;
}
