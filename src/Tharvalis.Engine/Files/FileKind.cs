namespace Tharvalis.Engine;

/// <summary>What a path names.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,

    /// <summary>A FIFO, a device, a socket: never read as a file.</summary>
    Special,

    NoPermission,
    Error,
}
