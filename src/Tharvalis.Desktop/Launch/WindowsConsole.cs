using System.Runtime.InteropServices;

namespace Tharvalis.Desktop;

/// <summary>
/// The Windows build is a windowed program: started from the desktop it has no console (and
/// none opens beside the game). Started from a console (Command Prompt, PowerShell), it writes
/// its lines (--help, --version, a mistake on the command line, the host's messages) to that
/// console; output sent to a file or a pipe stays there.
/// </summary>
internal static partial class WindowsConsole
{
    private const int StdOutput = -11, StdError = -12;
    private const uint AttachParentProcess = 0xFFFFFFFF;
    private const uint FileTypeDisk = 1, FileTypePipe = 3;
    private const uint GenericRead = 0x80000000, GenericWrite = 0x40000000, FileShareRead = 1, FileShareWrite = 2, OpenExisting = 3;

    /// <summary>
    /// Called first thing, before anything touches <see cref="Console"/> (which takes its
    /// handles when first used). False when there is nowhere to write: a windowed program
    /// started from the desktop, whose lines then go to the log file alone.
    /// </summary>
    public static bool Attach()
    {
        if (!OperatingSystem.IsWindows()) return true;
        try
        {
            bool outRedirected = Redirected(StdOutput), errorRedirected = Redirected(StdError);
            OutputRedirected = outRedirected || errorRedirected;
            if (outRedirected && errorRedirected) return true;
            // A console of its own (the console build, `dotnet run`): nothing to do.
            if (GetConsoleWindow() != IntPtr.Zero) return true;
            if (!AttachConsole(AttachParentProcess)) return outRedirected || errorRedirected;
            attached = true;
            if (!outRedirected) Reopen(StdOutput);
            if (!errorRedirected) Reopen(StdError);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }

    private static bool attached;

    /// <summary>The output goes to a file or a pipe: a program runs the game, and no one may be there to close a message box.</summary>
    public static bool OutputRedirected { get; private set; }

    /// <summary>
    /// Once the window is open, a game that borrowed its parent's console leaves it: closing that
    /// console would otherwise end the game at once, without its quit save. Its lines go to the
    /// log file from then on.
    /// </summary>
    public static void LeaveParentConsole(HostLog log)
    {
        if (!attached) return;
        attached = false;
        log.DropConsole();
        try
        {
            FreeConsole();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    /// <summary>The standard handle goes to a file or a pipe (the user's redirection, kept as it is).</summary>
    private static bool Redirected(int which)
    {
        IntPtr handle = GetStdHandle(which);
        if (handle == IntPtr.Zero || handle == new IntPtr(-1)) return false;
        uint type = GetFileType(handle);
        return type is FileTypeDisk or FileTypePipe;
    }

    /// <summary>Points the standard handle at the console just attached.</summary>
    private static void Reopen(int which)
    {
        IntPtr console = CreateFileW("CONOUT$", GenericRead | GenericWrite, FileShareRead | FileShareWrite, IntPtr.Zero, OpenExisting, 0, IntPtr.Zero);
        if (console != IntPtr.Zero && console != new IntPtr(-1)) SetStdHandle(which, console);
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool FreeConsole();

    [LibraryImport("kernel32.dll")]
    private static partial IntPtr GetConsoleWindow();

    [LibraryImport("kernel32.dll")]
    private static partial IntPtr GetStdHandle(int which);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetStdHandle(int which, IntPtr handle);

    [LibraryImport("kernel32.dll")]
    private static partial uint GetFileType(IntPtr handle);

    [LibraryImport("kernel32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial IntPtr CreateFileW(string name, uint access, uint share, IntPtr security, uint disposition, uint flags, IntPtr template);
}
