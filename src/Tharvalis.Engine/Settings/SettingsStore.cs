namespace Tharvalis.Engine;

/// <summary>
/// The persisted key-value store of saved progress: integers, floats and texts by key.
/// <para>
/// Keys are compared exactly (case-sensitive, ordinal), so "chest" and "Chest" differ and
/// Turkish letters such as the dotless ı are kept as written. A key holds one value of one
/// kind; writing a value of another kind replaces it. Reads answer from memory and never
/// touch the disk: a missing key, or a key that holds a value of another kind, reads as the
/// default given (0, 0f or "" unless the caller says otherwise).
/// </para>
/// <para>
/// The stored data is read on first use. Any write that changes the store marks it dirty;
/// the world saves a dirty store at the end of the frame, on scene load and on quit. A write
/// of the value a key already holds changes nothing and saves nothing. A storage on the disk is
/// written off the frame: the end of a frame hands a snapshot to the background writer (or, while
/// it is still busy, a later frame hands the newest state), and scene loads and quitting wait
/// until everything is written.
/// </para>
/// <para>
/// Saved data is read entry by entry: an entry that cannot be used as it stood (out of range,
/// of the wrong kind, unreadable, given twice) is repaired alone by the game's rules
/// (<see cref="SetLoadRules"/>), every other entry is kept, the data as found is copied aside and
/// one line names the keys. Only data that cannot be read as a whole (not a JSON document, not
/// progress: <see cref="InvalidDataException"/>) is kept aside by the storage; the store then
/// starts empty and saves as usual. Data that
/// cannot be read at all (no permission, a folder or device in the file's place, an I/O error)
/// is left untouched and the run goes on from empty progress without saving, so nothing is
/// overwritten. Either way <see cref="Problem"/> holds the one line that tells the player. A
/// save that fails is reported once and tried again on the next change, on scene load and on
/// quit.
/// </para>
/// </summary>
public sealed partial class SettingsStore
{
    private ISettingsStorage storage;
    private readonly GameLog log;
    private readonly Dictionary<string, SettingValue> entries = new(StringComparer.Ordinal);
    private SaveWriter writer;
    private bool loaded;

    // Every change counts up; the store is dirty until a save of the latest count has worked.
    private long changes;
    private long savedChanges;

    // After a failed save the end-of-frame flush waits for the next change before it tries
    // again, so a full disk costs one attempt (and one log line) per change, not one per frame.
    private bool retryAfterFailure;
    private bool lastSaveFailed;

    // Data that could not be read, or damaged data that could not be moved aside, is never
    // overwritten in this run.
    private bool savingDisabled;

    private Func<string, SettingValue, SettingValue>? loadRule;
    private Func<string, SavedKey?>? keyRule;

    // Entries of the saved data that could not be used as they stood, until the game's rules have looked at them.
    private readonly List<LoadNote> loadNotes = new();
    private bool keptCopy;

    /// <summary>A store in memory of its own, saved nowhere (to work out what a run of writes leaves).</summary>
    public static SettingsStore InMemory() => new(new MemoryStorage(), new GameLog());

    internal SettingsStore(ISettingsStorage storage, GameLog log)
    {
        this.storage = storage;
        this.log = log;
        writer = new SaveWriter(storage);
    }

    /// <summary>There are writes that have not been saved yet.</summary>
    public bool IsDirty => changes != savedChanges;

    /// <summary>Saving is off for this run (saved data that cannot be read is never overwritten).</summary>
    public bool SavingDisabled
    {
        get
        {
            EnsureLoaded();
            return savingDisabled;
        }
    }

    /// <summary>The last save failed (it is tried again on the next change).</summary>
    public bool LastSaveFailed => lastSaveFailed;

    /// <summary>The line that tells the player saved progress could not be read or saved, or null; the window shows it.</summary>
    public string? Problem { get; private set; }

    /// <summary>
    /// The rule every loaded value passes through (the game keeps saved numbers inside what it
    /// can hold). Values loaded already are put through it at once.
    /// </summary>
    public void SetLoadRule(Func<string, SettingValue, SettingValue> rule) => SetLoadRules(rule, keyRule);

