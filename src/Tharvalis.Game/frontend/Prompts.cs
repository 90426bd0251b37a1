using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>
/// The key or pad button a prompt names, for the device the player used last: keyboard keys as
/// caps ("[J]"), pad buttons by their letters ("(X)"). Keys come from the bindings as they stand
/// (Settings can change them), pad buttons from the host's pad layout. Each text is made once per
/// language and then handed out again, so a prompt allocates only when it first shows.
/// </summary>
public static class Prompts
{
    /// <summary>The prompts that are not actions of the keys: the menus' press and back, the pause, a chest or stall, moving, choosing.</summary>
    public const string Confirm = "confirm", Back = "back", Pause = "pause", Interact = "interact", Move = "move", Choose = "choose";

    private static readonly string?[] caps = new string?[InputFrame.KeyCount];
    private static readonly string?[] pads = new string?[(int)PadButton.LeftStick + 1];
    // The language the texts above were made in (a cache: read-only, its one cell changes).
    private static readonly int[] madeFor = { -1 };

    /// <summary>Prompts show the keyboard's keys for the keyboard and for the mouse beside it, the pad's buttons for the pad.</summary>
    public static bool ShowsPad(InputDevice device) => device == InputDevice.Gamepad;

    /// <summary>A keyboard key as a cap: "[Enter]".</summary>
    public static string Cap(Key key)
    {
        Fresh();
        int i = (int)key;
        return caps[i] ??= GameText.Format("prompt.key", GameText.KeyName(key));
    }

    /// <summary>A pad button: "(A)".</summary>
    public static string Pad(PadButton button)
    {
        Fresh();
        int i = (int)button;
        return pads[i] ??= GameText.Format("prompt.pad", GameText.Get(PadTextKey(button)));
    }

    /// <summary>The text key of a pad button's name.</summary>
    public static string PadTextKey(PadButton button) => button switch
    {
        PadButton.A => "pad.a",
        PadButton.B => "pad.b",
        PadButton.X => "pad.x",
        PadButton.Y => "pad.y",
        PadButton.LeftBumper => "pad.lb",
        PadButton.RightBumper => "pad.rb",
        PadButton.Start => "pad.start",
        PadButton.Back => "pad.back",
        PadButton.DpadUp => "pad.dpad_up",
        PadButton.DpadDown => "pad.dpad_down",
        PadButton.DpadLeft or PadButton.DpadRight => "pad.dpad",
        _ => "pad.stick",
    };

    /// <summary>The prompt of <paramref name="name"/> (an action of the keys, or one of the constants above) for <paramref name="device"/>.</summary>
    public static string For(GameOptions options, InputDevice device, string name)
    {
        bool pad = ShowsPad(device);
        switch (name)
        {
            case Confirm: return pad ? Pad(options.PadButtonOf("press")) : Cap(Key.Enter);
            case Back: return pad ? Pad(options.PadButtonOf("back")) : Cap(Key.Escape);
            case Pause: return pad ? Pad(options.PadButtonOf("pause")) : Cap(Key.Escape);
            // A chest or a stall opens with E, or the pad's back button (it is the Backspace key the chest takes).
            case Interact: return pad ? Pad(options.PadButtonOf("back")) : Cap(Key.E);
            case Move: return pad ? Pad(PadButton.LeftStick) : Pair(options, "left", "right");
            case Choose: return pad ? Pad(options.PadButtonOf("left")) : Pair(Key.Left, Key.Right);
        }
        if (pad) return Pad(options.PadButtonOf(name));
        var keys = options.KeysOf(name);
        return keys.Count > 0 ? Cap(keys[0]) : "-";
    }

    /// <summary>The prompt of <paramref name="name"/> for the world's player as things stand this frame.</summary>
    public static string For(World world, string name) => For(world.Options, world.Input.Device, name);

    private static readonly Dictionary<(Key, Key), string> pairs = new();

    private static string Pair(GameOptions options, string a, string b)
    {
        var ka = options.KeysOf(a);
        var kb = options.KeysOf(b);
        return Pair(ka.Count > 0 ? ka[0] : Key.None, kb.Count > 0 ? kb[0] : Key.None);
    }

    private static string Pair(Key a, Key b)
    {
        Fresh();
        if (pairs.TryGetValue((a, b), out var s)) return s;
        s = GameText.Format("prompt.pair", a == Key.None ? "-" : Cap(a), b == Key.None ? "-" : Cap(b));
        pairs[(a, b)] = s;
        return s;
    }

    /// <summary>A language switch makes every text again.</summary>
    private static void Fresh()
    {
        if (madeFor[0] == GameText.Version) return;
        madeFor[0] = GameText.Version;
        Array.Clear(caps);
        Array.Clear(pads);
        pairs.Clear();
    }
}
