namespace Tharvalis.Desktop;

/// <summary>
/// The log of a run: every line of the game's log and the host's own lines go to standard error
/// and to "tharvalis.log" in the data folder (the run before is kept as "tharvalis.previous.log").
/// </summary>
public sealed class HostLog : IDisposable
{
    public const string FileName = "tharvalis.log";
    public const string PreviousFileName = "tharvalis.previous.log";

    private readonly TextWriter console;
    private StreamWriter? file;

    public HostLog(TextWriter console) => this.console = console;

    public string? FilePath { get; private set; }

    /// <summary>Starts the log file in <paramref name="folder"/>; if that fails the log goes to the console only, and says so.</summary>
    public void OpenFile(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(path)) File.Move(path, Path.Combine(folder, PreviousFileName), overwrite: true);
            file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            FilePath = path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Write($"log: cannot write {path} ({e.Message}); logging to the console only");
        }
    }

    public void Write(string line)
    {
        console.WriteLine(line);
        file?.WriteLine(line);
    }

    public void Dispose()
    {
        file?.Dispose();
        file = null;
    }
}
