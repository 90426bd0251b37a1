using Tharvalis.Desktop;
using Tharvalis.Game;
using Tharvalis.Tests.Engine.Settings;

namespace Tharvalis.Tests.Desktop;

/// <summary>
/// The window paints shapes and discs with its own shaders, and with the library's textured
/// shader where those cannot be compiled. Both must paint the same picture: the same frame of a
/// fight in the arena (fighters, dust, the HUD's rounded panels, discs and texts), taken both
/// ways, differs only in the soft rims of discs.
/// </summary>
public sealed class ShapeShadersTests
{
    private static readonly string[] Xvfb = ["xvfb-run", "-a", "-s", "-screen 0 1280x720x24"];

    [XvfbFact]
    public void The_shape_shaders_paint_the_picture_the_textured_shapes_paint()
    {
        using var files = new TempFolder();
        string script = Path.Combine(AppContext.BaseDirectory, "Scenarios", "Scripts", "kill-first-skeleton.txt");
        Assert.True(File.Exists(script), script);

        PngImage Shot(string name, bool textured)
        {
            using var data = new TempFolder();
            string shot = files.File(name);
            var run = DesktopProgram.Start(
                ["--scene", SceneNames.Episode1Arena, "--input", script, "--frames", "400", "--data-dir", data.Path, "--screenshot", shot],
                Xvfb, env => env[DrawListRenderer.TexturedShapesVariable] = textured ? "1" : null);
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
            return PngImage.Load(shot);
        }

        var shaded = Shot("shaded.png", textured: false);
        var textured = Shot("textured.png", textured: true);
        Assert.Equal((textured.Width, textured.Height), (shaded.Width, shaded.Height));

        int different = 0;
        for (int y = 0; y < shaded.Height; y++)
            for (int x = 0; x < shaded.Width; x++)
            {
                var a = shaded[x, y];
                var b = textured[x, y];
                int d = Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
                if (d > 48) different++;
            }
        // A disc painted as its square, a wrong colour or a shape left out changes hundreds of
        // pixels; the two ways of softening a disc's rim differ by a few dozen.
        Assert.True(different < 150, $"{different} pixels differ between the shaders' picture and the textured one");
    }
}
