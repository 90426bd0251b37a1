using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Desktop;

/// <summary>
/// The touch layer's on-screen controls, in canvas pixels: the move pad bottom left (left and
/// right halves: "Horizontal" -1 and 1), and bottom right Attack ("Fire1"), Jump ("Jump"),
/// Power ("Fire2") and Guard ("Vertical" 1). Held by the mouse's left button or by touches.
/// They are shown while the player has them on (<see cref="Visible"/>: F1, the settings, or
/// simply touching the screen) and the game is being played (not <see cref="Suppressed"/>:
/// menus, talks and the death screen stay clear of them); hidden controls take no presses.
/// </summary>
public sealed class TouchControls
{
    public readonly record struct Button(TouchControl Control, Vector2 Center, float Radius, string Label);

    public static readonly IReadOnlyList<Button> Layout = new Button[]
    {
        new(TouchControl.Left, new Vector2(110, 612), 62, ""),
        new(TouchControl.Right, new Vector2(250, 612), 62, ""),
        new(TouchControl.Attack, new Vector2(1160, 600), 72, "ATTACK"),
        new(TouchControl.Jump, new Vector2(1012, 642), 56, "JUMP"),
        new(TouchControl.Power, new Vector2(1178, 448), 50, "POWER"),
        new(TouchControl.Guard, new Vector2(1036, 500), 50, "GUARD"),
    };

    private readonly bool[] held = new bool[Layout.Count];

    /// <summary>The player has the on-screen controls on.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>The game shows no play just now (a menu, a talk, the death screen): the controls keep out of its way.</summary>
    public bool Suppressed { get; set; }

    /// <summary>Drawn and taking presses now.</summary>
    public bool Shown => Visible && !Suppressed;

    /// <summary>
    /// A touch screen was touched (touch points that are not the mouse): the player plays by
    /// touch, so the controls come on. True when this turned them on.
    /// </summary>
    public bool NoteTouches(int touchPoints, bool mouseDown)
    {
        if (Visible || touchPoints <= 0 || mouseDown) return false;
        Visible = true;
        return true;
    }

    public bool IsHeld(TouchControl control) => held[(int)control];

    /// <summary>The control under a canvas point, when the controls are shown.</summary>
    public TouchControl? HitTest(Vector2 canvasPoint)
    {
        if (!Shown) return null;
        for (int i = 0; i < Layout.Count; i++)
        {
            var b = Layout[i];
            if (Vector2.DistanceSquared(canvasPoint, b.Center) <= b.Radius * b.Radius) return b.Control;
        }
        return null;
    }

    /// <summary>The controls held by the pointers held down this frame (canvas points).</summary>
    public void Update(ReadOnlySpan<Vector2> pointersDown)
    {
        Array.Clear(held);
        for (int i = 0; i < pointersDown.Length; i++)
            if (HitTest(pointersDown[i]) is TouchControl c) held[(int)c] = true;
    }

    /// <summary>Adds the held controls to a frame's touch layer (on top of the keyboard's and gamepad's).</summary>
    public void Apply(InputFrame frame)
    {
        float h = (held[(int)TouchControl.Right] ? 1f : 0f) - (held[(int)TouchControl.Left] ? 1f : 0f);
        if (h != 0f) frame.Horizontal = Math.Clamp(frame.Horizontal + h, -1f, 1f);
        if (held[(int)TouchControl.Guard]) frame.Vertical = 1f;
        frame.Jump |= held[(int)TouchControl.Jump];
        frame.Fire1 |= held[(int)TouchControl.Attack];
        frame.Fire2 |= held[(int)TouchControl.Power];
    }
}
