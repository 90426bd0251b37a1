using Tharvalis.Engine;

namespace Tharvalis.Game.State;

/// <summary>
/// The writes that touch many progress keys at once: the upgrade defaults, the new game, the end
/// of an episode with its snapshot, and the four episode restarts. The menu's components call
/// these; each is a straight run of store writes.
/// </summary>
public static class SavedProgress
{
    /// <summary>The new-game coins, upgrades, health and power (also used by restarts of episodes 1 and 2).</summary>
    public static void WriteUpgradeDefaults(SettingsStore s)
    {
        var shop = ShopLadders.Current;
        s.SetInt(SaveKeys.Coin, 0);
        s.SetString(SaveKeys.HealthText, shop.Health.ShownAt(1));
        s.SetString(SaveKeys.HealthPriceText, Text(shop.Health.PriceAt(1)));
        s.SetInt(SaveKeys.HealthLevel, 1);
        s.SetInt(SaveKeys.HealthPrice, shop.Health.PriceAt(1));
        // The progress keeps the shop's texts in English, whatever language shows.
        s.SetString(SaveKeys.ArmourText, GameText.InEnglish("shop.seconds", shop.Armour.ShownAt(1)));
        s.SetString(SaveKeys.ArmourPriceText, Text(shop.Armour.PriceAt(1)));
        s.SetInt(SaveKeys.ArmourLevel, 1);
        s.SetInt(SaveKeys.ArmourPrice, shop.Armour.PriceAt(1));
        s.SetInt(SaveKeys.SwordDamage, shop.Sword.ValueAt(1));
        s.SetString(SaveKeys.SwordText, shop.Sword.ShownAt(1));
        s.SetString(SaveKeys.SwordPriceText, Text(shop.Sword.PriceAt(1)));
        s.SetInt(SaveKeys.SwordLevel, 1);
        s.SetInt(SaveKeys.SwordPrice, shop.Sword.PriceAt(1));
        s.SetString(SaveKeys.Explanation, GameText.InEnglish(SaveKeys.UnlockSkillKey));
        s.SetString(SaveKeys.SkillPriceText, Text(shop.Fire.PriceAt(1)));
        s.SetInt(SaveKeys.SkillLevel, 1);
        s.SetInt(SaveKeys.SkillPrice, shop.Fire.PriceAt(1));
        s.SetInt(SaveKeys.Health, shop.Health.ValueAt(1));
        s.SetInt(SaveKeys.Power, 120);
        s.SetInt(SaveKeys.Continue, 0);
        s.SetInt(SaveKeys.ArmourTimer, shop.Armour.ValueAt(1));
    }

    private static string Text(int number) => number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The first start of the game writes every key's new-game value; on later starts
    /// "ilkdefaoynayıs" is 1 and nothing is written. True when it wrote.
    /// </summary>
    public static bool InitialiseNewGame(SettingsStore s)
    {
        if (s.GetInt(SaveKeys.FirstPlay) == 1) return false;
        // Progress that is there without the new-game flag (the flag lost from an edited or
        // damaged file) keeps every key it holds: only the keys it lacks take their new-game values.
        if (s.Count > (s.HasKey(SaveKeys.FirstPlay) ? 1 : 0))
        {
            CompleteNewGame(s);
            return true;
        }
        WriteUpgradeDefaults(s);
        foreach (var e in EpisodeDefinition.All) s.SetString(e.FinishedKey, SaveKeys.IsNotFinished);
        s.SetString(SaveKeys.Checkpoint, SaveKeys.FirstCheckpoint);
        LockChests(s, 0, SaveKeys.ChestCount - 1);
        s.SetInt(SaveKeys.FirstPlay, 1);
        return true;
    }

