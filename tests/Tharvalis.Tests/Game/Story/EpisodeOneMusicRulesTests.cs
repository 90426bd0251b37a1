/*
 * Checks which volumes OnPausedMuteVolumes gives the level music and the boss music. The theory
 * builds one scene state from each table row, runs a single step and reads both volumes. The rules
 * have a rank: a shown pause panel beats the black screen, and the black screen or a dead hero
 * beats the lift. A separate fact covers the change over time, when the black screen is removed
 * during play.
 */
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;
using Tharvalis.Game.Scenes;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Game.Story;

/// <summary>
/// The music keeper's rules in episode 1's two scenes, and the death's music fade through the
/// live opening of the scene being played.
/// </summary>
public class EpisodeOneMusicRulesTests
{
    /// <summary>
    /// Both sounds start at this volume, which no rule sets, so reading it back means the keeper
    /// left that sound alone.
    /// </summary>
    private const float Untouched = 0.123f;

    /// <summary>
    /// Past the pause, the black screen and the death, the boss music gets 0.7 in the first scene
    /// and 0.5 in the arena, whether it is on or not. The level music gets 0 with the lift started
    /// and the boss music on, 0.7 with neither, and stays as it was with the boss music on alone.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, bool, bool, float, float> Rules() => new()
    {
        // scene, pause shown, black screen there, hero dead, lift started, boss music on; then level, boss
        { SceneNames.Episode1, true, true, false, false, false, 0f, 0f },
        { SceneNames.Episode1, false, true, false, true, true, Untouched, Untouched },
        { SceneNames.Episode1, false, false, true, true, true, Untouched, Untouched },
        { SceneNames.Episode1, false, false, false, true, true, 0f, 0.7f },
        { SceneNames.Episode1, false, false, false, false, false, 0.7f, 0.7f },
        { SceneNames.Episode1, false, false, false, false, true, Untouched, 0.7f },
        { SceneNames.Episode1Arena, true, false, false, false, false, 0f, 0f },
        { SceneNames.Episode1Arena, false, false, true, false, false, Untouched, Untouched },
        { SceneNames.Episode1Arena, false, false, false, true, true, 0f, 0.5f },
        { SceneNames.Episode1Arena, false, false, false, false, false, 0.7f, 0.5f },
        { SceneNames.Episode1Arena, false, false, false, false, true, Untouched, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void The_music_keeper_follows_the_pause_the_opening_the_heros_death_and_the_lift(string scene, bool paused, bool black,
        bool dead, bool liftStarted, bool bossOn, float level, float boss)
    {
        using var t = new TestWorld();
        OnPausedMuteVolumes keeper = null!;
        t.LoadScene(scene, w =>
        {
            var hero = w.CreateObject(ObjectNames.Hero);
            // The death is given only as the animator's state, and with a single state it cannot
            // change during the step.
            hero.AddComponent<Animator>().Controller = SceneKit.SingleState("hero", dead ? HeroStates.Death : HeroStates.Idle);
            var music = w.CreateObject("Music");
            keeper = music.AddComponent<OnPausedMuteVolumes>();
            keeper.Episode1normalmüzik = SceneKit.Sound(w, music, "Level", SoundBank.LevelMusic, Untouched, loop: true);
            keeper.Episode1BossMuzik = SceneKit.Sound(w, music, "Boss", SoundBank.BossMusic, Untouched, loop: true);
            keeper.Episode1BossMuzik.Enabled = bossOn;
            keeper.pausepanel = w.CreateObject("PausePanel");
            keeper.pausepanel.SetActive(paused);
            // Otherwise the field stays null, and the keeper has to go on to its other rules.
            if (black) keeper.blackground = w.CreateObject(EpisodeOneStory.BlackScreenName);
            keeper.floorscript = w.CreateObject("Booster").AddComponent<secondfloorboosterscript>();
            keeper.floorscript.candecrease = liftStarted;
        });
        t.Step();
        Assert.Equal(level, keeper.Episode1normalmüzik!.Volume, 0.0001f);
        Assert.Equal(boss, keeper.Episode1BossMuzik!.Volume, 0.0001f);
    }

    [Fact]
    public void Once_the_opening_has_removed_its_black_screen_the_keeper_sets_the_music_in_the_first_scene()
    {
        using var t = new TestWorld();
        OnPausedMuteVolumes keeper = null!;
        GameObject black = null!;
        t.LoadScene(SceneNames.Episode1, w =>
        {
            w.CreateObject(ObjectNames.Hero).AddComponent<Animator>().Controller = SceneKit.SingleState("hero", HeroStates.Idle);
            var music = w.CreateObject("Music");
            keeper = music.AddComponent<OnPausedMuteVolumes>();
            keeper.Episode1normalmüzik = SceneKit.Sound(w, music, "Level", SoundBank.LevelMusic, Untouched, loop: true);
            keeper.Episode1BossMuzik = SceneKit.Sound(w, music, "Boss", SoundBank.BossMusic, Untouched, loop: true);
            black = w.CreateObject(EpisodeOneStory.BlackScreenName);
            black.AddComponent<animationevent>();
            keeper.blackground = black;
        });
        t.Step(3);
        // The boss volume is the one to watch: in this scene it is 0.7 in each row that gets past
        // the pause, the black screen and the death, while the level volume also depends on the
        // lift and the boss music.
        Assert.Equal(Untouched, keeper.Episode1BossMuzik!.Volume, 0.0001f);
        // The test does not clear the keeper's field itself, so the removal alone has to bring the
        // rules into force.
        black.GetComponent<animationevent>()!.destroy();
        t.Step(2);
        Assert.Equal(0.7f, keeper.Episode1BossMuzik.Volume, 0.0001f);
    }
}
