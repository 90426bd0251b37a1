namespace Tharvalis.Engine;

/// <summary>
/// One data folder, one running game: an exclusive OS lock on "tharvalis.lock", a regular file
/// the game makes in the folder, held while the game runs and released by the OS when the process
/// ends, however it ends. Anything else in the lock's place (a folder, a FIFO, a link, a device)
/// is never opened or used: the game refuses to start on the folder rather than run unlocked.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "tharvalis.lock";

    private IDisposable? holder;

    private DataFolderLock(IDisposable holder, string path)
    {
        this.holder = holder;
        Path = path;
    }

    public string Path { get; }

    /// <summary>
    /// Takes the folder's lock. Returns null when another running game holds it; throws
    /// <see cref="DataFolderLockException"/> (saying why, in words for the player) when the lock
    /// cannot be taken at all: something that is not the game's lock file is in its place, or the
    /// file cannot be made.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder)
    {
        string path = System.IO.Path.Combine(System.IO.Path.GetFullPath(folder), FileName);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderLockException(e.Message, e);
        }
        // Looked at before anything opens it: a FIFO would hang an open, a device could act on it.
        if (NotALockFile(path) is { } what) throw new DataFolderLockException($"{FileName} there is {what}, not the game's lock file");

        switch (PosixFiles.TryLockFile(path, out var handle, out int errno))
        {
            case PosixFiles.LockOutcome.Locked: return new DataFolderLock(handle!, path);
            case PosixFiles.LockOutcome.Held: return null;
            case PosixFiles.LockOutcome.NotRegular:
                throw new DataFolderLockException($"{FileName} there is {NotALockFile(path) ?? "not a regular file"}, not the game's lock file");
            case PosixFiles.LockOutcome.Failed:
                throw new DataFolderLockException($"{FileName} cannot be made or opened there ({new System.ComponentModel.Win32Exception(errno).Message})");
        }
        // Elsewhere the runtime's exclusive share takes the lock.
        try
        {
            var s = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 1);
            return new DataFolderLock(s, path);
        }
        catch (IOException) when (SafeFile.KindOf(path) == FileKind.Regular && new FileInfo(path).LinkTarget == null)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderLockException($"{FileName} cannot be made or opened there ({e.Message})", e);
        }
    }

    /// <summary>What is at the lock's path when it is not a regular file (a link of any kind counts), or null.</summary>
    private static string? NotALockFile(string path)
    {
        bool link;
        FileKind kind;
        if (PosixFiles.KindOfEntry(path, out link) is { } entry) kind = entry;
        else
        {
            link = new FileInfo(path).LinkTarget != null;
            kind = SafeFile.KindOf(path);
        }
        if (link) return "a symbolic link";
        return kind switch
        {
            FileKind.Missing or FileKind.Regular => null,
            FileKind.Directory => "a folder",
            FileKind.NoPermission => null, // the open says what is wrong
            FileKind.Error => null,
            _ => "a FIFO, socket or device",
        };
    }

    public void Dispose()
    {
        holder?.Dispose();
        holder = null;
    }
}
