using Tharvalis.Desktop;
using Tharvalis.Engine;

namespace Tharvalis.Tests.Desktop;

/// <summary>A scene change goes through black: the old picture darkens and stays, then the new one comes up.</summary>
public class SceneFadeTests
{
    private const float Frame = 1f / 60f;

    /// <summary>Runs frames of the window's loop: each builds one text primitive naming its scene, and gives back what was shown and how dark.</summary>
    private static List<(string Scene, byte Veil)> Run(SceneFade fade, params (string Scene, long Loads)[] frames)
    {
        var shown = new List<(string, byte)>();
        foreach (var (scene, loads) in frames)
        {
            fade.Step(loads, Frame);
            var list = fade.Building;
            list.Clear();
            list.Text(DrawSpace.Screen, 0, new System.Numerics.Vector2(10, 10), scene, 20f, Color.White);
            var s = fade.Shown;
            shown.Add((s.TextOf(s.Commands[0]), fade.Veil));
        }
        return shown;
    }

    private static (string, long)[] Frames(string scene, long loads, int count) => Enumerable.Repeat((scene, loads), count).ToArray();

    [Fact]
    public void The_first_scene_and_a_steady_one_show_as_they_are()
    {
        var shown = Run(new SceneFade(), Frames("menu", 1, 90));
        Assert.All(shown, s => Assert.Equal(("menu", (byte)0), s));
    }

    [Fact]
    public void A_load_darkens_the_old_picture_to_black_then_brings_the_new_one_up()
    {
        var fade = new SceneFade();
        var shown = Run(fade, Frames("arena", 1, 10).Concat(Frames("tomb", 2, 60)).ToArray());
        int outFrames = (int)MathF.Ceiling(SceneFade.OutSeconds / Frame), inFrames = (int)(SceneFade.InSeconds / Frame);
        var after = shown.Skip(10).ToList();
        // Going dark: the arena's last picture, darker each frame.
        for (int i = 0; i < outFrames; i++)
        {
            Assert.Equal("arena", after[i].Scene);
            if (i > 0) Assert.True(after[i].Veil > after[i - 1].Veil);
        }
        // Coming up: the tomb, lighter each frame, from nearly black to clear.
        Assert.Equal("tomb", after[outFrames].Scene);
        Assert.True(after[outFrames].Veil > 230);
        for (int i = outFrames + 1; i < outFrames + inFrames; i++)
        {
            Assert.Equal("tomb", after[i].Scene);
            Assert.True(after[i].Veil < after[i - 1].Veil);
        }
        Assert.All(after.Skip(outFrames + inFrames + 1), s => Assert.Equal(("tomb", (byte)0), s));
    }

    [Fact]
    public void A_reload_of_the_same_scene_fades_too_and_a_second_load_starts_over_from_what_was_shown()
    {
        var fade = new SceneFade();
        var shown = Run(fade, Frames("arena", 1, 5).Concat(Frames("arena again", 2, 20)).Concat(Frames("menu", 3, 40)).ToArray());
        Assert.Equal("arena", shown[6].Scene);
        Assert.True(shown[6].Veil > 0);
        // The second load came while the first was coming up: its last picture goes dark.
        Assert.Equal("arena again", shown[26].Scene);
        Assert.Equal(("menu", (byte)0), shown[^1]);
    }
}
