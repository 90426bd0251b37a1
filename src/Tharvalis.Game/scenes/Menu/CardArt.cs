/*
 * Draws the episode pictures and the padlock as sprites built from chains of shapes. The four
 * scenes share one frame, x from -6 to 6 and y, pointing up, from -3.5 to 4, with a sky rectangle
 * first. Rectangles are given by centre and size, and a later shape covers an earlier one, so the
 * order of a chain is part of the picture. The sprites are made once, when the type is
 * initialised, and later requests get the same instances.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes.Menu;

/// <summary>The little pictures on the episode cards: the arena, the road out, the dark forest, the castle; and the padlock.</summary>
public static class CardArt
{
    private static readonly Sprite ArenaArt = Arena(), RoadArt = Road(), ForestArt = Forest(), CastleArt = Castle();

    /// <summary>
    /// Anything but 1, 2 or 3 gets the castle, so an unexpected number shows a picture and does not
    /// throw.
    /// </summary>
    public static Sprite For(int episode) => episode switch
    {
        1 => ArenaArt,
        2 => RoadArt,
        3 => ForestArt,
        _ => CastleArt,
    };

    /// <summary>
    /// The shackle is a clear rectangle of which only the outline shows. Its lower edge is at y 0.5
    /// and the body's top at 0.4, so the two have to move together.
    /// </summary>
    public static Sprite Padlock { get; } = new Sprite("Padlock")
        .Rect(new Vector2(0f, 1.3f), new Vector2(1.4f, 1.6f), Color.Clear, 0f, new Color(200, 196, 186), 0.35f)
        .Rect(new Vector2(0f, -0.6f), new Vector2(2.4f, 2f), new Color(200, 160, 60), 0f, new Color(40, 30, 20), 0.12f)
        .Circle(new Vector2(0f, -0.4f), 0.25f, new Color(40, 30, 20))
        .Rect(new Vector2(0f, -0.9f), new Vector2(0.16f, 0.6f), new Color(40, 30, 20));

    /// <summary>
    /// The wall is drawn after the sun and hides its foot: the sun spans y 0.5 to 2.7, and the wall
    /// reaches up to 0.9.
    /// </summary>
    private static Sprite Arena() => new Sprite("ArenaArt")
        .Rect(new Vector2(0f, 1f), new Vector2(12f, 6f), new Color(240, 170, 100))
        .Circle(new Vector2(2.6f, 1.6f), 1.1f, new Color(255, 214, 130))
        .Rect(new Vector2(0f, -0.4f), new Vector2(12f, 2.6f), new Color(150, 108, 70))
        .Rect(new Vector2(-4f, -0.2f), new Vector2(0.8f, 2.2f), new Color(60, 36, 24))
        .Rect(new Vector2(-2f, -0.2f), new Vector2(0.8f, 2.2f), new Color(60, 36, 24))
        .Rect(new Vector2(0f, -0.2f), new Vector2(0.8f, 2.2f), new Color(60, 36, 24))
        .Rect(new Vector2(2f, -0.2f), new Vector2(0.8f, 2.2f), new Color(60, 36, 24))
        .Rect(new Vector2(4f, -0.2f), new Vector2(0.8f, 2.2f), new Color(60, 36, 24))
        .Rect(new Vector2(0f, -2.6f), new Vector2(12f, 1.8f), new Color(214, 176, 112))
        .Line(new Vector2(-0.6f, -1.7f), new Vector2(0.8f, 0.4f), 0.18f, new Color(220, 224, 232))
        .Line(new Vector2(0.5f, -1.7f), new Vector2(-0.9f, 0.4f), 0.18f, new Color(220, 224, 232));

    /// <summary>
    /// The road narrows from 3 units at the bottom to 0.6 at y -0.7, the top edge of the grass, so
    /// it ends on the horizon.
    /// </summary>
    private static Sprite Road() => new Sprite("RoadArt")
        .Rect(new Vector2(0f, 1f), new Vector2(12f, 6f), new Color(150, 196, 220))
        .Polygon(new Color(90, 130, 90), new Vector2(-6f, -0.5f), new Vector2(-3f, 1.6f), new Vector2(0f, 0.2f), new Vector2(3f, 2f), new Vector2(6f, -0.5f))
        .Rect(new Vector2(0f, -2.1f), new Vector2(12f, 2.8f), new Color(96, 140, 70))
        .Polygon(new Color(196, 170, 120), new Vector2(-1.5f, -3.5f), new Vector2(1.5f, -3.5f), new Vector2(0.3f, -0.7f), new Vector2(-0.3f, -0.7f))
        .Circle(new Vector2(-3.4f, 2.4f), 0.7f, new Color(255, 250, 220));

    /// <summary>
    /// The trees stand on y -2 and the ground, drawn after them, reaches up to -1.7 and covers
    /// their lowest 0.3. The red dots come last so that they show against the second tree.
    /// </summary>
    private static Sprite Forest() => new Sprite("ForestArt")
        .Rect(new Vector2(0f, 1f), new Vector2(12f, 6f), new Color(30, 44, 52))
        .Circle(new Vector2(3.2f, 2.4f), 0.6f, new Color(220, 230, 210))
        .Polygon(new Color(22, 60, 40), new Vector2(-5.5f, -2f), new Vector2(-4f, 2.5f), new Vector2(-2.5f, -2f))
        .Polygon(new Color(18, 50, 34), new Vector2(-3f, -2f), new Vector2(-1.2f, 3f), new Vector2(0.6f, -2f))
        .Polygon(new Color(22, 60, 40), new Vector2(0f, -2f), new Vector2(1.8f, 2.2f), new Vector2(3.6f, -2f))
        .Polygon(new Color(16, 44, 30), new Vector2(2.8f, -2f), new Vector2(4.6f, 2.8f), new Vector2(6f, -2f))
        .Rect(new Vector2(0f, -2.6f), new Vector2(12f, 1.8f), new Color(26, 40, 30))
        .Circle(new Vector2(-1.6f, -1.2f), 0.12f, new Color(240, 80, 60))
        .Circle(new Vector2(-1.2f, -1.2f), 0.12f, new Color(240, 80, 60));

    /// <summary>
    /// Each roof starts at y 2.3, the top of its tower, and overhangs it by 0.1 a side. The ground
    /// comes after the gate, wall and towers and covers their feet.
    /// </summary>
    private static Sprite Castle() => new Sprite("CastleArt")
        .Rect(new Vector2(0f, 1f), new Vector2(12f, 6f), new Color(60, 56, 90))
        .Rect(new Vector2(0f, -0.6f), new Vector2(6f, 3.4f), new Color(110, 104, 120), 0f, new Color(40, 36, 50), 0.1f)
        .Rect(new Vector2(-3.4f, 0f), new Vector2(1.6f, 4.6f), new Color(120, 114, 130), 0f, new Color(40, 36, 50), 0.1f)
        .Rect(new Vector2(3.4f, 0f), new Vector2(1.6f, 4.6f), new Color(120, 114, 130), 0f, new Color(40, 36, 50), 0.1f)
        .Polygon(new Color(150, 40, 50), new Vector2(-4.3f, 2.3f), new Vector2(-3.4f, 3.6f), new Vector2(-2.5f, 2.3f))
        .Polygon(new Color(150, 40, 50), new Vector2(2.5f, 2.3f), new Vector2(3.4f, 3.6f), new Vector2(4.3f, 2.3f))
        .Rect(new Vector2(0f, -1.6f), new Vector2(1.4f, 1.6f), new Color(36, 28, 30))
        .Rect(new Vector2(0f, -2.8f), new Vector2(12f, 1.4f), new Color(50, 46, 60))
        .Circle(new Vector2(0f, 2.6f), 0.5f, new Color(250, 240, 200));
}
