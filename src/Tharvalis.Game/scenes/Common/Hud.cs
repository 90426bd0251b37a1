using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;

namespace Tharvalis.Game.Scenes;

/// <summary>The widgets of a level's heads-up display and death screen, as the hero's components use them.</summary>
public sealed class HudParts
{
    /// <summary>The level's canvas, the root of every widget of the scene.</summary>
    public required GameObject Canvas;
    public required UiSlider Health;
    public required UiSlider Stamina;
    public required UiSlider Power;
    public required GameObject PowerBarDisplay;
    public required UiText Coins;
    public required UiImage CoinIcon;
    public required GameObject ShieldIndicator;
    public required UiText ShieldTimer;
    public required ShieldSlotView ShieldSlot;
    public required GameObject DeathPanel;
    public required GameObject YouAreDeadText;
    public required GameObject YouAreDeadBackground;
    public required UiButton RestartButton;
    public required Animator RestartButtonAnimator;

    /// <summary>The hero's links to these widgets, filled in on the scene's other links.</summary>
    public HeroSceneLinks LinkHero(HeroSceneLinks links)
    {
        links.HealthSlider = Health;
        links.StaminaSlider = Stamina;
        links.PowerSlider = Power;
        links.PowerBarDisplay = PowerBarDisplay;
        links.ShieldTimerText = ShieldTimer;
        links.ShieldIndicator = ShieldIndicator;
        links.DeathPanel = DeathPanel;
        links.YouAreDeadText = YouAreDeadText;
        links.YouAreDeadBackground = YouAreDeadBackground;
        links.RestartButtonAnimator = RestartButtonAnimator;
        return links;
    }

    /// <summary>
    /// Adverts around the death screen: one loads as the screen appears; in episodes 2 to 4 it
    /// shows on the restart press (<paramref name="showOnRetry"/>).
    /// </summary>
    public void UseAdverts(AdManager adverts, bool showOnRetry)
    {
        AdvertKit.LoadWhenShown(YouAreDeadBackground, adverts);
        if (showOnRetry) AdvertKit.ShowOnPress(RestartButton, adverts);
    }

    /// <summary>Once the hero is built: the restart button asks his health for the retry, and the coin display counts.</summary>
    public void Attach(GameObject hero)
    {
        RestartButton.OnClick.Bind(hero.GetComponent<cancs>()!, nameof(cancs.restartbuttonanimation));
        Coins.GameObject.AddComponent<CoinCounter>().text = Coins;
        // Coins gained fly from the hero into the count.
        var flight = Coins.GameObject.AddComponent<CoinFlight>();
        flight.counter = CoinIcon;
        flight.hero = hero;
        var flyers = new UiImage[6];
        for (int i = 0; i < flyers.Length; i++)
        {
            var o = Coins.GameObject.World.CreateObject("FlyingCoin" + (i + 1), Canvas);
            var img = o.AddComponent<UiImage>();
            img.Place(Vector2.Zero, Vector2.Zero, new Vector2(26, 26));
            img.Pivot = new Vector2(0.5f, 0.5f);
            img.Color = new Color(236, 188, 48);
            img.CornerRadius = 13;
            img.OutlineColor = Hud.Ink;
            img.OutlineWidth = 3;
            img.RaycastTarget = false;
            img.SortingOrder = 140;
            // Hidden until a coin is gained: where the HUD starts hidden (an opening) the flight
            // does not run its first frame to hide them, and they would sit in the screen's corner.
            o.SetActive(false);
            flyers[i] = img;
        }
        flight.coins = flyers;
        ShieldSlot.Guard = hero.GetComponent<OnGuard>();
    }
}

/// <summary>Builds the HUD: health, stamina and power bars top left, coins top right, the shield indicator, and the death screen.</summary>
public static class Hud
{
    public static readonly Color Ink = HudPalette.Ink;
    public static readonly Color Parchment = HudPalette.Parchment;
    public static readonly Color HealthRed = HudPalette.HealthRed;
    public static readonly Color StaminaGold = HudPalette.StaminaGold;
    public static readonly Color PowerFlame = HudPalette.PowerFlame;
    public static readonly Color ShieldBlue = HudPalette.ShieldBlue;

