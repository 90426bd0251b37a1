/*
 * Checks how objects and components are found: by name, path, tag or type across the world, and up
 * or down the hierarchy from one object. Each test creates a few objects in a TestWorld, looks
 * them up, and in most cases changes their state and asks again, so the answers must follow
 * activation, renames, new tags and scene loads. Ordinary lookups skip objects that are inactive
 * themselves or through a parent, and creation order decides between several matches. A destroyed
 * object stays findable until a step reaches the commit point.
 */
using Tharvalis.Engine;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Engine.Core;

public class LookupTests
{
    /// <summary>
    /// It adds nothing to Probe; the separate type lets a test tell a lookup by derived class from
    /// one by base class.
    /// </summary>
    private sealed class Special : Probe { }

    [Fact]
    public void Find_by_name_sees_active_objects_only_in_creation_order()
    {
        using var t = new TestWorld();
        var hidden = t.Create("CheckPoint1");
        hidden.SetActive(false);
        var shown = t.Create("CheckPoint1");
        var later = t.Create("CheckPoint1");

        Assert.Same(shown, t.World.Find("CheckPoint1"));
        shown.SetActive(false);
        Assert.Same(later, t.World.Find("CheckPoint1"));
        later.SetActive(false);
        Assert.Null(t.World.Find("CheckPoint1"));
        // hidden was created first, so it wins as soon as inactive objects are considered, even
        // though all three are now inactive.
        Assert.Same(hidden, t.World.FindIncludingInactive("CheckPoint1"));
        Assert.Null(t.World.Find("nothing"));
    }

    [Fact]
    public void Find_by_name_skips_objects_below_an_inactive_parent()
    {
        using var t = new TestWorld();
        var parent = t.Create("parent");
        var child = t.Create("child", parent);
        Assert.Same(child, t.World.Find("child"));
        // Only the parent is switched off and the child's own flag stays on, so the lookup has to
        // judge activity through the hierarchy.
        parent.SetActive(false);
        Assert.Null(t.World.Find("child"));
    }

    [Fact]
    public void Find_by_path_walks_down_from_the_first_name()
    {
        using var t = new TestWorld();
        var canvas = t.Create("Canvas");
        var panel = t.Create("Panel", canvas);
        var button = t.Create("Button", panel);
        t.Create("Button"); // a root of the same name is not what the path means

        Assert.Same(button, t.World.Find("Canvas/Panel/Button"));
        Assert.Same(panel, t.World.Find("Canvas/Panel"));
        // A path fails as a whole if one name is missing, whether that is a later name, as here,
        // or the first, as in the next line.
        Assert.Null(t.World.Find("Canvas/Missing"));
        Assert.Null(t.World.Find("Missing/Panel"));
        // FindChild takes a path relative to the object it is called on, so "Canvas" is left out.
        Assert.Same(button, canvas.FindChild("Panel/Button"));

        panel.SetActive(false);
        Assert.Null(t.World.Find("Canvas/Panel/Button"));
    }

    [Fact]
    public void Find_with_tag_sees_active_objects_only()
    {
        using var t = new TestWorld();
        var a = t.Create("a");
        a.Tag = "SimpleSkeleton";
        var b = t.Create("b");
        b.Tag = "SimpleSkeleton";
        var c = t.Create("c");
        c.Tag = "SimpleSkeleton";
        b.SetActive(false);
        t.Create("d").Tag = "Player";

        Assert.Same(a, t.World.FindWithTag("SimpleSkeleton"));
        Assert.Equal(new[] { a, c }, t.World.FindAllWithTag("SimpleSkeleton"));
        // A list handed in again is filled afresh, not added to (a count kept in it must not grow).
        var into = new List<GameObject> { b };
        t.World.FindAllWithTag("SimpleSkeleton", into);
        Assert.Equal(new[] { a, c }, into);
        t.World.FindAllWithTag("SimpleSkeleton", into);
        Assert.Equal(new[] { a, c }, into);
        Assert.Empty(t.World.FindAllWithTag("Nobody"));
        Assert.Null(t.World.FindWithTag("Nobody"));
        Assert.True(c.CompareTag("SimpleSkeleton"));
        // Tags that differ only in case are different tags.
        Assert.False(c.CompareTag("simpleskeleton"));
    }

    [Fact]
    public void Find_object_of_type_sees_components_on_active_objects_including_derived_types()
    {
        using var t = new TestWorld();
        var hidden = t.Add<Special>("hidden");
        // This object is the oldest and matches both Special and Probe, so either lookup below
        // would return it if activity were ignored.
        hidden.GameObject.SetActive(false);
        var plain = t.Add<Probe>("plain");
        var special = t.Add<Special>("special");

        Assert.Same(special, t.World.FindObjectOfType<Special>());
        Assert.Same(plain, t.World.FindObjectOfType<Probe>());
        var all = new List<Probe>();
        t.World.FindObjectsOfType(all);
        Assert.Equal(new Probe[] { plain, special }, all);
        special.GameObject.SetActive(false);
        Assert.Null(t.World.FindObjectOfType<Special>());
    }

