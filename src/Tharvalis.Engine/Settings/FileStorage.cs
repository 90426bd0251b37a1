using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tharvalis.Engine;

/// <summary>
/// Keeps the settings store in one JSON file ("progress.json" in the data folder). Each kind of
/// value has its own section, so integers, floats and texts come back as the kind they were
/// written as:
/// <code>
/// { "format": 1,
///   "int": { "coin": 70 },
///   "float": { "volume": 0.5 },
///   "string": { "checkpoint": "CheckPoint1" } }
/// </code>
/// Floats that are not finite are written as the texts "NaN", "Infinity" and "-Infinity".
/// A save goes through <see cref="SafeFile.WriteAtomically(string, ReadOnlySpan{byte})"/>: a
/// temporary file of its own name, forced to the disk and renamed over the old file, then the
/// folder synced, so a crash or a power cut leaves either the old file or the new one. A missing
/// file is empty progress; a file that is there but cannot be read (a folder or a device in its
/// place, no permission, too large, an I/O error) throws <see cref="UnreadableFileException"/>;
/// a file read whole that is not progress throws <see cref="InvalidDataException"/>. Within a
/// file that is progress, an entry that cannot be read costs that entry alone (see
/// <see cref="Load(List{LoadNote})"/>). A UTF-8 byte-order mark is accepted.
/// </summary>
public sealed class FileStorage : ISettingsStorage
{
    public const string DefaultFileName = "progress.json";
    public const int FormatVersion = 1;

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly ArrayBufferWriter<byte> buffer = new(4096);
    private readonly List<string> sortedKeys = new();
    private Utf8JsonWriter? writer;

