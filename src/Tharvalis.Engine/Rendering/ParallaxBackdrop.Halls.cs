using System.Numerics;

namespace Tharvalis.Engine;

// The layers of the other places: the tombs' halls receding into the dark, and the distant
// ridges of the forest and of the castle's dusk, each deeper layer nearer the colour of its air.
public static partial class ParallaxBackdrop
{
    /// <summary>The colour far things fade into: the sky low down by day and dusk, the dark of the vaults in the tombs.</summary>
    public static Color AirOf(ParallaxPalette p) => p.Style == BackdropStyle.Tomb ? p.SkyTop : Haze(p);

    private static Sprite Distant(ParallaxPalette p, GameRandom r) => p.Style switch
    {
        BackdropStyle.Arena => ArenaDistant(p, r),
        BackdropStyle.Tomb => TombDistant(p),
        BackdropStyle.Forest => Ridges(p, r, 0.62f, 5.5f, 8.5f),
        _ => Ridges(p, r, 0.58f, 6f, 10f),
    };

    /// <summary>Rounded ridges far off, mostly air; the castle's dusk puts a far town on them.</summary>
    private static Sprite Ridges(ParallaxPalette p, GameRandom r, float air, float low, float high)
    {
        var s = new Sprite("distant");
        var ridge = Color.Lerp(p.Far, AirOf(p), air);
        s.Rect(new Vector2(15f, -10f), new Vector2(30.1f, 20f), ridge);
        for (int i = 0; i < 4; i++)
        {
            float x = i * 7.5f + r.Range(0f, 2.5f);
            float h = r.Range(low, high);
            s.Polygon(ridge, new Vector2(x - 7f, -0.1f), new Vector2(x + 7f, -0.1f), new Vector2(x + 4f, h * 0.7f), new Vector2(x + 1.5f, h * 0.95f),
                new Vector2(x, h), new Vector2(x - 2f, h * 0.92f), new Vector2(x - 4.5f, h * 0.6f));
        }
        if (p.Style == BackdropStyle.Castle)
        {
            var town = Color.Lerp(p.Far, AirOf(p), air - 0.12f);
            for (int i = 0; i < 5; i++) s.Rect(new Vector2(17f + i * 0.9f, 4.2f + (i % 2) * 0.5f), new Vector2(0.7f, 1.6f + (i % 3) * 0.6f), town);
            s.Polygon(town, new Vector2(19.2f, 5.6f), new Vector2(20.2f, 5.6f), new Vector2(19.7f, 6.9f));
        }
        return s;
    }

    /// <summary>The tombs' deepest wall: a long arcade faint in the dark, its far torches small and warm.</summary>
    private static Sprite TombDistant(ParallaxPalette p)
    {
        var s = new Sprite("distant");
        var air = AirOf(p);
        var wall = Color.Lerp(p.Far, air, 0.74f);
        var hole = Color.Lerp(air, p.Shadow, 0.5f);
        s.Rect(new Vector2(15f, -10f), new Vector2(30.1f, 20f), Color.Lerp(p.Mid, air, 0.8f));
        s.Rect(new Vector2(15f, 4.5f), new Vector2(30.1f, 9f), wall);
        for (int i = 0; i < 6; i++)
        {
            float x = 2.5f + i * 5f;
            s.Rect(new Vector2(x, 1.6f), new Vector2(3f, 3.2f), hole);
            s.Circle(new Vector2(x, 3.2f), 1.5f, hole);
            if (i % 2 == 0)
            {
                s.Circle(new Vector2(x + 2.5f, 3.4f), 0.7f, p.Accent.WithAlpha((byte)26));
                s.Rect(new Vector2(x + 2.5f, 3.35f), new Vector2(0.12f, 0.22f), Color.Lerp(p.Accent, air, 0.35f));
            }
        }
        return s;
    }

    /// <summary>The tombs' farther hall: an open arcade with torches on its pillars, the deeper one seen through it.</summary>
    private static Sprite TombFar(ParallaxPalette p)
    {
        var s = new Sprite("far");
        var air = AirOf(p);
        var wall = Color.Lerp(p.Far, air, 0.55f);
        var mortar = Color.Lerp(wall, p.Shadow, 0.35f);
        s.Rect(new Vector2(12f, -10f), new Vector2(24.1f, 20f), Color.Lerp(p.Mid, air, 0.65f));
        ArchShapes.Arcade(s, 0f, 4, 6f, 1.1f, 4.2f, 12f, wall, mortar, 0.9f);
        for (int k = 0; k < 4; k++)
        {
            float x = k * 6f;
            s.Circle(new Vector2(x, 3.3f), 1f, p.Accent.WithAlpha((byte)30));
            s.Rect(new Vector2(x, 3.1f), new Vector2(0.12f, 0.4f), Color.Lerp(p.Shadow, air, 0.3f));
            s.Polygon(Color.Lerp(p.Accent, air, 0.2f), new Vector2(x - 0.1f, 3.3f), new Vector2(x + 0.1f, 3.3f), new Vector2(x, 3.75f));
        }
        return s;
    }

    /// <summary>Stone coffins on their plinths along the nearer hall, and chains hanging from its vault.</summary>
    private static Sprite TombMid(ParallaxPalette p, GameRandom r)
    {
        var s = new Sprite("mid");
        var air = AirOf(p);
        var stone = Color.Lerp(p.Mid, air, 0.4f);
        var edge = Color.Lerp(stone, p.Shadow, 0.45f);
        s.Rect(new Vector2(9f, -10f), new Vector2(18.1f, 20f), Color.Lerp(p.Mid, p.Shadow, 0.6f));
        for (int i = 0; i < 2; i++)
        {
            float x = 4f + i * 9f + r.Range(-1f, 1f);
            s.Rect(new Vector2(x, 0.35f), new Vector2(3.2f, 0.7f), edge);
            s.Rect(new Vector2(x, 1.05f), new Vector2(2.8f, 0.7f), stone, 0f, edge, 0.06f);
            s.Rect(new Vector2(x, 1.5f), new Vector2(3f, 0.2f), Color.Lerp(stone, air, -0.15f));
        }
        var chain = Color.Lerp(p.Shadow, air, 0.4f);
        for (int i = 0; i < 3; i++)
        {
            float x = 2f + i * 6f + r.Range(-0.8f, 0.8f);
            float len = r.Range(1.5f, 3.5f);
            s.Rect(new Vector2(x, 10f - len / 2f), new Vector2(0.07f, len), chain);
        }
        return s;
    }

    /// <summary>The nearest pillars of the tombs, dark against the halls behind.</summary>
    private static Sprite TombNear(ParallaxPalette p)
    {
        var s = new Sprite("near");
        var stone = p.Near;
        var edge = Color.Lerp(stone, p.Shadow, 0.5f);
        s.Rect(new Vector2(7f, 4f), new Vector2(1.3f, 12f), stone, 0f, edge, 0.08f);
        s.Rect(new Vector2(7f, 0.1f), new Vector2(1.8f, 0.4f), stone, 0f, edge, 0.06f);
        s.Rect(new Vector2(6.75f, 4f), new Vector2(0.25f, 12f), Color.Lerp(stone, p.Accent, 0.12f));
        return s;
    }
}
