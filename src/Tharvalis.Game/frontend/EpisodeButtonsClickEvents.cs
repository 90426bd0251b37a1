using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>
/// The episode strip's cards and notices. A tap on the centred card begins its episode when it
/// is open, shows the locked notice when the episode before it is not finished, or asks before
/// restarting a finished episode. A chosen episode fades the menu music out, closes the black
/// panels and loads once the music is silent. The first frame of a fresh install writes the
/// new-game progress, and continue buttons show for an episode that can be resumed.
/// </summary>
public sealed partial class EpisodeButtonsClickEvents : Component
{
    public const float FadeStep = 0.002f;

    public UiScrollRect? scrollrect;
    public Animator? siyahpanel1animasyon;
    public Animator? siyahpanel2animasyon;
    public AudioSource? ButtonClicksoundeffect;
    public bool candecreaseThevolume;
    public AudioSource? WinterBackgroundMusic;
    public bool episode1, episode2, episode3, episode4;

    /// <summary>The episode-locked notice.</summary>
    public Animator? WarningForNewEpisode;

    /// <summary>The restart confirmation of episode 1.</summary>
    public Animator? WarningForNewEpisode2;

    public GameObject? episode2ContinueButton;
    public GameObject? episode3ContinueButton;
    public GameObject? episode4ContinueButton;

    /// <summary>The restart confirmations of episodes 2, 3 and 4.</summary>
    public Animator? WarningForNewEpisode3;
    public Animator? WarningForNewEpisode4;
    public Animator? WarningForNewEpisode5;

    /// <summary>The episode strip's centring (the scene's one <see cref="Scrollbarpositionadjuster"/>).</summary>
    public Scrollbarpositionadjuster? strip;

    /// <summary>The scene each episode loads.</summary>
    public static readonly string[] EpisodeScenes = Array.ConvertAll(EpisodeDefinition.All, e => e.Scene);

    public override void OnFirstFrame()
    {
        var s = World.Store;
        SavedProgress.InitialiseNewGame(s);
        siyahpanel1animasyon = World.Find(ObjectNames.BlackPanel1)?.GetComponent<Animator>();
        siyahpanel2animasyon = World.Find(ObjectNames.BlackPanel2)?.GetComponent<Animator>();
        strip ??= Scrollbarpositionadjuster.instance;
        if (ContinueShown(s, 2)) episode2ContinueButton?.SetActive(true);
        if (ContinueShown(s, 3)) episode3ContinueButton?.SetActive(true);
        if (ContinueShown(s, 4)) episode4ContinueButton?.SetActive(true);
    }

    /// <summary>Whether the continue button of episode 2, 3 or 4 shows, by the saved progress.</summary>
    public static bool ContinueShown(SettingsStore s, int episode)
    {
        if (s.GetInt(SaveKeys.Continue) != 1 || s.GetString(SaveKeys.ContinueCancelled) == SaveKeys.Cancelled) return false;
        if (!Is(s, episode, SaveKeys.IsNotFinished)) return false;
        for (int e = 2; e < episode; e++)
            if (!Is(s, e, SaveKeys.IsFinished)) return false;
        return true;
    }

    private static bool Is(SettingsStore s, int episode, string value) => s.GetString(SaveKeys.EpisodeFinished(episode)) == value;

    public override void OnFrame()
    {
        if (!candecreaseThevolume) return;
        if (WinterBackgroundMusic != null) WinterBackgroundMusic.Volume -= FadeStep;
        if (WinterBackgroundMusic != null && WinterBackgroundMusic.Volume != 0f) return;
        candecreaseThevolume = false;
        if (episode1) World.Scenes.LoadScene(EpisodeScenes[0]);
        else if (episode2) World.Scenes.LoadScene(EpisodeScenes[1]);
        else if (episode3) World.Scenes.LoadScene(EpisodeScenes[2]);
        else if (episode4) World.Scenes.LoadScene(EpisodeScenes[3]);
    }
}
