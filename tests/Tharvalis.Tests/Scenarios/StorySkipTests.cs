using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Scenarios;

/// <summary>
/// Holding Enter through an opening, a talk or an ending plays the rest of it out at once: the
/// store, the story flags, the music and the hero's freedom come out as they do when the scene is
/// watched to its end with the hands off the keys.
/// </summary>
public class StorySkipTests
{
    /// <summary>A scene of the game, brought to where one of its story sequences plays.</summary>
    public sealed record SkipCase(string Name, string Scene, string Checkpoint, int Resume, Action<World> Start)
    {
        public override string ToString() => Name;
    }

    private static void Nothing(World w) { }

    public static TheoryData<SkipCase> Cases() => new()
    {
        new SkipCase("episode 1 opening", SceneNames.Episode1, "CheckPoint1", 0, Nothing),
        new SkipCase("episode 1 first king talk", SceneNames.Episode1Arena, "CheckPoint1", 0,
            w => Enemyinstantiate.instance!.StartSequence("ilkcutscene")),
        new SkipCase("episode 1 second king talk", SceneNames.Episode1Arena, "CheckPoint1", 0,
            w => Enemyinstantiate.instance!.StartSequence("ikincicutscene")),
        new SkipCase("episode 2 opening", SceneNames.Episode2, "CheckPoint1", 0, Nothing),
        new SkipCase("episode 2 meeting with the great warrior", SceneNames.Episode2, "CheckPoint5", 1,
            w => MainVariablesScript.isconversation = true),
        new SkipCase("episode 3 opening", SceneNames.Episode3, "CheckPoint1", 0, Nothing),
        new SkipCase("episode 4 opening", SceneNames.Episode4, "CheckPoint1", 0, Nothing),
        new SkipCase("episode 4 last meeting", SceneNames.Episode4, "CheckPoint5", 1,
            w => w.FindIncludingInactive("lastConversations")!.SetActive(true)),
        new SkipCase("episode 4 last screen", SceneNames.Episode4, "CheckPoint5", 1,
            w => w.FindIncludingInactive("OYUNBİTTİ")!.SetActive(true)),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Skipping_gives_what_watching_to_the_end_gives(SkipCase c)
    {
        string watched = Play(c, skip: false, out _);
        string skipped = Play(c, skip: true, out long fastFrames);
        Assert.True(fastFrames > 0, "nothing was skipped");
        Assert.Equal(watched, skipped);
    }

    /// <summary>Plays the case to the end of its story, watched or skipped; returns what it left: the store, the story flags, the music playing, the hero's freedom.</summary>
    private static string Play(SkipCase c, bool skip, out long fastFrames)
    {
        bool enter = false;
        using var test = new TestWorld((f, i) => i.Keys[(int)Key.Enter] = enter);
        StaticFields.Register(typeof(SkeletonCharacterLogic).Assembly);
        SavedProgress.InitialiseNewGame(test.World.Store);
        test.World.Store.SetString(SaveKeys.Checkpoint, c.Checkpoint);
        test.World.Store.SetInt(SaveKeys.Continue, c.Resume);
        GameScenes.Register(test.World);
        Assists.Invincible = true;
        var world = test.World;
        world.LoadSceneNow(c.Scene);
        test.Step(2);
        c.Start(world);
        Assert.True(test.StepUntil(() => StorySkip.StoryRuns(world), 120), "the story never began");
        test.Step(30);
        Assert.True(StorySkip.StoryRuns(world));
        if (skip)
        {
            // The hold: the prompt on the first press, the skip once it has lasted 0.6 s.
            enter = true;
            test.Step();
            Assert.True(world.FindIncludingInactive(SkipPrompt.PromptName)!.ActiveInHierarchy, "no prompt on the first press");
            int held = 1;
            Assert.True(test.StepUntil(() => ++held > 0 && world.FastForwardFrames > 0, 40), "holding did not skip");
            Assert.InRange(held, 34, 38);
            enter = false;
            test.Step();
        }
        else
        {
            // Watched to the end the same way the skip ends it: the story lets go for half a second, or an end panel asks.
            float quiet = 0f;
            Assert.True(test.StepUntil(() =>
            {
                quiet = StorySkip.StoryRuns(world) ? 0f : quiet + 1f / 60f;
                return quiet >= StorySkip.QuietSeconds || StorySkip.EndPanelUp(world);
            }, 60 * 300), "the story never ended");
            test.Step();
        }
        fastFrames = world.FastForwardFrames;
        return Snapshot(world);
    }

    [Fact]
    public void A_piece_seen_once_says_so_and_skips_on_one_press_the_next_time()
    {
        bool enter = false;
        using var test = new TestWorld((f, i) => i.Keys[(int)Key.Enter] = enter);
        StaticFields.Register(typeof(SkeletonCharacterLogic).Assembly);
        SavedProgress.InitialiseNewGame(test.World.Store);
        GameScenes.Register(test.World);
        Assists.Invincible = true;
        var world = test.World;

        // The first time: one press only shows the prompt; the hold skips.
        world.LoadSceneNow(SceneNames.Episode2);
        Assert.True(test.StepUntil(() => StorySkip.StoryRuns(world), 120), "the story never began");
        test.Step(30);
        enter = true;
        test.Step();
        enter = false;
        test.Step(5);
        Assert.Equal(0, world.FastForwardFrames);
        enter = true;
        Assert.True(test.StepUntil(() => world.FastForwardFrames > 0, 40), "holding did not skip");
        enter = false;
        test.Step(40);
        Assert.Contains("|" + SceneNames.Episode2 + "/", world.Store.GetString(StorySkip.SeenKey));

        // The next time in this data folder: the prompt offers the one-press skip before any press, and one press skips.
        long before = world.FastForwardFrames;
        world.Store.SetString(SaveKeys.Checkpoint, "CheckPoint1");
        world.Store.SetInt(SaveKeys.Continue, 0);
        world.LoadSceneNow(SceneNames.Episode2);
        Assert.True(test.StepUntil(() => StorySkip.StoryRuns(world), 120), "the story never began again");
        test.Step(5);
        var prompt = world.FindIncludingInactive(SkipPrompt.PromptName)!;
        Assert.True(prompt.ActiveInHierarchy, "no prompt for a piece seen before");
        Assert.Contains("Press", prompt.GetComponentInChildren<UiText>()!.Text);
        enter = true;
        test.Step();
        enter = false;
        test.Step();
        Assert.True(world.FastForwardFrames > before, "one press did not skip a piece seen before");
    }

    private static string Snapshot(World world)
    {
        var lines = new List<string>();
        foreach (var e in world.Store.Entries) lines.Add(e.Key + "=" + e.Value);
        lines.Sort(StringComparer.Ordinal);
        lines.Add($"isconversation={MainVariablesScript.isconversation} isoverboss={MainVariablesScript.isoverboss} " +
                  $"isEpisode2Boss={MainVariablesScript.isEpisode2Boss} GucluAdamSuper={MainVariablesScript.GucluAdamSuper} " +
                  $"isBATTLE={Episode3MainVariables.isBATTLE} clock={world.Time.TimeScale}");
        lines.Add("story holds the hero: " + StorySkip.StoryRuns(world) + ", end panel: " + StorySkip.EndPanelUp(world));
        var hero = world.Find(ObjectNames.Hero);
        lines.Add("hero walks: " + (hero?.GetComponent<Hareket>()?.Enabled ?? false));
        var music = new List<string>();
        foreach (var c in world.AllComponents)
            if (c is AudioSource { Loop: true } a && a.IsActiveAndEnabled && a.IsPlaying) music.Add(a.GameObject.Name);
        music.Sort(StringComparer.Ordinal);
        lines.Add("music: " + string.Join(", ", music));
        return string.Join("\n", lines);
    }
}
