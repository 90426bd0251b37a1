/*
 * Checks how virtual cameras steer the real Camera, and where that falls within a frame. The
 * constructor gives each VirtualCameraTests test a fresh world with a target, a camera and a
 * virtual camera following the target; tests change settings or move the target, call Steps, then
 * compare positions. The virtual camera's own transform holds the unshaken position, while the
 * real camera's includes the shake. LateStepTests builds its own world to check the order of
 * camera, UI follower and late callback.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.Cameras;

public class VirtualCameraTests
{
    private readonly World world = new();
    private readonly Camera camera;
    private readonly VirtualCamera vcam;
    private readonly GameObject target;

    public VirtualCameraTests()
    {
        using (world.Building())
        {
            target = world.CreateObject("FuriousTharvalis");
            target.Transform.Position = new Vector3(2f, -125f, 0f);
            camera = world.CreateObject("Main Camera").AddComponent<Camera>();
            vcam = world.CreateObject("CM vcam1").AddComponent<VirtualCamera>();
            vcam.Follow = target.Transform;
            // The followed point is the target plus this offset: (2, -125) becomes (2, -123.5),
            // the resting place that later tests expect.
            vcam.FollowOffset = new Vector2(0f, 1.5f);
        }
    }

    private void Steps(int n)
    {
        for (int i = 0; i < n; i++) world.Step(1 / 60f);
    }

    [Fact]
    public void It_starts_on_the_target_then_closes_the_gap_with_the_damping_per_axis()
    {
        // Damping is set per axis: x closes its gap over about half a second, y jumps at once.
        vcam.Damping = new Vector2(0.5f, 0f);
        Steps(1);
        // The first step lands exactly on the followed point despite the x damping, so a scene
        // doesn't open with the camera sliding in.
        Assert.Equal(new Vector2(2f, -123.5f), camera.Transform.Position2D);

        target.Transform.Position = new Vector3(12f, -115f, 0f);
        Steps(1);
        var p = camera.Transform.Position2D;
        Assert.InRange(p.X, 2.1f, 11f); // damped
        Assert.Equal(-113.5f, p.Y);    // no damping on y

        Steps(29); // half a second in all: 99 % of the way
        // The gap was 12 - 2 = 10 units, and 1 % of it, 0.1, is left after 30 damped steps.
        Assert.Equal(12f - 0.1f, camera.Transform.Position2D.X, 1);
        Steps(60);
        Assert.Equal(12f, camera.Transform.Position2D.X, 2);
    }

    [Fact]
    public void Inside_the_dead_zone_the_camera_holds_and_bounds_keep_the_view_in()
    {
        vcam.Damping = Vector2.Zero;
        // The dead zone is a full width, so the target may stray 4 / 2 = 2 units either way on x
        // before the camera follows.
        vcam.DeadZone = new Vector2(4f, 0f);
        Steps(1);
        // The target is now 1.5 from the camera, inside the 2 allowed.
        target.Transform.Position += new Vector3(1.5f, 0f, 0f);
        Steps(1);
        Assert.Equal(2f, camera.Transform.Position2D.X);
        target.Transform.Position += new Vector3(2f, 0f, 0f);
        Steps(1);
        // The target has reached 2 + 1.5 + 2 = 5.5. The camera moves just far enough to put it on
        // the zone's edge, at 3.5, and does not centre it.
        Assert.Equal(5.5f - 2f, camera.Transform.Position2D.X, 4);

        vcam.UseBounds = true;
        vcam.BoundsMin = new Vector2(0f, -200f);
        vcam.BoundsMax = new Vector2(30f, 0f);
        target.Transform.Position = new Vector3(-50f, -125f, 0f);
        Steps(1);
        // Bounds limit the edges of the view and not its centre: with the left bound at 0, the
        // centre stops one half width to the right of it.
        Assert.Equal(camera.HalfWidth, camera.Transform.Position2D.X, 4);
    }

    [Fact]
    public void With_amplitude_gain_zero_there_is_no_shake()
    {
        vcam.Damping = Vector2.Zero;
        vcam.GetNoiseStage()!.AmplitudeGain = 0f;
        for (int i = 0; i < 120; i++)
        {
            Steps(1);
            // Checked on every frame, because a shake that swings through zero could match on a
            // single one.
            Assert.Equal(vcam.Transform.Position2D, camera.Transform.Position2D);
        }
    }

    [Fact]
    public void With_amplitude_gain_the_shake_is_bounded_by_gain_times_amplitude_and_stops_when_cleared()
    {
        vcam.Damping = Vector2.Zero;
        var noise = vcam.Noise!;
        noise.AmplitudeGain = 4f;
        float max = 0f;
        for (int i = 0; i < 120; i++)
        {
            Steps(1);
            var off = camera.Transform.Position2D - vcam.Transform.Position2D;
            // Each axis is bounded on its own by gain times amplitude; the 1e-4 only absorbs float
            // rounding.
            Assert.InRange(MathF.Abs(off.X), 0f, 4f * noise.Amplitude.X + 1e-4f);
            Assert.InRange(MathF.Abs(off.Y), 0f, 4f * noise.Amplitude.Y + 1e-4f);
            max = MathF.Max(max, off.Length());
        }
        // The bounds above would also pass with no shake at all, so this asks for a real swing at
        // some point in the two seconds.
        Assert.True(max > noise.Amplitude.X, $"the camera hardly shook: {max}");

        noise.AmplitudeGain = 0f;
        Steps(1);
        Assert.Equal(vcam.Transform.Position2D, camera.Transform.Position2D);
    }

    [Fact]
    public void The_same_game_times_give_the_same_shake()
    {
        var a = new NoiseStage { AmplitudeGain = 3f };
        var b = new NoiseStage { AmplitudeGain = 3f };
        // Two separately built stages must agree at each time, so the shake can't draw on
        // per-instance randomness.
        for (double t = 0; t < 2; t += 0.037) Assert.Equal(a.Evaluate(t), b.Evaluate(t));
        // Smooth: a small step in time is a small step in offset.
        Assert.True(Vector2.Distance(a.Evaluate(1.0), a.Evaluate(1.0005)) < 0.05f);
    }

    [Fact]
    public void The_highest_priority_running_camera_drives_the_main_camera()
    {
        // Without a blend the change of camera is complete within one step, so exact positions can
        // be compared.
        camera.BlendSeconds = 0f;
        VirtualCamera side;
        using (world.Building())
        {
            side = world.CreateObject("CM side").AddComponent<VirtualCamera>();
            // This camera follows nothing, so its own transform is the position it hands on.
            side.Transform.Position = new Vector3(100f, 50f, 0f);
            side.Priority = 20;
            side.HalfHeight = 8f;
        }
        Steps(1);
        Assert.Equal(new Vector2(100f, 50f), camera.Transform.Position2D);
        Assert.Equal(8f, camera.HalfHeight);
        Assert.True(side.IsLive);

        // An inactive camera drops out of the contest whatever its priority, and control returns
        // to the following one on the next step.
        side.GameObject.SetActive(false);
        vcam.Damping = Vector2.Zero;
        Steps(1);
        Assert.Equal(new Vector2(2f, -123.5f), camera.Transform.Position2D);
        Assert.True(vcam.IsLive);
    }
}

public class LateStepTests
{
    [Fact]
    public void Cameras_move_then_followers_are_placed_then_late_callbacks_run_whatever_was_created_first()
    {
        var world = new World();
        // The late callback overwrites both values each frame, so after two steps they hold what
        // it saw in the second.
        Vector2 cameraSeen = default, labelSeen = default;
        UiText label;
        GameObject target;
        using (world.Building())
        {
            // Made before any camera: its late callback still sees this frame's camera and UI.
            world.CreateObject("late").AddComponent(new Tharvalis.Tests.Engine.Core.Probe
            {
                WhenLateFrame = p =>
                {
                    cameraSeen = p.World.GetMainCamera()!.Transform.Position2D;
                    labelSeen = p.World.Find("label")!.GetComponent<UiText>()!.ScreenPosition;
                },
            });
            var labelObj = world.CreateObject("label");
            label = labelObj.AddComponent<UiText>();
            target = world.CreateObject("target");
            var follower = labelObj.AddComponent<WorldPointFollower>();
            follower.Target = target.Transform;
            world.CreateObject("Main Camera").AddComponent<Camera>();
            var v = world.CreateObject("vcam").AddComponent<VirtualCamera>();
            v.Follow = target.Transform;
            v.Damping = Vector2.Zero;
            v.Noise = null;
        }
        world.Step(1 / 60f);
        // The move comes between steps, so a callback that ran before the camera or the label was
        // updated would report the first frame's values.
        target.Transform.Position = new Vector3(7f, 3f, 0f);
        world.Step(1 / 60f);

        Assert.Equal(new Vector2(7f, 3f), cameraSeen);
        // The target is where the camera looks: the label sits at the canvas centre.
        Assert.Equal(new Vector2(UiCanvas.Width / 2f, UiCanvas.Height / 2f), labelSeen);
        // The world holds one Camera and one VirtualCamera, yet this list has a single entry.
        Assert.Single(world.Cameras.All);
    }
}
