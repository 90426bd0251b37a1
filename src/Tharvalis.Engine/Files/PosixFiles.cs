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

    public static bool Available => OperatingSystem.IsLinux();

    /// <summary>What is at <paramref name="path"/> (links followed), or null when the call itself is not available.</summary>
    public static FileKind? KindOf(string path)
    {
        if (!Available) return null;
        var buffer = new byte[StatxBufferSize];
        int r;
        try
        {
            r = statx(AtFdCwd, path, 0, StatxType | StatxSize, buffer);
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
        int mode = BitConverter.ToUInt16(buffer, ModeOffset) & TypeMask;
        return mode switch
        {
            TypeRegular => FileKind.Regular,
            TypeDirectory => FileKind.Directory,
            _ => FileKind.Special,
        };
    }

    /// <summary>Forces a folder's entries (a rename just made in it) to the disk; best effort.</summary>
    public static void SyncFolder(string folder)
    {
        if (!Available) return;
        try
        {
            int fd = open(folder, OReadOnly | OCloseOnExec);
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
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
