using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Scenes;

namespace Tharvalis.Game.Content;

/// <summary>
/// The HUD's round shield: a blue face on a bronze rim with a boss in the middle, or, when
/// <see cref="Broken"/>, a grey cracked one that fills up again from the bottom as
/// <see cref="Recovered"/> goes from 0 to 1.
/// </summary>
public sealed class ShieldIcon : UiElement, IDrawable
{
    public static readonly Color Face = new(70, 128, 196);
    public static readonly Color Rim = new(214, 160, 70);
    public static readonly Color Boss = new(244, 206, 120);
    public static readonly Color BrokenFace = new(92, 88, 86);
    public static readonly Color BrokenRim = new(140, 132, 124);
    public static readonly Color Crack = new(24, 18, 16);

    public ShieldIcon() => RaycastTarget = false;

    public bool Broken { get; set; }

    /// <summary>0 to 1: how much of a broken shield has recovered.</summary>
    public float Recovered { get; set; }

    public void Draw(DrawList list)
    {
        var r = ScreenRect;
        float order = DrawOrder;
        float radius = MathF.Min(r.Width, r.Height) * 0.5f;
        var c = r.Center;
        float rim = MathF.Max(2f, radius * 0.18f);
        var ink = Shade(HudPalette.Ink);
        if (!Broken)
        {
            list.Circle(DrawSpace.Screen, order, c, radius, Shade(Rim), ink, 2.5f);
            list.Circle(DrawSpace.Screen, order, c, radius - rim, Shade(Face), ink, 1.5f);
            list.Circle(DrawSpace.Screen, order, c, radius * 0.28f, Shade(Boss), ink, 1.5f);
            return;
        }
        list.Circle(DrawSpace.Screen, order, c, radius, Shade(BrokenRim), ink, 2.5f);
        list.Circle(DrawSpace.Screen, order, c, radius - rim, Shade(BrokenFace), ink, 1.5f);
        // The recovered part: a band of the blue face rising from the bottom.
        float inner = radius - rim;
        float filled = Math.Clamp(Recovered, 0f, 1f) * inner * 2f;
        if (filled > 0.5f)
            list.Rect(DrawSpace.Screen, order, new Vector2(c.X, c.Y + inner - filled * 0.5f), new Vector2(inner * 1.2f, filled),
                Shade(Face.WithAlpha((byte)170)));
        // The crack.
        var a = c + new Vector2(-radius * 0.15f, -radius * 0.95f);
        var b = c + new Vector2(radius * 0.12f, -radius * 0.3f);
        var d = c + new Vector2(-radius * 0.1f, radius * 0.2f);
        var e = c + new Vector2(radius * 0.2f, radius * 0.95f);
        list.Line(DrawSpace.Screen, order, a, b, 3f, Shade(Crack));
        list.Line(DrawSpace.Screen, order, b, d, 3f, Shade(Crack));
        list.Line(DrawSpace.Screen, order, d, e, 3f, Shade(Crack));
    }
}
