/*
 * Checks how raw input ends up in an InputFrame, the axes, buttons and key flags that the game
 * reads. Key and gamepad cases go through the Map helper, which runs InputMapper.Map on a fresh
 * frame. Script cases poll a BoundScript, and the shared KeyboardCases table holds both routes to
 * the same numbers. On-screen cases first give finger positions to TouchControls.Update and then
 * call Apply, which writes the held controls into a frame, either an empty one or one already
 * filled by Map.
 */
using System.Numerics;
using Tharvalis.Desktop;
using Tharvalis.Engine;

namespace Tharvalis.Tests.Desktop;

/// <summary>Keyboard, gamepad and on-screen controls into the touch layer and the platform's keys.</summary>
public sealed class InputMappingTests
{
    /// <summary>
    /// Builds one frame from the held keys and the pad. A pad left out is the default GamepadState,
    /// whose Connected is false, so key tests run without a gamepad; bindings left out mean the
    /// defaults.
    /// </summary>
    private static InputFrame Map(Key[] held, GamepadState pad = default, ControlBindings? bindings = null)
    {
        var frame = new InputFrame();
        InputMapper.Map(bindings ?? ControlBindings.Defaults, k => held.Contains(k), in pad, frame);
        return frame;
    }

    /// <summary>
    /// The rows also fix what happens when keys meet: A with D cancels to 0, two keys for the same
    /// side still give 1 and not 2, and Up with S gives 1, so guarding wins over down instead of
    /// cancelling.
    /// </summary>
    public static TheoryData<Key[], float, float, bool, bool, bool> KeyboardCases => new()
    {
        // keys held                 Horizontal Vertical Jump  Fire1  Fire2
        { [], 0f, 0f, false, false, false },
        { [Key.A], -1f, 0f, false, false, false },
        { [Key.Left], -1f, 0f, false, false, false },
        { [Key.D], 1f, 0f, false, false, false },
        { [Key.Right, Key.D], 1f, 0f, false, false, false },
        { [Key.A, Key.D], 0f, 0f, false, false, false },
        { [Key.W], 0f, 1f, false, false, false },
        { [Key.Up, Key.S], 0f, 1f, false, false, false },
        { [Key.S], 0f, -1f, false, false, false },
        { [Key.Space], 0f, 0f, true, false, false },
        { [Key.J], 0f, 0f, false, true, false },
        { [Key.K, Key.D], 1f, 0f, false, false, true },
    };

    [Theory]
    [MemberData(nameof(KeyboardCases))]
    public void Keys_drive_the_touch_layer_through_the_default_bindings(Key[] held, float h, float v, bool jump, bool fire1, bool fire2)
    {
        var f = Map(held);
        Assert.Equal((h, v, jump, fire1, fire2), (f.Horizontal, f.Vertical, f.Jump, f.Fire1, f.Fire2));
    }

    [Theory]
    [MemberData(nameof(KeyboardCases))]
    public void A_script_holding_keys_plays_as_the_keyboard_holding_them(Key[] held, float h, float v, bool jump, bool fire1, bool fire2)
    {
        var live = Map(held);
        // Writes one script line per key, all at frame 0, so K and D become "0 Key:K" and "0
        // Key:D". With no keys the join would give an empty text, so a line that sets an axis to
        // zero takes its place.
        string text = held.Length == 0 ? "0 Horizontal=0" : string.Join("\n", held.Select(k => "0 Key:" + k));
        var script = new GameSession.BoundScript(ScriptedInput.Parse(text), ControlBindings.Defaults);
        var frame = new InputFrame();
        script.Poll(0, frame);

        Assert.Equal((live.Horizontal, live.Vertical, live.Jump, live.Fire1, live.Fire2), (frame.Horizontal, frame.Vertical, frame.Jump, frame.Fire1, frame.Fire2));
        Assert.Equal((h, v, jump, fire1, fire2), (frame.Horizontal, frame.Vertical, frame.Jump, frame.Fire1, frame.Fire2));
        // Compares the whole key table, so a script must also raise the same platform keys as the
        // keyboard, not just the same axes and buttons.
        Assert.Equal(live.Keys, frame.Keys);
    }

