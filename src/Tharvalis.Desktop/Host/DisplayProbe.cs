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
