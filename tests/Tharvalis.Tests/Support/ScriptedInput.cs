using Tharvalis.Engine;

namespace Tharvalis.Tests.Support;

/// <summary>An input provider driven by a lambda: it fills each frame's state from the frame number (counted from 0).</summary>
public sealed class ScriptedInput : IInputProvider
{
    public ScriptedInput(Action<long, InputFrame>? script = null) => Script = script;

    /// <summary>Fills the frame; may be swapped between steps. Null means no input.</summary>
    public Action<long, InputFrame>? Script { get; set; }

    /// <summary>The frame number of the last poll (-1 before the first).</summary>
    public long LastPolledFrame { get; private set; } = -1;

    public void Poll(long frame, InputFrame into)
    {
        LastPolledFrame = frame;
        Script?.Invoke(frame, into);
    }
}
