/*
 * Builds the opening view of the main menu under one panel object and draws its stake and spear
 * from code as vector sprites. Build calls TitlePanel once the canvas and menu sounds exist, then
 * hands the returned TitleParts to MainMenuManagerScript. TitlePanel attaches animators and
 * scripts and wires their references, but it plays nothing itself. The stakes and the play button
 * leave it inactive, while the title and the spear stay active. Both sprites are static, so they
 * are made once and shared by whatever uses them.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;

namespace Tharvalis.Game.Scenes.Menu;

public static partial class MainMenuScene
{
    /// <summary>
    /// Carries the objects Build must wire into the manager. Barricades keeps creation order, so
    /// index 0 is "Barricade1", the leftmost stake.
    /// </summary>
    private sealed record TitleParts(GameObject Title, GameObject Spear, GameObject PlayButton, List<GameObject> Barricades);

    public static readonly Color TitleGold = new(246, 206, 104);
    public static readonly Color StakeWood = new(112, 70, 38);

    /// <summary>"Panel": the title, its barricade, the spear and the play button; it slides up and away on play.</summary>
    private static TitleParts TitlePanel(World world, GameObject canvas, AudioSource click)
    {
        var panel = UiKit.Group(world, canvas, "Panel", sortingOrder: 10);
        var anim = panel.AddComponent<Animator>();
        anim.Controller = MenuAnimations.Panel;
        panel.AddComponent<PanelBitiskanıt>();
        var motion = panel.AddComponent<PanelMotion>();
        motion.Source = anim;
        motion.ShownStates = new[] { MenuStates.PanelIdle };
        // Y grows downward in these layouts, so a negative offset lifts the panel.
        motion.HiddenOffset = new Vector2(0f, -1100f);
        motion.Seconds = MenuAnimations.SlideSeconds;
        motion.Fade = false;
        motion.Amount = 1f;

        // The barricade: a row of sharpened stakes along the ground under the title.
        var barricades = new List<GameObject>();
        var stake = StakeSprite;
        // Fourteen stakes 70 apart run from x = -455 to -455 + 13 * 70 = 455, which centres the
        // row on the panel. Changing the count or the step means changing the start too. At 64
        // wide, neighbours leave a gap of 6.
        for (int i = 0; i < 14; i++)
        {
            var o = world.CreateObject("Barricade" + (i + 1), panel);
            var img = o.AddComponent<UiImage>();
            float x = -455f + i * 70f;
            // Odd indexes sit 16 higher, so y alternates 600, 584, 600 and the tops look uneven.
            var rest = new Vector2(x, 600f - (i % 2) * 16f);
            img.Place(new Vector2(0.5f, 0f), rest, new Vector2(64, 210));
            img.Sprite = stake;
            img.RaycastTarget = false;
            var view = o.AddComponent<BarricadeView>();
            view.element = img;
            // The view gets the same resting point that Place used; keep the two equal when moving
            // a stake.
            view.rest = rest;
            o.SetActive(false);
            barricades.Add(o);
        }

        var titleObj = world.CreateObject("TharvalisYazisi", panel);
        var titleEl = titleObj.AddComponent<UiElement>();
        titleEl.Place(new Vector2(0.5f, 0f), new Vector2(0, 170), new Vector2(1100, 170));
        var text = UiKit.Label(world, titleObj, "TitleText", GameText.Get("menu.title"), new Vector2(0.5f, 0.5f), new Vector2(0, -75), new Vector2(1100, 150), 150,
            TitleGold, TextAlign.Center);
        text.ShadowColor = new Color(60, 16, 6);
        titleObj.AddComponent<Animator>().Controller = MenuAnimations.Title;
        titleObj.AddComponent<tharvalistextanimation>();
        var titleView = titleObj.AddComponent<TitleView>();
        // GetComponent finds the Animator added just above, so that one has to be added first.
        titleView.animator = titleObj.GetComponent<Animator>();
        titleView.text = text;
        // Read after Label has placed the text, so it holds the laid-out position.
        titleView.rest = text.AnchoredPosition;
        UiKit.Label(world, panel, "Subtitle", GameText.Get("menu.subtitle"), new Vector2(0.5f, 0f), new Vector2(0, 268),
            new Vector2(1000, 40), 30, UiKit.Parchment, TextAlign.Center);
        UiKit.Label(world, panel, "Version", "v" + Frontend.GameVersion.Text, new Vector2(1f, 1f), new Vector2(-236, -44),
            new Vector2(220, 30), 20, UiKit.Parchment, TextAlign.Right);

        // The spear flies past over the title.
        var spear = world.CreateObject("Spear", panel);
        var spearImg = spear.AddComponent<UiImage>();
        // Equal anchors pin the spear to a single point of the panel instead of stretching it, so
        // Size is its real size.
        spearImg.AnchorMin = spearImg.AnchorMax = Vector2.Zero;
        spearImg.Pivot = new Vector2(0.5f, 0.5f);
        spearImg.Size = new Vector2(420, 36);
        spearImg.Sprite = SpearSprite;
        spearImg.RaycastTarget = false;
        var spearAnim = spear.AddComponent<Animator>();
        spearAnim.Controller = MenuAnimations.Spear;
        var whoosh = SceneKit.Sound(world, spear, "SpearSound", SoundBank.SwordSwing, 1f);
        spear.AddComponent<shakeisenabled>().spearsoundeffect = whoosh;
        var spearView = spear.AddComponent<SpearView>();
        spearView.animator = spearAnim;
        spearView.element = spearImg;
        spearView.y = 250f;

        var play = UiKit.Button(world, panel, "PlayButton", GameText.Get("menu.play"), new Vector2(0.5f, 0f), new Vector2(0, 420), new Vector2(320, 92),
            UiKit.ButtonStyle.Primary, 44);
        play.OutlineWidth = 4;
        play.CornerRadius = 14;
        var playObj = play.GameObject;
        playObj.AddComponent<Animator>().Controller = MenuAnimations.PlayButton;
        var source = playObj.AddComponent<AudioSource>();
        source.Clip = SoundBank.Button;
        var script = playObj.AddComponent<PlayButtonScript>();
        // The handler is bound by name; nameof makes the compiler catch a rename of slidethepanel.
        play.OnClick.Bind(script, nameof(PlayButtonScript.slidethepanel));
        playObj.AddComponent<PlayButtonView>().animator = playObj.GetComponent<Animator>();
        // Under the button, clear of its border and of the focus ring round it.
        var hint = UiKit.Label(world, playObj, "PlayHint", GameText.Get("menu.play_hint"), new Vector2(0.5f, 1f), new Vector2(0, 16),
            new Vector2(400, 28), 20, UiKit.Parchment, TextAlign.Center);
        // With the pivot on its top edge, the hint hangs downward from a point 16 below the
        // button's bottom edge.
        hint.Pivot = new Vector2(0.5f, 0f);
        PromptLabel.On(hint, null, "menu.play_hint", Prompts.Confirm);
        UiKit.Focus(playObj, null, modal: false, priority: 5, play);
        playObj.SetActive(false);

        return new TitleParts(titleObj, spear, playObj, barricades);
    }

    /// <summary>
    /// The initializer reads StakeWood, and static initializers run in textual order, so that
    /// colour must stay declared above this property.
    /// </summary>
    private static Sprite StakeSprite { get; } = new Sprite("Stake")
        .Polygon(StakeWood, new Vector2(-0.5f, -3f), new Vector2(0.5f, -3f), new Vector2(0.5f, 2.2f), new Vector2(0f, 3f), new Vector2(-0.5f, 2.2f))
        .Rect(new Vector2(0f, -0.4f), new Vector2(1.1f, 0.3f), new Color(70, 44, 24))
        .Rect(new Vector2(-0.18f, 0f), new Vector2(0.12f, 5f), new Color(140, 92, 52));

    /// <summary>
    /// The spear lies along X with its tip at +6; the shaft, 10 long and centred on -0.5, spans
    /// -5.5 to 4.5.
    /// </summary>
    private static Sprite SpearSprite { get; } = new Sprite("Spear")
        .Rect(new Vector2(-0.5f, 0f), new Vector2(10f, 0.28f), new Color(120, 80, 44), 0f, new Color(40, 24, 12), 0.06f)
        .Polygon(new Color(214, 218, 228), new Vector2(4.4f, -0.5f), new Vector2(6f, 0f), new Vector2(4.4f, 0.5f), new Vector2(4.7f, 0f))
        .Rect(new Vector2(-5.2f, 0f), new Vector2(0.7f, 0.6f), new Color(170, 40, 34));
}
