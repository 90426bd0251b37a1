using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// The caster's lightning: "TheLightning" (tag "simsek"), placed five units over the hero. A
/// pale ring on the ground shows where it will fall for <see cref="WarnTime"/> seconds, then the
/// bolt cracks down to the ground and burns what stands there (<see cref="FireColumnScript"/>)
/// for a moment; after it a small monster may drop from the sky where it struck
/// (<see cref="kucukpıcInstantiater"/>). The strong man's entry bolt is the same, larger, with
/// its origin on the ground.
/// </summary>
public static class LightningFactory
{
    public const string Name = "TheLightning";
    public const string EntryName = "Episode3GucluAdamSımsek";
    /// <summary>Seconds the ring warns before the bolt falls: long enough for a new player to see it and step or guard.</summary>
    public const float WarnTime = 0.8f;
    public const float FadeTime = 1.1f;
    public const float SummonTime = 1.2f;
    public const float Length = 1.45f;

    public static readonly Color Bolt = new(200, 236, 255);
    public static readonly Color BoltCore = new(255, 255, 255);
    public static readonly Color Glow = new(120, 190, 255, 200);
    public static readonly Color Shaft = new(150, 210, 255, 70);
    public static readonly Color RingRim = new(16, 24, 60, 200);
    public static readonly Color RingFill = new(150, 225, 255, 235);
    public static readonly Color BoltEdge = new(20, 30, 80, 190);

    /// <summary>An ellipse lying on the ground, <paramref name="rx"/> across and <paramref name="ry"/> deep.</summary>
    private static Vector2[] Ellipse(float rx, float ry)
    {
        var p = new Vector2[16];
        for (int i = 0; i < p.Length; i++)
        {
            float t = MathF.Tau * i / p.Length;
            p[i] = new Vector2(rx * MathF.Cos(t), ry * MathF.Sin(t) + ry);
        }
        return p;
    }

    /// <summary>The caster's bolt: its ground lies this far below its origin (the hero's feet when he stands).</summary>
    public static float GroundBelowOrigin => OLUMLUENEMYLOGIC.BoltHeight + HeroFactory.WorldHalfHeight;

    private static readonly Lazy<(CharacterRig Rig, AnimatorController Controller)> caster = new(() => Look("Lightning", GroundBelowOrigin, 11f, summons: true));
    private static readonly Lazy<(CharacterRig Rig, AnimatorController Controller)> entry = new(() => Look("EntryLightning", 0f, 16f, summons: false));

    public static ObjectTemplate Template(ObjectTemplate? blood) => Build(Name, FireColumnHits.BoltTag, blood, GroundBelowOrigin, caster.Value, summons: true);

    public static ObjectTemplate EntryTemplate(ObjectTemplate? blood) => Build(EntryName, Tags.Untagged, blood, 0f, entry.Value, summons: false);

    private static ObjectTemplate Build(string name, string tag, ObjectTemplate? blood, float ground, (CharacterRig Rig, AnimatorController Controller) look,
        bool summons) => new(name, o =>
    {
        FactoryKit.Root(o, tag, GameLayers.Default);
        FactoryKit.Kinematic(o);
        var box = FactoryKit.Box(o, new Vector2(1f, 3.2f), new Vector2(0f, -ground + 1.6f), trigger: true);
        var script = o.AddComponent<FireColumnScript>();
        script.simpleskeletonbloodeffect = blood;
        script.layermask = GameLayers.Mask(GameLayers.Player);
        script.shieldsound = FactoryKit.Sound(o, SoundBank.ShieldBlock);
        script.shieldbreaksound = FactoryKit.Sound(o, SoundBank.ShieldBreak);
        var flash = o.AddComponent<BoltFlash>();
        flash.flame = box;
        flash.thunder = FactoryKit.Sound(o, SoundBank.Thunder);
        if (summons) o.AddComponent<kucukpıcInstantiater>();
        o.AddComponent<Animator>().Controller = look.Controller;
        var r = o.AddComponent<RigRenderer>();
        r.Rig = look.Rig;
        r.SortingOrder = 32;
        // The strike lights the ground and whoever stands near it, from the crack until the bolt fades.
        var light = o.AddComponent<Glow>();
        light.Light = new Color(150, 205, 255, 120);
        light.Radius = 4f;
        light.Offset = new Vector2(0f, -ground + 1.4f);
        light.Flicker = 0.18f;
        light.Delay = WarnTime;
        light.Lifetime = FadeTime - WarnTime;
        light.SortingOrder = 31;
    });

