/*
 * This test builds its own World instead of using the fixture, with storage in memory and input
 * read from a script file. It seeds the progress, loads the episode and steps until the main menu
 * becomes active, latching what it sees on the way. The checks come after the loop, since by then
 * the episode's scene has been left and only the latches, the store and the static fields can tell
 * what happened.
 */
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;

namespace Tharvalis.Tests.Scenarios.Episode3;

/// <summary>
/// The boss script played on "yenisahne 5" from the last checkpoint as the headless runner
/// plays it with --invincible: the lightning caster falls, the battle music stops, and the end's
/// menu button records the episode, takes its snapshot and goes back to the menu, where the
/// fourth card begins its episode.
/// </summary>
public class Episode3ScriptTests
{
    /// <summary>
    /// Store keys that must each exist at the end, together with a copy of equal value under the
    /// same name plus "VARIANT2".
    /// </summary>
    private static readonly string[] SnapshotKeys =
    {
        "coin", "maxhealthtext", "fiyattext", "canseviye", "fiyat", "maxhealthtext2", "fiyattext2", "canseviye2", "fiyat2",
        "SwordDemage", "maxhealthtext3", "fiyattext3", "canseviye3", "fiyat3", "Explanation", "fiyattext4", "canseviye4",
        "fiyat4", "zirhtimer", "can", "power",
    };

    [Fact]
    public void The_boss_script_kills_the_caster_and_the_menu_button_ends_the_episode()
    {
        // No fixture manages the static state here, so it is reset before the run and again in the
        // finally block, even when an assertion fails; otherwise invincibility or the battle flag
        // could leak into other tests.
        StaticFields.ResetAll();
        try
        {
            Assists.Invincible = true;
            var path = Path.Combine(AppContext.BaseDirectory, "Scenarios", "Scripts", "episode3-boss.txt");
            var world = new World(new WorldOptions { Storage = new MemoryStorage(), Input = ScriptedInput.Load(path) });
            GameScenes.Register(world);
            // The new-game values go in first, so that the checkpoint, the opening flag and the
            // coins set next override them.
            SavedProgress.InitialiseNewGame(world.Store);
            world.Store.SetString("checkpoint", "CheckPoint5");
            world.Store.SetInt("continue", 1);
            world.Store.SetInt("coin", 35);
            world.LoadSceneNow(SceneNames.Episode3);

            bool fell = false, battleSeen = false, musicBack = false;
            // The limit of 40000 steps at 1/60 second is about eleven minutes of game time; a
            // script that gets stuck ends the loop and fails the checks below.
            for (int i = 0; i < 40000 && world.Scenes.ActiveSceneName != SceneNames.MainMenu; i++)
            {
                world.Step(1f / 60f);
                // A step can change the scene, and the music objects looked up below belong to the
                // episode, so other scenes are skipped.
                if (world.Scenes.ActiveSceneName != SceneNames.Episode3) continue;
                battleSeen |= Episode3MainVariables.isBATTLE;
                // The pattern is false while there is no instance, and the latch keeps the result
                // should the instance go away later.
                if (OLUMLUENEMYLOGIC.instance is { CurrentHealthValue: <= 0 }) fell = true;
                if (fell && !Episode3MainVariables.isBATTLE)
                {
                    var battle = world.FindIncludingInactive("BattleMusic")!.GetComponent<AudioSource>()!;
                    var level = world.FindIncludingInactive("Episode2Mainsound")!.GetComponent<AudioSource>()!;
                    // Music counts as back only in a step where the caster has fallen, the battle
                    // flag is off and the two sources have swapped.
                    if (!battle.Enabled && level.Enabled) musicBack = true;
                }
            }

            Assert.True(battleSeen, "the battle began");
            Assert.True(fell, "the caster falls");
            Assert.True(musicBack, "the battle music stops");
            Assert.Equal(SceneNames.MainMenu, world.Scenes.ActiveSceneName);
            var s = world.Store;
            Assert.Equal("isfinished", s.GetString("episode3isfinished"));
            Assert.Equal("CheckPoint1", s.GetString("checkpoint"));
            Assert.Equal(0, s.GetInt("continue"));
            // The 35 coins seeded before the load must arrive unchanged in the snapshot.
            Assert.Equal(35, s.GetInt("coinVARIANT2"));
            foreach (var key in SnapshotKeys)
            {
                Assert.True(s.TryGetValue(key, out var value), key);
                Assert.True(s.TryGetValue(key + "VARIANT2", out var copy), key + "VARIANT2");
                Assert.Equal(value, copy);
            }
            Assert.False(Episode3MainVariables.isBATTLE);
            Assert.Equal(EpisodeButtonsClickEvents.CardAction.Begin, EpisodeButtonsClickEvents.RuleOf(s, 4, centred: true, chosen: false));
        }
        finally
        {
            StaticFields.ResetAll();
        }
    }
}
