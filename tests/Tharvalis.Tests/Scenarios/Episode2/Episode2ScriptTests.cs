/*
 * Plays the boss script from the last checkpoint until the main menu is reached, then checks what
 * the finished episode left in the store. The fall is noted during the loop, because the warrior's
 * scene is left before the checks run. Static state is reset before and after, and the checks on
 * static flags sit inside the try so that they read it first.
 */
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;

namespace Tharvalis.Tests.Scenarios.Episode2;

/// <summary>
/// The boss script played on "yenisahne 4" from the last checkpoint as the headless runner
/// plays it with --invincible: the great warrior falls, and the end's menu button records the
/// episode, takes its snapshot and goes back to the menu.
/// </summary>
public class Episode2ScriptTests
{
    /// <summary>
    /// Store keys that must exist at the end both under their own name and, with the same value,
    /// under the name plus "VARIANT1".
    /// </summary>
    private static readonly string[] SnapshotKeys =
    {
        "coin", "maxhealthtext", "fiyattext", "canseviye", "fiyat", "maxhealthtext2", "fiyattext2", "canseviye2", "fiyat2",
        "SwordDemage", "maxhealthtext3", "fiyattext3", "canseviye3", "fiyat3", "Explanation", "fiyattext4", "canseviye4",
        "fiyat4", "zirhtimer", "can", "power",
    };

    [Fact]
    public void The_boss_script_kills_the_great_warrior_and_the_menu_button_ends_the_episode()
    {
        StaticFields.ResetAll();
        try
        {
            Assists.Invincible = true;
            var path = Path.Combine(AppContext.BaseDirectory, "Scenarios", "Scripts", "episode2-boss.txt");
            var world = new World(new WorldOptions { Storage = new MemoryStorage(), Input = ScriptedInput.Load(path) });
            GameScenes.Register(world);
            SavedProgress.InitialiseNewGame(world.Store);
            world.Store.SetString("checkpoint", "CheckPoint5");
            world.Store.SetInt("continue", 1);
            // A known amount, so that "coinVARIANT1" can be checked against 35 itself and not only
            // against the current coins.
            world.Store.SetInt("coin", 35);
            world.LoadSceneNow(SceneNames.Episode2);

            TheGreatWarriorGucluAdam? warrior = null;
            bool fell = false;
            // At most 22000 frames, about 367 s; reaching the menu ends the loop early.
            for (int i = 0; i < 22000 && world.Scenes.ActiveSceneName != SceneNames.MainMenu; i++)
            {
                world.Step(1f / 60f);
                // Keeps the first instance seen, so the reference is not replaced later.
                warrior ??= TheGreatWarriorGucluAdam.instance;
                // Once set, fell stays set. Zero health counts only with super on and the
                // episode's scene still active.
                if (world.Scenes.ActiveSceneName == SceneNames.Episode2 && warrior is { super: true, CurrentHealth: <= 0 }) fell = true;
            }

            Assert.True(fell, "the great warrior falls");
            Assert.Equal(SceneNames.MainMenu, world.Scenes.ActiveSceneName);
            var s = world.Store;
            Assert.Equal("isfinished", s.GetString("episode2isfinished"));
            Assert.Equal("CheckPoint1", s.GetString("checkpoint"));
            Assert.Equal(0, s.GetInt("continue"));
            Assert.Equal("iptal", s.GetString("continueIptal"));
            Assert.Equal(35, s.GetInt("coinVARIANT1"));
            foreach (var key in SnapshotKeys)
            {
                // TryGetValue makes a missing key fail by name; two missing keys read as defaults
                // would look equal.
                Assert.True(s.TryGetValue(key, out var value), key);
                Assert.True(s.TryGetValue(key + "VARIANT1", out var copy), key + "VARIANT1");
                Assert.Equal(value, copy);
            }
            Assert.True(MainVariablesScript.isoverboss, "a later visit begins with the meeting again");
            Assert.False(MainVariablesScript.isEpisode2Boss);
        }
        finally
        {
            // Runs even when a check fails, so this run's static state does not reach the next
            // test.
            StaticFields.ResetAll();
        }
    }
}
