/*
 * Exercises the game when its disk, log or data folder lets it down, and the words the player then
 * sees. Streams, sinks and storages that fail on purpose are handed to the log and to a world,
 * which must go on stepping; whole runs through the launcher check the exit code instead. Further
 * tests follow a save problem from the store into the window's notice, and check the overlay, the
 * errors and the help in Turkish and English. The language is static state, so tests that switch
 * it go back to English in a finally block.
 */
using Tharvalis.Desktop;
using Tharvalis.Engine;
using Tharvalis.Tests.Engine.Settings;

namespace Tharvalis.Tests.Desktop;

/// <summary>A full disk, a log that cannot be written, and two games on one data folder.</summary>
public sealed class FaultyDiskTests
{
    /// <summary>A file on a full disk: every write fails.</summary>
    private sealed class FullDiskStream : MemoryStream
    {
        /// <summary>
        /// Both overloads are overridden because a writer on top may call either one; the one left
        /// out would quietly succeed in memory.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => throw new IOException("No space left on device");

        public override void Write(ReadOnlySpan<byte> buffer) => throw new IOException("No space left on device");
    }

    [Fact]
    public void A_log_file_that_fails_is_dropped_with_one_console_line_and_the_log_goes_on()
    {
        var console = new StringWriter();
        using var log = new HostLog(console, new FullDiskStream(), "/data/tharvalis.log");

        // The first call fails and gives the one console line about the file. The second still
        // reaches the console. The third is meant for the file only, which is dropped by now, so
        // it adds nothing and the console ends with two lines.
        log.WriteToFile("skeleton");
        log.Write("window: first frame");
        log.WriteToFile("Tharvalis is dead");

        Assert.True(log.FileFailed);
        var lines = console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("log: cannot write /data/tharvalis.log (No space left on device)", lines[0]);
        Assert.Equal("window: first frame", lines[1].TrimEnd('\r'));
    }

    [Fact]
    public void A_sink_that_throws_never_ends_the_game_nor_turns_saving_off_after_a_keep_aside()
    {
        // The stored 70 coins cannot be read, which makes the store fall back to 0, keep the old
        // data aside and log it, and that log line throws as well. Saving must survive this: after
        // the step the storage holds the new 5, and the 70 is still in the data kept aside.
        var storage = new MemoryStorage(new Dictionary<string, SettingValue> { ["coin"] = SettingValue.OfInt(70) }) { Unreadable = true };
        var world = new World(new WorldOptions { Storage = storage });
        world.Log.Sink = _ => throw new IOException("No space left on device");

        Assert.Equal(0, world.Store.GetInt("coin")); // damaged: kept aside, and the line about it fails
        world.Store.SetInt("coin", 5);
        world.Log.Write("skeleton");
        world.Step(1 / 60f);

        Assert.False(world.Store.SavingDisabled);
        Assert.Equal(5, storage.Snapshot["coin"].Int);
        Assert.Equal(70, storage.KeptAside["coin"].Int);
    }

    [Fact]
    public void Saves_on_a_full_disk_are_reported_once_as_a_problem_and_play_goes_on()
    {
        // Every save fails, but the two sinks are kept apart to show where the report goes: to the
        // problem sink, with nothing in the diagnostics.
        var storage = new MemoryStorage { FailSaves = true };
        var world = new World(new WorldOptions { Storage = storage });
        var diagnostics = new List<string>();
        var problems = new List<string>();
        world.Log.Sink = diagnostics.Add;
        world.Log.ProblemSink = problems.Add;

        // Two seconds of play at 60 frames a second, with a changed value on each frame. A report
        // per failed save would fill the list, so the single line shows that the repeats are held
        // back.
        for (int i = 0; i < 120; i++)
        {
            world.Store.SetInt("coin", i); // every frame changes the store, as blows on the hero do
            world.Step(1 / 60f);
        }
        // Quitting comes before the checks, so a second report made on the way out would be caught
        // too.
        world.Shutdown();

        var line = Assert.Single(problems);
        Assert.Contains("could not be written", line);
        Assert.Equal(line, world.Store.Problem);
        Assert.Empty(diagnostics);
        Assert.True(world.Store.LastSaveFailed);
    }

