/*
 * Runs the openings of episode 1 and its closing text against the world's clock. OpeningFixture
 * builds the lift, both music sources and either TheOpening or TheOpening1; the tests then step
 * the world until a flag or a sound changes and check times, texts and volumes. The lift and the
 * openings share candecrease: a test sets it, the opening changes the music over while it is true
 * and sets it back to false when done. The closing text reports its end through the store.
 */
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;
using Tharvalis.Game.Scenes;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Game.Story;

/// <summary>The openings of episode 1 and its closing text: their timings, texts, blocking objects and music.</summary>
public class EpisodeOneOpeningTests
{
    /// <summary>
    /// With retry true the constructor returns early, so Opening, Black, Block1 and Block2 stay
    /// null; without it Retry does.
    /// </summary>
    private sealed class OpeningFixture : IDisposable
    {
        public readonly TestWorld Test = new();
        public TheOpening Opening = null!;
        public TheOpening1 Retry = null!;
        public secondfloorboosterscript Lift = null!;
        public AudioSource Level = null!, Boss = null!;
        public Animator Black = null!;
        public GameObject Block1 = null!, Block2 = null!;

        public OpeningFixture(bool retry = false)
        {
            Test.Build(w =>
            {
                var lift = w.CreateObject("Booster");
                Lift = lift.AddComponent<secondfloorboosterscript>();
                var music = w.CreateObject("Music");
                Level = SceneKit.Sound(w, music, "Level", SoundBank.LevelMusic, 0.5f, loop: true, playOnEnable: true);
                Boss = SceneKit.Sound(w, music, "Boss", SoundBank.BossMusic, 0f, loop: true, playOnEnable: true);
                // Built to play when enabled but switched off at once, so that an opening has to
                // enable it.
                Boss.Enabled = false;
                if (retry)
                {
                    Retry = w.CreateObject("TheOpening1").AddComponent<TheOpening1>();
                    Retry.floorobje = lift;
                    Retry.Wintermusic = Level;
                    Retry.bossmusic = Boss;
                    return;
                }
                var black = w.CreateObject("blackground");
                Black = black.AddComponent<Animator>();
                Black.Controller = StoryKit.TwoStates("Black", TheOpening.GoneBool, "Shown", "Gone", 1f);
                Block1 = w.CreateObject("ColliderObject1");
                Block2 = w.CreateObject("ColliderObject2");
                var o = w.CreateObject("TheOpening");
                Opening = o.AddComponent<TheOpening>();
                Opening.floorobje = lift;
                Opening.BeginningText = Label(w, "t1");
                Opening.BeginningText2 = Label(w, "t2");
                Opening.BeginningText3 = Label(w, "t3");
                Opening.BeginningText4 = Label(w, "t4");
                Opening.blackgroundanimation = Black;
                Opening.Wintermusic = Level;
                Opening.bossmusic = Boss;
                Opening.ColliderObject1 = Block1;
                Opening.ColliderObject2 = Block2;
                Opening.TheCrowdCheering = SceneKit.Sound(w, o, "Crowd", SoundBank.Crowd);
            });
        }

        private static UiText Label(World w, string name) => w.CreateObject(name).AddComponent<UiText>();

        public float Time => (float)Test.World.Time.Time;

        public void Dispose() => Test.Dispose();
    }

    [Fact]
    public void The_opening_types_its_four_lines_and_sends_the_black_screen_away_after_about_25_2_seconds()
    {
        using var f = new OpeningFixture();
        f.Test.Step();
        // The source was built at 0.5, so 0 after one step shows that the opening silences it at
        // its start.
        Assert.Equal(0f, f.Level.Volume);
        Assert.True(f.Test.StepUntil(() => f.Opening.TheCrowdCheering!.IsPlaying, 60));
        Assert.Equal(0.5f, f.Time, 0.05f);

        // 1800 steps are 30 s, a limit with room past the expected 25.2 s. Stepping stops once the
        // bool is set, so Time gives that moment and not the limit.
        Assert.True(f.Test.StepUntil(() => f.Black.GetBool(TheOpening.GoneBool), 1800));
        Assert.InRange(f.Time, 25.0f, 25.4f);
        Assert.Equal(TheOpening.Line1, f.Opening.BeginningText!.Text);
        Assert.Equal(TheOpening.Line2, f.Opening.BeginningText2!.Text);
        Assert.Equal(TheOpening.Line3, f.Opening.BeginningText3!.Text);
        Assert.Equal(TheOpening.Line4, f.Opening.BeginningText4!.Text);
        Assert.False(f.Block1.ActiveSelf);
        Assert.False(f.Block2.ActiveSelf);
    }

