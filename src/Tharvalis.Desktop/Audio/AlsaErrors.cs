using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tharvalis.Desktop;

/// <summary>
/// On Linux the sound library prints dozens of lines to standard error when it looks for a
/// sound card that is not there. The game says it once itself ("no sound device"), so the
/// library's own error printing is switched off before the device is opened.
/// </summary>
internal static unsafe class AlsaErrors
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()) return;
        if (!NativeLibrary.TryLoad("libasound.so.2", out IntPtr lib)) return;
        if (!NativeLibrary.TryGetExport(lib, "snd_lib_error_set_handler", out IntPtr set)) return;
        // The library keeps the handler for as long as the process lives, and so does the loaded library.
        var setHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>, int>)set;
        setHandler(&Ignore);
    }

    // The handler's C signature ends in "..."; the extra arguments are simply not read.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format)
    {
    }
}
