using Tharvalis.Engine;
using Tharvalis.Game;

namespace Tharvalis.Tests.Game.Story;

/// <summary>The typewriter shows a line one character at a time, wrapped as the whole line, allocating nothing per character or frame.</summary>
public class TypewriterTests
{
    /// <summary>
    /// Three steps of 1/60 s for each character.
    /// </summary>
    private const float Pause = 0.05f;

    private sealed class Teller : Component
    {
        public UiText? Label;
        public string Line = "";

        public void Tell() => StartSequence(Typewriter.Type(Label, Line, Pause).GetEnumerator());

        /// <summary>A talk as the story scenes write them: lines typed and held one after another, the label cleared between them.</summary>
        public void Talk(string[] lines) => StartSequence(Lines(lines));

        private IEnumerator<Wait> Lines(string[] lines)
        {
            for (int i = 0; i < lines.Length; i++)
            {
                Typewriter.Clear(Label);
                foreach (var w in Typewriter.TypeAndHold(Label, lines[i], Pause, 0.5f)) yield return w;
            }
            // No line: only the hold.
            foreach (var w in Typewriter.TypeAndHold(Label, null, Pause, 0.5f)) yield return w;
            Done = true;
        }

        public bool Done;
    }

    private static (World World, UiText Label, Teller Teller) Scene(string before, string line)
    {
        var world = new World();
        // Ten pixels a character: "Tharvalis walks" is 150 pixels.
        world.Ui.MeasureText = (t, size) => t.Length * 10f;
        UiText label;
        Teller teller;
        using (world.Building())
        {
            label = world.CreateObject("Speech").AddComponent<UiText>();
            // At ten pixels a character "Ah! Tharvalis" takes 130 pixels and fits, while "Ah!
            // Tharvalis walks" would take 190 and has to break.
            label.Place(System.Numerics.Vector2.Zero, new System.Numerics.Vector2(20f, 20f), new System.Numerics.Vector2(160f, 200f));
            label.WordWrap = true;
            label.Text = before;
            teller = world.CreateObject("Teller").AddComponent<Teller>();
            teller.Label = label;
            teller.Line = line;
        }
        world.Step(1f / 60f);
        return (world, label, teller);
    }

    private static List<string> Drawn(World world)
    {
        var list = new DrawList();
        world.BuildDrawList(list);
        var lines = new List<string>();
        foreach (var c in list.Commands)
            if (c.Kind == DrawKind.Text) lines.Add(list.TextOf(c));
        return lines;
    }

    [Fact]
    public void The_label_shows_the_line_so_far_after_what_it_held_wrapped_as_the_whole_line_will_be()
    {
        var (world, label, teller) = Scene("Ah! ", "Tharvalis walks into the arena");
        teller.Tell();
        // "Ah! Tharvalis wa" after 12 characters: the whole text breaks after "Ah! Tharvalis", so "wa" is already on the second line.
        for (int i = 0; i < 12 * 3; i++) world.Step(1f / 60f);
        // Checked only as far as the w, so the test does not depend on exactly how many characters
        // have come by this step.
        Assert.StartsWith("Ah! Tharvalis w", label.Text);
        var lines = Drawn(world);
        Assert.Equal("Ah! Tharvalis", lines[0]);
        Assert.StartsWith("w", lines[1]);

        for (int i = 0; i < 200; i++) world.Step(1f / 60f);
        Assert.Equal("Ah! Tharvalis walks into the arena", label.Text);
        Assert.Equal(new[] { "Ah! Tharvalis", "walks into the", "arena" }, Drawn(world));
    }

    [Fact]
    public void Text_set_by_something_else_while_typing_gets_the_rest_of_the_line_appended()
    {
        var (world, label, teller) = Scene("", "abcdef");
        teller.Tell();
        for (int i = 0; i < 6; i++) world.Step(1f / 60f);
        // Six steps are only two pauses, yet three characters stand: the first one comes without a
        // wait.
        Assert.Equal("abc", label.Text);
        label.Text = "X";
        for (int i = 0; i < 30; i++) world.Step(1f / 60f);
        // The typing adds the next character to whatever the label holds and keeps its own place
        // in the line, so it goes on with "d" and does not bring "abc" back.
        Assert.Equal("Xdef", label.Text);
    }

    [Fact]
    public void Typing_and_drawing_a_line_allocates_nothing_per_frame()
    {
        var line = "Kralım, arenanın kapıları açıldı ve kalabalık adını haykırıyor; bugün ya zafer ya ölüm, başka yol yok.";
        var (world, label, teller) = Scene("", line);
        var list = new DrawList();
        teller.Tell();
        // These steps run before the count starts, so that the cost of starting up is not
        // measured.
        for (int i = 0; i < 10; i++)
        {
            world.Step(1f / 60f);
            world.BuildDrawList(list);
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 240; i++)
        {
            world.Step(1f / 60f);
            world.BuildDrawList(list);
            list.RemoveHidden();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // 250 steps at three a character type about 84 of the line's 102, so the typing was still
        // going on through the whole measurement. The byte count is taken before this check
        // because building its message allocates.
        Assert.True(label.Text.Length > 60 && label.Text.Length < line.Length, $"typed {label.Text.Length} characters");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_talk_of_several_lines_allocates_nothing_once_begun_and_holds_each_line()
    {
        string[] lines = ["Dur!", "Kim var orada?", "Kral seni bekliyor."];
        var (world, label, teller) = Scene("", "");
        teller.Talk(lines);
        world.Step(1f / 60f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // 4 characters at 0.05 s, then the 0.5 s hold: the first line stands whole for a while.
        for (int i = 0; i < 30; i++) world.Step(1f / 60f);
        Assert.Equal("Dur!", label.Text);
        // The other two lines, typed whole (37 characters and 2 holds, 2.85 s in).
        for (int i = 0; i < 150; i++) world.Step(1f / 60f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal("Kral seni bekliyor.", label.Text);
        Assert.Equal(0, allocated);
        // Then its hold and the empty one: the talk is over at 3.85 s.
        for (int i = 0; i < 60 && !teller.Done; i++) world.Step(1f / 60f);
        Assert.True(teller.Done);
        Assert.True(world.Time.UnscaledTime > 3.8f, $"over at {world.Time.UnscaledTime} s");
    }
}
