/*
 * Checks that instantiating an ObjectTemplate runs its build callback on a new root object and
 * places the clone as asked. The shared Template helper builds a tagged root with a Probe and an
 * arm child with another, and the probes record what their creation event saw. Creation is held
 * back until the clone is fully built, and further back if the clone is inactive or a scene is
 * still being built. Tests therefore compare the Setting seen at creation with values assigned
 * after the component was added.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Engine.Core;

public class TemplateTests
{
    private static ObjectTemplate Template(string name, bool active = true, GameObject? player = null) =>
        new(name, root =>
        {
            root.Tag = "Enemy";
            var p = root.AddComponent<Probe>();
            p.Setting = 7; // set after adding: OnCreate must still see it
            var arm = root.World.CreateObject("arm", root);
            arm.Transform.LocalPosition = new Vector3(1, 0, 0);
            // The arm's setting is 1 if a player was passed and 0 if not, so a test can tell that
            // an object captured by the callback reached the child.
            arm.AddComponent<Probe>().Setting = player == null ? 0 : 1;
        }, active);

    [Fact]
    public void Instantiate_builds_a_clone_at_the_position_and_rotation_asked_for()
    {
        using var t = new TestWorld();
        var clone = t.World.Instantiate(Template("Skeleton"), new Vector3(5, 2, 0), new Vector3(0, 180, 0));

        Assert.Equal("Skeleton(Clone)", clone.Name);
        Assert.Equal("Enemy", clone.Tag);
        Assert.Null(clone.Parent);
        Assert.Equal(new Vector3(5, 2, 0), clone.Transform.Position);
        Assert.Equal(new Vector3(0, 180, 0), clone.Transform.LocalEulerAngles);
        var arm = clone.FindChild("arm")!;
        // The arm sits at (1, 0, 0) in the clone. The half turn about y makes that (-1, 0, 0), and
        // adding (5, 2, 0) gives (4, 2, 0).
        Assert.True(Vector3.Distance(new Vector3(4, 2, 0), arm.Transform.Position) < 1e-4f); // facing left
        Assert.True(arm.Transform.IsMirrored);
    }

    [Fact]
    public void The_clones_OnCreate_runs_after_its_build_and_before_Instantiate_returns()
    {
        using var t = new TestWorld();
        var player = t.Create("FuriousTharvalis");
        var clone = t.World.Instantiate(Template("Skeleton", player: player), Vector3.Zero, Vector3.Zero);
        var p = clone.GetComponent<Probe>()!;
        Assert.Equal(1, p.Creates);
        Assert.Equal(7, p.SettingSeenAtCreate);
        Assert.Equal(1, clone.FindChild("arm")!.GetComponent<Probe>()!.SettingSeenAtCreate);
    }

    [Fact]
    public void An_inactive_template_gives_an_inactive_clone_created_only_when_activated()
    {
        using var t = new TestWorld();
        var clone = t.World.Instantiate(Template("Viking", active: false), Vector3.Zero, Vector3.Zero);
        var p = clone.GetComponent<Probe>()!;
        Assert.False(clone.ActiveSelf);
        Assert.Equal(0, p.Creates);
        // Stepping must not bring the clone to life. Only the activation below triggers its
        // creation, which happens inside SetActive, and its first frame follows on the next step.
        t.Step(3);
        Assert.Equal(0, p.Frames);

        clone.SetActive(true);
        Assert.Equal(1, p.Creates);
        Assert.Equal(7, p.SettingSeenAtCreate);
        t.Step();
        Assert.Equal(1, p.FirstFrames);
    }

    [Fact]
    public void Instantiating_inside_a_scene_build_waits_for_the_build_to_end()
    {
        using var t = new TestWorld();
        Probe? p = null;
        t.Build(w =>
        {
            var clone = w.Instantiate(Template("Skeleton"), Vector3.Zero, Vector3.Zero);
            p = clone.GetComponent<Probe>()!;
            Assert.Equal(0, p.Creates);
            // This replaces the 7 from the template. Seeing 9 at creation proves that the event
            // waited for the whole scene build and not just for the clone's own.
            p.Setting = 9; // the scene wires the clone after making it
        });
        Assert.Equal(9, p!.SettingSeenAtCreate);
    }

    [Fact]
    public void Each_instantiation_is_a_fresh_object()
    {
        using var t = new TestWorld();
        var template = Template("Coin");
        var a = t.World.Instantiate(template, Vector3.Zero, Vector3.Zero);
        var b = t.World.Instantiate(template, Vector3.One, Vector3.Zero);
        Assert.NotSame(a, b);
        Assert.Equal(a.Name, b.Name);
        Assert.NotSame(a.GetComponent<Probe>(), b.GetComponent<Probe>());
        // Two tagged objects for two clones: the template itself puts nothing into the world.
        Assert.Equal(2, t.World.FindAllWithTag("Enemy").Length);
    }
}
