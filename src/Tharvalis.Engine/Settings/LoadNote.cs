namespace Tharvalis.Engine;

/// <summary>What went wrong with one saved entry, and what the load made of it.</summary>
public enum LoadIssue : byte
{
    /// <summary>The key appears more than once; the last one is kept.</summary>
    Duplicate,

    /// <summary>The value is not of its section's kind (null, a text among numbers, a fraction among integers): it is left out.</summary>
    Unusable,

    /// <summary>A number beyond what 32 bits hold, read as the nearest value they do.</summary>
    Clamped,

    /// <summary>A whole section of the file is not a list of entries: its entries are lost.</summary>
    BadSection,

    /// <summary>The value is of another kind than the game's key: it takes the new-game value.</summary>
    WrongKind,

    /// <summary>The value is outside what the game works with: it is read inside its range.</summary>
    OutOfRange,

    /// <summary>An unusable value took the key's new-game value.</summary>
    NewGameValue,
}

/// <summary>One saved entry that could not be read as it stood, and what became of it.</summary>
public readonly record struct LoadNote(string Key, LoadIssue Issue);
