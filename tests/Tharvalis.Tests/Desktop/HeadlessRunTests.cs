/*
 * Starts the built game as a separate process and compares the files it leaves behind. SandboxRun
 * supplies the input script, the frame count and a way to read a position from a dump. Runs to be
 * compared get separate data folders, so progress saved by the first cannot alter the second,
 * while scripts, recordings and dumps live in a third folder.
 */
using Tharvalis.Game;
using System.Text.Json;
using Tharvalis.Game.Scenes;
using Tharvalis.Tests.Engine.Settings;

namespace Tharvalis.Tests.Desktop;

/// <summary>The headless runner as a process: scripted runs repeat exactly, and a recording plays back to the same state.</summary>
public sealed class HeadlessRunTests
{
    private static DesktopProgram.Run Headless(TempFolder data, params string[] args) =>
        DesktopProgram.Start(new[] { "--headless", "--data-dir", data.Path }.Concat(args));

    [Fact]
    public void Same_seed_and_script_give_the_same_dump_bytes_and_the_script_really_drives_the_hero()
    {
        using var a = new TempFolder();
        using var b = new TempFolder();
        using var files = new TempFolder();
        string script = SandboxRun.WriteScript(files);
        string first = files.File("first.json"), second = files.File("second.json");

        // The two runs differ only in data folder and dump path, so neither of these may show in
        // the dump, or the byte comparison would fail.
        var run1 = Headless(a, "--scene", SceneNames.Sandbox, "--seed", "7", "--input", script, "--dump", first);
        var run2 = Headless(b, "--scene", SceneNames.Sandbox, "--seed", "7", "--input", script, "--dump", second);

        Assert.True(run1.ExitCode == 0, run1.Error);
        Assert.True(run2.ExitCode == 0, run2.Error);
        Assert.Equal(File.ReadAllBytes(first), File.ReadAllBytes(second));

        using var dump = JsonDocument.Parse(File.ReadAllBytes(first));
        // Without --frames a script runs to its last frame.
        Assert.Equal(151, dump.RootElement.GetProperty("frame").GetInt64());
        Assert.Equal(SceneNames.Sandbox, dump.RootElement.GetProperty("scene").GetString());
        // Two runs that both ignored the script would also match, so the hero's position has to
        // show that the input took effect.
        var (x, _) = SandboxRun.Position(dump, "FuriousTharvalis");
        // 81 frames right and 30 back at 8 units/s is 6.8 units net; the opening swing holds him a
        // few frames, so he ends a little short of that.
        Assert.InRange(x, SandboxScene.HeroStart.X + 5.8f, SandboxScene.HeroStart.X + 6.9f);
    }

    [Fact]
    public void A_recording_plays_back_to_the_same_dump()
    {
        using var data1 = new TempFolder();
        using var data2 = new TempFolder();
        using var files = new TempFolder();
        string script = SandboxRun.WriteScript(files);
        string recording = files.File("recording.txt");
        string original = files.File("original.json"), replay = files.File("replay.json");

        // Neither run names a seed, so the match also needs the same seed to be used when none is
        // given. The frame count is passed to both, so that they stop at the same frame.
        var recorded = Headless(data1, "--scene", SceneNames.Sandbox, "--input", script, "--frames", SandboxRun.Frames.ToString(),
            "--record", recording, "--dump", original);
        Assert.True(recorded.ExitCode == 0, recorded.Error);
        Assert.Contains("Horizontal=1", File.ReadAllText(recording));

        var replayed = Headless(data2, "--scene", SceneNames.Sandbox, "--input", recording, "--frames", SandboxRun.Frames.ToString(),
            "--dump", replay);
        Assert.True(replayed.ExitCode == 0, replayed.Error);
        Assert.Equal(File.ReadAllBytes(original), File.ReadAllBytes(replay));
    }

    [Fact]
    public void The_benchmark_steps_frames_as_the_runner_does_recorder_included()
    {
        using var data = new TempFolder();
        using var files = new TempFolder();
        string script = SandboxRun.WriteScript(files);
        string recording = files.File("bench.txt");

        // Called directly rather than through Headless, which would add --headless to the
        // arguments.
        var run = DesktopProgram.Start(new[] { "--bench", "--scene", SceneNames.Sandbox, "--frames", "30", "--data-dir", data.Path,
            "--input", script, "--record", recording });

        Assert.True(run.ExitCode == 0, run.Error);
        // The script's move to the right must reach the recording within the 30 frames that are
        // run.
        Assert.Contains("Horizontal=1", File.ReadAllText(recording));
    }
}
