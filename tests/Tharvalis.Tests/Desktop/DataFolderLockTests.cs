/*
 * Checks that a game never starts on a data folder whose lock it cannot take. One test puts
 * something else in the lock file's place, then asks the lock directly and the launcher twice,
 * comparing the folder's file names before and after. The other starts a long game as a real
 * process, waits for its log, and starts a second process on the same folder. Both expect exit
 * code 2, one error line and an untouched folder or log.
 */
using System.Diagnostics;
using Tharvalis.Desktop;
using Tharvalis.Engine;
using Tharvalis.Tests.Engine.Settings;

namespace Tharvalis.Tests.Desktop;

/// <summary>One data folder, one running game: whatever is in the lock's place, a second game never runs unlocked.</summary>
public sealed class DataFolderLockTests
{
    /// <summary>
    /// Each row gives a label, an action that makes the obstacle at the lock's path, and the words
    /// the error must use for it. The links point at names beside the lock; the dangling one's
    /// target is never created.
    /// </summary>
    public static TheoryData<string, Action<string>, string> NotALockFile() => new()
    {
        { "a folder", p => Directory.CreateDirectory(p), "a folder" },
        { "a FIFO", p => Run("mkfifo", p), "a FIFO" },
        { "a link to a file", p => { File.WriteAllText(p + ".target", "x"); File.CreateSymbolicLink(p, p + ".target"); }, "a symbolic link" },
        { "a dangling link", p => File.CreateSymbolicLink(p, p + ".nowhere"), "a symbolic link" },
    };

    [Theory]
    [MemberData(nameof(NotALockFile))]
    public void Anything_but_the_games_lock_file_refuses_the_start_with_one_line_and_exit_code_2(string what, Action<string> make, string named)
    {
        using var data = new TempFolder();
        string lockPath = data.File(DataFolderLock.FileName);
        make(lockPath);
        // Taken after the obstacle is made, so the list includes it and its link target; any file
        // the refused starts add or remove shows up as a difference.
        var before = data.FileNames();

        // An obstacle throws, unlike a lock held by another game, for which TryAcquire returns
        // null.
        Assert.Throws<DataFolderLockException>(() => DataFolderLock.TryAcquire(data.Path));
        // Both of two copies started on the folder are refused: neither goes on without the lock.
        for (int copy = 0; copy < 2; copy++)
        {
            var error = new StringWriter();
            int code = Launcher.Run(new[] { "--headless", "--frames", "1", "--data-dir", data.Path }, new StringWriter(), error);
            Assert.Equal(2, code);
            var line = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains("cannot lock the data folder", line);
            Assert.Contains(named, line);
        }
        // Nothing was made, moved or followed: no log, no progress, the thing in the lock's place as it was.
        Assert.Equal(before, data.FileNames());
        // Creating a file through the dangling link would have made its target.
        Assert.False(File.Exists(lockPath + ".nowhere"), what);
    }

    [Fact]
    public void A_second_copy_beside_a_running_one_exits_2_and_leaves_its_log_where_it_is()
    {
        using var data = new TempFolder();
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The frame count is far beyond what the test waits for, so the first game is still
        // running when the second starts; it is killed, not awaited.
        foreach (var a in new[] { "exec", DesktopProgram.Assembly, "--headless", "--scene", "sandbox", "--frames", "10000000", "--data-dir", data.Path })
            info.ArgumentList.Add(a);
        using var first = Process.Start(info)!;
        try
        {
            string log = data.File(HostLog.FileName);
            // Text in the log is the sign that the first game is up and holds the folder. The wait
            // polls every 50 ms and gives up after 60 seconds.
            var waited = Stopwatch.StartNew();
            while (!(File.Exists(log) && File.ReadAllText(log).Length > 0) && waited.Elapsed < TimeSpan.FromSeconds(60)) Thread.Sleep(50);
            Assert.False(first.HasExited);
            string logBefore = File.ReadAllText(log);

            var second = DesktopProgram.Start(new[] { "--headless", "--scene", "sandbox", "--frames", "1", "--data-dir", data.Path });

            Assert.Equal(2, second.ExitCode);
            var line = Assert.Single(second.ErrorLines);
            Assert.Contains("in use by another running copy", line);
            Assert.False(File.Exists(data.File(HostLog.PreviousFileName)));
            // The first game may go on writing, so its log is compared by its beginning, not as a
            // whole.
            Assert.StartsWith(logBefore, File.ReadAllText(log));
        }
        finally
        {
            // Runs before the temporary folder is disposed, and waits for the exit, so the folder
            // is not cleared under a live process.
            first.Kill(entireProcessTree: true);
            first.WaitForExit();
        }
    }

    private static void Run(string program, string argument)
    {
        // A helper program that fails would leave no obstacle and make the test meaningless, so
        // its exit code is checked too.
        using var p = Process.Start(program, argument) ?? throw new InvalidOperationException(program + " did not start");
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }
}
