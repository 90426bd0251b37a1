/*
 * Checks the seeded random generator directly, without a game world. Each test builds its own
 * GameRandom from a fixed seed, so its draws repeat from run to run and the statistical limits
 * pass or fail the same way each time. Between them the tests cover reseeding, integer ranges
 * (ordinary, empty and widest) and the spread of floats.
 */
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.Core;

public class GameRandomTests
{
    [Fact]
    public void The_same_seed_gives_the_same_sequence_and_another_seed_another()
    {
        var a = new GameRandom(1234);
        var b = new GameRandom(1234);
        var c = new GameRandom(1235);
        var sa = new int[100];
        var sb = new int[100];
        var sc = new int[100];
        for (int i = 0; i < 100; i++)
        {
            sa[i] = a.Range(0, 1000);
            sb[i] = b.Range(0, 1000);
            sc[i] = c.Range(0, 1000);
        }
        Assert.Equal(sa, sb);
        Assert.NotEqual(sa, sc);

        // By now a has made 100 draws, so matching sa from index 0 shows that Reseed starts the
        // sequence over.
        a.Reseed(1234);
        for (int i = 0; i < 100; i++) Assert.Equal(sa[i], a.Range(0, 1000));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-5, 5)]
    [InlineData(1, 2)]
    [InlineData(10, 17)]
    public void Range_covers_its_half_open_bounds_evenly(int min, int maxExclusive)
    {
        var r = new GameRandom(7);
        int span = maxExclusive - min;
        var counts = new int[span];
        int draws = 2000 * span;
        for (int i = 0; i < draws; i++)
        {
            int v = r.Range(min, maxExclusive);
            Assert.InRange(v, min, maxExclusive - 1);
            counts[v - min]++;
        }
        // With 2000 * span draws, each value is expected 2000 times, and the limits allow 15
        // percent either way.
        foreach (var n in counts) Assert.InRange(n, 1700, 2300);
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(9, 3)]
    public void An_empty_range_gives_its_lower_bound(int min, int maxExclusive)
    {
        var r = new GameRandom(1);
        for (int i = 0; i < 10; i++) Assert.Equal(min, r.Range(min, maxExclusive));
    }

    [Fact]
    public void The_widest_range_stays_in_bounds()
    {
        var r = new GameRandom(3);
        bool negative = false, positive = false;
        for (int i = 0; i < 1000; i++)
        {
            // This span is 2^32 - 1, too wide for an int: a plain int subtraction would wrap to
            // -1.
            int v = r.Range(int.MinValue, int.MaxValue);
            Assert.NotEqual(int.MaxValue, v);
            negative |= v < 0;
            positive |= v > 0;
        }
        Assert.True(negative && positive);
    }

    [Fact]
    public void Floats_fall_in_their_range()
    {
        var r = new GameRandom(11);
        double sum = 0;
        for (int i = 0; i < 10000; i++)
        {
            float v = r.Value;
            // 0.99999994f is the largest float below 1, so 1 itself must not come up.
            Assert.InRange(v, 0f, 0.99999994f);
            sum += v;
            Assert.InRange(r.Range(-2f, 3f), -2f, 3f);
        }
        Assert.InRange(sum / 10000, 0.48, 0.52);
    }
}
