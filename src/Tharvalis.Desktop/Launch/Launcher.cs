using Tharvalis.Engine;
using Tharvalis.Game;

namespace Tharvalis.Desktop;

/// <summary>
/// Reads the command line and starts the window, the headless runner or the benchmark. Exit
/// codes: 0 done, 1 crashed, 2 cannot start as asked (or a dump or recording could not be
/// written), 3 the run ended but its progress or settings could not all be saved.
/// </summary>
public static class Launcher
{
    public const int Crashed = 1;

    /// <summary>The run ended, but what it changed in the progress or the settings is not all on the disk.</summary>
    public const int SavesFailed = 3;

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        var parsed = CommandLineParser.Parse(args, output, error);
        if (parsed.Options is not { } options) return parsed.ExitCode;
        if (options.ExportIconsDir is { } iconFolder) return ExportIcons(iconFolder, output, error);

        try
        {
            GameData.LoadShipped();
        }
        catch (ContentException e)
        {
            error.WriteLine("tharvalis: the game's data folder " + GameData.ShippedFolder + ": " + e.Message);
            return CommandLineParser.UsageError;
        }

        bool window = !options.Headless && !options.Bench;
        if (window && !DisplayProbe.HasDisplay())
        {
            error.WriteLine(DisplayProbe.NoDisplayMessage);
            return CommandLineParser.UsageError;
        }
        // The game's window: the rehearsal of its first scene begins at once (see DesktopHost), and
        // so does the check of the display's OpenGL, awaited just before anything else starts.
        var openGl = window ? DisplayProbe.StartOpenGlCheck() : null;
        var rehearsal = window && !options.BenchWindow ? DesktopHost.StartRehearsal(options) : null;

        string dataFolder;
        try
        {
            dataFolder = DataFolder.Resolve(options.DataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"tharvalis: cannot use the data folder {options.DataDir ?? "(default)"}: {e.Message}");
            return CommandLineParser.UsageError;
        }

        // One data folder, one running game. The lock comes before the log, whose start would
        // otherwise move the running game's log aside.
        // Never without it: a folder, FIFO or link in the lock's place stops the start too.
        DataFolderLock? folderLock;
        try
        {
            folderLock = DataFolderLock.TryAcquire(dataFolder);
        }
        catch (DataFolderLockException e)
        {
            error.WriteLine(QuotedText.Quote($"tharvalis: cannot lock the data folder {dataFolder}: {e.Message}; move it out of the way and start again", CommandLineParser.MaxMessage));
            return CommandLineParser.UsageError;
        }
        if (folderLock == null)
        {
            error.WriteLine($"tharvalis: the data folder {dataFolder} is in use by another running copy of the game");
            return CommandLineParser.UsageError;
        }

        using var held = folderLock;
        using var signals = QuitSignals.Listen();
        using var log = new HostLog(error);
        log.OpenFile(dataFolder);
        (error as ConsolelessOutput)?.LogOpened();
        RemoveStrayTempFiles(dataFolder);
        try
        {
            if (options.Bench) return Benchmark.Run(options, dataFolder, log, output);
            if (options.BenchWindow) return WindowBenchmark.Run(options, dataFolder, log, output, openGl);
            if (options.Headless) return HeadlessRunner.Run(options, dataFolder, log, signals);
            return DesktopHost.Run(options, dataFolder, log, rehearsal, openGl, signals);
        }
        catch (LaunchException e)
        {
            log.Write("tharvalis: " + e.Message);
            // A player, at the desktop or at a console, sees it in a box too; a program that runs the game reads the line.
            if (e.ShowsBox && OperatingSystem.IsWindows() && !WindowsConsole.OutputRedirected) WindowsDialogs.ShowError(DesktopHost.Title, "tharvalis: " + e.Message);
            return CommandLineParser.UsageError;
        }
        catch (Exception e)
        {
            log.Write($"tharvalis: crashed: {e.GetType().Name}: {e.Message}" + (log.FilePath != null && !log.FileFailed ? $" (details in {log.FilePath})" : ""));
            log.WriteToFile(e.ToString());
            return Crashed;
        }
    }

    /// <summary>Temporary files of the game's own files that a run which died mid-save left behind (the folder is ours now).</summary>
    private static void RemoveStrayTempFiles(string dataFolder)
    {
        for (int slot = 1; slot <= ProfileShelf.SlotCount; slot++)
            SafeFile.RemoveStrayTempFiles(Path.Combine(dataFolder, ProfileShelf.ProgressFileName(slot)));
        SafeFile.RemoveStrayTempFiles(Path.Combine(dataFolder, ProfileShelf.FileName));
        SafeFile.RemoveStrayTempFiles(Path.Combine(dataFolder, HostSettings.FileName));
        SafeFile.RemoveStrayTempFiles(Path.Combine(dataFolder, ControlBindings.FileName));
    }

    private static int ExportIcons(string folder, TextWriter output, TextWriter error)
    {
        try
        {
            foreach (var path in IconFiles.WriteAll(folder)) output.WriteLine(path);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"tharvalis: cannot write the icons into {folder}: {e.Message}");
            return CommandLineParser.UsageError;
        }
    }
}
