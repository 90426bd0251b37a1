namespace Tharvalis.Desktop;

/// <summary>
/// The window's notice of a problem with saved progress: shown for a while each time a new
/// problem comes up, in a short form that fits across the picture.
/// </summary>
internal sealed class ProblemNotice
{
    public const double ShownSeconds = 10;
    public const int MaxLength = 110;

    private string? problem;
    private double since;

    /// <summary>The text to show now, or null.</summary>
    public string? Text { get; private set; }

    public void Update(string? current, double now)
    {
        if (!ReferenceEquals(current, problem))
        {
            problem = current;
            since = now;
        }
        Text = problem != null && now - since < ShownSeconds ? Short(problem) : null;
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
