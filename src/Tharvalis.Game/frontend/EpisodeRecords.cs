using Tharvalis.Engine;
using Tharvalis.Game.Enemies;

namespace Tharvalis.Game.Frontend;

/// <summary>
/// Keeps the record of the run of the episode being played (<see cref="RunRecords"/>): it counts
/// the game time (pauses excluded), the hero's deaths, the enemies felled and the coins found,
/// takes the time at each checkpoint passed, and when the episode ends makes the run the last
/// one, and the best where it is. It only looks: nothing it keeps is read by a rule of the game.
/// The counts reach the saved progress at each death, checkpoint and end, when the scene ends and
/// when the game quits, and only the progress the run was played in (not another profile's, not
/// the player's after a demo on a copy of it). With the timer on (Settings) the running time shows on screen, and the
/// time at each checkpoint with its difference from the best run's.
/// </summary>
public sealed class EpisodeRecords : Component
{
    /// <summary>A split time shows this long after its checkpoint.</summary>
    public const float SplitShownSeconds = 6f;

    public UiText? timerLabel;
    public UiText? splitLabel;

    /// <summary>The episode (1 to 4), or 0 where the scene is none.</summary>
    public int episode;
    public double seconds;
    public int deaths;
    public int felled;
    public int coins;

    private EpisodeDefinition? definition;
    private GameObject? hero;
    private int lastCoin;
    private string lastCheckpoint = "";
    private bool heroDead;
    private bool finished;
    private ISettingsStorage? playedIn;
    private int shownTenths = -1;
    private double splitShownUntil;
    // Made large enough at once that counting allocates nothing on a frame.
    private readonly List<FighterCore> fighters = new(512);
    private readonly List<FlyingEnemyCharacterLogic> flyers = new(64);
    private readonly List<OLUMLUENEMYLOGIC> casters = new(8);
    private readonly HashSet<Component> counted = new(1024);

    public override void OnFirstFrame()
    {
        definition = EpisodeDefinition.ForScene(World.Scenes.ActiveSceneName);
        if (definition == null)
        {
            Enabled = false;
            return;
        }
        episode = definition.Number;
        var s = World.Store;
        playedIn = s.Storage;
        var k = RunRecords.Of(episode);
        seconds = s.GetInt(k.RunMs) / 1000.0;
        deaths = s.GetInt(k.RunDeaths);
        felled = s.GetInt(k.RunFelled);
        coins = s.GetInt(k.RunCoins);
        lastCoin = s.GetInt(SaveKeys.Coin);
        lastCheckpoint = s.GetString(SaveKeys.Checkpoint);
        // An episode that stands finished as the scene starts (played again from a tool) has no run to end.
        finished = s.GetString(definition.FinishedKey) == SaveKeys.IsFinished;
        hero = World.FindWithTag(Tags.Player);
        if (timerLabel != null) timerLabel.GameObject.SetActive(false);
        if (splitLabel != null) splitLabel.GameObject.SetActive(false);
    }

    public override void OnFrame()
    {
        if (definition == null) return;
        ShowTimer();
        if (finished) return;
        var s = World.Store;
        seconds += Time.FrameDeltaTime;

        int coin = s.GetInt(SaveKeys.Coin);
        if (coin > lastCoin) coins += coin - lastCoin;
        lastCoin = coin;

        bool dead = HeroDeath.IsDead(hero);
        if (dead && !heroDead)
        {
            deaths++;
            Save();
        }
        heroDead = dead;

        CountFelled();

        string checkpoint = s.GetString(SaveKeys.Checkpoint);
        if (!string.Equals(checkpoint, lastCheckpoint, StringComparison.Ordinal))
        {
            lastCheckpoint = checkpoint;
            int n = CheckpointNumber(checkpoint);
            if (n >= RunRecords.FirstSplit && SameProgress)
            {
                Save();
                RunRecords.Split(s, episode, n, Ms);
                ShowSplit(n);
            }
        }

        if (s.GetString(definition.FinishedKey) == SaveKeys.IsFinished)
        {
            Save();
            if (SameProgress) RunRecords.Finish(s, episode);
            finished = true;
            return;
        }
    }

    private int Ms => (int)Math.Min(int.MaxValue, Math.Round(seconds * 1000.0));

    /// <summary>The store still holds the progress the run was played in.</summary>
    private bool SameProgress => ReferenceEquals(World.Store.Storage, playedIn);

    private void Save()
    {
        if (!SameProgress) return;
        RunRecords.Save(World.Store, episode, Ms, deaths, felled, coins);
    }

    public override void OnDestroyed()
    {
        if (definition != null && !finished) Save();
    }

    public override void OnQuit()
    {
        if (definition != null && !finished) Save();
    }

    /// <summary>"CheckPoint3" is 3; anything else 0.</summary>
    public static int CheckpointNumber(string checkpoint)
    {
        const string prefix = "CheckPoint";
        if (checkpoint.Length != prefix.Length + 1 || !checkpoint.StartsWith(prefix, StringComparison.Ordinal)) return 0;
        char c = checkpoint[^1];
        return c is >= '1' and <= '9' ? c - '0' : 0;
    }

    private void CountFelled()
    {
        World.FindObjectsOfType(fighters);
        for (int i = 0; i < fighters.Count; i++)
            if (fighters[i].currenthealth <= 0 && counted.Add(fighters[i])) felled++;
        World.FindObjectsOfType(flyers);
        for (int i = 0; i < flyers.Count; i++)
            if (flyers[i].isdead && counted.Add(flyers[i])) felled++;
        World.FindObjectsOfType(casters);
        for (int i = 0; i < casters.Count; i++)
            if (casters[i].CurrentHealthValue <= 0 && counted.Add(casters[i])) felled++;
    }

    private void ShowTimer()
    {
        bool on = World.Options.RunTimer;
        if (timerLabel != null && timerLabel.GameObject.ActiveSelf != on) timerLabel.GameObject.SetActive(on);
        if (!on || timerLabel == null) return;
        int tenths = (int)(seconds * 10);
        // The text is made only when the tenth it shows changes.
        if (tenths != shownTenths)
        {
            shownTenths = tenths;
            timerLabel.Text = RunRecords.Clock(tenths * 100);
        }
        if (splitLabel != null && splitLabel.GameObject.ActiveSelf && Time.UnscaledTime > splitShownUntil) splitLabel.GameObject.SetActive(false);
    }

    private void ShowSplit(int checkpoint)
    {
        if (splitLabel == null || !World.Options.RunTimer) return;
        int best = World.Store.GetInt(RunRecords.Of(episode).BestSplits[checkpoint]);
        string time = RunRecords.Clock(Ms);
        if (best > 0)
        {
            int delta = Ms - best;
            string sign = delta <= 0 ? "-" : "+";
            splitLabel.Text = GameText.Format("records.split_against", checkpoint, time, sign + RunRecords.Clock(Math.Abs(delta)));
            splitLabel.Color = delta <= 0 ? new Color(140, 220, 120) : new Color(240, 120, 100);
        }
        else
        {
            splitLabel.Text = GameText.Format("records.split", checkpoint, time);
            splitLabel.Color = new Color(240, 226, 196);
        }
        splitLabel.GameObject.SetActive(true);
        splitShownUntil = Time.UnscaledTime + SplitShownSeconds;
    }
}
