using System.Runtime.InteropServices;

namespace Tharvalis.Desktop;

/// <summary>
/// Whether a window can be opened. Opening a window without a display takes the whole process
/// down inside the native library, so on Linux the X display is tried first through libX11.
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
            XCloseDisplay(display);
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

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
