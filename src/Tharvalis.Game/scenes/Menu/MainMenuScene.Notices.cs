/*
 * Builds the menu's pop-up notices and the two black panels that close over it. Notices makes one
 * "locked" notice and four restart questions through the shared Notice helper, and stores their
 * animators on EpisodeButtonsClickEvents, which the buttons also call. Notices and black panels
 * work alike: an Animator holds the state, and a PanelMotion on the same object watches it and
 * moves the picture between its shown place and a hidden offset. Showing one is therefore a matter
 * of changing its animator's state, not of placing it by hand.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes.Menu;

public static partial class MainMenuScene
{
    public static string LockedText => GameText.Get("menu.locked_text");

    /// <summary>What each restart resets, in words.</summary>
    public static string[] RestartTexts => GameText.Lines("menu.restart_explanations");

    /// <summary>
    /// The fields' numbers run one ahead of the episodes: WarningForNewEpisode is the locked
    /// notice, and WarningForNewEpisode2 to 5 ask about restarting episodes 1 to 4. With i = 0 the
    /// notice is named "WarningForNewEpisode2", its title is formatted with 1 and its button is
    /// "RestartEpisode1Button".
    /// </summary>
    private static void Notices(World world, GameObject canvas, EpisodeButtonsClickEvents events)
    {
        events.WarningForNewEpisode = Notice(world, canvas, "WarningForNewEpisode", GameText.Get("menu.locked_title"), LockedText, events, null, null);
        // Indexed together with RestartTexts, so entry i of both must speak of episode i + 1, and
        // the text needs at least four lines or building the menu fails on the index.
        string[] accept =
        {
            nameof(EpisodeButtonsClickEvents.forEpisode1AcceptRestartingGameFromBeginning),
            nameof(EpisodeButtonsClickEvents.forEpisode2AcceptRestartingGameFromBeginning),
            nameof(EpisodeButtonsClickEvents.forEpisode3AcceptRestartingGameFromBeginning),
            nameof(EpisodeButtonsClickEvents.forEpisode4AcceptRestartingGameFromBeginning),
        };
        var confirms = new Animator[4];
        for (int i = 0; i < 4; i++)
            confirms[i] = Notice(world, canvas, "WarningForNewEpisode" + (i + 2), GameText.Format("menu.restart_title", i + 1), RestartTexts[i], events,
                accept[i], "RestartEpisode" + (i + 1) + "Button");
        events.WarningForNewEpisode2 = confirms[0];
        events.WarningForNewEpisode3 = confirms[1];
        events.WarningForNewEpisode4 = confirms[2];
        events.WarningForNewEpisode5 = confirms[3];
    }

    /// <summary>A notice: a title, a paragraph, and either "OK" or "Restart" and "Cancel"; all close through <c>WarningErrorExit</c>.</summary>
    private static Animator Notice(World world, GameObject canvas, string name, string title, string text, EpisodeButtonsClickEvents events,
        string? acceptOperation, string? acceptName)
    {
        // The root stays active so that its animator and motion keep running; what is seen hangs
        // under content, which can be switched off by itself.
        var root = UiKit.Group(world, canvas, name, sortingOrder: 200);
        var anim = root.AddComponent<Animator>();
        anim.Controller = MenuAnimations.Notice;
        root.AddComponent<UiCanvasGroup>();
        var content = UiKit.Group(world, root, name + "Content");
        UiKit.Backdrop(world, content, name + "Shade");
        var frame = UiKit.Panel(world, content, name + "Frame", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(720, 380)).GameObject;
        UiKit.Label(world, frame, name + "Title", title, new Vector2(0.5f, 0f), new Vector2(0, 28), new Vector2(660, 60), 46, UiKit.Gold,
            TextAlign.Center);
        UiKit.Paragraph(world, frame, name + "Text", text, new Vector2(0.5f, 0f), new Vector2(0, 104), new Vector2(640, 150), 25, UiKit.Parchment);

        UiFocusGroup focus;
        // A null operation picks the single OK button. Otherwise acceptName has to be given too,
        // since it names the restart button.
        if (acceptOperation == null)
        {
            var ok = UiKit.Button(world, frame, name + "OkButton", GameText.Get("menu.ok"), new Vector2(0.5f, 1f), new Vector2(0, -34), new Vector2(220, 64),
                UiKit.ButtonStyle.Primary, 30);
            ok.OnClick.Bind(events, nameof(EpisodeButtonsClickEvents.WarningErrorExit));
            // OK is passed as the back button as well, so backing out closes the notice just as
            // pressing it does.
            focus = UiKit.Focus(content, ok, modal: true, priority: 40, ok);
        }
        else
        {
            var restart = UiKit.Button(world, frame, acceptName!, GameText.Get("menu.restart"), new Vector2(0.5f, 1f), new Vector2(-130, -34), new Vector2(220, 64),
                UiKit.ButtonStyle.Primary, 30);
            restart.OnClick.Bind(events, acceptOperation);
            // At -130 and 130 from the centre and 220 wide, the two buttons leave 40 between them.
            var cancel = UiKit.Button(world, frame, name + "CancelButton", GameText.Get("menu.cancel"), new Vector2(0.5f, 1f), new Vector2(130, -34),
                new Vector2(220, 64), UiKit.ButtonStyle.Secondary, 30);
            cancel.OnClick.Bind(events, nameof(EpisodeButtonsClickEvents.WarningErrorExit));
            // Cancel is focused first: a restart is never one careless key away.
            focus = UiKit.Focus(content, cancel, modal: true, priority: 40, cancel, restart);
            focus.Selected = cancel;
        }

        var motion = root.AddComponent<PanelMotion>();
        motion.Source = anim;
        // Only this state counts as shown; in others the notice rests 40 lower, as y grows
        // downward.
        motion.ShownStates = new[] { MenuStates.NoticeShown };
        motion.HiddenOffset = new Vector2(0f, 40f);
        motion.Seconds = 0.18f;
        motion.Content = content;
        // Starts switched off, so the notice is not seen before its animator first reaches the
        // shown state.
        content.SetActive(false);
        return anim;
    }

    /// <summary>The two black panels that close over the menu as an episode is chosen.</summary>
    private static void BlackPanels(World world, GameObject canvas)
    {
        for (int side = 0; side < 2; side++)
        {
            var o = world.CreateObject("siyahpanel" + (side + 1), canvas);
            var img = o.AddComponent<UiImage>();
            // Side 0 spans 0 to 0.5 of the width and side 1 spans 0.5 to 1. With a zero size on
            // top of those anchors, each panel covers exactly its half and follows the canvas
            // size.
            img.AnchorMin = new Vector2(side * 0.5f, 0f);
            img.AnchorMax = new Vector2(side * 0.5f + 0.5f, 1f);
            img.Pivot = new Vector2(0.5f, 0.5f);
            img.Size = Vector2.Zero;
            img.Color = new Color(6, 4, 4);
            // The panels lie over the menu even when slid away, so they must not take pointer
            // hits.
            img.RaycastTarget = false;
            img.SortingOrder = 600;
            var anim = o.AddComponent<Animator>();
            anim.Controller = MenuAnimations.Black;
            var motion = o.AddComponent<PanelMotion>();
            motion.Source = anim;
            motion.ShownStates = new[] { MenuStates.BlackClosed };
            // On a canvas 1280 wide a half is 640, so 660 puts the panel 20 beyond the edge: the
            // left one goes left, the right one goes right.
            motion.HiddenOffset = new Vector2(side == 0 ? -660f : 660f, 0f);
            motion.Seconds = 1.2f;
            // These objects get no canvas group, and the panels should stay fully black while they
            // slide.
            motion.Fade = false;
        }
    }
}
