using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Autoplay;

/// <summary>
/// The autoplayer's keyboard: each frame it is told which keys to hold and which to tap, and it
/// writes the keys down into the frame as a keyboard would report them. A play action becomes the
/// first key the game's options bind to it, so a rebinding is followed; a tap is held a few
/// frames and then let go for a few, so that the game sees each press as a press.
/// </summary>
public sealed class VirtualPad
{
    /// <summary>Frames a tap holds its key down (a real key is held 50 to 100 ms).</summary>
    public const int TapFrames = 4;

    /// <summary>Frames a key stays up after a tap before it can be tapped again.</summary>
    public const int ReleaseFrames = 3;

    private const int Count = (int)PadKey.Interact + 1;
    private static readonly string?[] ActionNames = { "left", "right", "guard", "down", "jump", "attack", "power" };

    private readonly GameOptions options;
    private readonly bool[] hold = new bool[Count];
    private readonly int[] tapLeft = new int[Count];
    private readonly int[] upFor = new int[Count];
    private readonly bool[] wasDown = new bool[Count];
    private Vector2 clickAt;
    private int clickLeft;
    private int clickUp = ReleaseFrames;
    private bool clickStarts;

    public VirtualPad(GameOptions options)
    {
        this.options = options;
        for (int i = 0; i < Count; i++) upFor[i] = ReleaseFrames;
    }

    /// <summary>Held this frame.</summary>
    public void Hold(PadKey key) => hold[(int)key] = true;

    /// <summary>A press: down for a few frames, unless the key is still down or only just let go.</summary>
    public bool Tap(PadKey key)
    {
        int k = (int)key;
        if (tapLeft[k] > 0 || wasDown[k] || upFor[k] < ReleaseFrames) return false;
        tapLeft[k] = TapFrames;
        return true;
    }

    /// <summary>A click of the left mouse button at a canvas point: pressed there, held a few frames, let go.</summary>
    public bool Click(Vector2 canvasPoint)
    {
        if (clickLeft > 0 || clickUp < ReleaseFrames) return false;
        clickAt = canvasPoint;
        clickLeft = TapFrames;
        clickStarts = true;
        return true;
    }

    /// <summary>The key was down in the last frame written.</summary>
    public bool IsDown(PadKey key) => wasDown[(int)key];

    /// <summary>Drops what is held and cut short the taps under way (a scene change, a death).</summary>
    public void ReleaseAll()
    {
        Array.Clear(hold);
        Array.Clear(tapLeft);
        clickLeft = 0;
    }

    /// <summary>The key a keyboard would press for this.</summary>
    public Key KeyOf(PadKey key) => key switch
    {
        PadKey.MenuLeft => Key.Left,
        PadKey.MenuRight => Key.Right,
        PadKey.MenuUp => Key.Up,
        PadKey.MenuDown => Key.Down,
        PadKey.Enter => Key.Enter,
        PadKey.Escape => Key.Escape,
        PadKey.Interact => Key.E,
        _ => options.KeysOf(ActionNames[(int)key]!)[0],
    };

    /// <summary>Writes the keys down this frame into <paramref name="into"/> and starts the next frame empty.</summary>
    public void WriteTo(InputFrame into)
    {
        for (int k = 0; k < Count; k++)
        {
            bool down = hold[k] || tapLeft[k] > 0;
            if (tapLeft[k] > 0) tapLeft[k]--;
            if (down)
            {
                into.Keys[(int)KeyOf((PadKey)k)] = true;
                upFor[k] = 0;
            }
            else if (upFor[k] < ReleaseFrames) upFor[k]++;
            wasDown[k] = down;
            hold[k] = false;
        }
        into.MousePosition = clickAt;
        if (clickLeft > 0)
        {
            into.Mouse[0] = true;
            if (clickStarts) into.Taps.Add(clickAt);
            clickStarts = false;
            clickLeft--;
            clickUp = 0;
        }
        else if (clickUp < ReleaseFrames) clickUp++;
    }
}
