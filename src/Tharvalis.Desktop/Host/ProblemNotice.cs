using Tharvalis.Engine;
using Tharvalis.Game.State;

namespace Tharvalis.Desktop;

/// <summary>
/// The window's notice of a problem with saved progress: shown for a while each time a new
/// problem comes up, in a short form that fits across the picture. In English it is the log's own
/// line shortened; in another language, the table's sentence for what the problem means to the
/// player (the log keeps the details).
/// </summary>
internal sealed class ProblemNotice
{
    public const double ShownSeconds = 10;
    public const int MaxLength = 110;

    private string? problem;
    private double since;

    /// <summary>The text to show now, or null.</summary>
    public string? Text { get; private set; }

    /// <summary>Follows the store's problem: <paramref name="translated"/> is what to show instead of the shortened line (see <see cref="InLanguage"/>).</summary>
    public void Update(string? current, double now, string? translated = null)
    {
        if (!ReferenceEquals(current, problem))
        {
            problem = current;
            since = now;
        }
        Text = problem != null && now - since < ShownSeconds ? translated ?? Short(problem) : null;
    }

    /// <summary>The sentence of the language shown for the store's problem, or null in English (the line itself is shown then).</summary>
    public static string? InLanguage(SettingsStore store)
    {
        if (store.Problem == null || GameText.Language == GameText.Fallback) return null;
        return GameText.Get(store.LastSaveFailed ? "notice.save_failed" : store.SavingDisabled ? "notice.save_off" : "notice.save_repaired");
    }

    /// <summary>The first sentence of the problem, without the folder, cut to fit.</summary>
    public static string Short(string problem)
    {
        string text = problem;
        int paren = text.IndexOf(" (", StringComparison.Ordinal);
        int semi = text.IndexOf("; ", StringComparison.Ordinal);
        string head = paren > 0 ? text[..paren] : text;
        string tail = semi > 0 ? text[semi..] : "";
        text = ShortenPaths(head) + tail;
        return text.Length <= MaxLength ? text : text[..(MaxLength - 3)] + "...";
    }

    private static string ShortenPaths(string text)
    {
        int at = text.IndexOf(" in /", StringComparison.Ordinal);
        if (at < 0) at = text.IndexOf(" to /", StringComparison.Ordinal);
        if (at < 0) return text;
        int end = text.IndexOf(' ', at + 4);
        string path = end < 0 ? text[(at + 4)..] : text[(at + 4)..end];
        return text[..(at + 4)] + Path.GetFileName(path) + (end < 0 ? "" : text[end..]);
    }
}
