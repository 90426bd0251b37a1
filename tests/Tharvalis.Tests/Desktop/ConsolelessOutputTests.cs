using Tharvalis.Desktop;
using Tharvalis.Engine;
using Tharvalis.Tests.Engine.Settings;

namespace Tharvalis.Tests.Desktop;

/// <summary>
/// A run without a console (the Windows build started from the desktop): what it would have
/// printed before its log opened goes into the log file of its data folder.
/// </summary>
public sealed class ConsolelessOutputTests
{
    [Fact]
    public void A_mistake_on_the_command_line_goes_into_the_log_of_the_data_folder_it_names()
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File(HostLog.FileName), "the run before\n");
        string[] args = ["--data-dir", data.Path, "--frames", "many"];
        var output = new ConsolelessOutput();

        int code = Launcher.Run(args, output, output);
        output.WriteToLog(args);

        Assert.Equal(CommandLineParser.UsageError, code);
        var line = Assert.Single(File.ReadAllLines(data.File(HostLog.FileName)));
        Assert.StartsWith("tharvalis: --frames", line);
        // As at every start, the log before is kept aside.
        Assert.Equal("the run before", File.ReadAllText(data.File(HostLog.PreviousFileName)).Trim());
    }

    [Fact]
    public void The_log_of_a_folder_in_use_by_a_running_game_is_left_alone()
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File(HostLog.FileName), "the running game's log\n");
        using var running = DataFolderLock.TryAcquire(data.Path);
        Assert.NotNull(running);
        string[] args = ["--data-dir", data.Path, "--frames", "many"];
        var output = new ConsolelessOutput();

        Launcher.Run(args, output, output);
        output.WriteToLog(args);

        Assert.Equal("the running game's log\n", File.ReadAllText(data.File(HostLog.FileName)));
        Assert.False(File.Exists(data.File(HostLog.PreviousFileName)));
    }

    [Fact]
    public void Once_the_log_file_is_open_nothing_more_is_kept()
    {
        var output = new ConsolelessOutput();
        output.WriteLine("before");
        Assert.Equal("before" + Environment.NewLine, output.Kept);
        output.LogOpened();
        output.WriteLine("after");
        Assert.Equal("", output.Kept);
    }
}
