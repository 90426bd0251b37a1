using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes;

/// <summary>
/// Moves and fades a panel by the state of an animator: while the animator stands in one of
/// <see cref="ShownStates"/> the panel glides to <see cref="ShownOffset"/> and fades in, otherwise
/// back to <see cref="HiddenOffset"/>, fading out; <see cref="Content"/> is switched off once
/// fully hidden, so nothing hidden takes taps or the focus. It runs on real time, so panels
/// also move while the game is paused.
/// </summary>
public sealed class PanelMotion : Component
{
    public Animator? Source;
    public string[] ShownStates = Array.Empty<string>();
    public Vector2 HiddenOffset;
    public Vector2 ShownOffset;
    public float Seconds = 0.3f;
    public bool Fade = true;
    public GameObject? Content;

    /// <summary>0 hidden, 1 shown.</summary>
    public float Amount;

    private UiElement? element;
    private UiCanvasGroup? group;

    public override void OnCreate()
    {
        element = GetComponent<UiElement>();
        group = GetComponent<UiCanvasGroup>();
        Apply();
    }

    private bool Shown
    {
        get
        {
            if (Source == null) return false;
            for (int i = 0; i < ShownStates.Length; i++)
                if (Source.IsInState(ShownStates[i])) return true;
            return false;
        }
    }

    public override void OnLateFrame()
    {
        float target = Shown ? 1f : 0f;
        float step = Seconds <= 0f ? 1f : Time.UnscaledDeltaTime / Seconds;
        Amount = Amount < target ? MathF.Min(target, Amount + step) : MathF.Max(target, Amount - step);
        Apply();
    }

    private void Apply()
    {
        float e = 1f - (1f - Amount) * (1f - Amount);
        if (element != null) element.AnchoredPosition = Vector2.Lerp(HiddenOffset, ShownOffset, e);
        if (group != null && Fade) group.Alpha = e;
        if (Content != null)
        {
            bool on = Amount > 0f;
            if (Content.ActiveSelf != on) Content.SetActive(on);
        }
    }
}
