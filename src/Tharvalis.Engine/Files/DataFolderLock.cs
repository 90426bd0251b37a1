namespace Tharvalis.Engine;

/// <summary>
/// One data folder, one running game: an exclusive OS lock on "tharvalis.lock" in the folder,
/// held while the game runs and released by the OS when the process ends, however it ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "tharvalis.lock";

    private FileStream? stream;

    private DataFolderLock(FileStream stream, string path)
    {
        this.stream = stream;
        Path = path;
    }

    public string Path { get; }

    /// <summary>
    /// Takes the folder's lock. Returns null when another running game holds it; throws
    /// <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when the lock file
    /// cannot be made at all.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder)
    {
        string path = System.IO.Path.Combine(System.IO.Path.GetFullPath(folder), FileName);
        Directory.CreateDirectory(folder);
        // A FIFO in the lock's place would hang the open.
        var kind = SafeFile.KindOf(path);
        if (kind is not (FileKind.Missing or FileKind.Regular)) throw new IOException($"{path} is not a regular file");
        try
        {
            // FileShare.None takes an exclusive lock that the OS drops with the process.
            var s = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 1);
            return new DataFolderLock(s, path);
        }
        catch (IOException) when (File.Exists(path) && SafeFile.KindOf(path) == FileKind.Regular)
        {
            return null;
        }
    }

    public void Dispose()
    {
        stream?.Dispose();
        stream = null;
    }
}
