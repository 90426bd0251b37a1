using System.Runtime.InteropServices;

namespace Tharvalis.Desktop;

/// <summary>
/// Whether a window can be opened. Opening a window without a display takes the whole process
/// down inside the native library, so on Linux the X display is tried first through libX11.
/// The probe's connection stays open until the window is open (<see cref="Release"/>): an X
/// server that loses its last client resets itself (a virtual one with nothing else on it does),
/// and the window's own connection would wait some 40 ms for that.
/// </summary>
internal static partial class DisplayProbe
{
    public const string NoDisplayMessage =
        "tharvalis: no display to open a window on (is DISPLAY set?); use --headless to run without a window.";

    /// <summary>True when a window can be opened (always true off Linux, where the desktop is always there).</summary>
    public static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux()) return true;
        try
        {
            IntPtr display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return false;
            Held = display;
            return true;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
        catch (EntryPointNotFoundException)
        {
            return false;
        }
    }

    private static IntPtr Held;

    /// <summary>
    /// Begins the check that the display offers the OpenGL the window needs (see
    /// <see cref="GlxProbe"/>, <see cref="WglProbe"/>) on another thread, once
    /// <see cref="HasDisplay"/> has said yes; null where there is nothing to check (macOS always
    /// has it). The answer is null when the window can open, or the line saying what is missing.
    /// A check that fails in itself lets the window try.
    /// </summary>
    public static Task<string?>? StartOpenGlCheck()
    {
        IntPtr display = Held;
        if (OperatingSystem.IsLinux() && display != IntPtr.Zero) return Task.Run(() => Safely(() => GlxProbe.Check(display)));
        if (OperatingSystem.IsWindows()) return Task.Run(() => Safely(WglProbe.Check));
        return null;
    }

    /// <summary>Waits for the check begun by <see cref="StartOpenGlCheck"/>; a display without the OpenGL needed is a <see cref="LaunchException"/> (shown in a message box too on Windows).</summary>
    public static void RequireOpenGl(Task<string?>? check)
    {
        if (check?.GetAwaiter().GetResult() is { } problem) throw new LaunchException(problem, showsBox: true);
    }

    private static string? Safely(Func<string?> check)
    {
        try
        {
            return check();
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>Closes the connection the probe left open (once the window is open; the end of the process closes it otherwise).</summary>
    public static void Release()
    {
        if (Held == IntPtr.Zero) return;
        XCloseDisplay(Held);
        Held = IntPtr.Zero;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
