using Tharvalis.Desktop;
using Tharvalis.Game;
using Tharvalis.Tests.Engine.Settings;

namespace Tharvalis.Tests.Desktop;

/// <summary>
/// The window paints shapes and discs with its own shaders and texts from the text atlas; the
/// plain way (the library's textured shader, as where the shaders cannot be compiled, and texts
/// letter by letter) must paint the same picture: the same frame of a fight in the arena
/// (fighters, dust, the HUD's rounded panels, discs, outlined and shadowed texts), taken both
/// ways, differs only in the soft rims of discs and the last fraction of a pixel of a text's place.
/// </summary>
public sealed class RendererPictureTests
{
    private static readonly string[] Xvfb = ["xvfb-run", "-a", "-s", "-screen 0 1280x720x24"];

    [XvfbFact]
    public void The_shaders_and_the_text_atlas_paint_the_picture_the_plain_way_paints()
    {
        using var files = new TempFolder();
        string script = Path.Combine(AppContext.BaseDirectory, "Scenarios", "Scripts", "kill-first-skeleton.txt");
        Assert.True(File.Exists(script), script);

        PngImage Shot(string name, bool plain)
        {
            using var data = new TempFolder();
            string shot = files.File(name);
            var run = DesktopProgram.Start(
                ["--scene", SceneNames.Episode1Arena, "--input", script, "--frames", "400", "--data-dir", data.Path, "--screenshot", shot],
                Xvfb, env => env[DrawListRenderer.PlainVariable] = plain ? "1" : null);
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
            return PngImage.Load(shot);
        }

        var fast = Shot("fast.png", plain: false);
        var plain = Shot("plain.png", plain: true);
        Assert.Equal((plain.Width, plain.Height), (fast.Width, fast.Height));

        int different = 0;
        for (int y = 0; y < fast.Height; y++)
            for (int x = 0; x < fast.Width; x++)
            {
                var a = fast[x, y];
                var b = plain[x, y];
                int d = Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
                if (d > 48) different++;
            }
        // A disc painted as its square, a text in the wrong place or colour, or a shape left out,
        // changes hundreds of pixels; the two ways of softening a disc's rim and of placing a text
        // between whole pixels differ by a few dozen.
        Assert.True(different < 150, $"{different} pixels differ between the fast picture and the plain one");
    }
}
