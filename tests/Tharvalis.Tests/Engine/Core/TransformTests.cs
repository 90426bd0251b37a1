/*
 * Pins down the geometry of Transform: how position, Euler angles and scale combine down a parent
 * chain, and when an object counts as mirrored. Expected values are worked out by hand and
 * compared within a small tolerance, often by sending points through TransformPoint, because
 * different angles can describe the same orientation. Further tests go the opposite way, from a
 * wanted world position, rotation or physics body pose back to local values. The last ones cover
 * reparenting, the active flags and object paths.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Engine.Core;

public class TransformTests
{
    /// <summary>
    /// Sines and cosines of turns such as 180 degrees are not exact in floats, so results are
    /// compared by distance and not for equality.
    /// </summary>
    private const float Eps = 1e-4f;

    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < Eps, $"expected {expected}, got {actual}");
    }

    private static void Near(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < Eps, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// A half turn about y and a negative x scale each flip the object, and two flips cancel. A
    /// turn about z never mirrors, even when it points the x axis to the left, as at 120 degrees.
    /// The z turn applies before the y turn: with (0, 180, 30) the point (1, 0, 0) first becomes
    /// (c30, s30, 0) and then (-c30, s30, 0).
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3, Vector3, Vector3, bool> ParentChildCases()
    {
        float c30 = MathF.Cos(MathF.PI / 6), s30 = MathF.Sin(MathF.PI / 6);
        float c120 = MathF.Cos(2 * MathF.PI / 3), s120 = MathF.Sin(2 * MathF.PI / 3);
        return new()
        {
            // name, parent position, parent euler, parent scale, child local position, expected child world position, child mirrored
            { "plain offset", new(5, 2, 0), Vector3.Zero, Vector3.One, new(1, 1, 0), new(6, 3, 0), false },
            { "facing left by 180 about y", new(5, 0, 0), new(0, 180, 0), Vector3.One, new(2, 1, 0), new(3, 1, 0), true },
            { "facing left by -180 about y", new(5, 0, 0), new(0, -180, 0), Vector3.One, new(2, 1, 0), new(3, 1, 0), true },
            { "facing right by 0 about y", new(5, 0, 0), new(0, 0, 0), Vector3.One, new(2, 1, 0), new(7, 1, 0), false },
            { "negative x scale", new(5, 0, 0), Vector3.Zero, new(-1, 1, 1), new(2, 1, 0), new(3, 1, 0), true },
            { "negative x scale above 1", new(5, 0, 0), Vector3.Zero, new(-2, 2, 1), new(1, 1, 0), new(3, 2, 0), true },
            { "turned and scaled back cancel", new(5, 0, 0), new(0, 180, 0), new(-1, 1, 1), new(2, 1, 0), new(7, 1, 0), false },
            { "quarter turn in the plane", Vector3.Zero, new(0, 0, 90), Vector3.One, new(1, 0, 0), new(0, 1, 0), false },
            { "turn past 90 is no mirror", Vector3.Zero, new(0, 0, 120), Vector3.One, new(1, 0, 0), new(c120, s120, 0), false },
            { "half turn in the plane is no mirror", Vector3.Zero, new(0, 0, 180), Vector3.One, new(1, 0, 0), new(-1, 0, 0), false },
            // Facing left and tilted up: the tilt is in the object's own plane, so it points up and to the left.
            { "facing left and tilted", Vector3.Zero, new(0, 180, 30), Vector3.One, new(1, 0, 0), new(-c30, s30, 0), true },
        };
    }

    /// <summary>
    /// The child's local position is scaled, turned and then moved by the parent. For the scale
    /// (-2, 2, 1) the point (1, 1, 0) becomes (-2, 2, 0), and adding (5, 0, 0) gives (3, 2, 0).
    /// </summary>
    [Theory]
    [MemberData(nameof(ParentChildCases))]
    public void Child_world_position_and_mirroring_follow_the_parent(string name, Vector3 parentPos, Vector3 parentEuler,
        Vector3 parentScale, Vector3 childLocal, Vector3 expectedWorld, bool expectMirrored)
    {
        using var t = new TestWorld();
        var parent = t.Create("parent");
        parent.Transform.LocalPosition = parentPos;
        parent.Transform.LocalEulerAngles = parentEuler;
        parent.Transform.LocalScale = parentScale;
        var child = t.Create("child", parent, childLocal);

        Near(expectedWorld, child.Transform.Position);
        Assert.True(expectMirrored == child.Transform.IsMirrored, name);
        // A point in the child's space goes through the same chain.
        Near(expectedWorld, parent.Transform.TransformPoint(childLocal));
    }

    /// <summary>
    /// The count of flips goes from one, by the grandparent's turn, to two and then three as scales
    /// turn negative. Each change is made on objects already linked, so mirroring must follow later
    /// edits anywhere in the chain.
    /// </summary>
    [Fact]
    public void Mirroring_follows_an_odd_number_of_flips_down_the_chain()
    {
        using var t = new TestWorld();
        var grand = t.Create("grand");
        grand.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        var parent = t.Create("parent", grand);
        var child = t.Create("child", parent);
        Assert.True(child.Transform.IsMirrored);
        parent.Transform.LocalScale = new Vector3(-1.5f, 1.5f, 1);
        Assert.False(child.Transform.IsMirrored);
        child.Transform.LocalScale = new Vector3(-1, 1, 1);
        Assert.True(child.Transform.IsMirrored);
    }

    [Fact]
    public void TransformPoint_maps_a_local_point_to_the_world()
    {
        using var t = new TestWorld();
        var o = t.Create("o", position: new Vector3(1, 2, 0));
        o.Transform.LocalScale = new Vector3(-1.5f, 1.5f, 1);
        // The x value is 1 * -1.5 + 1 = -0.5 and y is just the object's own 2. The Vector2 and
        // Vector3 overloads must follow the same rule.
        Near(new Vector2(-0.5f, 2f), o.Transform.TransformPoint(new Vector2(1, 0)));
        Near(new Vector3(1f, 3.5f, 0f), o.Transform.TransformPoint(new Vector3(0, 1, 0)));
    }

    [Fact]
    public void Setting_a_childs_world_position_under_a_turned_scaled_parent_lands_there()
    {
        using var t = new TestWorld();
        var parent = t.Create("parent", position: new Vector3(5, 0, 0));
        parent.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = t.Create("child", parent);

        child.Transform.Position = new Vector3(10, 4, 0);

        Near(new Vector3(10, 4, 0), child.Transform.Position);
        // The way back undoes the parent's steps in reverse: (10, 4) less (5, 0) is (5, 4), the
        // half turn makes it (-5, 4), and dividing by the scale of 2 gives (-2.5, 2).
        Near(new Vector3(-2.5f, 2f, 0), child.Transform.LocalPosition);
    }

    /// <summary>
    /// Adding the angles of parent and child is not enough once one of them faces left. For a
    /// parent at (0, 0, 30) and a child at (0, 180, 0), the x axis really points to (-c30, -s30),
    /// while the sum (0, 180, 30) would point it to (-c30, s30).
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> WorldRotationCases() => new()
    {
        // parent euler, child local euler
        { "tilted parent, child facing left", new(0, 0, 30), new(0, 180, 0) },
        { "parent facing left, tilted child", new(0, 180, 0), new(0, 0, 30) },
        { "both facing left and tilted", new(0, 180, 20), new(0, 180, 10) },
        { "parent facing left by -180, child turned", new(0, -180, 0), new(0, 0, -45) },
        { "plain turns add up", new(0, 0, 30), new(0, 0, 15) },
    };

    /// <summary>
    /// Orientations are compared through the axes, not the angles, since several Euler triples can
    /// mean the same turn. All objects here stay at the origin with a scale of one, so a
    /// transformed axis shows the rotation alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(WorldRotationCases))]
    public void World_rotation_of_a_child_describes_its_real_orientation(string name, Vector3 parentEuler, Vector3 childEuler)
    {
        using var t = new TestWorld();
        var parent = t.Create("parent");
        parent.Transform.LocalEulerAngles = parentEuler;
        var child = t.Create("child", parent);
        child.Transform.LocalEulerAngles = childEuler;

        // A root object given the child's world rotation must point its axes the same way.
        var twin = t.Create("twin");
        twin.Transform.EulerAngles = child.Transform.EulerAngles;
        foreach (var axis in new[] { new Vector3(1, 0, 0), new Vector3(0, 1, 0) })
            Near(child.Transform.TransformPoint(axis), twin.Transform.TransformPoint(axis));
        Assert.True(child.Transform.IsMirrored == twin.Transform.IsMirrored, name);

        // And setting a world rotation on the child reproduces it.
        var wanted = new Vector3(0, 180, 40);
        // The setter takes a world rotation, so for the child it must work out local angles that
        // allow for the parent, while the twin has no parent to allow for.
        child.Transform.EulerAngles = wanted;
        twin.Transform.EulerAngles = wanted;
        foreach (var axis in new[] { new Vector3(1, 0, 0), new Vector3(0, 1, 0) })
            Near(twin.Transform.TransformPoint(axis), child.Transform.TransformPoint(axis));
    }

    /// <summary>
    /// The angle is the turn left over once a flip of x has been taken out. For (0, 180, 30) the x
    /// axis ends at (-c30, s30): flipping x gives (-1, 0), and a turn of -30 takes it there. A
    /// negative y scale equals a flip of x followed by a half turn, hence 180.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 1f, 0f)]
    [InlineData(0f, 0f, 30f, 1f, 1f, 30f)]
    [InlineData(0f, 180f, 30f, 1f, 1f, -30f)]
    [InlineData(0f, 0f, 30f, -1f, 1f, 30f)]
    [InlineData(0f, 0f, 0f, 1f, -1f, 180f)]
    public void Angle2D_is_the_turn_after_mirroring(float ex, float ey, float ez, float sx, float sy, float expectedDegrees)
    {
        using var t = new TestWorld();
        var o = t.Create("o");
        o.Transform.LocalEulerAngles = new Vector3(ex, ey, ez);
        o.Transform.LocalScale = new Vector3(sx, sy, 1);
        // Brings the difference into the range -180 to 180, so that angles a full turn apart, such
        // as 180 and -180, count as equal.
        float diff = MathF.IEEERemainder(o.Transform.Angle2D - expectedDegrees, 360f);
        Assert.True(MathF.Abs(diff) < 1e-3f, $"got {o.Transform.Angle2D}");
    }

    /// <summary>
    /// The cases mix flips by turn and by scale on the parent and on the object itself. Both also
    /// have a tilt, 20 and 10 degrees, so writing the body's angle straight into the local z would
    /// give the wrong result.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 1f)]
    [InlineData(180f, 1f, 0f, 1f)]
    [InlineData(0f, -1f, 0f, 1f)]
    [InlineData(0f, 1f, 180f, -1.5f)]
    [InlineData(180f, -1f, -180f, 2f)]
    public void A_body_that_moved_and_turned_places_its_object_exactly(float parentY, float parentScaleX, float ownY, float ownScaleX)
    {
        using var t = new TestWorld();
        var parent = t.Create("parent", position: new Vector3(3, 1, 0));
        parent.Transform.LocalEulerAngles = new Vector3(0, parentY, 20);
        parent.Transform.LocalScale = new Vector3(parentScaleX, 1, 1);
        var o = t.Create("body", parent, new Vector3(1, 2, 0));
        o.Transform.LocalEulerAngles = new Vector3(0, ownY, 10);
        o.Transform.LocalScale = new Vector3(ownScaleX, Math.Abs(ownScaleX), 1);

        // Taken before the body moves, because its angle should change z alone and leave the world
        // x and y angles as they were.
        var before = o.Transform.EulerAngles;

        // Bodies are made from the world rotation about z; what comes back must read the same.
        o.Transform.SetPositionFromBody(new Vector2(-4, 7), 75f, writeRotation: true);

        Near(new Vector2(-4, 7), o.Transform.Position2D);
        var after = o.Transform.EulerAngles;
        float diff = MathF.IEEERemainder(after.Z - 75f, 360f);
        Assert.True(MathF.Abs(diff) < 1e-3f, $"rotation {after.Z}");
        Assert.Equal(before.X, after.X, 3);
        Assert.Equal(before.Y, after.Y, 3);
        // Compared without a tolerance: the object's own facing must be left as set, so -180 may
        // not come back as 180.
        Assert.Equal(ownY, o.Transform.LocalEulerAngles.Y);

        // A body that did not turn leaves the rotation as it was.
        o.Transform.SetPositionFromBody(new Vector2(-4, 7), after.Z, writeRotation: true);
        // Passing back the z angle just read must change nothing, otherwise a resting body would
        // slowly turn its object.
        Near(after, o.Transform.EulerAngles);
    }

    [Fact]
    public void SetParent_keeping_the_world_position_keeps_where_the_object_is_and_how_it_looks()
    {
        using var t = new TestWorld();
        var newParent = t.Create("lift", position: new Vector3(10, 0, 0));
        newParent.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        newParent.Transform.LocalScale = new Vector3(2, 2, 1);
        var o = t.Create("hero", position: new Vector3(3, 4, 0));
        o.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        o.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1);
        // The origin shows the position, and the two axis points show turn, scale and mirroring.
        // If all three land where they did before, the object looks the same in the plane.
        var probes = new[] { Vector3.Zero, new Vector3(1, 0, 0), new Vector3(0, 1, 0) };
        var before = Array.ConvertAll(probes, o.Transform.TransformPoint);
        bool mirroredBefore = o.Transform.IsMirrored;

        o.SetParent(newParent, keepWorldPosition: true);

        Assert.Same(newParent, o.Parent);
        Near(new Vector3(3, 4, 0), o.Transform.Position);
        // From (3, 4) less (10, 0) comes (-7, 4). Undoing the half turn gives (7, 4), and dividing
        // by the scale of 2 gives (3.5, 2).
        Near(new Vector3(3.5f, 2f, 0), o.Transform.LocalPosition);
        for (int i = 0; i < probes.Length; i++) Near(before[i], o.Transform.TransformPoint(probes[i]));
        // The new parent is mirrored and the hero is not, so its local values must take on a flip
        // that cancels the parent's.
        Assert.Equal(mirroredBefore, o.Transform.IsMirrored);

        // With no parent the local values are the world values again, so the flip and the halved
        // scale have to be undone too.
        o.SetParent(null, keepWorldPosition: true);
        Assert.Null(o.Parent);
        for (int i = 0; i < probes.Length; i++) Near(before[i], o.Transform.TransformPoint(probes[i]));
    }

    [Fact]
    public void SetParent_without_keeping_keeps_the_local_values()
    {
        using var t = new TestWorld();
        var parent = t.Create("parent", position: new Vector3(10, 0, 0));
        var o = t.Create("o", position: new Vector3(1, 0, 0));
        // Without the keep argument the local position stays at 1 and is now read inside the
        // parent, so the object jumps to 10 + 1 = 11.
        o.SetParent(parent);
        Near(new Vector3(1, 0, 0), o.Transform.LocalPosition);
        Near(new Vector3(11, 0, 0), o.Transform.Position);
        Assert.Contains(o, parent.Children);
    }

    [Fact]
    public void An_object_cannot_become_its_own_ancestor()
    {
        using var t = new TestWorld();
        var a = t.Create("a");
        var b = t.Create("b", a);
        // Since b is already below a, this would close a loop of parents with no root. The call is
        // refused, and the message names the object being moved.
        var ex = Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
        Assert.Contains("'a'", ex.Message);
    }

    /// <summary>
    /// ActiveSelf is the object's own flag and ignores its parents. ActiveInHierarchy also needs
    /// the ancestors to be active, so switching off the root leaves the flags of mid and leaf set.
    /// </summary>
    [Fact]
    public void Own_active_flag_and_active_in_the_hierarchy_differ_below_an_inactive_parent()
    {
        using var t = new TestWorld();
        var root = t.Create("root");
        var mid = t.Create("mid", root);
        var leaf = t.Create("leaf", mid);

        root.SetActive(false);
        Assert.False(root.ActiveSelf);
        Assert.True(mid.ActiveSelf);
        Assert.False(mid.ActiveInHierarchy);
        Assert.False(leaf.ActiveInHierarchy);

        root.SetActive(true);
        // The root is active again, and now the middle object alone blocks the leaf.
        mid.SetActive(false);
        Assert.True(root.ActiveInHierarchy);
        Assert.False(mid.ActiveInHierarchy);
        Assert.True(leaf.ActiveSelf);
        Assert.False(leaf.ActiveInHierarchy);

        // Moving the leaf out from under the inactive parent makes it active again.
        leaf.SetParent(root);
        Assert.True(leaf.ActiveInHierarchy);
    }

    [Fact]
    public void Path_names_the_chain_from_the_root()
    {
        using var t = new TestWorld();
        var a = t.Create("A");
        var b = t.Create("B", a);
        var c = t.Create("C", b);
        // Names run from the root down, joined by slashes.
        Assert.Equal("A/B/C", c.Path);
    }
}
