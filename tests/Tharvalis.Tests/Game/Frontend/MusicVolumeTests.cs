/*
 * Drives `OnPausedMuteVolumes` in small hand-built scenes and compares the volumes it leaves on
 * two audio sources. The nested `Level` builds the scene, connects the component to the sources
 * and the pause panel, and runs two frames, so a test starts with the rules already applied. From
 * there a test changes one thing, such as the panel or the mute switch, steps the world and reads
 * `Now`. Volumes change only as frames run, so a step must come between a change and its check.
 */
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;
using Tharvalis.Game.Scenes;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Game.Frontend;

public class MusicVolumeTests
{
    private sealed class Level : IDisposable
    {
        /// <summary>
        /// The continue key is stored before the scene loads, so the component finds it from its
        /// first frame. The other arguments decide which animator state the hero is in, whether a
        /// black screen exists and whether the boss source is enabled.
        /// </summary>
        public Level(string scene, bool dead = false, bool blackScreen = false, int continueKey = 1, bool bossEnabled = false)
        {
            T = new TestWorld();
            T.World.Store.SetInt("continue", continueKey);
            T.LoadScene(scene, w =>
            {
                var hero = w.CreateObject("FuriousTharvalis");
                hero.AddComponent<Animator>().Controller = SceneKit.SingleState("Hero", dead ? HeroStates.Death : HeroStates.Idle);
                var music = w.CreateObject("Music");
                // Both sources start at 0.3, so 0.3 in a row of `Rules` means that volume was left
                // as it was. "sandbox" keeps (0.3, 0.3), while "yenisahne 3" moves to (0.7, 0.5).
                LevelMusic = SceneKit.Sound(w, music, "LevelMusic", SoundBank.LevelMusic, 0.3f, loop: true);
                BossMusic = SceneKit.Sound(w, music, "BossMusic", SoundBank.BossMusic, 0.3f, loop: true);
                BossMusic.Enabled = bossEnabled;
                Panel = w.CreateObject("PausePanel");
                Panel.SetActive(false);
                Volumes = w.CreateObject("Volumes").AddComponent<OnPausedMuteVolumes>();
                Volumes.Episode1normalmüzik = LevelMusic;
                Volumes.Episode1BossMuzik = BossMusic;
                Volumes.pausepanel = Panel;
                if (blackScreen) Volumes.blackground = w.CreateObject("BlackScreen");
            });
            T.Step(2);
        }

        public TestWorld T { get; }
        public AudioSource LevelMusic = null!, BossMusic = null!;
        public GameObject Panel = null!;
        public OnPausedMuteVolumes Volumes = null!;
        /// <summary>
        /// Rounded to three decimals so that the pair can be compared exactly with literals such as
        /// 0.7f.
        /// </summary>
        public (float Level, float Boss) Now => (MathF.Round(LevelMusic.Volume, 3), MathF.Round(BossMusic.Volume, 3));
        public void Dispose() => T.Dispose();
    }

    /// <summary>Scene and level state, then the level and boss volumes the rules keep.</summary>
    public static TheoryData<string, bool, bool, int, bool, float, float> Rules => new()
    {
        { "yenisahne 1", false, false, 0, false, 0.7f, 0.7f },
        { "yenisahne 1", false, true, 0, false, 0.3f, 0.3f }, // the opening's black screen is up
        { "yenisahne 1", true, false, 0, false, 0.3f, 0.3f }, // the hero lies dead
        { "yenisahne 3", false, false, 0, false, 0.7f, 0.5f },
        { "yenisahne 3", false, false, 0, true, 0.3f, 0.5f }, // the boss music plays: the level music is left
        { "yenisahne 4", false, false, 1, false, 0.7f, 0.7f },
        { "yenisahne 4", false, false, 0, false, 0.3f, 0.3f }, // the opening has not ended
        { "yenisahne 5", true, false, 1, false, 0.3f, 0.3f },
        { "yenisahne 6", false, false, 1, false, 0.7f, 0.7f },
        { "sandbox", false, false, 1, false, 0.3f, 0.3f },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void Each_scene_keeps_its_music_at_the_volumes_of_its_rules(string scene, bool dead, bool black, int cont, bool boss,
        float level, float bossVolume)
    {
        using var l = new Level(scene, dead, black, cont, boss);
        Assert.Equal((level, bossVolume), l.Now);
    }

    [Theory]
    [InlineData("yenisahne 3")]
    [InlineData("yenisahne 4")]
    [InlineData("sandbox")]
    public void The_pause_panel_silences_both_in_the_frame_it_shows_and_resume_puts_them_back(string scene)
    {
        // With the continue key at 0 the scenes start from different pairs: (0.7, 0.5) in
        // "yenisahne 3" and the untouched (0.3, 0.3) in the other two. Resume therefore has to
        // restore volumes that no rule would set again.
        using var l = new Level(scene, continueKey: 0);
        var before = l.Now;
        l.Panel.SetActive(true);
        l.T.Step();
        Assert.Equal((0f, 0f), l.Now);
        // A longer pause shows that the zeros of the paused frames do not replace the volumes to
        // be restored.
        l.T.Step(10);
        l.Panel.SetActive(false);
        l.T.Step();
        Assert.Equal(before, l.Now);
    }

    [Fact]
    public void Music_switched_off_stays_off_under_every_rule_and_across_a_pause_until_it_is_switched_on()
    {
        // The default continue key of 1 makes this scene's rule ask for 0.7 on both sources, so
        // the mute has to hold against it.
        using var l = new Level("yenisahne 4");
        l.Volumes.sustur();
        l.T.Step(5);
        Assert.Equal((0f, 0f), l.Now);
        l.Panel.SetActive(true);
        l.T.Step(3);
        l.Panel.SetActive(false);
        l.T.Step(3);
        Assert.Equal((0f, 0f), l.Now);
        Assert.True(OnPausedMuteVolumes.musicMuted);
        l.Volumes.sesac();
        l.T.Step();
        Assert.Equal((0.7f, 0.7f), l.Now);
    }

    [Fact]
    public void The_lift_starting_the_boss_music_takes_the_arena_music_down()
    {
        using var l = new Level("yenisahne 3");
        var lift = l.T.World.CreateObject("Lift").AddComponent<secondfloorboosterscript>();
        l.Volumes.floorscript = lift;
        // One frame runs with the lift attached but `candecrease` not yet set here, so the next
        // step tests the effect of the flag.
        l.T.Step();
        lift.candecrease = true;
        l.T.Step();
        Assert.Equal(0f, l.Now.Level);
    }
}
