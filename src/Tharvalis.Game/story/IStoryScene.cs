namespace Tharvalis.Game.Story;

/// <summary>
/// A story component whose timed sequences are a scene the player watches (an opening, a talk,
/// an ending): while one of them runs, holding the skip keys plays the rest out at once.
/// </summary>
public interface IStoryScene
{
}
