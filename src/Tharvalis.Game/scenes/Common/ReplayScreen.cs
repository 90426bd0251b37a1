/*
 * Builds the controls laid over a playing replay and wires them to the component that runs them.
 * Build makes one canvas object, hangs the band, labels, progress bar and five buttons under it,
 * then adds ReplayControls and ReplayKeyCaps to that same object. Both get the same director, so
 * buttons and key caps refer to one showing. Clicks reach ReplayControls by method name, and it is
 * handed the time label and the bar, which start empty.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Frontend;

namespace Tharvalis.Game.Scenes;

/// <summary>
/// The screen over a showing of "Watch again": along the bottom, clear of the HUD's plates and
/// boards at the top, a band with the controls on the left, the title and the time in the middle
/// and the hero's key caps on the right, under a bar of how far the showing has played.
/// </summary>
public static class ReplayScreen
{
    /// <summary>
    /// Public, so that other code can name these two buttons without repeating the text; the speed
    /// buttons' names are literals in Build.
    /// </summary>
    public const string PauseButtonName = "ReplayPauseButton";
    public const string BackButtonName = "ReplayBackButton";

    public static void Build(World world, ReplayDirector director)
    {
        // Held until Build returns, so the scope closes only after the last component has its
        // fields set.
        using var _ = world.Building();
        var root = world.CreateObject(ObjectNames.Canvas);
        var canvas = root.AddComponent<UiElement>();
        canvas.Stretch();

        // The band along the bottom.
        var band = world.CreateObject("ReplayBand", root);
        var bandImage = band.AddComponent<UiImage>();
        bandImage.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1280, 112));
        bandImage.Color = new Color(12, 8, 6, 200);
        bandImage.RaycastTarget = false;

        // In its middle the title and the time.
        var title = UiKit.Label(world, root, "ReplayTitle", GameText.Get("replay.title"), new Vector2(0f, 1f), new Vector2(604, -58), new Vector2(220, 34), 26,
            UiKit.Gold, TextAlign.Center);
        title.OutlineColor = UiKit.Ink;
        title.OutlineWidth = 3;
        var time = UiKit.Label(world, root, "ReplayTime", "", new Vector2(0f, 1f), new Vector2(604, -30), new Vector2(220, 24), 19, UiKit.Parchment,
            TextAlign.Center);
        var bar = UiKit.Bar(world, root, "ReplayProgress", new Vector2(0, 604), new Vector2(1280, 10), UiKit.Gold);
        bar.OutlineWidth = 0;
        bar.CornerRadius = 0;
        bar.FillInset = 0;
        bar.Value = 0;

        var size = new Vector2(88, 52);
        var wide = new Vector2(128, 52);
        // Each control starts 12 past the end of the one before: 24 + 128 = 152, so the next is at
        // 164, then 264, 364 and 464. The last ends at 592, which puts the title and time at 604.
        // A wider button moves everything to its right.
        var pause = UiKit.Button(world, root, PauseButtonName, GameText.Get("replay.pause"), new Vector2(0f, 1f), new Vector2(24, -34), wide, UiKit.ButtonStyle.Primary, 24);
        var half = UiKit.Button(world, root, "ReplayHalfButton", GameText.Get("replay.speed_half"), new Vector2(0f, 1f), new Vector2(164, -34), size, labelSize: 24);
        var one = UiKit.Button(world, root, "ReplayNormalButton", GameText.Get("replay.speed_normal"), new Vector2(0f, 1f), new Vector2(264, -34), size, labelSize: 24);
        var two = UiKit.Button(world, root, "ReplayTwiceButton", GameText.Get("replay.speed_twice"), new Vector2(0f, 1f), new Vector2(364, -34), size, labelSize: 24);
        var back = UiKit.Button(world, root, BackButtonName, GameText.Get("replay.back"), new Vector2(0f, 1f), new Vector2(464, -34), wide, labelSize: 24);
        var keys = UiKit.Label(world, root, "ReplayKeys", GameText.Get("replay.keys"), new Vector2(0f, 1f), new Vector2(24, -6), new Vector2(620, 22), 15, UiKit.Muted);
        PromptLabel.On(keys, null, "replay.keys", Prompts.Confirm, Prompts.Back);

        var controls = root.AddComponent<ReplayControls>();
        controls.director = director;
        controls.pauseButton = pause;
        controls.backButton = back;
        // Slowest first: half at index 0, normal at 1, twice at 2. A new speed needs an entry
        // here, a click binding and a place in the focus list.
        controls.speedButtons.Add(half);
        controls.speedButtons.Add(one);
        controls.speedButtons.Add(two);
        controls.timeLabel = time;
        controls.progress = bar;
        pause.OnClick.Bind(controls, nameof(ReplayControls.pauseorplay));
        half.OnClick.Bind(controls, nameof(ReplayControls.half));
        one.OnClick.Bind(controls, nameof(ReplayControls.normal));
        two.OnClick.Bind(controls, nameof(ReplayControls.twice));
        back.OnClick.Bind(controls, nameof(ReplayControls.back));
        UiKit.Focus(root, back, modal: false, priority: 50, pause, half, one, two, back);

        var caps = root.AddComponent<ReplayKeyCaps>();
        caps.director = director;
        // 1256 is the band's 1280 less 24, the same margin the pause button keeps on the left.
        caps.anchor = new Vector2(1256, 650);
    }
}
