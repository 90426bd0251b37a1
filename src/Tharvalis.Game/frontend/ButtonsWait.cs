using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>
/// The buttons of a screen that comes up in the middle of play (an episode's end, the death
/// screen) wait before they take a press: for <see cref="Seconds"/> of real time after the screen
/// shows, and then until every press key (Enter, Space and the pad's A, the jump and attack
/// buttons, the mouse) is up, so a jump or a strike held or mashed from the fight never presses
/// them. The focus ring comes with the first press they can take.
/// </summary>
public sealed class ButtonsWait : Component
{
    public const float WaitSeconds = 0.75f;

    public float Seconds = WaitSeconds;
    public readonly List<UiButton> buttons = new();

    private double shownAt;
    private bool open;

    /// <summary>The buttons take presses now.</summary>
    public bool IsOpen => open;

    public override void OnEnabled()
    {
        shownAt = Time.UnscaledTime;
        open = false;
        SetButtons(false);
    }

    public override void OnDisabled() => SetButtons(true);

    public override void OnFrame()
    {
        if (open) return;
        if (Time.UnscaledTime - shownAt < Seconds || AnyPressHeld(World.Input.Current)) return;
        open = true;
        SetButtons(true);
    }

    /// <summary>Any key or button that presses a button, or plays, is held.</summary>
    public static bool AnyPressHeld(InputFrame f) =>
        f.Keys[(int)Key.Enter] || f.Keys[(int)Key.Space] || f.Jump || f.Fire1 || f.Fire2 || f.Mouse[0];

    private void SetButtons(bool on)
    {
        for (int i = 0; i < buttons.Count; i++)
            if (!buttons[i].IsGone()) buttons[i].Interactable = on;
    }
}
