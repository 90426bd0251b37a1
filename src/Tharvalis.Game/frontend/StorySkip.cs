using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>
/// Skipping a scene: while an opening, a talk or an ending plays, holding Enter, Escape, Space
/// (the pad's A) or the mouse button for <see cref="HoldSeconds"/> plays the rest of it out at
/// once, with every effect it would have had (the world runs on, unseen and without input, until
/// the scene is over). The first press shows the prompt and how far the hold has come. Escape let
/// go early pauses as it always does.
/// </summary>
public sealed class StorySkip : Component
{
    public const float HoldSeconds = 0.6f;

    /// <summary>After a scene's last sequence ends, the world runs on this long before giving the controls back (the gap to a next piece of the same scene).</summary>
    public const float QuietSeconds = 0.5f;

    /// <summary>The longest stretch one skip plays out.</summary>
    public const float MaxSkipSeconds = 300f;

    /// <summary>The prompt ("Hold to skip") and the bar that fills as the hold goes on.</summary>
    public GameObject? prompt;
    public UiSlider? progress;

    /// <summary>Seconds the skip keys have been held during the scene.</summary>
    public float held;

    /// <summary>Scenes skipped here so far.</summary>
    public int skips;

    /// <summary>The prompt's words, made again when a scene seen before offers its one-press skip.</summary>
    public PromptLabel? promptText;

    /// <summary>The story piece playing now ("scene/object.Component" of its first sequence); empty between pieces.</summary>
    public string moment = "";

    /// <summary>The piece playing now was seen to its end before in this data folder: one press skips it.</summary>
    public bool seenBefore;

    private bool escapeHeld;
    private float quiet;
    private float momentQuiet;
    private Func<bool>? skippedToEnd;

    public override void OnCreate() => skippedToEnd = SceneIsOver;

