using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>
/// The buttons of one panel that the keyboard and a gamepad steer through. The active group of
/// the highest <see cref="Priority"/> (the later made among equals) holds the focus: arrows,
/// A/D/W/S, the stick and the d-pad move it to the nearest button that way; Enter, Space or the
/// pad's A press it; Escape, Backspace or the pad's B press <see cref="Back"/>. A click on one of
/// its buttons, or the mouse moving over one, moves the focus there too. A <see cref="Modal"/>
/// group keeps the frame's input from the game under it while it holds the focus.
/// </summary>
public sealed class UiFocusGroup : Component
{
    private bool registered;

    /// <summary>The buttons that can take the focus, in reading order.</summary>
    public List<UiButton> Buttons { get; } = new();

    /// <summary>The button a back press presses (close, resume, cancel), or null.</summary>
    public UiButton? Back { get; set; }

    /// <summary>While this group holds the focus the game sees no input (pause menus, the shop in a level).</summary>
    public bool Modal { get; set; }

    public int Priority { get; set; }

    /// <summary>Custom moves, tried before the nearest-button rule.</summary>
    public IUiNavigator? Navigator { get; set; }

    /// <summary>The focused button of the group.</summary>
    public UiButton? Selected { get; set; }

    /// <summary>Registration order, for ties of priority.</summary>
    internal long Order;

    public void Add(params UiButton[] buttons) => Buttons.AddRange(buttons);

    /// <summary>Whether the button can be focused now: listed, shown and pressable.</summary>
    public static bool CanFocus(UiButton? b) => b != null && !b.IsGone() && b.IsInteractable;

    /// <summary>
    /// The nearest focusable button from <paramref name="from"/> in <paramref name="direction"/>, or
    /// null. A button in the same row (for left and right) or column (up and down), its rectangle
    /// level with this one's, comes before any out of line: right from a wide button reaches the
    /// column beside it, not a small button a row above that happens to be nearer.
    /// </summary>
    public UiButton? Nearest(UiButton from, Vector2 direction)
    {
        var r0 = from.ScreenRect;
        var c0 = r0.Center;
        UiButton? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < Buttons.Count; i++)
        {
            var b = Buttons[i];
            if (b == from || !CanFocus(b)) continue;
            var d = b.ScreenRect.Center - c0;
            float along = Vector2.Dot(d, direction);
            if (along <= 1f) continue;
            float across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            var r = b.ScreenRect;
            bool level = direction.X != 0f
                ? MathF.Min(r.Bottom, r0.Bottom) - MathF.Max(r.Top, r0.Top) > 1f
                : MathF.Min(r.Right, r0.Right) - MathF.Max(r.Left, r0.Left) > 1f;
            float score = along + across * 2f + (level ? 0f : OutOfLine);
            if (score < bestScore)
            {
                bestScore = score;
                best = b;
            }
        }
        return best;
    }

    /// <summary>What a button out of line adds to its distance (more than any on the canvas).</summary>
    private const float OutOfLine = 10000f;

    /// <summary>The first focusable button, or null.</summary>
    public UiButton? First()
    {
        for (int i = 0; i < Buttons.Count; i++)
            if (CanFocus(Buttons[i])) return Buttons[i];
        return null;
    }

    public override void OnCreate()
    {
        registered = true;
        World.Ui.AddFocusGroup(this);
    }

    internal override void EngineRemoved()
    {
        if (!registered) return;
        registered = false;
        World.Ui.RemoveFocusGroup(this);
    }
}
