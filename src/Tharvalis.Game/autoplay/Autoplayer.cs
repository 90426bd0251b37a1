using Tharvalis.Engine;
using Tharvalis.Game.Scenes;

namespace Tharvalis.Game.Autoplay;

/// <summary>
/// Plays the game as a player at the keyboard does: each frame it looks at the screen (the
/// world as the last frame left it) and presses keys, nothing else. It is the input provider
/// of the run; its keys go through the same bindings as the keyboard's. It keeps the run's
/// record (each episode's game time and deaths) and reports where it made no progress.
/// </summary>
public sealed class Autoplayer : IInputProvider
{
    private readonly World world;
    private readonly AutoplaySettings settings;
    private readonly Action<string> report;
    private readonly VirtualPad pad;
    private readonly HeroView hero = new();
    private readonly ThreatBoard board = new();
    private readonly MenuPilot menu;
    private readonly FieldPilot field;
    private readonly StuckWatch stuck = new();
    private readonly bool[] finishedAtStart = new bool[5];

    private string scene = string.Empty;
    private double lastTime;
    private bool wasAlive;
    private int lastFoes;
    private bool started;
    private bool assistSeen;

    public Autoplayer(World world, AutoplaySettings settings, Action<string> report)
    {
        if (!(settings.ReactionSeconds >= AutoplaySettings.MinimumReaction))
            throw new ArgumentOutOfRangeException(nameof(settings), $"a reaction of at least {AutoplaySettings.MinimumReaction} s is needed");
        this.world = world;
        this.settings = settings;
        this.report = report;
        pad = new VirtualPad(world.Options);
        var random = new GameRandom(settings.Seed ^ 0x5A17);
        menu = new MenuPilot(world, settings.Difficulty);
        field = new FieldPilot(world, random, hero, board, settings.ReactionSeconds);
    }

    public RunRecord Record { get; } = new();

    /// <summary>The run is over: episode 4's ending has sent the game back to the menu (or the one scene asked for has ended).</summary>
    public bool Done { get; private set; }

    public StuckWatch Stuck => stuck;

    public void Poll(long frame, InputFrame into)
    {
        double now = world.Time.Time;
        string active = world.Scenes.ActiveSceneName;
        if (!started) Start(now);
        if (active != scene) EnterScene(active, now);
        int episode = RoutePlan.EpisodeOf(scene);
        Record.Spend(episode, now - lastTime);
        lastTime = now;
        assistSeen |= world.Options.Assist || Assists.Invincible;
        NoteFinishes(now);
        if (Done) return;

        bool hasHero = hero.Refresh(world);
        if (hasHero)
        {
            bool alive = hero.Alive;
            if (wasAlive && !alive)
            {
                Record.Died(episode);
                pad.ReleaseAll();
                field.Reset();
            }
            wasAlive = alive;
        }

        if (!menu.Act(pad, scene) && hasHero)
        {
            // At a merchant's stall with coins to spend: in, as a player presses Shop (E).
            if (menu.WantsToShop && StallPromptShows()) pad.Tap(PadKey.Interact);
            field.Act(pad, scene);
        }
        if (board.Count < lastFoes) stuck.Progress(now);
        // A talk or a ride that holds him moves the story on, not the hero.
        if (MainVariablesScript.isconversation || StoryHold.HeroIsHeld(world) || HeroGates.Episode2OpeningTalks(world)) stuck.Progress(now);
        lastFoes = board.Count;

        var place = hasHero ? hero.Position : default;
        string? line = stuck.Observe(now, frame, scene, place, field.Furthest);
        if (line != null) report(line);
        pad.WriteTo(into);
    }

    private bool StallPromptShows()
    {
        var button = world.Find(Scenes.ShopArea.ButtonName)?.GetComponent<UiButton>();
        return button != null && button.IsInteractable;
    }

    private void Start(double now)
    {
        started = true;
        lastTime = now;
        for (int e = 1; e <= 4; e++) finishedAtStart[e] = IsFinished(e);
    }

    private void EnterScene(string active, double now)
    {
        bool leavingOnly = settings.OnlyScene != null && scene == settings.OnlyScene;
        scene = active;
        hero.Forget();
        board.Clear();
        field.Reset();
        menu.Reset();
        pad.ReleaseAll();
        stuck.NewScene(now);
        // A death counts only once he has been seen alive in the scene (its first frame may show no health yet).
        wasAlive = false;
        lastFoes = 0;
        if (leavingOnly && !Done) End($"autoplay: \"{settings.OnlyScene}\" played to its end:");
    }

    private void NoteFinishes(double now)
    {
        for (int e = 1; e <= 4; e++)
        {
            if (Record.Finished(e) || finishedAtStart[e] || !IsFinished(e)) continue;
            Record.Finish(e);
            stuck.Progress(now);
        }
        if (settings.OnlyScene == null && !Done && Record.Finished(4) && scene == SceneNames.MainMenu)
            End("autoplay: the game played through:");
    }

    private void End(string head)
    {
        Done = true;
        pad.ReleaseAll();
        report(Record.Summary(head) + AssistNote);
    }

    /// <summary>The line for a run stopped before its end.</summary>
    public string Unfinished(long frame) => Record.Summary($"autoplay: stopped at frame {frame} in \"{scene}\":") + AssistNote;

    /// <summary>A run is only a proof without the assist: the line says when it was on.</summary>
    private string AssistNote => assistSeen ? " (the assist was on)" : "";

    private bool IsFinished(int e) => world.Store.GetString(SaveKeys.EpisodeFinished(e)) == SaveKeys.IsFinished;
}
