using System.Globalization;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Autoplay;
using Tharvalis.Game.Scenes;

namespace Tharvalis.Desktop;

/// <summary>
/// One run of the game, shared by the window and the headless runner: the data folder and its
/// log, the world with its saved progress, the scene to start in, the input script or the live
/// input, the recorder, and what is written at the end (the dump, the recording).
/// </summary>
internal sealed class GameSession
{
    /// <summary>Headless runs without --frames or a script stop after this many frames.</summary>
    public const int DefaultHeadlessFrames = 600;

    /// <summary>Headless autoplay runs without --frames stop after this many frames (four hours of game time) if the game has not ended.</summary>
    public const int DefaultAutoplayFrames = 60 * 60 * 60 * 4;

    private readonly LaunchOptions options;
    private readonly InputRecorder? recorder;

    private GameSession(LaunchOptions options, World world, string dataFolder, ScriptedInput? script, InputRecorder? recorder)
    {
        this.options = options;
        World = world;
        DataFolder = dataFolder;
        Script = script;
        this.recorder = recorder;
    }

    public World World { get; }

    public string DataFolder { get; }

    public ScriptedInput? Script { get; }

    /// <summary>The autoplayer of an --autoplay run (it is then the run's input), else null.</summary>
    public Autoplayer? Autoplayer { get; private set; }

