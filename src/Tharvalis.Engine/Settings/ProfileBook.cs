namespace Tharvalis.Engine;

/// <summary>
/// The profiles as the game uses them: the shelf they live on and the world's store, which
/// always holds the progress of the profile played. Choosing, copying and deleting save the
/// store first where it matters and move it to the profile played after. Each operation returns
/// null when it worked, else the reason it did not (the shelf is then as it was).
/// </summary>
public sealed class ProfileBook
{
    private readonly SettingsStore store;

    public ProfileBook(IProfileShelf shelf, SettingsStore store)
    {
        Shelf = shelf;
        this.store = store;
    }

    public IProfileShelf Shelf { get; }

    public int Count => Shelf.Count;

    public int Current => Shelf.Current;

    /// <summary>The first start of a player: no profile was ever chosen, and the game asks for one.</summary>
    public bool FirstStart => !Shelf.Chosen && !SkipFirstStart;

    /// <summary>Runs nobody sits at (headless, scripted) play profile 1 unasked.</summary>
    public bool SkipFirstStart { get; set; }

    /// <summary>Raised each time the store moves to another profile's progress (the menu is built again).</summary>
    public int StoreSwitches { get; private set; }

    /// <summary>Raised by every change of a profile (the pages showing them redraw).</summary>
    public int Version { get; private set; }

    /// <summary>Plays <paramref name="slot"/> from now on (an empty slot starts a new profile).</summary>
    public string? Choose(int slot) => Do(() =>
    {
        bool same = slot == Shelf.Current;
        // The progress played is on the disk before the shelf names another one.
        if (!same) SaveNow();
        Shelf.Choose(slot);
        if (!same) Switch(slot, saveFirst: false);
    });

    public string? Rename(int slot, string name) => Do(() => Shelf.Rename(slot, name));

    /// <summary>Copies a profile's progress and name into another slot (over what it held).</summary>
    public string? Copy(int from, int to) => Do(() =>
    {
        // The profile played is copied as it stands now.
        if (from == Shelf.Current) SaveNow();
        // Nothing of the profile it replaces may still be on its way to the disk.
        if (to == Shelf.Current) store.WaitForSave();
        Shelf.Copy(from, to);
        if (to == Shelf.Current) Switch(to, saveFirst: false);
    });

    /// <summary>Deletes a profile; deleting the one played moves play to another profile, or to a new one in the same slot.</summary>
    public string? Delete(int slot) => Do(() =>
    {
        bool played = slot == Shelf.Current;
        if (played) store.WaitForSave();
        Shelf.Delete(slot);
        if (!played) return;
        int next = Shelf.Current;
        if (!Shelf.InUse(next)) Shelf.Choose(next);
        Switch(next, saveFirst: false);
    });

    /// <summary>Saves the progress played now; throws when it cannot be saved (the change is not made then).</summary>
    private void SaveNow()
    {
        store.Flush();
        if (store.IsDirty && !store.SavingDisabled) throw new IOException($"the progress played could not be saved to {store.Storage.Description}");
    }

    private void Switch(int slot, bool saveFirst)
    {
        store.SwitchStorage(Shelf.StorageOf(slot), saveFirst);
        StoreSwitches++;
    }

    /// <summary>The saved progress of a profile, as its file holds it (the one played: as the store holds it now); null when it cannot be read.</summary>
    public IReadOnlyDictionary<string, SettingValue>? Peek(int slot)
    {
        if (!Shelf.InUse(slot)) return null;
        if (slot == Shelf.Current)
        {
            var d = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
            foreach (var kv in store.Entries) d[kv.Key] = kv.Value;
            return d;
        }
        try
        {
            return Shelf.StorageOf(slot).Load(new List<LoadNote>());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return null;
        }
    }

    private string? Do(Action change)
    {
        try
        {
            change();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
        finally
        {
            Version++;
        }
    }
}
