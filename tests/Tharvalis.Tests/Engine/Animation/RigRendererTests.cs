/*
 * Checks how a posed rig becomes draw commands, and the tracks and clips that feed the pose. Most
 * tests build a rig, let Scene put it on an object at (10, 2) with an animator, move the clip by
 * hand with Advance, and read the commands and vertices that Draw collects. Nothing here steps the
 * world, so clip time moves only through Advance. Expected points are world positions: bone
 * rotation first, then pivot, then the object's transform. PolygonAt and CapsuleAt check a
 * command's kind and space before handing out its points, so a wrong kind fails there and not as
 * odd geometry.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.Animation;

public class RigRendererTests
{
    private static readonly Color Skin = new(230, 180, 140);
    private static readonly Color Cloth = new(200, 100, 50);

    /// <summary>A body at the object's origin and an arm hung at (1, 0) reaching one unit along x.</summary>
    private static CharacterRig ArmRig(float scale = 1f)
    {
        var rig = new CharacterRig("arm") { Scale = scale };
        // Centred on the joint, so it covers x -0.2 to 0.2 and y -0.5 to 0.5, which at (10, 2)
        // becomes 9.8 to 10.2 by 1.5 to 2.5.
        rig.AddBone("body").Rect(Vector2.Zero, new Vector2(0.4f, 1f), Skin);
        // The centre lies half a unit from the pivot, so the bar starts at the joint and turns
        // about its end. The draw order puts it after the body, which is why tests find it at
        // index 1.
        rig.AddBone("arm", "body", new Vector2(1f, 0f), drawOrder: 1).Rect(new Vector2(0.5f, 0f), new Vector2(1f, 0.2f), Cloth);
        return rig;
    }

    /// <summary>
    /// Rotation runs evenly from 0 to 90 degrees over one second, so 0.5 s gives the 45 degrees
    /// that ArmAt45 is worked out for.
    /// </summary>
    private static AnimationClip Raise() => new AnimationClip("raise", 1f).Key("arm", 0f, rotation: 0f).Key("arm", 1f, rotation: 90f);

    /// <summary>
    /// Without a clip of its own the scene plays Raise, which keys only "arm"; a rig that has no
    /// such bone then stays at rest.
    /// </summary>
    private static (World World, GameObject Hero, Animator Animator, RigRenderer Renderer) Scene(CharacterRig rig, AnimationClip? clip = null)
    {
        var world = new World();
        GameObject hero;
        Animator anim;
        RigRenderer renderer;
        using (world.Building())
        {
            hero = world.CreateObject("Hero");
            // Away from the origin, so a drawing that ignored the object's position would miss the
            // expected points.
            hero.Transform.Position = new Vector3(10f, 2f, 0f);
            renderer = hero.AddComponent<RigRenderer>();
            renderer.Rig = rig;
            anim = hero.AddComponent<Animator>();
            anim.Controller = AnimationFixture.OneClip(clip ?? Raise());
        }
        return (world, hero, anim, renderer);
    }

    /// <summary>
    /// Collects into a new list on each call, so indices start at 0 and commands of an earlier draw
    /// cannot mix in.
    /// </summary>
    private static DrawList Draw(World world)
    {
        var list = new DrawList();
        world.BuildDrawList(list);
        return list;
    }

    private static Vector2[] PolygonAt(DrawList list, int index)
    {
        var c = list.Commands[index];
        Assert.Equal(DrawKind.Polygon, c.Kind);
        Assert.Equal(DrawSpace.World, c.Space);
        // All commands share one vertex buffer; First and Count mark the stretch that belongs to
        // this one.
        return list.Vertices.Slice(c.First, c.Count).ToArray();
    }

    /// <summary>A capsule's outline points (it carries its polygon too).</summary>
    private static Vector2[] CapsuleAt(DrawList list, int index)
    {
        var c = list.Commands[index];
        Assert.Equal(DrawKind.Capsule, c.Kind);
        Assert.Equal(DrawSpace.World, c.Space);
        return list.Vertices.Slice(c.First, c.Count).ToArray();
    }

    /// <summary>
    /// Compares point by point in order, so an outline that starts at another corner or runs the
    /// other way fails even if the shape is the same. The tolerance takes up float rounding.
    /// </summary>
    private static void AssertPoints(Vector2[] expected, Vector2[] actual)
    {
        Assert.Equal(expected.Length, actual.Length);
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.True(Vector2.Distance(expected[i], actual[i]) < 1e-4f, $"point {i}: expected {expected[i]}, drawn {actual[i]}");
        }
    }

    /// <summary>
    /// The shoelace sum: positive for counter-clockwise points, negative for clockwise. The body's
    /// 0.4 by 1 rectangle gives 0.4.
    /// </summary>
    private static float SignedArea(Vector2[] p)
    {
        float a = 0f;
        for (int i = 0; i < p.Length; i++)
        {
            // The remainder wraps the last point back to the first, which closes the outline.
            var q = p[(i + 1) % p.Length];
            a += p[i].X * q.Y - q.X * p[i].Y;
        }
        return a / 2f;
    }

    // The arm at 45 degrees (half way through "raise"), worked out by hand:
    // corner (0, -0.1) of the bone turns to (0.0707, -0.0707), and so on, then moves by the pivot (1, 0) and the object (10, 2).
    private static readonly Vector2[] ArmAt45 =
    {
        new(11.0707107f, 1.9292893f),
        new(11.7778175f, 2.6363961f),
        new(11.6363961f, 2.7778175f),
        new(10.9292893f, 2.0707107f),
    };

    /// <summary>
    /// The clip stays at time 0, so the arm lies along x: at -11 it covers -10 to -9 and crosses
    /// the edge at -9.6. Both shapes are then written, the body off the view included, because the
    /// figure is kept or dropped as a whole.
    /// </summary>
    [Theory]
    // The default view spans x from -9.6 to 9.6: the body at -11 is off it, the arm (one to two
    // units to its right) reaches in; at -13 nothing does, nor at 30.
    [InlineData(-11f, 2)]
    [InlineData(-13f, 0)]
    [InlineData(30f, 0)]
    [InlineData(0f, 2)]
    public void A_figure_wholly_off_the_view_writes_nothing_into_the_world_s_list_and_one_reaching_in_writes_all(float x, int shapes)
    {
        var (world, hero, _, _) = Scene(ArmRig());
        hero.Transform.Position = new Vector3(x, 0f, 0f);
        Assert.Equal(shapes, Draw(world).Count);

        // A list read as it is (not a frame's) gets every shape wherever the figure stands.
        var all = new DrawList();
        hero.GetComponent<RigRenderer>()!.Draw(all);
        Assert.Equal(2, all.Count);
    }

    [Fact]
    public void The_clip_poses_its_bones_at_the_animators_time_and_bones_it_leaves_out_stay_at_rest()
    {
        var (world, _, anim, _) = Scene(ArmRig());
        anim.Advance(0.5f);

        var list = Draw(world);

        Assert.Equal(2, list.Count);
        AssertPoints(new Vector2[] { new(9.8f, 1.5f), new(10.2f, 1.5f), new(10.2f, 2.5f), new(9.8f, 2.5f) }, PolygonAt(list, 0));
        AssertPoints(ArmAt45, PolygonAt(list, 1));
        // The clip keys no colour, so the fill is the rig's own, and a shape given no outline gets
        // its fill darkened.
        Assert.Equal(Cloth, list.Commands[1].Fill);
        Assert.Equal(Cloth.Darken(RigBone.DefaultOutlineDarkening), list.Commands[1].Outline);
    }

    /// <summary>
    /// Mirroring comes from a negative x scale or from a half turn about y. In the fourth case the
    /// factor is 1.5 x 0.5 = 0.75, so the corner at (11.0707, 1.9293) lands at (9.197, 1.947).
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f, false)]
    [InlineData(-1f, 0f, 1f, true)]
    [InlineData(1f, 180f, 1f, true)]
    [InlineData(-1.5f, 0f, 0.5f, true)]
    [InlineData(1.5f, 0f, 2f, false)]
    public void The_object_transform_places_scales_and_mirrors_the_drawing_and_keeps_its_winding(float scaleX, float turnY,
        float rigScale, bool mirrored)
    {
        var (world, hero, anim, _) = Scene(ArmRig(rigScale));
        float s = Math.Abs(scaleX);
        // Only x carries the sign; y gets the same size, so the figure is scaled evenly and any
        // flip is left to right.
        hero.Transform.LocalScale = new Vector3(scaleX, s, 1f);
        hero.Transform.LocalEulerAngles = new Vector3(0f, turnY, 0f);
        anim.Advance(0.5f);

        var drawn = PolygonAt(Draw(world), 1);

        float f = s * rigScale;
        var expected = new Vector2[ArmAt45.Length];
        for (int i = 0; i < expected.Length; i++)
        {
            var p = ArmAt45[i];
            // Takes the offset from the object's origin (10, 2), scales it, flips x if mirrored,
            // and puts the origin back.
            expected[i] = new Vector2(10f + (mirrored ? -1f : 1f) * f * (p.X - 10f), 2f + f * (p.Y - 2f));
        }
        // Mirroring turns the point order around so the polygon keeps its counter-clockwise winding.
        if (mirrored) Array.Reverse(expected);
        AssertPoints(expected, drawn);
        Assert.Equal(hero.Transform.IsMirrored, mirrored);
        Assert.True(SignedArea(drawn) > 0f);
    }

    [Fact]
    public void A_loop_poses_the_rig_at_its_wrapped_time()
    {
        var clip = new AnimationClip("swing", 1f, loop: true).Key("arm", 0f, rotation: 0f).Key("arm", 1f, rotation: 90f);
        var (world, _, anim, renderer) = Scene(ArmRig(), clip);

        // 1.5 s into a looping one-second clip wraps to 0.5 s, which is the 45 degree pose again.
        anim.Advance(1.5f);

        AssertPoints(ArmAt45, PolygonAt(Draw(world), 1));
        // The arm's far end, one unit out at 45 degrees, is (0.7071, 0.7071) from the pivot;
        // adding (1, 0) and (10, 2) gives (11.7071, 2.7071).
        var tip = renderer.BoneWorldPoint("arm", new Vector2(1f, 0f));
        Assert.True(Vector2.Distance(new Vector2(11.7071068f, 2.7071068f), tip) < 1e-4f);
    }

    [Fact]
    public void Draw_order_tint_colour_override_and_visibility()
    {
        // The three radii differ, so a command's radius tells which bone it came from. "child" is
        // given no order of its own and is drawn between the other two.
        var rig = new CharacterRig("order");
        rig.AddBone("front", drawOrder: 5).Circle(Vector2.Zero, 0.5f, Skin);
        rig.AddBone("back", drawOrder: -1).Circle(Vector2.Zero, 1f, Cloth, outline: Color.Black);
        rig.AddBone("child", "back").Circle(Vector2.Zero, 0.25f, Skin);
        // The stepped key keeps "back" hidden right up to 0.5 s, where the next key shows it.
        var clip = new AnimationClip("flash", 1f)
            .Hold("front", color: Color.Red)
            .Key("back", 0f, visible: false, step: true).Key("back", 0.5f, visible: true);
        var (world, _, anim, renderer) = Scene(rig, clip);
        renderer.Tint = new Color(255, 255, 255, 128);
        anim.Advance(0.25f);

        var list = Draw(world);

        // "back" is hidden at 0.25 s but its child is still drawn; then the child, then "front" in the clip's red.
        Assert.Equal(2, list.Count);
        Assert.Equal(0.25f, list.Commands[0].Radius);
        // The clip's red replaces the rig's Skin first and the renderer's tint goes on top, so the
        // opaque red ends with the tint's alpha of 128.
        Assert.Equal(Color.Red.Tint(renderer.Tint), list.Commands[1].Fill);
        Assert.Equal(128, list.Commands[1].Fill.A);

        // Brings the clip to 0.75 s, past the key that shows "back", so all three circles are
        // drawn in draw order: 1, 0.25, 0.5.
        anim.Advance(0.5f);
        list = Draw(world);
        Assert.Equal(new[] { 1f, 0.25f, 0.5f }, new[] { list.Commands[0].Radius, list.Commands[1].Radius, list.Commands[2].Radius });
        Assert.Equal(Color.Black.Tint(renderer.Tint), list.Commands[0].Outline);

        renderer.Visible = false;
        Assert.Equal(0, Draw(world).Count);
    }

    [Fact]
    public void Capsules_circles_and_lines_follow_the_scale_of_the_object()
    {
        var rig = new CharacterRig("limbs");
        rig.AddBone("leg")
            .Capsule(Vector2.Zero, new Vector2(0f, -1f), 0.2f, Skin)
            .Circle(new Vector2(1f, 0f), 0.3f, Skin)
            .Line(Vector2.Zero, new Vector2(1f, 1f), 0.1f, Color.Black);
        var (world, hero, _, _) = Scene(rig);
        hero.Transform.LocalScale = new Vector3(2f, 2f, 1f);

        var list = Draw(world);

        var capsule = CapsuleAt(list, 0);
        // The rod scaled: from (10, 2) to (10, 0), 0.4 round.
        Assert.Equal(new Vector2(10f, 2f), list.Commands[0].A);
        Assert.Equal(new Vector2(10f, 0f), list.Commands[0].B);
        Assert.Equal(0.4f, list.Commands[0].Radius, 5);
        // Each round end is cut into CapsuleSegments chords and so has one point more than that;
        // the two ends together make the outline.
        Assert.Equal(2 * (RigShape.CapsuleSegments + 1), capsule.Length);
        foreach (var p in capsule)
        {
            // Every outline point lies 0.4 from the scaled rod from (10, 2) to (10, 0).
            var nearest = new Vector2(10f, Math.Clamp(p.Y, 0f, 2f));
            Assert.Equal(0.4f, Vector2.Distance(p, nearest), 4);
        }
        Assert.True(SignedArea(capsule) > 0f);
        // The centre's offset (1, 0) doubles to (2, 0) from (10, 2), and the radius 0.3 doubles
        // with it.
        Assert.Equal(new Vector2(12f, 2f), list.Commands[1].A);
        Assert.Equal(0.6f, list.Commands[1].Radius, 5);
        Assert.Equal(DrawKind.Line, list.Commands[2].Kind);
        Assert.Equal(new Vector2(12f, 4f), list.Commands[2].B);
        Assert.Equal(0.2f, list.Commands[2].Width, 5);
    }

    /// <summary>
    /// Only the sizes of the two scales count, not their signs: (-2, 2) is still even, while (2, 1)
    /// would turn the round ends into ellipses that a single radius cannot describe.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f, -1f, DrawKind.Capsule)]   // mirrored, turned the other way: still a capsule
    [InlineData(2f, 1f, 1f, DrawKind.Polygon)]    // stretched: no longer round, only its polygon
    public void A_capsule_stays_one_only_while_its_bone_is_scaled_alike_every_way(float x, float y, float mirror, DrawKind kind)
    {
        var rig = new CharacterRig("limb");
        rig.AddBone("leg").Capsule(Vector2.Zero, new Vector2(0f, -1f), 0.2f, Skin);
        var (world, hero, _, _) = Scene(rig);
        hero.Transform.LocalScale = new Vector3(x * mirror, y, 1f);

        var list = Draw(world);

        var c = list.Commands[0];
        Assert.Equal(kind, c.Kind);
        var points = list.Vertices.Slice(c.First, c.Count).ToArray();
        Assert.Equal(2 * (RigShape.CapsuleSegments + 1), points.Length);
        // Either way its points keep the winding every polygon is written with.
        Assert.True(SignedArea(points) > 0f);
        // A rod and a radius are checked only for a capsule; the stretched case is held to its
        // point count and winding.
        if (kind == DrawKind.Capsule)
            foreach (var p in points)
            {
                // Each point lies a radius from the rod the command names.
                var along = Vector2.Normalize(c.B - c.A);
                // Projects the point onto the rod and clamps to its ends, so points on a round end
                // are measured from that end.
                float t = Math.Clamp(Vector2.Dot(p - c.A, along), 0f, Vector2.Distance(c.A, c.B));
                Assert.Equal(c.Radius, Vector2.Distance(p, c.A + along * t), 4);
            }
    }

    [Theory]
    // Pixels per unit of the view (720 / (2 x half height)) x the rod's radius of 0.2 x scale.
    [InlineData(1f, 60f, RigRenderer.MinCapsuleSegments)] // 1.2 pixels: a half hexagon
    [InlineData(1f, 20f, 3)]                               // 3.6 pixels
    [InlineData(1f, 12f, 4)]                               // 6 pixels
    [InlineData(4f, 30f, 5)]                               // 9.6 pixels
    [InlineData(1f, 3f, RigShape.CapsuleSegments)]         // 24 pixels: all there are
    public void A_capsule_gets_as_many_points_as_its_size_on_the_canvas_needs(float scale, float halfHeight, int segments)
    {
        var rig = new CharacterRig("limb");
        rig.AddBone("leg").Capsule(Vector2.Zero, new Vector2(0f, -1f), 0.2f, Skin);
        var (world, hero, _, _) = Scene(rig);
        hero.Transform.LocalScale = new Vector3(scale, scale, 1f);
        // Centred on the object, so the figure stays in view even at a half height of 3, where 120
        // pixels a unit make the radius 24 pixels.
        var list = new DrawList { View = new CameraView(new Vector2(10f, 2f), halfHeight) };
        world.BuildDrawList(list);

        var capsule = CapsuleAt(list, 0);
        Assert.Equal(2 * (segments + 1), capsule.Length);
        // The chords stay within half a pixel of the round ends.
        float radiusPixels = 0.2f * scale * list.View.PixelsPerUnit;
        // A half circle in n chords strays from the arc by r(1 - cos(pi / 2n)). For 3.6 pixels, 3
        // chords stray 0.48 and 2 would stray 1.05, so 3 is the fewest that will do. The smallest
        // and largest counts are exempt, as there the limit decides and not the half pixel.
        Assert.True(segments == RigShape.CapsuleSegments || segments == RigRenderer.MinCapsuleSegments
                    || radiusPixels * (1f - MathF.Cos(MathF.PI / (2f * segments))) <= 0.5f);
    }

    /// <summary>
    /// The object is left at the world's origin, so the expected corners are the arm's rest points
    /// moved only by its pivot (1, 0).
    /// </summary>
    [Fact]
    public void Without_an_animator_the_rig_stands_at_rest()
    {
        var world = new World();
        var hero = world.CreateObject("Hero");
        var renderer = hero.AddComponent<RigRenderer>();
        renderer.Rig = ArmRig();

        var arm = PolygonAt(Draw(world), 1);

        AssertPoints(new Vector2[] { new(1f, -0.1f), new(2f, -0.1f), new(2f, 0.1f), new(1f, 0.1f) }, arm);
    }

    /// <summary>
    /// Times before the first key or after the last take that key's values. A stepped key holds
    /// until the next one, and visibility does not blend: half way it is still the earlier key's.
    /// </summary>
    public static TheoryData<float, bool, float, float, float, bool> SampleCases => new()
    {
        // time, stepped, rotation, offset x, scale x, visible
        { -1f, false, 0f, 0f, 1f, false },
        { 0.5f, false, 45f, 1f, 2f, false },
        { 0.5f, true, 0f, 0f, 1f, false },
        { 1f, true, 90f, 2f, 3f, true },
        { 5f, false, 90f, 2f, 3f, true },
    };

    [Theory]
    [MemberData(nameof(SampleCases))]
    public void A_track_interpolates_between_keys_holds_stepped_ones_and_clamps_outside(float time, bool step, float rotation,
        float x, float scaleX, bool visible)
    {
        var clip = new AnimationClip("t", 1f)
            .Key("b", 0f, rotation: 0f, x: 0f, scaleX: 1f, visible: false, color: new Color(0, 0, 0), step: step)
            .Key("b", 1f, rotation: 90f, x: 2f, scaleX: 3f, visible: true, color: new Color(200, 100, 0));

        // Samples the track directly, with no world or animator, so the time is neither wrapped
        // nor moved on before it gets there.
        var pose = clip.FindTrack("b")!.Sample(time);

        Assert.Equal(rotation, pose.Rotation, 4);
        Assert.Equal(x, pose.Offset.X, 4);
        Assert.Equal(scaleX, pose.Scale.X, 4);
        Assert.Equal(visible, pose.Visible);
        // Colour is checked only half way between the keys, where each channel is the mean: (200,
        // 100, 0) and black give (100, 50, 0).
        if (time == 0.5f && !step) Assert.Equal(new Color(100, 50, 0), pose.Color);
    }

    [Fact]
    public void A_rig_in_use_and_a_clip_in_use_no_longer_change()
    {
        var rig = ArmRig();
        var clip = Raise();
        // Putting both into a scene is enough to lock them; no draw or Advance comes first.
        Scene(rig, clip);

        Assert.Throws<InvalidOperationException>(() => rig.AddBone("extra"));
        Assert.Throws<InvalidOperationException>(() => clip.Key("arm", 0.5f, rotation: 10f));
        Assert.Throws<InvalidOperationException>(() => clip.Event(0.5f, "late"));
    }
}