    /// <summary>Saved progress without "ilkdefaoynayıs": the keys it holds stay, the missing ones are written, and one line says so.</summary>
    private static void CompleteNewGame(SettingsStore s)
    {
        int kept = s.Count - (s.HasKey(SaveKeys.FirstPlay) ? 1 : 0);
        var added = new List<string>();
        foreach (var (key, value) in SavedKeys.NewGame())
        {
            if (key == SaveKeys.FirstPlay || s.HasKey(key)) continue;
            added.Add(key);
            switch (value.Kind)
            {
                case SettingKind.Int: s.SetInt(key, value.Int); break;
                case SettingKind.Float: s.SetFloat(key, value.Float); break;
                default: s.SetString(key, value.String); break;
            }
        }
        s.SetInt(SaveKeys.FirstPlay, 1);
        added.Sort(StringComparer.Ordinal);
        string named = added.Count == 0 ? "none was missing"
            : added.Count <= 8 ? "new-game values for " + string.Join(", ", added.ConvertAll(k => "\"" + k + "\""))
            : $"new-game values for the {added.Count} keys it lacked";
        s.ReportRepair($"Saved progress had no \"{SaveKeys.FirstPlay}\": its {kept} keys are kept ({named}) and it counts as started.");
    }

    /// <summary>
    /// The end of an episode, by the name of the scene that ends: records it finished, cancels
    /// its resume state and, after episodes 2 and 3, takes the snapshot the next episode's
    /// restart gives back. Other scenes write nothing.
    /// </summary>
    public static void EndEpisode(SettingsStore s, string sceneName)
    {
        if (EpisodeDefinition.ForScene(sceneName) is not { IsCorridor: true } episode) return;
        string? snapshot = episode.SnapshotKey;
        s.SetString(SaveKeys.Checkpoint, SaveKeys.FirstCheckpoint);
        s.SetString(episode.FinishedKey, SaveKeys.IsFinished);
        s.SetString(SaveKeys.ContinueCancelled, SaveKeys.Cancelled);
        s.SetInt(SaveKeys.Continue, 0);
        if (snapshot != null) TakeSnapshot(s, snapshot);
    }

    /// <summary>Copies each of the 21 snapshot keys into its key with the suffix.</summary>
    public static void TakeSnapshot(SettingsStore s, string suffix)
    {
        foreach (var (key, isText) in SaveKeys.Snapshot)
        {
            if (isText) s.SetString(key + suffix, s.GetString(key));
            else s.SetInt(key + suffix, s.GetInt(key));
        }
    }

    /// <summary>Copies each snapshot key with the suffix back into its key.</summary>
    public static void RestoreSnapshot(SettingsStore s, string suffix)
    {
        foreach (var (key, isText) in SaveKeys.Snapshot)
        {
            if (isText) s.SetString(key, s.GetString(key + suffix));
            else s.SetInt(key, s.GetInt(key + suffix));
        }
    }

    /// <summary>
    /// Restarts episode 1 to 4 from its beginning: the earlier episodes count as finished, this
    /// one not (later ones keep their keys), the resume state is cancelled, and the upgrades go
    /// back to what they were when the episode could first be played.
    /// </summary>
    public static void RestartEpisode(SettingsStore s, int episode)
    {
        if (episode < 1 || episode > 4)
            throw new ArgumentOutOfRangeException(nameof(episode), episode, "Episodes are numbered 1 to 4.");
        for (int e = 1; e < episode; e++) s.SetString(SaveKeys.EpisodeFinished(e), SaveKeys.IsFinished);
        s.SetString(SaveKeys.EpisodeFinished(episode), SaveKeys.IsNotFinished);
        s.SetString(SaveKeys.ContinueCancelled, SaveKeys.Cancelled);
        switch (episode)
        {
            case 1:
                WriteUpgradeDefaults(s);
                break;
            case 2:
                WriteUpgradeDefaults(s);
                s.SetString(SaveKeys.Checkpoint, SaveKeys.FirstCheckpoint);
                LockChests(s, 0, 7);
                break;
            case 3:
                RestoreSnapshot(s, SaveKeys.AfterEpisode2);
                s.SetInt(SaveKeys.Continue, 0);
                s.SetString(SaveKeys.Checkpoint, SaveKeys.FirstCheckpoint);
                LockChests(s, 8, 13);
                break;
            case 4:
                RestoreSnapshot(s, SaveKeys.AfterEpisode3);
                s.SetInt(SaveKeys.Continue, 0);
                s.SetString(SaveKeys.Checkpoint, SaveKeys.FirstCheckpoint);
                LockChests(s, 14, 18);
                break;
        }
    }

    /// <summary>Chests first to last (inclusive) back to "locked".</summary>
    public static void LockChests(SettingsStore s, int first, int last)
    {
        for (int i = first; i <= last; i++) s.SetString(SaveKeys.Chest(i), SaveKeys.Locked);
    }
}
