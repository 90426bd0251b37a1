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
    /// As <see cref="Load"/>, but entries that cannot be read as they stand are read as well as
    /// they can be (or left out), each added to <paramref name="notes"/>; only data that cannot be
    /// read as a whole throws.
    /// </summary>
    IReadOnlyDictionary<string, SettingValue> Load(List<LoadNote> notes) => Load();

    /// <summary>
    /// Keeps a copy of the saved data as it is now, beside it (before a repaired version is saved
    /// over it). Returns where the copy went, or null when there is nothing to copy. Throws when
    /// it cannot be copied.
    /// </summary>
    string? KeepCopy() => null;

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
