namespace Tharvalis.Engine;

/// <summary>
/// A small room: four damped feedback echoes in parallel and two diffusers in a row, the usual
/// way to make a reverberant tail. <see cref="Size"/> 0 to 1 is how long the tail lasts and
/// <see cref="Damping"/> 0 to 1 how quickly its highs die. Buffers are made once; processing
/// allocates nothing.
/// </summary>
public sealed class Reverb
{
    private static readonly int[] CombTimes = { 1116, 1188, 1277, 1356 };
    private static readonly int[] AllpassTimes = { 556, 341 };
    private readonly float[][] combs;
    private readonly int[] combAt;
    private readonly float[] combLow;
    private readonly float[][] allpasses;
    private readonly int[] allpassAt;
    private float feedback, damping;

    /// <param name="rate">Samples per second; the echo times are scaled from those of 44.1 kHz.</param>
    public Reverb(int rate, float size = 0.5f, float damping = 0.4f)
    {
        float scale = rate / 44100f;
        combs = CombTimes.Select(t => new float[Math.Max(8, (int)(t * scale * 1.6f))]).ToArray();
        combAt = new int[combs.Length];
        combLow = new float[combs.Length];
        allpasses = AllpassTimes.Select(t => new float[Math.Max(4, (int)(t * scale))]).ToArray();
        allpassAt = new int[allpasses.Length];
        Set(size, damping);
    }

    public float Size { get; private set; }

    public float Damping => damping;

    public void Set(float size, float damp)
    {
        Size = Math.Clamp(size, 0f, 1f);
        feedback = 0.7f + 0.27f * Size;
        damping = Math.Clamp(damp, 0f, 1f);
    }

    /// <summary>The tail heard for one more input sample.</summary>
    public float Process(float input)
    {
        float x = input * 0.16f, sum = 0f;
        for (int i = 0; i < combs.Length; i++)
        {
            var buf = combs[i];
            int at = combAt[i];
            float y = buf[at];
            combLow[i] = y * (1f - damping) + combLow[i] * damping;
            buf[at] = x + combLow[i] * feedback;
            combAt[i] = at + 1 == buf.Length ? 0 : at + 1;
            sum += y;
        }
        for (int i = 0; i < allpasses.Length; i++)
        {
            var buf = allpasses[i];
            int at = allpassAt[i];
            float b = buf[at];
            buf[at] = sum + b * 0.5f;
            sum = b - sum;
            allpassAt[i] = at + 1 == buf.Length ? 0 : at + 1;
        }
        return sum;
    }

    /// <summary>Forgets the tail.</summary>
    public void Clear()
    {
        foreach (var c in combs) Array.Clear(c);
        foreach (var a in allpasses) Array.Clear(a);
        Array.Clear(combLow);
    }
}