    public override void OnFrame()
    {
        var input = World.Input;
        bool paused = pause.instance != null && !pause.instance.IsGone() && pause.instance.ispaused;
        bool story = !paused && !World.Ui.IsModalActive && StoryRuns(World) && !EndPanelUp(World);
        FollowMoment(story);
        // A story screen that keeps the game from the keys (the last screen before its button) still hears the skip.
        var raw = input.Current;
        bool escape = input.IsSwallowed ? raw.Keys[(int)Key.Escape] : input.GetKey(Key.Escape);
        bool others = input.IsSwallowed
            ? raw.Keys[(int)Key.Enter] || raw.Keys[(int)Key.Space] || raw.Mouse[0]
            : input.GetKey(Key.Enter) || input.GetKey(Key.Space) || input.GetMouseButton(0);
        bool down = story && (escape || others);
        // A piece seen before: the prompt says so from its start, and one press of Enter, Space or the mouse skips it.
        if (story && seenBefore && !escape && !input.IsSwallowed
            && (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space) || input.GetMouseButtonDown(0)))
            held = HoldSeconds;
        if (!down && !(story && seenBefore))
        {
            // Escape let go before the skip: the pause it always was.
            if (escapeHeld && !paused && pause.instance != null && !pause.instance.IsGone()) pause.instance.Pause();
            escapeHeld = false;
            held = 0f;
            if (!story) Show(false);
            else if (progress != null) progress.Value = 0f;
            return;
        }
        if (!down && held < HoldSeconds)
        {
            // Seen before, no key down: the one-press prompt stands (Escape let go early still pauses).
            if (escapeHeld && !paused && pause.instance != null && !pause.instance.IsGone()) pause.instance.Pause();
            escapeHeld = false;
            held = 0f;
            Show(true);
            if (progress != null) progress.Value = 0f;
            return;
        }
        escapeHeld = escape;
        Show(true);
        if (held < HoldSeconds) held += Time.UnscaledDeltaTime;
        if (progress != null) progress.Value = Math.Min(1f, held / HoldSeconds);
        if (held < HoldSeconds) return;
        held = 0f;
        escapeHeld = false;
        skips++;
        quiet = 0f;
        Show(false);
        // Skipped, it is played to its end at once: seen.
        if (moment.Length > 0) MarkSeen(World.Store, moment);
        World.FastForward(skippedToEnd!, MaxSkipSeconds);
    }

    /// <summary>Story pieces seen to their end in this data folder, each between bars ("|scene/object.Component|").</summary>
    public const string SeenKey = "seenstory";

    /// <summary>
    /// Notes the piece of story that begins, and marks it seen in the saved progress once the
    /// story has let go for a moment or an end panel shows (a skip marks it as it begins).
    /// </summary>
    private void FollowMoment(bool story)
    {
        if (story)
        {
            momentQuiet = 0f;
            if (moment.Length == 0)
            {
                moment = MomentName();
                seenBefore = Seen(World.Store, moment);
                promptText?.Retext(seenBefore ? PressToSkipKey : HoldToSkipKey);
            }
            return;
        }
        if (moment.Length == 0) return;
        momentQuiet += Time.FrameDeltaTime;
        if (momentQuiet < QuietSeconds * 0.5f && !EndPanelUp(World)) return;
        MarkSeen(World.Store, moment);
        moment = "";
        seenBefore = false;
        promptText?.Retext(HoldToSkipKey);
    }

    public const string HoldToSkipKey = "hud.hold_to_skip";
    public const string PressToSkipKey = "hud.press_to_skip";

    private string MomentName()
    {
        var owner = World.FirstSequenceOwnerOn<IStoryScene>();
        string piece = owner != null ? owner.GameObject.Name + "." + owner.GetType().Name : "held";
        return World.Scenes.ActiveSceneName + "/" + piece;
    }

    public static bool Seen(SettingsStore store, string moment) =>
        store.GetString(SeenKey, "").Contains("|" + moment + "|", StringComparison.Ordinal);

    public static void MarkSeen(SettingsStore store, string moment)
    {
        if (Seen(store, moment)) return;
        string seen = store.GetString(SeenKey, "");
        store.SetString(SeenKey, (seen.Length == 0 ? "|" : seen) + moment + "|");
    }

    /// <summary>Escape belongs to the skip while a scene plays (the pause comes when it is let go early).</summary>
    public static bool HoldsEscape(World world) => world.FindObjectOfType<StorySkip>() is { Enabled: true } && StoryRuns(world);

    /// <summary>An opening, a talk or an ending plays: a story sequence runs, or the story holds the hero.</summary>
    public static bool StoryRuns(World world)
    {
        if (world.AnySequenceRunningOn<IStoryScene>()) return true;
        if (MainVariablesScript.isconversation || StoryHold.HeroIsHeld(world) || HeroGates.Episode2OpeningTalks(world)) return true;
        var hero = Hareket.hareketornek;
        if (hero != null && !hero.IsGone())
        {
            if (!HeroGates.CutsceneAllowsPlay(hero.CutsceneManager)) return true;
            // Episode 1's ending: from the boss's fall to the end panel the hero is the story's.
            if (world.Scenes.ActiveSceneName != HeroGates.Episode2Scene && HeroGates.UndeadIsNoMore(hero.undead)) return true;
        }
        var finisher = world.FindObjectOfType<tharvalisbitirici>();
        return finisher != null && finisher.Enabled;
    }

    /// <summary>The skipped scene is over: the story has let go for a moment, an end panel asks for a press, or the hero lies dead.</summary>
    private bool SceneIsOver()
    {
        if (EndPanelUp(World) || HeroDeath.IsDead(World.Find(ObjectNames.Hero))) return true;
        if (StoryRuns(World)) quiet = 0f;
        else quiet += Time.FrameDeltaTime;
        return quiet >= QuietSeconds;
    }

    /// <summary>A modal panel shows a button (an episode's end).</summary>
    public static bool EndPanelUp(World world)
    {
        var g = world.Ui.ActiveFocusGroup;
        if (g == null || !g.Modal) return false;
        for (int i = 0; i < g.Buttons.Count; i++)
            if (!g.Buttons[i].IsGone() && g.Buttons[i].GameObject.ActiveInHierarchy) return true;
        return false;
    }

    private void Show(bool on)
    {
        if (prompt != null && prompt.ActiveSelf != on) prompt.SetActive(on);
    }
}
