/*
 * Checks that a slider keeps its value inside its range, maps it to a fraction of that range and
 * reports real changes. A helper builds a fresh slider in its own world for each case. The tests
 * then write properties and read them back without stepping the world, so clamping, rounding and
 * notification all have to happen inside the setters.
 */
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.UI;

public class UiSliderTests
{
    private static UiSlider Slider(float min, float max, bool whole = false)
    {
        var world = new World();
        using (world.Building())
        {
            var s = world.CreateObject("bar").AddComponent<UiSlider>();
            s.MinValue = min;
            s.MaxValue = max;
            s.WholeNumbers = whole;
            return s;
        }
    }

    [Theory]
    [InlineData(0f, 100f, false, 50f, 50f)]
    [InlineData(0f, 100f, false, -30f, 0f)] // health below zero shows an empty bar
    [InlineData(0f, 100f, false, 250f, 100f)]
    [InlineData(0f, 100f, true, 41.6f, 42f)]
    [InlineData(0f, 100f, false, float.NaN, 0f)]
    [InlineData(10f, 10f, false, 3f, 10f)]
    public void Values_are_clamped_into_the_range(float min, float max, bool whole, float set, float expected)
    {
        var s = Slider(min, max, whole);
        s.Value = set;
        Assert.Equal(expected, s.Value);
    }

    [Fact]
    public void Narrowing_the_range_clamps_the_value_and_normalized_follows()
    {
        var s = Slider(0f, 500f);
        s.Value = 400f;
        Assert.Equal(0.8f, s.NormalizedValue, 5);

        // The old value 400 no longer fits, so setting the maximum alone must pull it down to 160,
        // which is the full range and reads as 1.
        s.MaxValue = 160f;
        Assert.Equal(160f, s.Value);
        Assert.Equal(1f, s.NormalizedValue);

        // The fraction is taken of the new range: 0.25 of 0 to 160 is 40.
        s.NormalizedValue = 0.25f;
        Assert.Equal(40f, s.Value);
    }

    [Fact]
    public void An_inverted_range_never_throws()
    {
        var s = Slider(0f, 1f);
        s.MinValue = 5f; // now min 5 > max 1
        // Either bound is accepted as the result; only an exception or a value outside 1 to 5
        // fails.
        s.Value = 3f;
        Assert.InRange(s.Value, 1f, 5f);
    }

    [Fact]
    public void Value_changes_are_reported_once_and_not_for_the_same_value()
    {
        var s = Slider(0f, 10f);
        var seen = new List<float>();
        s.ValueChanged += seen.Add;
        s.Value = 4f;
        s.Value = 4f;
        // 40 is clamped before it is reported, so listeners receive 10.
        s.Value = 40f;
        s.SetValueWithoutNotify(2f);
        Assert.Equal(new[] { 4f, 10f }, seen);
        Assert.Equal(2f, s.Value);
    }
}
