using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.Physics;

public class RigidbodyTests
{
    /// <summary>Where a body falls after n steps of semi-implicit Euler from rest: -g h^2 n (n + 1) / 2.</summary>
    private static float FallAfter(int steps, float gravity, float scale) =>
        -gravity * scale * PhysicsScene.Step * PhysicsScene.Step * steps * (steps + 1) / 2f;

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(-0.5f)]
    public void Gravity_scale_sets_how_fast_a_body_falls(float scale)
    {
        var world = new World();
        var box = world.Box("Box", new Vector2(0f, 10f), Vector2.One, RigidbodyType2D.Dynamic);
        box.Body().GravityScale = scale;

        world.Steps(25);

        Assert.InRange(box.Transform.Position.Y - (10f + FallAfter(25, 9.81f, scale)), -1e-3f, 1e-3f);
        Assert.InRange(box.Body().Velocity.Y - -9.81f * scale * 25 * PhysicsScene.Step, -1e-3f, 1e-3f);
    }

    [Fact]
    public void World_gravity_can_change()
    {
        var world = new World();
        world.Physics.Gravity = new Vector2(3f, 0f);
        var box = world.Box("Box", Vector2.Zero, Vector2.One, RigidbodyType2D.Dynamic);

        world.Steps(10);

        Assert.Equal(3f * 10 * PhysicsScene.Step, box.Body().Velocity.X, 3);
        Assert.Equal(0f, box.Transform.Position.Y, 5);
    }
}
