/*
 * Builds the great warrior's arena at the end of the corridor, along with the meeting before the
 * fight and the ending after it. Tomb works backwards from what depends on what: walls, jump
 * point, health bar and ending panels are made first, because the warrior's setup takes references
 * to them. The meeting zone comes last, since it hangs on the warrior. Both the warrior and the
 * meeting hold the same two walls. The walls, the health bar and the speech panels start switched
 * off, so building the tomb leaves its entrance open and no one speaking. The closing chain runs
 * through references: the warrior holds the dying panel, which hands off to the farewell panel,
 * which holds the black screen, the notice and the end panel.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;
using Tharvalis.Game.Scenes.Corridor;
using L = Tharvalis.Game.Scenes.Episode2.Yenisahne4Layout;

namespace Tharvalis.Game.Scenes.Episode2;

public static partial class Yenisahne4Scene
{
    /// <summary>
    /// Looked up again at each read, but Tomb copies the result into the panels once, so text that
    /// changes after the build does not reach them.
    /// </summary>
    public static string DyingWords => GameText.Get("story.episode2_warrior_dying");
    public static string Farewell => GameText.Get("story.episode2_hero_farewell");

    /// <summary>
    /// The great warrior's tomb: his brother's grave, the jump point and the three blast marks
    /// of his slam, the walls that close round the fight, the meeting and the ending.
    /// </summary>
    private static void Tomb(World world, Parts parts)
    {
        var tomb = world.CreateObject("Tomb");
        // The centre lies half a width outside TombLeftWall, so the wall fills x 796 to 797 and
        // its inner face is exactly at 797. Border2 mirrors this with its inner face at 851,
        // leaving 54 units to fight in. A centre 6 above the floor and a height of 12 put the
        // bottom edge on the floor.
        var border1 = CorridorKit.Block(world, tomb, "Border1", new Vector2(L.TombLeftWall - 0.5f, L.BossFloor + 6f), new Vector2(1f, 12f), P);
        border1.Tag = Tags.Border;
        border1.SetActive(false);
        var border2 = CorridorKit.Block(world, tomb, "Border2", new Vector2(L.TombRightWall + 0.5f, L.BossFloor + 6f), new Vector2(1f, 12f), P);
        border2.Tag = Tags.Border;
        border2.SetActive(false);

        // The object takes its name from the warrior's own constant, so the two must not be
        // renamed apart. The point lies at x 824, midway between the walls, and at RunHeight, the
        // height of the warrior's origin when he stands on the tomb floor. Its box is a trigger,
        // so it blocks nobody.
        var jump = world.CreateObject(TheGreatWarriorGucluAdam.JumpPointName, tomb);
        jump.Transform.Position = new Vector3(L.JumpPoint, 0f);
        var jumpBox = jump.AddComponent<BoxCollider2D>();
        jumpBox.Size = new Vector2(0.6f, 3f);
        jumpBox.IsTrigger = true;
        jump.AddComponent<sonadamzıplamayeri>().Enabled = false;
        for (int i = 0; i < L.ExplosionX.Length; i++)
        {
            // The names are paired with L.ExplosionX by index, so ExplosionPoints needs at least
            // as many entries as there are positions; a missing one throws here.
            string name = TheGreatWarriorGucluAdam.ExplosionPoints[i];
            var mark = SceneKit.Marker(world, name, new Vector2(L.ExplosionX[i], L.BossFloor + 1.2f), tomb);
            var r = mark.AddComponent<SpriteRenderer>();
            r.SortingOrder = -7;
            // The marker sits 1.2 above the floor while its scorch is drawn from -1.18 to -1.1, so
            // the mark shows 0.02 to 0.1 above the ground. Changing the marker's height means
            // shifting these offsets too.
            r.Sprite = new Sprite(name)
                .Polygon(new Color(120, 40, 30), new Vector2(-1.6f, -1.18f), new Vector2(1.6f, -1.18f), new Vector2(1.2f, -1.1f), new Vector2(-1.2f, -1.1f))
                .Circle(new Vector2(0f, -1.14f), 0.18f, new Color(255, 120, 40));
        }
        var grave = world.CreateObject("BrotherGrave", tomb);
        // The slab is 2.2 tall and drawn around its centre, so raising the object by 1.1 rests its
        // bottom edge on the floor.
        grave.Transform.Position = new Vector3(L.BrotherGrave.X, L.BrotherGrave.Y + 1.1f, 0f);
        var graveSprite = grave.AddComponent<SpriteRenderer>();
        graveSprite.SortingOrder = -6;
        graveSprite.Sprite = new Sprite("grave")
            .Rect(Vector2.Zero, new Vector2(1.6f, 2.2f), P.Wall, 0f, Hud.Ink, 0.06f)
            .Circle(new Vector2(0f, 1.1f), 0.8f, P.Wall, Hud.Ink, 0.06f)
            .Rect(new Vector2(0f, 0.5f), new Vector2(0.16f, 1.2f), P.Mortar)
            .Rect(new Vector2(0f, 0.8f), new Vector2(0.8f, 0.16f), P.Mortar)
            .Rect(new Vector2(0.9f, -1f), new Vector2(0.9f, 0.2f), new Color(150, 150, 160), 25f, Hud.Ink, 0.03f);

        // The boss's health bar, along the bottom of the screen, shown when the fight begins.
        var barObj = world.CreateObject("GreatWarriorHealth", parts.Canvas);
        // The warrior is given this bar, while the meeting is given its parent barObj. The parent
        // is the one switched off below, which keeps bar and name hidden together.
        var bar = Hud.Bar(world, barObj, "Slider", new Vector2(340, 660), new Vector2(600, 22), new Color(40, 150, 140));
        // The name goes with the bar (his death hides the bar's object).
        Hud.Label(world, bar.GameObject, "Name", GameText.Get("boss.great_warrior"), new Vector2(0, -32), 22, Hud.Parchment);
        barObj.SetActive(false);

        // The ending: his dying words, the hero's farewell, black, the notice and the menu button.
        // Under the end panel: the black, then the notice above it, then the panel with the menu button.
        var black = StoryUi.Black(world, parts.Canvas, "yenisahne4blackground", order: 330);
        var notice = StoryUi.Caption(world, parts.Canvas, "yenibolumacıldıyazi", GameText.Get("episode2.next_open"), -250, 44, Hud.Parchment);
        notice.GetComponent<UiText>()!.SortingOrder = 340;
        // Reads parts.FrontEnd, which therefore has to be set before Tomb runs.
        var end = EpisodeEndPanel.Build(world, parts.Canvas, GameText.Get("episode2.end_title"),
            GameText.Get("episode2.end_text"), parts.FrontEnd.Adverts);
        var menuObject = end.Panel;
        // Built before the dying panel, although it speaks second, because that panel needs it as
        // its handOffTo target.
        var (farewell, farewellText) = StoryUi.SpeechPanel(world, parts.Canvas, "bizimadamsondakonusma", new Vector2(340, 110),
            new Color(255, 0, 0), active: false);
        var hero = farewell.AddComponent<bizimadamsondakonusma>();
        hero.text = farewellText;
        hero.sonkonusma = Farewell;
        hero.yenisahne4blackground = black;
        hero.yenibolumacıldıyazi = notice;
        hero.menugecisobje = menuObject;
        var (dying, dyingText) = StoryUi.SpeechPanel(world, parts.Canvas, "sonadamolurkenkikonusma", new Vector2(340, 110),
            new Color(0, 0, 255), active: false, handOffTo: farewell);
        var words = dying.AddComponent<sonadamolurkenkikonusma>();
        words.text = dyingText;
        words.sonkonusma = DyingWords;

        var warrior = GreatWarriorFactory.Build(world, new GreatWarriorSetup
        {
            Position = new Vector3(L.WarriorStart, 0f),
            FacingLeft = false,
            Player = parts.Hero,
            ShieldBar = parts.Fighter.ShieldBar,
            HealthBar = bar,
            Border1 = border1,
            Border2 = border2,
            JumpPoint = jump,
            DyingWords = dying,
            PlayerBloodEffect = Effects.HeroBlood(),
            HealEffect = Effects.Burst("GetHealthEffect", ParticlePreset.Sparks, 1.8f, new Color(90, 230, 160)),
            Explosion = CorridorTraps.Blast(hit: 120, shieldWear: 60, radius: 2.4f),
        });
        // Keeping the world position leaves him at WarriorStart whatever the tomb object's own
        // transform is.
        warrior.SetParent(tomb, keepWorldPosition: true);

        // The meeting: his zone, the panel both speak in, and the bars.
        var zone = world.CreateObject("LastConversation", warrior);
        zone.Layer = GameLayers.Sensor;
        var zoneBox = zone.AddComponent<BoxCollider2D>();
        // The zone is a child of the warrior and takes on his scale, so the size is divided by it.
        // In the world it is 8 * 2 = 16 wide, reaching MeetingDistance to each side of him, and 5
        // tall.
        zoneBox.Size = new Vector2(L.MeetingDistance * 2f / GreatWarriorFactory.Scale, 5f / GreatWarriorFactory.Scale);
        zoneBox.IsTrigger = true;
        // The panel's text object is discarded because the meeting is handed only the box.
        var (box, _) = StoryUi.SpeechPanel(world, parts.Canvas, "Conversationbox", new Vector2(360, 120), new Color(0, 0, 255), active: false);
        var talk = zone.AddComponent<Yenisahne4LastConversation>();
        talk.Border1 = border1;
        talk.Border2 = border2;
        talk.arasahneSiyahKenar1 = StoryUi.Bars(world, parts.Canvas, "arasahneSiyahKenar1");
        // Falls back to the health display when no object named HUD is found, so the list does not
        // receive a null from the search.
        talk.Uielements.Add(world.Find("HUD") ?? parts.Hud.Health.GameObject);
        talk.Conversationbox = box;
        talk.ConversationDelay = 0.04f;
        talk.warriortransform = warrior.Transform;
        talk.slider = barObj;
    }
}
