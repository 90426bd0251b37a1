using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;

namespace Tharvalis.Game.Scenes;

/// <summary>
/// A shop area in a level: a merchant's stall; while the hero stands at it the "Shop (E)"
/// button shows (E, Enter or the pad's B press it) and opens the level's shop panel.
/// </summary>
public static class ShopArea
{
    public const string ButtonName = "ShopButton";

    /// <summary>The stall on the scene's marker of that name (on the floor below it), or null without the marker.</summary>
    public static canshoparea? AtMarker(World world, GameObject canvas, ShopParts shop, string marker = "ShopArea")
    {
        var m = world.FindIncludingInactive(marker);
        return m == null ? null : Build(world, canvas, shop, "ShopStall", m.Transform.Position2D - new Vector2(0f, 1f));
    }

    public static canshoparea Build(World world, GameObject canvas, ShopParts shop, string name, Vector2 groundPosition)
    {
        var button = UiKit.Button(world, canvas, ButtonName, GameText.Get("shop.enter"), new Vector2(0.5f, 1f), new Vector2(0, -150), new Vector2(200, 54),
            UiKit.ButtonStyle.Good, 30);
        button.SortingOrder = 120;
        // Over the hero's head: at the bottom of the screen it covered his legs and the fighters beside him.
        button.GameObject.AddComponent<PromptOverHead>();
        PromptLabel.On(null, button, "shop.enter", Prompts.Interact);
        shop.BindOpen(button);
        var key = button.GameObject.AddComponent<ButtonKey>();
        key.button = button;
        key.keys = ChestKit.OpenKeys;
        button.GameObject.SetActive(false);

        var o = world.CreateObject(name);
        o.Layer = GameLayers.Sensor;
        o.Transform.Position = new Vector3(groundPosition, 0f);
        var area = o.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(4f, 3f);
        area.Offset = new Vector2(0f, 1.5f);
        area.IsTrigger = true;
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = StallSprite;
        r.SortingOrder = -5;
        var a = o.AddComponent<canshoparea>();
        a.shopbutton = button.GameObject;
        return a;
    }

    private static Sprite StallSprite { get; } = new Sprite("ShopStall")
        .Rect(new Vector2(-1.4f, 1.3f), new Vector2(0.18f, 2.6f), new Color(96, 62, 34))
        .Rect(new Vector2(1.4f, 1.3f), new Vector2(0.18f, 2.6f), new Color(96, 62, 34))
        .Rect(new Vector2(0f, 0.55f), new Vector2(3.2f, 1.1f), new Color(132, 86, 46), 0f, new Color(60, 36, 18), 0.08f)
        .Rect(new Vector2(0f, 2.75f), new Vector2(3.6f, 0.6f), new Color(170, 40, 34), 0f, new Color(80, 20, 16), 0.08f)
        .Rect(new Vector2(-0.9f, 2.75f), new Vector2(0.5f, 0.6f), new Color(236, 210, 160))
        .Rect(new Vector2(0.1f, 2.75f), new Vector2(0.5f, 0.6f), new Color(236, 210, 160))
        .Rect(new Vector2(1.1f, 2.75f), new Vector2(0.5f, 0.6f), new Color(236, 210, 160))
        .Circle(new Vector2(-0.6f, 1.3f), 0.22f, new Color(236, 188, 48))
        .Circle(new Vector2(0.5f, 1.35f), 0.26f, new Color(200, 40, 40));
}
