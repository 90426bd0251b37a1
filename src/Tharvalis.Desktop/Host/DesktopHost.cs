using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;
using Tharvalis.Game.Scenes;
using EColor = Tharvalis.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Tharvalis.Desktop;

/// <summary>
/// The game in a window: the main loop, the 1280 x 720 canvas scaled into a resizable window,
/// sound, and the host's own keys (F1 on-screen controls, F3 frame times, F11 or Alt+Enter full
/// screen, F12 screenshot, M mute). Escape is the game's pause key, never "close".
/// </summary>
internal sealed partial class DesktopHost
{
    public const string Title = "Tharvalis";

    private readonly LaunchOptions options;
    private readonly string dataFolder;
    private readonly HostLog log;
    private HostSettings settings;
    private readonly HostFileWriter files = new();
    private QuitSignals? signals;

    private DesktopHost(LaunchOptions options, string dataFolder, HostLog log)
    {
        this.options = options;
        this.dataFolder = dataFolder;
        this.log = log;
        settings = new HostSettings();
    }

    /// <summary>The window's classes that its first frame runs (compiled while the window opens).</summary>
    private static readonly Type[] FirstFrameTypes =
    {
        typeof(DesktopHost), typeof(DesktopInput), typeof(InputMapper), typeof(KeyMap), typeof(TouchControls), typeof(TouchControlsView),
        typeof(CanvasScaler), typeof(FrameClock), typeof(FocusPause), typeof(FrameStats), typeof(ProblemNotice), typeof(OptionsBridge),
        typeof(MuteIndicatorView), typeof(DrawListRenderer), typeof(GameFonts), typeof(FontLoader), typeof(FontMetrics), typeof(Utf8Texts),
        typeof(RaylibAudio), typeof(GameSession), typeof(StartUp),
    };

    /// <summary>The game in its window; <paramref name="rehearsal"/> is the one <see cref="StartRehearsal"/> began (null: begun here).</summary>
    public static int Run(LaunchOptions options, string dataFolder, HostLog log, Task<Rehearsal>? rehearsal = null, Task<string?>? openGl = null,
        QuitSignals? signals = null) =>
        new DesktopHost(options, dataFolder, log) { signals = signals }.Run(rehearsal ?? StartRehearsal(options), openGl);

    /// <summary>
    /// On another thread: the game's class-wide fields are recorded, and the first scene is
    /// rehearsed once in a world of its own (no files, no sound, no input) so that the runtime has
    /// compiled the code of its building, its first step and its draw list before the real one is
    /// built (from the menu, the first episode's opening too, for the switch to it); then the
    /// fields are put back. Its result is the texts of its frame and their sizes
    /// (whose glyphs are made before the real first frame). The launcher begins it as soon as it
    /// knows the window will open.
    /// </summary>
    public static Task<Rehearsal> StartRehearsal(LaunchOptions options) => Task.Run(() =>
    {
        StaticFields.Register(typeof(GameScenes).Assembly);
        // As a first start first: a scene that then asks a question (the menu's, how hard the
        // fights should be) is rehearsed again as any other start, and each start gets its texts.
        var firstStart = new List<(float, string)>();
        IReadOnlyList<(float, string)> chosen = firstStart;
        if (GameSession.Rehearse(options, (size, text) => firstStart.Add((size, text)), firstStart: true))
        {
            var others = new List<(float, string)>();
            GameSession.Rehearse(options, (size, text) => others.Add((size, text)));
            chosen = others;
        }
        // From the menu the first episode's opening comes next (on a first start, always): its
        // code and the caches of its figures are made ready now, not in the frame of the switch.
        if (options.Scene is null or Tharvalis.Game.Names.SceneNames.MainMenu)
            GameSession.Rehearse(options with { Scene = Tharvalis.Game.Names.SceneNames.Episode1 });
        StaticFields.ResetAll();
        return new Rehearsal(chosen, firstStart);
    });