    [Fact]
    public void A_script_keeps_its_own_touch_layer_controls_beside_its_keys_and_follows_rebound_keys()
    {
        // Only Attack is rebound. On frame 0 the script's own Horizontal of -0.5 must survive
        // although D, which alone would give 1, is held too. Fire1 can come only from L, and Fire2
        // from the script's own line.
        var bindings = new ControlBindings { Attack = [Key.L] };
        var script = new GameSession.BoundScript(ScriptedInput.Parse("0 Horizontal=-0.5\n0 Key:D\n0 Key:L\n0 Fire2\n1 Key:J"), bindings);
        var frame = new InputFrame();
        script.Poll(0, frame);
        Assert.Equal((-0.5f, true, true), (frame.Horizontal, frame.Fire1, frame.Fire2));
        // The same frame object is polled twice, so it is emptied here; otherwise Fire1 set on
        // frame 0 could still be there when frame 1 is checked.
        frame.Clear();
        script.Poll(1, frame);
        Assert.False(frame.Fire1); // J is not the attack key any more
    }

    [Fact]
    public void Every_held_key_is_also_a_platform_key_space_escape_and_letters_alike()
    {
        var f = Map([Key.Space, Key.Escape, Key.A, Key.Enter, Key.M]);
        foreach (var k in new[] { Key.Space, Key.Escape, Key.A, Key.Enter, Key.M }) Assert.True(f.Keys[(int)k], k.ToString());
        // A key that was not held must stay down as false, which rules out a mapper that simply
        // sets the whole table.
        Assert.False(f.Keys[(int)Key.D]);
    }

    [Fact]
    public void Rebound_keys_replace_the_defaults()
    {
        var b = new ControlBindings { Attack = [Key.L], Left = [Key.Q] };
        Assert.True(Map([Key.L], bindings: b).Fire1);
        // J is the default attack key, so this fails if a rebinding adds to the default keys
        // instead of replacing them.
        Assert.False(Map([Key.J], bindings: b).Fire1);
        Assert.Equal(-1f, Map([Key.Q], bindings: b).Horizontal);
    }

    /// <summary>
    /// The horizontal numbers fit a dead zone of 0.25 with the remaining travel stretched to the
    /// full range: (0.625 - 0.25) / 0.75 = 0.5, while 1 stays 1. The vertical axis has no such
    /// middle values, only -1, 0 or 1, and its sign flips, since a negative LeftY gives a positive
    /// Vertical. The last row shows that a pad which is not connected counts for nothing, whatever
    /// its fields hold.
    /// </summary>
    public static TheoryData<GamepadState, float, float> StickCases => new()
    {
        { new GamepadState { Connected = true, LeftX = 0.2f }, 0f, 0f },   // inside the dead zone
        { new GamepadState { Connected = true, LeftX = 1f }, 1f, 0f },
        { new GamepadState { Connected = true, LeftX = -0.625f }, -0.5f, 0f },
        { new GamepadState { Connected = true, DpadLeft = true, LeftX = 0.9f }, -1f, 0f }, // the d-pad wins
        { new GamepadState { Connected = true, LeftY = -0.5f }, 0f, 0f },  // a little up is not guard
        { new GamepadState { Connected = true, LeftY = -0.9f }, 0f, 1f },
        { new GamepadState { Connected = true, LeftBumper = true }, 0f, 1f },
        { new GamepadState { Connected = true, DpadUp = true }, 0f, 1f },
        { new GamepadState { Connected = true, LeftY = 0.9f }, 0f, -1f },
        { new GamepadState { Connected = false, LeftX = 1f, LeftBumper = true }, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(StickCases))]
    public void The_gamepad_moves_and_guards(GamepadState pad, float h, float v)
    {
        var f = Map([], pad);
        // The stretched stick value is a float division, so it is compared to four decimals;
        // Vertical takes whole values and is compared exactly.
        Assert.Equal(h, f.Horizontal, 4);
        Assert.Equal(v, f.Vertical);
    }

    [Fact]
    public void Gamepad_buttons_jump_attack_use_power_and_pause()
    {
        var f = Map([], new GamepadState { Connected = true, A = true, X = true, Y = true, Start = true });
        Assert.True(f.Jump && f.Fire1 && f.Fire2);
        Assert.True(f.Keys[(int)Key.Space], "A is also the platform's Jump");
        Assert.True(f.Keys[(int)Key.Escape], "Start is the pause key");
        // Start and B lead to different platform keys, so this pad, with B up, must not raise
        // Backspace; the second pad checks the reverse for Escape.
        Assert.False(f.Keys[(int)Key.Backspace]);
        var b = Map([], new GamepadState { Connected = true, B = true });
        Assert.True(b.Keys[(int)Key.Backspace], "B goes back in the menus");
        Assert.False(b.Keys[(int)Key.Escape] || b.Jump);
    }

