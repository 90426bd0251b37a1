using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes.Corridor;

/// <summary>
/// A corridor's backgrounds: the far backdrop that moves with the camera, the group
/// "Parallaxing" of five tagged layers the hero's <see cref="Parallaxing"/> drifts, and two
/// pieces of tomb wall that leap ahead of him at the markers (<see cref="InfiniteBackGround"/>),
/// each starting where it stood for the saved checkpoint (<see cref="BackgroundSaver"/>).
/// </summary>
public static class CorridorBackground
{
    /// <summary>Width of one wall piece: the two together span the leap distance.</summary>
    public const float PieceWidth = 35f;

    public sealed record Layout(float FirstPiece, float LastMarker, float FloorTop, float[] RestoreHeroX);

    public static (GameObject A, GameObject B) Build(World world, CorridorPalette p, Layout layout)
    {
        // Seen through the halls' arches, the tombs beyond and the castle's walls outside start at the
        // floor; the forest's hills rise beyond the trees.
        float horizon = layout.FloorTop + (p.Forest ? 3f : p.Banners ? -0.6f : 1f);
        ParallaxBackdrop.Build(world, p.Backdrop, new Vector2(layout.FirstPiece, layout.FloorTop + 6f), horizon);
        PlaceAir.Build(world, p.Backdrop.Style);
        LayerGroup(world, p, layout);

        var a = Piece(world, p, "BackgroundPieceA", layout.FirstPiece, layout);
        var b = Piece(world, p, "BackgroundPieceB", layout.FirstPiece + PieceWidth, layout);
        for (int i = 0; i < 4; i++)
        {
            var (ax, bx) = PiecesFor(layout.RestoreHeroX[i], layout.FirstPiece);
            SetRestore(a, i, ax);
            SetRestore(b, i, bx);
        }

        // Two markers per piece: walking right, the one just past a piece's centre sends the
        // rear piece ahead; walking left, the one just before it sends the front piece back.
        // Each is passed between the two pieces when walked the other way, so it does nothing then.
        var markers = world.CreateObject("BackgroundMarkers");
        int k = 0;
        for (int j = 2; MarkerX(layout.FirstPiece, j) <= layout.LastMarker; j++)
        {
            Marker(world, markers, "InfiniteBackGround" + k++, MarkerX(layout.FirstPiece, j), layout.FloorTop, a, b);
            Marker(world, markers, "InfiniteBackGround" + k++, BackMarkerX(layout.FirstPiece, j), layout.FloorTop, a, b);
        }
        return (a, b);
    }