    [Fact]
    public void A_destroyed_object_is_found_until_the_commit_point()
    {
        using var t = new TestWorld();
        var o = t.Create("Gate");
        o.Tag = "Gate";
        t.World.Destroy(o);
        Assert.Same(o, t.World.Find("Gate"));
        Assert.Same(o, t.World.FindWithTag("Gate"));
        t.Step();
        Assert.Null(t.World.Find("Gate"));
        Assert.Null(t.World.FindWithTag("Gate"));
        // This lookup also sees inactive objects, so null proves that the object was removed and
        // not merely switched off.
        Assert.Null(t.World.FindIncludingInactive("Gate"));
    }

    [Fact]
    public void Components_are_found_on_the_object_below_it_and_above_it()
    {
        using var t = new TestWorld();
        var root = t.Add<Probe>("root");
        var mid = t.Create("mid", root.GameObject);
        var leaf = t.Add<Special>("leaf", mid);

        Assert.Same(leaf, root.GameObject.GetComponentInChildren<Special>());
        Assert.Same(leaf, leaf.GameObject.GetComponentInParent<Probe>()); // the object itself comes first
        Assert.Same(root, mid.GetComponentInParent<Probe>());
        // Switching off mid makes leaf inactive through its parent, while root, where the search
        // starts, stays active.
        mid.SetActive(false);
        Assert.Null(root.GameObject.GetComponentInChildren<Special>());
        Assert.Same(leaf, root.GameObject.GetComponentInChildren<Special>(includeInactive: true));
    }

    /// <summary>
    /// An interface with no members, used to look up components by a type that is not itself a
    /// component class.
    /// </summary>
    private interface IMarked { }

    private sealed class Marked : Probe, IMarked { }

    [Fact]
    public void The_index_follows_renames_and_new_tags_and_keeps_creation_order()
    {
        using var t = new TestWorld();
        var first = t.Create("Old");
        var second = t.Create("Other");
        first.Tag = "Enemy";
        second.Tag = "Enemy";

        // The younger object takes the new name first. An index that simply appended on each
        // rename would list second before first and return the wrong one.
        second.Name = "Wanted";
        first.Name = "Wanted";
        Assert.Same(first, t.World.Find("Wanted"));
        Assert.Null(t.World.Find("Old"));
        Assert.Null(t.World.Find("Other"));

        first.Tag = "Player";
        Assert.Same(second, t.World.FindWithTag("Enemy"));
        Assert.Same(first, t.World.FindWithTag("Player"));
        second.Tag = "Player";
        Assert.Equal(new[] { first, second }, t.World.FindAllWithTag("Player"));
        Assert.Empty(t.World.FindAllWithTag("Enemy"));
        // A leading slash is accepted and finds the same root object as the bare name.
        Assert.Same(first, t.World.Find("/Wanted"));
    }

    [Fact]
    public void Lookups_by_a_base_class_or_an_interface_find_every_component_that_is_one_and_forget_removed_ones()
    {
        using var t = new TestWorld();
        var marked = t.Add<Marked>("marked");
        var special = t.Add<Special>("special");
        Assert.Same(marked, t.World.FindObjectOfType<IMarked>());
        var probes = new List<Probe>();
        t.World.FindObjectsOfType(probes);
        Assert.Equal(new Probe[] { marked, special }, probes);
        var components = new List<Component>();
        t.World.FindObjectsOfType(components);
        // Component is the base of both classes, and each component must be listed once although
        // it can be reached through several types.
        Assert.Equal(2, components.Count);

        t.World.Destroy(marked);
        t.Step();
        Assert.Null(t.World.FindObjectOfType<IMarked>());
        // The list is emptied here by hand, so the check does not depend on whether
        // FindObjectsOfType clears it.
        probes.Clear();
        t.World.FindObjectsOfType(probes);
        Assert.Equal(new Probe[] { special }, probes);
    }

    [Fact]
    public void Objects_of_a_loaded_scene_replace_the_last_ones_in_the_index()
    {
        using var t = new TestWorld();
        t.LoadScene("one", w => w.CreateObject("GameManager").Tag = "Manager");
        var before = t.World.Find("GameManager");
        // Both scenes use the same name and tag, so an entry left over from the first would show
        // up as the old object or as a second match.
        t.LoadScene("two", w => w.CreateObject("GameManager").Tag = "Manager");
        var after = t.World.Find("GameManager");
        Assert.NotSame(before, after);
        Assert.Same(after, t.World.FindWithTag("Manager"));
        Assert.Single(t.World.FindAllWithTag("Manager"));
    }
}
