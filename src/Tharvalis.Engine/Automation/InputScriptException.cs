namespace Tharvalis.Engine;

/// <summary>A line of an input script that cannot be read; the message names the line and what is wrong with it.</summary>
public sealed class InputScriptException : FormatException
{
    public InputScriptException(int lineNumber, string lineText, string problem)
        : base($"input script line {lineNumber}: {problem}")
    {
        LineNumber = lineNumber;
        LineText = lineText;
        Problem = problem;
    }

    /// <summary>The line, counted from 1.</summary>
    public int LineNumber { get; }

    /// <summary>The whole line as written.</summary>
    public string LineText { get; }

    /// <summary>What is wrong, without the line number.</summary>
    public string Problem { get; }
}
