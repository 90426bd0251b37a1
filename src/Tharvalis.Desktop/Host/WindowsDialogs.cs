using System.Runtime.InteropServices;

namespace Tharvalis.Desktop;

/// <summary>The message box a Windows player sees when the game cannot start (started from the desktop, there is no console to read).</summary>
internal static partial class WindowsDialogs
{
    private const uint MbOk = 0x0, MbIconError = 0x10, MbSetForeground = 0x10000;

    public static void ShowError(string title, string text)
    {
        try
        {
            MessageBoxW(IntPtr.Zero, text, title, MbOk | MbIconError | MbSetForeground);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // The line is in the console and the log already.
        }
    }

    [LibraryImport("user32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int MessageBoxW(IntPtr owner, string text, string caption, uint type);
}
