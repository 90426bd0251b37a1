using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;
using Tharvalis.Game.Scenes.Corridor;
using L = Tharvalis.Game.Scenes.Episode3.Yenisahne5Layout;

namespace Tharvalis.Game.Scenes.Episode3;

public static partial class Yenisahne5Scene
{
    /// <summary>
    /// The caster's health in this forest. At the sword's 40 to 80 a player has by now, with a
    /// few casts of the fire skill, it falls in three or four of its escapes: a fight of a few minutes.
    /// </summary>
    public static int CasterHealth => FighterData.Current.EpisodeBosses.ClearingCaster.Health;

    /// <summary>The small monsters it summons: one blow fells one, but they come five at a time.</summary>
    public const int SmallMonsterHealth = 40;

    public static string FirstWords => GameText.Get("story.episode3_after_caster_1");
    public static string SecondWords => GameText.Get("story.episode3_after_caster_2");
    public static string ThirdWords => GameText.Get("story.episode3_after_caster_3");
    public static string LastSpeech => GameText.Get("story.episode3_last_speech");

    /// <summary>
    /// The clearing: the walls that close round the fight, the three standing stones the caster
    /// escapes to, the two summoning circles, his health bar, the caster himself (off until the
    /// hero walks in), the words over him, and the road out where the episode ends.
    /// </summary>
    private static void Clearing(World world, Parts parts)
    {
        var clearing = world.CreateObject("Clearing");
        float floor = FloorAt(L.ClearingLeft + 1f);
        var border1 = CorridorKit.Block(world, clearing, "Border1", new Vector2(L.ClearingLeft - 0.5f, floor + 6f), new Vector2(1f, 12f), P);
        border1.Tag = Tags.Border;
        border1.SetActive(false);
        var border2 = CorridorKit.Block(world, clearing, "Border2", new Vector2(L.ClearingRight + 0.5f, floor + 6f), new Vector2(1f, 12f), P);
        border2.Tag = Tags.Border;

        var teleports = new Transform[L.Stones.Length];
        for (int i = 0; i < L.Stones.Length; i++)
        {
            var (x, height) = L.Stones[i];
            float top = FloorAt(x) + height;
            StandingStone(world, clearing, "StandingStone" + (i + 1), x, FloorAt(x), top);
            teleports[i] = SceneKit.Marker(world, "isinlanmanoktasi" + (i + 1), new Vector2(x, top + LightningCasterFactory.OriginAboveFloor + 0.05f), clearing).Transform;
        }
        var summon1 = SummoningCircle(world, clearing, "kucukpıcdogacakyer1", L.Summon1);
        var summon2 = SummoningCircle(world, clearing, "kucukpıcdogacakyer2", L.Summon2);

        var barObj = world.CreateObject("OlumluHealth", parts.Canvas);
        var bar = Hud.Bar(world, barObj, "Slider", new Vector2(340, 660), new Vector2(600, 22), new Color(90, 170, 230));
        Hud.Label(world, barObj, "Name", GameText.Get("boss.lightning_caster"), new Vector2(340, 628), 22, Hud.Parchment);
        barObj.SetActive(false);

        var (words, wordsText) = StoryUi.SpeechPanel(world, parts.Canvas, "tharvalisolduruskonusması", new Vector2(360, 110),
            StoryPanel.Red, active: false, follows: false);
        var closing = words.AddComponent<Yenisahne5Olumluoldu>();
        closing.text = wordsText;
        closing.sonkonusma1 = FirstWords;
        closing.sonkonusma2 = SecondWords;
        closing.sonkonusma3 = ThirdWords;

        var blood = Effects.HeroBlood();
        var monster = SmallMonster(parts);
        var caster = LightningCasterFactory.Build(world, new LightningCasterFactory.Setup
        {
            Position = new Vector3(828f, floor + LightningCasterFactory.OriginAboveFloor, 0f),
            Active = false,
            Health = CasterHealth,
            ShieldBar = parts.Fighter.ShieldBar,
            BloodEffect = blood,
            Lightning = LightningFactory.Template(blood),
            SmallMonster = monster,
            HealthBar = bar,
            DyingWords = words,
            Summon1 = summon1,
            Summon2 = summon2,
            Teleport1 = teleports[0],
            Teleport2 = teleports[1],
            Teleport3 = teleports[2],
            SummonLeft = L.ClearingLeft + 1.5f,
            SummonRight = L.ClearingRight - 1.5f,
        });
        caster.SetParent(clearing, keepWorldPosition: true);

        // The trigger stands where the entry bolt strikes, its zone a little before it.
        var enter = world.CreateObject("Episode3BossEnters", clearing);
        enter.Layer = GameLayers.Sensor;
        enter.Transform.Position = new Vector3(L.EntryBoltX, floor - Episode3BossEnters.BoltOffset.Y, 0f);
        var zone = enter.AddComponent<BoxCollider2D>();
        zone.Size = new Vector2(1f, 6f);
        zone.Offset = new Vector2(L.BossTrigger - L.EntryBoltX, Episode3BossEnters.BoltOffset.Y + 3f);
        zone.IsTrigger = true;
        var boss = enter.AddComponent<Episode3BossEnters>();
        boss.slider = barObj;
        boss.Episode3GucluAdam = caster;
        boss.border1 = border1;
        boss.border2 = border2;
        boss.Episode3GucluAdamGiristeSımsek = LightningFactory.EntryTemplate(blood);

        Ending(world, parts, clearing);
    }

