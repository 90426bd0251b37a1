using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Scenarios;

/// <summary>
/// Every place's picture in depth: the sky, four layers of backdrop far to near, the walls, the
/// motes in the air, the lights and the figures, in that order in the draw list; and the reduced
/// look leaves out only what adorns.
/// </summary>
public class SceneLookTests
{
    /// <summary>The draw orders of the backdrop's layers, far to near.</summary>
    private static readonly (string What, float Order)[] Depth =
    {
        ("sky", -1100), ("distant", -1095), ("far", -1090), ("mid", -1080), ("near", -1070),
    };

    public static TheoryData<string, bool, bool> Scenes() => new()
    {
        // scene, whether it has hall walls or trees in front of the backdrop (-60), and torches (their light at -21)
        { SceneNames.MainMenu, false, false },
        { SceneNames.Episode1Arena, false, false },
        { SceneNames.Episode2, true, true },
        { SceneNames.Episode3, true, true },
        { SceneNames.Episode4, true, true },
    };

    private static TestWorld Load(string scene, bool reduced)
    {
        StaticFields.Register(typeof(SkeletonCharacterLogic).Assembly);
        var test = new TestWorld();
        SavedProgress.InitialiseNewGame(test.World.Store);
        test.World.Store.SetInt(SaveKeys.Continue, 1);
        test.World.Options.ReducedEffects = reduced;
        GameScenes.Register(test.World);
        test.World.LoadSceneNow(scene);
        test.Step(5);
        return test;
    }

    private static List<DrawCommand> Drawn(World world)
    {
        var list = new DrawList();
        world.BuildDrawList(list);
        var all = new List<DrawCommand>();
        foreach (var c in list.Commands) all.Add(c);
        return all;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Each_place_draws_its_depth_far_to_near_then_its_walls_its_air_and_its_lights(string scene, bool walls, bool torches)
    {
        using var test = Load(scene, reduced: false);
        var drawn = Drawn(test.World);
        var orders = new List<(string, float)>(Depth);
        if (walls) orders.Add(("walls", -60));
        orders.Add(("air", PlaceAir.Order));
        if (torches) orders.Add(("torch light", -21));
        int lastIndex = -1;
        foreach (var (what, order) in orders)
        {
            int first = drawn.FindIndex(c => c.Order == order);
            Assert.True(first >= 0, $"{scene}: the {what} ({order}) is not drawn");
            Assert.True(first > lastIndex, $"{scene}: the {what} is drawn before what lies behind it");
            lastIndex = drawn.FindLastIndex(c => c.Order == order);
        }
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_reduced_look_keeps_the_depth_and_leaves_out_the_air_and_the_lights(string scene, bool walls, bool torches)
    {
        _ = walls;
        int Count(List<DrawCommand> d, float order) => d.Count(c => c.Order == order);
        List<DrawCommand> full, reduced;
        using (var test = Load(scene, reduced: false)) full = Drawn(test.World);
        using (var test = Load(scene, reduced: true)) reduced = Drawn(test.World);
        foreach (var (what, order) in Depth) Assert.True(Count(reduced, order) == Count(full, order), $"{scene}: the reduced look changed the {what}");
        Assert.True(Count(full, PlaceAir.Order) > 10);
        Assert.Equal(0, Count(reduced, PlaceAir.Order));
        if (torches) Assert.Equal(0, Count(reduced, -21));
    }

    [Fact]
    public void A_glow_breathes_within_its_reach_and_lights_nothing_in_the_reduced_look()
    {
        var world = new World();
        Glow glow;
        using (world.Building())
        {
            world.CreateObject("Main Camera").AddComponent<Camera>();
            var o = world.CreateObject("Torch");
            o.Transform.Position = new Vector3(1f, 2f, 0f);
            glow = o.AddComponent<Glow>();
            glow.Radius = 2f;
            glow.Flicker = 0.1f;
        }
        var radii = new List<float>();
        for (int f = 0; f < 120; f++)
        {
            world.Step(1f / 60f);
            var drawn = Drawn(world).Where(c => c.Kind == DrawKind.Circle).ToList();
            Assert.Equal(5, drawn.Count);
            Assert.All(drawn, c => Assert.Equal(new Vector2(1f, 2f), c.A));
            // Outer rings first, each fainter than the one inside it.
            Assert.True(drawn[0].Radius > drawn[1].Radius && drawn[1].Radius > drawn[2].Radius);
            Assert.True(drawn[0].Fill.A < drawn[2].Fill.A);
            radii.Add(drawn[0].Radius);
        }
        Assert.InRange(radii.Min(), 2f * 0.9f - 0.001f, 2f);
        Assert.InRange(radii.Max(), 2f, 2f * 1.1f + 0.001f);
        Assert.True(radii.Max() - radii.Min() > 0.1f, "the light does not flicker");

        world.Options.ReducedEffects = true;
        Assert.Empty(Drawn(world));
    }

    public static TheoryData<string, float, float, float> Flares() => new()
    {
        // what, its light's draw order, when the light comes, when it is gone (seconds after the object)
        { "fire column", 25, 0f, Tharvalis.Game.Content.FireColumnFactory.Length },
        { "lightning", 31, Tharvalis.Game.Content.LightningFactory.WarnTime, Tharvalis.Game.Content.LightningFactory.FadeTime },
    };

    [Theory]
    [MemberData(nameof(Flares))]
    public void Fire_and_lightning_light_their_surroundings_while_they_burn(string what, float order, float from, float to)
    {
        using var test = new TestWorld();
        var world = test.World;
        test.LoadScene("flare", w => w.CreateObject("Main Camera").AddComponent<Camera>().HalfHeight = 12f);
        var template = what == "fire column"
            ? Tharvalis.Game.Content.FireColumnFactory.Template(null)
            : Tharvalis.Game.Content.LightningFactory.Template(null);
        world.Instantiate(template, new Vector3(0f, 2f, 0f), Vector3.Zero);
        var lit = new List<bool>();
        for (int f = 0; f < 90; f++)
        {
            test.Step();
            lit.Add(Drawn(world).Any(c => c.Order == order && c.Kind == DrawKind.Circle));
        }
        int first = lit.IndexOf(true), last = lit.LastIndexOf(true);
        Assert.True(first >= 0, $"the {what} gives no light");
        Assert.InRange(first / 60f, from - 0.05f, from + 0.05f);
        Assert.InRange((last + 1) / 60f, to - 0.05f, to + 0.05f);
    }
}
