using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Tharvalis.Engine;

/// <summary>
/// The profiles of a data folder. Profile 1's progress is "progress.json", the file every earlier
/// version of the game kept, where it stays; profiles 2 and 3 are "progress-2.json" and
/// "progress-3.json" beside it. Their names, which slots hold a profile and which one is played
/// are in "profiles.json":
/// <code>
/// { "format": 1, "current": 2,
///   "profiles": [ { "slot": 1, "name": "Ayla" }, { "slot": 2, "name": "" } ] }
/// </code>
/// A folder without "profiles.json" is a folder of a version before profiles: its progress is
/// profile 1, and writing the index (<see cref="Open"/> with <c>writeIndex</c>) is the whole
/// move, so nothing is copied and an interrupted move loses nothing. Every file goes through
/// <see cref="SafeFile.WriteAtomically(string, ReadOnlySpan{byte})"/>. A progress file counts
/// only while the index names its slot; a slot taken anew keeps a file it finds there aside
/// ("&lt;file&gt;.old-&lt;time&gt;") rather than reading or deleting it. An index that cannot be
/// used is kept aside ("profiles.json.unreadable-&lt;time&gt;") and made again from the progress
/// files there are; one that cannot be read at all is left alone and not written in that run.
/// </summary>
public sealed class ProfileShelf : IProfileShelf
{
    public const string FileName = "profiles.json";
    public const int SlotCount = 3;
    public const int FormatVersion = 1;

    /// <summary>The longest name a profile takes.</summary>
    public const int MaxNameLength = 14;

    private readonly string?[] names = new string?[SlotCount];
    // Typed by the interface: a snapshot of the world puts its in-memory storage in the place of the one played.
    private readonly ISettingsStorage[] storages = new ISettingsStorage[SlotCount];
    private readonly bool writeIndex;
    private bool readOnly;

    private ProfileShelf(string folder, bool writeIndex)
    {
        Folder = Path.GetFullPath(folder);
        IndexPath = Path.Combine(Folder, FileName);
        this.writeIndex = writeIndex;
        for (int i = 0; i < SlotCount; i++) storages[i] = new FileStorage(Folder, ProgressFileName(i + 1));
    }

    public string Folder { get; }

    public string IndexPath { get; }

    public int Count => SlotCount;

    public int Current { get; private set; } = 1;

    public bool Chosen { get; private set; }

    /// <summary>The clock that names kept-aside files (tests set it).</summary>
    internal Func<DateTime> UtcNow { get; set; } = static () => DateTime.UtcNow;

    /// <summary>The progress file of a slot: "progress.json" for profile 1, "progress-N.json" for the others.</summary>
    public static string ProgressFileName(int slot) =>
        slot == 1 ? FileStorage.DefaultFileName : "progress-" + slot.ToString(CultureInfo.InvariantCulture) + ".json";

    /// <summary>
    /// The profiles of <paramref name="folder"/>. With <paramref name="writeIndex"/> (a player's
    /// run) the index is written when it is missing or was made again; without it (headless and
    /// scripted runs) nothing is written until the player changes a profile. What was found
    /// wrong is said through <paramref name="log"/>.
    /// </summary>
    public static ProfileShelf Open(string folder, bool writeIndex, Action<string> log)
    {
        var shelf = new ProfileShelf(folder, writeIndex);
        shelf.Read(log);
        return shelf;
    }

