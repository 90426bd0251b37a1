namespace Tharvalis.Engine;

/// <summary>
/// A screen that covers the whole game while it is up (an advert): it gets the frame's input
/// before anything else, nothing under it is pressed or steered, the game's clock stands still
/// and the game sees no input.
/// </summary>
public interface IUiModal
{
    bool IsModalUp { get; }

    /// <summary>The frame's input, while <see cref="IsModalUp"/>; the game under it sees none of it.</summary>
    void TakeInput(InputState input);
}