    /// <summary>The plates under the HUD's groups: the ink, nearly opaque.</summary>
    public static readonly Color PlateColor = new(16, 10, 8, 196);

    /// <summary>From the restart button's press to the scene's reload: the health's wait, then the panel's closing.</summary>
    public const float RestartWaitSeconds = 1.5f + 0.3f;

    /// <summary>The death screen's button that shows the last seconds again.</summary>
    public const string WatchAgainButtonName = "WatchAgainButton";

    /// <summary>The death screen's button back to the menu.</summary>
    public const string DeathMenuButtonName = "DeathMenuButton";

    public static HudParts Build(World world)
    {
        var root = world.CreateObject(ObjectNames.Canvas);
        var hudRoot = world.CreateObject("HUD", root);
        var hud = hudRoot.AddComponent<UiElement>();
        hud.Stretch();

        // Dark plates under the bars and the coins, so every label reads on any sky.
        Plate(world, hudRoot, "HudPlate", Vector2.Zero, new Vector2(12, 10), new Vector2(452, 126));
        Plate(world, hudRoot, "CoinPlate", new Vector2(1, 0), new Vector2(-12, 10), new Vector2(192, 56));

        var health = Bar(world, hudRoot, "HealthSlider", new Vector2(24, 22), new Vector2(380, 28), HealthRed);
        Label(world, hudRoot, "HealthLabel", GameText.Get("hud.hero_name"), new Vector2(30, 54), 20, Parchment);
        var stamina = Bar(world, hudRoot, "StaminaBar", new Vector2(24, 80), new Vector2(280, 16), StaminaGold);
        // The power bar is always shown; its display, the flame beside it, only once the fire skill is bought.
        var power = Bar(world, hudRoot, "PowerSlider", new Vector2(24, 106), new Vector2(220, 14), PowerFlame);
        power.GameObject.AddComponent<BarPulse>();
        var powerDisplay = world.CreateObject("PowerBarDisplay", hudRoot);
        var flame = powerDisplay.AddComponent<UiImage>();
        flame.Place(Vector2.Zero, new Vector2(252, 102), new Vector2(22, 22));
        flame.Color = PowerFlame;
        flame.CornerRadius = 11;
        flame.OutlineColor = Ink;
        flame.OutlineWidth = 3;
        flame.RaycastTarget = false;
        var lockNotice = Label(world, hudRoot, "PowerLockedNotice", "", new Vector2(24, 142), 22, Parchment);
        lockNotice.OutlineWidth = 3;
        lockNotice.GameObject.AddComponent<PowerLockNotice>().Notice = lockNotice;

        // Coins, top right: the count beside its coin.
        var coinIcon = world.CreateObject("CoinIcon", hudRoot);
        var icon = coinIcon.AddComponent<UiImage>();
        icon.Place(new Vector2(1, 0), new Vector2(-158, 21), new Vector2(34, 34));
        icon.Color = new Color(236, 188, 48);
        icon.CornerRadius = 17;
        icon.OutlineColor = Ink;
        icon.OutlineWidth = 3;
        icon.RaycastTarget = false;
        // The power button appears only while the coin display "coin" is on screen.
        var coins = Label(world, hudRoot, ObjectNames.CoinDisplay, "0", new Vector2(-12, 19), 32, Parchment, new Vector2(1, 0));
        coins.Size = new Vector2(136, 40);

        // The shield's slot beside the stamina bar: the ready shield (the guard's indicator), and
        // under it the cracked shield with the seconds of recovery left written on it.
        var brokenObj = world.CreateObject("ShieldRecovering", hudRoot);
        var broken = brokenObj.AddComponent<ShieldIcon>();
        broken.Place(Vector2.Zero, new Vector2(318, 64), new Vector2(38, 38));
        broken.Broken = true;
        var indicatorObj = world.CreateObject("ArkaPlanShield", hudRoot);
        indicatorObj.AddComponent<ShieldIcon>().Place(Vector2.Zero, new Vector2(318, 64), new Vector2(38, 38));
        var timer = Label(world, hudRoot, "ShieldTimerText", "0", new Vector2(318, 64), 20, Parchment, align: TextAlign.Center);
        timer.Size = new Vector2(38, 38);
        timer.VerticalAlign = TextVerticalAlign.Middle;
        timer.OutlineWidth = 3;
        var slot = brokenObj.AddComponent<ShieldSlotView>();
        slot.Indicator = indicatorObj;
        slot.BrokenIcon = broken;
        slot.Timer = timer;

        var (panel, text, background, button, buttonAnimator) = DeathScreen(world, root);

        return new HudParts
        {
            Canvas = root,
            Health = health,
            Stamina = stamina,
            Power = power,
            PowerBarDisplay = powerDisplay,
            Coins = coins,
            CoinIcon = icon,
            ShieldIndicator = indicatorObj,
            ShieldTimer = timer,
            ShieldSlot = slot,
            DeathPanel = panel,
            YouAreDeadText = text,
            YouAreDeadBackground = background,
            RestartButton = button,
            RestartButtonAnimator = buttonAnimator,
        };
    }

