using Tharvalis.Engine;

namespace Tharvalis.Desktop;

/// <summary>
/// The game without a window or sound: the same simulation in fixed 1/60 s frames, so the same
/// seed, progress and input give the same run, frame for frame.
/// </summary>
internal static class HeadlessRunner
{
    public static int Run(LaunchOptions options, string dataFolder, HostLog log, QuitSignals? signals = null)
    {
        var script = GameSession.LoadScript(options);
        var session = GameSession.Start(options, dataFolder, log, script, input: null, audio: null);
        var world = session.World;
        long limit = session.FrameLimit(headless: true) ?? GameSession.DefaultHeadlessFrames;
        var autoplayer = session.Autoplayer;
        for (long frame = 0; frame < limit && !world.QuitRequested && signals?.Requested != true; frame++)
        {
            session.StepFrame(FrameClock.FixedFrameSeconds);
            // Once the autoplayer has played the game through, the run is over (unless a frame count was asked for).
            if (autoplayer is { Done: true } && options.Frames == null) break;
        }
        if (signals?.Name is { } signal) log.Write($"tharvalis: {signal}: saving and quitting");
        return session.ExitCode(session.Finish(log), log);
    }
}
