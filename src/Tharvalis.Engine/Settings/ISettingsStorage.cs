namespace Tharvalis.Engine;

/// <summary>
/// Where the settings store keeps its data between runs. The store reads it once, on first
/// use, and writes the whole key set back whenever it changed.
/// </summary>
public partial interface ISettingsStorage
{
    /// <summary>Where the data lives, for log lines (a file path, "memory").</summary>
    string Description { get; }

    /// <summary>
    /// The saved entries; empty when nothing has been saved yet. Throws when saved data exists
    /// but cannot be read (damaged, of an unknown format, not readable).
    /// </summary>
    IReadOnlyDictionary<string, SettingValue> Load();

    /// <summary>
    /// Replaces the saved data with <paramref name="entries"/> all at once: whether it fails or
    /// the process dies midway, what was saved before stays whole.
    /// </summary>
    void Save(IReadOnlyDictionary<string, SettingValue> entries);

    /// <summary>
    /// After a failed <see cref="Load"/>: moves the unreadable data out of the way so that later
    /// saves do not overwrite it. Returns where it went, or null when there was nothing to move.
    /// Throws when it cannot be moved.
    /// </summary>
    string? KeepAside();
}
