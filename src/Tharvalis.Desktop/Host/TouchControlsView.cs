/*
 * Paints the touch buttons in one pass over the layout: a disc for each, then an arrowhead for
 * left and right or a word for the others. The held state comes from the TouchControls passed in,
 * and LabelOf looks the words up anew at each draw.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Desktop;

/// <summary>Draws the on-screen controls over the game: see-through discs, brighter while held, with their names.</summary>
internal static class TouchControlsView
{
    private static readonly Color Idle = new(20, 16, 12, 90);
    private static readonly Color Held = new(255, 214, 140, 150);
    private static readonly Color Rim = new(255, 248, 230, 120);
    private static readonly Color Ink = new(255, 248, 230, 230);

    public static void Draw(DrawListRenderer r, TouchControls touch)
    {
        if (!touch.Shown) return;
        // Allocated once ahead of the loop: a stackalloc inside it would take more stack for each
        // button until the method returns.
        Span<Vector2> tri = stackalloc Vector2[3];
        foreach (var b in TouchControls.Layout)
        {
            bool held = touch.IsHeld(b.Control);
            r.Circle(b.Center, b.Radius, held ? Held : Idle, Rim, 3f);
            if (b.Control is TouchControl.Left or TouchControl.Right)
            {
                // The sign turns one shape both ways. With radius 50, k is 21: the left arrow's
                // tip lies 21 left of the centre, its base 14.7 right of it, reaching 21 up and
                // down.
                float s = b.Control == TouchControl.Left ? -1f : 1f;
                float k = b.Radius * 0.42f;
                tri[0] = b.Center + new Vector2(s * k, 0);
                tri[1] = b.Center + new Vector2(-s * k * 0.7f, -k);
                tri[2] = b.Center + new Vector2(-s * k * 0.7f, k);
                r.Triangle(tri[0], tri[1], tri[2], Ink);
            }
            else
            {
                // A radius of exactly 60 still gets the smaller size.
                float size = b.Radius > 60 ? 20f : 17f;
                r.Text(LabelOf(b), new Vector2(b.Center.X, b.Center.Y - size * 0.6f), size, Ink, TextAlign.Center);
            }
        }
    }

    /// <summary>A button's name in the language shown (its English name where the table has none).</summary>
    private static string LabelOf(in TouchControls.Button b) => b.Control switch
    {
        TouchControl.Attack => Tharvalis.Game.State.GameText.Get("touch.attack"),
        TouchControl.Jump => Tharvalis.Game.State.GameText.Get("touch.jump"),
        TouchControl.Power => Tharvalis.Game.State.GameText.Get("touch.power"),
        TouchControl.Guard => Tharvalis.Game.State.GameText.Get("touch.guard"),
        _ => b.Label,
    };
}
