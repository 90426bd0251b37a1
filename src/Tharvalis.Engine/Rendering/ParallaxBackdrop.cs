using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>
/// Builds an episode's backdrop: a sky that moves with the camera and four repeating layers
/// (distant, far, middle, near) drawn procedurally in the palette's colours, each deeper one
/// nearer the colour of the air; the arena's far layer is the stands. The shapes come from their
/// own seeded generator, so a backdrop never draws on the game's random numbers. Each layer's
/// endless strips come first in its pattern, where the layer draws them once across the view.
/// </summary>
public static partial class ParallaxBackdrop
{
    public const float DistantFactor = 0.9f;
    public const float FarFactor = 0.8f;
    public const float MidFactor = 0.55f;
    public const float NearFactor = 0.3f;

    /// <summary>
    /// Creates the object "Backdrop" (under <paramref name="parent"/> if given) with the layers
    /// "Sky", "Distant", "Far", "Mid" and "Near". With the camera centred at <paramref name="reference"/>
    /// the layers' ground line is at height <paramref name="horizonY"/>.
    /// </summary>
    public static GameObject Build(World world, ParallaxPalette palette, Vector2 reference, float horizonY,
        GameObject? parent = null, int seed = 1)
    {
        ArgumentNullException.ThrowIfNull(palette);
        var random = new GameRandom(seed);
        using (world.Building())
        {
            var root = world.CreateObject("Backdrop", parent);
            // The sky in soft steps, then the distant layer (the arena's hills, far ridges, the tombs'
            // deepest hall), then the far one (the arena's stands).
            AddLayer(world, root, "Sky", GradedSky(palette), 0f, 1f, 1f, reference, reference.Y, -1100);
            AddLayer(world, root, "Distant", Distant(palette, random), 30f, DistantFactor, DistantFactor, reference, horizonY, -1095);
            AddLayer(world, root, "Far", palette.Style switch
            {
                BackdropStyle.Arena => ArenaStands(palette),
                BackdropStyle.Tomb => TombFar(palette),
                _ => Far(palette, random),
            }, 24f, FarFactor, FarFactor, reference, horizonY, -1090);
            AddLayer(world, root, "Mid", palette.Style == BackdropStyle.Tomb ? TombMid(palette, random) : Mid(palette, random), 18f, MidFactor, MidFactor, reference, horizonY, -1080);
            AddLayer(world, root, "Near", palette.Style == BackdropStyle.Tomb ? TombNear(palette) : Near(palette, random), 14f, NearFactor, NearFactor, reference, horizonY, -1070);
            return root;
        }
    }

    private static void AddLayer(World world, GameObject root, string name, Sprite pattern, float period, float factor,
        float verticalFactor, Vector2 reference, float y, int order)
    {
        var o = world.CreateObject(name, root);
        // Place the layer so that its origin is at (reference.x, y) when the camera is at the reference point.
        o.Transform.Position = new Vector3(reference.X * (1f - factor), y - verticalFactor * reference.Y, 0f);
        var layer = o.AddComponent<ParallaxLayer>();
        layer.Pattern = pattern;
        layer.Period = period;
        layer.Factor = factor;
        layer.VerticalFactor = verticalFactor;
        layer.SortingOrder = order;
    }

    private static Sprite Far(ParallaxPalette p, GameRandom r)
    {
        var s = new Sprite("far");
        var fill = p.Far;
        var below = Color.Lerp(p.Far, p.Shadow, 0.35f);
        s.Rect(new Vector2(12f, -20f), new Vector2(24.1f, 40f), below);
        switch (p.Style)
        {
            case BackdropStyle.Arena:
                // The far curve of the arena wall: two tiers of arches.
                s.Rect(new Vector2(12f, 3f), new Vector2(24.1f, 6f), fill);
                s.Rect(new Vector2(12f, 6.2f), new Vector2(24.1f, 0.5f), Color.Lerp(fill, p.Accent, 0.3f));
                for (int i = 0; i < 6; i++)
                {
                    float x = 2f + i * 4f;
                    s.Rect(new Vector2(x, 1.3f), new Vector2(1.6f, 2.2f), Color.Lerp(fill, p.Shadow, 0.55f));
                    s.Circle(new Vector2(x, 2.4f), 0.8f, Color.Lerp(fill, p.Shadow, 0.55f));
                    s.Rect(new Vector2(x, 4.4f), new Vector2(1.2f, 1.4f), Color.Lerp(fill, p.Shadow, 0.45f));
                }
                break;
            case BackdropStyle.Forest:
                for (int i = 0; i < 4; i++)
                {
                    float x = i * 6f + r.Range(0f, 2f);
                    float h = r.Range(5f, 9f);
                    s.Polygon(fill, new Vector2(x - 5f, 0f), new Vector2(x + 5f, 0f), new Vector2(x, h));
                    s.Polygon(Color.Lerp(fill, p.Accent, 0.35f), new Vector2(x - 1.1f, h - 1.3f), new Vector2(x + 1.1f, h - 1.3f), new Vector2(x, h));
                }
                break;
            default:
                // The wall's foot first: the towers stand on it in the same colour.
                s.Rect(new Vector2(12f, 1.5f), new Vector2(24.1f, 3f), fill);
                for (int i = 0; i < 3; i++)
                {
                    float x = 4f + i * 8f + r.Range(-1f, 1f);
                    float h = r.Range(6f, 10f);
                    s.Rect(new Vector2(x, h * 0.5f), new Vector2(2.4f, h), fill);
                    for (int k = 0; k < 3; k++) s.Rect(new Vector2(x - 0.9f + k * 0.9f, h + 0.3f), new Vector2(0.5f, 0.6f), fill);
                    s.Polygon(Color.Lerp(fill, p.Shadow, 0.3f), new Vector2(x - 1.5f, h + 0.6f), new Vector2(x + 1.5f, h + 0.6f), new Vector2(x, h + 2.6f));
                    s.Rect(new Vector2(x, h * 0.7f), new Vector2(0.4f, 0.8f), p.Accent);
                }
                break;
        }
        return s;
    }