    /// <summary>The texts the rehearsal drew in its frame, with their sizes: on any start, and on a first start (nothing chosen yet).</summary>
    public sealed record Rehearsal(IReadOnlyList<(float, string)> Texts, IReadOnlyList<(float, string)> FirstStartTexts);

    private int Run(Task<Rehearsal> rehearsal, Task<string?>? openGl)
    {
        var script = GameSession.LoadScript(options);
        GameSession.CheckScene(options);
        // The check of the display's OpenGL goes on while the rest starts; until it has answered,
        // the console's lines wait (the log file has them at once), so that a display without it
        // gets its one line alone.
        if (openGl != null) log.HoldConsole();
        // The library's own lines stay quiet from the first, the sound device's included.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // Opening the window takes the library a good tenth of a second, and it has to happen on
        // this thread. Meanwhile other threads open the sound device, read the settings and the
        // controls, compile the window's own classes, and build the game with its first scene
        // (the game never touches the window); the first frame waits for them. Glyphs and
        // textures wait for the window: texts are measured when they are drawn, on this thread.
        var opening = Task.Run(() => new RaylibAudio(log.Write));
        Task.Run(() => MethodWarmUp.Compile(FirstFrameTypes));
        var reading = Task.Run(() => (HostSettings.LoadOrCreate(dataFolder, log.Write), ControlBindings.LoadOrCreate(dataFolder, log.Write)));
        var fonts = GameFonts.Find();
        var preparing = Task.Run(() => Prepare(script, rehearsal, reading, opening, fonts));
        var icon = Task.Run(WindowIcon.Paint);
        RequireOpenGl(openGl, preparing, opening, fonts);
        OpenWindow(icon);
        WindowsConsole.LeaveParentConsole(log);
        var renderer = new DrawListRenderer(fonts);
        // The window is black until the first frame anyway: a black picture presented now, with
        // a speck of each way of painting, sets the display's first present up while the game is
        // still being built, not in the first frame.
        Raylib.BeginDrawing();
        if (ColourClear.Available) ColourClear.Run(new EColor(0, 0, 0));
        else Raylib.ClearBackground(RColor.Black);
        renderer.CompilePaintingWays();
        Raylib.EndDrawing();
        Prepared ready;
        try
        {
            ready = preparing.GetAwaiter().GetResult();
            // The textures of the glyphs made ahead, and the widths of the rehearsed texts'
            // letters, while nothing shows yet.
            fonts.FinishPrepared();
            foreach (var (size, text) in ready.Texts) ready.Metrics.Measure(text, size);
        }
        catch
        {
            CloseAudio(opening);
            renderer.Dispose();
            fonts.Dispose();
            Raylib.CloseWindow();
            throw;
        }
        return Play(ready, fonts, renderer);
    }

    /// <summary>
    /// Waits for the check of the display's OpenGL. Without it the window cannot open: what was
    /// begun meanwhile is finished and put away, the console's waiting lines stay in the log file
    /// only, and the run fails with the one line saying what is missing.
    /// </summary>
    private void RequireOpenGl(Task<string?>? openGl, Task<Prepared> preparing, Task<RaylibAudio> opening, GameFonts fonts)
    {
        if (openGl == null) return;
        string? problem = openGl.GetAwaiter().GetResult();
        if (problem == null)
        {
            log.ReleaseConsole(show: true);
            return;
        }
        try
        {
            preparing.Wait();
        }
        catch (Exception)
        {
            // Whatever else went wrong, the display is the first thing to fix.
        }
        CloseAudio(opening);
        fonts.Dispose();
        log.ReleaseConsole(show: false);
        throw new LaunchException(problem, showsBox: true);
    }

