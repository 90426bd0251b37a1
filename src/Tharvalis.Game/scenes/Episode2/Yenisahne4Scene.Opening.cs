/*
 * Builds the meeting at the corridor's entrance and wires it for playback: an old man behind the
 * hero's start, a black screen with two title captions, and a speech bubble for each speaker.
 * Opening only creates objects and fills in fields; the components it attaches do the rest. The
 * yenisahne4beginning component takes the screen, both conversations, their animators and the
 * sounds, so it is filled last, once those exist. The old man's bubble is shared between it and
 * the animationevent on the black screen, which also holds the captions. The HUD is found by name,
 * so it has to be in the world before Opening runs.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;
using Tharvalis.Game.Scenes.Corridor;
using L = Tharvalis.Game.Scenes.Episode2.Yenisahne4Layout;

namespace Tharvalis.Game.Scenes.Episode2;

public static partial class Yenisahne4Scene
{
    public const string OldManName = "OldMan";

    /// <summary>The old man's seven lines and the hero's four.</summary>
    public static string[] OldManLines => GameText.Lines("story.episode2_old_man");

    /// <summary>
    /// Each read calls GameText.Lines again. Opening indexes a fixed number of entries, four here
    /// and seven in OldManLines, so a shorter text throws while the scene is being built, and extra
    /// lines are ignored there.
    /// </summary>
    public static string[] HeroLines => GameText.Lines("story.episode2_hero_to_old_man");

    /// <summary>The opening: the black screen, the old man at the entrance and the two bubbles of the conversation.</summary>
    private static void Opening(World world, Parts parts)
    {
        // His x is -193.8 - 4.5 = -198.3, still inside the corridor, which starts at -215. His y
        // is the floor itself, not the hero's centre height of -125.1, because OldManSprite draws
        // upwards from his feet at y = 0.
        var oldMan = world.CreateObject(OldManName);
        // Behind the hero at the entrance, facing him: his bubble hangs over the hero's left, the hero's to his right.
        oldMan.Transform.Position = new Vector3(L.SpawningPoint.X - 4.5f, L.Floor, 0f);
        var r = oldMan.AddComponent<SpriteRenderer>();
        r.SortingOrder = 4;
        r.Sprite = OldManSprite();

        var black = StoryUi.OpeningBlack(world, parts.Canvas, "blackground");
        var title = StoryUi.Caption(world, black, "BeginningText", GameText.Get("episode2.card"), -70, 52, Hud.Parchment);
        var subtitle = StoryUi.Caption(world, black, "BeginningText2", GameText.Get("episode2.title"), 0, 34, new Color(200, 190, 170));
        foreach (var t in new[] { title, subtitle })
        {
            t.SetActive(true);
            t.GetComponent<UiText>()!.SortingOrder = 610;
        }

        var (oldBubble, oldText) = StoryUi.SpeechPanel(world, parts.Canvas, "OldmanConversation", new Vector2(380, 130),
            new Color(0, 0, 255), follows: false);
        var oldTalk = oldBubble.AddComponent<Conversations>();
        // The same constant names the object created above, so a rename keeps the two in step.
        oldTalk.Charactername = OldManName;
        oldTalk.delay = 0.035f;
        oldTalk.text = oldText;
        (oldTalk.Conversation, oldTalk.Conversation2, oldTalk.Conversation3, oldTalk.Conversation4, oldTalk.Conversation5,
            oldTalk.Conversation6, oldTalk.Conversation7) =
            (OldManLines[0], OldManLines[1], OldManLines[2], OldManLines[3], OldManLines[4], OldManLines[5], OldManLines[6]);

        var (heroBubble, heroText) = StoryUi.SpeechPanel(world, parts.Canvas, "Conversationtharvalisacilis", new Vector2(340, 110),
            new Color(255, 0, 0), active: false, follows: false);
        var heroTalk = heroBubble.AddComponent<Conversations1>();
        heroTalk.Charactername = ObjectNames.Hero;
        heroTalk.delay = 0.035f;
        heroTalk.text = heroText;
        (heroTalk.Conversation, heroTalk.Conversation2, heroTalk.Conversation3, heroTalk.Conversation4) =
            (HeroLines[0], HeroLines[1], HeroLines[2], HeroLines[3]);

        var cards = black.AddComponent<animationevent>();
        cards.text = title;
        cards.text2 = subtitle;
        cards.oldmanConversation = oldBubble;

        var sounds = world.CreateObject("OpeningSounds");
        var opening = world.CreateObject("yenisahne4beginning");
        var o = opening.AddComponent<yenisahne4beginning>();
        o.oldmanConversationObject = oldBubble;
        o.kukreme = SceneKit.Sound(world, sounds, "kukreme", SoundBank.Growl);
        o.blackground = black;
        o.OldmanConversation = oldTalk;
        o.TharvalisConversation = heroTalk;
        o.Conversationtharvalisacilis = heroBubble;
        // These read the Animator already on each bubble, so both SpeechPanel calls have to come
        // first; without one the field would be null.
        o.oldmananimasyon = oldBubble.GetComponent<Animator>();
        o.TharvalisAnimasyon = heroBubble.GetComponent<Animator>();
        o.yenisahne4giris1 = SceneKit.Sound(world, sounds, "yenisahne4giris1", SoundBank.Thunder, 0.6f);
        o.yenisahne4giris2 = SceneKit.Sound(world, sounds, "yenisahne4giris2", SoundBank.Crowd, 0.4f);
        o.Episode2Mainsound = parts.LevelMusic;
        // Find can give null, in which case Panels stays null and the hiding step below does
        // nothing. Otherwise the HUD starts hidden only when the stored Continue value is 0.
        o.Panels = world.Find("HUD");
        // A first visit shows the controls when the opening ends.
        if (world.Store.GetInt(SaveKeys.Continue) == 0) o.Panels?.SetActive(false);
    }

    /// <summary>A bent old man in a grey hooded robe, leaning on a staff with a lantern.</summary>
    private static Sprite OldManSprite()
    {
        var robe = new Color(112, 108, 118);
        var dark = new Color(74, 70, 82);
        var skin = new Color(214, 170, 130);
        var beard = new Color(236, 232, 224);
        // Offsets are measured from the feet at (0, 0). The staff, centred at y = 0.95 and 1.9
        // tall, runs from 0 to 1.9, with the lantern near its top at 1.8. The larger circle of
        // alpha 50 shares the lantern's centre and makes its glow. The tilted sleeve reaches out
        // to the staff at about x = 0.55, so moving the staff means moving lantern, glow and
        // sleeve too.
        return new Sprite("oldman")
            .Rect(new Vector2(0.55f, 0.95f), new Vector2(0.08f, 1.9f), new Color(110, 76, 44), 0f, Hud.Ink, 0.03f)
            .Circle(new Vector2(0.62f, 1.8f), 0.16f, new Color(255, 200, 90), Hud.Ink, 0.03f)
            .Circle(new Vector2(0.62f, 1.8f), 0.45f, new Color(255, 200, 90, 50))
            .Polygon(robe, new Vector2(-0.5f, 0f), new Vector2(0.45f, 0f), new Vector2(0.3f, 1.2f), new Vector2(0.05f, 1.55f), new Vector2(-0.3f, 1.4f))
            .Polygon(dark, new Vector2(-0.35f, 1.3f), new Vector2(0.2f, 1.5f), new Vector2(0.22f, 1.9f), new Vector2(-0.05f, 2.0f), new Vector2(-0.32f, 1.8f))
            .Circle(new Vector2(0.05f, 1.62f), 0.17f, skin, Hud.Ink, 0.03f)
            .Polygon(beard, new Vector2(-0.05f, 1.55f), new Vector2(0.22f, 1.55f), new Vector2(0.1f, 1.15f))
            .Rect(new Vector2(0.35f, 1.0f), new Vector2(0.4f, 0.12f), dark, -20f, Hud.Ink, 0.03f);
    }
}
