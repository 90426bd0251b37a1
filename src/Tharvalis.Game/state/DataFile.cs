using System.Globalization;
using System.Text.Json;
using Tharvalis.Engine;

namespace Tharvalis.Game.State;

/// <summary>
/// One of the game's numeric data files, read and checked entry by entry. Every fault is a
/// <see cref="ContentException"/> naming the file, the line and the entry ("fighters.skeleton.health"):
/// a missing field, a field the entry does not have (a typing slip), a value of the wrong type or
/// out of its range. Only used while the data loads, never during play.
/// </summary>
public sealed class DataFile : IDisposable
{
    private readonly byte[] bytes;
    private readonly JsonDocument doc;

    private DataFile(string name, byte[] bytes, JsonDocument doc)
    {
        Name = name;
        this.bytes = bytes;
        this.doc = doc;
    }

    /// <summary>The file, as named below the data folder.</summary>
    public string Name { get; }

    public JsonElement Root => doc.RootElement;

    /// <summary>Parses the file's bytes; its root must be an object.</summary>
    public static DataFile Parse(string name, ReadOnlySpan<byte> bytes)
    {
        var copy = SafeFile.WithoutByteOrderMark(bytes).ToArray();
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(copy, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new ContentException(name, null, "is not valid JSON: " + e.Message, e, (int)(e.LineNumber ?? 0) + 1);
        }
        var file = new DataFile(name, copy, doc);
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
        {
            doc.Dispose();
            throw new ContentException(name, null, "must hold one JSON object", line: 1);
        }
        return file;
    }

    public void Dispose() => doc.Dispose();

    /// <summary>A fault of the entry at <paramref name="path"/> (dot-separated, list places by number), with its line.</summary>
    public ContentException Fault(string path, string problem) => new(Name, path, problem, line: LineOf(path));

    /// <summary>The object <paramref name="key"/> of <paramref name="parent"/> (at <paramref name="path"/>).</summary>
    public JsonElement Object(JsonElement parent, string path, string key)
    {
        string at = Join(path, key);
        if (!parent.TryGetProperty(key, out var value)) throw Fault(path, "lacks \"" + key + "\"");
        if (value.ValueKind != JsonValueKind.Object) throw Fault(at, "must be an object { ... }");
        return value;
    }

    /// <summary>The list <paramref name="key"/> of <paramref name="parent"/>.</summary>
    public JsonElement List(JsonElement parent, string path, string key, int minCount = 0)
    {
        string at = Join(path, key);
        if (!parent.TryGetProperty(key, out var value)) throw Fault(path, "lacks \"" + key + "\"");
        if (value.ValueKind != JsonValueKind.Array) throw Fault(at, "must be a list [ ... ]");
        if (value.GetArrayLength() < minCount) throw Fault(at, "must hold at least " + minCount + (minCount == 1 ? " entry" : " entries"));
        return value;
    }

    /// <summary>A whole number field, at least <paramref name="min"/>.</summary>
    public int Int(JsonElement entry, string path, string key, int min = 0)
    {
        var value = Field(entry, path, key);
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out int n))
            throw Fault(Join(path, key), "must be a whole number, not " + value.GetRawText());
        if (n < min) throw Fault(Join(path, key), "must be at least " + min + ", not " + n);
        return n;
    }

    /// <summary>A number field, at least <paramref name="min"/>.</summary>
    public float Number(JsonElement entry, string path, string key, float min = 0f)
    {
        var value = Field(entry, path, key);
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out double d) || !double.IsFinite(d) || Math.Abs(d) > 1e6)
            throw Fault(Join(path, key), "must be a number, not " + value.GetRawText());
        float f = (float)d;
        if (f < min) throw Fault(Join(path, key), "must be at least " + min.ToString(CultureInfo.InvariantCulture) + ", not " + value.GetRawText());
        return f;
    }

    /// <summary>A text field, one of <paramref name="allowed"/> when given.</summary>
    public string Text(JsonElement entry, string path, string key, IReadOnlyCollection<string>? allowed = null)
    {
        var value = Field(entry, path, key);
        if (value.ValueKind != JsonValueKind.String) throw Fault(Join(path, key), "must be a text in double quotes, not " + value.GetRawText());
        string s = value.GetString()!;
        if (allowed != null && !allowed.Contains(s)) throw Fault(Join(path, key), "must be one of " + string.Join(", ", allowed) + ", not \"" + s + "\"");
        return s;
    }

    /// <summary>Refuses any field of <paramref name="entry"/> not among <paramref name="fields"/> (a misspelt name would go unread).</summary>
    public void OnlyFields(JsonElement entry, string path, params string[] fields)
    {
        foreach (var p in entry.EnumerateObject())
            if (Array.IndexOf(fields, p.Name) < 0)
                throw Fault(Join(path, p.Name), "is not a field here (the fields are " + string.Join(", ", fields) + ")");
    }

    private JsonElement Field(JsonElement entry, string path, string key)
    {
        if (!entry.TryGetProperty(key, out var value)) throw Fault(path, "lacks \"" + key + "\"");
        return value;
    }

    public static string Join(string path, string key) => path.Length == 0 ? key : path + "." + key;

    /// <summary>
    /// The line of the entry at <paramref name="path"/>: walks the file's tokens keeping the path
    /// of each; an entry that is not there gives the line of the nearest one that is.
    /// </summary>
    public int LineOf(string path)
    {
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var stack = new List<(string Path, int Index)>(); // the open containers: their path, and the next list place (-1 for objects)
        string? property = null;
        long best = 0;
        int bestLength = -1;
        while (reader.Read())
        {
            string? here = null;
            if (reader.TokenType == JsonTokenType.PropertyName)
            {
                property = reader.GetString();
                here = Join(stack.Count > 0 ? stack[^1].Path : "", property!);
            }
            else if (reader.TokenType is JsonTokenType.EndObject or JsonTokenType.EndArray)
            {
                stack.RemoveAt(stack.Count - 1);
                property = null;
                continue;
            }
            else
            {
                string valuePath;
                if (stack.Count == 0) valuePath = "";
                else if (stack[^1].Index >= 0)
                {
                    var (p, i) = stack[^1];
                    valuePath = Join(p, i.ToString(CultureInfo.InvariantCulture));
                    stack[^1] = (p, i + 1);
                    here = valuePath;
                }
                else valuePath = Join(stack[^1].Path, property ?? "");
                if (reader.TokenType == JsonTokenType.StartObject) stack.Add((valuePath, -1));
                else if (reader.TokenType == JsonTokenType.StartArray) stack.Add((valuePath, 0));
                property = null;
            }
            if (here == null) continue;
            if (here == path) return Line(reader.TokenStartIndex);
            if (path.StartsWith(here + ".", StringComparison.Ordinal) && here.Length > bestLength)
            {
                best = reader.TokenStartIndex;
                bestLength = here.Length;
            }
        }
        return Line(best);
    }

    private int Line(long offset)
    {
        int line = 1;
        for (long i = 0; i < offset && i < bytes.Length; i++)
            if (bytes[i] == (byte)'\n') line++;
        return line;
    }
}
