namespace Tharvalis.Engine;

/// <summary>
/// The input of the last steps of a world, as it saw it, with each step's length: a ring of
/// frames made once, so recording a step copies into it and allocates nothing. A restored world
/// stepped once per recorded step with <see cref="Cursor"/> as its input plays on exactly as the
/// original did (a skipped scene's frames, run inside one step, need no input of their own).
/// </summary>
public sealed class InputTape
{
    private readonly InputFrame[] frames;
    private readonly float[] seconds;
    private readonly long[] numbers;
    private int next;
    private int count;

    /// <summary>A tape of <paramref name="capacity"/> steps.</summary>
    public InputTape(int capacity)
    {
        if (capacity < 1) throw new ArgumentOutOfRangeException(nameof(capacity));
        frames = new InputFrame[capacity];
        seconds = new float[capacity];
        numbers = new long[capacity];
        for (int i = 0; i < capacity; i++) frames[i] = new InputFrame();
    }

    public int Capacity => frames.Length;

    /// <summary>Steps held, the oldest at 0.</summary>
    public int Count => count;

    private int Slot(int index) => (next - count + index + frames.Length) % frames.Length;

    /// <summary>The world's first frame of step <paramref name="index"/> (its frame count once the step began).</summary>
    public long FrameOf(int index) => numbers[Slot(index)];

    public float SecondsOf(int index) => seconds[Slot(index)];

    public InputFrame InputOf(int index) => frames[Slot(index)];

    /// <summary>Adds a step: <paramref name="frame"/> is the world's frame count after its first frame, <paramref name="input"/> what that frame saw.</summary>
    public void Record(long frame, InputFrame input, float frameSeconds)
    {
        if (count > 0 && frame <= FrameOf(count - 1)) Clear();
        input.CopyTo(frames[next]);
        seconds[next] = frameSeconds;
        numbers[next] = frame;
        next = (next + 1) % frames.Length;
        if (count < frames.Length) count++;
    }

    public void Clear()
    {
        next = 0;
        count = 0;
    }

    /// <summary>The index of the step that began with frame <paramref name="frame"/>, or -1.</summary>
    public int IndexOfFrame(long frame)
    {
        for (int i = 0; i < count; i++)
        {
            long f = FrameOf(i);
            if (f == frame) return i;
            if (f > frame) return -1;
        }
        return -1;
    }

    /// <summary>The index of the last step that began at or before frame <paramref name="frame"/>, or -1.</summary>
    public int IndexAtOrBefore(long frame)
    {
        int found = -1;
        for (int i = 0; i < count && FrameOf(i) <= frame; i++) found = i;
        return found;
    }

    /// <summary>An input that gives the step <see cref="Cursor.Index"/> of the tape (nothing outside it).</summary>
    public Cursor CursorAt(int index) => new(this) { Index = index };

    public sealed class Cursor : IInputProvider
    {
        private readonly InputTape tape;

        internal Cursor(InputTape tape) => this.tape = tape;

        /// <summary>The step whose input the next frame gets.</summary>
        public int Index { get; set; }

        public bool AtEnd => Index >= tape.Count;

        public void Poll(long frame, InputFrame into)
        {
            if (Index >= 0 && Index < tape.Count) tape.InputOf(Index).CopyTo(into);
        }
    }
}
