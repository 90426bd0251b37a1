/*
 * Builds the king's share of the arena: his figure on the parapet, a camera framed beside him, two
 * speech panels and the top floor's story markers. King makes the king object first because both
 * panels follow its transform, then returns the pieces other builders need as one KingParts
 * record. The cut-scene Animator passed in is shared by the camera switch and both conversations,
 * so they all react to the same machine, while each panel also has an Animator of its own. The
 * camera and the panels start switched off.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;

namespace Tharvalis.Game.Scenes.Arena;

// The king in his box on the top floor's parapet, the camera that turns to him while he speaks,
// his two speech panels (inactive until the spawner's cut-scenes show them), and the top floor's
// markers for the story that plays there.
public static partial class ArenaScene
{
    public const string KingCameraName = "KingCam";
    /// <summary>
    /// KingPanel compares its name argument with this constant to choose the conversation
    /// component, so the value decides behaviour and is more than a label.
    /// </summary>
    public const string FirstKingPanelName = "kingConversation";
    public const string SecondKingPanelName = "kingConversation2";

    public static readonly Color RoyalPurple = new(96, 40, 120);
    /// <summary>
    /// Shared through the partial class: LiftZone paints the lifts' base with this gold and
    /// ArcherBody uses KingSkin for the archers' faces, so a change here recolours more than the
    /// king.
    /// </summary>
    public static readonly Color KingGold = new(236, 190, 60);
    public static readonly Color KingSkin = new(226, 176, 134);

    /// <summary>Where the king's panel hangs from him, in world units.</summary>
    public static readonly Vector3 KingPanelOffset = new(-6.2f, 4.6f, 0f);

    /// <summary>
    /// Both panels are inactive when handed over. SecondConversation sits on the second panel's
    /// text object, not on the panel itself.
    /// </summary>
    private sealed record KingParts(GameObject King, GameObject FirstPanel, GameObject SecondPanel,
        kingconversation2 SecondConversation, GameObject TopFloor);

    private static KingParts King(World world, Animator cutsceneMachine)
    {
        var king = world.CreateObject(ObjectNames.King);
        king.Transform.Position = new Vector3(ArenaLayout.KingPosition, 0f);
        var drawing = king.AddComponent<SpriteRenderer>();
        drawing.Sprite = KingSprite();
        drawing.SortingOrder = 4;

        // The view while he speaks: him on the right, his words on the left.
        var view = SceneKit.Marker(world, "KingView", ArenaLayout.KingPosition + new Vector2(-4.5f, 2.6f));
        // The camera follows the marker, not the king. The marker is 4.5 left of him and 2.6
        // above, so a panel hung at (-6.2, 4.6) from him lands 1.7 left of the marker and 2 above
        // it.
        var camObject = world.CreateObject(KingCameraName);
        var cam = camObject.AddComponent<VirtualCamera>();
        cam.Follow = view.Transform;
        cam.HalfHeight = ArenaLayout.CameraHalfHeight;
        cam.Priority = 20;
        cam.Damping = Vector2.Zero;
        cam.Enabled = false;
        var switcher = camObject.AddComponent<CutsceneCamera>();
        switcher.Machine = cutsceneMachine;
        switcher.State = ArenaCutscenes.KingViewState;
        switcher.Camera = cam;

        var first = KingPanel(world, FirstKingPanelName, king, cutsceneMachine, out _);
        var second = KingPanel(world, SecondKingPanelName, king, cutsceneMachine, out var secondWords);

        var top = world.CreateObject("TopFloor");
        SceneKit.Marker(world, "BossPoint", ArenaLayout.BossPoint, top);
        SceneKit.Marker(world, "HeroPoint", ArenaLayout.TopFloorHeroPoint, top);
        SceneKit.Marker(world, "KingPoint", ArenaLayout.KingPosition, top);
        // The cast holds because KingPanel attaches kingconversation2 for every name except
        // FirstKingPanelName; giving the second panel the first one's name would make it throw.
        return new KingParts(king, first, second, (kingconversation2)secondWords, top);
    }

    /// <summary>A king's panel: a parchment board beside him with his typed words; the first or second conversation on its label.</summary>
    private static GameObject KingPanel(World world, string name, GameObject king, Animator cutsceneMachine, out Component words)
    {
        var panel = world.CreateObject(name);
        var board = panel.AddComponent<UiImage>();
        board.Size = new Vector2(640, 124);
        board.Color = Hud.Parchment;
        board.OutlineColor = Hud.Ink;
        board.OutlineWidth = 4;
        board.CornerRadius = 16;
        board.RaycastTarget = false;
        board.SortingOrder = 300;
        // This Animator runs only the panel's own states. PanelLeaves is given this one, not the
        // cut-scene machine, while the conversation gets both.
        var animator = panel.AddComponent<Animator>();
        animator.Controller = ArenaCutscenes.KingPanel;
        var follower = panel.AddComponent<WorldPointFollower>();
        follower.Target = king.Transform;
        follower.Offset = KingPanelOffset;
        follower.KeepOnCanvas = SpeechBubblePlacement.Margin;
        panel.AddComponent<UiCanvasGroup>();
        var leave = panel.AddComponent<PanelLeaves>();
        leave.Machine = animator;
        leave.GoneState = ArenaCutscenes.PanelGoneState;

        var title = Hud.Label(world, panel, "KingName", GameText.Get("boss.king"), new Vector2(22, 12), 22, RoyalPurple);
        title.ShadowColor = Color.Clear;
        var text = Hud.Label(world, panel, "KingText", "", new Vector2(22, 44), 30, Hud.Ink);
        // Fits the 640 by 124 board: 22 of margin on each side leaves 596 of width, and 44 + 76 =
        // 120 stays inside the height.
        text.Size = new Vector2(596, 76);
        text.WordWrap = true;
        text.ShadowColor = Color.Clear;
        // The two conversation types differ, so the result goes out as a plain Component and the
        // caller casts it when it needs the exact type.
        if (name == FirstKingPanelName)
        {
            var c = text.GameObject.AddComponent<KingConversation1>();
            c.animasyon = animator;
            c.CutSceneMachineController = cutsceneMachine;
            words = c;
        }
        else
        {
            var c = text.GameObject.AddComponent<kingconversation2>();
            c.animasyon = animator;
            c.CutSceneMachineController = cutsceneMachine;
            words = c;
        }
        // Hidden last, once the conversation has both of its machines, so whoever shows the panel
        // finds it fully wired.
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The king standing in his box: purple robe, golden crown, a sceptre.</summary>
    private static Sprite KingSprite() => new Sprite("king")
        .Rect(new Vector2(0f, 1.5f), new Vector2(3.2f, 3.0f), RoyalPurple.Darken(0.45f), 0f, Hud.Ink, 0.06f)
        .Rect(new Vector2(0f, 3.1f), new Vector2(3.6f, 0.3f), KingGold, 0f, Hud.Ink, 0.05f)
        .Polygon(RoyalPurple, new Vector2(-0.55f, 0.1f), new Vector2(0.55f, 0.1f), new Vector2(0.38f, 1.75f), new Vector2(-0.38f, 1.75f))
        .Rect(new Vector2(0f, 1.0f), new Vector2(1.1f, 0.12f), KingGold)
        .Circle(new Vector2(0f, 2.1f), 0.36f, KingSkin, Hud.Ink, 0.05f)
        .Rect(new Vector2(0f, 1.85f), new Vector2(0.5f, 0.22f), new Color(240, 236, 226))
        .Polygon(KingGold, new Vector2(-0.34f, 2.38f), new Vector2(0.34f, 2.38f), new Vector2(0.38f, 2.78f), new Vector2(0.17f, 2.58f),
            new Vector2(0f, 2.82f), new Vector2(-0.17f, 2.58f), new Vector2(-0.38f, 2.78f))
        .Line(new Vector2(0.6f, 0.5f), new Vector2(0.75f, 2.3f), 0.08f, KingGold)
        .Circle(new Vector2(0.75f, 2.35f), 0.12f, new Color(220, 40, 60));
}
