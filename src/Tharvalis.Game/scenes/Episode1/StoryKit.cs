using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes;

/// <summary>A speech panel: its object (placed by its conversation), its typed label and its animator ("isgone").</summary>
public sealed record StoryPanelParts(GameObject Panel, GameObject Label, UiText Text, Animator Animator);

/// <summary>Building blocks of episode 1's story scenes: speech panels, full-screen pictures, two-state animators.</summary>
public static class StoryKit
{
    public static readonly Color HeroRed = new(170, 30, 24);
    public static readonly Color KingBlue = new(40, 46, 150);

    /// <summary>"isgone" sends a panel away: a short fade, then the panel switches itself off.</summary>
    public static AnimatorController PanelController { get; } = BuildPanelController();

    private static AnimatorController BuildPanelController()
    {
        var c = new AnimatorController("StoryPanel").AddBool(KingConversation1.PanelGoneBool);
        var shown = c.BaseLayer.AddState("PanelShown", new AnimationClip("PanelShown", 1f, loop: true));
        var gone = c.BaseLayer.AddState(StoryPanelLeaves.GoneState,
            new AnimationClip(StoryPanelLeaves.GoneState, 0.35f).EventAtEnd(nameof(StoryPanelLeaves.kapan)));
        shown.AddTransition(gone).When(KingConversation1.PanelGoneBool);
        return c;
    }

    /// <summary>
    /// A parchment panel with the speaker's name and a typed label. Its pivot is the corner
    /// near its speaker: for a panel up and right of him, its bottom edge a little left of its middle; a panel hung to the
    /// left lies wholly left of its point (its pivot half a panel beyond its bottom right), so a
    /// speaker at the right of the view keeps his words on screen.
    /// </summary>
    public static StoryPanelParts Panel(World world, string name, string speaker, Color ink, bool hangsLeft, bool active = false,
        string? labelName = null)
    {
        var panel = world.CreateObject(name);
        var board = panel.AddComponent<UiImage>();
        board.Size = new Vector2(520, 130);
        board.Pivot = hangsLeft ? new Vector2(1.5f, 1f) : new Vector2(0.4f, 1f);
        board.Color = Hud.Parchment;
        board.OutlineColor = Hud.Ink;
        board.OutlineWidth = 4;
        board.CornerRadius = 14;
        board.RaycastTarget = false;
        board.SortingOrder = 320;
        panel.AddComponent<UiCanvasGroup>();
        var animator = panel.AddComponent<Animator>();
        animator.Controller = PanelController;
        panel.AddComponent<StoryPanelLeaves>();

        var title = world.CreateObject(name + "Name", panel).AddComponent<UiText>();
        title.Place(Vector2.Zero, new Vector2(20, 10), new Vector2(480, 28));
        title.Text = speaker;
        title.FontSize = 22;
        title.Color = ink;

        var labelObject = world.CreateObject(labelName ?? name + "Text", panel);
        var label = labelObject.AddComponent<UiText>();
        label.Place(Vector2.Zero, new Vector2(20, 42), new Vector2(480, 80));
        label.FontSize = 26;
        label.WordWrap = true;
        label.Color = ink;
        panel.GetComponent<StoryPanelLeaves>()!.label = label;
        if (!active) panel.SetActive(false);
        return new StoryPanelParts(panel, labelObject, label, animator);
    }

    /// <summary>A full-screen picture of one colour, drawn over the game (and under texts of a higher order).</summary>
    public static GameObject Screen(World world, string name, Color color, int order, bool active)
    {
        var o = world.CreateObject(name);
        var image = o.AddComponent<UiImage>();
        image.Stretch();
        image.Color = color;
        image.SortingOrder = order;
        o.AddComponent<UiCanvasGroup>();
        if (!active) o.SetActive(false);
        return o;
    }

    /// <summary>A centred typed text of the story, over the screens.</summary>
    public static UiText Caption(World world, string name, float top, float size, Color color, int order, GameObject? parent = null,
        float width = 1080f)
    {
        var t = world.CreateObject(name, parent).AddComponent<UiText>();
        t.Place(new Vector2(0.5f, 0f), new Vector2(0f, top), new Vector2(width, size * 3.8f));
        t.FontSize = size;
        t.Align = TextAlign.Center;
        t.WordWrap = true;
        t.Color = color;
        t.ShadowColor = Color.Black;
        t.SortingOrder = order;
        return t;
    }

    /// <summary>
    /// A controller with a resting state and a second state entered once <paramref name="parameter"/>
    /// is true, whose clip lasts <paramref name="length"/> and may call <paramref name="endEvent"/> at its end.
    /// </summary>
    public static AnimatorController TwoStates(string name, string parameter, string restState, string nextState, float length,
        string? endEvent = null)
    {
        var c = new AnimatorController(name).AddBool(parameter);
        var rest = c.BaseLayer.AddState(restState, new AnimationClip(restState, 1f, loop: true));
        var clip = new AnimationClip(nextState, length);
        if (endEvent != null) clip.EventAtEnd(endEvent);
        var next = c.BaseLayer.AddState(nextState, clip);
        rest.AddTransition(next).When(parameter);
        return c;
    }
}
