using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Game.Bosses;

/// <summary>Episode 2's music switch follows the fight flag and the great warrior's own end of the fight, every frame.</summary>
public class AudioManagerTests
{
    public enum Boss { Missing, Fighting, Over, Gone }

    public static TheoryData<bool, Boss, bool, bool?, bool> Table() => new()
    {
        // flag, boss, level music before, level music after (null: unchanged), boss music after
        { true, Boss.Fighting, true, false, true },
        { true, Boss.Over, false, null, false },
        { true, Boss.Over, true, null, false },
        { false, Boss.Fighting, false, true, false },
        { false, Boss.Over, false, true, false },
        { false, Boss.Missing, false, true, false },
        // A boss not there (not built yet, or left behind by the last scene) counts as a fight that is over.
        { true, Boss.Missing, false, null, false },
        { true, Boss.Gone, true, null, false },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void The_music_follows_the_fight(bool flag, Boss boss, bool levelBefore, bool? levelAfter, bool bossAfter)
    {
        using var t = new TestWorld();
        var music = t.Create("Music");
        var level = music.AddComponent<AudioSource>();
        var bossMusic = t.Create("BossMusic").AddComponent<AudioSource>();
        var manager = t.Add<AudioManager>("AudioManager");
        manager.mainmusic = level;
        manager.bossmusic = bossMusic;
        if (boss != Boss.Missing)
        {
            var w = t.Add<TheGreatWarriorGucluAdam>("TheGreatWarrior");
            w.Enabled = false;
            w.super = boss == Boss.Over;
            t.Step(1);
            if (boss == Boss.Gone) t.World.Destroy(w.GameObject);
        }
        t.Step(1);
        level.Enabled = levelBefore;
        bossMusic.Enabled = !bossAfter;
        MainVariablesScript.isEpisode2Boss = flag;
        t.Step(1);
        Assert.Equal(levelAfter ?? levelBefore, level.Enabled);
        Assert.Equal(bossAfter, bossMusic.Enabled);
    }
}
