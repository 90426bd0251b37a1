namespace Tharvalis.Engine;

/// <summary>The folder of the player's saved progress.</summary>
public static class DataFolder
{
    /// <summary>
    /// The folder given on the command line when there is one; otherwise on Linux
    /// $XDG_DATA_HOME/tharvalis (or ~/.local/share/tharvalis when XDG_DATA_HOME is unset or not
    /// an absolute path), on macOS ~/Library/Application Support/Tharvalis, and the
    /// application-data folder with "Tharvalis" elsewhere (Windows: %APPDATA%\Tharvalis).
    /// The folder is created when it is missing. Returns a full path.
    /// </summary>
    public static string Resolve(string? overrideDir) =>
        Resolve(overrideDir, Environment.GetEnvironmentVariable, OperatingSystem.IsLinux(),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            OperatingSystem.IsMacOS());

    internal static string Resolve(string? overrideDir, Func<string, string?> environment, bool isLinux, string home, string applicationData,
        bool isMacOS = false)
    {
        string dir;
        if (!string.IsNullOrWhiteSpace(overrideDir))
        {
            dir = overrideDir;
        }
        else if (isLinux)
        {
            string? xdg = environment("XDG_DATA_HOME");
            dir = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                ? Path.Combine(xdg, "tharvalis")
                : Path.Combine(home, ".local", "share", "tharvalis");
        }
        else if (isMacOS)
        {
            dir = Path.Combine(home, "Library", "Application Support", "Tharvalis");
        }
        else
        {
            dir = Path.Combine(applicationData, "Tharvalis");
        }
        dir = Path.GetFullPath(dir);
        Directory.CreateDirectory(dir);
        return dir;
    }
}
