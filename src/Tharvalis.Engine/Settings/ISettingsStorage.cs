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
    /// Saves are slow enough (disk work) to be written off the frame, by one background writer
    /// at a time; <see cref="Save"/> is then called on a thread-pool thread, never twice at once.
    /// </summary>
    bool SavesInBackground => false;

    /// <summary>
    /// The saved entries; empty when nothing has been saved yet. Throws
    /// <see cref="InvalidDataException"/> when saved data was read but is damaged or of an
    /// unknown format, and any other exception when it cannot be read at all.
    /// </summary>
    IReadOnlyDictionary<string, SettingValue> Load();

    /// <summary>
    /// Replaces the saved data with <paramref name="entries"/> all at once: whether it fails or
    /// the process dies midway, what was saved before stays whole.
    /// </summary>
    void Save(IReadOnlyDictionary<string, SettingValue> entries);

    /// <summary>
    /// Moves the saved data out of the way (damaged, or about to be written over) so that later
    /// saves do not overwrite it. Returns where it went, or null when there was nothing to move.
    /// Throws when it cannot be moved.
    /// </summary>
    string? KeepAside();
}
