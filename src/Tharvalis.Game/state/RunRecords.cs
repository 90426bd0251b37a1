using Tharvalis.Engine;

namespace Tharvalis.Game.State;

/// <summary>
/// The record of every run of an episode, kept in the saved progress under keys of their own
/// ("record1.best_ms", ...) that no rule of the game reads, so they move with the progress and
/// change nothing of play. A run begins when an episode is begun from its start in the menu and
/// ends with the episode's end; deaths, retries, quitting and continuing all belong to it. Per
/// episode: the run in progress (time in milliseconds of game time, pauses excluded, deaths,
/// enemies felled, coins found, the time at each checkpoint), the last finished run, the best
/// time of a run played from the start and the split times of that best run, and how many runs
/// were begun and finished.
/// </summary>
public static class RunRecords
{
    public const int Episodes = 4;

    /// <summary>Checkpoints with a split time: "CheckPoint2" to "CheckPoint5".</summary>
    public const int FirstSplit = 2, LastSplit = 5;

    /// <summary>The keys of one episode's record.</summary>
    public sealed class Keys
    {
        internal Keys(int episode)
        {
            string p = "record" + episode + ".";
            RunMs = p + "run_ms";
            RunDeaths = p + "run_deaths";
            RunFelled = p + "run_felled";
            RunCoins = p + "run_coins";
            RunFromStart = p + "run_from_start";
            LastMs = p + "last_ms";
            LastDeaths = p + "last_deaths";
            LastFelled = p + "last_felled";
            LastCoins = p + "last_coins";
            BestMs = p + "best_ms";
            Begun = p + "runs";
            Finished = p + "finished";
            var run = new string[LastSplit + 1];
            var best = new string[LastSplit + 1];
            for (int k = FirstSplit; k <= LastSplit; k++)
            {
                run[k] = p + "run_split" + k + "_ms";
                best[k] = p + "best_split" + k + "_ms";
            }
            RunSplits = run;
            BestSplits = best;
        }

        public string RunMs { get; }
        public string RunDeaths { get; }
        public string RunFelled { get; }
        public string RunCoins { get; }
        public string RunFromStart { get; }
        public string LastMs { get; }
        public string LastDeaths { get; }
        public string LastFelled { get; }
        public string LastCoins { get; }
        public string BestMs { get; }
        public string Begun { get; }
        public string Finished { get; }

        /// <summary>By checkpoint number (2 to 5): the run's time when it passed it.</summary>
        public IReadOnlyList<string> RunSplits { get; }

        /// <summary>By checkpoint number (2 to 5): the best run's time there.</summary>
        public IReadOnlyList<string> BestSplits { get; }
    }

    private static readonly Keys[] All = { new(1), new(2), new(3), new(4) };

    /// <summary>The keys of episode <paramref name="episode"/> (1 to 4).</summary>
    public static Keys Of(int episode) => All[episode - 1];

    /// <summary>Every record key of every episode (the tests and the tools).</summary>
    public static IEnumerable<string> AllKeys()
    {
        foreach (var k in All)
        {
            yield return k.RunMs; yield return k.RunDeaths; yield return k.RunFelled; yield return k.RunCoins; yield return k.RunFromStart;
            yield return k.LastMs; yield return k.LastDeaths; yield return k.LastFelled; yield return k.LastCoins;
            yield return k.BestMs; yield return k.Begun; yield return k.Finished;
            for (int s = FirstSplit; s <= LastSplit; s++) { yield return k.RunSplits[s]; yield return k.BestSplits[s]; }
        }
    }

    /// <summary>A run of the episode begins from its start (the menu began it): the run's counts start again.</summary>
    public static void Begin(SettingsStore store, int episode)
    {
        var k = Of(episode);
        store.SetInt(k.RunMs, 0);
        store.SetInt(k.RunDeaths, 0);
        store.SetInt(k.RunFelled, 0);
        store.SetInt(k.RunCoins, 0);
        for (int s = FirstSplit; s <= LastSplit; s++) store.SetInt(k.RunSplits[s], 0);
        store.SetInt(k.RunFromStart, 1);
        store.SetInt(k.Begun, store.GetInt(k.Begun) + 1);
    }

    /// <summary>The run's counts as they stand now.</summary>
    public static void Save(SettingsStore store, int episode, int ms, int deaths, int felled, int coins)
    {
        var k = Of(episode);
        store.SetInt(k.RunMs, ms);
        store.SetInt(k.RunDeaths, deaths);
        store.SetInt(k.RunFelled, felled);
        store.SetInt(k.RunCoins, coins);
    }

    /// <summary>The run passed checkpoint <paramref name="checkpoint"/> at <paramref name="ms"/> (the first pass counts).</summary>
    public static void Split(SettingsStore store, int episode, int checkpoint, int ms)
    {
        if (checkpoint < FirstSplit || checkpoint > LastSplit) return;
        var key = Of(episode).RunSplits[checkpoint];
        if (store.GetInt(key) == 0) store.SetInt(key, Math.Max(1, ms));
    }

    /// <summary>
    /// The episode has ended: the run becomes the last run, and, played from the start, the best
    /// when it is faster than the best so far (its split times with it). The next run begins anew.
    /// </summary>
    public static void Finish(SettingsStore store, int episode)
    {
        var k = Of(episode);
        int ms = store.GetInt(k.RunMs);
        store.SetInt(k.LastMs, ms);
        store.SetInt(k.LastDeaths, store.GetInt(k.RunDeaths));
        store.SetInt(k.LastFelled, store.GetInt(k.RunFelled));
        store.SetInt(k.LastCoins, store.GetInt(k.RunCoins));
        store.SetInt(k.Finished, store.GetInt(k.Finished) + 1);
        int best = store.GetInt(k.BestMs);
        if (store.GetInt(k.RunFromStart) == 1 && ms > 0 && (best <= 0 || ms < best))
        {
            store.SetInt(k.BestMs, ms);
            for (int s = FirstSplit; s <= LastSplit; s++) store.SetInt(k.BestSplits[s], store.GetInt(k.RunSplits[s]));
        }
        store.SetInt(k.RunMs, 0);
        store.SetInt(k.RunDeaths, 0);
        store.SetInt(k.RunFelled, 0);
        store.SetInt(k.RunCoins, 0);
        for (int s = FirstSplit; s <= LastSplit; s++) store.SetInt(k.RunSplits[s], 0);
        store.SetInt(k.RunFromStart, 0);
    }

    /// <summary>A time as the records show it: "M:SS.t" (or "H:MM:SS.t" past an hour).</summary>
    public static string Clock(int ms)
    {
        if (ms < 0) ms = 0;
        int tenths = ms / 100;
        int seconds = tenths / 10;
        int minutes = seconds / 60;
        int hours = minutes / 60;
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        return hours > 0
            ? string.Format(inv, "{0}:{1:00}:{2:00}.{3}", hours, minutes % 60, seconds % 60, tenths % 10)
            : string.Format(inv, "{0}:{1:00}.{2}", minutes, seconds % 60, tenths % 10);
    }
}
