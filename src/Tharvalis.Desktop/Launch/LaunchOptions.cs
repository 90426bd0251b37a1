namespace Tharvalis.Desktop;

/// <summary>What the command line asked for. Paths are absolute.</summary>
public sealed record LaunchOptions
{
    /// <summary>Scene to start in: a name, or a build index; null starts at the main menu.</summary>
    public string? Scene { get; init; }

    public string? DataDir { get; init; }

    public bool Mute { get; init; }

    public bool Windowed { get; init; }

    public bool Fullscreen { get; init; }

    public int Seed { get; init; } = 1;

    public bool Headless { get; init; }

    /// <summary>Stop after this many frames.</summary>
    public int? Frames { get; init; }

    public string? InputFile { get; init; }

    public string? RecordFile { get; init; }

    public string? DumpFile { get; init; }

    public string? ScreenshotFile { get; init; }

    /// <summary>Run the benchmark instead of the game.</summary>
    public bool Bench { get; init; }

    /// <summary>Run the benchmark in the window instead of the game.</summary>
    public bool BenchWindow { get; init; }

    /// <summary>Vertical sync in the window (off to measure the frame rate).</summary>
    public bool VSync { get; init; } = true;

    /// <summary>Log the measured frame rate of the window once a second.</summary>
    public bool LogFps { get; init; }

    /// <summary>Assist: the hero takes no damage and his shield never breaks.</summary>
    public bool Invincible { get; init; }

    /// <summary>The difficulty to play ("story" or "normal"), or null for the saved choice.</summary>
    public string? Difficulty { get; init; }

    /// <summary>The language of the texts ("en" or "tr"), or null for the saved choice.</summary>
    public string? Language { get; init; }

    /// <summary>The look ("full" or "reduced") for this run, or null for the saved choice.</summary>
    public string? Effects { get; init; }

    /// <summary>A crowd of this many fighters is added around the hero once the first scene is built.</summary>
    public int? Fighters { get; init; }

    /// <summary>The autoplayer plays the game (or the scene asked for) through the bound keys.</summary>
    public bool Autoplay { get; init; }

    /// <summary>The autoplayer's reaction to a wind-up, in seconds.</summary>
    public float AutoplayReaction { get; init; } = 0.25f;

    /// <summary>The difficulty the autoplayer picks when the game asks ("normal" or "story").</summary>
    public string AutoplayDifficulty { get; init; } = Tharvalis.Game.State.Difficulty.Normal;

    /// <summary>Write the icon files into this folder instead of running the game.</summary>
    public string? ExportIconsDir { get; init; }

    /// <summary>The window steps the game by fixed 1/60 s frames: scripted, recorded and benchmark runs.</summary>
    public bool FixedStep => InputFile != null || RecordFile != null || Autoplay;
}
