namespace Tharvalis.Engine;

/// <summary>The data folder's lock cannot be taken: the message says why.</summary>
public sealed class DataFolderLockException : IOException
{
    public DataFolderLockException(string message, Exception? inner = null) : base(message, inner)
    {
    }
}
