namespace Tharvalis.Desktop;

/// <summary>
/// A run cannot start as asked (an unknown scene, an unreadable input script, a display without
/// the OpenGL the window needs); the message is the one line shown. <see cref="ShowsBox"/>: a
/// player who started the game from the desktop sees it in a message box too (on Windows).
/// </summary>
public sealed class LaunchException(string message, bool showsBox = false) : Exception(message)
{
    public bool ShowsBox { get; } = showsBox;
}
