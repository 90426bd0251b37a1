namespace Tharvalis.Game;

/// <summary>The camera shake of a hit: one intensity in the arena scenes of episode 1, another elsewhere.</summary>
public readonly record struct HitShake(float Arena, float Elsewhere)
{
    /// <summary>How long every hit shakes the camera.</summary>
    public const float Seconds = 0.23f;

    public static bool IsArenaScene(string scene) => scene is "yenisahne 1" or "yenisahne 3";

    public float For(string scene) => IsArenaScene(scene) ? Arena : Elsewhere;
}
