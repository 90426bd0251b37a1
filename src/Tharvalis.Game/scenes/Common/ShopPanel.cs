/*
 * Builds the upgrade shop's window and wires each of its four lines to the component that sells
 * that upgrade. Build sets up an outer object with the Animator, puts the window inside it, and
 * calls Line once per upgrade for the row's look; it then adds the upgrade's own component and
 * binds the buy button. Whether the shop is open is a state of the animator, driven by one bool,
 * and PanelMotion turns that state into a window shown or hidden. The rows' colours follow the
 * saved game through ShopLineView. The caller gets the pieces back as ShopParts.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;

namespace Tharvalis.Game.Scenes;

/// <summary>
/// The upgrade shop, one builder for the menu and the levels' shop areas: four lines (health,
/// armour, sword, fire skill), each with its level pips, what it gives now, the price of the
/// next level and a buy button that gives way to a "MAX" marker at level 4.
/// </summary>
public static class ShopPanel
{
    public const string ShopName = "Shop";
    public const string Open = "ShopOpen";
    public const string Closed = "ShopClosed";

    /// <summary>
    /// Built once, when the class is first initialised, and shared by every shop; each shop has its
    /// own Animator to play it.
    /// </summary>
    public static AnimatorController Controller { get; } = BuildController();

    private static AnimatorController BuildController()
    {
        // Two states and one bool: true leads from closed to open, false leads back. The clips are
        // given only a name, a length and looping, as the states serve as flags for PanelMotion to
        // read. The bool is found by its exact spelling, so code that sets it must use the same
        // string.
        var c = new AnimatorController(ShopName);
        c.AddBool("isShoping");
        var closed = c.BaseLayer.AddState(Closed, new AnimationClip(Closed, 1f, loop: true));
        var open = c.BaseLayer.AddState(Open, new AnimationClip(Open, 1f, loop: true));
        closed.AddTransition(open).When("isShoping");
        open.AddTransition(closed).WhenNot("isShoping");
        return c;
    }

    /// <summary>
    /// Builds the shop under <paramref name="canvas"/>. In a level the shop keeps the game's
    /// input from the hero while it is open (<paramref name="inLevel"/>).
    /// </summary>
    public static ShopParts Build(World world, GameObject canvas, bool inLevel, int sortingOrder = 300)
    {
        var shop = world.CreateObject(ShopName, canvas);
        var el = shop.AddComponent<UiElement>();
        el.Stretch();
        el.SortingOrder = sortingOrder;
        shop.AddComponent<UiCanvasGroup>();
        // The animator belongs to the outer object, which stays active while the window inside it
        // is off; on the window it would be switched off along with it.
        var anim = shop.AddComponent<Animator>();
        anim.Controller = Controller;

        var window = UiKit.Group(world, shop, "ShopWindow");
        UiKit.Backdrop(world, window, "ShopShade");
        var frame = UiKit.Panel(world, window, "ShopFrame", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(960, 600)).GameObject;
        UiKit.Label(world, frame, "ShopTitle", GameText.Get("shop.title"), new Vector2(0.5f, 0f), new Vector2(0, 22), new Vector2(600, 60), 48, UiKit.Gold, TextAlign.Center);
        var hint = UiKit.Label(world, frame, "ShopHint", GameText.Get("shop.hint"), new Vector2(0.5f, 0f), new Vector2(0, 78), new Vector2(800, 30), 20,
            UiKit.Muted, TextAlign.Center);
        UiKit.CoinIcon(world, frame, "ShopCoinIcon", new Vector2(0f, 0f), new Vector2(34, 34), 34);
        var coins = UiKit.Label(world, frame, "ShopCoins", "0", new Vector2(0f, 0f), new Vector2(78, 32), new Vector2(200, 40), 32, UiKit.Parchment);
        coins.GameObject.AddComponent<CoinCounter>().text = coins;
        var close = UiKit.Button(world, frame, "ShopCloseButton", GameText.Get("shop.close"), new Vector2(1f, 0f), new Vector2(-28, 28), new Vector2(140, 52));
        var closer = close.GameObject.AddComponent<CloseButtonScript>();
        close.OnClick.Bind(closer, nameof(CloseButtonScript.CloseShop));

        // One sound source serves all four upgrades.
        var sound = SceneKit.Sound(world, shop, "PurchaseSound", SoundBank.Coin, 0.9f);

        var buys = new UiButton[4];
        // Too few coins for a Buy: the hint line says how many more (asked before the line pays).
        var refusal = frame.AddComponent<ShopRefusal>();
        refusal.message = hint;
        var health = Line(world, frame, 0, "Health", GameText.Get("shop.health"), GameText.Get("shop.health_what"), GameText.Get("shop.health_caption"), SaveKeys.HealthLevel, SaveKeys.HealthPrice,
            new Color(200, 40, 40), out var hValue, out var hPrice, out buys[0], out var hMax);
        var h = health.AddComponent<canshop>();
        h.parasesi = sound; h.maxhealthtext = hValue; h.fiyattext = hPrice; h.buytusu = buys[0].GameObject; h.maxlevel = hMax;
        // The order of the two bindings matters. If the purchase ran first, buying for 80 out of
        // 100 coins would leave 20, and the refusal would then compare the price with what is left
        // and could report a shortage after a good purchase. Every line binds the same pair in the
        // same order.
        buys[0].OnClick.Bind(refusal, nameof(ShopRefusal.healthbuy));
        buys[0].OnClick.Bind(h, nameof(canshop.buy));
        refusal.health = h;

        var armour = Line(world, frame, 1, "Armour", GameText.Get("shop.armour"), GameText.Get("shop.armour_what"), GameText.Get("shop.armour_caption"), SaveKeys.ArmourLevel, SaveKeys.ArmourPrice,
            new Color(86, 150, 214), out var aValue, out var aPrice, out buys[1], out var aMax);
        var a = armour.AddComponent<zirhal>();
        // The four upgrade components take the same five things under different field names: the
        // value label goes to maxhealthtext, waitingtime, demageyazisi or Explanation, and the
        // price label to fiyattext or fiyatText. Check the class before copying a line.
        a.parasesi = sound; a.waitingtime = aValue; a.fiyattext = aPrice; a.buytusu = buys[1].GameObject; a.maxlevel = aMax;
        buys[1].OnClick.Bind(refusal, nameof(ShopRefusal.armourbuy));
        buys[1].OnClick.Bind(a, nameof(zirhal.buy));
        refusal.armour = a;

        var sword = Line(world, frame, 2, "Sword", GameText.Get("shop.sword"), GameText.Get("shop.sword_what"), GameText.Get("shop.sword_caption"), SaveKeys.SwordLevel, SaveKeys.SwordPrice,
            new Color(210, 214, 224), out var sValue, out var sPrice, out buys[2], out var sMax);
        var k = sword.AddComponent<kilicyukselt>();
        k.parasesi = sound; k.demageyazisi = sValue; k.fiyatText = sPrice; k.buytusu = buys[2].GameObject; k.maxlevel = sMax;
        buys[2].OnClick.Bind(refusal, nameof(ShopRefusal.swordbuy));
        buys[2].OnClick.Bind(k, nameof(kilicyukselt.buy));
        refusal.sword = k;

        var skill = Line(world, frame, 3, "Fire", GameText.Get("shop.fire"), GameText.Get("shop.fire_what"), GameText.Get("shop.fire_caption"), SaveKeys.SkillLevel, SaveKeys.SkillPrice,
            new Color(236, 110, 30), out var fValue, out var fPrice, out buys[3], out var fMax);
        // Line names this label from its title, "Fire" + "What". If either half changes, the
        // lookup finds nothing and the prompt is left out without an error.
        if (skill.FindChild("FireWhat")?.GetComponent<UiText>() is { } fireWhat) PromptLabel.On(fireWhat, null, "shop.fire_what", "power");
        // This value is a sentence, not a number, so it takes a smaller size than the 28 set in
        // Line and wraps within the 166 wide box.
        fValue.FontSize = 17;
        fValue.WordWrap = true;
        var f = skill.AddComponent<skillacveyukselt>();
        f.parasesi = sound; f.Explanation = fValue; f.fiyatText = fPrice; f.buytusu = buys[3].GameObject; f.maxlevel = fMax;
        buys[3].OnClick.Bind(refusal, nameof(ShopRefusal.firebuy));
        buys[3].OnClick.Bind(f, nameof(skillacveyukselt.buy));
        refusal.fire = f;

        // The group ends up modal in both cases: in a level through the argument, in the menu
        // through the assignment that follows.
        var focus = UiKit.Focus(window, close, modal: inLevel, priority: 20, buys[0], buys[1], buys[2], buys[3], close);
        if (!inLevel) focus.Modal = true;
        // In a level the fight waits while the hero shops.
        if (inLevel) shop.AddComponent<ShopHoldsTheFight>().shop = anim;

        // The link from state to screen: Open is the one state listed as shown, so in any other
        // the window counts as hidden. A further visible state would have to be added to
        // ShownStates.
        var motion = shop.AddComponent<PanelMotion>();
        motion.Source = anim;
        motion.ShownStates = new[] { Open };
        motion.HiddenOffset = new Vector2(0, 60);
        motion.ShownOffset = Vector2.Zero;
        motion.Seconds = 0.22f;
        motion.Content = window;
        // Starts hidden, to agree with a shop nobody has opened yet; the components on the outer
        // object stay active.
        window.SetActive(false);

        return new ShopParts
        {
            Shop = shop, Animator = anim, Window = window, CloseButton = close,
            Health = h, Armour = a, Sword = k, Skill = f, Focus = focus,
        };
    }

    /// <summary>
    /// Builds one row and hands back, through the out parameters, the parts its upgrade component
    /// needs. The title is the stem of the object names and must differ between rows, while name,
    /// what and caption are the texts shown.
    /// </summary>
    private static GameObject Line(World world, GameObject frame, int row, string title, string name, string what, string caption, string levelKey,
        string priceKey, Color accent, out UiText value, out UiText price, out UiButton buy, out GameObject max)
    {
        var line = world.CreateObject("ShopLine" + title, frame);
        var el = line.AddComponent<UiImage>();
        // Rows step by 112 for a height of 100: row 0 is at 124, row 3 at 124 + 3 * 112 = 460,
        // ending at 560 inside the 600 high frame. A fifth row would not fit.
        el.Place(new Vector2(0.5f, 0f), new Vector2(0, 124 + row * 112), new Vector2(900, 100));
        el.Color = new Color(54, 40, 32, 230);
        el.CornerRadius = 12;
        el.RaycastTarget = false;

        var icon = world.CreateObject(title + "Icon", line).AddComponent<UiImage>();
        icon.Place(new Vector2(0f, 0.5f), new Vector2(20, 0), new Vector2(64, 64));
        icon.Color = accent;
        icon.CornerRadius = 14;
        icon.OutlineColor = UiKit.Ink;
        icon.OutlineWidth = 3;
        icon.RaycastTarget = false;

        UiKit.Label(world, line, title + "Name", name, new Vector2(0f, 0f), new Vector2(104, 12), new Vector2(260, 36), 30, UiKit.Gold);
        UiKit.Label(world, line, title + "What", what, new Vector2(0f, 0f), new Vector2(104, 50), new Vector2(300, 24), 18, UiKit.Muted);
        var pips = new UiImage[4];
        for (int i = 0; i < 4; i++)
        {
            // Four pips for four levels, at 104, 130, 156 and 182, starting level with the name
            // above. No colour is set, since ShopLineView colours them each frame: at level 2 the
            // first two are lit.
            var p = world.CreateObject(title + "Pip" + (i + 1), line).AddComponent<UiImage>();
            p.Place(new Vector2(0f, 0f), new Vector2(104 + i * 26, 76), new Vector2(18, 12));
            p.CornerRadius = 4;
            p.RaycastTarget = false;
            pips[i] = p;
        }

        UiKit.Label(world, line, title + "Caption", caption, new Vector2(0f, 0f), new Vector2(420, 12), new Vector2(220, 24), 17, UiKit.Muted);
        // The value (a number, or the fire line's two wrapped lines) ends short of the price's coin.
        value = UiKit.Label(world, line, title + "Value", "", new Vector2(0f, 0f), new Vector2(420, 38), new Vector2(166, 56), 28,
            UiKit.Parchment);

        UiKit.CoinIcon(world, line, title + "PriceIcon", new Vector2(1f, 0.5f), new Vector2(-284, 0), 26);
        price = UiKit.Label(world, line, title + "Price", "", new Vector2(1f, 0.5f), new Vector2(-196, -15), new Vector2(80, 30), 26,
            UiKit.Parchment, TextAlign.Right);

        buy = UiKit.Button(world, line, title + "BuyButton", GameText.Get("shop.buy"), new Vector2(1f, 0.5f), new Vector2(-20, 0), new Vector2(150, 60),
            UiKit.ButtonStyle.Good, 28);
        // The marker has the same anchor, offset and size as the buy button, so one can stand in
        // for the other without moving the row. It starts hidden, and the upgrade component
        // receives both.
        var maxObj = world.CreateObject(title + "MaxLevel", line);
        var maxImg = maxObj.AddComponent<UiImage>();
        maxImg.Place(new Vector2(1f, 0.5f), new Vector2(-20, 0), new Vector2(150, 60));
        maxImg.Color = new Color(120, 92, 30);
        maxImg.CornerRadius = 10;
        maxImg.RaycastTarget = false;
        UiKit.Label(world, maxObj, title + "MaxText", GameText.Get("shop.max"), new Vector2(0.5f, 0.5f), new Vector2(0, -16), new Vector2(150, 36), 30, UiKit.Gold,
            TextAlign.Center);
        maxObj.SetActive(false);
        max = maxObj;

        // The view reads the level, price and coins from the store every frame, so a purchase
        // shows without a refresh call. The two keys go only to this view, not to the upgrade
        // component, so the caller must pass the pair that belongs to the row's upgrade.
        var view = line.AddComponent<ShopLineView>();
        view.LevelKey = levelKey;
        view.PriceKey = priceKey;
        view.Pips = pips;
        view.Price = price;
        view.Buy = buy;
        return line;
    }
}
