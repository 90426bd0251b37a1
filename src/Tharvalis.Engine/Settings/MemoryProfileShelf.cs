/*
 * Holds each profile as a storage and a name at the same index, slot minus one, where a null name
 * marks an empty slot and "" an unnamed profile. Public methods turn the slot into an index first,
 * so a bad slot throws before anything changes. Filling, copying over or deleting a slot puts a
 * new storage object there, so callers must ask StorageOf again afterwards.
 */
namespace Tharvalis.Engine;

/// <summary>Profiles kept in memory only (tests, and runs that must not touch the disk); slot 1 holds the storage it is given.</summary>
public sealed class MemoryProfileShelf : IProfileShelf
{
    private readonly ISettingsStorage[] storages;
    private readonly string?[] names;

    public MemoryProfileShelf(ISettingsStorage? first = null, int count = ProfileShelf.SlotCount)
    {
        storages = new ISettingsStorage[count];
        names = new string?[count];
        storages[0] = first ?? new MemoryStorage();
        for (int i = 1; i < count; i++) storages[i] = new MemoryStorage();
        names[0] = "";
    }

    public int Count => storages.Length;

    public int Current { get; private set; } = 1;

    /// <summary>
    /// Starts true, so a first start is played only when a caller sets it to false.
    /// </summary>
    public bool Chosen { get; set; } = true;

    public bool InUse(int slot) => names[Index(slot)] != null;

    public string NameOf(int slot) => names[Index(slot)] ?? "";

    public ISettingsStorage StorageOf(int slot) => storages[Index(slot)];

    public void Choose(int slot)
    {
        int i = Index(slot);
        // As on the disk: a first start that chooses another slot leaves profile 1 unmade.
        if (!Chosen && slot != 1) names[0] = null;
        // On a first start, Choose(2) empties slot 1 and gives slot 2 a fresh storage; choosing
        // slot 1 later replaces its storage too.
        if (names[i] == null)
        {
            storages[i] = new MemoryStorage();
            names[i] = "";
        }
        Current = slot;
        Chosen = true;
    }

    public void Rename(int slot, string name)
    {
        int i = Index(slot);
        if (names[i] == null) throw new IOException($"profile {slot} is empty");
        names[i] = ProfileShelf.CleanName(name);
    }

    public void Copy(int from, int to)
    {
        int f = Index(from), t = Index(to);
        if (names[f] == null) throw new IOException($"profile {from} is empty");
        if (f == t) return;
        // Load runs before either array is changed, so when it throws the target keeps its
        // profile.
        storages[t] = new MemoryStorage(storages[f].Load());
        names[t] = names[f];
    }

    public void Delete(int slot)
    {
        int i = Index(slot);
        storages[i] = new MemoryStorage();
        // Current stays on a deleted slot; ProfileBook.Delete then finds it empty and chooses it
        // again as a new profile.
        names[i] = null;
    }

    private int Index(int slot) =>
        slot >= 1 && slot <= storages.Length ? slot - 1 : throw new ArgumentOutOfRangeException(nameof(slot), slot, "no such profile");
}
