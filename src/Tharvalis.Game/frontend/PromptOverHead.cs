using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>
/// Keeps a prompt button (a chest's Open, a stall's Shop) over the hero's head, clear of his body
/// and of the fighters beside him, and inside the screen below the HUD's plates. Placed after the
/// camera has moved each frame.
/// </summary>
public sealed class PromptOverHead : Component
{
    /// <summary>The hero's centre to the prompt's centre, in world units (he is about two high).</summary>
    public float heightAboveCentre = 1.9f;

    /// <summary>The top band of the canvas the HUD's plates take, in pixels.</summary>
    public float hudBand = 150f;

    public float margin = 12f;

    private UiElement? element;
    private UiCanvasGroup? group;
    private Transform? hero;

    public override void OnFirstFrame()
    {
        element = GetComponent<UiElement>();
        group = GetComponent<UiCanvasGroup>() ?? GameObject.AddComponent<UiCanvasGroup>();
    }

    public override void OnLateFrame()
    {
        if (element == null) return;
        // A dead hero opens nothing: the prompt stays away from the death screen.
        bool dead = cancs.ornek is { currenhealthvalue: <= 0 };
        if (group != null)
        {
            group.Alpha = dead ? 0f : 1f;
            group.Interactable = !dead;
            group.BlocksRaycasts = !dead;
        }
        var cam = World.MainCamera;
        if (hero == null || hero.GameObject.IsGone) hero = World.Find(ObjectNames.Hero)?.Transform;
        if (cam == null || hero == null) return;
        var view = cam.View;
        var head = view.WorldToCanvas(hero.Position2D + new Vector2(0f, heightAboveCentre));
        var size = element.ScreenRect.Size;
        float x = Math.Clamp(head.X, size.X / 2f + margin, UiCanvas.Width - size.X / 2f - margin);
        float y = head.Y;
        // With his head up under the HUD, the prompt goes under his feet instead.
        if (y < hudBand + size.Y / 2f) y = view.WorldToCanvas(hero.Position2D - new Vector2(0f, heightAboveCentre)).Y;
        y = Math.Clamp(y, hudBand + size.Y / 2f, UiCanvas.Height - size.Y / 2f - margin);
        // The pivot of a prompt is its centre.
        element.ScreenPosition = new Vector2(x, y) + (element.Pivot - new Vector2(0.5f, 0.5f)) * size;
    }
}
