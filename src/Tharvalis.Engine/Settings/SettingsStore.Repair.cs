namespace Tharvalis.Engine;

/// <summary>Saved data read entry by entry: what cannot be used as it stood is repaired alone, and said.</summary>
public sealed partial class SettingsStore
{
    /// <summary>
    /// Puts the loaded entries through the game's rules: an unreadable entry or one of the wrong
    /// kind takes its key's new-game value (or is left out when a new game does not write it), a
    /// number outside its range is clamped, everything else stays. What changed is said in one
    /// line naming the keys, after the data as found is copied aside.
    /// </summary>
    private void Repair()
    {
        var notes = new List<LoadNote>();
        foreach (var note in loadNotes)
        {
            if (note.Issue != LoadIssue.Unusable) { notes.Add(note); continue; }
            if (keyRule?.Invoke(note.Key) is { NewGame: { } fresh })
            {
                entries[note.Key] = fresh;
                notes.Add(note with { Issue = LoadIssue.NewGameValue });
            }
            else notes.Add(note);
        }
        loadNotes.Clear();
        // Left for rules that may come later: unusable entries the rules did not know yet.
        if (keyRule == null)
            foreach (var note in notes)
                if (note.Issue == LoadIssue.Unusable) loadNotes.Add(note);

        List<KeyValuePair<string, SettingValue>>? changed = null;
        List<string>? removed = null;
        foreach (var kv in entries)
        {
            var v = kv.Value;
            if (keyRule?.Invoke(kv.Key) is { } known && known.Kind != v.Kind)
            {
                notes.Add(new LoadNote(kv.Key, LoadIssue.WrongKind));
                if (known.NewGame is { } fresh) v = fresh;
                else
                {
                    (removed ??= new()).Add(kv.Key);
                    continue;
                }
            }
            if (loadRule != null)
            {
                var clamped = loadRule(kv.Key, v);
                if (clamped != v)
                {
                    if (!notes.Contains(new LoadNote(kv.Key, LoadIssue.Clamped))) notes.Add(new LoadNote(kv.Key, LoadIssue.OutOfRange));
                    v = clamped;
                }
            }
            if (v != kv.Value) (changed ??= new()).Add(new(kv.Key, v));
        }
        if (changed != null) foreach (var kv in changed) entries[kv.Key] = kv.Value;
        if (removed != null) foreach (var key in removed) entries.Remove(key);
        if (notes.Count == 0) return;

        string? copy = null;
        string? copyProblem = null;
        if (!keptCopy && !savingDisabled)
        {
            try
            {
                copy = storage.KeepCopy();
                keptCopy = true;
            }
            catch (Exception e)
            {
                // Without a copy the file as found is never written over.
                copyProblem = e.Message;
                savingDisabled = true;
            }
        }
        // The repaired progress is saved at the end of the frame (over a file that is kept).
        if (!savingDisabled) Changed();
        Report(RepairLine(notes, copy, copyProblem));
    }

    private string RepairLine(List<LoadNote> notes, string? copy, string? copyProblem)
    {
        const int named = 12;
        var parts = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        int more = 0;
        foreach (var note in notes)
        {
            if (!seen.Add(note.Key + "/" + note.Issue)) continue;
            if (parts.Count == named) { more++; continue; }
            parts.Add("\"" + QuotedText.Quote(note.Key, 40) + "\" " + Describe(note));
        }
        string line = $"Saved progress in {storage.Description} was repaired entry by entry, every other key kept: {string.Join("; ", parts)}";
        if (more > 0) line += $"; and {more} more";
        if (copy != null) line += $"; the file as found is kept as {copy}";
        if (copyProblem != null) line += $"; the file as found could not be copied aside ({copyProblem}), so this run will not save over it";
        return line + ".";
    }

    private string Describe(LoadNote note)
    {
        entries.TryGetValue(note.Key, out var now);
        string value = now.Kind == SettingKind.String ? "\"" + QuotedText.Quote(now.String, 40) + "\"" : now.ToString();
        return note.Issue switch
        {
            LoadIssue.Duplicate => "appeared more than once (the last kept)",
            LoadIssue.Unusable => "could not be read (left out)",
            LoadIssue.NewGameValue => $"could not be read (new-game value {value})",
            LoadIssue.WrongKind => entries.ContainsKey(note.Key) ? $"was of the wrong kind (new-game value {value})" : "was of the wrong kind (left out)",
            LoadIssue.Clamped or LoadIssue.OutOfRange => entries.ContainsKey(note.Key) ? $"was out of range (now {value})" : "was out of range",
            LoadIssue.BadSection => "section was not a list of entries (its entries are lost)",
            _ => note.Issue.ToString(),
        };
    }

    private void SetAside(Exception problem)
    {
        string? aside;
        try
        {
            aside = storage.KeepAside();
        }
        catch (Exception e)
        {
            savingDisabled = true;
            Report($"Saved progress in {storage.Description} is damaged ({problem.Message}) and could not be kept aside ({e.Message}); " +
                   "starting from empty progress, which will not be saved in this run.");
            return;
        }
        Report(aside == null
            ? $"Saved progress in {storage.Description} is damaged ({problem.Message}); starting from empty progress."
            : $"Saved progress in {storage.Description} is damaged ({problem.Message}); kept aside as {aside}; starting from empty progress.");
    }
}