    [Fact]
    public void A_data_folder_in_use_refuses_a_second_game_with_one_line_and_exit_code_2()
    {
        using var data = new TempFolder();
        // The inner block bounds the lock's life: it is released at the closing brace, before the
        // last attempt on the folder.
        using (var first = DataFolderLock.TryAcquire(data.Path))
        {
            Assert.NotNull(first);
            // A lock already held gives null even within the same process, so the launcher can be
            // run here instead of in a second process.
            Assert.Null(DataFolderLock.TryAcquire(data.Path));

            var output = new StringWriter();
            var error = new StringWriter();
            int code = Launcher.Run(new[] { "--headless", "--frames", "1", "--data-dir", data.Path }, output, error);

            Assert.Equal(2, code);
            var line = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains("in use by another running copy", line);
            // The running game's log was not moved aside.
            Assert.False(File.Exists(data.File(HostLog.PreviousFileName)));
        }
        // Released, the folder is free again.
        using var again = DataFolderLock.TryAcquire(data.Path);
        Assert.NotNull(again);
    }

    public static TheoryData<string, Action<string>, string> UnsavedRuns() => new()
    {
        // Every save fails: the file's link leads into a folder that is not there.
        { "saves fail", p => File.CreateSymbolicLink(p, Path.Combine(p + ".gone", "progress.json")), "its last save failed" },
        // The saved progress cannot be read, so this run never writes over it.
        { "progress unreadable", p => Directory.CreateDirectory(p), "could not be read" },
    };

    /// <summary>
    /// The obstacle is put in place of progress.json before the launch, so the run starts normally
    /// and plays its frames, and the loss shows only in the last error line and the exit code.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnsavedRuns))]
    public void A_run_whose_progress_is_not_saved_says_so_and_exits_with_code_3(string what, Action<string> make, string why)
    {
        using var data = new TempFolder();
        make(data.File("progress.json"));
        var error = new StringWriter();
        // The menu's first frame writes the new game: a change this run cannot save.
        int code = Launcher.Run(new[] { "--headless", "--frames", "3", "--data-dir", data.Path }, new StringWriter(), error);

        Assert.Equal(Launcher.SavesFailed, code);
        // Only the last line is judged, as other messages about the same trouble may come before
        // it.
        var last = error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1];
        Assert.Contains("progress not saved", last);
        Assert.Contains(why, last);
        // The label only tells the rows apart in the test results; the discard counts as a use of
        // the parameter.
        _ = what;
    }

    [Fact]
    public void A_run_that_saved_everything_exits_0()
    {
        using var data = new TempFolder();
        // The counterpart of the unsaved runs: the same three frames on a sound folder, so code 3
        // cannot come from the run itself.
        Assert.Equal(0, Launcher.Run(new[] { "--headless", "--frames", "3", "--data-dir", data.Path }, new StringWriter(), new StringWriter()));
        Assert.True(File.Exists(data.File("progress.json")));
    }

    [Fact]
    public void Two_stores_saving_into_one_folder_never_leave_a_broken_or_empty_file()
    {
        using var data = new TempFolder();
        // Two separate stores, one per thread, so no state inside a store object can keep their
        // saves apart; only the way the file is written can.
        var a = new FileStorage(data.Path);
        var b = new FileStorage(data.Path);
        var failures = new List<Exception>();
        void Saves(FileStorage s, int coin)
        {
            for (int i = 0; i < 40; i++)
            {
                try { s.Save(new Dictionary<string, SettingValue> { ["coin"] = SettingValue.OfInt(coin), ["i"] = SettingValue.OfInt(i) }); }
                catch (Exception e) { lock (failures) failures.Add(e); }
            }
        }
        var ta = new Thread(() => Saves(a, 1));
        var tb = new Thread(() => Saves(b, 2));
        ta.Start();
        tb.Start();
        int reads = 0;
        while (ta.IsAlive || tb.IsAlive)
        {
            // Until the first save is through there is no file, which is not an error here.
            if (File.Exists(a.Path))
            {
                var back = new FileStorage(data.Path).Load(); // throws on a half-written or empty file
                // A complete file comes from one of the two threads, so coin must be 1 or 2.
                Assert.Contains(back["coin"].Int, new[] { 1, 2 });
                reads++;
            }
        }
        ta.Join();
        tb.Join();
        Assert.Empty(failures);
        // Each thread counts i from 0 to 39, so whichever saved last leaves 39.
        Assert.Equal(39, new FileStorage(data.Path).Load()["i"].Int);
        // No temporary file may stay behind beside the finished one.
        Assert.Equal(new[] { "progress.json" }, data.FileNames());
    }
}

