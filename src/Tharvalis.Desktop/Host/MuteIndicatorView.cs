using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Desktop;

/// <summary>
/// While the sound is off (M) or the music is (the pause menu's music switch): a struck-through
/// speaker and what is off, on a dark plate at the top right under the coins, clear of the HUD and
/// of a boss's name and bar across the top centre.
/// </summary>
internal static class MuteIndicatorView
{
    // The English of the sign's texts ("window.muted", "window.music_off" in the text table).
    public const string Label = "Muted (M)";
    public const string MusicLabel = "Music off";

    /// <summary>What the sign says, in the language shown, or null for no sign.</summary>
    public static string? LabelFor(bool muted, bool musicOff) =>
        muted ? Tharvalis.Game.State.GameText.Get("window.muted") : musicOff ? Tharvalis.Game.State.GameText.Get("window.music_off") : null;

    private static readonly Color PlateColour = new(16, 10, 8, 200);
    private static readonly Color Ink = new(240, 226, 196);
    private static readonly Color Slash = new(236, 84, 60);

    /// <summary>Right edge of the plate, in line with the coin panel's.</summary>
    public const float RightEdge = CanvasScaler.CanvasWidth - 12f;

    /// <summary>Middle of the plate from the top, below the coin panel and the menu's top-right buttons.</summary>
    public const float CenterY = 112f;

    public const float Height = 38f;

    /// <summary>The plate's centre and size for a label this wide.</summary>
    public static (Vector2 Center, Vector2 Size) Plate(float textWidth)
    {
        float width = 44f + textWidth + 14f;
        return (new Vector2(RightEdge - width / 2f, CenterY), new Vector2(width, Height));
    }

    public static void Draw(DrawListRenderer r, string label)
    {
        var textSize = r.Measure(label, 20f);
        var (center, size) = Plate(textSize.X);
        float width = size.X;
        r.Rect(center, size, 0f, PlateColour, default, 0f);
        float left = center.X - width / 2f + 12f;
        // The speaker: a box and its cone.
        r.Rect(new Vector2(left + 5f, center.Y), new Vector2(8f, 10f), 0f, Ink, default, 0f);
        r.Triangle(new Vector2(left + 8f, center.Y - 5f), new Vector2(left + 18f, center.Y - 12f), new Vector2(left + 8f, center.Y + 5f), Ink);
        r.Triangle(new Vector2(left + 8f, center.Y + 5f), new Vector2(left + 18f, center.Y - 12f), new Vector2(left + 18f, center.Y + 12f), Ink);
        // Struck through.
        r.Rect(new Vector2(left + 12f, center.Y), new Vector2(30f, 3.5f), 45f, Slash, default, 0f);
        r.Text(label, new Vector2(left + 32f, center.Y - 12f), 20f, Ink);
    }
}
