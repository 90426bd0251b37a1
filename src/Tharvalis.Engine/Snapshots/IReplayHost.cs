namespace Tharvalis.Engine;

/// <summary>Shows the last seconds of play again from the recording (the game's "Watch again").</summary>
public interface IReplayHost
{
    /// <summary>There is play recorded before frame <paramref name="endFrame"/> to show.</summary>
    bool CanWatch(long endFrame);

    /// <summary>After this frame, shows the play recorded up to (not including) frame <paramref name="endFrame"/>, then comes back.</summary>
    void Watch(long endFrame);
}