    [Fact]
    public void The_keyboard_wins_over_the_stick_for_moving()
    {
        // The two sources pull in opposite directions at full strength: adding them would give 0
        // and letting the stick win would give 1, so only -1 shows that the key decides.
        var f = Map([Key.A], new GamepadState { Connected = true, LeftX = 1f });
        Assert.Equal(-1f, f.Horizontal);
    }

    /// <summary>
    /// Looks the button up in the real layout, so the tests follow it when buttons move. Single
    /// throws if a control has no button or more than one.
    /// </summary>
    private static Vector2 CenterOf(TouchControl c) => TouchControls.Layout.Single(b => b.Control == c).Center;

    [Theory]
    [InlineData(TouchControl.Left, -1f, 0f, false, false, false)]
    [InlineData(TouchControl.Right, 1f, 0f, false, false, false)]
    [InlineData(TouchControl.Guard, 0f, 1f, false, false, false)]
    [InlineData(TouchControl.Jump, 0f, 0f, true, false, false)]
    [InlineData(TouchControl.Attack, 0f, 0f, false, true, false)]
    [InlineData(TouchControl.Power, 0f, 0f, false, false, true)]
    public void A_held_on_screen_control_drives_its_part_of_the_touch_layer(TouchControl control, float h, float v, bool jump, bool fire1, bool fire2)
    {
        var touch = new TouchControls();
        // The finger list is the full set of touches for this update; Apply then reads what Update
        // found to be held, so the order of the two calls matters.
        touch.Update([CenterOf(control)]);
        var f = new InputFrame();
        touch.Apply(f);
        Assert.Equal((h, v, jump, fire1, fire2), (f.Horizontal, f.Vertical, f.Jump, f.Fire1, f.Fire2));
    }

    [Fact]
    public void On_screen_controls_add_to_the_keyboard_and_two_fingers_hold_two_controls()
    {
        var touch = new TouchControls();
        touch.Update([CenterOf(TouchControl.Right), CenterOf(TouchControl.Attack)]);
        var f = Map([Key.D]);
        // Right on the screen and D on the keyboard both push to the right, yet the sum must stay
        // at 1.
        touch.Apply(f);
        Assert.Equal(1f, f.Horizontal);
        Assert.True(f.Fire1);
        // With A held the keyboard gives -1 and the finger on Right adds 1, so the two cancel to
        // 0. The keyboard does not win here as it does over the stick.
        var g = Map([Key.A]);
        touch.Apply(g);
        Assert.Equal(0f, g.Horizontal);
    }

    [Fact]
    public void Hidden_controls_take_no_presses_and_the_space_between_them_is_for_the_game()
    {
        var touch = new TouchControls();
        // This is the middle of the 1280 by 720 canvas, where no button may lie. A press 20 units
        // off the centre of Jump still counts, so the hit area is more than a point.
        Assert.Null(touch.HitTest(new Vector2(640, 360)));
        Assert.Equal(TouchControl.Jump, touch.HitTest(CenterOf(TouchControl.Jump) + new Vector2(20, 0)));
        touch.Visible = false;
        Assert.Null(touch.HitTest(CenterOf(TouchControl.Jump)));
        // Update must respect Visible as HitTest does, or a hidden button could still be held
        // down.
        touch.Update([CenterOf(TouchControl.Jump)]);
        Assert.False(touch.IsHeld(TouchControl.Jump));
    }

    [Fact]
    public void On_screen_controls_do_not_overlap_and_stay_on_the_canvas()
    {
        var all = TouchControls.Layout;
        foreach (var b in all)
        {
            Assert.InRange(b.Center.X - b.Radius, 0f, 1280f);
            Assert.InRange(b.Center.X + b.Radius, 0f, 1280f);
            Assert.InRange(b.Center.Y + b.Radius, 0f, 720f);
            // Buttons are circles, so two of them are clear of each other when their centres are
            // farther apart than the sum of their radii. Just touching already fails, and a button
            // is not compared with itself.
            foreach (var o in all)
                if (o.Control != b.Control)
                    Assert.True(Vector2.Distance(b.Center, o.Center) > b.Radius + o.Radius, $"{b.Control} overlaps {o.Control}");
        }
    }
}
