using Tharvalis.Engine;

namespace Tharvalis.Game.State;

/// <summary>
/// Every progress key the game keeps, with the kind of value it holds and the value a new game
/// starts it with: what a damaged entry of saved progress is repaired to. The new-game values
/// are the ones the new game's own writes leave; a snapshot key starts as its base key does;
/// "tharvalismaxcan" and "continueIptal" are keys a new game does not write.
/// </summary>
public static class SavedKeys
{
    private static readonly Dictionary<string, SavedKey> Keys = Build();

    private static Dictionary<string, SavedKey> Build()
    {
        var store = SettingsStore.InMemory();
        SavedProgress.InitialiseNewGame(store);
        var keys = new Dictionary<string, SavedKey>(StringComparer.Ordinal);
        foreach (var kv in store.Entries) keys[kv.Key] = new SavedKey(kv.Value.Kind, kv.Value);
        foreach (var (key, isText) in SaveKeys.Snapshot)
        {
            var start = keys[key];
            keys[key + SaveKeys.AfterEpisode2] = start;
            keys[key + SaveKeys.AfterEpisode3] = start;
        }
        keys[SaveKeys.MaxHealth] = new SavedKey(SettingKind.Int, null);
        keys[SaveKeys.ContinueCancelled] = new SavedKey(SettingKind.String, null);
        return keys;
    }

    /// <summary>The key's kind and new-game value, or null for a key that is not the game's.</summary>
    public static SavedKey? Of(string key) => Keys.TryGetValue(key, out var k) ? k : null;

    /// <summary>The new-game values, key by key (the keys a new game writes).</summary>
    public static IEnumerable<KeyValuePair<string, SettingValue>> NewGame()
    {
        foreach (var kv in Keys)
            if (kv.Value.NewGame is { } v && !kv.Key.EndsWith(SaveKeys.AfterEpisode2, StringComparison.Ordinal) &&
                !kv.Key.EndsWith(SaveKeys.AfterEpisode3, StringComparison.Ordinal))
                yield return new(kv.Key, v);
    }
}
