using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// The heart pickup ("Heart"): a small red heart with a body, two solid colliders it lands on,
/// and the round trigger the hero walks into. The trigger starts switched off, so the heart can
/// be taken only after its launch; its <see cref="heartitem"/> switches it on then, and the solid
/// colliders off once the heart has landed.
/// </summary>
public static class HeartPickupFactory
{
    public const string GroundCheckerName = "GroundChecker";
    public const float GravityScale = 3f;

    public static readonly Color HeartRed = Color.Hex(0xD8262E);
    public static readonly Color HeartShine = Color.Hex(0xF47C7C);

    /// <summary>The drawing every heart shares.</summary>
    public static CharacterRig Rig { get; } = BuildRig();

    /// <summary>A template for spawners (instances are named "name(Clone)").</summary>
    public static ObjectTemplate Template(string name = "Heart") => new(name, Fill);

    public static GameObject Build(World world, Vector3 position, string name = "Heart")
    {
        using (world.Building())
        {
            var o = world.CreateObject(name);
            Fill(o);
            o.Transform.Position = position;
            return o;
        }
    }

    public static void Fill(GameObject root)
    {
        var world = root.World;
        FactoryKit.Root(root, Tags.Heart, GameLayers.Pickup);
        var body = FactoryKit.Body(root, mass: 0.1f, GravityScale);
        var box = FactoryKit.Box(root, new Vector2(0.5f, 0.4f));
        var circle = root.AddComponent<CircleCollider2D>();
        circle.Radius = 0.25f;
        var round = root.AddComponent<CircleCollider2D>();
        round.Radius = 0.4f;
        round.IsTrigger = true;
        round.Enabled = false;

        var checker = world.CreateObject(GroundCheckerName, root);
        checker.Transform.LocalPosition = new Vector3(0f, -0.3f, 0f);

        var item = root.AddComponent<heartitem>();
        item.boxcollider = box;
        item.circleCollider = circle;
        item.yuvarlak = round;
        item.GroundChecker = checker.Transform;
        item.layermask = GameLayers.Mask(GameLayers.Ground);
        item.Range = 0.1f;

        root.AddComponent<RigRenderer>().Rig = Rig;
    }

    private static CharacterRig BuildRig()
    {
        var r = new CharacterRig("Heart") { OutlineWidth = 0.04f };
        r.AddBone("heart")
            .Polygon(new[] { new Vector2(0f, -0.3f), new Vector2(0.27f, 0.02f), new Vector2(0f, 0.08f), new Vector2(-0.27f, 0.02f) }, HeartRed, HeroRig.Outline)
            .Circle(new Vector2(-0.13f, 0.06f), 0.15f, HeartRed, HeroRig.Outline)
            .Circle(new Vector2(0.13f, 0.06f), 0.15f, HeartRed, HeroRig.Outline)
            .Polygon(new[] { new Vector2(0f, -0.26f), new Vector2(0.22f, 0.0f), new Vector2(0f, 0.05f), new Vector2(-0.22f, 0.0f) }, HeartRed, HeartRed)
            .Circle(new Vector2(-0.15f, 0.1f), 0.04f, HeartShine, HeartShine);
        return r;
    }
}
