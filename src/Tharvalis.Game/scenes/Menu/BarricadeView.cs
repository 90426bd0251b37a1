using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes.Menu;

/// <summary>A barricade stake drops into place, with a little bounce, when it is switched on.</summary>
public sealed class BarricadeView : Component
{
    public const float DropSeconds = 0.22f;
    public const float DropHeight = 420f;

    public UiElement? element;
    public Vector2 rest;
    private float t;

    public override void OnEnabled() => t = 0f;

    public override void OnLateFrame()
    {
        if (element == null) return;
        t = MathF.Min(1f, t + Time.UnscaledDeltaTime / DropSeconds);
        // Falls, overshoots a little, settles.
        float fall = t < 0.8f ? 1f - (t / 0.8f) * (t / 0.8f) : -MathF.Sin((t - 0.8f) / 0.2f * MathF.PI) * 0.03f;
        element.AnchoredPosition = rest - new Vector2(0f, DropHeight * fall);
    }
}