    /// <summary>
    /// The small monster: a fast skeleton, weaker, tagged "kucukcanavar"; the battle sends it at
    /// the hero at once. They come as a swarm that runs through him and each other.
    /// </summary>
    private static ObjectTemplate SmallMonster(Parts parts)
    {
        var setup = parts.Fighter with
        {
            Name = "kucukpicAnaObje",
            MaxHealth = SmallMonsterHealth,
            Demage = 12,
            FacingLeft = true,
        };
        return new ObjectTemplate("kucukpicAnaObje", root =>
        {
            FighterFactory.Fill(root, FastSkeletonFactory.Kind, setup);
            root.Tag = Tags.LittleMonster;
            root.Layer = GameLayers.Swarm;
            root.FindChild(FighterFactory.HeadName)!.Layer = GameLayers.Swarm;
        });
    }

    /// <summary>
    /// A standing stone of the clearing: its flat top is a solid slab the caster lands on, the
    /// stone under it only a shape in the dark that the fight passes in front of.
    /// </summary>
    private static void StandingStone(World world, GameObject parent, string name, float x, float floorTop, float top)
    {
        var slab = CorridorKit.Block(world, parent, name, new Vector2(x, top - 0.25f), new Vector2(2.6f, 0.5f), P);
        var look = world.CreateObject(name + "Body", parent);
        look.Transform.Position = new Vector3(x, floorTop, 0f);
        var r = look.AddComponent<SpriteRenderer>();
        r.SortingOrder = -9;
        float h = top - floorTop - 0.5f;
        r.Sprite = new Sprite(name + "Body")
            .Polygon(P.Wall.Darken(0.35f), new Vector2(-1.2f, 0f), new Vector2(1.2f, 0f), new Vector2(1f, h), new Vector2(-1f, h))
            .Rect(new Vector2(0f, h * 0.6f), new Vector2(0.45f, 0.45f), new Color(90, 190, 255, 150), 45f)
            .Rect(new Vector2(0f, h * 0.35f), new Vector2(0.1f, h * 0.3f), new Color(90, 190, 255, 90));
        slab.SetParent(parent);
    }

    private static Transform SummoningCircle(World world, GameObject parent, string name, float x)
    {
        var o = SceneKit.Marker(world, name, new Vector2(x, FloorAt(x) + 1.2f), parent);
        var mark = world.CreateObject(name + "Mark", parent);
        mark.Transform.Position = new Vector3(x, FloorAt(x) + 0.02f, 0f);
        var r = mark.AddComponent<SpriteRenderer>();
        r.SortingOrder = -7;
        r.Sprite = new Sprite(name)
            .Polygon(new Color(60, 120, 170, 150), new Vector2(-2.2f, 0f), new Vector2(2.2f, 0f), new Vector2(1.6f, 0.12f), new Vector2(-1.6f, 0.12f))
            .Circle(new Vector2(0f, 0.05f), 0.2f, new Color(150, 220, 255));
        return o.Transform;
    }

    /// <summary>The road out: the hero's last words of the episode under the bars, black, the notice, and the panel with the menu button.</summary>
    private static void Ending(World world, Parts parts, GameObject clearing)
    {
        var bars = StoryUi.Bars(world, parts.Canvas, "arasahnekenar");
        bars.SetActive(true);
        var (speech, speechText) = StoryUi.SpeechPanel(world, parts.Canvas, "TharvalisTheGladiatorLastSpeech", new Vector2(380, 130),
            StoryPanel.Red, active: false, follows: false);
        var line = speech.AddComponent<yenisahne5giriskonusma>();
        line.text = speechText;
        line.giriskonusmaTharvalis = LastSpeech;
        var black = StoryUi.Black(world, parts.Canvas, "blackground5", order: 340);
        var notice = StoryUi.Caption(world, parts.Canvas, "bitisyazisi", GameText.Get("episode3.next_open"), -250, 44, Hud.Parchment);
        var end = EpisodeEndPanel.Build(world, parts.Canvas, GameText.Get("episode3.end_title"),
            GameText.Get("episode3.end_text"), parts.FrontEnd.Adverts);

        var o = world.CreateObject("Episode3IsFinished", clearing);
        o.Layer = GameLayers.Sensor;
        o.Transform.Position = new Vector3(L.EndTrigger, FloorAt(L.EndTrigger) + 3f, 0f);
        var box = o.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1f, 6f);
        box.IsTrigger = true;
        var finish = o.AddComponent<Episode3IsFinished>();
        finish.blackground = black;
        finish.arasahnekenaranimasyon = bars.GetComponent<Animator>();
        finish.TharvalisTheGladiatorLastSpeech = speech;
        finish.bitisyazisi = notice;
        finish.bitisyazisi2 = end.Panel;
        finish.UIelements.Add(parts.HudRoot);
    }
}
