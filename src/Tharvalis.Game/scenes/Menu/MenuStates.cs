/*
 * Names each animation state once, so that MenuAnimations, which uses the name for both the state
 * and its clip, and the views, which ask the animator whether it is in that state, cannot drift
 * apart.
 */
namespace Tharvalis.Game.Scenes.Menu;

/// <summary>The state names of the menu's animations.</summary>
public static class MenuStates
{
    public const string TitleIntro = "TitleIntro";
    public const string TitleIdle = "TitleIdle";
    public const string TitleShake = "TitleShake";
    /// <summary>
    /// Kept apart from TitleIdle because idle can start a shake and this state cannot.
    /// </summary>
    public const string TitleSettled = "TitleSettled";
    public const string SpearWait = "SpearWait";
    public const string SpearPass = "SpearPass";
    public const string SpearGone = "SpearGone";
    public const string PlayIdle = "PlayIdle";
    public const string PlayPressed = "PlayPressed";
    public const string PanelIdle = "PanelIdle";
    public const string PanelSlide = "PanelSlide";
    public const string PanelAway = "PanelAway";
    public const string Panel2Waiting = "Panel2Waiting";
    public const string Panel2In = "Panel2In";
    public const string ArtIdle = "ArtIdle";
    public const string ArtLit = "ArtLit";
    public const string NoticeHidden = "NoticeHidden";
    public const string NoticeShown = "NoticeShown";
    public const string BlackOpen = "BlackOpen";
    public const string BlackClosed = "BlackClosed";
}
