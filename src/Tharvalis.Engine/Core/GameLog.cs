namespace Tharvalis.Engine;

/// <summary>
/// The platform log: plain lines, the last ones kept in memory (for the state dump), each also
/// sent on to a sink. Diagnostic lines (<see cref="Write"/>) go to <see cref="Sink"/>; problems
/// the player should hear of (<see cref="Problem"/>: progress that cannot be read or saved) go to
/// <see cref="ProblemSink"/>, or to <see cref="Sink"/> when there is none.
/// <para>
/// What the sinks hear is collapsed: a line written again on the next frame (or again in the same
/// frame) is not passed on again; once it stops, one line says how often it came, so a line
/// logged every frame costs two lines, not thousands. The kept lines are not collapsed. Writing
/// never throws: a sink that fails loses its line, not the game.
/// </para>
/// </summary>
public sealed class GameLog
{
    public const int Kept = 200;

    /// <summary>Lines being collapsed at once; a further one ends the oldest run.</summary>
    public const int MaxRuns = 32;

    private readonly string[] ring = new string[Kept];
    private int next;
    private int count;

    private readonly Run[] runs = new Run[MaxRuns];
    private int runCount;
    private long frame = 1;

    private struct Run
    {
        public string Line;
        public bool IsProblem;
        public long First;
        public long Last;
        public int Times;
    }

    /// <summary>Receives diagnostic lines (the desktop host writes them to the log file).</summary>
    public Action<string>? Sink { get; set; }

    /// <summary>Receives problems (the desktop host shows them on the console too); null sends them to <see cref="Sink"/>.</summary>
    public Action<string>? ProblemSink { get; set; }

    /// <summary>A diagnostic line: it says what happened and has no effect on play.</summary>
    public void Write(string line) => Add(line, isProblem: false);

    /// <summary>A problem the player should hear of.</summary>
    public void Problem(string line) => Add(line, isProblem: true);

    private void Add(string line, bool isProblem)
    {
        ring[next] = line;
        next = (next + 1) % Kept;
        if (count < Kept) count++;

        for (int i = 0; i < runCount; i++)
        {
            ref var r = ref runs[i];
            if (r.IsProblem != isProblem || !string.Equals(r.Line, line, StringComparison.Ordinal)) continue;
            if (r.Last >= frame - 1)
            {
                r.Last = frame;
                r.Times++;
                return;
            }
        }
        Send(line, isProblem);
        if (runCount == MaxRuns) EndRun(0);
        runs[runCount++] = new Run { Line = line, IsProblem = isProblem, First = frame, Last = frame, Times = 1 };
    }

    /// <summary>The world's frame <paramref name="frameCount"/> is over: runs of lines that did not come again in it end.</summary>
    public void EndFrame(long frameCount)
    {
        for (int i = runCount - 1; i >= 0; i--)
            if (runs[i].Last < frameCount) EndRun(i);
        frame = frameCount + 1;
    }

    /// <summary>Ends every run (the application quits): the counts of lines still repeating are written.</summary>
    public void Flush()
    {
        while (runCount > 0) EndRun(0);
    }

    private void EndRun(int index)
    {
        var r = runs[index];
        for (int i = index; i < runCount - 1; i++) runs[i] = runs[i + 1];
        runs[--runCount] = default;
        // The closing line is only made for a sink that hears it (a run's end costs a string).
        if (r.Times > 1 && (r.IsProblem ? ProblemSink ?? Sink : Sink) != null) Send(RepeatLine(r.Line, r.Times, r.First, r.Last), r.IsProblem);
    }

    /// <summary>The line that closes a run: "&lt;line&gt; [repeated 99 more times, frames 10 to 60]".</summary>
    public static string RepeatLine(string line, int times, long first, long last) =>
        first == last
            ? $"{line} [repeated {times - 1} more times in frame {first}]"
            : $"{line} [repeated {times - 1} more times, frames {first} to {last}]";

    private void Send(string line, bool isProblem)
    {
        var sink = isProblem ? ProblemSink ?? Sink : Sink;
        if (sink == null) return;
        try
        {
            sink(line);
        }
        catch (Exception)
        {
            // A log that cannot be written must never end the game; the sink says so itself.
        }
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
