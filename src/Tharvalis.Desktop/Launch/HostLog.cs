namespace Tharvalis.Desktop;

/// <summary>
/// The log of a run, "tharvalis.log" in the data folder (the run before is kept as
/// "tharvalis.previous.log"). The host's own messages and every problem go to standard error
/// and to the file; the game's diagnostic lines go to the file only, so the console stays quiet.
/// Writing never throws: when the file fails (a full disk, say) the log stops writing to it and
/// says so once on the console.
/// </summary>
public sealed class HostLog : IDisposable
{
    public const string FileName = "tharvalis.log";
    public const string PreviousFileName = "tharvalis.previous.log";

    private readonly TextWriter console;
    private readonly object gate = new();
    private StreamWriter? file;
    private List<string>? held;
    private bool consoleDropped;

    public HostLog(TextWriter console) => this.console = console;

    /// <summary>A log writing to <paramref name="fileStream"/> as its file (tests give it one that fails).</summary>
    internal HostLog(TextWriter console, Stream fileStream, string path)
    {
        this.console = console;
        file = new StreamWriter(fileStream) { AutoFlush = true };
        FilePath = path;
    }

    public string? FilePath { get; private set; }

    /// <summary>The log file failed and is no longer written.</summary>
    public bool FileFailed { get; private set; }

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
            FileFailed = true;
            Write($"log: cannot write {path} ({e.Message}); logging to the console only");
        }
    }

    /// <summary>A host message or a problem: on the console and in the file.</summary>
    public void Write(string line)
    {
        lock (gate)
        {
            if (held != null) held.Add(line);
            else ToConsole(line);
            ToFile(line);
        }
    }

    /// <summary>From now on the console's lines wait for <see cref="ReleaseConsole"/> (the file still gets each at once).</summary>
    public void HoldConsole()
    {
        lock (gate) held ??= new List<string>();
    }

    /// <summary>The console's lines go straight to it again; those that waited are shown now, or, with <paramref name="show"/> false, left to the file alone.</summary>
    public void ReleaseConsole(bool show)
    {
        lock (gate)
        {
            var lines = held;
            held = null;
            if (show && lines != null)
                foreach (var line in lines) ToConsole(line);
        }
    }

    /// <summary>The console is gone for good (the game left it): the file alone gets the lines from now on.</summary>
    public void DropConsole()
    {
        lock (gate)
        {
            consoleDropped = true;
            held = null;
        }
    }

    private void ToConsole(string line)
    {
        if (consoleDropped) return;
        try
        {
            console.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // A console that is gone (a closed pipe) is no reason to stop.
        }
    }

    /// <summary>A diagnostic line of the game: in the file only.</summary>
    public void WriteToFile(string line)
    {
        lock (gate) ToFile(line);
    }

    private void ToFile(string line)
    {
        if (file == null) return;
        try
        {
            file.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            CloseFile();
            FileFailed = true;
            try
            {
                console.WriteLine($"log: cannot write {FilePath} ({e.Message}); logging to the console only");
            }
            catch (Exception ce) when (ce is IOException or ObjectDisposedException)
            {
            }
        }
    }

    private void CloseFile()
    {
        var f = file;
        file = null;
        if (f == null) return;
        try
        {
            f.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // What the writer still held is lost with the file.
        }
    }

    public void Dispose()
    {
        lock (gate) CloseFile();
    }
}
