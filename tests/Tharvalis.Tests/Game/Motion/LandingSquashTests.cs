using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;
using Tharvalis.Tests.Game.Player;

namespace Tharvalis.Tests.Game.Motion;

/// <summary>The hero's drawing stretches as he springs up and squashes on his feet when he lands; his body and his play are untouched.</summary>
public class LandingSquashTests
{
    [Fact]
    public void A_jump_stretches_the_drawing_the_landing_squashes_it_and_both_ease_back()
    {
        using var f = new HeroFixture();
        f.Settle();
        var drawing = f.Hero.GetComponent<RigRenderer>()!;
        Assert.Equal(Vector2.One, drawing.DrawSquash);
        Assert.Equal(-HeroFactory.WorldHalfHeight, drawing.SquashPivot.Y, 3);

        f.PressJump();
        var squash = new List<Vector2>();
        var heights = new List<float>();
        for (int i = 0; i < 150; i++)
        {
            f.Step();
            squash.Add(drawing.DrawSquash);
            heights.Add(f.Hero.Transform.Position.Y);
        }
        // Up: taller and narrower for a moment.
        Assert.Contains(squash.Take(10), s => s.Y > 1.03f && s.X < 1f);
        // Down again: within a few frames of the lowest point of his fall, wider and lower; then back to as he is.
        int landed = heights.IndexOf(heights.Skip(20).Min());
        var hit = squash.Skip(landed).Take(4).MinBy(s => s.Y);
        Assert.True(hit.Y < 0.95f && hit.X > 1.03f, $"landing drew {hit}");
        Assert.Equal(Vector2.One, squash[^1]);
    }
}
