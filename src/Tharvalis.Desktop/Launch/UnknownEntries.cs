using System.Text.Json;

namespace Tharvalis.Desktop;

/// <summary>The entries of a settings file that this version does not know, held as one text (so settings compare by value).</summary>
internal static class UnknownEntries
{
    /// <summary>The entries as the members of one JSON object ("" for none).</summary>
    public static string Format(IReadOnlyList<(string Key, string Raw)> entries) =>
        entries.Count == 0 ? "" : SettingsFile.Write(_ => { }, entries);

    /// <summary>The entries back from <see cref="Format"/>.</summary>
    public static IReadOnlyList<(string Key, string Raw)>? Parse(string text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        using var doc = JsonDocument.Parse(text);
        var list = new List<(string, string)>();
        foreach (var p in doc.RootElement.EnumerateObject()) list.Add((p.Name, p.Value.GetRawText()));
        return list;
    }
}
