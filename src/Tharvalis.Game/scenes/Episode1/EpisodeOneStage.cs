using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes;

/// <summary>What episode 1's story needs from the arena it plays in.</summary>
public sealed record EpisodeOneStage
{
    public required GameObject Hero { get; init; }

    /// <summary>The booster to the top floor: its start hands the music over, its end starts the boss's entrance.</summary>
    public required secondfloorboosterscript Booster { get; init; }

    /// <summary>The king ("THEKING"), on the top floor.</summary>
    public required GameObject King { get; init; }

    public AudioSource? LevelMusic { get; init; }
    public AudioSource? BossMusic { get; init; }

    /// <summary>The top floor: its height and its two ends.</summary>
    public float TopFloorTop { get; init; }
    public float TopFloorLeft { get; init; }
    public float TopFloorRight { get; init; }

    /// <summary>Where the boss floats in and where the hero's last run starts.</summary>
    public Vector2 BossPoint { get; init; }
    public Vector2 HeroRunStart { get; init; }

    /// <summary>Where the opening holds the hero (the two blocking objects stand either side of him).</summary>
    public Vector2 HeroStart { get; init; }

    /// <summary>Where the archers shoot from at the end: the tops of the two towers.</summary>
    public Vector2 LeftArcher { get; init; }
    public Vector2 RightArcher { get; init; }
}
