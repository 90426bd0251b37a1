namespace Tharvalis.Engine;

public sealed partial class SettingsStore
{
    /// <summary>
    /// A store of a copied world: the same keys and values and the same rules, kept in memory
    /// only. Nothing a copied world writes ever reaches the disk.
    /// </summary>
    internal SettingsStore CopyInMemory(GraphCloner cloner)
    {
        EnsureLoaded();
        var copy = new SettingsStore(new MemoryStorage(), (GameLog)cloner.Copy(log)!);
        foreach (var kv in entries) copy.entries[kv.Key] = kv.Value;
        copy.loaded = true;
        copy.changes = changes;
        copy.savedChanges = savedChanges;
        copy.retryAfterFailure = retryAfterFailure;
        copy.lastSaveFailed = lastSaveFailed;
        copy.savingDisabled = savingDisabled;
        copy.keptCopy = keptCopy;
        copy.Problem = Problem;
        copy.loadRule = (Func<string, SettingValue, SettingValue>?)cloner.Copy(loadRule);
        copy.keyRule = (Func<string, SavedKey?>?)cloner.Copy(keyRule);
        return copy;
    }
}
