namespace Tharvalis.Game.State;

/// <summary>
/// A file of the game's shipped data that is missing, damaged or holds a wrong entry. The message
/// names the file and the entry, so the game can start with one clear line instead of a crash later.
/// </summary>
public sealed class ContentException : Exception
{
    public ContentException(string file, string? entry, string problem, Exception? inner = null, int line = 0)
        : base(file + (line > 0 ? ": line " + line : "") + (entry != null ? ": entry \"" + entry + "\"" : "") + ": " + problem, inner)
    {
        File = file;
        Entry = entry;
        Line = line;
    }

    /// <summary>The file, as named below the data folder (for example "texts/en.json").</summary>
    public string File { get; }

    /// <summary>The entry of the file at fault, or null when the file as a whole is.</summary>
    public string? Entry { get; }

    /// <summary>The line of the file at fault (1 for the first), or 0 where the file does not say.</summary>
    public int Line { get; }
}