    private void Read(Action<string> log)
    {
        byte[]? bytes;
        try
        {
            bytes = SafeFile.ReadAllBytes(IndexPath);
        }
        catch (UnreadableFileException e)
        {
            readOnly = true;
            FromFiles();
            // Nothing can be chosen in this run, so nothing is asked.
            Chosen = true;
            log($"profiles: {IndexPath} cannot be read ({e.Message}); it is left as it is, and profiles cannot be changed in this run.");
            return;
        }
        if (bytes == null)
        {
            // A folder of an earlier version: its progress becomes profile 1 as it is.
            FromFiles();
            if (Chosen && writeIndex && TrySave(log))
                log($"profiles: the saved progress in {ProgressPath(1)} is profile 1 now.");
            return;
        }
        try
        {
            Parse(bytes);
            Chosen = true;
        }
        catch (InvalidDataException e)
        {
            string? aside = null;
            try
            {
                aside = SafeFile.FreeName(IndexPath, ".unreadable-", UtcNow());
                File.Move(IndexPath, aside);
            }
            catch (Exception m) when (m is IOException or UnauthorizedAccessException)
            {
                readOnly = true;
                aside = null;
            }
            FromFiles();
            if (readOnly) Chosen = true;
            log(aside != null
                ? $"profiles: {IndexPath} is not the game's ({e.Message}); kept aside as {aside}, and the profiles are made again from the progress files."
                : $"profiles: {IndexPath} is not the game's ({e.Message}) and cannot be moved; it is left as it is, and profiles cannot be changed in this run.");
            if (aside != null && writeIndex) TrySave(log);
        }
    }

    /// <summary>Every slot with a progress file holds a profile (no names known); profile 1 is played.</summary>
    private void FromFiles()
    {
        for (int i = 0; i < SlotCount; i++)
            names[i] = SafeFile.KindOf(ProgressPath(i + 1)) != FileKind.Missing ? "" : null;
        Current = 1;
        for (int i = 0; i < SlotCount; i++)
        {
            if (names[i] == null) continue;
            Current = i + 1;
            break;
        }
        Chosen = names[0] != null || names[1] != null || names[2] != null;
        // A first start plays profile 1 until the player says otherwise.
        names[0] ??= "";
    }

