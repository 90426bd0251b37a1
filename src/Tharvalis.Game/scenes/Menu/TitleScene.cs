/*
 * Builds a simple start screen in code: a camera over the arena backdrop, then a canvas with a
 * dark shade, title, subtitle, button and key hints. Clicking the button or pressing Enter ends in
 * the same TitleStart method, which loads the arena scene.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes.Menu;

/// <summary>
/// The start screen: the arena's backdrop, the title and a button into the arena. It stands in
/// the main menu's place in the build list until the menu of episodes is built.
/// </summary>
public static class TitleScene
{
    public static void Build(World world)
    {
        // Disposed when the method returns, so the whole scene is put together inside one building
        // scope.
        using var _ = world.Building();
        var cam = world.CreateObject(ObjectNames.MainCamera);
        cam.Transform.Position = new Vector3(0f, 4f, -10f);
        var camera = cam.AddComponent<Camera>();
        // Half the visible height: with the camera at y = 4 the view runs from -2.5 to 10.5.
        camera.HalfHeight = 6.5f;
        camera.BackgroundColor = new Color(246, 190, 120);
        ParallaxBackdrop.Build(world, ParallaxPalette.Arena, new Vector2(0f, 4f), -1f);

        var canvas = world.CreateObject(ObjectNames.Canvas);
        var shade = world.CreateObject("Shade", canvas).AddComponent<UiImage>();
        shade.Stretch();
        shade.Color = new Color(20, 10, 6, 110);
        // The shade stretches over the whole canvas but is only decoration, so it is kept out of
        // pointer hits.
        shade.RaycastTarget = false;

        var title = world.CreateObject("Title", canvas).AddComponent<UiText>();
        title.Place(new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(1000, 130));
        title.Text = "THARVALIS";
        title.FontSize = 120;
        title.Align = TextAlign.Center;
        title.Color = new Color(244, 214, 120);
        title.ShadowColor = new Color(60, 20, 8);

        var subtitle = world.CreateObject("Subtitle", canvas).AddComponent<UiText>();
        // Shares the title's anchor and differs only by an offset of 110, so the two lines keep
        // their distance at any canvas size; the key hint below is tied to the button in the same
        // way.
        subtitle.Place(new Vector2(0.5f, 0.3f), new Vector2(0, 110), new Vector2(1000, 40));
        subtitle.Text = "A gladiator's story in four episodes";
        subtitle.FontSize = 30;
        subtitle.Align = TextAlign.Center;
        subtitle.Color = new Color(250, 236, 206);
        subtitle.ShadowColor = new Color(40, 16, 8);

        var play = world.CreateObject("PlayButton", canvas);
        var button = play.AddComponent<UiButton>();
        button.Place(new Vector2(0.5f, 0.68f), Vector2.Zero, new Vector2(360, 84));
        button.Label = "Enter the Arena";
        button.LabelSize = 34;
        button.Color = new Color(150, 36, 26);
        button.OutlineColor = new Color(16, 10, 8);
        button.OutlineWidth = 4;
        button.CornerRadius = 12;
        var keys = world.CreateObject("KeysHint", canvas).AddComponent<UiText>();
        keys.Place(new Vector2(0.5f, 0.68f), new Vector2(0, 78), new Vector2(1000, 30));
        keys.Text = "A / D walk   ·   Space jump   ·   J attack   ·   W guard   ·   K power";
        keys.FontSize = 22;
        keys.Align = TextAlign.Center;
        keys.Color = new Color(250, 236, 206);
        keys.ShadowColor = new Color(40, 16, 8);

        var start = play.AddComponent<TitleStart>();
        // The click is bound by method name to this component, so it must be added first and the
        // method must keep a signature the binding can call.
        button.OnClick.Bind(start, nameof(TitleStart.enterthearena));
    }
}

/// <summary>The start screen's button (or the Enter key): into the arena.</summary>
public sealed class TitleStart : Component
{
    /// <summary>
    /// Checked each frame for the key going down, so holding Enter does not ask for the scene again
    /// and again.
    /// </summary>
    public override void OnFrame()
    {
        if (World.Input.GetKeyDown(Key.Enter)) enterthearena();
    }

    public void enterthearena() => World.Scenes.LoadScene(SceneNames.Episode1Arena);
}
