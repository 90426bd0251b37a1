/*
 * Builds the throne room, the harbour and the last screen, and links their components into one
 * chain of events; ThroneRoom is the entry and calls the other builders. The hero crosses the
 * threshold, whose END component holds the door behind him and the meeting panel; the meeting
 * holds both fighters; the king holds the closing panel, and that panel holds the gangway. The
 * gangway leads to the ship, and the ship carries the hero to a zone that switches on the last
 * screen. Most links in the chain start inactive, and each is woken by the one before. BossBar
 * also serves the armoury.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;
using Tharvalis.Game.Scenes.Corridor;
using L = Tharvalis.Game.Scenes.Episode4.Yenisahne6Layout;

namespace Tharvalis.Game.Scenes.Episode4;

public static partial class Yenisahne6Scene
{
    // The last meeting.
    public static string VezirLine => GameText.Get("story.episode4_vezir");
    /// <summary>
    /// These are properties, so GameText is asked at every read; a static field would keep the text
    /// that was current when the class was first used. ThroneRoom copies the results into its
    /// components as it builds.
    /// </summary>
    public static string HeroLine1 => GameText.Get("story.episode4_hero_1");
    public static string KingLine1 => GameText.Get("story.episode4_king_1");
    public static string HeroLine2 => GameText.Get("story.episode4_hero_2");
    public static string KingLine2 => GameText.Get("story.episode4_king_2");
    public static string HeroLine3 => GameText.Get("story.episode4_hero_3");

    // The king's end.
    public static string KingEnd1 => GameText.Get("story.episode4_king_end_1");
    public static string KingEnd2 => GameText.Get("story.episode4_king_end_2");
    public static string HeroEnd => GameText.Get("story.episode4_hero_end");
    public static string KingEnd3 => GameText.Get("story.episode4_king_end_3");

    public static string ShipLine => GameText.Get("story.episode4_ship");
    public static string LastWords => GameText.Get("story.episode4_last_words");

    /// <summary>
    /// The order of steps matters. The story bars come first because Harbour finds them by name;
    /// Harbour comes before the finale's last link because it returns the gangway; the end panel
    /// comes before the king, who takes it as his ClosingScene; and both fighters come before the
    /// meeting, which needs their TheVezir components.
    /// </summary>
    private static void ThroneRoom(World world, Parts parts)
    {
        var hall = world.CreateObject("ThroneRoom");
        float top = L.Floor;

        // Behind the hero, the door shuts when the meeting begins.
        var border = CorridorKit.Block(world, hall, "Borderson2", new Vector2(L.ThroneHallStart - 0.5f, top + 6f), new Vector2(1f, 12f), P);
        border.Tag = Tags.Border;
        // The doorway starts open. Once active, the block fills x 794 to 795 up to 12 units high,
        // well behind the threshold at 804, so the hero is already inside when it appears.
        border.SetActive(false);
        ThroneScenery(world, hall, top);

        var bars = StoryUi.Bars(world, parts.Canvas, "arasahnekesit");
        var vezirBar = BossBar(world, parts.Canvas, "VezirHealth", GameText.Get("boss.vezir"), 598, new Color(90, 60, 130));
        var kingBar = BossBar(world, parts.Canvas, "KingHealth", GameText.Get("boss.king"), 672, new Color(170, 40, 40));
        var shield = parts.Fighter.ShieldBar;
        // Fighters are placed by their centre: 0.8 per unit of scale lifts it above the floor, and
        // 0.02 keeps them just clear of it at the start.
        float standY = top + CourtFighterSetup.DefaultScale * 0.8f + 0.02f;

        // The king's end: the panel that follows him and the hero, and the way to the ship it opens.
        var (endPanel, endText) = StoryUi.SpeechPanel(world, parts.Canvas, "SONARASAHNE", new Vector2(380, 120), StoryPanel.Blue, active: false);
        var harbour = Harbour(world, parts, hall, top);
        var finale = endPanel.AddComponent<sonVeBitir>();
        finale.arasahnekesit = bars;
        finale.text = endText;
        // The speakers follow the slot numbers: king, king, hero, king. Moving a line to another
        // slot changes the order of the scene.
        finale.sonkonusma1 = KingEnd1;
        finale.sonkonusma2 = KingEnd2;
        finale.sonkonusma3 = HeroEnd;
        finale.sonkonusma4 = KingEnd3;
        finale.uıelements.Add(parts.HudRoot);
        // The parent is listed, not the slider, because it holds the boss's name as well as the
        // bar.
        finale.uıelements.Add(vezirBar.GameObject.Parent!);
        finale.uıelements.Add(kingBar.GameObject.Parent!);
        finale.sonSahneyiBitirisGroundu = harbour;

        var court = FighterData.Current.EpisodeBosses;
        var vezir = CourtFighterFactory.Build(world, new CourtFighterSetup
        {
            Name = TheVezir.VezirName, Position = new Vector3(L.VezirX, standY, 0f), MaxHealth = court.Vizier.Health, Damage = court.Vizier.Damage,
            HealthBar = vezirBar, ShieldBar = shield, BloodEffect = Effects.HeroBlood(),
        });
        // The closing panel goes to the king alone, so the vezir has no ending attached to him.
        var king = CourtFighterFactory.Build(world, new CourtFighterSetup
        {
            Name = TheVezir.KingName, Position = new Vector3(L.KingX, standY, 0f), MaxHealth = court.King.Health, Damage = court.King.Damage, Speed = court.King.Speed,
            AttackInterval = court.King.AttackInterval, HealthBar = kingBar, ShieldBar = shield, BloodEffect = Effects.HeroBlood(), ClosingScene = endPanel,
        });
        vezir.SetParent(hall, keepWorldPosition: true);
        king.SetParent(hall, keepWorldPosition: true);

        // The last meeting, and the threshold that starts it.
        var (meetPanel, meetText) = StoryUi.SpeechPanel(world, parts.Canvas, "lastConversations", new Vector2(380, 120), StoryPanel.Black, active: false);
        var meeting = meetPanel.AddComponent<SONGIRISSCRIPT>();
        meeting.text = meetText;
        // The six slots hold vezir, hero, king, hero, king, hero.
        meeting.sonkonusma1 = VezirLine;
        meeting.sonkonusma2 = HeroLine1;
        meeting.sonkonusma3 = KingLine1;
        meeting.sonkonusma4 = HeroLine2;
        meeting.sonkonusma5 = KingLine2;
        meeting.sonkonusma6 = HeroLine3;
        meeting.vezirscript = vezir.GetComponent<TheVezir>();
        // The king's script is a TheVezir too; the two fighters are told apart by the Name they
        // were built with.
        meeting.kıngscript = king.GetComponent<TheVezir>();
        meeting.arasahnekesit = bars;
        meeting.uıelements.Add(parts.HudRoot);
        meeting.uıelements.Add(vezirBar.GameObject.Parent!);
        meeting.uıelements.Add(kingBar.GameObject.Parent!);

        var threshold = world.CreateObject("END", hall);
        threshold.Layer = GameLayers.Sensor;
        threshold.Transform.Position = new Vector3(L.EndTrigger, top + 3f, 0f);
        var zone = threshold.AddComponent<BoxCollider2D>();
        zone.Size = new Vector2(1f, 8f);
        zone.IsTrigger = true;
        var end = threshold.AddComponent<END>();
        end.uıelements.Add(parts.HudRoot);
        end.arasahnekesit = bars;
        end.Borderson2 = border;
        end.lastConversations = meetPanel;
        // The threshold and the meeting refer to each other, so this link can be made only after
        // both exist.
        meeting.end = threshold;
    }

    /// <summary>A boss's health bar along the bottom of the screen, inactive until the fight.</summary>
    private static UiSlider BossBar(World world, GameObject canvas, string name, string title, float y, Color colour)
    {
        // This object holds both the bar and the name and is what gets hidden. Callers receive
        // only the slider and reach this object through bar.GameObject.Parent, so keep the slider
        // directly under it.
        var o = world.CreateObject(name, canvas);
        var bar = Hud.Bar(world, o, "Slider", new Vector2(340, y), new Vector2(600, 20), colour);
        // The name stands clear above its own bar (the bar above it ends 44 px higher).
        Hud.Label(world, o, "Name", title, new Vector2(340, y - 32), 22, Hud.Parchment);
        o.SetActive(false);
        return bar;
    }

    /// <summary>
    /// Scenery only: the throne and banners get no colliders, so the fight passes in front of them.
    /// </summary>
    private static void ThroneScenery(World world, GameObject hall, float top)
    {
        var throne = world.CreateObject("Throne", hall);
        throne.Transform.Position = new Vector3(L.Throne, top, 0f);
        var r = throne.AddComponent<SpriteRenderer>();
        r.SortingOrder = -6;
        var gold = new Color(214, 170, 60);
        // Later shapes cover earlier ones: the red back, 1.5 wide on gold 2.2 wide, leaves a gold
        // frame of 0.35 on each side.
        r.Sprite = new Sprite("throne")
            .Rect(new Vector2(0f, 0.3f), new Vector2(6f, 0.6f), new Color(120, 30, 34), 0f, Hud.Ink, 0.05f)
            .Rect(new Vector2(0f, 2.6f), new Vector2(2.2f, 4.2f), gold, 0f, Hud.Ink, 0.07f)
            .Rect(new Vector2(0f, 2.4f), new Vector2(1.5f, 3.2f), new Color(150, 30, 40), 0f, Hud.Ink, 0.05f)
            .Circle(new Vector2(0f, 4.9f), 0.5f, gold, Hud.Ink, 0.06f)
            .Rect(new Vector2(-1.3f, 1.4f), new Vector2(0.4f, 1.8f), gold, 0f, Hud.Ink, 0.05f)
            .Rect(new Vector2(1.3f, 1.4f), new Vector2(0.4f, 1.8f), gold, 0f, Hud.Ink, 0.05f);
        for (int i = 0; i < 3; i++)
        {
            var banner = world.CreateObject("ThroneBanner" + i, hall);
            // The banners hang at x 809, 825 and 841.
            banner.Transform.Position = new Vector3(L.ThroneHallStart + 14f + i * 16f, top + 9f, 0f);
            var b = banner.AddComponent<SpriteRenderer>();
            b.SortingOrder = -8;
            b.Sprite = new Sprite("throneBanner" + i)
                .Polygon(new Color(170, 32, 40), new Vector2(-1f, 1.5f), new Vector2(1f, 1.5f), new Vector2(1f, -2.5f), new Vector2(0f, -1.8f), new Vector2(-1f, -2.5f))
                .Circle(new Vector2(0f, 0f), 0.45f, gold);
        }
    }

    /// <summary>
    /// The harbour beyond the throne room: the great door, the gangway that the king's end lowers
    /// in its place, the ship, the sea, and out at sea the last screen.
    /// </summary>
    private static GameObject Harbour(World world, Parts parts, GameObject hall, float top)
    {
        var door = CorridorKit.Block(world, hall, "HarbourDoor", new Vector2(L.ThroneHallEnd + 0.5f, top + 4f), new Vector2(1f, 8f), P);

        var sea = world.CreateObject("Sea", hall);
        sea.Layer = GameLayers.Ground;
        // The collider is 4 high and centred 2 below L.Sea, so its top lies exactly at L.Sea. It
        // spans x 852 to 955, under the gangway and beyond the ship's course.
        sea.Transform.Position = new Vector3((L.ThroneHallEnd + L.End) / 2f + 20f, L.Sea - 2f, 0f);
        sea.AddComponent<BoxCollider2D>().Size = new Vector2(L.End - L.ThroneHallEnd + 60f, 4f);
        var water = sea.AddComponent<SpriteRenderer>();
        water.SortingOrder = 2;
        // The water is drawn up to 3.6 above the object's centre, 1.6 over the solid surface, so
        // whoever stands on that surface looks partly sunk.
        water.Sprite = new Sprite("sea")
            .Rect(new Vector2(0f, 0.8f), new Vector2(L.End - L.ThroneHallEnd + 60f, 5.6f), new Color(40, 70, 110))
            .Rect(new Vector2(0f, 3.55f), new Vector2(L.End - L.ThroneHallEnd + 60f, 0.15f), new Color(120, 160, 200));

        // The gangway: a plank rising gently from the balcony to the ship's deck.
        var gangway = world.CreateObject("sonSahneyiBitirisGroundu", hall);
        // With the present layout the rise is 0.88 over a run of 18, which gives a length of about
        // 18.02 and a slope of about 2.8 degrees.
        float rise = L.DeckTop - top, run = L.GangwayEnd - L.ThroneHallEnd;
        float length = MathF.Sqrt(rise * rise + run * run), thickness = 0.4f;
        // The extra 0.6 lets the plank overlap the balcony and the deck by about 0.3 each, so no
        // gap opens at the joints.
        var plank = CorridorKit.Floor(world, gangway, "Gangway", 0f, length + 0.6f, 0f, P, depth: thickness);
        // This is the midpoint of the slope, lowered by half the thickness so that the walking
        // surface, not the plank's middle, meets both floors.
        plank.Transform.Position = new Vector3(L.ThroneHallEnd + run / 2f, top + rise / 2f - thickness / 2f, 0f);
        plank.Transform.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(rise, run) * 180f / MathF.PI);
        // Switching the gangway on removes the door, so the way out is never both open and
        // blocked.
        gangway.AddComponent<DeactivateOnEnable>().replaced.Add(door);
        // The king has fallen: the castle's music gives way to the sail home.
        var finale = gangway.AddComponent<MusicChange>();
        finale.music.Add(parts.LevelMusic);
        // Battle music is optional in Parts, and a null must not enter the list.
        if (parts.BattleMusic != null) finale.music.Add(parts.BattleMusic);
        finale.clip = SoundBank.FinaleMusic;
        gangway.SetActive(false);

        var ship = world.CreateObject("gemi", hall);
        ship.Layer = GameLayers.Ground;
        // The deck's collider is 1 high, so half a unit down puts its top at DeckTop. It spans x
        // 880 to 898 and begins where the gangway ends.
        ship.Transform.Position = new Vector3(L.ShipX, L.DeckTop - 0.5f, 0f);
        var hull = ship.AddComponent<Rigidbody2D>();
        // A kinematic body ignores gravity and the hero's weight, so the ship moves only when code
        // moves it.
        hull.BodyType = RigidbodyType2D.Kinematic;
        var deck = ship.AddComponent<BoxCollider2D>();
        deck.Size = new Vector2(L.ShipHalfLength * 2f, 1f);
        deck.Friction = 1f;
        var look = ship.AddComponent<SpriteRenderer>();
        look.SortingOrder = 3;
        var wood = new Color(120, 76, 42);
        look.Sprite = new Sprite("ship")
            .Polygon(wood, new Vector2(-L.ShipHalfLength - 1f, 0.5f), new Vector2(L.ShipHalfLength + 1.5f, 0.5f),
                new Vector2(L.ShipHalfLength - 1f, -2.6f), new Vector2(-L.ShipHalfLength + 1f, -2.6f))
            .Rect(new Vector2(0f, 0.35f), new Vector2(L.ShipHalfLength * 2f + 1.5f, 0.3f), new Color(160, 110, 60), 0f, Hud.Ink, 0.05f)
            .Rect(new Vector2(1f, 5f), new Vector2(0.35f, 9f), new Color(90, 58, 34), 0f, Hud.Ink, 0.05f)
            .Polygon(new Color(236, 226, 200), new Vector2(1.3f, 9f), new Vector2(6.5f, 5.5f), new Vector2(1.3f, 2f))
            .Circle(new Vector2(3f, 5.5f), 0.6f, new Color(170, 32, 40));

        var (farewell, farewellText) = StoryUi.SpeechPanel(world, parts.Canvas, "tharvaliskonusma", new Vector2(360, 110), StoryPanel.Red, active: false);
        var words = farewell.AddComponent<yenisahne5giriskonusma>();
        words.text = farewellText;
        words.giriskonusmaTharvalis = ShipLine;

        var boarding = world.CreateObject("Boarding", ship);
        boarding.Layer = GameLayers.Sensor;
        // The position is local, so the zone travels with the ship. At rest it is centred at x
        // 882.5, its lower edge level with the deck, so the hero is aboard before he touches it.
        boarding.Transform.LocalPosition = new Vector3(-L.ShipHalfLength + 2.5f, 2f, 0f);
        var boardZone = boarding.AddComponent<BoxCollider2D>();
        boardZone.Size = new Vector2(1f, 3f);
        boardZone.IsTrigger = true;
        var board = boarding.AddComponent<gemiyebinisvebitirs>();
        // The bars are found by name, so ThroneRoom must create them first and the two strings
        // must match. The second search covers bars that are inactive at this point.
        board.ConversationPanel = world.Find("arasahnekesit") ?? world.FindIncludingInactive("arasahnekesit");
        board.tharvaliskonusma = farewell;
        board.tuslar.Add(parts.HudRoot);
        board.gemi = ship;

        var endScreen = EndScreen(world, parts.Canvas);
        var horizon = world.CreateObject("Horizon", hall);
        horizon.Layer = GameLayers.Sensor;
        // The zone belongs to the hall and stays put while the ship sails. It starts at x 900, 2
        // units past the moored deck's end at 898, so it is meant to be reached by sailing.
        horizon.Transform.Position = new Vector3(L.OutOfSight, L.DeckTop + 2f, 0f);
        var horizonZone = horizon.AddComponent<BoxCollider2D>();
        horizonZone.Size = new Vector2(1f, 6f);
        horizonZone.IsTrigger = true;
        horizon.AddComponent<ArrivalTrigger>().activate.Add(endScreen);
        // The caller gives this to the finale as sonSahneyiBitirisGroundu, the object that opens
        // the way out.
        return gangway;
    }

    /// <summary>The last screen: black, the closing words, thanks, and the button back to the menu.</summary>
    private static GameObject EndScreen(World world, GameObject canvas)
    {
        var o = world.CreateObject("OYUNBİTTİ", canvas);
        o.AddComponent<UiElement>().Stretch();
        // The black sits at order 440; the words (445), thanks (446) and button (447) must stay
        // above it to be seen.
        var black = StoryUi.Black(world, o, "siyahEkran", order: 440);
        // Thanks above, the closing words in the middle, the button below: nothing shares a line.
        var thanks = StoryUi.Caption(world, o, "thanyouforplaying", GameText.Get("episode4.thanks"), -210, 48, new Color(236, 196, 90));
        thanks.GetComponent<UiText>()!.SortingOrder = 446;
        var words = Hud.Label(world, o, "Text", "", new Vector2(0, -40), 34, Hud.Parchment, new Vector2(0.5f, 0.5f), TextAlign.Center);
        words.Size = new Vector2(1000, 200);
        words.WordWrap = true;
        words.SortingOrder = 445;
        var menu = StoryUi.MenuButton(world, o, "anamenubuton");
        var menuButton = menu.GetComponent<UiButton>()!;
        menuButton.SortingOrder = 447;
        menuButton.AnchoredPosition = new Vector2(0, 160);
        // Enter, Space, the pad's A or a click press it; it waits a moment after it shows.
        UiKit.Focus(o, null, modal: true, priority: 25, menuButton);
        menu.AddComponent<ButtonsWait>().buttons.Add(menuButton);

        var ending = o.AddComponent<OYUNBİTTİ>();
        ending.siyahEkran = black;
        ending.text = words;
        ending.Conversation = LastWords;
        ending.thanyouforplaying = thanks;
        ending.anamenubuton = menu;
        var anim = o.AddComponent<Animator>();
        // The controller declares the TextGone flag under the name the component exposes. Its
        // single looping state has no transitions, so the flag does not change the animation.
        var c = new AnimatorController("OYUNBİTTİ").AddBool(OYUNBİTTİ.TextGone);
        c.BaseLayer.DefaultState = c.BaseLayer.AddState("yazi", new AnimationClip("yazi", 1f, loop: true));
        anim.Controller = c;
        // The screen stays off until the Horizon zone's ArrivalTrigger activates it.
        o.SetActive(false);
        return o;
    }
}