    /// <summary>The main loop, then the end of the run: the screenshot, the dump, the saves.</summary>
    private int Play(Prepared ready, GameFonts fonts, DrawListRenderer renderer)
    {
        settings = ready.Settings;
        var (bindings, touch, input, audio, session) = (ready.Bindings, ready.Touch, ready.Input, ready.Audio, ready.Session);
        ApplyWindowSettings();
        // The canvas texture is made when a frame first needs it (a window not of the canvas's size, a screenshot).
        RenderTexture2D? canvasTexture = null;
        RenderTexture2D Canvas() => canvasTexture ??= MakeCanvas();
        var world = session.World;
        var bridge = new OptionsBridge(world.Options);
        var clock = new FrameClock(options.FixedStep);
        var focus = new FocusPause();
        var stats = new FrameStats();
        // Scene changes fade through black; the list shown is the fade's.
        var fade = new SceneFade();
        var list = fade.Building;
        bool overlay = false;
        var notice = new ProblemNotice();
        long? limit = session.FrameLimit(headless: false);
        long frame = 0;
        double tick = Stopwatch.Frequency / 1000.0;
        if (options.RecordFile != null) Raylib.SetTargetFPS(60);

        while (!Raylib.WindowShouldClose() && !world.QuitRequested && signals?.Requested != true && !(limit is long l && frame >= l))
        {
            long frameStart = Stopwatch.GetTimestamp();
            // The host's keys.
            var hostKeys = input.Bindings;
            if (Pressed(hostKeys.Fullscreen) || (Raylib.IsKeyPressed(KeyboardKey.Enter) && (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt))))
                world.Options.Fullscreen = !world.Options.Fullscreen;
            // What the settings panel (or F11) changed: applied now, and saved at once off the frame.
            if (bridge.TakeChange(world.Options))
            {
                var o = world.Options;
                if (o.Fullscreen != settings.Fullscreen) Raylib.ToggleBorderlessWindowed();
                audio.MusicVolume = o.MusicVolume;
                audio.EffectsVolume = o.EffectsVolume;
                touch.Visible = o.TouchControls;
                Change(bridge.SettingsOf(o, settings));
                var keys = OptionsBridge.BindingsOf(o, input.Bindings);
                if (keys.ToJson() != input.Bindings.ToJson())
                {
                    input.Bindings = keys;
                    files.Save(ControlBindings.FileName, () => keys.TrySave(dataFolder, log.Write));
                }
            }
            // F1 and the settings panel switch the on-screen buttons (applied with the panel's changes next frame).
            if (Pressed(hostKeys.Buttons)) world.Options.TouchControls = !world.Options.TouchControls;
            if (Pressed(hostKeys.Overlay)) overlay = !overlay;
            if (Pressed(hostKeys.Mute))
            {
                audio.Muted = !audio.Muted;
                Change(settings with { Muted = audio.Muted });
                log.Write(audio.Muted ? "audio: muted" : "audio: sound on");
            }
            bool screenshot = Pressed(hostKeys.Screenshot);

            // Scripted and recorded runs keep their fixed frames; live play stops the clock in the background.
            if (!clock.FixedStep)
            {
                bool wasPaused = focus.Paused;
                focus.Update(Raylib.IsWindowFocused(), world.Time);
                if (focus.Paused != wasPaused) log.Write(focus.Paused ? "window: in the background; game clock stopped" : "window: in front again; game clock running");
            }

            float dt = clock.Next(Raylib.GetFrameTime());
            var scaler = CanvasScaler.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            touch.Suppressed = session.ShowingReplay || !OnScreenControls.Wanted(world);
            input.Sample(scaler);
            if (input.TouchedNow) world.Options.TouchControls = true;

            long loadsBefore = world.SceneLoads;
            long t0 = Stopwatch.GetTimestamp();
            session.StepFrame(dt);
            audio.Update(world.Time.UnscaledTime);
            long t1 = Stopwatch.GetTimestamp();

            fade.Step(world.SceneLoads, dt);
            session.BuildDrawList(fade.Building);
            fade.Building.RemoveHidden();
            list = fade.Shown;
            notice.Update(world.Store.Problem, Raylib.GetTime(), ProblemNotice.InLanguage(world.Store));
            var (x, y, w, h) = scaler.Destination;
            // A window the canvas's own size is drawn into directly: the canvas texture and the
            // copy of it cost a whole pass each under software GL. Screenshots always come from
            // the canvas texture, so a frame that takes one goes through it.
            bool direct = scaler.Scale == 1f && x == 0f && y == 0f && !screenshot;
            renderer.Prepare(list);
            if (direct)
            {
                Raylib.BeginDrawing();
                DrawCanvas(renderer, list, fade.Veil, touch, MuteIndicatorView.LabelFor(audio.Muted, OnPausedMuteVolumes.musicMuted), overlay ? stats.Overlay : null, notice.Text);
                Raylib.EndDrawing();
            }
            else
            {
                var canvas = Canvas();
                Raylib.BeginTextureMode(canvas);
                DrawCanvas(renderer, list, fade.Veil, touch, MuteIndicatorView.LabelFor(audio.Muted, OnPausedMuteVolumes.musicMuted), overlay ? stats.Overlay : null, notice.Text);
                Raylib.EndTextureMode();
                if (screenshot) SaveCanvas(canvas, Path.Combine(dataFolder, "screenshots", "tharvalis-" + DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ".png"));

                Raylib.BeginDrawing();
                // Black bars only where the canvas leaves the window uncovered.
                if (x > 0.5f || y > 0.5f) Raylib.ClearBackground(RColor.Black);
                DrawListRenderer.Present(canvas.Texture, new Rectangle(x, y, w, h));
                Raylib.EndDrawing();
            }
            long t2 = Stopwatch.GetTimestamp();

            if (frame == 0)
                log.Write(string.Format(CultureInfo.InvariantCulture, "window: first frame {0:0} ms after the process started, drawn in {1:0.0} ms (game {2:0.0} ms, drawing {3:0.0} ms)",
                    StartUp.SinceProcessStartMs(), (t2 - frameStart) / tick, (t1 - t0) / tick, (t2 - t1) / tick));
            else if (world.SceneLoads != loadsBefore)
                log.Write(string.Format(CultureInfo.InvariantCulture, "window: the switch to \"{0}\" took a frame of {1:0.0} ms (game {2:0.0} ms, drawing {3:0.0} ms)",
                    world.Scenes.ActiveSceneName, (t2 - frameStart) / tick, (t1 - t0) / tick, (t2 - t1) / tick));
            string? fps = stats.Add(Raylib.GetTime(), (t1 - t0) / tick, (t2 - t1) / tick, options.LogFps);
            if (fps != null) log.Write(fps);
            frame++;
        }

