using System.Text;
using Tharvalis.Engine;

namespace Tharvalis.Desktop;

/// <summary>
/// The console of a run that has none (the Windows build started from the desktop). What is
/// written before the run's log file opens (--help, --version, a mistake on the command line, a
/// data folder that cannot be used) is kept and goes into the log file at the end; once the log
/// file is open it has every line, and nothing more is kept here.
/// </summary>
internal sealed class ConsolelessOutput : TextWriter
{
    /// <summary>Enough for the help text many times over; a run writes little before its log opens.</summary>
    private const int MaxKept = 64 * 1024;

    private readonly StringBuilder kept = new();
    private bool logOpen;

    public override Encoding Encoding => Encoding.UTF8;

    public override void Write(char value)
    {
        lock (kept)
            if (!logOpen && kept.Length < MaxKept) kept.Append(value);
    }

    public override void Write(string? value)
    {
        lock (kept)
            if (!logOpen && value != null && kept.Length < MaxKept) kept.Append(value);
    }

    /// <summary>The run's log file is open: it has everything from here on.</summary>
    public void LogOpened()
    {
        lock (kept)
        {
            logOpen = true;
            kept.Clear();
        }
    }

    /// <summary>What was kept (empty once the log file opened).</summary>
    public string Kept
    {
        get
        {
            lock (kept) return kept.ToString();
        }
    }

    /// <summary>
    /// Writes what was kept into the log file of the data folder the command line names (or the
    /// default one), the previous log moved aside as at every start. A folder in use by a running
    /// copy of the game keeps its log as it is; a folder that cannot be used gets nothing.
    /// </summary>
    public void WriteToLog(string[] args)
    {
        string text = Kept;
        if (text.Length == 0) return;
        try
        {
            string folder = DataFolder.Resolve(DataDirOf(args));
            using var held = DataFolderLock.TryAcquire(folder);
            if (held == null) return;
            using var log = new HostLog(TextWriter.Null);
            log.OpenFile(folder);
            foreach (var line in text.Split('\n'))
                if (line.TrimEnd('\r').Length > 0) log.WriteToFile(line.TrimEnd('\r'));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // Nowhere to write it.
        }
    }

    /// <summary>The value of --data-dir, read plainly (the command line may be the very mistake being logged).</summary>
    internal static string? DataDirOf(string[] args)
    {
        for (int i = 0; i + 1 < args.Length; i++)
            if (args[i] == "--data-dir" && !string.IsNullOrWhiteSpace(args[i + 1])) return Path.GetFullPath(args[i + 1]);
        return null;
    }
}
