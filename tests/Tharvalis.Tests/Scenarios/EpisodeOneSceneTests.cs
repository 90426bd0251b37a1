using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Scenarios;

/// <summary>Episode 1's real scenes: the opening of "yenisahne 1" and the way back after a death.</summary>
public class EpisodeOneSceneTests
{
    /// <summary>
    /// Scenes are registered before the load because it looks them up by name. The caller owns the
    /// returned world and disposes of it.
    /// </summary>
    private static TestWorld Load(string scene)
    {
        var t = new TestWorld();
        GameScenes.Register(t.World);
        t.World.LoadSceneNow(scene);
        return t;
    }

    [Fact]
    public void With_no_input_the_opening_ends_on_time_and_the_hero_is_untouched()
    {
        using var t = Load(SceneNames.Episode1);
        var hero = t.World.Find(ObjectNames.Hero)!.GetComponent<cancs>()!;
        var block1 = t.World.Find("ColliderObject1")!;
        var block2 = t.World.Find("ColliderObject2")!;
        var black = t.World.Find(EpisodeOneStory.BlackScreenName)!;
        int full = 0;
        t.Step();
        // Health is read after the first step, so the final comparison starts from a hero whose
        // first frame has already run.
        full = hero.currenhealthvalue;

        Assert.True(t.StepUntil(() => !block1.ActiveSelf, 1700), "the opening never ended");
        Assert.InRange((float)t.World.Time.Time, 25.0f, 25.4f);
        Assert.False(block2.ActiveSelf);
        Assert.True(t.StepUntil(() => black.IsGone, 120), "the black screen never left");
        Assert.Null(t.World.Find("BeginningText4"));
        Assert.Equal(full, hero.currenhealthvalue);
    }

    [Fact]
    public void Under_the_opening_black_screen_nothing_of_the_arena_is_drawn_and_once_it_lifts_the_arena_is()
    {
        using var t = Load(SceneNames.Episode1);
        var black = t.World.Find(EpisodeOneStory.BlackScreenName)!;
        var list = new DrawList();
        int world = 0, texts = 0;
        for (int i = 0; i < 600; i++)
        {
            t.Step();
            t.World.BuildDrawList(list);
            list.RemoveHidden();
            foreach (var c in list.Commands)
            {
                if (c.Space == DrawSpace.World) world++;
                else if (c.Kind == DrawKind.Text) texts++;
            }
        }
        Assert.Equal(0, world);
        Assert.True(texts > 0, "the hero's thoughts were not typed over the black screen");
        Assert.Equal(Color.Black, list.ClearColor);

        Assert.True(t.StepUntil(() => black.IsGone, 1700), "the black screen never left");
        t.World.BuildDrawList(list);
        list.RemoveHidden();
        world = 0;
        foreach (var c in list.Commands)
            if (c.Space == DrawSpace.World) world++;
        Assert.True(world > 50, $"only {world} world primitives once the black screen left");
    }

    [Theory]
    [InlineData(SceneNames.Episode1)]
    [InlineData(SceneNames.Episode1Arena)]
    public void A_death_in_episode_1_fades_the_music_and_the_retry_plays_the_arena_without_its_opening_at_normal_speed(string scene)
    {
        using var t = Load(scene);
        var heroObject = t.World.Find(ObjectNames.Hero)!;
        var hero = heroObject.GetComponent<cancs>()!;
        t.Step(30);
        hero.demage(hero.currenhealthvalue);
        var background = hero.YouAreDeadBackground!;
        Assert.True(t.StepUntil(() => background.ActiveSelf, 900), "the death screen never came");
        var music = EpisodeOneMusic.LiveOpeningMusic(t.World);
        Assert.NotNull(music);
        Assert.Equal(0f, music!.Volume);

        // A slow-motion leap left running ends with the scene.
        t.World.Time.TimeScale = 0.5f;
        // Both scenes hold a hero of the same name, so only a different object proves the load; in
        // the Episode1Arena row even the scene name stays the same.
        var before = t.World.Find(ObjectNames.Hero);
        hero.restartbuttonanimation();
        Assert.True(t.StepUntil(() => t.World.Find(ObjectNames.Hero) is { } h && h != before, 400), "the retry never loaded");
        Assert.Equal(SceneNames.Episode1Arena, t.World.Scenes.ActiveSceneName);
        Assert.NotNull(t.World.Find("TheOpening1"));
        Assert.Null(t.World.Find("TheOpening"));
        Assert.Equal(1f, t.World.Time.TimeScale);
    }
}