    private static void Marker(World world, GameObject parent, string name, float x, float floorTop, GameObject a, GameObject b)
    {
        var o = world.CreateObject(name, parent);
        o.Layer = Tharvalis.Game.Names.GameLayers.Sensor;
        o.Transform.Position = new Vector3(x, floorTop + 3f, 0f);
        var box = o.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.5f, 8f);
        box.IsTrigger = true;
        var leap = o.AddComponent<InfiniteBackGround>();
        leap.Transform1 = a.Transform;
        leap.Transform2 = b.Transform;
    }

    /// <summary>The marker that, walking left from the pieces at j - 1 and j, sends the piece at j back to j - 2.</summary>
    public static float BackMarkerX(float firstPiece, int j) => firstPiece + PieceWidth * (j - 1) - 2f;

    /// <summary>The marker that, walking right, moves the piece at index j - 2 to index j.</summary>
    public static float MarkerX(float firstPiece, int j) => firstPiece + PieceWidth * (j - 1) + 1f;

    /// <summary>
    /// Where the two pieces stand once the hero has walked right to <paramref name="heroX"/>
    /// from the start: A leaps at the even markers, B at the odd ones.
    /// </summary>
    public static (float A, float B) PiecesFor(float heroX, float firstPiece)
    {
        int j = 1;
        while (MarkerX(firstPiece, j + 1) <= heroX) j++;
        float front = firstPiece + PieceWidth * j, back = front - PieceWidth;
        return j % 2 == 0 ? (front, back) : (back, front);
    }

    private static void SetRestore(GameObject piece, int index, float x)
    {
        var saver = piece.GetComponent<BackgroundSaver>()!;
        switch (index)
        {
            case 0: saver.pos1 = x; break;
            case 1: saver.pos2 = x; break;
            case 2: saver.pos3 = x; break;
            default: saver.pos4 = x; break;
        }
    }

    /// <summary>A piece of the hall's wall: an open arcade, so the halls behind show through it (trees in the forest).</summary>
    private static GameObject Piece(World world, CorridorPalette p, string name, float x, Layout layout)
    {
        var o = world.CreateObject(name);
        o.Transform.Position = new Vector3(x, layout.FloorTop, 0f);
        o.AddComponent<sci>();
        var wall = world.CreateObject("Wall", o);
        var r = wall.AddComponent<SpriteRenderer>();
        r.SortingOrder = -60;
        if (p.Forest)
        {
            r.Sprite = ForestPiece(name, p);
            o.AddComponent<BackgroundSaver>();
            return o;
        }
        r.Sprite = HallPiece(name, p);
        o.AddComponent<BackgroundSaver>();
        return o;
    }

    /// <summary>
    /// A piece of a hall: four arches on pillars under a band of coursed stone, the pillars lit on
    /// the side of the torches; the castle's hangs a red banner from every other pillar.
    /// </summary>
    private static Sprite HallPiece(string name, CorridorPalette p)
    {
        var s = new Sprite(name);
        const float Height = 14f, Bay = PieceWidth / 4f;
        // The castle's arches are tall windows onto the dusk.
        float Spring = p.Banners ? 6.4f : 5.2f;
        float half = PieceWidth / 2f;
        ArchShapes.Arcade(s, -half, 4, Bay, 1.8f, Spring, Height, p.Wall, p.Mortar, 1f, Color.Lerp(p.Wall, p.Torch, 0.12f));
        float crown = Spring + (Bay - 1.8f) / 2f;
        for (float y = crown + 1.2f; y < Height; y += 1.1f) s.Rect(new Vector2(0f, y), new Vector2(PieceWidth, 0.07f), p.Mortar);
        if (p.Banners)
            for (int k = 0; k < 4; k += 2)
            {
                float x = -half + k * Bay + Bay;
                var cloth = new Color(150, 30, 32);
                s.Polygon(cloth, new Vector2(x - 0.6f, crown + 0.9f), new Vector2(x + 0.6f, crown + 0.9f), new Vector2(x + 0.6f, crown - 2.6f),
                    new Vector2(x, crown - 2.1f), new Vector2(x - 0.6f, crown - 2.6f));
                s.Rect(new Vector2(x, crown - 0.4f), new Vector2(0.5f, 0.5f), new Color(230, 186, 70));
                s.Rect(new Vector2(x, crown + 0.95f), new Vector2(1.5f, 0.14f), p.Iron);
            }
        return s;
    }

    /// <summary>A piece of the forest: dark trunks with their roots and low boughs over a black undergrowth.</summary>
    private static Sprite ForestPiece(string name, CorridorPalette p)
    {
        var s = new Sprite(name);
        float h = 14f, half = PieceWidth / 2f;
        float[] trunks = { -13.5f, -6f, 2.5f, 10.5f };
        float[] widths = { 1.6f, 1.1f, 2f, 1.3f };
        for (int i = 0; i < trunks.Length; i++)
        {
            float x = trunks[i], w = widths[i];
            var bark = Color.Lerp(p.Mortar, p.WallDark, 0.3f + 0.3f * (i % 2));
            s.Rect(new Vector2(x, h / 2f), new Vector2(w, h), bark);
            s.Polygon(bark, new Vector2(x - w * 1.6f, 0f), new Vector2(x + w * 1.6f, 0f), new Vector2(x + w * 0.5f, 1.4f), new Vector2(x - w * 0.5f, 1.4f));
            s.Rect(new Vector2(x - w * 0.2f, h / 2f), new Vector2(0.08f, h), p.Mortar);
            // A low bough reaching over the path.
            float side = i % 2 == 0 ? 1f : -1f, by = 7.5f + i * 0.8f;
            s.Polygon(bark, new Vector2(x, by), new Vector2(x, by + 0.5f), new Vector2(x + side * 4.5f, by + 1.8f), new Vector2(x + side * 4.6f, by + 1.5f));
        }
        // Low undergrowth along the ground, and the canopy's shadow at the top.
        for (float x = -half; x < half; x += 2.2f)
        {
            float t = (x * 0.73f + 10f) % 1.3f;
            s.Circle(new Vector2(x, 0.05f), 0.35f + t * 0.25f, p.Mortar);
        }
        for (float x = -half; x < half; x += 1.8f)
            s.Circle(new Vector2(x, h - 1f - ((x * 1.7f + 20f) % 1f)), 1.1f, p.Mortar);
        return s;
    }

    /// <summary>The group "Parallaxing": five long strips of hanging chains and dust (vines in the forest), one per tag.</summary>
    private static void LayerGroup(World world, CorridorPalette p, Layout layout)
    {
        var group = world.CreateObject(InstantiateNewBackgroundScript.GroupName);
        float span = layout.LastMarker - layout.FirstPiece + 80f;
        float centre = (layout.FirstPiece + layout.LastMarker) / 2f;
        for (int i = 0; i < Parallaxing.LayerTags.Length; i++)
        {
            var o = world.CreateObject("Layer" + (i + 1), group);
            o.Tag = Parallaxing.LayerTags[i];
            o.Transform.Position = new Vector3(centre, layout.FloorTop, 0f);
            var r = o.AddComponent<SpriteRenderer>();
            r.SortingOrder = -55 + i;
            var s = new Sprite("parallax" + (i + 1));
            // In the forest a moonlit mist lies along the road the whole way, so whatever walks
            // there stands out against it.
            if (p.Forest && i == 4)
            {
                s.Rect(new Vector2(0f, 2.3f), new Vector2(span, 4.6f), new Color(150, 180, 170, 14));
                s.Rect(new Vector2(0f, 1.7f), new Vector2(span, 3.4f), new Color(150, 180, 170, 22));
                s.Rect(new Vector2(0f, 1f), new Vector2(span, 2f), new Color(150, 180, 170, 28));
            }
            var c = Color.Lerp(p.Mortar, p.WallDark, i / 5f).WithAlpha((byte)(110 + i * 25));
            float spacing = 9f + i * 3.7f;
            for (float x = -span / 2f; x < span / 2f; x += spacing)
            {
                float len = 1.5f + (i * 1.3f + x * 0.37f) % 3f;
                s.Rect(new Vector2(x, 12.5f - len / 2f), new Vector2(0.06f + i * 0.015f, len), c);
                if (p.Forest)
                {
                    // Vines end in a tuft of leaves, and glow-flies drift low between them.
                    s.Circle(new Vector2(x - 0.12f, 12.5f - len), 0.22f + i * 0.03f, c);
                    s.Circle(new Vector2(x + 0.12f, 12.6f - len), 0.2f + i * 0.03f, c);
                    if (i >= 3) s.Circle(new Vector2(x + spacing * 0.5f, 2.5f + (x * 0.31f + 40f) % 3f), 0.06f, p.Torch.WithAlpha((byte)170));
                }
                else s.Circle(new Vector2(x, 12.5f - len), 0.1f + i * 0.02f, c);
            }
            r.Sprite = s;
        }
    }
}
