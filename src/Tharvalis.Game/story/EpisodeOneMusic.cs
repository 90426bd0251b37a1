using Tharvalis.Engine;

namespace Tharvalis.Game.Story;

/// <summary>The music of episode 1's arena, shared by its opening and by the hero's death.</summary>
public static class EpisodeOneMusic
{
    /// <summary>
    /// One frame of the hand-over after the lift has started: the level music sinks by 0.001;
    /// once it is silent the boss music is switched on and rises by 0.001; at 0.3 the hand-over is done.
    /// </summary>
    public static void HandOverToBoss(secondfloorboosterscript? lift, AudioSource? level, AudioSource? boss)
    {
        if (lift == null || !lift.candecrease) return;
        if (level != null) level.Volume -= 0.001f;
        if (level != null && level.Volume > 0f) return;
        if (boss == null) return;
        if (!boss.Enabled) boss.Enabled = true;
        boss.Volume += 0.001f;
        if (boss.Volume >= 0.3f) lift.candecrease = false;
    }

    /// <summary>
    /// The opening music of the scene being played: that of the live opening of the active
    /// scene ("yenisahne 1" has <see cref="TheOpening"/>, "yenisahne 3" <see cref="TheOpening1"/>),
    /// or null when the scene has none; the hero's death then counts it as faded out.
    /// </summary>
    public static AudioSource? LiveOpeningMusic(World world)
    {
        var first = TheOpening.instance;
        if (first != null && !first.GameObject.IsGone && first.World == world) return first.Wintermusic;
        var retry = TheOpening1.instance;
        if (retry != null && !retry.GameObject.IsGone && retry.World == world) return retry.Wintermusic;
        return null;
    }
}