    /// <summary>Reads the input script named on the command line (null without one); a bad script is a <see cref="LaunchException"/>.</summary>
    public static ScriptedInput? LoadScript(LaunchOptions options)
    {
        if (options.InputFile == null) return null;
        string shown = QuotedText.Quote(options.InputFile, 160);
        try
        {
            return ScriptedInput.Load(options.InputFile);
        }
        catch (InputScriptException e)
        {
            throw new LaunchException($"--input {shown}: {e.Message}");
        }
        catch (FileNotFoundException)
        {
            throw new LaunchException($"--input: there is no file '{shown}'.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            throw new LaunchException($"--input {shown}: cannot read it ({e.Message})");
        }
    }

    /// <summary>
    /// Builds the world and loads the first scene. <paramref name="input"/> is the live input
    /// (null headless); a script, when given, plays first.
    /// </summary>
    public static GameSession Start(LaunchOptions options, string dataFolder, HostLog log, ScriptedInput? script,
        IInputProvider? input, IAudioBackend? audio, Action<World>? configure = null, ControlBindings? bindings = null, HostSettings? settings = null)
    {
        // The window has read the settings and the keys already; other runs read them here, writing nothing.
        bindings ??= ControlBindings.Load(dataFolder, log.WriteToFile);
        settings ??= HostSettings.Load(dataFolder, log.Write);
        IInputProvider? scripted = script == null ? null : new BoundScript(script, bindings);
        IInputProvider provider = scripted == null ? input ?? new NoInput() : input == null ? scripted : new ScriptThenLive(script!, scripted, input);
        // The profiles: a player's run writes the index of a folder from before profiles (its
        // progress is profile 1 as it stands); other runs write nothing until a profile is changed.
        bool player = !options.Headless && script == null;
        var shelf = ProfileShelf.Open(dataFolder, writeIndex: player, log.Write);
        var world = new World(new WorldOptions
        {
            Seed = options.Seed,
            Profiles = shelf,
            Input = provider,
            Audio = audio,
        });
        // Only a player (or the autoplayer, which answers as one) is asked to choose a profile on a first start.
        world.Profiles.SkipFirstStart = (options.Headless || script != null) && !options.Autoplay;
        // The game's own lines go to the log file; problems also to the console.
        world.Log.Sink = log.WriteToFile;
        world.Log.ProblemSink = log.Write;
        // The player's settings and the command line's assist, the same for every kind of run.
        OptionsBridge.Load(world.Options, settings, bindings, options);
        // The texts in the chosen language from the first scene on; what the tables lack is said once.
        GameText.Switch(world.Options.Language);
        foreach (var (file, keys) in GameData.Gaps)
            world.Log.Write($"texts: {file} lacks {keys.Count} of English's keys, shown in English: {string.Join(", ", keys)}");
        // Nobody sits at a headless run or a script to close an advert: it closes by itself, in
        // the window as headless, so that a script plays alike in both.
        if (input == null || script != null) world.UseAdvertSettings(new AdvertSettings { AutoCloseSeconds = AdvertSettings.Default.CloseAfterSeconds });
        // Only a player (or the autoplayer, which answers as one) is asked how hard the fights
        // should be: other headless and scripted runs play the saved choice, or Normal, unasked.
        if (!AsksFights(options, script, world.Options.DifficultyChosen)) world.Options.DifficultyChosen = true;
        Autoplayer? autoplayer = null;
        if (options.Autoplay)
        {
            // The autoplayer presses the keys of controls.json (the options hold them now), and they reach the game as the keyboard's do.
            autoplayer = new Autoplayer(world, new AutoplaySettings
            {
                ReactionSeconds = options.AutoplayReaction, Seed = options.Seed, OnlyScene = options.Scene, Difficulty = options.AutoplayDifficulty,
            },
                log.Write);
            world.Input.Provider = new BoundAutoplay(autoplayer, bindings);
        }
        configure?.Invoke(world);
        GameScenes.Register(world);
        // Left idle on the title, the game plays itself (not while the autoplayer is the player already).
        if (!options.Autoplay) TitleDemo.AddTo(world);

        var recorder = options.RecordFile != null ? new InputRecorder() : null;
        var session = new GameSession(options, world, dataFolder, script, recorder) { Autoplayer = autoplayer };
        session.LoadFirstScene();
        return session;
    }

    private void LoadFirstScene()
    {
        var (name, index) = FindScene(World, options.Scene);
        if (name != null) World.LoadSceneNow(name);
        else World.LoadSceneNow(index);
        if (options.Fighters is int crowd) Tharvalis.Game.Scenes.Arena.ArenaCrowd.Add(World, crowd);
    }

    /// <summary>
    /// Whether the run asks the player how hard the fights should be: on a first start
    /// (<paramref name="chosen"/> false: nothing saved or given), when a player (or the autoplayer,
    /// which answers as one) is there to answer; other headless and scripted runs play Normal unasked.
    /// </summary>
    public static bool AsksFights(LaunchOptions options, ScriptedInput? script, bool chosen) =>
        !chosen && (!(options.Headless || script != null) || options.Autoplay);

    /// <summary>
    /// Builds the scene asked for in a world of its own (new-game progress in memory, no sound, no
    /// input) and plays and draws one frame of it, only so that the runtime compiles that code and
    /// the shared caches of rigs and clips fill. The class-wide fields it set must be reset after
    /// (<see cref="StaticFields.ResetAll"/>). Any failure is ignored: the real start reports it.
    /// The texts of that frame are given to <paramref name="texts"/> (their size in canvas pixels),
    /// so that their glyphs can be made before the real first frame. With <paramref name="firstStart"/>
    /// it is a first start (nothing chosen yet), and the answer is whether the scene asked a
    /// question then (the menu asks how hard the fights should be), so its texts differ.
    /// </summary>
    public static bool Rehearse(LaunchOptions options, Action<float, string>? texts = null, bool firstStart = false)
    {
        try
        {
            var world = new World(new WorldOptions { Seed = options.Seed });
            world.Options.DifficultyChosen = !firstStart;
            GameScenes.Register(world);
            var (name, index) = FindScene(world, options.Scene);
            if (name != null) world.LoadSceneNow(name);
            else world.LoadSceneNow(index);
            world.Step(FrameClock.FixedFrameSeconds);
            var list = new DrawList();
            world.BuildDrawList(list);
            list.RemoveHidden();
            if (texts != null)
            {
                float ppu = list.View.PixelsPerUnit;
                foreach (ref readonly var c in list.Commands)
                    if (c.Kind == DrawKind.Text) texts(c.Space == DrawSpace.World ? c.Radius * ppu : c.Radius, list.TextOf(in c));
            }
            return firstStart && world.FindObjectOfType<Tharvalis.Game.Frontend.DifficultyChoice>() != null;
        }
        catch (Exception)
        {
            // Only a rehearsal.
            return false;
        }
    }

    /// <summary>Fails with the one line to show when the scene asked for does not exist (checked before a window opens).</summary>
    public static void CheckScene(LaunchOptions options)
    {
        if (options.Scene == null) return;
        var world = new World();
        GameScenes.Register(world);
        FindScene(world, options.Scene);
    }

    private static (string? Name, int Index) FindScene(World world, string? scene)
    {
        if (scene == null) return (null, 0);
        if (world.Scenes.Exists(scene)) return (scene, -1);
        if (int.TryParse(scene, NumberStyles.None, CultureInfo.InvariantCulture, out int index) && index < world.Scenes.BuildList.Count)
            return (null, index);
        throw new LaunchException($"--scene: there is no scene '{QuotedText.Quote(scene)}' (scenes: {string.Join(", ", SceneNames(world))}; or a build index 0 to {world.Scenes.BuildList.Count - 1})");
    }

    private static IEnumerable<string> SceneNames(World world)
    {
        foreach (var s in world.Scenes.BuildList) yield return "\"" + s.Name + "\"";
        foreach (var name in world.Scenes.Names)
            if (world.Scenes.IndexOf(name) < 0) yield return "\"" + name + "\"";
    }

    /// <summary>The frame after which the run stops by itself, or null for no limit.</summary>
    public long? FrameLimit(bool headless)
    {
        if (options.Frames is int n) return n;
        if (!headless) return null;
        if (Autoplayer != null) return DefaultAutoplayFrames;
        return Script != null ? Script.LastFrame + 1 : DefaultHeadlessFrames;
    }

    /// <summary>
    /// One frame of the run, the same in the window, the headless runner and the benchmark: the
    /// world steps, then the frame's input joins the recording.
    /// </summary>
    public void StepFrame(float frameSeconds)
    {
        World.Step(frameSeconds);
        recorder?.Record(World.Input.Current);
    }

    /// <summary>
    /// The run is over: the dump is written (the state after the last frame), the game hears that
    /// the application quits, progress is saved, and the recording is written. A dump or a
    /// recording that cannot be written is reported once and stops nothing else; the result is
    /// false then.
    /// </summary>
    public bool Finish(HostLog log)
    {
        bool ok = true;
        if (Autoplayer is { Done: false } a) log.Write(a.Unfinished(World.Time.FrameCount));
        if (options.DumpFile != null) ok &= Write(log, "--dump", options.DumpFile, path => StateDump.WriteFile(World, path));
        World.Shutdown();
        if (recorder != null && options.RecordFile != null) ok &= Write(log, "--record", options.RecordFile, recorder.Save);
        return ok;
    }

    /// <summary>
    /// The exit code of a run that has finished: <see cref="Launcher.SavesFailed"/> when progress
    /// it changed is not on the disk (a full disk, saved progress that could not be read), said in
    /// one line; else 0, or 2 when a dump or a recording could not be written.
    /// </summary>
    public int ExitCode(bool finished, HostLog log, bool settingsFailed = false)
    {
        var store = World.Store;
        if (store.IsDirty)
        {
            log.Write(store.SavingDisabled
                ? "tharvalis: quitting with this run's progress not saved (the saved progress could not be read, and is left as it was)"
                : "tharvalis: quitting with this run's progress not saved (its last save failed)");
            return Launcher.SavesFailed;
        }
        if (settingsFailed)
        {
            log.Write("tharvalis: this run's settings could not all be saved (see above)");
            return Launcher.SavesFailed;
        }
        return finished ? 0 : CommandLineParser.UsageError;
    }

    private static bool Write(HostLog log, string what, string path, Action<string> write)
    {
        try
        {
            var kind = SafeFile.KindOf(path);
            if (kind is not (FileKind.Missing or FileKind.Regular))
            {
                log.Write($"tharvalis: {what}: cannot write {path} (it is not a regular file)");
                return false;
            }
            string? dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            write(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"tharvalis: {what}: cannot write {path} ({e.Message})");
            return false;
        }
    }

    /// <summary>The script drives the frames it covers; after its last frame the live input takes over.</summary>
    private sealed class ScriptThenLive(ScriptedInput script, IInputProvider scripted, IInputProvider live) : IInputProvider
    {
        public void Poll(long frame, InputFrame into)
        {
            if (frame <= script.LastFrame) scripted.Poll(frame, into);
            else live.Poll(frame, into);
        }
    }

    /// <summary>The autoplayer's keys reach the touch layer through the bindings, as the keyboard's do.</summary>
    internal sealed class BoundAutoplay(IInputProvider autoplayer, ControlBindings bindings) : IInputProvider
    {
        public void Poll(long frame, InputFrame into)
        {
            autoplayer.Poll(frame, into);
            InputMapper.MapScripted(bindings, into);
        }
    }

    /// <summary>A script whose keys reach the touch layer through the bindings, as the keyboard's do.</summary>
    internal sealed class BoundScript(ScriptedInput script, ControlBindings bindings) : IInputProvider
    {
        public void Poll(long frame, InputFrame into)
        {
            script.Poll(frame, into);
            InputMapper.MapScripted(bindings, into);
        }
    }
}