    /// <summary>
    /// The rules saved data is read by, entry by entry: <paramref name="clamp"/> keeps every value
    /// inside what the game can hold, and <paramref name="keys"/> tells the game's own keys (their
    /// kind and new-game value), so that an entry of the wrong kind or one that could not be read
    /// takes its new-game value while every other entry, the unknown keys included, is kept as it
    /// is. Data loaded already is put through them at once. Each repair is said in one line, and
    /// the saved data as it was found is copied aside before the repaired version is saved.
    /// </summary>
    public void SetLoadRules(Func<string, SettingValue, SettingValue> clamp, Func<string, SavedKey?>? keys)
    {
        ArgumentNullException.ThrowIfNull(clamp);
        loadRule = clamp;
        keyRule = keys;
        if (loaded) Repair();
    }

    /// <summary>Says a repair of saved progress the game made (one line, on the console and on screen).</summary>
    public void ReportRepair(string line) => Report(line);

    /// <summary>
    /// Moves the saved data out of the way before the game writes over it (saved progress that
    /// is not a finished new game). Returns where it went, or null when nothing was saved; when
    /// it cannot be moved, saving stops for this run.
    /// </summary>
    public string? KeepAsideSaved(string why)
    {
        EnsureLoaded();
        if (savingDisabled) return null;
        writer.WaitIdle();
        Collect();
        string? aside;
        try
        {
            aside = storage.KeepAside();
        }
        catch (Exception e)
        {
            savingDisabled = true;
            Report($"Saved progress in {storage.Description} {why} and could not be kept aside ({e.Message}); it is left as it is and this run will not be saved.");
            return null;
        }
        if (aside != null) log.Write($"Saved progress in {storage.Description} {why}; kept aside as {aside}.");
        return aside;
    }

    /// <summary>Number of keys.</summary>
    public int Count
    {
        get
        {
            EnsureLoaded();
            return entries.Count;
        }
    }

    // ---------------------------------------------------------------- reads

    /// <summary>The integer under <paramref name="key"/>; <paramref name="defaultValue"/> when the key is missing or holds a float or a text.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, SettingKind.Int, out var v) ? v.Int : defaultValue;

    /// <summary>The float under <paramref name="key"/>; <paramref name="defaultValue"/> when the key is missing or holds an integer or a text.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, SettingKind.Float, out var v) ? v.Float : defaultValue;

