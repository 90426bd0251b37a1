using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Frontend;
using Tharvalis.Game.Scenes;

namespace Tharvalis.Game.Autoplay;

/// <summary>
/// The title that plays itself: left idle on the title for <see cref="IdleSeconds"/>, the game
/// plays a stretch of an episode the player has opened (the autoplayer at the keys) with
/// "Press any key" over it, and goes back to the title after <see cref="PlaySeconds"/> or at the
/// player's first input, on that very frame (the key that ended it presses nothing on the title).
/// Nothing of the demo is saved: it plays on a copy of the progress in memory, which is dropped
/// at its end, and touches no option.
/// </summary>
public sealed class TitleDemo : Component
{
    public const string ObjectName = "TitleDemo";
    public const float IdleSeconds = 30f;
    public const float PlaySeconds = 60f;

    /// <summary>The longest the title's build-up is played out for on the way back.</summary>
    public const float MaxTitleSeconds = 15f;

    /// <summary>The first-play line of keys (hidden while the demo plays).</summary>
    public const string HintName = "ControlsHint";

    /// <summary>Seconds the title has stood idle.</summary>
    public float idle;

    /// <summary>The demo is playing.</summary>
    public bool playing;

    /// <summary>Seconds of the demo played (game time).</summary>
    public float played;

    /// <summary>The scene the demo plays.</summary>
    public string scene = "";

    /// <summary>How many demos have played (each takes the episode opened before the last one's).</summary>
    public int demos;

    /// <summary>The demo has just ended: the title is played on to its play button at once.</summary>
    public bool returning;

    private Func<bool>? titleReady;
    private ISettingsStorage? saved;
    private DemoInput? input;
    private GameObject? overlay;
    private UiText? prompt;

    /// <summary>The demo of a world: an object kept across scene loads.</summary>
    public static TitleDemo AddTo(World world)
    {
        var o = world.CreateObject(ObjectName);
        o.KeepAcrossLoads = true;
        var demo = o.AddComponent<TitleDemo>();
        var group = world.CreateObject("DemoOverlay", o);
        var bar = world.CreateObject("DemoBar", group).AddComponent<UiImage>();
        bar.Place(new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(1280, 76));
        bar.Color = new Color(8, 5, 4, 170);
        bar.RaycastTarget = false;
        bar.SortingOrder = 900;
        var text = world.CreateObject("DemoPrompt", group).AddComponent<UiText>();
        text.Place(new Vector2(0.5f, 1f), new Vector2(0, -20), new Vector2(1200, 56));
        text.Text = GameText.Get("demo.press_any_key");
        text.FontSize = 44;
        text.Align = TextAlign.Center;
        text.Color = new Color(244, 204, 110);
        text.OutlineColor = new Color(16, 10, 8);
        text.OutlineWidth = 3;
        text.SortingOrder = 901;
        demo.overlay = group;
        demo.prompt = text;
        group.SetActive(false);
        return demo;
    }

    public override void OnCreate() => titleReady = () => World.Find("PlayButton") != null;

    public override void OnFrame()
    {
        float dt = Time.UnscaledDeltaTime;
        if (returning && World.Scenes.ActiveSceneName == SceneNames.MainMenu)
        {
            // Back "at once": the title's build-up (the stakes, the spear) is played out in an instant.
            returning = false;
            World.FastForward(titleReady!, MaxTitleSeconds);
            return;
        }
        if (!playing)
        {
            // A window in the background stops the clock: a title nobody can see does not play itself.
            if (OnTitle() && Time.TimeScale > 0f && !DemoInput.AnyInput(World.Input.Current, World.Input.MousePosition)) idle += dt;
            else idle = 0f;
            if (idle >= IdleSeconds) Begin();
            return;
        }
        // Game time: a demo stopped with the clock (the window in the background) waits with it.
        played += Time.FrameDeltaTime;
        // The keys told to a new player are not the demo's to show.
        if (World.Find(HintName) is { } hint) hint.SetActive(false);
        // The prompt breathes, so it reads as a prompt and not as part of the level.
        if (prompt != null) prompt.Color = new Color(244, 204, 110, (byte)(150 + 105 * (0.5f + 0.5f * MathF.Cos(played * 3f))));
        bool left = World.Scenes.ActiveSceneName == SceneNames.MainMenu && played > 0.1f;
        if (input!.Interrupted || played >= PlaySeconds || left) End();
    }

    /// <summary>The title with its play button up, nothing asked and Play not yet pressed.</summary>
    private bool OnTitle()
    {
        if (World.Scenes.ActiveSceneName != SceneNames.MainMenu) return false;
        var focus = World.Ui.ActiveFocusGroup;
        return focus != null && focus.GameObject.Name == "PlayButton" && focus.GameObject.GetComponent<PlayButtonScript>() is { isactivated: false };
    }

    private void Begin()
    {
        int episode = OpenedEpisode(demos++);
        scene = episode == 1 ? SceneNames.Episode1Arena : EpisodeDefinition.Of(episode).Scene;
        // The demo's progress: a copy of the player's, kept in memory, that starts past the episode's opening.
        var store = World.Store;
        saved = store.Storage;
        var copy = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        foreach (var kv in store.Entries) copy[kv.Key] = kv.Value;
        if (episode > 1)
        {
            copy[SaveKeys.Continue] = SettingValue.OfInt(1);
            copy[SaveKeys.ContinueCancelled] = SettingValue.OfString(SaveKeys.NotCancelled);
            copy[SaveKeys.Checkpoint] = SettingValue.OfString(SaveKeys.FirstCheckpoint);
        }
        try
        {
            store.SwitchStorage(new MemoryStorage(copy));
        }
        catch (IOException e)
        {
            // The player's progress could not be saved first: no demo rather than a demo over unsaved progress.
            World.Log.Write($"demo: not played, the progress could not be saved first ({e.Message})");
            saved = null;
            idle = 0f;
            return;
        }
        var player = new Autoplayer(World, new AutoplaySettings { Seed = 7 + demos, OnlyScene = scene, Difficulty = World.Options.Difficulty },
            line => World.Log.Write(line));
        input = new DemoInput(World.Input.Provider, player, World.Options);
        World.Input.Provider = input;
        playing = true;
        played = 0f;
        idle = 0f;
        overlay?.SetActive(true);
        World.Scenes.LoadScene(scene);
    }

    private void End()
    {
        playing = false;
        idle = 0f;
        overlay?.SetActive(false);
        if (input != null) World.Input.Provider = input.Live;
        input = null;
        // What the demo did is dropped; the player's progress is read again as it was saved.
        if (saved != null) World.Store.SwitchStorage(saved, saveFirst: false);
        saved = null;
        World.Input.Swallow();
        returning = true;
        World.Scenes.LoadScene(0);
    }

    /// <summary>The episodes the player has opened in turn, from the furthest back to the first, for the <paramref name="n"/>th demo.</summary>
    private int OpenedEpisode(int n)
    {
        int opened = 1;
        for (int e = 2; e <= 4; e++)
            if (World.Store.GetString(SaveKeys.EpisodeFinished(e - 1)) == SaveKeys.IsFinished) opened = e;
        return opened - n % opened;
    }
}
