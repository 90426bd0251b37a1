using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Story;

/// <summary>Places a screen-space panel at the screen point, through the main camera, of a world point.</summary>
internal static class PanelPlacement
{
    public static void At(GameObject? panel, Vector3 worldPoint)
    {
        if (panel.IsGone()) return;
        var cam = panel!.World.MainCamera;
        var element = panel.GetComponent<UiElement>();
        if (cam == null || element == null) return;
        element.ScreenPosition = cam.View.WorldToCanvas(new Vector2(worldPoint.X, worldPoint.Y));
        element.KeepInsideCanvas(SpeechBubblePlacement.Margin);
    }

    /// <summary>At the object's position plus an offset.</summary>
    public static void Beside(GameObject? panel, GameObject? speaker, Vector3 offset)
    {
        if (speaker.IsGone()) return;
        At(panel, speaker!.Transform.Position + offset);
    }
}
