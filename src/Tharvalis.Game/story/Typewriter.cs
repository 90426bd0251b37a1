using Tharvalis.Engine;

namespace Tharvalis.Game.Story;

/// <summary>
/// How every story text appears: one character at a time appended to its label, with a fixed
/// pause after each, then held for a while. A line is appended to whatever the label shows; the
/// caller clears the label when its line is done.
/// </summary>
public static class Typewriter
{
    /// <summary>The king's pause after each character.</summary>
    public const float KingPause = 0.035f;

    /// <summary>
    /// Appends the line to the label character by character (16-bit units), waiting the pause
    /// after each. The label reveals the line it was given at the start, so a character costs no
    /// new string (see <see cref="UiText.BeginTyping"/>). The typing is a value kept in the
    /// sequence that goes through it with <c>foreach</c>, so a line costs no object either.
    /// </summary>
    public static Typing Type(UiText? label, string? line, float pause) => new(label, line, pause, hold: null);

    /// <summary>Types the line, then holds it for <paramref name="hold"/> seconds.</summary>
    public static Typing TypeAndHold(UiText? label, string? line, float pause, float hold) => new(label, line, pause, hold);

    /// <summary>
    /// A line being typed, as the waits between its characters (and the hold after them): one
    /// wait after each character, begun at the first <see cref="MoveNext"/>.
    /// </summary>
    public struct Typing : IEnumerable<Wait>, IEnumerator<Wait>
    {
        private readonly UiText? label;
        private readonly string? line;
        private readonly float pause;
        private readonly float? hold;
        // -1 before the first step; then the characters typed.
        private int typed;
        private bool typingOver;

        internal Typing(UiText? label, string? line, float pause, float? hold)
        {
            this.label = label;
            this.line = line;
            this.pause = pause;
            this.hold = hold;
            typed = -1;
            typingOver = false;
            Current = default;
        }

        public Wait Current { get; private set; }

        readonly object System.Collections.IEnumerator.Current => Current;

        public readonly Typing GetEnumerator() => this;

        readonly IEnumerator<Wait> IEnumerable<Wait>.GetEnumerator() => this;

        readonly System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => this;

        public bool MoveNext()
        {
            int length = line?.Length ?? 0;
            if (typed < 0)
            {
                typed = 0;
                if (line != null) label?.BeginTyping(line);
            }
            if (!typingOver)
            {
                // The label types the line it holds: after a language switch, the same line in the
                // other language, which may be longer or shorter.
                if (label != null && label.TypeNext())
                {
                    typed++;
                    Current = Wait.Seconds(pause);
                    return true;
                }
                // Should something else set the label's text meanwhile, the rest is appended to that.
                if ((label == null || label.TypingLine == null) && typed < length)
                {
                    if (label != null) label.Text += line![typed];
                    typed++;
                    Current = Wait.Seconds(pause);
                    return true;
                }
                typingOver = true;
                if (hold is float h)
                {
                    Current = Wait.Seconds(h);
                    return true;
                }
            }
            return false;
        }

        public readonly void Reset() => throw new NotSupportedException();

        public readonly void Dispose()
        {
        }
    }

    /// <summary>Empties the label.</summary>
    public static void Clear(UiText? label)
    {
        if (label != null) label.Text = "";
    }
}
