using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;

namespace Tharvalis.Game.Scenes;

// After the boss: the king's last words, the hero's answer, his run and leap at the king, the
// king's head, the arrows from the towers and the crowd turning against him.
public static partial class EpisodeOneStory
{
    public const string JumpMarkName = "FinalPosition";
    public const string KingHeadName = "KingHead";

    /// <summary>The run, the leap: the hero sprints along the top floor and leaps at the king from the mark.</summary>
    public const float RunSpeed = 9f;
    public const float LeapX = 5f, LeapY = 13f;

    /// <summary>How far before the king the leap starts.</summary>
    public const float MarkBeforeKing = 4f;

    public static readonly Color CrowdCloth = new(170, 140, 96);
    public static readonly Color CrowdSkin = new(214, 166, 120);
    public static readonly Color Angry = new(200, 50, 40);

    private sealed record FinaleParts(final Final);

    private static FinaleParts Finale(World world, EpisodeOneStage stage, UndeadBossParts boss, ClosingParts closing)
    {
        var hero = stage.Hero;
        var king = stage.King;

        // The hero's answer, on a panel of the same name as his first (that one has left by then).
        var answer = StoryKit.Panel(world, kingconversation3.PanelName, "Tharvalis", StoryKit.HeroRed, hangsLeft: false,
            labelName: HeroAnswerName);
        var runStart = SceneKit.Marker(world, "tharvalispositionreset",
            new Vector2(stage.HeroRunStart.X, stage.TopFloorTop + HeroFactory.WorldHalfHeight + 0.05f));
        var c6 = answer.Label.AddComponent<kingconversation6>();
        c6.animasyon = answer.Animator;
        c6.tharvalispositionreset = runStart;
        c6.Undeadobject = boss.Boss;

        // The king's last words over the dead boss.
        var last = StoryKit.Panel(world, "kingConversation4", GameText.Get("boss.king"), StoryKit.KingBlue, hangsLeft: true);
        var c5 = last.Label.AddComponent<kingconversation5>();
        c5.animasyon = last.Animator;
        c5.anaobje = last.Panel;
        c5.kral = king;
        c5.tharvalislastconversation = answer.Panel;
        c5.audiosource = SceneKit.Sound(world, last.Panel, "KingLaugh", SoundBank.Crowd, 0.8f);

        // The ending switches the king's last conversation on every frame once the boss is dying: it
        // switches on the panel's holder, so the panel, once it has left, stays away.
        var lastHolder = world.CreateObject("kralLastConversation");
        last.Panel.SetParent(lastHolder);
        last.Panel.SetActive(true);
        lastHolder.SetActive(false);

        // On the king: as the boss dies he turns about; the hero's own facing stays with his run.
        var f = king.AddComponent<final>();
        f.kralLastConversation = lastHolder;
        f.undead = boss.Death;
        f.tharvalis = hero;
        f.UndeadTheboss = boss.Boss;

        // The jump mark before the king.
        var mark = world.CreateObject(JumpMarkName);
        mark.Tag = tharvalisbitirici.MarkTag;
        mark.Layer = GameLayers.Sensor;
        mark.Transform.Position = new Vector3(king.Transform.Position.X - MarkBeforeKing, stage.TopFloorTop + 1.5f, 0f);
        var markBox = mark.AddComponent<BoxCollider2D>();
        markBox.Size = new Vector2(0.5f, 3f);
        markBox.IsTrigger = true;

        var head = SceneKit.Marker(world, KingHeadName, king.Transform.Position2D + new Vector2(0f, 2.1f), king);
        var flash = Flash(world);
        var afterBlow = world.CreateObject("AfterTheBlow");
        Crowd(world, stage, afterBlow);
        Stump(world, king, afterBlow);
        afterBlow.SetActive(false);

        var finish = hero.GetComponent<tharvalisbitirici>()!;
        finish.kral = head;
        finish.panel1 = flash;
        finish.hizX = RunSpeed;
        finish.hizY = 0f;
        finish.hizXziplama = LeapX;
        finish.hizYziplama = LeapY;
        finish.Demage = KingHeadTemplate();
        finish.ok1 = Arrow(world, "ok1", stage.LeftArcher, hero);
        finish.ok2 = Arrow(world, "ok2", stage.RightArcher, hero);
        finish.source = SceneKit.Sound(world, hero, "FinalCut", SoundBank.Cut);
        finish.yugises = SceneKit.Sound(world, hero, "CrowdGasp", SoundBank.Crowd);
        finish.bitisyazi1 = closing.Panel;
        finish.bitisyazi2 = afterBlow;
        return new FinaleParts(f);
    }

    /// <summary>A white flash over the screen as the blow lands ("canrun").</summary>
    private static GameObject Flash(World world)
    {
        var flash = StoryKit.Screen(world, "FinalFlash", Color.White, 850, active: true);
        flash.GetComponent<UiImage>()!.RaycastTarget = false;
        flash.AddComponent<Animator>().Controller = StoryKit.TwoStates("FinalFlash", "canrun", "FlashIdle", "Flash", 0.6f);
        var fade = flash.AddComponent<ScreenFade>();
        fade.FadeState = "Flash";
        fade.From = 0.85f;
        fade.To = 0f;
        fade.Rest = 0f;
        return flash;
    }