    public static UiSlider Bar(World world, GameObject parent, string name, Vector2 topLeft, Vector2 size, Color fill) =>
        UiKit.Bar(world, parent, name, topLeft, size, fill);

    public static UiText Label(World world, GameObject parent, string name, string text, Vector2 offset, float size, Color color,
        Vector2? anchor = null, TextAlign align = TextAlign.Left)
    {
        var t = UiKit.Label(world, parent, name, text, anchor ?? Vector2.Zero, offset, new Vector2(400, size * 1.3f), size, color, align);
        // The HUD sits on every backdrop: its labels carry an outline as well as the shadow.
        t.OutlineColor = Ink;
        t.OutlineWidth = 2;
        return t;
    }

    /// <summary>A dark rounded plate under a group of the HUD.</summary>
    public static UiImage Plate(World world, GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var o = world.CreateObject(name, parent);
        var plate = o.AddComponent<UiImage>();
        plate.Place(anchor, offset, size);
        plate.Color = PlateColor;
        plate.CornerRadius = 14;
        plate.RaycastTarget = false;
        return plate;
    }

    private static (GameObject Panel, GameObject Text, GameObject Background, UiButton Button, Animator ButtonAnimator)
        DeathScreen(World world, GameObject canvas)
    {
        // The panel's "canrun" runs its closing animation, which ends with the retry (otkeıbolum).
        var panelObj = world.CreateObject("Panels", canvas);
        var panelEl = panelObj.AddComponent<UiElement>();
        panelEl.Stretch();
        panelEl.SortingOrder = 500;
        var panelAnim = panelObj.AddComponent<Animator>();
        panelAnim.Controller = PanelController;
        panelObj.AddComponent<otkeıbolum>();

        var backgroundObj = world.CreateObject("YouAreDeadBackground", panelObj);
        var bg = backgroundObj.AddComponent<UiImage>();
        bg.Stretch();
        bg.Color = new Color(12, 4, 4, 235);
        backgroundObj.SetActive(false);

        var button = UiKit.Button(world, backgroundObj, "RestartButton", GameText.Get("death.restart"), new Vector2(0.5f, 0.5f), new Vector2(-170, 110),
            new Vector2(300, 76), UiKit.ButtonStyle.Primary, 34);
        button.OutlineWidth = 4;
        button.CornerRadius = 12;
        var buttonObj = button.GameObject;
        var buttonAnim = buttonObj.AddComponent<Animator>();
        buttonAnim.Controller = RestartButtonController;
        // Beside it the way back to the menu.
        var menu = UiKit.Button(world, backgroundObj, DeathMenuButtonName, GameText.Get("death.main_menu"), new Vector2(0.5f, 0.5f), new Vector2(170, 110),
            new Vector2(300, 76), UiKit.ButtonStyle.Secondary, 34);
        menu.OutlineWidth = 4;
        menu.CornerRadius = 12;
        menu.GameObject.AddComponent<AudioSource>().Clip = SoundBank.Button;
        menu.OnClick.Bind(menu.GameObject.AddComponent<BackToMenu>(), nameof(BackToMenu.menu));
        // Under them, the last seconds before the death shown again.
        var watch = UiKit.Button(world, backgroundObj, WatchAgainButtonName, GameText.Get("replay.watch_again"), new Vector2(0.5f, 0.5f), new Vector2(0, 200),
            new Vector2(300, 64), UiKit.ButtonStyle.Secondary, 30);
        watch.OutlineWidth = 4;
        watch.CornerRadius = 12;
        // Enter, Space or the pad's A press the focused one once it shows, never a key held from the fight.
        UiKit.Focus(backgroundObj, null, modal: false, priority: 10, button, menu, watch);
        var wait = backgroundObj.AddComponent<ButtonsWait>();
        wait.buttons.Add(button);
        wait.buttons.Add(menu);
        var again = backgroundObj.AddComponent<WatchAgain>();
        again.button = watch;
        again.wait = wait;
        watch.OnClick.Bind(again, nameof(WatchAgain.watch));

        var textObj = world.CreateObject("youaredeadtext", panelObj);
        var text = textObj.AddComponent<UiText>();
        text.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(900, 110));
        text.Text = GameText.Get("death.title");
        text.FontSize = 92;
        text.Align = TextAlign.Center;
        text.Color = new Color(250, 80, 60);
        text.ShadowColor = Color.Black;
        text.OutlineColor = Ink;
        text.OutlineWidth = 4;
        textObj.SetActive(false);

