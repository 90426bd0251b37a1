/*
 * Builds four small animation state machines for the arena once, at type initialization, and
 * shares each through a static field. Their bools are the only input: every transition waits on
 * one bool, and the clips made here have no keys or events, so a state is a named marker rather
 * than a motion. Bool names and some state names come from KingConversation1, HeroGates and
 * MainScriptEveryKindofUnimportantstufs, which ties these machines to the constants declared
 * there. The two view machines and the archer return when their bool clears; the panel does not.
 */
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// The arena's cut-scene machines: the cut-scene manager that turns the view to the king, the
/// camera controller of the archer towers' side views, the king's panel, and the archers.
/// </summary>
public static class ArenaCutscenes
{
    /// <summary>
    /// Each of these names is passed both as the state's name and as its clip's name, so the two
    /// cannot drift apart.
    /// </summary>
    public const string KingViewState = "KingCamera";
    public const string ArenaCameraState = "ArenaCamera";
    public const string PanelShownState = "KingPanelShown";
    public const string PanelGoneState = "KingPanelGone";
    public const string ArcherIdleState = "ArcherIdle";
    public const string ArcherAimState = "ArcherAim";

    /// <summary>"MainCAmera" (play) and the king's view while "kinganim1" holds.</summary>
    public static readonly AnimatorController CutsceneManager = BuildCutsceneManager();

    /// <summary>The play view and the two side views toward the archer towers.</summary>
    public static readonly AnimatorController CameraController = BuildCameraController();

    /// <summary>Shown, then gone once "isgone" is set.</summary>
    public static readonly AnimatorController KingPanel = BuildKingPanel();

    /// <summary>Idle, or aiming at the hero while "isCutscene" holds.</summary>
    public static readonly AnimatorController Archer = BuildArcher();

    /// <summary>
    /// The bool is read both ways: true sends play to king, false sends king back to play. Whoever
    /// sets it must also clear it, or the view stays on the king.
    /// </summary>
    private static AnimatorController BuildCutsceneManager()
    {
        var c = new AnimatorController("CutSceneManager");
        c.AddBool(KingConversation1.KingViewBool);
        var play = c.BaseLayer.AddState(HeroGates.PlayCameraState, new AnimationClip(HeroGates.PlayCameraState, 1f, loop: true));
        var king = c.BaseLayer.AddState(KingViewState, new AnimationClip(KingViewState, 1f, loop: true));
        play.AddTransition(king).When(KingConversation1.KingViewBool);
        king.AddTransition(play).WhenNot(KingConversation1.KingViewBool);
        return c;
    }

    /// <summary>
    /// Left and right have no direct link. If the left bool clears while the right one is set, the
    /// machine goes from left to play and from there to right. A side view ends only on its own
    /// bool; the other bool has no effect while it shows.
    /// </summary>
    private static AnimatorController BuildCameraController()
    {
        var c = new AnimatorController(MainScriptEveryKindofUnimportantstufs.CameraControllerName);
        c.AddBool(MainScriptEveryKindofUnimportantstufs.LeftCameraBool);
        c.AddBool(MainScriptEveryKindofUnimportantstufs.RightCameraBool);
        var play = c.BaseLayer.AddState(ArenaCameraState, new AnimationClip(ArenaCameraState, 1f, loop: true));
        var left = c.BaseLayer.AddState(MainScriptEveryKindofUnimportantstufs.LeftCutsceneState,
            new AnimationClip(MainScriptEveryKindofUnimportantstufs.LeftCutsceneState, 1f, loop: true));
        var right = c.BaseLayer.AddState(MainScriptEveryKindofUnimportantstufs.RightCutsceneState,
            new AnimationClip(MainScriptEveryKindofUnimportantstufs.RightCutsceneState, 1f, loop: true));
        play.AddTransition(left).When(MainScriptEveryKindofUnimportantstufs.LeftCameraBool);
        play.AddTransition(right).When(MainScriptEveryKindofUnimportantstufs.RightCameraBool);
        left.AddTransition(play).WhenNot(MainScriptEveryKindofUnimportantstufs.LeftCameraBool);
        right.AddTransition(play).WhenNot(MainScriptEveryKindofUnimportantstufs.RightCameraBool);
        return c;
    }

    /// <summary>
    /// The single transition runs from shown to gone. Clearing the bool afterwards changes nothing,
    /// so this machine cannot bring the panel back.
    /// </summary>
    private static AnimatorController BuildKingPanel()
    {
        var c = new AnimatorController("KingPanel");
        c.AddBool(KingConversation1.PanelGoneBool);
        var shown = c.BaseLayer.AddState(PanelShownState, new AnimationClip(PanelShownState, 1f, loop: true));
        var gone = c.BaseLayer.AddState(PanelGoneState, new AnimationClip(PanelGoneState, 1f, loop: true));
        shown.AddTransition(gone).When(KingConversation1.PanelGoneBool);
        return c;
    }

    /// <summary>
    /// Follows its bool in both directions, like the king's view, so the archer aims for just as
    /// long as the bool stays set.
    /// </summary>
    private static AnimatorController BuildArcher()
    {
        var c = new AnimatorController("Archer");
        c.AddBool(MainScriptEveryKindofUnimportantstufs.ArcherCutsceneBool);
        var idle = c.BaseLayer.AddState(ArcherIdleState, new AnimationClip(ArcherIdleState, 1f, loop: true));
        var aim = c.BaseLayer.AddState(ArcherAimState, new AnimationClip(ArcherAimState, 1f, loop: true));
        idle.AddTransition(aim).When(MainScriptEveryKindofUnimportantstufs.ArcherCutsceneBool);
        aim.AddTransition(idle).WhenNot(MainScriptEveryKindofUnimportantstufs.ArcherCutsceneBool);
        return c;
    }
}
