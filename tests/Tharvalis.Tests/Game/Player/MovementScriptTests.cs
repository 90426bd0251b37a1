using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Game.Player;

/// <summary>The early movement test object reads the keyboard's own horizontal axis, not the touch layer's.</summary>
public class MovementScriptTests
{
    [Theory]
    [InlineData(new[] { Key.D }, 0f, 1f)]
    [InlineData(new[] { Key.A }, 0f, -1f)]
    [InlineData(new[] { Key.Right }, 0f, 1f)]
    [InlineData(new[] { Key.Left }, 0f, -1f)]
    [InlineData(new[] { Key.A, Key.D }, 0f, 0f)]
    [InlineData(new Key[0], 1f, 0f)] // the touch layer's axis alone does not move it
    [InlineData(new[] { Key.A }, 0.5f, -1f)]
    public void It_stores_the_raw_keyboard_axis_and_stands_at_it(Key[] held, float touchAxis, float expected)
    {
        using var test = new TestWorld((_, input) =>
        {
            foreach (var k in held) input.Keys[(int)k] = true;
            input.Horizontal = touchAxis;
        });
        var script = test.Add<movementscript>("mover");
        test.Step(3);
        Assert.Equal(expected, script.movement);
        Assert.Equal(expected, script.Transform.Position.X);
    }
}
