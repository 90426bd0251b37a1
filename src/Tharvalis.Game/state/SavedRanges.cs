using Tharvalis.Engine;

namespace Tharvalis.Game.State;

/// <summary>
/// The one rule for saved numbers from outside the game's own writes (an edited or damaged
/// progress file): each numeric key is read inside the range the game can work with, without
/// overflowing (a sword damage of 2 147 483 647 would wrap an enemy's health round; a negative
/// level would index before a shop's first row). The episode snapshots of a key keep its range.
/// Texts and keys not listed are read as they are.
/// </summary>
public static class SavedRanges
{
    /// <summary>Coins: far above what can be earned, far below where adding a pickup overflows.</summary>
    public const int MaxCoins = 1_000_000_000;

    /// <summary>Health, power, damage and prices.</summary>
    public const int MaxAmount = 1_000_000;

    /// <summary>The highest shop level.</summary>
    public const int MaxLevel = 4;

    /// <summary>The longest shield recovery, in seconds.</summary>
    public const int MaxArmourTimer = 60;

    private static readonly Dictionary<string, (int Min, int Max)> Ranges = Build();

    private static Dictionary<string, (int Min, int Max)> Build()
    {
        var r = new Dictionary<string, (int, int)>(StringComparer.Ordinal)
        {
            [SaveKeys.FirstPlay] = (0, 1),
            [SaveKeys.Continue] = (0, 1),
            [SaveKeys.Coin] = (0, MaxCoins),
            [SaveKeys.Health] = (0, MaxAmount),
            [SaveKeys.MaxHealth] = (0, MaxAmount),
            [SaveKeys.Power] = (0, MaxAmount),
            [SaveKeys.SwordDamage] = (0, MaxAmount),
            [SaveKeys.ArmourTimer] = (0, MaxArmourTimer),
            [SaveKeys.HealthLevel] = (0, MaxLevel),
            [SaveKeys.ArmourLevel] = (0, MaxLevel),
            [SaveKeys.SwordLevel] = (0, MaxLevel),
            [SaveKeys.SkillLevel] = (0, MaxLevel),
            [SaveKeys.HealthPrice] = (0, MaxAmount),
            [SaveKeys.ArmourPrice] = (0, MaxAmount),
            [SaveKeys.SwordPrice] = (0, MaxAmount),
            [SaveKeys.SkillPrice] = (0, MaxAmount),
        };
        foreach (var (key, isText) in SaveKeys.Snapshot)
        {
            if (isText) continue;
            var range = r[key];
            r[key + SaveKeys.AfterEpisode2] = range;
            r[key + SaveKeys.AfterEpisode3] = range;
        }
        return r;
    }

    /// <summary>The range of a numeric key, or null when it has none.</summary>
    public static (int Min, int Max)? RangeOf(string key) => Ranges.TryGetValue(key, out var r) ? r : null;

    /// <summary>The value as the game reads it: an integer of a listed key inside its range, everything else unchanged.</summary>
    public static SettingValue Clamp(string key, SettingValue value)
    {
        if (value.Kind != SettingKind.Int || !Ranges.TryGetValue(key, out var r)) return value;
        int v = value.Int;
        return v < r.Min ? SettingValue.OfInt(r.Min) : v > r.Max ? SettingValue.OfInt(r.Max) : value;
    }

    /// <summary>
    /// Makes the store read saved progress entry by entry: every number through <see cref="Clamp"/>,
    /// and an entry of one of the game's keys that is of the wrong kind or cannot be read at its
    /// new-game value (<see cref="SavedKeys"/>); unknown keys are kept as they are.
    /// </summary>
    public static void Apply(SettingsStore store) => store.SetLoadRules(Clamp, SavedKeys.Of);
}
