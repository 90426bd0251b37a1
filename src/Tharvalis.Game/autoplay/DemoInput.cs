using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Autoplay;

/// <summary>
/// The input of the title's demo: the autoplayer's keys, put through the keys of the options as
/// the keyboard's are, while the player's own devices are watched. The first input of the
/// player (a key, a button, a click, a turn of the wheel, a pad, the mouse moved) ends the demo:
/// from that frame on the player's input is the frame's.
/// </summary>
public sealed class DemoInput : IInputProvider
{
    /// <summary>The mouse counts as moved beyond this many canvas pixels.</summary>
    public const float MouseSlack = 8f;

    private readonly IInputProvider live;
    private readonly IInputProvider player;
    private readonly GameOptions options;
    private readonly InputFrame scratch = new();
    private Vector2 mouseAt = new(float.NaN, float.NaN);

    public DemoInput(IInputProvider live, IInputProvider player, GameOptions options)
    {
        this.live = live;
        this.player = player;
        this.options = options;
    }

    /// <summary>The player touched a device: the demo is over.</summary>
    public bool Interrupted { get; private set; }

    /// <summary>The provider that was the input before the demo (it is again after).</summary>
    public IInputProvider Live => live;

    public void Poll(long frame, InputFrame into)
    {
        scratch.Clear();
        live.Poll(frame, scratch);
        if (float.IsNaN(mouseAt.X)) mouseAt = scratch.MousePosition;
        if (Interrupted || AnyInput(scratch, mouseAt))
        {
            Interrupted = true;
            scratch.CopyTo(into);
            return;
        }
        player.Poll(frame, into);
        MapKeys(options, into);
    }

    /// <summary>Anything the player did this frame (the mouse moved further than <see cref="MouseSlack"/> from <paramref name="mouseAt"/>).</summary>
    public static bool AnyInput(InputFrame f, Vector2 mouseAt)
    {
        for (int k = 1; k < InputFrame.KeyCount; k++)
            if (f.Keys[k]) return true;
        for (int b = 0; b < InputFrame.MouseButtons; b++)
            if (f.Mouse[b]) return true;
        if (f.Taps.Count > 0 || f.ButtonPresses.Count > 0 || f.ScrollWheel != 0f) return true;
        if (f.Horizontal != 0f || f.Vertical != 0f || f.Jump || f.Fire1 || f.Fire2) return true;
        return !float.IsNaN(mouseAt.X) && Vector2.DistanceSquared(f.MousePosition, mouseAt) > MouseSlack * MouseSlack;
    }

    /// <summary>The touch layer from the keys the autoplayer holds, through the keys of the options (as the keyboard's reach it).</summary>
    public static void MapKeys(GameOptions options, InputFrame into)
    {
        float h = (Any(options, "right", into) ? 1f : 0f) - (Any(options, "left", into) ? 1f : 0f);
        if (into.Horizontal == 0f) into.Horizontal = h;
        if (into.Vertical == 0f) into.Vertical = Any(options, "guard", into) ? 1f : Any(options, "down", into) ? -1f : 0f;
        into.Jump |= Any(options, "jump", into);
        into.Fire1 |= Any(options, "attack", into);
        into.Fire2 |= Any(options, "power", into);
    }

    private static bool Any(GameOptions options, string action, InputFrame f)
    {
        var keys = options.KeysOf(action);
        for (int i = 0; i < keys.Count; i++)
            if (f.Keys[(int)keys[i]]) return true;
        return false;
    }
}
