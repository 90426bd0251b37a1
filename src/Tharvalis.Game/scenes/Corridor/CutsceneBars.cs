using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes.Corridor;

/// <summary>The black cut-scene bars: they slide in while the animator's "gelis" holds and out when it is cleared.</summary>
public sealed class CutsceneBars : Component
{
    public UiElement? top;
    public UiElement? bottom;
    public float height = 90f;
    public float seconds = 0.5f;

    private Animator? animator;
    private float shown;

    public override void OnFirstFrame() => animator = GetComponent<Animator>();

    public override void OnFrame()
    {
        bool coming = animator != null && animator.GetBool("gelis");
        float step = Time.UnscaledDeltaTime / seconds;
        shown = Math.Clamp(shown + (coming ? step : -step), 0f, 1f);
        if (top != null) top.AnchoredPosition = new System.Numerics.Vector2(0f, -height + shown * height);
        if (bottom != null) bottom.AnchoredPosition = new System.Numerics.Vector2(0f, height - shown * height);
    }
}
