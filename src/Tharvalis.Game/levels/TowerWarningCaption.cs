using Tharvalis.Engine;

namespace Tharvalis.Game.Levels;

/// <summary>
/// Puts the archers' warning into words while the camera shows their tower: the first warning,
/// then the last. Only shows what the coordinator's stage already says.
/// </summary>
public sealed class TowerWarningCaption : Component
{
    public static string FirstWarning => GameText.Get("arena.tower_first_warning");
    public static string LastWarning => GameText.Get("arena.tower_last_warning");

    public Animator? Machine;
    public string State = "";
    public MainScriptEveryKindofUnimportantstufs? Coordinator;
    public UiText? Label;

    public override void OnFrame()
    {
        if (Label == null || Coordinator == null) return;
        bool shown = Machine != null && Machine.IsInState(State);
        // The stage moves on 4.9 s after the warning, after the camera has turned back.
        string text = !shown ? "" : Coordinator.isworkingfirst ? FirstWarning : LastWarning;
        if (!ReferenceEquals(Label.Text, text) && Label.Text != text) Label.Text = text;
    }

    /// <summary>The top band of the screen the HUD's plates and a boss's bar take, in pixels.</summary>
    public const float HudBand = 150f;

    /// <summary>Over its tower, but never up among the HUD's plates (placed after the tower's point has been followed).</summary>
    public override void OnLateFrame()
    {
        if (Label == null || Label.Text.Length == 0) return;
        var r = Label.ScreenRect;
        if (r.Top < HudBand) Label.ScreenPosition += new System.Numerics.Vector2(0f, HudBand - r.Top);
    }
}
