/*
 * Checks how the device in hand is recognised from input and how that choice reaches the prompts
 * on screen. Held keys, pad state and pointer go through the input mapper, which writes the device
 * into the frame; the prompt lookup then turns device, action and bindings into a label such as
 * [J] or (X). Scripted frames and a label in a small test world follow the same rule. Texts are
 * static, so tests that depend on the language set it or put it back.
 */
using Tharvalis.Desktop;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Frontend;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Desktop;

/// <summary>The prompts name the device in hand: the mapping tells the device from the first press on it, the prompts follow on that frame.</summary>
public sealed class DevicePromptTests
{
    /// <summary>
    /// One frame of input, given as what is held down and not as what changed, followed by the
    /// device and labels expected on that frame.
    /// </summary>
    private sealed record Step(string What, Key[] Keys, GamepadState Pad, bool Pointer, InputDevice Device, string Attack, string Jump);

    /// <summary>
    /// A connected pad, idle unless told otherwise; the default state in the first step is an
    /// unconnected one.
    /// </summary>
    private static GamepadState Pad(bool x = false, bool a = false, float stickX = 0f) => new() { Connected = true, X = x, A = a, LeftX = stickX };

    [Fact]
    public void The_device_of_the_latest_first_press_names_the_keys_and_buttons_from_that_frame_on()
    {
        GameText.Switch("en");
        // The order carries the test, since each step is judged against the one before. In the
        // second, J is still held and only the pad's X is new, so the pad wins; in the third
        // nothing is new and the pad stays. A stick at 0.1 does not count as a press, at -0.8 it
        // does.
        var steps = new[]
        {
            new Step("a key goes down", [Key.J], default, false, InputDevice.Keyboard, "[J]", "[Space]"),
            new Step("the pad's X, the key still held", [Key.J], Pad(x: true), false, InputDevice.Gamepad, "(X)", "(A)"),
            new Step("both held: no new press", [Key.J], Pad(x: true), false, InputDevice.Gamepad, "(X)", "(A)"),
            new Step("the stick drifts inside its dead zone, a key goes down", [Key.J, Key.Space], Pad(x: true, stickX: 0.1f), false,
                InputDevice.Keyboard, "[J]", "[Space]"),
            new Step("the pad's A, the keys still held", [Key.J, Key.Space], Pad(a: true), false, InputDevice.Gamepad, "(X)", "(A)"),
            new Step("a click: the keys beside the mouse", [], Pad(), true, InputDevice.Pointer, "[J]", "[Space]"),
            new Step("the stick pushed out of its dead zone", [], Pad(stickX: -0.8f), true, InputDevice.Gamepad, "(X)", "(A)"),
            new Step("keys let go and the mouse held: nothing new", [], Pad(stickX: -0.8f), true, InputDevice.Gamepad, "(X)", "(A)"),
        };
        // One tracker serves all steps, because it remembers what was already down; a fresh one
        // per step would see every held key as a new press.
        var tracker = new DeviceTracker();
        var options = new GameOptions();
        foreach (var s in steps)
        {
            var frame = new InputFrame();
            InputMapper.Map(ControlBindings.Defaults, k => s.Keys.Contains(k), s.Pad, frame, tracker, s.Pointer);
            Assert.True(s.Device == frame.Device, s.What);
            Assert.Equal((s.Attack, s.Jump), (Prompts.For(options, frame.Device, "attack"), Prompts.For(options, frame.Device, "jump")));
        }
        // The prompts read the bindings as they stand, the keys' and the pad's layout (controls.json's "gamepad", through the options).
        options.Rebind("attack", Key.L);
        Assert.Equal("[L]", Prompts.For(options, InputDevice.Keyboard, "attack"));
        // Attack shows the first of its two buttons, Y. Interact, which is (B) in the default
        // layout, shows (X) here once Back is on X, and Confirm stays (A) because this layout does
        // not set it.
        var layout = new PadBindings { Attack = new[] { PadButton.Y, PadButton.X }, Back = new[] { PadButton.X } };
        var bound = new GameOptions();
        OptionsBridge.Load(bound, new HostSettings(), new ControlBindings { Pad = layout }, new LaunchOptions());
        Assert.Equal(("(Y)", "(X)", "(X)", "(A)"), (Prompts.For(bound, InputDevice.Gamepad, "attack"), Prompts.For(bound, InputDevice.Gamepad, Prompts.Back),
            Prompts.For(bound, InputDevice.Gamepad, Prompts.Interact), Prompts.For(bound, InputDevice.Gamepad, Prompts.Confirm)));
    }

    [Fact]
    public void Scripted_frames_are_the_keyboard_and_their_clicks_the_mouse()
    {
        var frame = new InputFrame();
        frame.Keys[(int)Key.J] = true;
        InputMapper.MapScripted(ControlBindings.Defaults, frame);
        Assert.Equal(InputDevice.Keyboard, frame.Device);
        // The key is still down in the same frame, so this shows that a tap outranks it.
        frame.Taps.Add(new System.Numerics.Vector2(10, 10));
        InputMapper.MapScripted(ControlBindings.Defaults, frame);
        Assert.Equal(InputDevice.Pointer, frame.Device);
    }

    [Fact]
    public void A_prompt_label_shows_the_other_device_on_the_frame_of_its_first_press_in_both_languages()
    {
        var device = InputDevice.Keyboard;
        // The lambda reads the local variable on each step, so assigning to it below changes the
        // device from the next step on.
        using var t = new TestWorld((f, i) => i.Device = device);
        t.Build(w =>
        {
            var o = w.CreateObject("Hint");
            var label = o.AddComponent<UiText>();
            PromptLabel.On(label, null, "chest.open", Prompts.Interact);
        });
        var text = t.World.Find("Hint")!.GetComponent<UiText>()!;
        t.Step();
        Assert.Equal("Open [E]", text.Text);
        device = InputDevice.Gamepad;
        t.Step();
        Assert.Equal("Open (B)", text.Text);
        try
        {
            // No input changes here: the label is rewritten for the new language and keeps the
            // pad's button.
            t.World.Options.Language = "tr";
            LanguageFollower.Follow(t.World);
            t.Step();
            Assert.Equal("Aç (B)", text.Text);
        }
        finally
        {
            // Runs even when an assertion fails, so later tests do not find Turkish texts.
            GameText.Switch("en");
        }
    }
}
