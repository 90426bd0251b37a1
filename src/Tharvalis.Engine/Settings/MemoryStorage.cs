namespace Tharvalis.Engine;

/// <summary>
/// Keeps the data in memory only (tests, and runs that must not touch the disk). Share one
/// between two worlds to play "the next run of the application". It counts saves, holds a
/// snapshot of what was saved last, and can act out data that cannot be read.
/// </summary>
public sealed partial class MemoryStorage : ISettingsStorage
{
    private Dictionary<string, SettingValue> saved;

    public MemoryStorage() => saved = new Dictionary<string, SettingValue>(StringComparer.Ordinal);

    /// <summary>Storage that already holds these entries, as if saved by an earlier run.</summary>
    public MemoryStorage(IEnumerable<KeyValuePair<string, SettingValue>> entries)
    {
        saved = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        foreach (var e in entries) saved[e.Key] = e.Value;
    }

    public string Description => "memory";

    /// <summary>What was saved last (or given at construction), as a copy made at that moment.</summary>
    public IReadOnlyDictionary<string, SettingValue> Snapshot => saved;

    public int SaveCount { get; private set; }

    public int LoadCount { get; private set; }

    /// <summary>When set, <see cref="Load"/> throws as for damaged data, until <see cref="KeepAside"/> is called.</summary>
    public bool Unreadable { get; set; }

    /// <summary>When set, <see cref="Load"/> throws as for data that cannot be read at all (no permission, an I/O error).</summary>
    public bool CannotRead { get; set; }

    /// <summary>When set, <see cref="KeepAside"/> throws as for data that cannot be moved.</summary>
    public bool CannotKeepAside { get; set; }

    /// <summary>When set, <see cref="Save"/> throws (a full disk) and keeps the old snapshot.</summary>
    public bool FailSaves { get; set; }

    /// <summary>Entries moved aside by <see cref="KeepAside"/> (empty when nothing was).</summary>
    public IReadOnlyDictionary<string, SettingValue> KeptAside { get; private set; } = new Dictionary<string, SettingValue>();

    public IReadOnlyDictionary<string, SettingValue> Load()
    {
        LoadCount++;
        if (CannotRead) throw new UnreadableFileException("permission denied");
        if (Unreadable) throw new InvalidDataException("the stored data is damaged");
        return new Dictionary<string, SettingValue>(saved, StringComparer.Ordinal);
    }

    public void Save(IReadOnlyDictionary<string, SettingValue> entries)
    {
        if (FailSaves) throw new IOException("no space left on the device");
        SaveCount++;
        var copy = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        foreach (var e in entries) copy[e.Key] = e.Value;
        saved = copy;
    }

    public string? KeepAside()
    {
        if (CannotKeepAside) throw new IOException("the stored data cannot be moved");
        if (!Unreadable && saved.Count == 0) return null;
        KeptAside = saved;
        saved = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        Unreadable = false;
        return "memory (kept aside)";
    }
}
