namespace Tharvalis.Desktop;

/// <summary>A run cannot start as asked (an unknown scene, an unreadable input script); the message is the one line shown.</summary>
public sealed class LaunchException(string message) : Exception(message);
