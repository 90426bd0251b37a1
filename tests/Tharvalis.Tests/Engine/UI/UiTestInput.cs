using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.UI;

/// <summary>Input for UI tests: the mouse as it is now, and taps and presses queued for the next frame only.</summary>
internal sealed class UiTestInput : IInputProvider
{
    public Vector2 Mouse;
    public bool MouseDown;
    public readonly List<Vector2> Taps = new();
    public readonly List<string> Presses = new();

    public void Poll(long frame, InputFrame into)
    {
        into.MousePosition = Mouse;
        into.Mouse[0] = MouseDown;
        into.Taps.AddRange(Taps);
        into.ButtonPresses.AddRange(Presses);
        Taps.Clear();
        Presses.Clear();
    }
}
