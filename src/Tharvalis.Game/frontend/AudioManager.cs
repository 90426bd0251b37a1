using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>
/// Episode 2's music switch: the boss track while the great warrior's fight runs, the level
/// track otherwise. The boss is read only while the fight flag holds; a boss that is missing
/// or gone counts as a fight that is over.
/// </summary>
public sealed class AudioManager : Component
{
    public AudioSource? mainmusic;
    public AudioSource? bossmusic;

    public override void OnFrame()
    {
        if (!MainVariablesScript.isEpisode2Boss)
        {
            if (mainmusic != null) mainmusic.Enabled = true;
            if (bossmusic != null) bossmusic.Enabled = false;
            return;
        }
        var boss = TheGreatWarriorGucluAdam.instance;
        bool over = boss.IsGone() || boss!.World != World || boss.super;
        if (over)
        {
            if (bossmusic != null) bossmusic.Enabled = false;
            return;
        }
        if (mainmusic != null) mainmusic.Enabled = false;
        if (bossmusic != null) bossmusic.Enabled = true;
    }
}
