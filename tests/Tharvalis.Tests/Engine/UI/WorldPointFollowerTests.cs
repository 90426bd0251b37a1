/*
 * Checks that a UI element tied to a world object is placed at that object's screen point. Each
 * test builds a small world with a camera, a target and a follower, steps it, and compares the
 * element's screen position with the camera's own projection. One test keeps target and camera
 * moving to prove the order of work inside a step; the other destroys the target and expects the
 * element to stay put.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.UI;

public class WorldPointFollowerTests
{
    private sealed class Walker : Component
    {
        /// <summary>
        /// A fixed shift per call, not scaled by time, so the target has moved again before each
        /// comparison.
        /// </summary>
        public override void OnFrame() => Transform.Position += new Vector3(0.2f, 0.05f, 0f);
    }

    [Fact]
    public void The_element_sits_at_the_screen_point_of_the_target_after_the_camera_moved_this_frame()
    {
        var world = new World();
        UiElement bubble;
        Camera camera;
        GameObject hero;
        using (world.Building())
        {
            hero = world.CreateObject("Hero");
            hero.AddComponent<Walker>();
            // The follower is made before the cameras: the late step still moves the camera first.
            bubble = world.CreateObject("Bubble").AddComponent<UiImage>();
            bubble.Size = new Vector2(120, 60);
            var follower = bubble.GameObject.AddComponent<WorldPointFollower>();
            follower.Target = hero.Transform;
            follower.Offset = new Vector3(3.5f, 3.5f, 0f);
            camera = world.CreateObject("Main Camera").AddComponent<Camera>();
            camera.HalfHeight = 6f;
            var vcam = world.CreateObject("CM vcam").AddComponent<VirtualCamera>();
            vcam.Follow = hero.Transform;
            // Damping makes the camera trail the hero, so its position changes during the steps
            // and a follower placed too early in a step would show.
            vcam.Damping = new Vector2(0.3f, 0.3f);
        }

        for (int i = 0; i < 30; i++)
        {
            world.Step(1 / 60f);
            // Projected after the step with the camera's final position. A follower that ran
            // before the camera moved would be off by that step's camera movement.
            var expected = camera.WorldToScreen(hero.Transform.Position + new Vector3(3.5f, 3.5f, 0f));
            Assert.Equal(expected.X, bubble.ScreenPosition.X, 3);
            Assert.Equal(expected.Y, bubble.ScreenPosition.Y, 3);
        }
        // The camera lags behind the walker, so the point is not simply at a fixed screen place.
        Assert.NotEqual(hero.Transform.Position2D, camera.Transform.Position2D);
    }

    [Fact]
    public void Nothing_moves_once_the_target_is_gone()
    {
        var world = new World();
        UiElement label;
        GameObject target;
        using (world.Building())
        {
            world.CreateObject("Main Camera").AddComponent<Camera>();
            target = world.CreateObject("Target");
            target.Transform.Position = new Vector3(1, 1, 0);
            label = world.CreateObject("Label").AddComponent<UiText>();
            label.GameObject.AddComponent<WorldPointFollower>().Target = target.Transform;
        }
        world.Step(1 / 60f);
        // Taken after a step with the target alive, so the later comparison is against a real
        // placement and not the label's starting position.
        var placed = label.ScreenPosition;
        Assert.Equal(world.MainCamera!.WorldToScreen(new Vector3(1, 1, 0)), placed);

        world.Destroy(target);
        world.Step(1 / 60f);
        world.Step(1 / 60f);
        Assert.Equal(placed, label.ScreenPosition);
    }
}
