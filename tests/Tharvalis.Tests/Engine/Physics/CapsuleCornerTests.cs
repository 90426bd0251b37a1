using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.Physics;

/// <summary>
/// A capsule against the corner of a step never comes to rest there: it ends standing on the
/// step or on the floor below it. The step is the edge of a high floor (x &lt; 0, top at 0) above a
/// low floor (top at -1.2); the capsule is as big as the hero (0.825 by 2), frictionless, its
/// rotation frozen, under three times gravity.
/// </summary>
public class CapsuleCornerTests
{
    private const float Radius = 0.4125f;
    private const float HalfHeight = 1f;
    private const float Low = -1.2f;

    private static (World World, CapsuleCollider2D Capsule) Step(Vector2 at)
    {
        var world = new World();
        world.Box("High", new Vector2(-50f, -4f), new Vector2(100f, 8f));
        world.Box("Low", new Vector2(50f, Low - 4f), new Vector2(100f, 8f));
        CapsuleCollider2D capsule;
        using (world.Building())
        {
            var o = world.Object("Capsule", at);
            var body = o.AddComponent<Rigidbody2D>();
            body.GravityScale = 3f;
            body.Mass = 0.6f;
            body.Constraints = RigidbodyConstraints2D.FreezeRotation;
            capsule = o.AddComponent<CapsuleCollider2D>();
            capsule.Size = new Vector2(2f * Radius, 2f * HalfHeight);
            capsule.Friction = 0f;
        }
        return (world, capsule);
    }

    private static void AssertStandsOnAFloor(CapsuleCollider2D capsule, string what)
    {
        var p = capsule.Transform.Position;
        float bottom = p.Y - HalfHeight;
        bool onHigh = p.X < 0f && MathF.Abs(bottom) < 0.05f;
        bool onLow = p.X > 0f && MathF.Abs(bottom - Low) < 0.05f;
        Assert.True(onHigh || onLow, $"{what}: rests at ({p.X:0.###}, {p.Y:0.###}), on neither floor");
    }

    [Fact]
    public void Set_down_with_its_edge_on_the_corner_it_slides_off()
    {
        // Where the hero was found held: the lower end's centre level with the corner, its side on it.
        var (world, capsule) = Step(new Vector2(Radius + 0.015f, 0.015f - Radius + HalfHeight));

        world.Steps(150);

        AssertStandsOnAFloor(capsule, "set on the corner");
        Assert.True(capsule.Transform.Position.X > 0f, "it drops beside the step");
    }

    [Fact]
    public void Jumping_at_the_step_it_lands_on_a_floor_whatever_the_height_it_meets_the_corner_at()
    {
        // Jumps from the low floor towards the step, at walking speed, from a range of distances,
        // so the corner meets the capsule at every height from its side down to its lower end.
        for (float start = 0.5f; start <= 3.5f; start += 0.05f)
        {
            var (world, capsule) = Step(new Vector2(start, Low + HalfHeight + 0.01f));
            world.Steps(5);
            capsule.Body().Velocity = new Vector2(-8f, 13.3f);

            world.Steps(150);

            AssertStandsOnAFloor(capsule, $"jumping from {start:0.##}");
        }
    }
}
