using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Frontend;
using Tharvalis.Game.Scenes;

namespace Tharvalis.Tests.Game.Replay;

/// <summary>
/// "Watch again" on the death screen, as the window runs it: the last 20 s before the death are
/// shown, the controls act, the showing comes back to the death screen by itself, and the live
/// game goes on exactly as if nothing had been shown, with nothing of the showing saved.
/// </summary>
public class WatchAgainTests
{
    private const float Frame = 1f / 60f;

    private static (World World, MemoryStorage Storage, ReplayDirector Director) Start()
    {
        StaticFields.ResetAll();
        var storage = new MemoryStorage();
        var world = new World(new WorldOptions { Storage = storage });
        GameScenes.Register(world);
        world.Options.DifficultyChosen = true;
        world.LoadSceneNow(SceneNames.Episode1Arena);
        return (world, storage, new ReplayDirector(world, ReplayScreen.Build));
    }

    private static void Live(World world, ReplayDirector director, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            long first = world.Time.FrameCount + 1;
            world.Step(Frame);
            director.AfterLiveStep(first, Frame);
        }
    }

    /// <summary>The dump with the count of presses of the death screen's Watch again left out (the one run pressed it).</summary>
    private static string WithoutThePress(string dump)
    {
        var root = System.Text.Json.Nodes.JsonNode.Parse(dump)!;
        foreach (var o in root["objects"]!.AsArray())
        {
            if ((string?)o!["name"] != Tharvalis.Game.Scenes.Hud.WatchAgainButtonName) continue;
            foreach (var c in o["components"]!.AsArray())
                if (c!["fields"]!["PressCount"] != null) c["fields"]!["PressCount"] = 0;
        }
        return root.ToJsonString();
    }

    [Fact]
    public void After_a_death_the_last_twenty_seconds_show_and_the_game_goes_on_as_if_they_had_not()
    {
        // The hero stands still in the arena until the first fighters bring him down.
        var (world, storage, director) = Start();
        var button = world.FindIncludingInactive(Tharvalis.Game.Scenes.Hud.WatchAgainButtonName)!.GetComponent<UiButton>()!;
        var deathScreen = button.GameObject.Parent!.GetComponent<WatchAgain>()!;
        int frames = 0;
        while (!button.IsInteractable && frames++ < 9000) Live(world, director, 1);
        Assert.True(button.IsInteractable, "the death screen's Watch again never took presses");
        long shownFrame = deathScreen.shownFrame;
        int saves = storage.SaveCount;
        var saved = new Dictionary<string, SettingValue>(storage.Snapshot);

        button.Press();
        Live(world, director, 1);
        Assert.True(director.Showing);
        var playback = director.Playback!;
        Assert.InRange(playback.Length, 19.9, 20.1);
        long liveFrame = world.Time.FrameCount;

        // Paused, the picture holds; at 2x it plays two steps a frame.
        director.TogglePause();
        long at = playback.World.Time.FrameCount;
        for (int i = 0; i < 30; i++) director.StepShowing(Frame);
        Assert.Equal(at, playback.World.Time.FrameCount);
        director.SetSpeed(2f);
        for (int i = 0; i < 30; i++) director.StepShowing(Frame);
        Assert.Equal(at + 60, playback.World.Time.FrameCount);

        int shown = 0;
        while (director.Showing && shown++ < 3000)
        {
            director.StepShowing(Frame);
            if (director.AtEnd) Assert.Equal(shownFrame - 1, playback.World.Time.FrameCount);
        }
        Assert.False(director.Showing);
        Assert.Equal(liveFrame, world.Time.FrameCount);
        Assert.Equal(saves, storage.SaveCount);
        Assert.Equal(saved, new Dictionary<string, SettingValue>(storage.Snapshot));

        // The live game goes on from where it stood, exactly as a run that never watched.
        Live(world, director, 300);
        string after = WithoutThePress(StateDump.ToJson(world));
        var (plain, _, plainDirector) = Start();
        Live(plain, plainDirector, (int)world.Time.FrameCount);
        Assert.Equal(WithoutThePress(StateDump.ToJson(plain)), after);
        StaticFields.ResetAll();
    }
}
