namespace Tharvalis.Game.State;

/// <summary>The keys of saved progress in the settings store, spelled exactly as stored.</summary>
public static class SaveKeys
{
    /// <summary>
    /// InitialiseNewGame sets this to 1 after all its other writes; any other value makes the next
    /// start write the new-game values again.
    /// </summary>
    public const string FirstPlay = "ilkdefaoynayıs";
    public const string Episode1Finished = "episode1isfinished";
    public const string Episode2Finished = "episode2isfinished";
    public const string Episode3Finished = "episode3isfinished";
    public const string Episode4Finished = "episode4isfinished";
    public const string Continue = "continue";
    public const string ContinueCancelled = "continueIptal";
    public const string Checkpoint = "checkpoint";

    public const string Coin = "coin";
    public const string Health = "can";
    public const string MaxHealth = "tharvalismaxcan";
    public const string Power = "power";
    public const string SwordDamage = "SwordDemage";
    public const string ArmourTimer = "zirhtimer";

    public const string HealthLevel = "canseviye";
    /// <summary>
    /// Price and price text are separate entries: the defaults write the number 100 here and the
    /// text "100" under the next key, so a price change has to write both.
    /// </summary>
    public const string HealthPrice = "fiyat";
    public const string HealthPriceText = "fiyattext";
    public const string HealthText = "maxhealthtext";
    public const string ArmourLevel = "canseviye2";
    public const string ArmourPrice = "fiyat2";
    public const string ArmourPriceText = "fiyattext2";
    public const string ArmourText = "maxhealthtext2";
    public const string SwordLevel = "canseviye3";
    public const string SwordPrice = "fiyat3";
    public const string SwordPriceText = "fiyattext3";
    public const string SwordText = "maxhealthtext3";
    public const string SkillLevel = "canseviye4";
    public const string SkillPrice = "fiyat4";
    public const string SkillPriceText = "fiyattext4";
    public const string Explanation = "Explanation";

    // Values of the text keys.
    public const string IsFinished = "isfinished";
    public const string IsNotFinished = "isnotfinished";
    public const string Cancelled = "iptal";
    public const string NotCancelled = "iptaldegil";
    public const string Locked = "locked";
    public const string Unlocked = "unlocked";
    public const string FirstCheckpoint = "CheckPoint1";

    public static string UnlockSkillText => GameText.Get("shop.fire_unlocks");
    public static string MoreColumnsText => GameText.Get("shop.fire_more_columns");

    // The fire line's explanation is kept in the progress in English (the shop shows it in the language chosen).
    public const string UnlockSkillKey = "shop.fire_unlocks";
    public const string MoreColumnsKey = "shop.fire_more_columns";

    /// <summary>
    /// RestartEpisode divides these numbers as 0 to 7, 8 to 13 and 14 to 18 for episodes 2, 3 and
    /// 4, so a new count needs new bounds there.
    /// </summary>
    public const int ChestCount = 19;

    /// <summary>
    /// Built once, so Chest is a plain array lookup; a number outside 0 to 18 throws.
    /// </summary>
    private static readonly string[] ChestKeys = BuildChestKeys();

    private static string[] BuildChestKeys()
    {
        var keys = new string[ChestCount];
        keys[0] = "chest";
        for (int i = 1; i < ChestCount; i++) keys[i] = "chest" + i;
        return keys;
    }

    /// <summary>The key of chest number n: "chest" for 0, "chest1" to "chest18".</summary>
    public static string Chest(int n) => ChestKeys[n];

    /// <summary>The scene object of chest number n: "Chest" for 0, "Chest1" to "Chest18".</summary>
    public static string ChestObjectName(int n) => n == 0 ? "Chest" : "Chest" + n;

    /// <summary>The key of episode 1 to 4's finished flag.</summary>
    public static string EpisodeFinished(int episode) => episode switch
    {
        1 => Episode1Finished,
        2 => Episode2Finished,
        3 => Episode3Finished,
        4 => Episode4Finished,
        _ => throw new ArgumentOutOfRangeException(nameof(episode), episode, "Episodes are numbered 1 to 4."),
    };

    /// <summary>
    /// The 21 keys the episode snapshots copy, in their order; "VARIANT1" or "VARIANT2" appended
    /// names the snapshot key. True where the key holds a text.
    /// </summary>
    public static readonly (string Key, bool IsText)[] Snapshot =
    {
        (Coin, false), (HealthText, true), (HealthPriceText, true), (HealthLevel, false), (HealthPrice, false),
        (ArmourText, true), (ArmourPriceText, true), (ArmourLevel, false), (ArmourPrice, false),
        (SwordDamage, false), (SwordText, true), (SwordPriceText, true), (SwordLevel, false), (SwordPrice, false),
        (Explanation, true), (SkillPriceText, true), (SkillLevel, false), (SkillPrice, false),
        (ArmourTimer, false), (Health, false), (Power, false),
    };

    /// <summary>
    /// Ending "yenisahne 4" copies "coin" to "coinVARIANT1"; restarting episode 3 copies it back.
    /// </summary>
    public const string AfterEpisode2 = "VARIANT1";
    /// <summary>
    /// Taken when "yenisahne 5" ends and given back by the restart of episode 4.
    /// </summary>
    public const string AfterEpisode3 = "VARIANT2";
}