        if (options.ScreenshotFile != null)
        {
            // The last frame again, into the canvas texture, which is what is saved.
            renderer.Prepare(list);
            var canvas = Canvas();
            Raylib.BeginTextureMode(canvas);
            DrawCanvas(renderer, list, fade.Veil, touch, MuteIndicatorView.LabelFor(audio.Muted, OnPausedMuteVolumes.musicMuted), overlay ? stats.Overlay : null, notice.Text);
            Raylib.EndTextureMode();
            SaveCanvas(canvas, options.ScreenshotFile);
        }
        if (stats.TotalFrames > 1)
        {
            double span = stats.LastFrameAt - stats.FirstFrameAt;
            log.Write(string.Format(CultureInfo.InvariantCulture, "window: {0} frames, {1:0.0} fps on average", stats.TotalFrames,
                span > 0 ? (stats.TotalFrames - 1) / span : 0));
        }
        if (signals?.Name is { } signal) log.Write($"tharvalis: {signal}: saving and quitting");
        bool finished;
        try
        {
            finished = session.Finish(log);
        }
        finally
        {
            files.Flush();
            Close(canvasTexture, renderer, fonts, audio);
        }
        return session.ExitCode(finished, log, files.AnyFailed);
    }

    /// <summary>The window's settings changed: kept, and written to "options.json" at once, off the frame.</summary>
    private void Change(HostSettings changed)
    {
        if (changed == settings) return;
        settings = changed;
        files.Save(HostSettings.FileName, () => changed.TrySave(dataFolder, log.Write));
    }

    private void OpenWindow(Task<byte[]> icon)
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        LibraryScreenshotKey.WithoutIt(() => Raylib.InitWindow(CanvasScaler.CanvasWidth, CanvasScaler.CanvasHeight, Title));
        DisplayProbe.Release();
        // Vertical sync is switched on once the window is open: asked for as the window opens it
        // keeps the opening waiting some 40 ms longer under software GL, for the same result.
        if (options.VSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        WindowIcon.Apply(icon.GetAwaiter().GetResult());
        // Escape is the game's pause key.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
    }

    /// <summary>Full screen as the command line or the saved settings ask.</summary>
    private void ApplyWindowSettings()
    {
        bool fullscreen = options.Fullscreen || (settings.Fullscreen && !options.Windowed);
        if (fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
            log.WriteToFile(options.Fullscreen ? "window: full screen (--fullscreen)" : "window: full screen (the saved choice)");
        }
        if (options.Windowed && settings.Fullscreen) settings = settings with { Fullscreen = false };
        if (options.Fullscreen && !settings.Fullscreen) settings = settings with { Fullscreen = true };
    }

    /// <summary>Whether one of a host action's keys went down this frame (allocation-free).</summary>
    private static bool Pressed(Key[] keys)
    {
        foreach (var k in keys)
            if (Raylib.IsKeyPressed(KeyMap.ToRaylib(k))) return true;
        return false;
    }

    /// <summary>What the game needs besides the window, made while the window opens.</summary>
    private sealed record Prepared(HostSettings Settings, ControlBindings Bindings, TouchControls Touch, DesktopInput Input, RaylibAudio Audio, GameSession Session,
        FontMetrics Metrics, IReadOnlyList<(float Size, string Text)> Texts);

    /// <summary>
    /// Off the window's thread, once the rehearsal is over (the glyphs of its texts are made from
    /// what it drew) and the settings and the controls are read (each problem logged as it is
    /// found) and the sound device is open: the game is built with its first scene. Whatever
    /// fails here is thrown to the window's thread as it stands (a <see cref="LaunchException"/>
    /// is still a launch error).
    /// </summary>
    private Prepared Prepare(ScriptedInput? script, Task<Rehearsal> rehearsal, Task<(HostSettings, ControlBindings)> reading,
        Task<RaylibAudio> opening, GameFonts fonts)
    {
        var (loaded, bindings) = reading.GetAwaiter().GetResult();
        var rehearsed = rehearsal.GetAwaiter().GetResult();
        bool firstStart = GameSession.AsksFights(options, script, chosen: !string.IsNullOrEmpty(options.Difficulty ?? loaded.Difficulty));
        var texts = firstStart ? rehearsed.FirstStartTexts : rehearsed.Texts;
        fonts.PrepareGlyphs(texts);
        log.Write("font: " + fonts.Source);
        var touch = new TouchControls { Visible = loaded.TouchControls };
        var input = new DesktopInput(bindings, touch);
        // Scripted runs have their clicks in the script.
        if (script == null) input.Clicks = ClickCatcher.Open();
        var audio = opening.GetAwaiter().GetResult();
        audio.MusicVolume = loaded.MusicVolume;
        audio.EffectsVolume = loaded.EffectsVolume;
        audio.Muted = options.Mute || loaded.Muted;
        audio.Prepare(SoundBank.All);
        var metrics = new FontMetrics(fonts);
        var measure = FontMetrics.ForGame(fonts, metrics);
        var session = GameSession.Start(options, dataFolder, log, script, input, audio, w => w.Ui.MeasureText = measure, bindings, loaded);
        return new Prepared(loaded, bindings, touch, input, audio, session, metrics, texts);
    }
}
