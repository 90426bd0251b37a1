/*
 * Builds the episode choice: a top bar and a scrolling strip with four cards. StripPanel makes the
 * frame, calls Card once per episode, and then shares the results among three helpers: the
 * position adjuster, the StripSnap that moves and navigates the strip, and the click events, which
 * get the continue buttons. A CardView on each card takes over its look from then on. The layout
 * rests on StripSnap.Spacing, the distance between card centres, and on a view 1280 wide whose
 * middle is 640. The content starts switched off and is brought in by the panel's animator through
 * its PanelMotion.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes.Menu;

public static partial class MainMenuScene
{
    /// <summary>
    /// What the rest of the menu's building needs from the strip. The shop, settings and profiles
    /// buttons leave here without a click bound, so the caller has to pass them on to the pages
    /// they open.
    /// </summary>
    private sealed record StripParts(UiScrollRect Scroll, Scrollbarpositionadjuster Adjuster, UiButton ShopButton, UiButton SettingsButton, UiButton ProfilesButton);

    /// <summary>Each card's window: the strip's position within 40 pixels of the card's centring position.</summary>
    public static readonly float[] StripDistances = { 40f, -40f, -440f, -520f, -920f, -1000f, -1400f, -1480f };

    /// <summary>"Panel2": the top bar (coins, shop, settings, quit) and the scrolled strip of the four episode cards.</summary>
    private static StripParts StripPanel(World world, GameObject canvas, EpisodeButtonsClickEvents events, AudioSource click)
    {
        var panel = UiKit.Group(world, canvas, "Panel2", sortingOrder: 20);
        // This animator has two uses: it drives the panel's slide, and it also lights the first
        // card's glow, which is why it is passed on to Card.
        var anim = panel.AddComponent<Animator>();
        anim.Controller = MenuAnimations.Panel2;
        panel.AddComponent<UiCanvasGroup>();
        var motion = panel.AddComponent<PanelMotion>();
        motion.Source = anim;
        motion.ShownStates = new[] { MenuStates.Panel2In };
        // As y grows downward, the hidden panel waits 720 below its place and rises into view.
        motion.HiddenOffset = new Vector2(0f, 720f);
        motion.Seconds = MenuAnimations.SlideSeconds;
        var content = UiKit.Group(world, panel, "Panel2Content");
        motion.Content = content;

        // The top bar.
        UiKit.Label(world, content, "ChooseTitle", GameText.Get("menu.choose"), new Vector2(0.5f, 0f), new Vector2(0, 96), new Vector2(800, 56), 44,
            UiKit.Gold, TextAlign.Center);
        UiKit.CoinIcon(world, content, "MenuCoinIcon", Vector2.Zero, new Vector2(36, 40), 36);
        var coins = UiKit.Label(world, content, "MenuCoins", "0", Vector2.Zero, new Vector2(84, 38), new Vector2(200, 40), 34, UiKit.Parchment);
        // The "0" is a starting text; the counter added to the same object takes over the label.
        coins.GameObject.AddComponent<CoinCounter>().text = coins;
        // Measured from the right edge, Shop covers -538 to -388, Settings -376 to -206 and Quit
        // -180 to -30. Widening one means moving those to its left.
        var shop = UiKit.Button(world, content, "ShopOpenButton", GameText.Get("menu.shop"), new Vector2(1f, 0f), new Vector2(-388, 30), new Vector2(150, 56),
            UiKit.ButtonStyle.Good, 28);
        var settings = UiKit.Button(world, content, "MenuSettingsButton", GameText.Get("menu.settings"), new Vector2(1f, 0f), new Vector2(-206, 30),
            new Vector2(170, 56));
        // The profile played, beside the coins: it opens the Profiles page.
        var profiles = UiKit.Button(world, content, "ProfilesOpenButton", GameText.Get("profiles.title"), Vector2.Zero, new Vector2(300, 30),
            new Vector2(300, 56), labelSize: 24);
        var quit = UiKit.Button(world, content, "MenuQuitButton", GameText.Get("menu.quit"), new Vector2(1f, 0f), new Vector2(-30, 30), new Vector2(150, 56));
        // Quit needs nothing from the other panels, so it is bound on the spot.
        quit.OnClick.Bind(content.AddComponent<OnQuit>(), nameof(OnQuit.quit));

        // The strip.
        var viewObj = world.CreateObject("EpisodeScroll", content);
        var scroll = viewObj.AddComponent<UiScrollRect>();
        scroll.Place(new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(1280, 500));
        scroll.Horizontal = true;
        scroll.Vertical = false;
        var stripObj = world.CreateObject("EpisodeStrip", viewObj);
        var strip = stripObj.AddComponent<UiElement>();
        // Anchored to the view's left edge and stretched over its height, so the size below gives
        // a full width but adds nothing to the height.
        strip.AnchorMin = new Vector2(0f, 0f);
        strip.AnchorMax = new Vector2(0f, 1f);
        strip.Pivot = new Vector2(0f, 0.5f);
        // One view width plus three steps puts the first card's centre 640 from the left end and
        // the last one's 640 from the right end, so both can be scrolled to the middle.
        strip.Size = new Vector2(1280 + 3 * StripSnap.Spacing, 0);
        strip.AnchoredPosition = Vector2.Zero;
        scroll.Content = strip;

        var adjuster = stripObj.AddComponent<Scrollbarpositionadjuster>();
        // The adjuster needs the windows in the same order as the episode fields set below.
        adjuster.Distances.AddRange(StripDistances);

        var cards = new UiButton[4];
        var continues = new GameObject?[4];
        var arts = new Animator[4];
        for (int i = 0; i < 4; i++)
        {
            var (card, cont, art) = Card(world, stripObj, i + 1, events, anim);
            cards[i] = card;
            continues[i] = cont;
            arts[i] = art;
        }
        // The arrays count from 0 and the fields from 1. The first card's art animator is not
        // passed on, because that card's glow follows the panel's animator instead.
        adjuster.episode1 = cards[0];
        adjuster.episode2 = cards[1];
        adjuster.episode3 = cards[2];
        adjuster.episode4 = cards[3];
        adjuster.Adventurebegins = arts[1];
        adjuster.darkforestbegins = arts[2];
        adjuster.castle = arts[3];
        // Starts at index 1, since the first card has no continue button and its entry is null.
        events.episode2ContinueButton = continues[1];
        events.episode3ContinueButton = continues[2];
        events.episode4ContinueButton = continues[3];

        // Sits on the view, not on the strip it moves, and gets cards and continue buttons as
        // parallel arrays with the same null at index 0.
        var snap = viewObj.AddComponent<StripSnap>();
        snap.scroll = scroll;
        snap.content = strip;
        snap.cards = cards;
        snap.continues = continues;
        var left = UiKit.Button(world, content, "StripLeftButton", "<", new Vector2(0f, 0.5f), new Vector2(24, 20), new Vector2(60, 96),
            labelSize: 54);
        var right = UiKit.Button(world, content, "StripRightButton", ">", new Vector2(1f, 0.5f), new Vector2(-24, 20), new Vector2(60, 96),
            labelSize: 54);
        left.OnClick.Bind(snap, nameof(StripSnap.previouscard));
        right.OnClick.Bind(snap, nameof(StripSnap.nextcard));
        var stripKeys = UiKit.Label(world, content, "StripKeys", GameText.Get("menu.strip_keys"), new Vector2(0.5f, 1f),
            new Vector2(0, -34), new Vector2(1000, 28), 20, UiKit.Muted, TextAlign.Center);
        PromptLabel.On(stripKeys, null, "menu.strip_keys", Prompts.Choose, Prompts.Confirm);

        // Cards come first, then the continue buttons, then the top bar. The loop starts at 1 to
        // pass over the null entry, and relies on Card making a button for episodes 2 to 4.
        var buttons = new List<UiButton>(cards);
        for (int i = 1; i < 4; i++) buttons.Add(continues[i]!.GetComponent<UiButton>()!);
        buttons.Add(profiles);
        buttons.Add(shop);
        buttons.Add(settings);
        buttons.Add(quit);
        // Not modal and with priority 10, so an open notice (40) or page (80 and up) takes the
        // keys from the strip.
        var focus = UiKit.Focus(content, null, modal: false, priority: 10, buttons.ToArray());
        // Group and snap refer to each other: the group asks snap where to go next, and snap needs
        // the group to know or change what is selected.
        focus.Navigator = snap;
        snap.focus = focus;
        // Done after the children are built and wired; the panel itself stays active so that its
        // animator can bring the content in.
        content.SetActive(false);
        return new StripParts(scroll, adjuster, shop, settings, profiles);
    }

    /// <summary>
    /// Builds one card from the look stored for its episode and returns the parts that StripPanel
    /// has to share out. Children are created from back to front: glow, art, texts, badge, lock and
    /// finally the continue button. The switches on the episode treat any number other than 1 to 3
    /// as episode 4, so a fifth card would need new arms here.
    /// </summary>
    private static (UiButton Card, GameObject? Continue, Animator Art) Card(World world, GameObject strip, int episode,
        EpisodeButtonsClickEvents events, Animator panel2)
    {
        var looks = EpisodeDefinition.Of(episode).Looks;
        string title = GameText.Get(looks.Title), subtitle = GameText.Get(looks.Card);
        Color baseColor = looks.CardBase, accent = looks.CardAccent;
        var o = world.CreateObject("EpisodeCard" + episode, strip);
        var card = o.AddComponent<UiButton>();
        card.Place(new Vector2(0f, 0.5f), new Vector2(640 - 200 + (episode - 1) * StripSnap.Spacing, -30), new Vector2(400, 400));
        // Moves the pivot to the centre so that CardView's scaling shrinks the card evenly around
        // its middle. The position has to be set again afterwards, since the one given to Place
        // was for the left edge: 440 plus half of 400 is the same 640.
        card.Pivot = new Vector2(0.5f, 0.5f);
        card.AnchoredPosition = new Vector2(640 + (episode - 1) * StripSnap.Spacing, -20);
        card.Color = baseColor;
        card.OutlineColor = UiKit.Ink;
        card.OutlineWidth = 5;
        card.CornerRadius = 22;
        card.RaycastTarget = false;
        card.OnClick.Bind(events, episode switch
        {
            1 => nameof(EpisodeButtonsClickEvents.onclick),
            2 => nameof(EpisodeButtonsClickEvents.onclick2),
            3 => nameof(EpisodeButtonsClickEvents.onclick3),
            _ => nameof(EpisodeButtonsClickEvents.onclick4),
        });
        var group = o.AddComponent<UiCanvasGroup>();

        var glowObj = world.CreateObject("CardGlow" + episode, o);
        var glow = glowObj.AddComponent<UiImage>();
        // The negative inset lets the glow reach 8 beyond the card's edges. Its fill is clear and
        // its outline starts at width 0, so nothing shows until CardView widens the outline.
        glow.Stretch(-8f);
        glow.Color = Color.Clear;
        glow.OutlineColor = accent;
        glow.OutlineWidth = 0;
        glow.CornerRadius = 28;
        glow.RaycastTarget = false;

        // Only the art of episodes 2 to 4 has its animator handed to the adjuster; the first
        // card's picture is still built the same way.
        var artObj = world.CreateObject(episode switch { 1 => "ArenaArt", 2 => "Adventurebegins", 3 => "darkforestbegins", _ => "castle" }, o);
        var artImg = artObj.AddComponent<UiImage>();
        artImg.Place(new Vector2(0.5f, 0f), new Vector2(0, 20), new Vector2(360, 210));
        artImg.Sprite = CardArt.For(episode);
        artImg.PreserveAspect = false;
        artImg.RaycastTarget = false;
        var art = artObj.AddComponent<Animator>();
        art.Controller = MenuAnimations.Art;

        UiKit.Label(world, o, "CardNumber" + episode, subtitle, new Vector2(0.5f, 0f), new Vector2(0, 238), new Vector2(380, 30), 24, accent,
            TextAlign.Center);
        UiKit.Label(world, o, "CardTitle" + episode, title, new Vector2(0.5f, 0f), new Vector2(0, 268), new Vector2(390, 44), 34, UiKit.Parchment,
            TextAlign.Center);
        var badgeObj = world.CreateObject("CardBadge" + episode, o);
        var badgeBack = badgeObj.AddComponent<UiImage>();
        badgeBack.Place(new Vector2(0.5f, 1f), new Vector2(0, -44), new Vector2(200, 44));
        badgeBack.CornerRadius = 10;
        badgeBack.OutlineColor = UiKit.Ink;
        badgeBack.OutlineWidth = 3;
        badgeBack.RaycastTarget = false;
        // The play text and the empty hint are starting values that CardView replaces from the
        // saved progress.
        var badge = UiKit.Label(world, badgeObj, "CardBadgeText" + episode, CardView.PlayText, new Vector2(0.5f, 0.5f), Vector2.Zero,
            new Vector2(200, 44), 26, UiKit.Parchment, TextAlign.Center);
        badge.VerticalAlign = TextVerticalAlign.Middle;
        var hint = UiKit.Label(world, o, "CardHint" + episode, "", new Vector2(0.5f, 1f), new Vector2(0, -12), new Vector2(390, 24), 18,
            UiKit.Muted, TextAlign.Center);

        var lockObj = world.CreateObject("CardLock" + episode, o);
        var lockImg = lockObj.AddComponent<UiImage>();
        // Same place and size as the art, so the dark sheet covers the picture exactly and leaves
        // the texts readable. If the art is moved, this has to follow.
        lockImg.Place(new Vector2(0.5f, 0f), new Vector2(0, 20), new Vector2(360, 210));
        lockImg.Color = new Color(14, 10, 10, 170);
        lockImg.CornerRadius = 12;
        lockImg.RaycastTarget = false;
        var padlock = world.CreateObject("Padlock" + episode, lockObj).AddComponent<UiImage>();
        padlock.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(90, 110));
        padlock.Sprite = CardArt.Padlock;
        padlock.RaycastTarget = false;
        // Hidden until CardView finds that the episode before is unfinished.
        lockObj.SetActive(false);

        var view = o.AddComponent<CardView>();
        view.episode = episode;
        view.button = card;
        view.group = group;
        view.badge = badge;
        view.badgeBack = badgeBack;
        view.hint = hint;
        view.lockOverlay = lockObj;
        view.glow = glow;
        // The first card glows by the panel's own animator and its "canArena" flag, the others by
        // their art's "adventure" flag. Animator and parameter name must be changed as a pair.
        view.art = episode == 1 ? panel2 : art;
        view.artParameter = episode == 1 ? "canArena" : "adventure";

        GameObject? cont = null;
        // Episode 1 has no continue button, so cont stays null and callers must allow for it.
        if (episode > 1)
        {
            // The card's own CONTINUE: laid over its badge, so one control says it (a second button under
            // the card lay over the card's edge and the key line, and did what the card does).
            var c = UiKit.Button(world, o, "episode" + episode + "ContinueButton", CardView.ContinueText, new Vector2(0.5f, 1f), new Vector2(0, -44),
                new Vector2(200, 44), UiKit.ButtonStyle.Primary, 26);
            c.CornerRadius = 10;
            c.OutlineColor = UiKit.Ink;
            c.OutlineWidth = 3;
            c.OnClick.Bind(events, episode switch
            {
                2 => nameof(EpisodeButtonsClickEvents.continueEpisode2),
                3 => nameof(EpisodeButtonsClickEvents.continueEpisode3),
                _ => nameof(EpisodeButtonsClickEvents.continueEpisode4),
            });
            cont = c.GameObject;
            // Starts hidden. CardView changes the badge text but not this button; showing it is
            // left to the events object that receives it.
            cont.SetActive(false);
        }
        return (card, cont, art);
    }
}
