using System.Text.Json;
using Tharvalis.Engine;

namespace Tharvalis.Game.State;

/// <summary>
/// One language's words: each key holds a text (a button, a label, a notice) or a list of lines
/// (a conversation, typed one after another). Read from a JSON object of key to string or to an
/// array of strings; a key written twice, an empty key or any other value is refused, naming it.
/// </summary>
public sealed class TextTable
{
    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string[]> lines = new(StringComparer.Ordinal);

    private TextTable(string file) => File = file;

    /// <summary>The file it was read from, as named below the data folder.</summary>
    public string File { get; }

    public int Count => texts.Count + lines.Count;

    public bool TryGetText(string key, out string text) => texts.TryGetValue(key, out text!);

    public bool TryGetLines(string key, out string[] value) => lines.TryGetValue(key, out value!);

    /// <summary>Every key, texts and line lists alike.</summary>
    public IEnumerable<string> Keys => texts.Keys.Concat(lines.Keys);

    /// <summary>Whether the key holds a list of lines (false for a text or no key).</summary>
    public bool HoldsLines(string key) => lines.ContainsKey(key);

    /// <summary>Reads a table from its file's bytes; <paramref name="file"/> names it in any error.</summary>
    public static TextTable Parse(string file, ReadOnlySpan<byte> bytes)
    {
        var table = new TextTable(file);
        string? key = null;
        try
        {
            var reader = new Utf8JsonReader(SafeFile.WithoutByteOrderMark(bytes), new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip });
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                throw new ContentException(file, null, "must hold one JSON object of key to text");
            while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
            {
                key = reader.GetString()!;
                if (key.Length == 0) throw new ContentException(file, key, "a key cannot be empty");
                if (table.texts.ContainsKey(key) || table.lines.ContainsKey(key)) throw new ContentException(file, key, "is written twice");
                reader.Read();
                if (reader.TokenType == JsonTokenType.String)
                {
                    table.texts.Add(key, reader.GetString()!);
                }
                else if (reader.TokenType == JsonTokenType.StartArray)
                {
                    var list = new List<string>();
                    while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                    {
                        if (reader.TokenType != JsonTokenType.String) throw new ContentException(file, key, "a list of lines holds only texts in double quotes");
                        list.Add(reader.GetString()!);
                    }
                    if (list.Count == 0) throw new ContentException(file, key, "a list of lines cannot be empty");
                    table.lines.Add(key, list.ToArray());
                }
                else
                {
                    throw new ContentException(file, key, "must be a text in double quotes or a list of them, not " + reader.TokenType);
                }
                key = null;
            }
        }
        catch (JsonException e)
        {
            throw new ContentException(file, key, $"is not valid JSON (line {e.LineNumber + 1}): {e.Message}", e);
        }
        catch (InvalidOperationException e)
        {
            throw new ContentException(file, key, "is not valid JSON: " + e.Message, e);
        }
        return table;
    }
}
