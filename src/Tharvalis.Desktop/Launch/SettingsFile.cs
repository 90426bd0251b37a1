using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Tharvalis.Engine;

namespace Tharvalis.Desktop;

/// <summary>
/// One of the window's small JSON files ("options.json", "controls.json") read entry by entry,
/// so that nothing the player or a newer version wrote is lost:
/// <list type="bullet">
/// <item>a known entry with a good value is used; a bad value takes its default;</item>
/// <item>an unknown entry is kept as it is and written back with the file;</item>
/// <item>a key given twice keeps its last value;</item>
/// <item>a file that is not a JSON object at all is moved aside ("&lt;file&gt;.unreadable-&lt;time&gt;")
/// and the defaults are used; one with bad values or repeated keys is copied aside as found
/// ("&lt;file&gt;.as-found-&lt;time&gt;") before the repaired file is written;</item>
/// <item>a file that cannot be read at all (a folder, a FIFO, no permission) is left as it is and
/// never written in this run.</item>
/// </list>
/// Whatever was repaired is said in one line naming the keys.
/// </summary>
public sealed class SettingsFile
{
    private static readonly JsonDocumentOptions ReadOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private static readonly JsonWriterOptions WriteOptions = new()
    {
        Indented = true,
        NewLine = "\n",
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly List<(string Key, string Raw)> unknown = new();
    private readonly Dictionary<string, JsonElement> known = new(StringComparer.Ordinal);
    private readonly List<string> repaired = new();
    private readonly List<string> repeated = new();

    private SettingsFile(string? path) => Path = path;

    /// <summary>The file, or null for a text read without one.</summary>
    public string? Path { get; }

    /// <summary>The file may be written (false: it is there but could not be read, and stays as it is).</summary>
    public bool Writable { get; private set; } = true;

    /// <summary>The file was there and read as JSON (false: missing, or replaced by the defaults).</summary>
    public bool Found { get; private set; }

    /// <summary>The unknown entries, as they were written: a newer version's, or the player's.</summary>
    public IReadOnlyList<(string Key, string Raw)> Unknown => unknown;

    /// <summary>Reads <paramref name="path"/>; <paramref name="keys"/> are the entries this version knows.</summary>
    public static SettingsFile Read(string path, IReadOnlyCollection<string> keys, string what, Action<string> log, Func<DateTime>? utcNow = null)
    {
        var file = new SettingsFile(path);
        string? text;
        try
        {
            text = SafeFile.ReadAllText(path);
        }
        catch (UnreadableFileException e)
        {
            file.Writable = false;
            log($"{what}: {path} cannot be read ({e.Message}); using the defaults, and the file is left as it is and not written in this run");
            return file;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            file.Writable = false;
            log($"{what}: {path} cannot be read ({e.Message}); using the defaults, and the file is left as it is and not written in this run");
            return file;
        }
        catch (InvalidDataException e)
        {
            file.SetAside(e.Message, what, log, utcNow);
            return file;
        }
        if (text == null) return file;
        file.Parse(text, keys, what, log, utcNow);
        return file;
    }

    /// <summary>Reads a text as such a file's contents, without any file (tools and tests): problems only go to <paramref name="log"/>.</summary>
    public static SettingsFile FromText(string text, IReadOnlyCollection<string> keys, string what, Action<string> log)
    {
        var file = new SettingsFile(null);
        file.Parse(text, keys, what, log, null);
        return file;
    }

    private void Parse(string text, IReadOnlyCollection<string> keys, string what, Action<string> log, Func<DateTime>? utcNow)
    {
        var file = this;
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text, ReadOptions);
        }
        catch (JsonException e)
        {
            file.SetAside($"not JSON: {e.Message}", what, log, utcNow);
            return;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                file.SetAside("it is not a JSON object", what, log, utcNow);
                return;
            }
            file.Found = true;
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                bool isKnown = false;
                foreach (var k in keys) isKnown |= k == p.Name;
                if (file.known.Remove(p.Name) || file.unknown.RemoveAll(u => u.Key == p.Name) > 0)
                    if (!file.repeated.Contains(p.Name)) file.repeated.Add(p.Name);
                if (isKnown) file.known[p.Name] = p.Value.Clone();
                else file.unknown.Add((p.Name, p.Value.GetRawText()));
            }
        }
    }

    private void SetAside(string why, string what, Action<string> log, Func<DateTime>? utcNow)
    {
        if (Path == null)
        {
            log($"{what}: not usable ({why})");
            return;
        }
        try
        {
            string aside = SafeFile.FreeName(Path, ".unreadable-", (utcNow ?? (() => DateTime.UtcNow))());
            File.Move(Path, aside);
            log($"{what}: {Path} is not usable ({why}); kept aside as {aside}; using the defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Writable = false;
            log($"{what}: {Path} is not usable ({why}) and could not be kept aside ({e.Message}); using the defaults, and the file is not written in this run");
        }
    }

    // ------------------------------------------------------------ entries

    /// <summary>The entry's value when it is there and <paramref name="read"/> accepts it; else the default, noted as repaired.</summary>
    public T Get<T>(string key, T fallback, TryRead<T> read)
    {
        if (!known.TryGetValue(key, out var v)) return fallback;
        if (read(v, out T value)) return value;
        repaired.Add(key);
        return fallback;
    }

    public delegate bool TryRead<T>(JsonElement element, out T value);

    public static bool Bool(JsonElement e, out bool value)
    {
        value = e.ValueKind == JsonValueKind.True;
        return e.ValueKind is JsonValueKind.True or JsonValueKind.False;
    }

    /// <summary>A number from 0 to 1 (<paramref name="below1"/>: below 1).</summary>
    public static TryRead<float> Fraction(bool below1 = false) => (JsonElement e, out float value) =>
    {
        value = 0f;
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetSingle(out float f) || !float.IsFinite(f)) return false;
        value = f;
        return f >= 0f && (below1 ? f < 1f : f <= 1f);
    };

    /// <summary>
    /// After every entry is read: when anything was repaired or given twice, the file as found is
    /// copied aside and one line says what; true when the file should be written again (repaired).
    /// </summary>
    public bool Finish(string what, Action<string> log, bool keepCopy = true, Func<DateTime>? utcNow = null)
    {
        var parts = new List<string>();
        if (repaired.Count > 0) parts.Add("bad values taken back to their defaults: " + Names(repaired));
        if (repeated.Count > 0) parts.Add("given more than once (the last kept): " + Names(repeated));
        var kept = new List<string>();
        foreach (var (key, _) in unknown) kept.Add(key);
        bool repair = repaired.Count > 0 || repeated.Count > 0;
        string? copy = null;
        if (repair && Writable && keepCopy && Path != null)
        {
            try
            {
                copy = SafeFile.FreeName(Path, ".as-found-", (utcNow ?? (() => DateTime.UtcNow))());
                File.Copy(Path, copy, overwrite: false);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Without the copy the file as found is not written over.
                Writable = false;
                parts.Add($"it could not be copied aside ({e.Message}), so it is not written in this run");
                copy = null;
            }
        }
        if (kept.Count > 0) parts.Add("kept as they are (not settings of this version): " + Names(kept));
        if (parts.Count == 0) return false;
        string line = $"{what}: {Path ?? "the text"}: {string.Join("; ", parts)}";
        if (copy != null) line += $"; the file as found is kept as {copy}";
        log(line);
        return repair && Writable && copy != null;
    }

    private static string Names(List<string> keys)
    {
        var quoted = new List<string>();
        for (int i = 0; i < keys.Count && i < 12; i++) quoted.Add("\"" + QuotedText.Quote(keys[i], 40) + "\"");
        if (keys.Count > 12) quoted.Add($"and {keys.Count - 12} more");
        return string.Join(", ", quoted);
    }

    // ------------------------------------------------------------ writing

    /// <summary>A JSON object of the entries <paramref name="write"/> writes, then the unknown ones as they were.</summary>
    public static string Write(Action<Utf8JsonWriter> write, IReadOnlyList<(string Key, string Raw)>? unknownEntries)
    {
        var buffer = new ArrayBufferWriter<byte>(1024);
        using (var w = new Utf8JsonWriter(buffer, WriteOptions))
        {
            w.WriteStartObject();
            write(w);
            if (unknownEntries != null)
            {
                foreach (var (key, raw) in unknownEntries)
                {
                    w.WritePropertyName(key);
                    w.WriteRawValue(raw, skipInputValidation: false);
                }
            }
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>Writes <paramref name="text"/> over the file at once (see <see cref="SafeFile"/>); a failure is one log line.</summary>
    public static bool TryWrite(string path, string text, string what, Action<string> log)
    {
        try
        {
            SafeFile.WriteAllTextAtomically(path, text);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"{what}: could not write {path} ({e.Message})");
            return false;
        }
    }

}