        // The press shows at once: pressed look, the button's sound (the hero's health plays it),
        // and a fade to black over the wait before the scene starts again.
        var fadeObj = world.CreateObject("RestartFade", panelObj);
        var fade = fadeObj.AddComponent<UiImage>();
        fade.Stretch();
        fade.Color = Color.Clear;
        fade.RaycastTarget = false;
        var answer = buttonObj.AddComponent<ButtonAnswer>();
        answer.Button = button;
        answer.Fade = fade;
        answer.FadeSeconds = RestartWaitSeconds;
        answer.PressedLabel = GameText.Get("death.restarting");

        return (panelObj, textObj, backgroundObj, button, buttonAnim);
    }

    private static AnimatorController PanelController { get; } = BuildPanelController();

    private static AnimatorController RestartButtonController { get; } = BuildRestartButtonController();

    private static AnimatorController BuildPanelController()
    {
        var c = new AnimatorController("Panels");
        c.AddBool("canrun", false);
        var idle = c.BaseLayer.AddState("PanelIdle", new AnimationClip("PanelIdle", 1f, loop: true));
        var run = c.BaseLayer.AddState("PanelRun", new AnimationClip("PanelRun", 0.3f).EventAtEnd(nameof(otkeıbolum.otekıbolum)));
        idle.AddTransition(run).When("canrun");
        return c;
    }

    private static AnimatorController BuildRestartButtonController()
    {
        var c = new AnimatorController("RestartButton");
        c.AddTrigger("ispushed");
        var idle = c.BaseLayer.AddState("RestartButtonIdle", new AnimationClip("RestartButtonIdle", 1f, loop: true));
        var pushed = c.BaseLayer.AddState("RestartButtonPushed", new AnimationClip("RestartButtonPushed", 0.4f));
        idle.AddTransition(pushed).When("ispushed");
        pushed.AddTransition(idle).AtExitTime();
        return c;
    }
}