    [Fact]
    public void The_blocking_objects_stand_and_the_music_rises_from_silence_to_0_3_once_the_third_line_is_typed()
    {
        using var f = new OpeningFixture();
        // wintercanincrease is true only while the music rises: it is set with the third line
        // complete and the fourth still empty, and cleared when the volume has arrived.
        Assert.True(f.Test.StepUntil(() => f.Opening.wintercanincrease, 1800));
        Assert.True(f.Block1.ActiveSelf && f.Block2.ActiveSelf);
        Assert.Equal(TheOpening.Line3, f.Opening.BeginningText3!.Text);
        Assert.Equal("", f.Opening.BeginningText4!.Text);
        Assert.True(f.Level.IsPlaying);
        Assert.True(f.Test.StepUntil(() => !f.Opening.wintercanincrease, 600));
        // The range leaves room for a last step that ends just past 0.3.
        Assert.InRange(f.Level.Volume, 0.3f, 0.302f);
    }

    /// <summary>
    /// Each row is one step of the hand-over, in which volumes move by 0.001. 0.3 sinks to 0.299
    /// while the boss music waits. 0.0005 would fall below zero and stops at 0, and in the same
    /// step the boss music is enabled and goes from 0 to 0.001. 0.2995 rises to 0.3005, which ends
    /// the hand-over.
    /// </summary>
    public static TheoryData<bool, float, bool, float, float, float, bool> HandOverCases() => new()
    {
        // lift started, level, boss enabled, boss; then level (volumes stop at 0), boss, boss enabled
        { false, 0.3f, false, 0f, 0.3f, 0f, false },
        { true, 0.3f, false, 0f, 0.299f, 0f, false },
        { true, 0.0005f, false, 0f, 0f, 0.001f, true },
        { true, 0f, true, 0.2995f, 0f, 0.3005f, true },
    };

    [Theory]
    [MemberData(nameof(HandOverCases))]
    public void After_the_lift_starts_the_level_music_sinks_then_the_boss_music_rises_to_0_3(bool lift, float level, bool bossOn,
        float boss, float levelAfter, float bossAfter, bool bossOnAfter)
    {
        using var f = new OpeningFixture();
        // This step has to come before the volumes are set, because the opening silences the level
        // music in it and would overwrite the row's value.
        f.Test.Step();
        f.Lift.candecrease = lift;
        f.Level.Volume = level;
        f.Boss.Enabled = bossOn;
        f.Boss.Volume = boss;
        // Keeps the opening's own rise from working against the sinking.
        f.Opening.wintercanincrease = false;
        f.Test.Step();
        Assert.Equal(levelAfter, f.Level.Volume, 0.0001f);
        Assert.Equal(bossAfter, f.Boss.Volume, 0.0001f);
        Assert.Equal(bossOnAfter, f.Boss.Enabled);
        // The flag stays up while the boss music is below 0.3 and drops in the step that gets
        // there: still true at 0.001, false at 0.3005.
        Assert.Equal(lift && bossAfter < 0.3f, f.Lift.candecrease);
    }

    [Fact]
    public void The_retry_arena_switches_the_boss_music_on_and_plays_it_once_the_lift_starts()
    {
        using var f = new OpeningFixture(retry: true);
        f.Test.Step(3);
        Assert.False(f.Boss.Enabled);
        f.Lift.candecrease = true;
        // A single step does the whole change here, without the full opening's fade of 0.001 a
        // step.
        f.Test.Step();
        Assert.Equal(0f, f.Level.Volume);
        Assert.True(f.Boss.Enabled);
        Assert.True(f.Boss.IsPlaying);
        Assert.False(f.Lift.candecrease);
    }

    [Fact]
    public void The_closing_text_appends_its_first_line_replaces_the_others_and_finishes_the_episode_after_about_17_2_seconds()
    {
        using var t = new TestWorld();
        OnThatDay closing = null!;
        UiText label = null!;
        t.Build(w =>
        {
            var o = w.CreateObject("OnThatDayText");
            label = o.AddComponent<UiText>();
            label.Text = "> ";
            closing = o.AddComponent<OnThatDay>();
            closing.text = label;
            o.AddComponent<Animator>().Controller = StoryKit.TwoStates("c", OnThatDay.PassBool, "a", "b", 1f);
        });
        // The loop below ends when this value turns to finished, so it must not start that way.
        t.World.Store.SetString(SaveKeys.Episode1Finished, SaveKeys.IsNotFinished);
        var seen = new List<string>();
        Assert.True(t.StepUntil(() =>
        {
            // Text that continues the last entry replaces it, and other text opens a new one. "> "
            // grows into "> " plus Line1 within the first entry; the start of Line2 does not begin
            // with that, so it opens the second. Each entry thus ends as the full line.
            if (label.Text.Length > 0 && (seen.Count == 0 || !label.Text.StartsWith(seen[^1], StringComparison.Ordinal))) seen.Add(label.Text);
            else if (seen.Count > 0) seen[^1] = label.Text;
            return t.World.Store.GetString(SaveKeys.Episode1Finished) == SaveKeys.IsFinished;
        }, 1500));
        Assert.InRange((float)t.World.Time.Time, 17.0f, 17.4f);
        Assert.Equal(new[] { "> " + OnThatDay.Line1, OnThatDay.Line2, OnThatDay.Line3 }, seen);
        Assert.True(closing.GetComponent<Animator>()!.GetBool(OnThatDay.PassBool));
    }
}
