/*
 * Steps a test world frame by frame and checks what speech labels show and when. Bubble builds an
 * object with an image, the speech component under test and a child text label; Watch then starts
 * a line and records each change of the label with its game time. The timing tests compare that
 * record with the pause per character and the hold after the line. The remaining tests cover lines
 * picked by number, the bubble's place on the screen, and a real scene in which a bubble without
 * words must stay invisible.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Game.Story;

/// <summary>The typewriter and the speech bubbles: when each character lands, how long a line holds, what stays.</summary>
public class DialogueTests
{
    private const float Pause = 0.05f;
    private const float Frame = TestWorld.FrameSeconds;

    /// <summary>Each label change with the game time it happened at.</summary>
    private static List<(double Time, string Text)> Watch(TestWorld t, UiText label, float seconds, Action start)
    {
        // The text from before the start is entry 0, so when the label begins empty, entry i holds
        // the first i characters of the line.
        var seen = new List<(double, string)> { (t.World.Time.Time, label.Text) };
        start();
        // Start may change the label at once, before a frame has run. Recording it here stamps it
        // with the starting time instead of that of the first step.
        if (label.Text != seen[^1].Item2) seen.Add((t.World.Time.Time, label.Text));
        int frames = (int)MathF.Ceiling(seconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            t.Step();
            if (label.Text != seen[^1].Item2) seen.Add((t.World.Time.Time, label.Text));
        }
        return seen;
    }

    /// <summary>
    /// Setup runs inside Build, so the fields it sets are in place before the first Step. The
    /// returned world belongs to the caller, who has to dispose it.
    /// </summary>
    private static (TestWorld T, UiText Label, T Bubble) Bubble<T>(Action<T, UiText> setup) where T : Component, new()
    {
        var t = new TestWorld();
        UiText label = null!;
        T bubble = null!;
        t.Build(w =>
        {
            var o = w.CreateObject("Bubble");
            o.AddComponent<UiImage>();
            bubble = o.AddComponent<T>();
            label = w.CreateObject("Text", o).AddComponent<UiText>();
            setup(bubble, label);
        });
        t.Step();
        return (t, label, bubble);
    }

    public static TheoryData<string, string, float, float, bool> ConversationLines => new()
    {
        // operation, line field, wait before typing, hold after the last character, cleared at the end
        { nameof(Conversations.FirstConver), nameof(Conversations.Conversation), 0f, 7.5f, true },
        { nameof(Conversations.SecodnConver), nameof(Conversations.Conversation2), 0f, 4.5f, true },
        { nameof(Conversations.ThirdConver), nameof(Conversations.Conversation3), 0f, 9.4f, true },
        { nameof(Conversations.FourthConver), nameof(Conversations.Conversation4), 0f, 9.3f, true },
        { nameof(Conversations.fifthConver), nameof(Conversations.Conversation5), 0f, 3.1f, true },
        { nameof(Conversations.sixthConver), nameof(Conversations.Conversation6), 0f, 3.3f, true },
        { nameof(Conversations.seventhConver), nameof(Conversations.Conversation7), 0f, 5.3f, false },
        { nameof(Conversations1.tharvalisFirstConversation), "1:" + nameof(Conversations1.Conversation), 0f, 1.8f, true },
        { nameof(Conversations1.tharvalisFirstConversation2), "1:" + nameof(Conversations1.Conversation2), 0.1f, 5.2f, true },
        { nameof(Conversations1.tharvalisFirstConversation3), "1:" + nameof(Conversations1.Conversation3), 0f, 7.2f, true },
        { nameof(Conversations1.tharvalisFirstConversation4), "1:" + nameof(Conversations1.Conversation4), 0f, 8.2f, true },
    };

    [Theory]
    [MemberData(nameof(ConversationLines))]
    public void Each_line_types_one_character_per_pause_then_holds_and_clears_as_its_operation_says(
        string operation, string field, float before, float hold, bool cleared)
    {
        const string line = "Ave!";
        // Both classes have fields with the same names, and nameof gives only the bare name, so
        // the "1:" prefix tells them apart. "1:Conversation2" means the field Conversation2 on
        // Conversations1, and the two prefix characters are cut off before the lookup.
        bool second = field.StartsWith("1:", StringComparison.Ordinal);
        string name = second ? field[2..] : field;
        var (t, label, bubble) = second
            ? Start<Conversations1>(name, line)
            : Start<Conversations>(name, line);
        using var _ = t;
        double start = t.World.Time.Time;
        // The extra half second runs past the expected end, so a late or surplus change, such as a
        // line cleared that should stay, shows up in the count below.
        var seen = Watch(t, label, before + line.Length * Pause + hold + 0.5f, () => bubble.CallByName(operation));

        // "A", "Av", "Ave", "Ave!" and then (maybe) "".
        Assert.Equal(cleared ? line.Length + 2 : line.Length + 1, seen.Count);
        // The first character lands without a pause, hence i - 1: with no wait before typing,
        // "Ave!" lands at 0, 0.05, 0.10 and 0.15 s. The window is one frame early to two frames
        // late, since changes are seen only at frame steps.
        for (int i = 1; i <= line.Length; i++)
        {
            Assert.Equal(line[..i], seen[i].Text);
            Assert.InRange(seen[i].Time - start, before + (i - 1) * Pause - Frame, before + (i - 1) * Pause + 2 * Frame);
        }
        if (cleared)
        {
            Assert.Equal("", seen[^1].Text);
            // The pause also follows the last character, so the hold counts from four pauses:
            // FirstConver clears at 0.2 + 7.5 = 7.7 s.
            Assert.InRange(seen[^1].Time - start, before + line.Length * Pause + hold - Frame, before + line.Length * Pause + hold + 2 * Frame);
        }
        else Assert.Equal(line, label.Text);
    }

    /// <summary>
    /// The type parameter is known only as a Component, so the fields are set by name through
    /// reflection. T needs public fields named delay and text besides the line's field; GetField
    /// returns null for a missing one and the test throws.
    /// </summary>
    private static (TestWorld, UiText, Component) Start<T>(string field, string line) where T : Component, new()
    {
        var (t, label, bubble) = Bubble<T>((b, l) =>
        {
            typeof(T).GetField(field)!.SetValue(b, line);
            typeof(T).GetField("delay")!.SetValue(b, Pause);
            typeof(T).GetField("text")!.SetValue(b, l);
        });
        return (t, label, bubble);
    }

    [Fact]
    public void An_empty_line_shows_nothing_waits_its_hold_and_clears_a_label_that_had_text()
    {
        var (t, label, bubble) = Bubble<Conversations>((b, l) => { b.text = l; b.delay = Pause; });
        using var _ = t;
        label.Text = "old";
        double start = t.World.Time.Time;
        // Conversation2 is left unset, so nothing is typed and "old" stays up for the whole 4.5 s
        // hold. The record therefore has two entries, "old" and the cleared label.
        var seen = Watch(t, label, 5f, bubble.SecodnConver);
        Assert.Equal(2, seen.Count);
        Assert.Equal("", seen[1].Text);
        Assert.InRange(seen[1].Time - start, 4.5f - Frame, 4.5f + 2 * Frame);
    }

    [Fact]
    public void A_line_started_on_a_label_that_still_shows_text_is_appended_to_it()
    {
        var (t, label, bubble) = Bubble<Conversations>((b, l) => { b.text = l; b.delay = Pause; b.Conversation2 = "Go"; });
        using var _ = t;
        label.Text = "Hm. ";
        bubble.SecodnConver();
        // Ten frames cover both characters, the second of which is due 0.05 s after the first, and
        // end well before the hold runs out and clears the label.
        t.Step(10);
        Assert.Equal("Hm. Go", label.Text);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void ConversationText_types_one_of_its_three_lines_and_keeps_it(int seed)
    {
        var t = new TestWorld(seed: seed);
        using var _ = t;
        ConversationText bubble = null!;
        UiText label = null!;
        t.Build(w =>
        {
            var o = w.CreateObject("Bubble");
            o.AddComponent<UiImage>();
            bubble = o.AddComponent<ConversationText>();
            label = w.CreateObject("Text", o).AddComponent<UiText>();
            bubble.text = label;
            bubble.delay = Pause;
            bubble.Conversation = "one";
            bubble.Conversation2 = "two";
            bubble.Conversation3 = "three";
        });
        // No method is called to begin the line: the bubble starts by itself once the world steps.
        // The longest line has five characters, a quarter of a second of typing, so the remaining
        // frames check that the text stays.
        t.Step(120);
        Assert.InRange(bubble.number, 1, 3);
        // The number counts from 1 and the array from 0, so number 2 expects "two".
        Assert.Equal(new[] { "one", "two", "three" }[bubble.number - 1], label.Text);
    }

    [Fact]
    public void A_bubble_hangs_beside_its_speaker_wherever_he_walks_and_never_off_the_screen()
    {
        var t = new TestWorld();
        using var _ = t;
        UiImage panel = null!;
        GameObject speaker = null!;
        Camera camera = null!;
        t.Build(w =>
        {
            speaker = w.CreateObject("King");
            camera = w.CreateObject("Main Camera").AddComponent<Camera>();
            camera.HalfHeight = 6f;
            var o = w.CreateObject("Bubble");
            panel = o.AddComponent<UiImage>();
            panel.Size = new Vector2(200, 80);
            o.AddComponent<Conversations>().Charactername = "King";
        });
        for (int i = 0; i < 20; i++)
        {
            speaker.Transform.Position = new Vector3(i * 0.3f, -i * 0.1f, 0f);
            t.Step();
            // Worked out after the step from the speaker's new position, so the bubble has to
            // follow within the same frame and may not lag one behind.
            var expected = camera.WorldToScreen(speaker.Transform.Position + new Vector3(3.5f, 3.5f, 0f));
            // Beside him, moved back inside the screen (10 px from its edges) where it would be cut.
            Assert.Equal(Math.Clamp(expected.X, 10f + 100f, 1270f - 100f), panel.ScreenPosition.X, 2);
            // Half of the 200 by 80 panel is added to the 10 px margin, which keeps its centre
            // between 110 and 1170 across and between 50 and 670 down.
            Assert.Equal(Math.Clamp(expected.Y, 10f + 40f, 710f - 40f), panel.ScreenPosition.Y, 2);
        }
    }
}

/// <summary>A speech bubble with no words in it is not shown beside its speaker.</summary>
public sealed class EmptyBubbleTests
{
    [Fact]
    public void At_the_undead_bosss_entrance_a_bubble_shows_only_while_its_words_do()
    {
        using var t = new TestWorld((f, i) => i.Horizontal = -1f);
        StaticFields.Register(typeof(SkeletonCharacterLogic).Assembly);
        GameScenes.Register(t.World);
        Assists.Invincible = true;
        t.World.LoadSceneNow(SceneNames.ArenaTopFloor);
        // Counted per bubble and frame. Only emptyShown is the failure; the other two prove that
        // the run met both situations, as a scene without bubbles would otherwise pass.
        int emptyShown = 0, emptyHidden = 0, wordsShown = 0;
        for (int frame = 0; frame < 1500; frame++)
        {
            t.Step();
            foreach (var c in t.World.AllComponents)
            {
                if (c is not StoryPanelLeaves { label: { } label, group: { } group } bubble || !bubble.GameObject.ActiveInHierarchy) continue;
                // A bubble that has already left is skipped, since counting it as empty and hidden
                // would satisfy the check below without a real case.
                if (bubble.animator!.IsInState(StoryPanelLeaves.GoneState)) continue;
                // An empty bubble counts as shown at the slightest opacity, while one with words
                // counts only when fully opaque. Frames in the middle of a fade with words are not
                // counted at all.
                if (label.ShownLength == 0) { if (group.Alpha > 0f) emptyShown++; else emptyHidden++; }
                else if (group.Alpha >= 1f) wordsShown++;
            }
        }
        Assert.True(emptyHidden > 0 && wordsShown > 0, $"no bubble both empty and speaking was seen ({emptyHidden}, {wordsShown})");
        Assert.Equal(0, emptyShown);
    }
}
