using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// The fire column of the hero's skill: a pillar of flame that bursts up from the ground at its
/// marker, burns for a second and sinks. Its trigger (a little narrower than the flame) is where
/// <see cref="FireColumnScript"/> burns what stands in it; its clip calls <c>DestroyItself</c> at
/// the end. The origin is on the ground.
/// </summary>
public static class FireColumnFactory
{
    public const string Name = "FireColumn";
    public const float Height = 5f;
    public const float Width = 1.3f;
    public const float Length = 1.1f;

    public static readonly Color Outer = new(226, 72, 22, 230);
    public static readonly Color Middle = new(255, 150, 40, 240);
    public static readonly Color Core = new(255, 236, 150);

    public static CharacterRig Rig { get; } = BuildRig();
    public static AnimatorController Controller { get; } = BuildController();

    /// <summary>The template; <paramref name="blood"/> is the effect on what it burns.</summary>
    public static ObjectTemplate Template(ObjectTemplate? blood) => new(Name, o =>
    {
        FactoryKit.Root(o, null, GameLayers.Default);
        FactoryKit.Kinematic(o);
        var box = FactoryKit.Box(o, new Vector2(Width, Height * 0.9f), new Vector2(0f, Height * 0.45f), trigger: true);
        var script = o.AddComponent<FireColumnScript>();
        script.simpleskeletonbloodeffect = blood;
        script.layermask = GameLayers.Mask(GameLayers.Player);
        var embers = o.AddComponent<ParticleEmitter>();
        embers.Preset = ParticlePreset.Fire;
        embers.Scale = 1.4f;
        embers.PlayOnCreate = true;
        embers.SortingOrder = 31;
        o.AddComponent<Animator>().Controller = Controller;
        var look = o.AddComponent<RigRenderer>();
        look.Rig = Rig;
        look.SortingOrder = 30;
        // The flame lights what stands around it while it burns.
        var light = o.AddComponent<Glow>();
        light.Light = new Color(255, 130, 40, 90);
        light.Radius = 3.4f;
        light.Offset = new Vector2(0f, Height * 0.35f);
        light.Flicker = 0.1f;
        light.Lifetime = Length;
        light.SortingOrder = 25;
    });

    private static CharacterRig BuildRig()
    {
        var rig = new CharacterRig("FireColumn") { OutlineWidth = 0f };
        float h = Height, w = Width / 2f;
        rig.AddBone("scorch", null, Vector2.Zero, drawOrder: 0)
            .Polygon(new Color(60, 20, 10, 200), new Vector2(-w * 1.4f, 0.05f), new Vector2(w * 1.4f, 0.05f), new Vector2(w, -0.1f), new Vector2(-w, -0.1f));
        rig.AddBone("outer", null, Vector2.Zero, drawOrder: 1)
            .Polygon(Outer, new Vector2(-w, 0f), new Vector2(w, 0f), new Vector2(w * 0.9f, h * 0.55f), new Vector2(w * 0.45f, h * 0.8f),
                new Vector2(w * 0.2f, h), new Vector2(-w * 0.25f, h * 0.86f), new Vector2(-w * 0.6f, h * 0.7f), new Vector2(-w * 0.95f, h * 0.45f));
        rig.AddBone("middle", null, Vector2.Zero, drawOrder: 2)
            .Polygon(Middle, new Vector2(-w * 0.7f, 0f), new Vector2(w * 0.7f, 0f), new Vector2(w * 0.6f, h * 0.5f), new Vector2(w * 0.15f, h * 0.82f),
                new Vector2(-w * 0.3f, h * 0.66f), new Vector2(-w * 0.65f, h * 0.4f));
        rig.AddBone("core", null, Vector2.Zero, drawOrder: 3)
            .Polygon(Core, new Vector2(-w * 0.35f, 0f), new Vector2(w * 0.35f, 0f), new Vector2(w * 0.2f, h * 0.5f), new Vector2(0f, h * 0.62f),
                new Vector2(-w * 0.22f, h * 0.42f));
        return rig;
    }

    private static AnimatorController BuildController()
    {
        var clip = new AnimationClip("FireColumnBurn", Length);
        // Bursts up in a tenth of a second, flickers, and sinks over the last fifth.
        foreach (var (bone, sway) in new[] { ("outer", 0.12f), ("middle", 0.08f), ("core", 0.05f) })
        {
            clip.Key(bone, 0f, scaleX: 0.6f, scaleY: 0.05f)
                .Key(bone, 0.1f, scaleX: 1.1f, scaleY: 1.12f)
                .Key(bone, 0.3f, scaleX: 1f - sway, scaleY: 0.95f)
                .Key(bone, 0.5f, scaleX: 1f + sway, scaleY: 1.04f)
                .Key(bone, 0.7f, scaleX: 1f - sway, scaleY: 0.97f)
                .Key(bone, 0.88f, scaleX: 1f, scaleY: 1f)
                .Key(bone, Length, scaleX: 0.5f, scaleY: 0.05f);
        }
        clip.Key("scorch", 0f).Key("scorch", Length);
        clip.EventAtEnd(nameof(FireColumnScript.DestroyItself));
        var c = new AnimatorController("FireColumn");
        c.BaseLayer.DefaultState = c.BaseLayer.AddState("FireColumnBurn", clip);
        return c;
    }
}
