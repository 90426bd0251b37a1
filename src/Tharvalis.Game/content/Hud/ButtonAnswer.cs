using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// Makes a button answer its press at once even where the game waits before acting: from the
/// press it stays pressed, shows what it is doing (<see cref="PressedLabel"/>) and fades the
/// screen to black over the wait, so the player sees the press taken and the change coming.
/// Only the first press counts; what the button does is left to the operations bound to it.
/// </summary>
public sealed class ButtonAnswer : Component
{
    public UiButton? Button;

    /// <summary>A full-screen image over everything, clear until the press.</summary>
    public UiImage? Fade;

    /// <summary>Seconds from the press until the screen is black (the game's own wait before it acts).</summary>
    public float FadeSeconds = 1.8f;

    /// <summary>The button's label once it is pressed; null keeps it.</summary>
    public string? PressedLabel;

    private float elapsed = -1f;
    private Action? onPress;

    /// <summary>Seconds since the press, or -1 before it.</summary>
    public float SincePress() => elapsed;

    public override void OnCreate()
    {
        if (Button == null) return;
        // The look of being pressed holds until the screen is black.
        Button.PressedSeconds = FadeSeconds + 1f;
        onPress = Pressed;
        Button.OnClick.AddListener(onPress);
        if (Fade != null) Fade.Color = Color.Black.WithAlpha((byte)0);
    }

    public override void OnDestroyed()
    {
        if (Button != null && onPress != null) Button.OnClick.RemoveListener(onPress);
    }

    private void Pressed()
    {
        if (elapsed >= 0f) return;
        elapsed = 0f;
        if (Button != null && PressedLabel != null) Button.Label = PressedLabel;
        Show();
    }

    public override void OnFrame()
    {
        if (elapsed < 0f) return;
        elapsed += Time.UnscaledDeltaTime;
        Show();
    }

    private void Show()
    {
        if (Fade == null) return;
        float t = FadeSeconds > 0f ? Math.Clamp(elapsed / FadeSeconds, 0f, 1f) : 1f;
        // A quarter dark at once, so the first frame already shows the press taken.
        Fade.Color = Color.Black.WithAlpha(0.25f + 0.75f * t);
    }
}
