using Tharvalis.Engine;

namespace Tharvalis.Desktop;

/// <summary>
/// Turns the keys and the gamepad held this frame into the game's input: the platform's keys
/// (every key the game knows) and the touch layer through the bindings. "Vertical" is exactly 1
/// while guard is held (the guard asks for 1, not "up a bit"), -1 for down; "Horizontal" is
/// -1, 0 or 1 from keys and the d-pad, or the stick's travel beyond its dead zone.
/// </summary>
public static class InputMapper
{
    /// <summary>The stick must travel this far up or down to count as guard or down.</summary>
    public const float StickVerticalThreshold = 0.6f;

    public static void Map(ControlBindings bindings, Func<Key, bool> isDown, in GamepadState pad, InputFrame into, DeviceTracker? devices = null,
        bool pointer = false)
    {
        for (int k = 1; k < InputFrame.KeyCount; k++) into.Keys[k] = isDown((Key)k);
        // The device in hand, from the keyboard's own keys before the pad's buttons join them.
        into.Device = devices?.Note(into.Keys, in pad, pointer, bindings.GamepadDeadZone) ?? InputDevice.Keyboard;
        FromKeys(bindings, in pad, into);
    }

    /// <summary>
    /// The frame of an input script: the keys it holds reach the touch layer through the same
    /// bindings as the keyboard's, so "Key:J" attacks as J does. What the script sets on the
    /// touch layer itself stays: its buttons add to the keys', its axes win where they are set.
    /// </summary>
    public static void MapScripted(ControlBindings bindings, InputFrame into)
    {
        float h = into.Horizontal, v = into.Vertical;
        bool jump = into.Jump, fire1 = into.Fire1, fire2 = into.Fire2;
        // A script's clicks and taps are the mouse's; the rest of its frames, the keyboard's.
        into.Device = into.Taps.Count > 0 || into.Mouse[0] || into.Mouse[1] || into.Mouse[2] ? InputDevice.Pointer : InputDevice.Keyboard;
        FromKeys(bindings, default, into);
        if (h != 0f) into.Horizontal = h;
        if (v != 0f) into.Vertical = v;
        into.Jump |= jump;
        into.Fire1 |= fire1;
        into.Fire2 |= fire2;
    }

    /// <summary>The touch layer from the keys held in <paramref name="into"/> and the gamepad.</summary>
    private static void FromKeys(ControlBindings bindings, in GamepadState pad, InputFrame into)
    {
        float h = (Any(bindings.Right, into) ? 1f : 0f) - (Any(bindings.Left, into) ? 1f : 0f);
        bool guard = Any(bindings.Guard, into);
        bool down = Any(bindings.Down, into);
        bool jump = Any(bindings.Jump, into);
        bool attack = Any(bindings.Attack, into);
        bool power = Any(bindings.Power, into);

        if (pad.Connected)
        {
            var layout = bindings.Pad;
            float dz = bindings.GamepadDeadZone;
            float dpad = (PadBindings.Any(layout.Right, in pad) ? 1f : 0f) - (PadBindings.Any(layout.Left, in pad) ? 1f : 0f);
            float stick = MathF.Abs(pad.LeftX) > dz ? MathF.Sign(pad.LeftX) * (MathF.Abs(pad.LeftX) - dz) / (1f - dz) : 0f;
            if (h == 0f) h = dpad != 0f ? dpad : Math.Clamp(stick, -1f, 1f);
            // The stick's y axis points down.
            guard |= PadBindings.Any(layout.Guard, in pad) || pad.LeftY <= -StickVerticalThreshold;
            down |= PadBindings.Any(layout.Down, in pad) || pad.LeftY >= StickVerticalThreshold;
            jump |= PadBindings.Any(layout.Jump, in pad);
            attack |= PadBindings.Any(layout.Attack, in pad);
            power |= PadBindings.Any(layout.Power, in pad);
            // "Press" is also the platform's "Jump" (the space key) and the menus' press; "pause" is the pause key.
            if (PadBindings.Any(layout.Press, in pad)) into.Keys[(int)Key.Space] = true;
            if (PadBindings.Any(layout.Pause, in pad)) into.Keys[(int)Key.Escape] = true;
            // "Back" goes back in the menus.
            if (PadBindings.Any(layout.Back, in pad)) into.Keys[(int)Key.Backspace] = true;
        }

        into.Horizontal = h;
        into.Vertical = guard ? 1f : down ? -1f : 0f;
        into.Jump = jump;
        into.Fire1 = attack;
        into.Fire2 = power;
    }

    private static bool Any(Key[] keys, InputFrame frame)
    {
        for (int i = 0; i < keys.Length; i++)
            if (frame.Keys[(int)keys[i]]) return true;
        return false;
    }
}
