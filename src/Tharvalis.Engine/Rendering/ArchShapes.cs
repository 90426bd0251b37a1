using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>
/// Open arcades for the halls' walls: pillars with their courses, capitals and bases, round arches
/// whose spandrels are made of upright strips that follow the curve, and the band of wall above.
/// Nothing fills the openings, so whatever lies behind shows through them.
/// </summary>
public static class ArchShapes
{
    /// <summary>Strips along one arch's curve: more is rounder.</summary>
    public const int Segments = 8;

    /// <summary>
    /// Adds an arcade from x <paramref name="left"/> with <paramref name="arches"/> arches of
    /// <paramref name="bay"/> from pillar to pillar (a pillar at each end), the arches springing at
    /// <paramref name="spring"/> and the wall above them rising to <paramref name="top"/>. Courses
    /// of <paramref name="mortar"/> every <paramref name="course"/> up the pillars (0 for none).
    /// </summary>
    public static void Arcade(Sprite s, float left, int arches, float bay, float pillarWidth, float spring, float top,
        Color wall, Color mortar, float course = 1f, Color? light = null)
    {
        ArgumentNullException.ThrowIfNull(s);
        float radius = (bay - pillarWidth) / 2f;
        float crown = spring + radius;
        // The wall over the arches, from a little below their crowns to the top.
        float bandBottom = crown - 0.05f;
        s.Rect(new Vector2(left + arches * bay / 2f, (bandBottom + top) / 2f), new Vector2(arches * bay + pillarWidth, top - bandBottom), wall);
        s.Rect(new Vector2(left + arches * bay / 2f, crown + 0.25f), new Vector2(arches * bay + pillarWidth, 0.12f), mortar);
        for (int a = 0; a < arches; a++)
        {
            float cx = left + (a + 0.5f) * bay;
            for (int i = 0; i < Segments; i++)
            {
                float t0 = MathF.PI * i / Segments, t1 = MathF.PI * (i + 1) / Segments;
                var p0 = new Vector2(cx - radius * MathF.Cos(t0), spring + radius * MathF.Sin(t0));
                var p1 = new Vector2(cx - radius * MathF.Cos(t1), spring + radius * MathF.Sin(t1));
                s.Polygon(wall, p0, p1, new Vector2(p1.X, crown + 0.01f), new Vector2(p0.X, crown + 0.01f));
            }
            // The keystone.
            s.Rect(new Vector2(cx, crown - 0.05f), new Vector2(0.5f, 0.5f), light ?? wall, 0f, mortar, 0.05f);
        }
        for (int k = 0; k <= arches; k++)
        {
            float x = left + k * bay;
            s.Rect(new Vector2(x, spring / 2f), new Vector2(pillarWidth, spring), wall);
            if (light is { } lit) s.Rect(new Vector2(x - pillarWidth * 0.3f, spring / 2f), new Vector2(pillarWidth * 0.25f, spring), lit);
            if (course > 0f)
                for (float y = course; y < spring - 0.2f; y += course)
                    s.Rect(new Vector2(x, y), new Vector2(pillarWidth, 0.07f), mortar);
            s.Rect(new Vector2(x, spring - 0.15f), new Vector2(pillarWidth + 0.5f, 0.3f), wall, 0f, mortar, 0.05f);
            s.Rect(new Vector2(x, 0.2f), new Vector2(pillarWidth + 0.4f, 0.4f), wall, 0f, mortar, 0.05f);
        }
    }
}