    public FileStorage(string folder, string fileName = DefaultFileName)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        ArgumentException.ThrowIfNullOrEmpty(fileName);
        Folder = System.IO.Path.GetFullPath(folder);
        Path = System.IO.Path.Combine(Folder, fileName);
    }

    public string Folder { get; }

    /// <summary>The progress file.</summary>
    public string Path { get; }

    public string Description => Path;

    /// <summary>A save writes, syncs and renames on the disk: it is written off the frame.</summary>
    public bool SavesInBackground => true;

    /// <summary>The clock that names kept-aside files (tests set it).</summary>
    internal Func<DateTime> UtcNow { get; set; } = static () => DateTime.UtcNow;

    /// <summary>Runs between a save's write and its rename, with the temporary file's path (tests break saves there).</summary>
    internal Action<string>? BeforeRename { get; set; }

    /// <summary>Removes temporary files a dead run left (call it while the data folder is held). Returns how many went.</summary>
    public int RemoveStrayTempFiles() => SafeFile.RemoveStrayTempFiles(Path);

    // ---------------------------------------------------------------- load

    public IReadOnlyDictionary<string, SettingValue> Load() => Load(new List<LoadNote>());

    public IReadOnlyDictionary<string, SettingValue> Load(List<LoadNote> notes)
    {
        var result = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        byte[]? bytes = SafeFile.ReadAllBytes(Path);
        if (bytes == null) return result;

        int start = bytes.Length - SafeFile.WithoutByteOrderMark(bytes).Length;
        if (!System.Text.Unicode.Utf8.IsValid(bytes.AsSpan(start))) throw new InvalidDataException("it is not UTF-8 text");
        try
        {
            using var doc = JsonDocument.Parse(bytes.AsMemory(start));
            Read(doc.RootElement, result, notes);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"not a JSON document (at line {(e.LineNumber ?? 0) + 1}, byte {(e.BytePositionInLine ?? 0) + 1})", e);
        }
        return result;
    }

    /// <summary>
    /// The entries of a document that is progress of this format. One entry that cannot be read
    /// costs only that entry: it is noted, and read as well as it can be or left out. A key that
    /// appears twice keeps its last value.
    /// </summary>
    private static void Read(JsonElement root, Dictionary<string, SettingValue> into, List<LoadNote> notes)
    {
        if (root.ValueKind != JsonValueKind.Object) throw Bad("the document is not a JSON object");
        if (!root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.Number)
            throw Bad("it has no \"format\" number");
        if (!format.TryGetInt32(out int version) || version != FormatVersion)
            throw Bad($"unknown format {format.GetRawText()}");

        foreach (var section in root.EnumerateObject())
        {
            SettingKind kind;
            switch (section.Name)
            {
                case "format": continue;
                case "int": kind = SettingKind.Int; break;
                case "float": kind = SettingKind.Float; break;
                case "string": kind = SettingKind.String; break;
                default: continue; // room for later additions
            }
            if (section.Value.ValueKind != JsonValueKind.Object)
            {
                notes.Add(new LoadNote(section.Name, LoadIssue.BadSection));
                continue;
            }
            foreach (var entry in section.Value.EnumerateObject())
            {
                if (into.Remove(entry.Name)) AddOnce(notes, new LoadNote(entry.Name, LoadIssue.Duplicate));
                var (value, issue) = ReadValue(kind, entry.Value);
                if (issue != null) notes.Add(new LoadNote(entry.Name, issue.Value));
                if (value is { } v) into[entry.Name] = v;
            }
        }
    }

    private static void AddOnce(List<LoadNote> notes, LoadNote note)
    {
        if (!notes.Contains(note)) notes.Add(note);
    }

    /// <summary>The value of one entry of a section of that kind, and what was wrong with it (null value: unusable).</summary>
    private static (SettingValue? Value, LoadIssue? Issue) ReadValue(SettingKind kind, JsonElement v)
    {
        switch (kind)
        {
            case SettingKind.Int:
                if (v.ValueKind != JsonValueKind.Number) return (null, LoadIssue.Unusable);
                if (v.TryGetInt32(out int i)) return (SettingValue.OfInt(i), null);
                // A whole number beyond 32 bits is read as the nearest one they hold; a fraction is no integer.
                if (!double.TryParse(v.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture, out double d) || double.IsNaN(d))
                    return (null, LoadIssue.Unusable);
                if (double.IsFinite(d) && Math.Floor(d) != d) return (null, LoadIssue.Unusable);
                return (SettingValue.OfInt(d > 0 ? int.MaxValue : int.MinValue), LoadIssue.Clamped);
            case SettingKind.Float:
                if (v.ValueKind == JsonValueKind.Number)
                {
                    if (!double.TryParse(v.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture, out double f) || double.IsNaN(f))
                        return (null, LoadIssue.Unusable);
                    // Rounded to 32 bits as written (float.MaxValue comes back as a double a shade above it).
                    if (float.IsFinite((float)f)) return (SettingValue.OfFloat((float)f), null);
                    return (SettingValue.OfFloat(f > 0 ? float.MaxValue : -float.MaxValue), LoadIssue.Clamped);
                }
                if (v.ValueKind == JsonValueKind.String)
                {
                    switch (v.GetString())
                    {
                        case "NaN": return (SettingValue.OfFloat(float.NaN), null);
                        case "Infinity": return (SettingValue.OfFloat(float.PositiveInfinity), null);
                        case "-Infinity": return (SettingValue.OfFloat(float.NegativeInfinity), null);
                    }
                }
                return (null, LoadIssue.Unusable);
            default:
                return v.ValueKind == JsonValueKind.String ? (SettingValue.OfString(v.GetString()), null) : (null, LoadIssue.Unusable);
        }
    }

    private static InvalidDataException Bad(string why) => new(why);

    // ---------------------------------------------------------------- save

    public void Save(IReadOnlyDictionary<string, SettingValue> entries)
    {
        buffer.ResetWrittenCount();
        if (writer == null) writer = new Utf8JsonWriter(buffer, WriterOptions);
        else writer.Reset(buffer);

        sortedKeys.Clear();
        foreach (var kv in entries) sortedKeys.Add(kv.Key);
        sortedKeys.Sort(StringComparer.Ordinal);

        writer.WriteStartObject();
        writer.WriteNumber("format", FormatVersion);
        WriteSection(entries, SettingKind.Int, "int");
        WriteSection(entries, SettingKind.Float, "float");
        WriteSection(entries, SettingKind.String, "string");
        writer.WriteEndObject();
        writer.Flush();

        SafeFile.WriteAtomically(Path, buffer.WrittenSpan, BeforeRename);
    }

    private void WriteSection(IReadOnlyDictionary<string, SettingValue> entries, SettingKind kind, string name)
    {
        var w = writer!;
        w.WriteStartObject(name);
        foreach (var key in sortedKeys)
        {
            var v = entries[key];
            if (v.Kind != kind) continue;
            switch (kind)
            {
                case SettingKind.Int:
                    w.WriteNumber(key, v.Int);
                    break;
                case SettingKind.Float:
                    float f = v.Float;
                    if (float.IsFinite(f)) w.WriteNumber(key, f);
                    else w.WriteString(key, float.IsNaN(f) ? "NaN" : f > 0 ? "Infinity" : "-Infinity");
                    break;
                default:
                    w.WriteString(key, v.String);
                    break;
            }
        }
        w.WriteEndObject();
    }

    // ---------------------------------------------------------------- unreadable files

    /// <summary>Copies the progress file as it is to "progress.json.as-found-&lt;UTC time&gt;" (before a repaired one is saved) and returns that path.</summary>
    public string? KeepCopy()
    {
        byte[]? bytes = SafeFile.ReadAllBytes(Path);
        if (bytes == null) return null;
        string target = FreeName(".as-found-");
        SafeFile.WriteAtomically(target, bytes);
        return target;
    }

    private string FreeName(string infix) => SafeFile.FreeName(Path, infix, UtcNow());

    /// <summary>Renames an unreadable progress file to "progress.json.unreadable-&lt;UTC time&gt;" and returns that path.</summary>
    public string? KeepAside()
    {
        if (!File.Exists(Path)) return null;
        string target = FreeName(".unreadable-");
        File.Move(Path, target);
        return target;
    }
}
