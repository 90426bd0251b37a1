namespace Tharvalis.Engine;

/// <summary>Seedable random numbers (xorshift128+), the same sequence on every machine for a seed.</summary>
public sealed class GameRandom
{
    private ulong s0, s1;

    public GameRandom(int seed) => Reseed(seed);

    public void Reseed(int seed)
    {
        // splitmix64 spreads the seed over the state.
        ulong z = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        s0 = Mix(ref z);
        s1 = Mix(ref z);
        if (s0 == 0 && s1 == 0) s1 = 1;
    }

    private static ulong Mix(ref ulong z)
    {
        z += 0x9E3779B97F4A7C15UL;
        ulong x = z;
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        return x ^ (x >> 31);
    }

    private ulong NextU64()
    {
        ulong x = s0, y = s1;
        s0 = y;
        x ^= x << 23;
        s1 = x ^ y ^ (x >> 17) ^ (y >> 26);
        return s1 + y;
    }

    /// <summary>A uniform integer in [min, max); min when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        ulong span = (ulong)((long)maxExclusive - minInclusive);
        return (int)(minInclusive + (long)(NextU64() % span));
    }

    /// <summary>A uniform float in [min, max].</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A uniform float in [0, 1).</summary>
    public float Value => (NextU64() >> 40) * (1f / (1 << 24));
}
