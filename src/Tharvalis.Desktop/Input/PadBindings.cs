using System.Text.Json;
using Tharvalis.Engine;

namespace Tharvalis.Desktop;

/// <summary>
/// Which gamepad buttons drive the game, the "gamepad" entry of controls.json: each action's
/// buttons (the stick moves, guards and ducks as well, beyond its dead zone). "press" is the
/// menus' press and the platform's jump key, "pause" the pause key, "back" the menus' back.
/// A file without the entry (written before it existed) gets these defaults.
/// </summary>
public sealed record PadBindings
{
    public PadButton[] Left { get; init; } = { PadButton.DpadLeft };
    public PadButton[] Right { get; init; } = { PadButton.DpadRight };
    public PadButton[] Guard { get; init; } = { PadButton.DpadUp, PadButton.LeftBumper };
    public PadButton[] Down { get; init; } = { PadButton.DpadDown };
    public PadButton[] Jump { get; init; } = { PadButton.A };
    public PadButton[] Attack { get; init; } = { PadButton.X };
    public PadButton[] Power { get; init; } = { PadButton.Y };
    public PadButton[] Press { get; init; } = { PadButton.A };
    public PadButton[] Pause { get; init; } = { PadButton.Start };
    public PadButton[] Back { get; init; } = { PadButton.B };

    public static PadBindings Defaults { get; } = new();

    /// <summary>The buttons this game reads from a pad (the others are not read).</summary>
    public static readonly PadButton[] Readable =
    {
        PadButton.A, PadButton.B, PadButton.X, PadButton.Y, PadButton.LeftBumper, PadButton.Start,
        PadButton.DpadUp, PadButton.DpadDown, PadButton.DpadLeft, PadButton.DpadRight,
    };

    public IEnumerable<(string Name, PadButton[] Buttons)> Actions
    {
        get
        {
            yield return ("left", Left);
            yield return ("right", Right);
            yield return ("guard", Guard);
            yield return ("down", Down);
            yield return ("jump", Jump);
            yield return ("attack", Attack);
            yield return ("power", Power);
            yield return ("press", Press);
            yield return ("pause", Pause);
            yield return ("back", Back);
        }
    }

    /// <summary>Whether any of <paramref name="buttons"/> is held on <paramref name="pad"/>.</summary>
    public static bool Any(PadButton[] buttons, in GamepadState pad)
    {
        for (int i = 0; i < buttons.Length; i++)
            if (Held(buttons[i], in pad)) return true;
        return false;
    }

    public static bool Held(PadButton button, in GamepadState pad) => button switch
    {
        PadButton.A => pad.A,
        PadButton.B => pad.B,
        PadButton.X => pad.X,
        PadButton.Y => pad.Y,
        PadButton.LeftBumper => pad.LeftBumper,
        PadButton.Start => pad.Start,
        PadButton.DpadUp => pad.DpadUp,
        PadButton.DpadDown => pad.DpadDown,
        PadButton.DpadLeft => pad.DpadLeft,
        PadButton.DpadRight => pad.DpadRight,
        _ => false,
    };

    public void Write(Utf8JsonWriter w)
    {
        w.WriteStartObject("gamepad");
        foreach (var (name, buttons) in Actions)
        {
            w.WriteStartArray(name);
            foreach (var b in buttons) w.WriteStringValue(b.ToString());
            w.WriteEndArray();
        }
        w.WriteEndObject();
    }

    /// <summary>
    /// The entry's layout: an object of action to a list of button names the game reads. An
    /// action the entry leaves out keeps its default; an unknown action or button, or an empty
    /// list, makes the whole entry unusable (it keeps the defaults, and the file says so).
    /// </summary>
    public static bool TryRead(JsonElement e, out PadBindings layout)
    {
        layout = Defaults;
        if (e.ValueKind != JsonValueKind.Object) return false;
        var d = Defaults;
        var found = new Dictionary<string, PadButton[]>(StringComparer.Ordinal);
        foreach (var p in e.EnumerateObject())
        {
            bool known = false;
            foreach (var (name, _) in d.Actions) known |= name == p.Name;
            if (!known || !Buttons(p.Value, out var buttons)) return false;
            found[p.Name] = buttons;
        }
        PadButton[] Of(string name, PadButton[] fallback) => found.TryGetValue(name, out var b) ? b : fallback;
        layout = new PadBindings
        {
            Left = Of("left", d.Left), Right = Of("right", d.Right), Guard = Of("guard", d.Guard), Down = Of("down", d.Down),
            Jump = Of("jump", d.Jump), Attack = Of("attack", d.Attack), Power = Of("power", d.Power),
            Press = Of("press", d.Press), Pause = Of("pause", d.Pause), Back = Of("back", d.Back),
        };
        return true;
    }

    private static bool Buttons(JsonElement e, out PadButton[] buttons)
    {
        buttons = Array.Empty<PadButton>();
        if (e.ValueKind != JsonValueKind.Array) return false;
        var list = new List<PadButton>();
        foreach (var item in e.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.String) return false;
            bool ok = false;
            foreach (var b in Readable)
            {
                if (!string.Equals(b.ToString(), item.GetString(), StringComparison.OrdinalIgnoreCase)) continue;
                if (!list.Contains(b)) list.Add(b);
                ok = true;
            }
            if (!ok) return false;
        }
        if (list.Count == 0) return false;
        buttons = list.ToArray();
        return true;
    }
}
