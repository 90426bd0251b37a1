using System.Runtime.InteropServices;

namespace Tharvalis.Engine;

/// <summary>
/// The few file-system calls .NET does not offer: the type of a file without opening it (a FIFO
/// would block the open, a device would never end), and syncing a folder so that a rename in it
/// survives a power cut. Linux only; elsewhere the callers fall back to what .NET can tell.
/// </summary>
internal static partial class PosixFiles
{
    private const int AtFdCwd = -100;
    private const uint StatxType = 0x1;
    private const uint StatxSize = 0x200;
    private const int StatxBufferSize = 256;
    private const int ModeOffset = 28;
    private const int OReadOnly = 0;
    private const int OCloseOnExec = 0x80000;

    private const int TypeMask = 0xF000;
    private const int TypeRegular = 0x8000;
    private const int TypeDirectory = 0x4000;
    private const int TypeLink = 0xA000;

    private const int AtSymlinkNoFollow = 0x100;
    private const int AtEmptyPath = 0x1000;
    private const int OReadWrite = 2;
    private const int OCreate = 0x40;
    private const int ONonBlock = 0x800;
    private const int ONoFollow = 0x20000;
    private const int LockExclusive = 2;
    private const int LockNonBlocking = 4;
    private const int ErrorWouldBlock = 11;

    public static bool Available => OperatingSystem.IsLinux();

    /// <summary>What is at <paramref name="path"/> (links followed), or null when the call itself is not available.</summary>
    public static FileKind? KindOf(string path) => Kind(path, 0, StatxType | StatxSize, out _);

    /// <summary>What the entry at <paramref name="path"/> itself is (a link is not followed: it is <see cref="FileKind.Special"/>), or null when the call is not available.</summary>
    public static FileKind? KindOfEntry(string path, out bool isLink)
    {
        var kind = Kind(path, AtSymlinkNoFollow, StatxType, out int mode);
        isLink = kind != null && mode == TypeLink;
        return kind;
    }

    /// <summary>The type of the entry at <paramref name="path"/> by <c>statx</c> with <paramref name="flags"/>; <paramref name="mode"/> holds its type bits when it was found.</summary>
    private static FileKind? Kind(string path, int flags, uint mask, out int mode)
    {
        mode = 0;
        if (!Available) return null;
        var buffer = new byte[StatxBufferSize];
        int r;
        try
        {
            r = statx(AtFdCwd, path, flags, mask, buffer);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        if (r != 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            // ENOENT, ENOTDIR: nothing there.
            if (errno is 2 or 20) return FileKind.Missing;
            if (errno is 13 or 1) return FileKind.NoPermission;
            return FileKind.Error;
        }
        mode = BitConverter.ToUInt16(buffer, ModeOffset) & TypeMask;
        return mode switch
        {
            TypeRegular => FileKind.Regular,
            TypeDirectory => FileKind.Directory,
            _ => FileKind.Special,
        };
    }

    /// <summary>The outcome of <see cref="TryLockFile"/>.</summary>
    public enum LockOutcome { Locked, Held, NotRegular, Failed, Unavailable }

    /// <summary>
    /// Opens (creating it, mode 0600) the regular file at <paramref name="path"/> without following a
    /// link and without waiting on a FIFO, and takes an exclusive, non-blocking lock on it that the
    /// system drops when the process ends. <paramref name="handle"/> holds the open file while locked.
    /// </summary>
    public static LockOutcome TryLockFile(string path, out Microsoft.Win32.SafeHandles.SafeFileHandle? handle, out int errno)
    {
        handle = null;
        errno = 0;
        if (!Available) return LockOutcome.Unavailable;
        int fd;
        try
        {
            fd = open(path, OReadWrite | OCreate | ONoFollow | ONonBlock | OCloseOnExec, 0x180);
            if (fd < 0)
            {
                errno = Marshal.GetLastPInvokeError();
                // EACCES, EROFS: a lock file that is already there is locked through a read-only handle.
                if (errno is 13 or 30)
                {
                    fd = open(path, OReadOnly | ONoFollow | ONonBlock | OCloseOnExec, 0);
                    if (fd < 0 && Marshal.GetLastPInvokeError() is int second and not 2) errno = second;
                }
                // ELOOP: a link; EISDIR: a folder; ENXIO: a socket, or a FIFO without a reader.
                if (fd < 0) return errno is 40 or 21 or 6 ? LockOutcome.NotRegular : LockOutcome.Failed;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return LockOutcome.Unavailable;
        }
        var buffer = new byte[StatxBufferSize];
        if (statx(fd, "", AtEmptyPath, StatxType, buffer) != 0)
        {
            errno = Marshal.GetLastPInvokeError();
            close(fd);
            return LockOutcome.Failed;
        }
        if ((BitConverter.ToUInt16(buffer, ModeOffset) & TypeMask) != TypeRegular)
        {
            close(fd);
            return LockOutcome.NotRegular;
        }
        if (flock(fd, LockExclusive | LockNonBlocking) != 0)
        {
            errno = Marshal.GetLastPInvokeError();
            close(fd);
            return errno == ErrorWouldBlock ? LockOutcome.Held : LockOutcome.Failed;
        }
        handle = new Microsoft.Win32.SafeHandles.SafeFileHandle(fd, ownsHandle: true);
        return LockOutcome.Locked;
    }

    /// <summary>Forces a folder's entries (a rename just made in it) to the disk; best effort.</summary>
    public static void SyncFolder(string folder)
    {
        if (!Available) return;
        try
        {
            int fd = open(folder, OReadOnly | OCloseOnExec, 0);
            if (fd < 0) return;
            fsync(fd);
            close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] buffer);

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(int fd, int operation);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
