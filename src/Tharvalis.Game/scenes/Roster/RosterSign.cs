/*
 * Builds and draws a name sign from plain rectangles and text in world space, measured from the
 * point where its post meets the floor.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes.Roster;

/// <summary>A wooden sign stuck in the floor with the name of the fighter that stands above it.</summary>
public sealed class RosterSign : Component, IDrawable
{
    public static readonly Color Wood = new(120, 80, 44);
    public static readonly Color Board = new(214, 180, 120);
    public static readonly Color Ink = new(52, 30, 14);

    public string label = "";

    public static RosterSign Build(World world, GameObject parent, string label, Vector2 foot)
    {
        var o = world.CreateObject("Sign " + label, parent);
        // Stands 2.2 units left of the given foot point, beside the fighter's spot.
        o.Transform.Position = new Vector3(foot.X - 2.2f, foot.Y, 0f);
        var sign = o.AddComponent<RosterSign>();
        sign.label = label;
        return sign;
    }

    public void Draw(DrawList list)
    {
        var p = Transform.Position2D;
        // The second argument rises from 1 to 1.3, layering post, frame, board and text; the board
        // is smaller than the frame, leaving a rim of 0.06 at the sides and 0.05 above and below.
        list.Rect(DrawSpace.World, 1f, p + new Vector2(0f, 0.45f), new Vector2(0.12f, 0.9f), Wood);
        list.Rect(DrawSpace.World, 1.1f, p + new Vector2(0f, 1.05f), new Vector2(2.4f, 0.5f), Wood);
        list.Rect(DrawSpace.World, 1.2f, p + new Vector2(0f, 1.05f), new Vector2(2.28f, 0.4f), Board);
        list.Text(DrawSpace.World, 1.3f, p + new Vector2(0f, 1.2f), label, 0.3f, Ink, TextAlign.Center);
    }
}
