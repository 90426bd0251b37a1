using System.Globalization;
using Tharvalis.Game.State;

namespace Tharvalis.Desktop;

/// <summary>
/// The option list of --help in the language asked for with --language (English unless another
/// is asked): the descriptions from that language's text table, and the library's own headings
/// in that language while the list is written.
/// </summary>
internal static class HelpTexts
{
    /// <summary>The table of the language the command line asks for, or null for English (or when the table cannot be read).</summary>
    public static TextTable? For(string[] args) => For(args, out _);

    public static TextTable? For(string[] args, out string language)
    {
        language = GameText.Fallback;
        for (int i = 0; i + 1 < args.Length; i++)
            if (args[i] == "--language") language = args[i + 1];
        if (language == GameText.Fallback || !GameText.IsKnown(language)) return null;
        return Table(language);
    }

    /// <summary>The shipped table of a language, or null when it cannot be read.</summary>
    public static TextTable? Table(string language)
    {
        try
        {
            return GameData.ReadTexts(GameData.ShippedFolder, language).Chosen;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ContentException)
        {
            return null;
        }
    }

    /// <summary>The library writes its headings in the language of the table while the returned scope lasts.</summary>
    public static IDisposable? Culture(string language)
    {
        if (language == GameText.Fallback) return null;
        var before = CultureInfo.CurrentUICulture;
        try
        {
            CultureInfo.CurrentUICulture = new CultureInfo(language);
        }
        catch (CultureNotFoundException)
        {
            return null;
        }
        return new Restore(before);
    }

    private sealed class Restore(CultureInfo before) : IDisposable
    {
        public void Dispose() => CultureInfo.CurrentUICulture = before;
    }
}