/// <summary>
/// The notice is driven by hand with a problem text and a time in seconds, so no window or waiting
/// is needed.
/// </summary>
public sealed class ProblemNoticeTests
{
    [Fact]
    public void The_window_shows_a_new_problem_for_a_while_in_a_short_form()
    {
        var n = new ProblemNotice();
        const string problem = "Saved progress in /home/someone/.local/share/tharvalis/progress.json cannot be read (it is a folder, not a file); it is left untouched and this run will not be saved.";
        n.Update(problem, 1.0);
        // The short form keeps only the file's name from the path and drops the reason in
        // brackets.
        Assert.Equal("Saved progress in progress.json cannot be read; it is left untouched and this run will not be saved.", n.Text);
        // The same problem, passed again after its time is up, does not start a new showing.
        n.Update(problem, 1.0 + ProblemNotice.ShownSeconds + 0.1);
        Assert.Null(n.Text);
        n.Update(null, 20);
        Assert.Null(n.Text);
        // A different text counts as a new problem, and its 300 characters are cut to the longest
        // form allowed.
        n.Update(new string('x', 300), 21);
        Assert.Equal(ProblemNotice.MaxLength, n.Text!.Length);
    }
}

/// <summary>The window's own words in the language shown: the save-problem notice, the frame-time overlay and --help.</summary>
public sealed class HostTextsInTurkishTests
{
    [Fact]
    public void A_failed_save_is_told_in_the_language_shown_and_in_English_as_the_log_says_it()
    {
        var world = new World(new WorldOptions { Storage = new MemoryStorage { FailSaves = true } });
        // The problem line is swallowed; the store keeps it as well, and that is where the notice
        // takes it from.
        world.Log.ProblemSink = _ => { };
        world.Store.SetInt("coin", 1);
        for (int i = 0; i < 10; i++) world.Step(1 / 60f);
        Assert.NotNull(world.Store.Problem);
        Assert.True(world.Store.LastSaveFailed);
        try
        {
            GameText.Switch("tr");
            var n = new ProblemNotice();
            n.Update(world.Store.Problem, 1.0, ProblemNotice.InLanguage(world.Store));
            // The expected sentence is read from the shipped Turkish texts, so rewording it there
            // does not break this line; the next check still wants the word for a failed save in
            // it.
            Assert.Equal(GameData.ReadTexts(GameData.ShippedFolder, "tr").Chosen!.TryGetText("notice.save_failed", out var tr) ? tr : null, n.Text);
            Assert.Contains("kaydedilemedi", n.Text);
            GameText.Switch("en");
            // Null means that English has no separate text: the notice then falls back to the
            // short form of the logged problem.
            Assert.Null(ProblemNotice.InLanguage(world.Store));
            n.Update(world.Store.Problem, 2.0, ProblemNotice.InLanguage(world.Store));
            Assert.Equal(ProblemNotice.Short(world.Store.Problem!), n.Text);
        }
        finally
        {
            GameText.Switch("en");
        }
    }

    [Fact]
    public void The_frame_time_overlay_speaks_the_language_shown()
    {
        try
        {
            GameText.Switch("tr");
            var stats = new FrameStats();
            // 41 samples a sixtieth of a second apart cover 40/60, about 0.67 seconds, which is
            // enough for the overlay to have a text.
            for (int i = 0; i <= 40; i++) stats.Add(i / 60.0, 1.0, 2.0, logLine: false);
            Assert.Contains("kare/sn", stats.Overlay);
            Assert.Contains("çizim", stats.Overlay);
        }
        finally
        {
            GameText.Switch("en");
        }
    }

    [Theory]
    [InlineData("tr", "tharvalis: --windowed ve --fullscreen birlikte kullanılamaz.")]
    [InlineData("en", "tharvalis: --windowed and --fullscreen cannot be used together.")]
    public void A_mistake_on_the_command_line_is_told_in_the_language_asked_for(string language, string line)
    {
        var error = new StringWriter();
        // The language stands before the clashing options and already decides the wording of their
        // error.
        var result = CommandLineParser.Parse(new[] { "--language", language, "--windowed", "--fullscreen" }, new StringWriter(), error);
        Assert.Equal(CommandLineParser.UsageError, result.ExitCode);
        Assert.Equal(line, error.ToString().Trim());
    }

    [Theory]
    [InlineData("tr", "Bu sahnede başla", "Kullanım:")]
    [InlineData("en", "Start in this scene", "Usage:")]
    public void Help_lists_the_options_in_the_language_asked_for(string language, string scene, string heading)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var result = CommandLineParser.Parse(new[] { "--language", language, "--help" }, output, error);
        // No options together with exit code 0 tells the caller to stop without an error, unlike a
        // mistake, which carries the usage error code.
        Assert.Null(result.Options);
        Assert.Equal(0, result.ExitCode);
        string help = output.ToString();
        Assert.Contains(scene, help);
        Assert.Contains(heading, help);
        // The library's headings went back to the language they had.
        Assert.NotEqual("tr", System.Globalization.CultureInfo.CurrentUICulture.Name);
    }
}
