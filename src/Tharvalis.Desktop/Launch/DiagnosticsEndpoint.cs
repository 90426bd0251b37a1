namespace Tharvalis.Desktop;

/// <summary>
/// The runtime opens a diagnostics endpoint in every process before the game's first line runs:
/// on Linux and macOS a socket "dotnet-diagnostic-&lt;pid&gt;-&lt;start&gt;-socket" in the temporary
/// folder, through which a program of the same user can read the game's memory and trace it. The
/// runtime's own switch is the environment variable DOTNET_EnableDiagnostics=0, which must be set
/// before the process starts (the runtime offers no setting of the build for it). The builds that
/// players download have no use for the endpoint: when the variable has not switched it off
/// already, the game takes the socket's name away at once, so nothing can reach it. Windows'
/// endpoint, a named pipe, cannot be taken away so; there only the variable switches it off.
/// </summary>
internal static class DiagnosticsEndpoint
{
    /// <summary>Removes this process's diagnostics socket; the number removed (0 where there is none).</summary>
    public static int Close() =>
        OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() ? Close(Environment.ProcessId, Path.GetTempPath()) : 0;

    /// <summary>Removes the diagnostics socket of process <paramref name="pid"/> from <paramref name="folder"/>.</summary>
    internal static int Close(int pid, string folder)
    {
        int removed = 0;
        try
        {
            string prefix = "dotnet-diagnostic-" + pid.ToString(System.Globalization.CultureInfo.InvariantCulture) + "-";
            foreach (var socket in Directory.EnumerateFiles(folder, prefix + "*-socket"))
            {
                // "<pid>-<start>-socket": the start is a number, so process 12 never takes 123's.
                string middle = Path.GetFileName(socket)[prefix.Length..^"-socket".Length];
                if (middle.Length == 0 || !middle.All(char.IsAsciiDigit)) continue;
                File.Delete(socket);
                removed++;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left as the runtime made it.
        }
        return removed;
    }
}
