/*
 * Plays twelve story moments in two languages and fails if any text on the way is laid out badly.
 * Each case builds a ScreenWalk, whose callback writes the saved progress before the scene is
 * loaded, then runs the story's start action and watches. A story with an input script is watched
 * for a fixed number of frames, while one without is watched until its talk has been silent for a
 * second. The walk gathers problems as it looks, and the single assertion at the end reports them
 * together.
 */
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Scenarios.Walk;

/// <summary>
/// Every opening, talk and ending watched to its end in English and in Turkish, its texts,
/// bubbles and cards read from the draw list as they stand (each line once typed, each card once
/// shown): no collisions, nothing off the screen, nothing see-through.
/// </summary>
public sealed class StoryWalkTests
{
    /// <summary>
    /// Script and Frames go together: with a script, Frames sets how long the story is watched;
    /// without one, Frames stays 0 and is not read. Resume is stored under SaveKeys.Continue, as 1
    /// for the stories that begin at CheckPoint5 and 0 for the rest.
    /// </summary>
    public sealed record Story(string Name, string Scene, string Checkpoint, int Resume, Action<World> Start, string? Script = null, int Frames = 0)
    {
        /// <summary>
        /// Replaces the text a record generates, which would list every property, so a story given
        /// as a test argument prints as its name.
        /// </summary>
        public override string ToString() => Name;
    }

    private static void Nothing(World w) { }

    private static readonly Story[] Stories =
    {
        new("episode 1 opening", SceneNames.Episode1, "CheckPoint1", 0, Nothing),
        new("episode 1 first king talk", SceneNames.Episode1Arena, "CheckPoint1", 0, w => Enemyinstantiate.instance!.StartSequence("ilkcutscene")),
        new("episode 1 second king talk", SceneNames.Episode1Arena, "CheckPoint1", 0, w => Enemyinstantiate.instance!.StartSequence("ikincicutscene")),
        new("episode 1 top floor to its end", SceneNames.TopFloor, "CheckPoint1", 0, Nothing, "episode1-topfloor.txt", 12000),
        new("episode 2 opening", SceneNames.Episode2, "CheckPoint1", 0, Nothing),
        new("episode 2 meeting with the great warrior", SceneNames.Episode2, "CheckPoint5", 1, w => MainVariablesScript.isconversation = true),
        new("episode 2 boss to its end", SceneNames.Episode2, "CheckPoint5", 1, Nothing, "episode2-boss.txt", 14000),
        new("episode 3 opening", SceneNames.Episode3, "CheckPoint1", 0, Nothing),
        new("episode 3 boss to its end", SceneNames.Episode3, "CheckPoint5", 1, Nothing, "episode3-boss.txt", 14000),
        new("episode 4 opening", SceneNames.Episode4, "CheckPoint1", 0, Nothing),
        new("episode 4 last meeting", SceneNames.Episode4, "CheckPoint5", 1, w => w.FindIncludingInactive("lastConversations")!.SetActive(true)),
        new("episode 4 last screen", SceneNames.Episode4, "CheckPoint5", 1, w => w.FindIncludingInactive("OYUNBİTTİ")!.SetActive(true)),
    };

    /// <summary>
    /// Twelve stories in two languages make 24 cases, all the English ones first.
    /// </summary>
    public static TheoryData<Story, string> Cases()
    {
        var data = new TheoryData<Story, string>();
        foreach (var language in new[] { "en", "tr" })
        foreach (var s in Stories) data.Add(s, language);
        return data;
    }

    [WindowFontTheory]
    [MemberData(nameof(Cases))]
    public void Watched_to_its_end(Story story, string language)
    {
        using var w = new ScreenWalk(language, s =>
        {
            // A story in one of the three episode 1 scenes starts with that episode unfinished;
            // the later ones start with it finished.
            s.SetString(SaveKeys.Episode1Finished, story.Scene is SceneNames.Episode1 or SceneNames.Episode1Arena or SceneNames.TopFloor
                ? SaveKeys.IsNotFinished : SaveKeys.IsFinished);
            s.SetString(SaveKeys.Checkpoint, story.Checkpoint);
            s.SetInt(SaveKeys.Continue, story.Resume);
        }, script: story.Script);
        Assists.Invincible = true;
        w.Load(story.Scene);
        // Runs after Load has stepped two frames, since the start actions reach for objects and
        // instances of the loaded scene.
        story.Start(w.World);
        if (story.Script != null)
        {
            // Each look steps two frames of its own on top of the count: 12000 frames looked at
            // every 12 give 1000 looks and 14000 frames played.
            w.Watch(story.Name, story.Frames, every: 12);
        }
        else
        {
            // The start has to be seen first, because a story that had not begun would look just
            // like one that is over, and the wait below would end after a quiet second.
            Assert.True(w.T.StepUntil(() => StorySkip.StoryRuns(w.World), 120), "the story never began");
            float quiet = 0f;
            Assert.True(w.WatchUntil(story.Name, () =>
            {
                // Any frame with the story running sets the count back to zero, so a short gap
                // between two talks does not end the watch. It takes about 60 silent checks in a
                // row, at a sixtieth of a second each.
                quiet = StorySkip.StoryRuns(w.World) ? 0f : quiet + 1f / 60f;
                return quiet >= 1f;
            }, 60 * 300, every: 12), "the story never ended");
            w.Watch(story.Name + ", after", 120, every: 12);
        }
        Assert.True(w.Found.Count == 0, $"{w.Found.Count} problems in {w.Looks} looks:\n" + string.Join("\n", w.Found));
    }
}
