namespace Tharvalis.Game.Autoplay;

/// <summary>How the autoplayer plays: its reaction time and the seed of its choices.</summary>
public sealed record AutoplaySettings
{
    /// <summary>The shortest reaction a fair player has.</summary>
    public const float MinimumReaction = 0.2f;

    /// <summary>Seconds between a wind-up beginning and the autoplayer answering it (at least <see cref="MinimumReaction"/>).</summary>
    public float ReactionSeconds { get; init; } = 0.25f;

    /// <summary>Seeds the autoplayer's own choices (the game's seed), so a run is the same for a seed.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>The difficulty it picks when the game asks on the first start: "normal" (the game's own numbers) or "story".</summary>
    public string Difficulty { get; init; } = Tharvalis.Game.State.Difficulty.Normal;

    /// <summary>Only this scene is played (the run ends when it gives way to another); null plays the game from the menu.</summary>
    public string? OnlyScene { get; init; }
}
