using Tharvalis.Engine;

namespace Tharvalis.Game.Player;

/// <summary>
/// The story gates the hero's controls share: the cut-scene manager's camera state and the
/// conversation of episode 2's opening.
/// </summary>
public static class HeroGates
{
    /// <summary>The cut-scene manager's state while the player has the controls.</summary>
    public const string PlayCameraState = "MainCAmera";

    public const string Episode2Scene = SceneNames.Episode2;

    /// <summary>
    /// The cut-scene manager shows the play camera. A scene without a cut-scene manager (or
    /// without an animator on it) never takes the controls away.
    /// </summary>
    public static bool CutsceneAllowsPlay(GameObject? cutsceneManager)
    {
        if (cutsceneManager == null) return true;
        var a = cutsceneManager.GetComponent<Animator>();
        return a == null || a.Controller == null || a.IsInState(PlayCameraState);
    }

    /// <summary>
    /// In "yenisahne 4" while the opening conversation of episode 2 runs
    /// (<c>yenisahne4beginning.instance.isConversation</c>; an opening left behind by an earlier
    /// scene holds nobody).
    /// </summary>
    public static bool Episode2OpeningTalks(World world) =>
        world.Scenes.ActiveSceneName == Episode2Scene && Episode2OpeningConversationRuns();

    private static bool Episode2OpeningConversationRuns()
    {
        var opening = yenisahne4beginning.instance;
        return !opening.IsGone() && opening!.isConversation;
    }

    /// <summary>The boss of the first episode has died (the hero stands still for the ending).</summary>
    public static bool UndeadIsNoMore(IBossEnd? undead) => undead != null && undead.BossIsNoMore;
}
