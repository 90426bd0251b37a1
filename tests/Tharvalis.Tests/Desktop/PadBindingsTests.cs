/*
 * Exercises the gamepad half of the control bindings: the default layout, a partial remapping, a
 * file without a layout and layouts that must be refused. The mapping tests build a pad state with
 * one button down, pass it through the real mapper and look at the resulting input frame. The
 * others read JSON text directly, so no file or device is involved.
 */
using Tharvalis.Desktop;
using Tharvalis.Engine;

namespace Tharvalis.Tests.Desktop;

/// <summary>The gamepad's layout lives in controls.json with the keys: remappable, written with the others, and a file from before it still reads.</summary>
public class PadBindingsTests
{
    /// <summary>
    /// Keys are reported as up throughout, so whatever the frame shows came from the pad. The pad
    /// must be marked connected first.
    /// </summary>
    private static InputFrame Map(GamepadState pad, ControlBindings bindings)
    {
        pad.Connected = true;
        var frame = new InputFrame();
        InputMapper.Map(bindings, _ => false, in pad, frame);
        return frame;
    }

    [Fact]
    public void The_default_layout_is_the_games_own_and_is_written_and_read_back()
    {
        var d = ControlBindings.Defaults;
        Assert.True(Map(new GamepadState { A = true }, d).Jump);
        Assert.True(Map(new GamepadState { X = true }, d).Fire1);
        Assert.True(Map(new GamepadState { Y = true }, d).Fire2);
        Assert.Equal(1f, Map(new GamepadState { LeftBumper = true }, d).Vertical);
        Assert.True(Map(new GamepadState { Start = true }, d).Keys[(int)Key.Escape]);
        Assert.True(Map(new GamepadState { B = true }, d).Keys[(int)Key.Backspace]);
        string json = d.ToJson();
        Assert.Contains("\"gamepad\"", json);
        // Comparing the written text covers the whole layout at once, without relying on how
        // bindings compare.
        Assert.Equal(json, ControlBindings.FromJson(json).ToJson());
    }

    [Fact]
    public void A_remapped_button_drives_its_action_and_the_old_one_no_longer_does()
    {
        // B and Y swap in from other default actions, and LeftBumper leaves its default upward
        // direction to become the second button for left.
        var b = ControlBindings.FromJson("""{ "gamepad": { "attack": ["B"], "back": ["Y"], "left": ["DpadLeft", "LeftBumper"] } }""");
        Assert.True(Map(new GamepadState { B = true }, b).Fire1);
        Assert.False(Map(new GamepadState { X = true }, b).Fire1);
        Assert.True(Map(new GamepadState { Y = true }, b).Keys[(int)Key.Backspace]);
        Assert.Equal(-1f, Map(new GamepadState { LeftBumper = true }, b).Horizontal);
        // What the entry leaves out keeps its default, and a change of the game's keys keeps the layout.
        Assert.True(Map(new GamepadState { A = true }, b).Jump);
        // The key choices come from the fresh options, while the pad layout is carried over from
        // b.
        var changed = OptionsBridge.BindingsOf(new GameOptions(), b);
        Assert.Equal(new[] { PadButton.B }, changed.Pad.Attack);
    }

    [Fact]
    public void A_file_written_before_the_layout_reads_with_the_default_layout()
    {
        var old = ControlBindings.FromJson("""{ "attack": ["L"], "gamepadDeadZone": 0.3 }""");
        Assert.Equal(new[] { Key.L }, old.Attack);
        Assert.Equal(PadBindings.Defaults, old.Pad);
        Assert.Equal(0.3f, old.GamepadDeadZone);
    }

    /// <summary>
    /// The rows are an unknown button, an unknown action, an action with no button and a layout
    /// that is not an object.
    /// </summary>
    [Theory]
    [InlineData("""{ "gamepad": { "attack": ["Z"] } }""")]
    [InlineData("""{ "gamepad": { "dance": ["A"] } }""")]
    [InlineData("""{ "gamepad": { "jump": [] } }""")]
    [InlineData("""{ "gamepad": ["A"] }""")]
    public void An_unusable_layout_is_named_and_keeps_the_defaults(string json)
    {
        var e = Assert.Throws<FormatException>(() => ControlBindings.FromJson(json));
        Assert.Contains("gamepad", e.Message);
    }
}