    /// <summary>The king's head: crowned, thrown off by the blow, turning over as it falls.</summary>
    private static ObjectTemplate KingHeadTemplate() => new("TharvalisKingHead", o =>
    {
        o.Layer = GameLayers.Corpse;
        var body = o.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Dynamic;
        body.GravityScale = 2f;
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        o.AddComponent<CircleCollider2D>().Radius = 0.36f;
        var sprite = new Sprite("KingHead")
            .Circle(Vector2.Zero, 0.36f, CrowdSkin, Hud.Ink, 0.05f)
            .Polygon(new Color(236, 190, 60), new Vector2(-0.34f, 0.28f), new Vector2(0.34f, 0.28f), new Vector2(0.38f, 0.68f),
                new Vector2(0.17f, 0.48f), new Vector2(0f, 0.72f), new Vector2(-0.17f, 0.48f), new Vector2(-0.38f, 0.68f))
            .Circle(new Vector2(0.12f, 0.04f), 0.05f, Hud.Ink)
            .Circle(new Vector2(-0.1f, 0.04f), 0.05f, Hud.Ink);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = 30;
        o.AddComponent<TharvalisHeadDropOff>();
        var blood = o.AddComponent<ParticleEmitter>();
        blood.Preset = ParticlePreset.Blood;
        blood.Scale = 1.4f;
    });

    /// <summary>An arrow waiting on a tower, loosed at the hero by his blow.</summary>
    private static GameObject Arrow(World world, string name, Vector2 from, GameObject hero)
    {
        var o = world.CreateObject(name);
        o.Layer = GameLayers.Sensor;
        o.Transform.Position = new Vector3(from, 0f);
        FactoryKit.Kinematic(o);
        var c = o.AddComponent<BoxCollider2D>();
        c.Size = new Vector2(0.9f, 0.2f);
        c.IsTrigger = true;
        var sprite = new Sprite(name)
            .Rect(new Vector2(-0.1f, 0f), new Vector2(1.1f, 0.07f), new Color(120, 80, 40))
            .Polygon(new Color(60, 60, 66), new Vector2(0.45f, 0.1f), new Vector2(0.65f, 0f), new Vector2(0.45f, -0.1f))
            .Polygon(new Color(230, 230, 220), new Vector2(-0.65f, 0.1f), new Vector2(-0.45f, 0.02f), new Vector2(-0.45f, -0.02f), new Vector2(-0.65f, -0.1f));
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = 25;
        var arrow = o.AddComponent<tharvalisuvur>();
        arrow.tharvalis = hero;
        arrow.demage = Effects.HeroBlood();
        o.SetActive(false);
        return o;
    }

    /// <summary>The people on the top floor who turn against the hero once the king's head falls.</summary>
    private static GameObject Crowd(World world, EpisodeOneStage stage, GameObject parent)
    {
        var crowd = world.CreateObject("TurningCrowd", parent);
        var calm = Person(CrowdCloth, CrowdSkin);
        var angry = Person(Angry, CrowdSkin);
        float span = stage.TopFloorRight - stage.TopFloorLeft;
        for (int i = 0; i < 8; i++)
        {
            string name = i == 3 ? TurningAgainstTharvalis.PlainManName : "CrowdMan" + (i + 1);
            var o = world.CreateObject(name, crowd);
            float x = stage.TopFloorLeft + span * (0.06f + 0.11f * i);
            o.Transform.Position = new Vector3(x, stage.TopFloorTop + 0.9f, 0f);
            o.Transform.LocalScale = new Vector3(i % 2 == 0 ? 1.2f : -1.2f, 1.2f, 1f);
            var r = o.AddComponent<SpriteRenderer>();
            r.Sprite = i == 3 ? calm : angry;
            r.SortingOrder = 6;
            var turn = o.AddComponent<TurningAgainstTharvalis>();
            turn.mysprite = angry;
        }
        return crowd;
    }

    /// <summary>Over the king's drawing once his head is off: the back of his box where the head was, and the bleeding neck.</summary>
    private static void Stump(World world, GameObject king, GameObject parent)
    {
        var o = world.CreateObject("KingStump", parent);
        o.Transform.Position = king.Transform.Position;
        var sprite = new Sprite("KingStump")
            .Rect(new Vector2(0f, 2.43f), new Vector2(0.95f, 1.02f), Arena.ArenaScene.RoyalPurple.Darken(0.45f))
            .Rect(new Vector2(0f, 1.86f), new Vector2(0.26f, 0.16f), CrowdSkin, 0f, Hud.Ink, 0.03f)
            .Rect(new Vector2(0f, 1.95f), new Vector2(0.26f, 0.05f), new Color(170, 20, 20));
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = 5;
    }

    /// <summary>A plain figure of the crowd, facing right, feet at -0.75.</summary>
    private static Sprite Person(Color cloth, Color skin) => new Sprite("Person" + cloth.R)
        .Polygon(cloth, new Vector2(-0.28f, -0.75f), new Vector2(0.28f, -0.75f), new Vector2(0.2f, 0.25f), new Vector2(-0.2f, 0.25f))
        .Circle(new Vector2(0f, 0.45f), 0.2f, skin, Hud.Ink, 0.04f)
        .Circle(new Vector2(0.09f, 0.48f), 0.035f, Hud.Ink)
        .Rect(new Vector2(0.26f, 0.3f), new Vector2(0.38f, 0.1f), skin, 45f, Hud.Ink, 0.03f);
}
