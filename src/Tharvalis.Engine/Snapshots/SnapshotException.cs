namespace Tharvalis.Engine;

/// <summary>A world could not be copied (something in it cannot be: a thread, a file).</summary>
public sealed class SnapshotException(string message) : Exception(message);
