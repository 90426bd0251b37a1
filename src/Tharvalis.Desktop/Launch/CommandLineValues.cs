namespace Tharvalis.Desktop;

/// <summary>
/// The options as given on the command line, before they are checked against each other: a
/// text is null when its option was not given (and "" when it was given empty).
/// </summary>
internal sealed record CommandLineValues
{
    public string? Scene { get; init; }
    public string? DataDir { get; init; }
    public bool Mute { get; init; }
    public bool Windowed { get; init; }
    public bool Fullscreen { get; init; }
    public int Seed { get; init; } = 1;
    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public string? Input { get; init; }
    public string? Record { get; init; }
    public string? Dump { get; init; }
    public string? Screenshot { get; init; }
    public bool Bench { get; init; }
    public bool BenchWindow { get; init; }
    public bool NoVsync { get; init; }
    public string? ExportIcons { get; init; }
    public bool LogFps { get; init; }
    public int? Fighters { get; init; }
    public bool Invincible { get; init; }
    public string? Difficulty { get; init; }

    public string? Language { get; init; }

    public string? Effects { get; init; }
    public bool Autoplay { get; init; }
    public string? AutoplayReaction { get; init; }
    public string? AutoplayDifficulty { get; init; }
}
