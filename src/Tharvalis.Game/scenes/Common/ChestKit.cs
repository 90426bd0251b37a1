using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;

namespace Tharvalis.Game.Scenes;

/// <summary>
/// Treasure chests and their on-screen open button: a chest ("Chest", "Chest1" ... "Chest18")
/// stands on the ground; while the hero stands at it the "Open (E)" button shows (E, Enter or
/// the pad's B press it too), and the chest throws six coins.
/// </summary>
public static class ChestKit
{
    public const string OpenButtonName = "ChestOpenButton";
    public const string Closed = "ChestClosed";
    public const string Opening = "ChestOpening";
    public static readonly Key[] OpenKeys = { Key.E, Key.Enter, Key.Backspace };

    public static readonly Color Wood = new(132, 82, 42);
    public static readonly Color WoodDark = new(86, 50, 24);
    public static readonly Color Iron = new(70, 70, 78);
    public static readonly Color Gold = new(236, 188, 48);


    /// <summary>
    /// The one open button of a level (every chest shows the same button), hidden, bottom centre
    /// of <paramref name="canvas"/>.
    /// </summary>
    public static UiButton OpenButton(World world, GameObject canvas)
    {
        var b = UiKit.Button(world, canvas, OpenButtonName, GameText.Get("chest.open"), new Vector2(0.5f, 1f), new Vector2(0, -150), new Vector2(200, 54),
            UiKit.ButtonStyle.Good, 30);
        b.SortingOrder = 120;
        // Over the hero's head: at the bottom of the screen it covered his legs and the fighters beside him.
        b.GameObject.AddComponent<PromptOverHead>();
        PromptLabel.On(null, b, "chest.open", Prompts.Interact);
        var key = b.GameObject.AddComponent<ButtonKey>();
        key.button = b;
        key.keys = OpenKeys;
        b.GameObject.SetActive(false);
        return b;
    }

    /// <summary>A chest with its bottom at <paramref name="groundPosition"/>; its button opens every chest the hero stands at.</summary>
    public static ChestScript Chest(World world, GameObject? parent, string name, Vector2 groundPosition, UiButton openButton)
    {
        var o = world.CreateObject(name, parent);
        o.Tag = ChestScript.Tag;
        o.Layer = GameLayers.Sensor;
        o.Transform.Position = new Vector3(groundPosition + new Vector2(0f, 0.5f), 0f);
        var area = o.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(3f, 2.4f);
        area.Offset = new Vector2(0f, 0.6f);
        area.IsTrigger = true;
        o.AddComponent<Animator>().Controller = Controller;
        var r = o.AddComponent<RigRenderer>();
        r.Rig = Rig;
        r.SortingOrder = 2;
        // The lid's creak and the coins' chink, played by the opening clip.
        o.AddComponent<SoundCue>().source = SceneKit.Sound(world, o, name + "Sound", SoundBank.ChestOpen, 0.8f);
        var chest = o.AddComponent<ChestScript>();
        chest.ChessOpenButton = openButton.GameObject;
        chest.coin = CoinTemplate();
        chest.burst = BurstTemplate;
        // The button opens through whichever chest it was wired to first; the press finds every chest the hero stands at.
        if (openButton.OnClick.Count == 0) openButton.OnClick.Bind(chest, nameof(ChestScript.isopened));
        return chest;
    }

    /// <summary>
    /// Chests on the scene's chest markers ("ChestPlace", "ChestPlace1", ...), numbered from
    /// <paramref name="firstChest"/> ("Chest" for 0, then "Chest1" ... "Chest18"), all opened
    /// by one open button; a marker missing from the scene is skipped.
    /// </summary>
    public static List<ChestScript> AtMarkers(World world, GameObject canvas, int firstChest, int count, string markerPrefix = "ChestPlace")
    {
        var button = OpenButton(world, canvas);
        var chests = new List<ChestScript>();
        for (int i = 0; i < count; i++)
        {
            var marker = world.FindIncludingInactive(i == 0 ? markerPrefix : markerPrefix + i);
            if (marker == null) continue;
            chests.Add(Chest(world, marker.Parent, SaveKeys.ChestObjectName(firstChest + i), marker.Transform.Position2D, button));
        }
        return chests;
    }

    /// <summary>The golden burst of a chest flying open.</summary>
    public static readonly ObjectTemplate BurstTemplate = Effects.Burst("ChestBurst", ParticlePreset.Sparks, 2f, new Color(255, 215, 60));

    /// <summary>The coin a chest throws: it flies up, lands and waits for the hero ("anacoin", worth 70).</summary>
    public static ObjectTemplate CoinTemplate() => new("coin", o =>
    {
        o.Tag = Tags.Coin;
        o.Layer = GameLayers.Pickup;
        FactoryKit.Body(o, mass: 0.05f, gravityScale: 2f);
        o.AddComponent<CircleCollider2D>().Radius = 0.18f;
        var pick = o.AddComponent<CircleCollider2D>();
        pick.Radius = 0.4f;
        pick.IsTrigger = true;
        o.AddComponent<Co>();
        var s = o.AddComponent<SpriteRenderer>();
        s.Sprite = PickupKit.CoinSprite;
        s.SortingOrder = 6;
    });

    public static AnimatorController Controller { get; } = BuildController();

    private static AnimatorController BuildController()
    {
        var c = new AnimatorController("Chest");
        c.AddBool(ChestScript.IsOpen);
        var closed = c.BaseLayer.AddState(Closed, new AnimationClip(Closed, 1f, loop: true).Key("glow", 0f, visible: false));
        var opening = c.BaseLayer.AddState(Opening, new AnimationClip(Opening, 0.35f)
            .Event(0f, nameof(SoundCue.PlaySound))
            .Key("lid", 0f, rotation: 0f).Key("lid", 0.35f, rotation: 68f).Key("glow", 0f, visible: false));
        var open = c.BaseLayer.AddState(ChestScript.OpenedState, new AnimationClip(ChestScript.OpenedState, 1f, loop: true)
            .Key("lid", 0f, rotation: 68f).Key("glow", 0f, visible: true));
        closed.AddTransition(opening).When(ChestScript.IsOpen);
        opening.AddTransition(open).AtExitTime();
        return c;
    }

    public static CharacterRig Rig { get; } = BuildRig();

    private static CharacterRig BuildRig()
    {
        var r = new CharacterRig("Chest") { OutlineWidth = 0.05f };
        r.AddBone("base")
            .Rect(new Vector2(0f, -0.1f), new Vector2(1.6f, 0.8f), Wood, HeroRig.Outline)
            .Rect(new Vector2(0f, -0.1f), new Vector2(1.6f, 0.12f), Iron)
            .Rect(new Vector2(-0.6f, -0.1f), new Vector2(0.12f, 0.8f), Iron)
            .Rect(new Vector2(0.6f, -0.1f), new Vector2(0.12f, 0.8f), Iron);
        r.AddBone("glow", "base", drawOrder: -1)
            .Circle(new Vector2(0f, 0.4f), 0.55f, Gold.WithAlpha((byte)120));
        r.AddBone("lid", "base", pivot: new Vector2(-0.8f, 0.3f), drawOrder: 1)
            .Rect(new Vector2(0.8f, 0.2f), new Vector2(1.7f, 0.42f), WoodDark, HeroRig.Outline)
            .Rect(new Vector2(0.8f, 0.2f), new Vector2(0.3f, 0.3f), Gold, HeroRig.Outline);
        return r;
    }
}
