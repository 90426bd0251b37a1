/*
 * Checks how a Camera turns world points into canvas pixels and back, and how a World reports and
 * drops its main camera. Each test builds its own World, adds the camera inside a Building scope,
 * then reads the result from the camera, the draw list or MainCamera. Only the destruction test
 * steps the world; projection needs no frame.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.Cameras;

public class CameraTests
{
    [Theory]
    [InlineData(0f, 0f, 5.4f, 0f, 0f)]
    [InlineData(10f, -125f, 5.4f, 13.2f, -121.5f)]
    [InlineData(-40f, 3f, 9f, -52.7f, 11.25f)]
    public void World_to_screen_and_back_round_trips(float camX, float camY, float halfHeight, float px, float py)
    {
        var world = new World();
        Camera cam;
        using (world.Building())
        {
            cam = world.CreateObject("Main Camera").AddComponent<Camera>();
            cam.Transform.Position = new Vector3(camX, camY, -10f);
            cam.HalfHeight = halfHeight;
        }
        var screen = cam.WorldToScreen(new Vector3(px, py, 0f));
        var back = cam.ScreenToWorld(screen);
        // Float rounding on the way out and back rules out exact equality, so three decimals must
        // agree.
        Assert.Equal(px, back.X, 3);
        Assert.Equal(py, back.Y, 3);
    }

    [Fact]
    public void The_view_maps_the_camera_centre_to_the_canvas_centre_and_up_to_smaller_y()
    {
        var world = new World();
        Camera cam;
        using (world.Building())
        {
            cam = world.CreateObject("Main Camera").AddComponent<Camera>();
            cam.Transform.Position = new Vector3(5f, -125f, 0f);
            cam.HalfHeight = 6f;
        }
        Assert.Same(cam, world.MainCamera);
        Assert.Equal(new Vector2(640, 360), cam.WorldToScreen(new Vector3(5f, -125f, 0f)));
        // The top edge of the view is 6 units up.
        Assert.Equal(new Vector2(640, 0), cam.WorldToScreen(new Vector3(5f, -119f, 0f)));
        // Half the view is 6 units over 360 pixels, so one unit is 360 / 6 = 60 pixels, on x as on
        // y.
        Assert.Equal(new Vector2(640 + 60, 360), cam.WorldToScreen(new Vector3(6f, -125f, 0f)));

        var list = new DrawList();
        world.BuildDrawList(list);
        Assert.Equal(new CameraView(new Vector2(5f, -125f), 6f), list.View);
        Assert.Equal(cam.BackgroundColor, list.Background);
    }

    [Fact]
    public void A_destroyed_main_camera_stops_being_main()
    {
        var world = new World();
        Camera cam;
        using (world.Building()) cam = world.CreateObject("Main Camera").AddComponent<Camera>();
        world.Destroy(cam.GameObject);
        // The destroyed object leaves at the commit that ends a frame, so one step must pass
        // first.
        world.Step(1 / 60f);
        Assert.Null(world.MainCamera);
    }
}
