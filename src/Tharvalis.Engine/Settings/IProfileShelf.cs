namespace Tharvalis.Engine;

/// <summary>
/// Where the player's profiles live: a few numbered slots, each with a name and saved progress
/// of its own (the options stay shared). Slots count from 1. Every change is written at once and
/// whole, so a crash or a power cut leaves the shelf as it was before the change or after it.
/// An operation that cannot be done throws <see cref="IOException"/> (or
/// <see cref="UnauthorizedAccessException"/>) with the reason and changes nothing it has not
/// finished.
/// </summary>
public interface IProfileShelf
{
    /// <summary>How many slots there are.</summary>
    int Count { get; }

    /// <summary>The slot whose progress is played.</summary>
    int Current { get; }

    /// <summary>The player has chosen a profile at least once (false on a first start).</summary>
    bool Chosen { get; }

    /// <summary>The slot holds a profile.</summary>
    bool InUse(int slot);

    /// <summary>The name the player gave the profile ("" until named: the game shows its own).</summary>
    string NameOf(int slot);

    /// <summary>The saved progress of the slot (empty for an empty slot).</summary>
    ISettingsStorage StorageOf(int slot);

    /// <summary>Makes the slot the one played; an empty slot becomes a new profile with no progress.</summary>
    void Choose(int slot);

    /// <summary>Names the profile of the slot (which must be in use).</summary>
    void Rename(int slot, string name);

    /// <summary>Makes <paramref name="to"/> a copy of <paramref name="from"/>: its progress and its name.</summary>
    void Copy(int from, int to);

    /// <summary>Removes the profile of the slot and its progress; the slot is empty after.</summary>
    void Delete(int slot);
}
