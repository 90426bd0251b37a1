using Tharvalis.Engine;
using Tharvalis.Game.Scenes;

namespace Tharvalis.Game.Content;

/// <summary>
/// One HUD slot for the shield: the ready shield while it can be raised (the guard's indicator
/// is shown), and while it recovers a cracked grey shield that fills up again, with the seconds
/// left written on it. The guard's timer text is shown only then, so no bare "0" sits on the HUD.
/// </summary>
public sealed class ShieldSlotView : Component
{
    /// <summary>The guard's indicator: shown while the shield is ready.</summary>
    public GameObject? Indicator;

    /// <summary>The cracked shield under the indicator.</summary>
    public ShieldIcon? BrokenIcon;

    /// <summary>The guard's timer text.</summary>
    public UiText? Timer;

    /// <summary>The hero's guard, for the recovery time left (set once the hero is built).</summary>
    public OnGuard? Guard;

    public Color TimerColor = HudPalette.Parchment;

    private float recoveryTotal;

    public override void OnLateFrame()
    {
        bool ready = Indicator == null || Indicator.ActiveSelf;
        float left = Guard?.timer ?? 0f;
        if (ready || left <= 0f) recoveryTotal = 0f;
        else if (left > recoveryTotal) recoveryTotal = left;
        if (BrokenIcon != null)
        {
            BrokenIcon.Broken = true;
            BrokenIcon.Recovered = recoveryTotal > 0f ? 1f - left / recoveryTotal : 0f;
        }
        // The guard writes the new time a frame after the break: its "0" is not shown.
        if (Timer != null) Timer.Color = ready || Timer.Text == "0" ? Color.Clear : TimerColor;
    }
}
