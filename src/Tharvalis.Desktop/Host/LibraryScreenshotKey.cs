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
        string? empty = null;
        try
        {
            // A fresh folder of a name nobody can guess, made new (never one that is there already)
            // and open to this user alone.
            empty = Directory.CreateTempSubdirectory("tharvalis-window-").FullName;
            Directory.SetCurrentDirectory(empty);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without a temporary folder the library's picture lands in the current folder; no harm.
            if (empty != null) TryDelete(empty);
            empty = null;
        }
        try
        {
            openWindow();
        }
        finally
        {
            if (empty != null)
            {
                Directory.SetCurrentDirectory(previous);
                TryDelete(empty);
            }
        }
    }

    private static void TryDelete(string folder)
    {
        try { Directory.Delete(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
