using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;

namespace Tharvalis.Game.Scenes.Corridor;

/// <summary>
/// The story pieces of the corridor scenes' UI: speech panels that hang beside a speaker, the
/// cut-scene bars, full-screen black and centred texts.
/// </summary>
public static class StoryUi
{
    /// <summary>The speech bubbles' parchment: opaque, so nothing behind (a sail, a torch) shows through the words.</summary>
    public static readonly Color PanelFill = new(244, 234, 212);

    /// <summary>
    /// A speech panel (a rounded parchment with a typed label) that follows a world point. Its
    /// animator has "foramoment" and "isgone"; "isgone" plays the leaving clip, which calls
    /// <see cref="StoryHandOff.devam"/> at its end when <paramref name="handOffTo"/> is given.
    /// </summary>
    public static (GameObject Panel, UiText Text) SpeechPanel(World world, GameObject canvas, string name, Vector2 size,
        Color textColour, bool active = true, GameObject? handOffTo = null, bool follows = true)
    {
        var o = world.CreateObject(name, canvas);
        var bg = o.AddComponent<UiImage>();
        bg.Place(Vector2.Zero, Vector2.Zero, size);
        bg.Pivot = new Vector2(0.5f, 1f);
        bg.Color = PanelFill;
        bg.CornerRadius = 14;
        bg.OutlineColor = Hud.Ink;
        bg.OutlineWidth = 3;
        bg.RaycastTarget = false;
        bg.SortingOrder = 300;
        var group = o.AddComponent<UiCanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;

        var textObj = world.CreateObject("Text", o);
        var t = textObj.AddComponent<UiText>();
        t.Place(Vector2.Zero, new Vector2(14, 10), size - new Vector2(28, 20));
        t.WordWrap = true;
        t.FontSize = 22;
        t.Color = textColour;
        t.Text = "";
        t.SortingOrder = 301;

        // A panel placed by its own component (the bubbles of a conversation) needs no follower.
        if (follows)
        {
            var f = o.AddComponent<WorldPointFollower>();
            f.Element = bg;
            f.KeepOnCanvas = SpeechBubblePlacement.Margin;
        }
        var anim = o.AddComponent<Animator>();
        var c = new AnimatorController(name).AddBool("foramoment").AddBool("isgone");
        var shown = c.BaseLayer.AddState("konusma", new AnimationClip("konusma", 1f, loop: true));
        var leave = new AnimationClip("gidis", 0.4f);
        if (handOffTo != null)
        {
            leave.EventAtEnd(nameof(StoryHandOff.devam));
            o.AddComponent<StoryHandOff>().next = handOffTo;
        }
        var gone = c.BaseLayer.AddState("gitti", leave);
        c.BaseLayer.DefaultState = shown;
        shown.AddTransition(gone).When("isgone");
        anim.Controller = c;
        var look = o.AddComponent<StoryPanelLook>();
        look.label = t;
        o.SetActive(active);
        return (o, t);
    }

    /// <summary>The black bars of a cut-scene ("gelis" brings them in), inactive until a scene needs them.</summary>
    public static GameObject Bars(World world, GameObject canvas, string name)
    {
        var o = world.CreateObject(name, canvas);
        o.AddComponent<UiElement>().Stretch();
        var bars = o.AddComponent<CutsceneBars>();
        bars.top = Bar(world, o, "Top", new Vector2(0f, 0f), new Vector2(0.5f, 0f));
        bars.bottom = Bar(world, o, "Bottom", new Vector2(0f, 1f), new Vector2(0.5f, 1f));
        var anim = o.AddComponent<Animator>();
        var c = new AnimatorController(name).AddBool("gelis");
        c.BaseLayer.DefaultState = c.BaseLayer.AddState("kenar", new AnimationClip("kenar", 1f, loop: true));
        anim.Controller = c;
        o.SetActive(false);
        return o;
    }

    private static UiElement Bar(World world, GameObject parent, string name, Vector2 anchorY, Vector2 pivot)
    {
        var o = world.CreateObject(name, parent);
        var img = o.AddComponent<UiImage>();
        img.SetAnchors(new Vector2(0f, anchorY.Y), new Vector2(1f, anchorY.Y));
        img.Pivot = pivot;
        img.Size = new Vector2(0f, 90f);
        img.Color = new Color(0, 0, 0);
        img.RaycastTarget = false;
        img.SortingOrder = 250;
        return img;
    }

    /// <summary>
    /// The black screen an opening starts on, shown: its animator's "cangone" fades it out, and
    /// the fade's clip calls <paramref name="eventsOn"/>'s "beginning" as it starts and "destroy"
    /// at its end.
    /// </summary>
    public static GameObject OpeningBlack(World world, GameObject canvas, string name)
    {
        var o = Black(world, canvas, name, 600);
        o.AddComponent<UiCanvasGroup>();
        var anim = o.AddComponent<Animator>();
        var c = new AnimatorController(name).AddBool("cangone");
        var hold = c.BaseLayer.AddState("siyah", new AnimationClip("siyah", 1f, loop: true));
        var fade = c.BaseLayer.AddState("gidiyor", new AnimationClip("gidiyor", 1.2f)
            .Event(0f, nameof(animationevent.beginning)).EventAtEnd(nameof(animationevent.destroy)));
        c.BaseLayer.DefaultState = hold;
        hold.AddTransition(fade).When("cangone");
        anim.Controller = c;
        var look = o.AddComponent<FadeOnState>();
        look.state = "gidiyor";
        o.SetActive(true);
        return o;
    }

    /// <summary>A full-screen black image, inactive.</summary>
    public static GameObject Black(World world, GameObject canvas, string name, int order = 400)
    {
        var o = world.CreateObject(name, canvas);
        var img = o.AddComponent<UiImage>();
        img.Stretch();
        img.Color = new Color(0, 0, 0);
        img.SortingOrder = order;
        o.SetActive(false);
        return o;
    }

    /// <summary>A centred line of text, inactive.</summary>
    public static GameObject Caption(World world, GameObject canvas, string name, string text, float y, float size, Color colour)
    {
        var t = Hud.Label(world, canvas, name, text, new Vector2(0f, y), size, colour, new Vector2(0.5f, 0.5f), TextAlign.Center);
        t.Size = new Vector2(1200, size * 1.4f);
        t.SortingOrder = 420;
        t.GameObject.SetActive(false);
        return t.GameObject;
    }

    /// <summary>The button back to the menu at the end of an episode (inactive until the ending shows it).</summary>
    public static GameObject MenuButton(World world, GameObject canvas, string name)
    {
        var o = world.CreateObject(name, canvas);
        var button = o.AddComponent<UiButton>();
        button.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(280, 68));
        button.Label = GameText.Get("end.main_menu");
        button.LabelSize = 30;
        button.Color = new Color(150, 40, 32);
        button.LabelColor = Hud.Parchment;
        button.CornerRadius = 12;
        button.OutlineColor = Hud.Ink;
        button.OutlineWidth = 3;
        button.SortingOrder = 430;
        var sound = o.AddComponent<AudioSource>();
        sound.Clip = SoundBank.Button;
        var go = o.AddComponent<MenuGoScript>();
        button.OnClick.Bind(go, nameof(MenuGoScript.menugo));
        o.SetActive(false);
        return o;
    }
}
