/*
 * Checks the clips listed in SoundBank.Music by measuring their samples, which Made renders once
 * and both tests read. The theory takes one theme at a time and checks its length, loudness and
 * peak, first with the lowest stem and then with the layers. The other test turns each clip into
 * 28 numbers with Profile, which feeds windowed slices to Fft, and then asks Distance how far
 * apart each pair lies. Themes is written by hand, so a name there must match a clip in
 * SoundBank.Music or the lookup in Made throws.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;
using Xunit.Abstractions;

namespace Tharvalis.Tests.Game.Sound;

/// <summary>The game's themes as made: long enough, evenly loud, never clipping, each its own.</summary>
public sealed class MusicThemeTests(ITestOutputHelper output)
{
    /// <summary>Every theme, made once for all the tests of the run (each takes about half a second).</summary>
    private static readonly Lazy<Dictionary<string, ClipSamples>> Made = new(() =>
    {
        var made = new Dictionary<string, ClipSamples>();
        var list = SoundBank.Music.ToArray();
        var samples = new ClipSamples[list.Length];
        // Each pass writes only its own array slot, so the parallel loop needs no lock. The
        // dictionary is filled afterwards on one thread, because Dictionary does not support
        // concurrent writes.
        Parallel.For(0, list.Length, i => samples[i] = SampleLibrary.Shared.Get(list[i])!);
        for (int i = 0; i < list.Length; i++) made[list[i].Name] = samples[i];
        return made;
    });

    /// <summary>Theme, layers it carries (the fight over a level, a boss's later phase).</summary>
    public static TheoryData<string, int> Themes => new()
    {
        { "MenuMusic", 1 },
        { "ArenaMusic", 2 },
        { "UndeadBossMusic", 2 },
        { "TombMusic", 2 },
        { "WarriorBossMusic", 2 },
        { "ForestMusic", 2 },
        { "CasterBossMusic", 2 },
        { "CastleMusic", 2 },
        { "VezirBossMusic", 2 },
        { "FinaleMusic", 1 },
    };

    [Theory]
    [MemberData(nameof(Themes))]
    public void A_theme_lasts_a_minute_before_it_repeats_is_as_loud_as_the_others_and_never_clips(string name, int stems)
    {
        var s = Made.Value[name];
        Assert.Equal(stems, s.Stems.Length);
        Assert.True(s.Seconds >= 60f, $"{name} repeats after {s.Seconds:F1} s");
        var (rms, peak) = s.Measure(0, 60f);
        // For a theme with one stem this repeats the measurement above, so the two loudness values
        // are equal.
        var (layeredRms, layeredPeak) = s.Measure(stems - 1, 60f);
        output.WriteLine($"{name}: {s.Seconds:F1} s, RMS {Db(rms):F1} dB, peak {Db(peak):F1} dB; with its layers RMS {Db(layeredRms):F1} dB, peak {Db(layeredPeak):F1} dB");
        // Within 1 dB of the loudness every theme is brought to, so any two are within 2 dB.
        Assert.InRange(Db(rms), Db(0.12f) - 1f, Db(0.12f) + 1f);
        Assert.True(peak < 0.9f && layeredPeak < 0.9f, $"{name} peaks at {Db(MathF.Max(peak, layeredPeak)):F1} dB");
        // The layers must add between 0.5 and 4 dB. A one-stem theme would show a rise of 0 dB and
        // fail, so it is left out.
        if (stems > 1)
            Assert.InRange(Db(layeredRms) - Db(rms), 0.5f, 4f);
    }

    [Fact]
    public void Every_place_and_every_boss_has_a_theme_of_its_own()
    {
        var names = SoundBank.Music.Select(c => c.Name).ToArray();
        var profiles = names.Select(n => Profile(Made.Value[n])).ToArray();
        float closest = float.MaxValue;
        string pair = "";
        for (int i = 0; i < names.Length; i++)
            for (int j = i + 1; j < names.Length; j++)
            {
                // The inner loop starts at i + 1, so a pair is measured once and no clip is
                // compared with itself, which would give 0.
                float d = Distance(profiles[i], profiles[j]);
                output.WriteLine($"{names[i]} / {names[j]}: {d:F3}");
                if (d < closest) { closest = d; pair = names[i] + " and " + names[j]; }
            }
        Assert.True(closest > MinimumDistance, $"{pair} sound alike ({closest:F3})");
    }

    /// <summary>
    /// Each half of a profile sums to 1, so distances run from 0 for equal profiles to 2 for
    /// profiles with nothing in common.
    /// </summary>
    private const float MinimumDistance = 0.1f;

    /// <summary>
    /// The floor of 1e-9 turns silence into -180 dB instead of negative infinity, which keeps the
    /// differences finite.
    /// </summary>
    private static float Db(float x) => 20f * MathF.Log10(MathF.Max(x, 1e-9f));

    /// <summary>What a theme sounds like at a glance: how its energy falls on the twelve pitch classes and on bands from the bass to the cymbals, over its first minute.</summary>
    private static float[] Profile(ClipSamples s)
    {
        // Must stay a power of two, because Fft halves and doubles its way through the length.
        const int size = 4096;
        var chroma = new double[12];
        var bands = new double[16];
        var window = new Complex[size];
        int frames = Math.Min(s.Frames, 60 * s.Rate);
        // A slice is taken every half second, and one that would run past the last frame is
        // skipped.
        for (int start = 0; start + size <= frames; start += s.Rate / 2)
        {
            for (int i = 0; i < size; i++)
            {
                // The Hann curve fades the slice to zero at both ends, so the cut edges do not
                // spread false energy over the spectrum.
                double hann = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (size - 1));
                double v = 0;
                foreach (var stem in s.Stems.Take(1)) v += stem[start + i] * ClipSamples.Scale;
                window[i] = new Complex(v * hann, 0);
            }
            Fft(window);
            // Bin 0 has no pitch, and its logarithm would be minus infinity. The upper half
            // mirrors the lower for real input, so it adds nothing.
            for (int k = 1; k < size / 2; k++)
            {
                double f = k * (double)s.Rate / size, e = window[k].Magnitude * window[k].Magnitude;
                // Counts semitones from 440 Hz and folds them into 0 to 11: 220 Hz gives -12 and
                // lands on 0, 392 Hz gives -2 and lands on 10. The added 12 is needed because %
                // keeps the sign in C#.
                if (f >= 60 && f <= 2000) chroma[((int)Math.Round(12 * Math.Log2(f / 440.0)) % 12 + 12) % 12] += e;
                // Two bands to the octave, counted from 40 Hz: 440 Hz gives about 6.9 and falls in
                // band 6. Energy from 10240 Hz upwards is beyond the last band and is dropped.
                int band = (int)(Math.Log2(f / 40.0) * 2);
                if (band >= 0 && band < bands.Length) bands[band] += e;
            }
        }
        var profile = new float[28];
        double cs = chroma.Sum(), bs = bands.Sum();
        // Dividing by the sums removes loudness, so only the spread of the energy is compared.
        for (int i = 0; i < 12; i++) profile[i] = (float)(chroma[i] / cs);
        for (int i = 0; i < 16; i++) profile[12 + i] = (float)(bands[i] / bs);
        return profile;
    }

    private static float Distance(float[] a, float[] b)
    {
        double d = 0;
        for (int i = 0; i < a.Length; i++) d += (a[i] - b[i]) * (a[i] - b[i]);
        return (float)Math.Sqrt(d);
    }

    /// <summary>
    /// Transforms the array in place with the radix-2 method; the length must be a power of two.
    /// </summary>
    private static void Fft(Complex[] x)
    {
        int n = x.Length;
        // Puts the entries in bit-reversed order, with j following i as its mirrored bits. For a
        // length of 8, entry 1 swaps with 4 and 3 with 6; the i < j test stops a pair from being
        // swapped back.
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (x[i], x[j]) = (x[j], x[i]);
        }
        // Joins neighbouring transforms of half the length into one of length len, until one
        // covers the whole array. This relies on the reordering above.
        for (int len = 2; len <= n; len <<= 1)
        {
            var w = Complex.FromPolarCoordinates(1, -2 * Math.PI / len);
            for (int i = 0; i < n; i += len)
            {
                var wk = Complex.One;
                for (int k = 0; k < len / 2; k++)
                {
                    var u = x[i + k];
                    var v = x[i + k + len / 2] * wk;
                    x[i + k] = u + v;
                    x[i + k + len / 2] = u - v;
                    wk *= w;
                }
            }
        }
    }
}