    /// <summary>The text under <paramref name="key"/>; <paramref name="defaultValue"/> when the key is missing or holds a number.</summary>
    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, SettingKind.String, out var v) ? v.String : defaultValue;

    /// <summary>The key holds a value of any kind.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        EnsureLoaded();
        return entries.ContainsKey(key);
    }

    /// <summary>The kind of value the key holds, or null when it holds none.</summary>
    public SettingKind? KindOf(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        EnsureLoaded();
        return entries.TryGetValue(key, out var v) ? v.Kind : null;
    }

    /// <summary>The value under the key, of whatever kind.</summary>
    public bool TryGetValue(string key, out SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        EnsureLoaded();
        return entries.TryGetValue(key, out value);
    }

    /// <summary>Every key with its value, in ordinal key order (the state dump, tools; allocates).</summary>
    public IReadOnlyList<KeyValuePair<string, SettingValue>> Entries
    {
        get
        {
            EnsureLoaded();
            var list = new List<KeyValuePair<string, SettingValue>>(entries);
            list.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key));
            return list;
        }
    }

    private bool TryGet(string key, SettingKind kind, out SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        EnsureLoaded();
        return entries.TryGetValue(key, out value) && value.Kind == kind;
    }

    // ---------------------------------------------------------------- writes

    public void SetInt(string key, int value) => Set(key, SettingValue.OfInt(value));

    public void SetFloat(string key, float value) => Set(key, SettingValue.OfFloat(value));

    /// <summary>Stores a text; null is stored as the empty text.</summary>
    public void SetString(string key, string? value) => Set(key, SettingValue.OfString(value));

    /// <summary>Removes the key; it reads again as never written.</summary>
    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        EnsureLoaded();
        if (entries.Remove(key)) Changed();
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        EnsureLoaded();
        if (entries.Count == 0) return;
        entries.Clear();
        Changed();
    }

    private void Set(string key, SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        EnsureLoaded();
        if (entries.TryGetValue(key, out var old) && old == value) return;
        entries[key] = value;
        Changed();
    }

    private void Changed()
    {
        changes++;
        retryAfterFailure = false;
    }

    // ---------------------------------------------------------------- persistence

    /// <summary>
    /// Saves the store now when it has unsaved writes (scene load, quit), even right after a
    /// failed save, and waits until the disk has it.
    /// </summary>
    public void Flush()
    {
        writer.WaitIdle();
        Collect();
        if (IsDirty && !savingDisabled && writer.TryStart(entries, changes))
        {
            writer.WaitIdle();
            Collect();
        }
    }

    /// <summary>
    /// Saves what is unsaved to the storage used so far and then keeps the store in
    /// <paramref name="next"/> (another profile): its data is read on the next use, through the
    /// same rules. A save that fails first leaves the store where it was and throws. Without
    /// <paramref name="saveFirst"/> (the profile was deleted) what was not saved is dropped.
    /// </summary>
    public void SwitchStorage(ISettingsStorage next, bool saveFirst = true)
    {
        ArgumentNullException.ThrowIfNull(next);
        if (saveFirst) Flush();
        else WaitForSave();
        if (saveFirst && IsDirty && !savingDisabled) throw new IOException($"the progress could not be saved to {storage.Description} first");
        storage = next;
        writer = new SaveWriter(next);
        entries.Clear();
        loadNotes.Clear();
        loaded = false;
        changes = savedChanges = 0;
        retryAfterFailure = lastSaveFailed = savingDisabled = keptCopy = false;
        Problem = null;
    }

    /// <summary>Where the store keeps its data now.</summary>
    public ISettingsStorage Storage => storage;

    /// <summary>Waits for a save in flight and takes its outcome, without starting another (tests, tools).</summary>
    public void WaitForSave()
    {
        writer.WaitIdle();
        Collect();
    }

    /// <summary>
    /// End of frame: takes the outcome of a save the writer finished, and hands over the newest
    /// state when a write changed the store since the last save (or since the last failed attempt).
    /// </summary>
    internal void FlushIfDirty()
    {
        Collect();
        if (IsDirty && !retryAfterFailure && !savingDisabled) writer.TryStart(entries, changes);
    }

    /// <summary>The outcome of a finished save: the store is clean up to what it saved, or the failure is reported (once).</summary>
    private void Collect()
    {
        if (!writer.TryTakeOutcome(out long version, out var error)) return;
        if (error == null)
        {
            if (version > savedChanges) savedChanges = version;
            retryAfterFailure = false;
            if (lastSaveFailed)
            {
                Problem = null;
                log.Problem($"Saved progress written again to {storage.Description}.");
            }
            lastSaveFailed = false;
        }
        else
        {
            // Tried again at the next change, scene load or quit.
            if (version == changes) retryAfterFailure = true;
            if (!lastSaveFailed) Report($"Saved progress could not be written to {storage.Description} ({error.Message}); the game goes on and tries again.");
            lastSaveFailed = true;
        }
    }

    private void Report(string line)
    {
        Problem = line;
        log.Problem(line);
    }

    private void EnsureLoaded()
    {
        if (loaded) return;
        loaded = true;
        IReadOnlyDictionary<string, SettingValue> data;
        try
        {
            data = storage.Load(loadNotes);
        }
        catch (InvalidDataException e)
        {
            loadNotes.Clear();
            SetAside(e);
            return;
        }
        catch (Exception e)
        {
            loadNotes.Clear();
            savingDisabled = true;
            Report($"Saved progress in {storage.Description} cannot be read ({e.Message}); it is left untouched and this run will not be saved.");
            return;
        }
        foreach (var kv in data) entries[kv.Key] = kv.Value;
        Repair();
    }
}
