using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;
using Tharvalis.Game.Scenes.Corridor;

namespace Tharvalis.Game.Scenes.Episode4;

public static partial class Yenisahne6Scene
{
    // The gallery over the second hall, and the cage over the third.
    public const float GalleryLeft = 36f, GalleryRight = 118f, GalleryHeight = 6.5f;
    public const float CageX = 238f, CageHeight = 7f, CageWidth = 3.2f;

    /// <summary>
    /// The castle's watchers, out of the hero's reach: bandits pacing the gallery over the second
    /// hall, who rush along it at him and swing down at the air as he passes below, an old skeleton
    /// at the gallery's end with the armoury's old axeman, and a wretch in a cage hung over the third hall who presses after him.
    /// They threaten and cannot be struck; nothing waits for them.
    /// </summary>
    private static void Watchers(World world, Parts parts)
    {
        var gallery = world.CreateObject("Gallery");
        float top = FloorAt(GalleryLeft) + GalleryHeight;
        CorridorKit.Block(world, gallery, "GalleryFloor", new Vector2((GalleryLeft + GalleryRight) / 2f, top - 0.3f),
            new Vector2(GalleryRight - GalleryLeft, 0.6f), P);
        CorridorKit.Block(world, gallery, "GalleryWallLeft", new Vector2(GalleryLeft + 0.3f, top + 1.5f), new Vector2(0.6f, 3f), P);
        CorridorKit.Block(world, gallery, "GalleryWallRight", new Vector2(GalleryRight - 0.3f, top + 1.5f), new Vector2(0.6f, 3f), P);
        var left = SceneKit.Marker(world, "GalleryLimitLeft", new Vector2(GalleryLeft + 2f, top), gallery).Transform;
        var right = SceneKit.Marker(world, "GalleryLimitRight", new Vector2(GalleryRight - 2f, top), gallery).Transform;
        var watch = new Vector2(16f, 2f * GalleryHeight + 4f);
        // The watchers above are kept in view, clear of the top plates, as the hero passes under them.
        FramedFigure.Watcher(PatrolFactory.Bandit(world, "Bandit1", new Vector2(60f, PatrolFactory.StandingY(top)), left, right, gallery, watch).GameObject);
        FramedFigure.Watcher(PatrolFactory.Bandit(world, "Bandit2", new Vector2(90f, PatrolFactory.StandingY(top)), left, right, gallery, watch).GameObject);
        // The armoury's old axeman walks the gallery too, pressing after the hero along the rail.
        var axeman = ReducedBigAxeFactory.Build(world, parts.Fighter with
        {
            Name = "GalleryAxeman", Position = new Vector3(50f, ReducedBigAxeFactory.Kind.StandingY(top), 0f), FacingLeft = false,
        });
        axeman.SetParent(gallery, keepWorldPosition: true);
        FramedFigure.Watcher(axeman);
        FramedFigure.Watcher(PatrolFactory.Watcher(world, "GalleryWatcher", new Vector2(GalleryRight - 3f, PatrolFactory.StandingY(top)),
            GameLayers.Mask(GameLayers.Ground), gallery, watch).GameObject);

        var cage = world.CreateObject("Cage");
        float floor = FloorAt(CageX) + CageHeight, half = CageWidth / 2f;
        CorridorKit.Block(world, cage, "CageFloor", new Vector2(CageX, floor - 0.15f), new Vector2(CageWidth, 0.3f), P);
        var bars = new Sprite("cageBars");
        for (int i = 0; i <= 6; i++) bars.Rect(new Vector2(-half + i * CageWidth / 6f, 1.5f), new Vector2(0.08f, 3f), P.Iron);
        bars.Rect(new Vector2(0f, 3f), new Vector2(CageWidth + 0.2f, 0.2f), P.Iron).Rect(new Vector2(0f, 6f), new Vector2(0.08f, 6f), P.Iron);
        foreach (var (name, x) in new[] { ("CageLeft", CageX - half), ("CageRight", CageX + half) })
        {
            var side = world.CreateObject(name, cage);
            side.Layer = GameLayers.Ground;
            side.Transform.Position = new Vector3(x, floor + 1.5f, 0f);
            side.AddComponent<BoxCollider2D>().Size = new Vector2(0.2f, 3f);
        }
        var look = world.CreateObject("CageBars", cage);
        look.Transform.Position = new Vector3(CageX, floor, 0f);
        var r = look.AddComponent<SpriteRenderer>();
        r.Sprite = bars;
        r.SortingOrder = 12;
        var roof = world.CreateObject("CageRoof", cage);
        roof.Layer = GameLayers.Ground;
        roof.Transform.Position = new Vector3(CageX, floor + 3f, 0f);
        roof.AddComponent<BoxCollider2D>().Size = new Vector2(CageWidth, 0.2f);
        FramedFigure.Watcher(PatrolFactory.Follower(world, "CagedWretch", new Vector2(CageX, PatrolFactory.StandingY(floor)), parts.Hero, cage).GameObject);
    }
}