    private void Parse(byte[] bytes)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(bytes.AsMemory(bytes.Length - SafeFile.WithoutByteOrderMark(bytes).Length));
        }
        catch (JsonException e)
        {
            throw new InvalidDataException("not a JSON document", e);
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the document is not a JSON object");
            if (!root.TryGetProperty("format", out var format) || !format.TryGetInt32(out int version) || version != FormatVersion)
                throw new InvalidDataException("no format 1");
            if (!root.TryGetProperty("profiles", out var list) || list.ValueKind != JsonValueKind.Array)
                throw new InvalidDataException("no list of profiles");
            foreach (var p in list.EnumerateArray())
            {
                if (p.ValueKind != JsonValueKind.Object || !p.TryGetProperty("slot", out var s) || !s.TryGetInt32(out int slot)
                    || slot < 1 || slot > SlotCount) continue;
                string name = p.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? CleanName(n.GetString()) : "";
                names[slot - 1] = name;
            }
            int current = root.TryGetProperty("current", out var c) && c.TryGetInt32(out int cur) ? cur : 1;
            Current = current >= 1 && current <= SlotCount && names[current - 1] != null ? current : FirstInUse();
        }
    }

    private int FirstInUse()
    {
        for (int i = 0; i < SlotCount; i++)
            if (names[i] != null) return i + 1;
        return 1;
    }

    /// <summary>A name as the game keeps it: no control characters, no spaces at the ends, at most <see cref="MaxNameLength"/> letters.</summary>
    public static string CleanName(string? name)
    {
        if (string.IsNullOrEmpty(name)) return "";
        var sb = new StringBuilder(name.Length);
        foreach (char ch in name)
            if (!char.IsControl(ch) && !char.IsSurrogate(ch)) sb.Append(ch);
        string s = sb.ToString().Trim();
        return s.Length > MaxNameLength ? s[..MaxNameLength].TrimEnd() : s;
    }

    public string ProgressPath(int slot) => Path.Combine(Folder, ProgressFileName(Check(slot)));

    public bool InUse(int slot) => names[Check(slot) - 1] != null;

    public string NameOf(int slot) => names[Check(slot) - 1] ?? "";

    public ISettingsStorage StorageOf(int slot) => storages[Check(slot) - 1];

    public void Choose(int slot)
    {
        Writable();
        int i = Check(slot) - 1;
        var before = Snapshot();
        // A first start that chooses another slot leaves profile 1 (this run's new game) unmade.
        if (!Chosen && slot != 1) names[0] = null;
        if (names[i] == null)
        {
            KeepLeftoverAside(slot);
            names[i] = "";
        }
        Current = slot;
        Chosen = true;
        Save(before);
    }

    public void Rename(int slot, string name)
    {
        Writable();
        int i = Check(slot) - 1;
        if (names[i] == null) throw new IOException($"profile {slot} is empty");
        var before = Snapshot();
        names[i] = CleanName(name);
        Save(before);
    }

    public void Copy(int from, int to)
    {
        Writable();
        int f = Check(from) - 1, t = Check(to) - 1;
        if (names[f] == null) throw new IOException($"profile {from} is empty");
        if (f == t) return;
        byte[]? bytes = SafeFile.ReadAllBytes(ProgressPath(from));
        string target = ProgressPath(to);
        if (bytes != null) SafeFile.WriteAtomically(target, bytes);
        else if (names[t] == null) KeepLeftoverAside(to);
        else DeleteFile(target);
        var before = Snapshot();
        names[t] = names[f];
        Save(before);
    }

    public void Delete(int slot)
    {
        Writable();
        int i = Check(slot) - 1;
        DeleteFile(ProgressPath(slot));
        var before = Snapshot();
        names[i] = null;
        if (Current == slot) Current = FirstInUse();
        Save(before);
    }

    private static void DeleteFile(string path)
    {
        // A link in the file's place goes, not the file it names (that one is the player's).
        if (SafeFile.KindOf(path) != FileKind.Missing || new FileInfo(path).LinkTarget != null) File.Delete(path);
    }

    /// <summary>A progress file in a slot the index calls empty (a save of a start before any profile was chosen) is kept aside, never read or deleted.</summary>
    private void KeepLeftoverAside(int slot)
    {
        string path = ProgressPath(slot);
        if (SafeFile.KindOf(path) == FileKind.Missing && new FileInfo(path).LinkTarget == null) return;
        File.Move(path, SafeFile.FreeName(path, ".old-", UtcNow()));
    }

    private void Writable()
    {
        if (readOnly) throw new IOException($"{IndexPath} could not be read, so profiles cannot be changed in this run");
    }

    private (string?[] Names, int Current, bool Chosen) Snapshot() => ((string?[])names.Clone(), Current, Chosen);

    /// <summary>Writes the index; on failure the shelf goes back to <paramref name="before"/> and the failure is thrown.</summary>
    private void Save((string?[] Names, int Current, bool Chosen) before)
    {
        try
        {
            SafeFile.WriteAtomically(IndexPath, ToJson());
        }
        catch
        {
            before.Names.CopyTo(names, 0);
            Current = before.Current;
            Chosen = before.Chosen;
            throw;
        }
    }

    private bool TrySave(Action<string> log)
    {
        try
        {
            SafeFile.WriteAtomically(IndexPath, ToJson());
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"profiles: {IndexPath} could not be written ({e.Message}); it is tried again at the next change.");
            return false;
        }
    }

    private byte[] ToJson()
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions
               {
                   Indented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
               }))
        {
            w.WriteStartObject();
            w.WriteNumber("format", FormatVersion);
            w.WriteNumber("current", Current);
            w.WriteStartArray("profiles");
            for (int i = 0; i < SlotCount; i++)
            {
                if (names[i] == null) continue;
                w.WriteStartObject();
                w.WriteNumber("slot", i + 1);
                w.WriteString("name", names[i]);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        stream.WriteByte((byte)'\n');
        return stream.ToArray();
    }

    private static int Check(int slot) =>
        slot >= 1 && slot <= SlotCount ? slot : throw new ArgumentOutOfRangeException(nameof(slot), slot, "no such profile");
}
