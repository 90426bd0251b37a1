namespace Tharvalis.Game.Combat;

/// <summary>The camera shake of a hit: one intensity in the arena scenes of episode 1, another elsewhere.</summary>
public readonly record struct HitShake(float Arena, float Elsewhere)
{
    /// <summary>How long every hit shakes the camera.</summary>
    public const float Seconds = 0.23f;

    /// <summary>Hits on the fighters: 2.5 in the arena, 3.5 elsewhere.</summary>
    public static HitShake Fighter => new(2.5f, 3.5f);

    /// <summary>Hits on the bosses and the lightning caster: 2.5 in the arena, 4 elsewhere.</summary>
    public static HitShake Boss => new(2.5f, 4f);

    /// <summary>The same shake everywhere.</summary>
    public static HitShake Everywhere(float intensity) => new(intensity, intensity);

    public static bool IsArenaScene(string scene) => EpisodeDefinition.IsArenaScene(scene);

    public float For(string scene) => IsArenaScene(scene) ? Arena : Elsewhere;
}
