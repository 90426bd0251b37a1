namespace Tharvalis.Desktop;

/// <summary>
/// The library saves a picture of the window on F12 by itself, into the folder that was current
/// when the window opened. The game's F12 saves the canvas into the data folder instead; so the
/// window is opened from an empty folder that is removed at once, where the library's own
/// picture has nowhere to go.
/// </summary>
internal static class LibraryScreenshotKey
{
    public static void WithoutIt(Action openWindow)
    {
        string previous = Directory.GetCurrentDirectory();
        string empty = Path.Combine(Path.GetTempPath(), "tharvalis-window-" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        bool moved = false;
        try
        {
            Directory.CreateDirectory(empty);
            Directory.SetCurrentDirectory(empty);
            moved = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without a temporary folder the library's picture lands in the current folder; no harm.
        }
        try
        {
            openWindow();
        }
        finally
        {
            if (moved)
            {
                Directory.SetCurrentDirectory(previous);
                try { Directory.Delete(empty); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            }
        }
    }
}
