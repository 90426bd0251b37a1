using Tharvalis.Engine;

namespace Tharvalis.Game;

/// <summary>The battle music of the later episodes: while the battle flag is up the boss track plays, otherwise the level track.</summary>
public sealed class Episode3MusicAdjuster : Component
{
    public AudioSource? mainmusic;
    public AudioSource? bossmusic;

    public override void OnFrame()
    {
        bool battle = Episode3MainVariables.isBATTLE;
        if (mainmusic != null && mainmusic.Enabled == battle) mainmusic.Enabled = !battle;
        if (bossmusic != null && bossmusic.Enabled != battle) bossmusic.Enabled = battle;
    }
}