    private static (CharacterRig, AnimatorController) Look(string name, float ground, float height, bool summons)
    {
        var rig = new CharacterRig(name) { OutlineWidth = 0f };
        float g = -ground;
        // The warning: a bright ring on the ground in a dark rim, so it reads on sand, stone and
        // forest floor alike, under a pale shaft of light up to where the bolt will come from.
        rig.AddBone("ring", null, new Vector2(0f, g), drawOrder: 0)
            .Line(new Vector2(0f, 0f), new Vector2(0f, height), 0.5f, Shaft)
            .Line(new Vector2(0f, 0f), new Vector2(0f, height), 0.07f, Glow)
            .Polygon(Ellipse(1.05f, 0.26f), RingRim)
            .Polygon(Ellipse(0.9f, 0.18f), RingFill)
            .Polygon(Ellipse(0.42f, 0.08f), BoltCore);
        // A jagged bolt from the sky to the ground, in a dark edge that holds it against a pale sky.
        var bolt = rig.AddBone("bolt", null, new Vector2(0f, g), drawOrder: 2);
        float[] xs = { 0f, 0.35f, -0.25f, 0.3f, -0.3f, 0.2f, -0.15f, 0f };
        for (int i = 0; i < xs.Length - 1; i++)
        {
            var a = new Vector2(xs[i], height * (1f - i / (float)(xs.Length - 1)));
            var b = new Vector2(xs[i + 1], height * (1f - (i + 1) / (float)(xs.Length - 1)));
            bolt.Line(a, b, 0.6f, BoltEdge).Line(a, b, 0.4f, Bolt.WithAlpha((byte)220)).Line(a, b, 0.16f, BoltCore);
        }
        bolt.Polygon(Bolt.WithAlpha((byte)200), new Vector2(-1.2f, 0f), new Vector2(1.2f, 0f), new Vector2(0.5f, 0.7f), new Vector2(-0.5f, 0.7f));

        var clip = new AnimationClip(name + "Strike", Length)
            .Key("ring", 0f, scaleX: 0.4f).Key("ring", WarnTime * 0.4f, scaleX: 1.05f).Key("ring", WarnTime * 0.6f, scaleX: 0.85f)
            .Key("ring", WarnTime * 0.8f, scaleX: 1.15f).Key("ring", WarnTime, scaleX: 1.2f).Key("ring", FadeTime, scaleX: 1f).Key("ring", Length, scaleX: 0.2f, visible: false)
            .Key("bolt", 0f, visible: false, step: true).Key("bolt", WarnTime, visible: true, step: true)
            .Key("bolt", WarnTime + 0.1f, scaleX: 1.3f).Key("bolt", FadeTime - 0.05f, scaleX: 0.8f).Key("bolt", FadeTime, visible: false, step: true)
            .Event(WarnTime, nameof(BoltFlash.BoltStrikes))
            .Event(FadeTime, nameof(BoltFlash.BoltFades))
            .EventAtEnd(nameof(FireColumnScript.DestroyItself));
        if (summons) clip.Event(SummonTime, nameof(kucukpıcInstantiater.InstantiateTheKucukpıc));
        var c = new AnimatorController(name);
        c.BaseLayer.DefaultState = c.BaseLayer.AddState(name + "Strike", clip);
        return (rig, c);
    }
}
