namespace Tharvalis.Engine;

/// <summary>
/// A file that is there but is not read at all: a folder, a FIFO or device in its place, a file
/// too large to be one of ours, or one the system will not let us read. Unlike damaged contents
/// (<see cref="InvalidDataException"/>), this says nothing about the file's data, so nothing
/// should be done to it.
/// </summary>
public sealed class UnreadableFileException : IOException
{
    public UnreadableFileException(string message, Exception? inner = null) : base(message, inner)
    {
    }
}
