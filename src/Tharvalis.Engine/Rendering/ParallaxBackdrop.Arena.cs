using System.Numerics;

namespace Tharvalis.Engine;

// The arena's own layers: a sky graded in soft steps, hills beyond the arena in the haze, and the
// stands, tier above tier, each further tier lighter and bluer in the air.
public static partial class ParallaxBackdrop
{
    /// <summary>The stands' geometry above the layer's ground line, for the crowd that sits on them.</summary>
    public const float PodiumTop = 2.2f, CorniceTop = 2.45f, TierHeight = 0.75f, Tiers = 4;

    /// <summary>The masts of the awning above the stands: the first one's x, the spacing, how many to a repeat of the layer, and the repeat.</summary>
    public const float FirstMast = 4f, MastSpacing = 8f, Masts = 3, StandsPeriod = 24f;

    public static float TierBase(int tier) => CorniceTop + tier * TierHeight;

    /// <summary>The colour the air lends what is far away: the sky a third of the way up.</summary>
    public static Color Haze(ParallaxPalette p) => Color.Lerp(p.SkyBottom, p.SkyTop, 0.35f);

    /// <summary>How much of the haze a tier of the stands takes (the higher, the further).</summary>
    public static float TierHaze(int tier) => 0.12f + tier * 0.09f;

    private static Sprite GradedSky(ParallaxPalette p)
    {
        var s = new Sprite("sky");
        // Bands that do not overlap, from deep below to high above: warm at the horizon, blue up high.
        s.Rect(new Vector2(0f, -40f), new Vector2(600f, 80f), p.SkyBottom);
        const int Steps = 9;
        const float From = 0f, To = 10f;
        float h = (To - From) / Steps;
        for (int i = 0; i < Steps; i++)
        {
            float t = (i + 0.5f) / Steps;
            s.Rect(new Vector2(0f, From + (i + 0.5f) * h), new Vector2(600f, h + 0.02f), Color.Lerp(p.SkyBottom, p.SkyTop, t * t * (3f - 2f * t)));
        }
        s.Rect(new Vector2(0f, To + 40f), new Vector2(600f, 80f), p.SkyTop);
        // The sun (the moon by night); the vaults of the tombs have none.
        if (p.Style == BackdropStyle.Tomb) return s;
        var glow = p.Accent.WithAlpha((byte)60);
        s.Circle(new Vector2(7f, 3.5f), 2.6f, glow);
        s.Circle(new Vector2(7f, 3.5f), 1.8f, p.Accent.WithAlpha((byte)90));
        s.Circle(new Vector2(7f, 3.5f), 1.3f, p.Accent);
        return s;
    }

    private static Sprite ArenaDistant(ParallaxPalette p, GameRandom r)
    {
        var s = new Sprite("distant");
        var haze = Haze(p);
        var hills = Color.Lerp(p.Far, haze, 0.7f);
        var town = Color.Lerp(p.Far, haze, 0.55f);
        for (int i = 0; i < 3; i++)
        {
            float x = i * 10f + r.Range(0f, 3f);
            float h = r.Range(7.2f, 8.4f);
            s.Polygon(hills, new Vector2(x - 8f, 5f), new Vector2(x + 8f, 5f), new Vector2(x + 3f, h - 0.4f), new Vector2(x, h),
                new Vector2(x - 3f, h - 0.5f));
        }
        // A temple and a tower on the far hills.
        s.Rect(new Vector2(8f, 7.2f), new Vector2(3f, 1.2f), town);
        s.Polygon(town, new Vector2(6.3f, 7.8f), new Vector2(9.7f, 7.8f), new Vector2(8f, 8.5f));
        s.Rect(new Vector2(21f, 7.4f), new Vector2(0.9f, 2.6f), town);
        return s;
    }

    private static Sprite ArenaStands(ParallaxPalette p)
    {
        var s = new Sprite("stands");
        var haze = Haze(p);
        var stone = p.Far;
        // The endless bands first: the ground below, the podium wall darker at its foot, the cornice,
        // the tiers with a shaded step under each, the arcade at the top.
        s.Rect(new Vector2(12f, -20f), new Vector2(24.1f, 40f), Color.Lerp(stone, p.Shadow, 0.35f));
        s.Rect(new Vector2(12f, 0.45f), new Vector2(24.1f, 0.9f), Color.Lerp(stone, p.Shadow, 0.18f));
        s.Rect(new Vector2(12f, 1.3f), new Vector2(24.1f, 0.9f), Color.Lerp(stone, p.Shadow, 0.08f));
        s.Rect(new Vector2(12f, 1.975f), new Vector2(24.1f, 0.45f), stone);
        s.Rect(new Vector2(12f, (PodiumTop + CorniceTop) / 2f), new Vector2(24.1f, CorniceTop - PodiumTop), Color.Lerp(stone, p.Accent, 0.35f));
        for (int i = 0; i < Tiers; i++)
        {
            float y0 = TierBase(i);
            var tier = Color.Lerp(Color.Lerp(stone, p.Accent, 0.12f), haze, TierHaze(i));
            s.Rect(new Vector2(12f, y0 + 0.06f), new Vector2(24.1f, 0.12f), Color.Lerp(tier, p.Shadow, 0.35f));
            s.Rect(new Vector2(12f, y0 + 0.12f + (TierHeight - 0.12f) / 2f), new Vector2(24.1f, TierHeight - 0.12f), tier);
        }
        float top = TierBase((int)Tiers);
        var arcade = Color.Lerp(stone, haze, 0.5f);
        s.Rect(new Vector2(12f, top + 0.4f), new Vector2(24.1f, 0.8f), arcade);
        s.Rect(new Vector2(12f, top + 0.86f), new Vector2(24.1f, 0.12f), Color.Lerp(arcade, p.Accent, 0.4f));

        // Gates in the podium, openings in the arcade, masts of the awning (their pennants fly in the wind, drawn with the crowd).
        var gate = Color.Lerp(stone, p.Shadow, 0.6f);
        for (int i = 0; i < 4; i++)
        {
            float x = 3f + i * 6f;
            s.Rect(new Vector2(x, 0.6f), new Vector2(1.3f, 1.2f), gate);
            s.Circle(new Vector2(x, 1.2f), 0.65f, gate);
        }
        var opening = Color.Lerp(arcade, p.Shadow, 0.35f);
        for (int i = 0; i < 8; i++) s.Rect(new Vector2(1.5f + i * 3f, top + 0.35f), new Vector2(1.1f, 0.55f), opening);
        var mast = Color.Lerp(p.Shadow, haze, 0.3f);
        for (int i = 0; i < 3; i++)
        {
            float x = 4f + i * 8f;
            s.Rect(new Vector2(x, top + 1.5f), new Vector2(0.1f, 1.4f), mast);
        }
        return s;
    }
}