    private static Sprite Mid(ParallaxPalette p, GameRandom r)
    {
        var s = new Sprite("mid");
        var fill = p.Mid;
        var outline = p.Shadow.WithAlpha((byte)160);
        switch (p.Style)
        {
            case BackdropStyle.Arena:
                // Dunes of sand heaped against the stands, on a floor of sand below them.
                s.Rect(new Vector2(9f, -3f), new Vector2(18.1f, 4f), fill);
                for (int i = 0; i < 3; i++)
                {
                    float x = i * 6f + r.Range(0f, 2f);
                    float h = r.Range(1.5f, 3f);
                    s.Polygon(fill, new Vector2(x - 5f, -1f), new Vector2(x + 5f, -1f), new Vector2(x + 2f, h * 0.8f), new Vector2(x, h),
                        new Vector2(x - 2f, h * 0.8f));
                }
                break;
            case BackdropStyle.Forest:
                s.Rect(new Vector2(9f, -2f), new Vector2(18.1f, 4f), Color.Lerp(fill, p.Shadow, 0.4f));
                for (int i = 0; i < 4; i++)
                {
                    float x = 2f + i * 4.5f + r.Range(-0.6f, 0.6f);
                    float h = r.Range(4f, 6.5f);
                    s.Rect(new Vector2(x, 0.8f), new Vector2(0.5f, 1.6f), p.Shadow);
                    for (int k = 0; k < 3; k++)
                    {
                        float w = 1.9f - k * 0.45f;
                        float y0 = 1.2f + k * (h - 1.2f) / 3.2f;
                        s.Polygon(new Vector2[] { new(x - w, y0), new(x + w, y0), new(x, y0 + h * 0.42f) }, fill, outline, 0.08f);
                    }
                }
                break;
            default:
                s.Rect(new Vector2(9f, 2f), new Vector2(18.1f, 4f), fill);
                s.Rect(new Vector2(9f, -2f), new Vector2(18.1f, 4f), Color.Lerp(fill, p.Shadow, 0.4f));
                for (int i = 0; i < 6; i++) s.Rect(new Vector2(1.5f + i * 3f, 4.35f), new Vector2(1.5f, 0.7f), fill);
                for (int i = 0; i < 3; i++)
                {
                    float x = 3f + i * 6f;
                    s.Rect(new Vector2(x, 2.3f), new Vector2(0.7f, 1.3f), p.Shadow);
                    s.Circle(new Vector2(x, 2.95f), 0.35f, p.Shadow);
                }
                break;
        }
        return s;
    }

    private static Sprite Near(ParallaxPalette p, GameRandom r)
    {
        var s = new Sprite("near");
        var fill = p.Near;
        var outline = p.Shadow;
        switch (p.Style)
        {
            case BackdropStyle.Arena:
                // Broken columns in front of the stands.
                for (int i = 0; i < 2; i++)
                {
                    float x = 3f + i * 7f + r.Range(-1f, 1f);
                    float h = r.Range(3f, 5f);
                    s.Rect(new Vector2(x, h * 0.5f - 1f), new Vector2(0.9f, h), fill, 0f, outline, 0.08f);
                    s.Rect(new Vector2(x, h - 0.9f), new Vector2(1.4f, 0.35f), fill, 0f, outline, 0.08f);
                    s.Rect(new Vector2(x, -0.9f), new Vector2(1.4f, 0.35f), fill, 0f, outline, 0.08f);
                }
                break;
            case BackdropStyle.Forest:
                for (int i = 0; i < 4; i++)
                {
                    float x = 1.5f + i * 3.5f + r.Range(-0.5f, 0.5f);
                    float rad = r.Range(0.6f, 1.1f);
                    s.Circle(new Vector2(x, -0.6f + rad * 0.5f), rad, fill, outline, 0.06f);
                    s.Circle(new Vector2(x + rad * 0.8f, -0.7f + rad * 0.4f), rad * 0.7f, fill, outline, 0.06f);
                }
                break;
            default:
                // The castle's own parapet in front of the view: a dark wall with its merlons, and
                // the poles of two pennants.
                s.Rect(new Vector2(7f, -1.1f), new Vector2(14.1f, 4f), Color.Lerp(fill, p.Shadow, 0.25f));
                for (int i = 0; i < 7; i++) s.Rect(new Vector2(0.6f + i * 2f, 1.2f), new Vector2(1.1f, 0.6f), Color.Lerp(fill, p.Shadow, 0.25f));
                for (int i = 0; i < 2; i++)
                {
                    float x = 3.5f + i * 7f;
                    s.Rect(new Vector2(x, 2.5f), new Vector2(0.1f, 3.2f), p.Shadow);
                    s.Polygon(Color.Lerp(Color.Lerp(p.Accent, Color.Red, 0.8f), p.Shadow, 0.45f),
                        new Vector2(x + 0.05f, 4f), new Vector2(x + 1.3f, 3.7f), new Vector2(x + 0.05f, 3.4f));
                }
                break;
        }
        return s;
    }
}
