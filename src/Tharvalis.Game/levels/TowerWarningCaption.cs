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
}
