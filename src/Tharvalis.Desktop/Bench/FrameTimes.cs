using System.Globalization;

namespace Tharvalis.Desktop;

/// <summary>Milliseconds of one part of the frame over the measured frames: mean, 99th percentile and worst.</summary>
internal sealed class FrameTimes(int capacity)
{
    private readonly double[] ms = new double[capacity];

    public int Count { get; private set; }

    public void Add(double milliseconds)
    {
        if (Count < ms.Length) ms[Count++] = milliseconds;
    }

    public double Sum
    {
        get
        {
            double s = 0;
            for (int i = 0; i < Count; i++) s += ms[i];
            return s;
        }
    }

    public double Mean => Count == 0 ? 0 : Sum / Count;

    public double Percentile(double p)
    {
        if (Count == 0) return 0;
        var sorted = ms.AsSpan(0, Count).ToArray();
        Array.Sort(sorted);
        return sorted[Math.Clamp((int)Math.Ceiling(Count * p) - 1, 0, Count - 1)];
    }

    public double Max => Count == 0 ? 0 : Percentile(1.0);

    /// <summary>The frame (from 0) that took longest; -1 with no frames.</summary>
    public int WorstIndex
    {
        get
        {
            int worst = -1;
            for (int i = 0; i < Count; i++)
                if (worst < 0 || ms[i] > ms[worst]) worst = i;
            return worst;
        }
    }

    /// <summary>How many frames took longer than <paramref name="milliseconds"/>.</summary>
    public int CountOver(double milliseconds)
    {
        int n = 0;
        for (int i = 0; i < Count; i++)
            if (ms[i] > milliseconds) n++;
        return n;
    }

    /// <summary>"what: mean 0.123 ms, p99 0.456 ms, max 0.789 ms"</summary>
    public string Line(string what) => Count == 0
        ? what + ": no frames"
        : string.Format(CultureInfo.InvariantCulture, "{0}: mean {1:0.000} ms, p99 {2:0.000} ms, max {3:0.000} ms", what, Mean, Percentile(0.99), Max);
}
