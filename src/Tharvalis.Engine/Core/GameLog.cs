namespace Tharvalis.Engine;

/// <summary>The platform log: plain lines, the last ones kept in memory, each also sent to a sink.</summary>
public sealed class GameLog
{
    public const int Kept = 200;

    private readonly string[] ring = new string[Kept];
    private int next;
    private int count;

    /// <summary>Receives every line as it is logged (the desktop host writes them to the console and a file).</summary>
    public Action<string>? Sink { get; set; }

    public void Write(string line)
    {
        ring[next] = line;
        next = (next + 1) % Kept;
        if (count < Kept) count++;
        Sink?.Invoke(line);
    }

    public int Count => count;

    /// <summary>The kept lines, oldest first.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            var list = new List<string>(count);
            int start = (next - count + Kept) % Kept;
            for (int i = 0; i < count; i++) list.Add(ring[(start + i) % Kept]);
            return list;
        }
    }

    public bool Contains(string line)
    {
        for (int i = 0; i < count; i++)
            if (ring[i] == line) return true;
        return false;
    }
}
