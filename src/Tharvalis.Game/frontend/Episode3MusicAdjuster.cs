using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>Episode 3's music: the battle track while the battle runs, the level track otherwise.</summary>
public sealed class Episode3MusicAdjuster : Component
{
    public AudioSource? mainmusic;
    public AudioSource? bossmusic;

    public override void OnFrame()
    {
        bool battle = Episode3MainVariables.isBATTLE;
        if (mainmusic != null) mainmusic.Enabled = !battle;
        if (bossmusic != null) bossmusic.Enabled = battle;
    }
}
