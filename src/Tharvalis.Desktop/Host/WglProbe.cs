/*
 * Tests for OpenGL 3.3 by going through the steps of opening a window: hidden window, pixel
 * format, plain context, then a 3.3 core context requested through the plain one. Check runs the
 * whole sequence, and each step needs the result of the one before it. A failed step ends in a
 * message for the player, except that a hidden window which cannot be made counts as no objection.
 * The native imports below serve Check alone.
 */
using System.Runtime.InteropServices;

namespace Tharvalis.Desktop;

/// <summary>
/// Whether the Windows graphics driver offers the OpenGL 3.3 core context the window's library
/// asks for. Without it the library takes the process down as the window opens. Asked on a
/// hidden window of its own: a plain context tells the driver's version and name, and a 3.3
/// core context is made and dropped at once (as the library itself will make one).
/// </summary>
internal static unsafe partial class WglProbe
{
    private const string Install = "install the driver of your graphics card from its maker (Windows' own basic display driver has no OpenGL 3.3), or run with --headless";

    /// <summary>
    /// WS_VISIBLE is left out, which keeps the window hidden.
    /// </summary>
    private const uint WsPopup = 0x80000000, WsClipSiblings = 0x04000000, WsClipChildren = 0x02000000;
    private const uint PfdDrawToWindow = 0x4, PfdSupportOpenGl = 0x20, PfdDoubleBuffer = 0x1;
    private const int WglContextMajor = 0x2091, WglContextMinor = 0x2092, WglContextProfileMask = 0x9126, WglCoreProfileBit = 1;
    private const uint GlVersion = 0x1F02, GlRenderer = 0x1F01;

    /// <summary>
    /// Passed to GDI by pointer, so order and widths must match the native PIXELFORMATDESCRIPTOR: 4
    /// bytes of size and version, 4 of flags, 20 single bytes and 12 of masks, 40 in all.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct PixelFormatDescriptor
    {
        public ushort Size, Version;
        public uint Flags;
        public byte PixelType, ColorBits, RedBits, RedShift, GreenBits, GreenShift, BlueBits, BlueShift, AlphaBits, AlphaShift;
        public byte AccumBits, AccumRedBits, AccumGreenBits, AccumBlueBits, AccumAlphaBits, DepthBits, StencilBits, AuxBuffers, LayerType, Reserved;
        public uint LayerMask, VisibleMask, DamageMask;
    }

    /// <summary>Null when the window can open; otherwise the one line saying what is missing.</summary>
    public static string? Check()
    {
        // "STATIC" is a window class Windows itself provides, so none has to be registered. A
        // window's pixel format can be set only once, which is why the probe uses up a window of
        // its own.
        IntPtr window = CreateWindowExW(0, "STATIC", "Tharvalis", WsPopup | WsClipSiblings | WsClipChildren, 0, 0, 1, 1,
            IntPtr.Zero, IntPtr.Zero, GetModuleHandleW(IntPtr.Zero), IntPtr.Zero);
        if (window == IntPtr.Zero) return null; // no window to ask with: the real one will tell
        IntPtr dc = GetDC(window);
        try
        {
            var pfd = new PixelFormatDescriptor
            {
                Size = (ushort)sizeof(PixelFormatDescriptor), Version = 1, Flags = PfdDrawToWindow | PfdSupportOpenGl | PfdDoubleBuffer,
                ColorBits = 32, DepthBits = 24, StencilBits = 8,
            };
            // Picks the nearest format the driver has, not necessarily the one described; 0 means
            // failure. The format must be set on the device context before a GL context can be
            // created for it.
            int format = ChoosePixelFormat(dc, &pfd);
            if (format == 0 || !SetPixelFormat(dc, format, &pfd))
                return $"this computer's graphics driver offers no OpenGL at all, and the window needs OpenGL 3.3; {Install}";
            IntPtr plain = wglCreateContext(dc);
            // The plain context has to be current before glGetString and wglGetProcAddress can
            // answer.
            if (plain == IntPtr.Zero || !wglMakeCurrent(dc, plain))
            {
                if (plain != IntPtr.Zero) wglDeleteContext(plain);
                return $"this computer's graphics driver offers no OpenGL context, and the window needs OpenGL 3.3; {Install}";
            }
            // Copied into managed strings while the context is still alive, because the memory
            // belongs to the driver. A null pointer becomes an empty string.
            string version = Marshal.PtrToStringAnsi((IntPtr)glGetString(GlVersion)) ?? "";
            string renderer = Marshal.PtrToStringAnsi((IntPtr)glGetString(GlRenderer)) ?? "";
            bool made = false;
            // This is an extension function that opengl32.dll does not export, so it is looked up
            // at run time. Where the driver lacks it the pointer is null and made stays false.
            var create = (delegate* unmanaged[Stdcall]<IntPtr, IntPtr, int*, IntPtr>)wglGetProcAddress("wglCreateContextAttribsARB");
            if (create != null)
            {
                // Name and value pairs, closed by a single 0: major 3, minor 3, core profile.
                int* attributes = stackalloc int[] { WglContextMajor, 3, WglContextMinor, 3, WglContextProfileMask, WglCoreProfileBit, 0 };
                IntPtr context33 = create(dc, IntPtr.Zero, attributes);
                made = context33 != IntPtr.Zero;
                if (made) wglDeleteContext(context33);
            }
            // The thread lets go of the context before it is deleted, so none is left current when
            // the real window opens.
            wglMakeCurrent(IntPtr.Zero, IntPtr.Zero);
            wglDeleteContext(plain);
            if (made) return null;
            // Version "1.1.0" with renderer "GDI Generic" gives ", only OpenGL 1.1.0 (GDI
            // Generic)". An empty version drops the renderer too, as both belong to the second
            // branch.
            string offered = version.Length == 0 ? "" : $", only OpenGL {version}" + (renderer.Length > 0 ? $" ({renderer})" : "");
            return $"this computer's graphics driver offers no OpenGL 3.3{offered}, which the window needs; {Install}";
        }
        finally
        {
            // Reached from each return inside the try; the device context goes back before its
            // window is destroyed.
            ReleaseDC(window, dc);
            DestroyWindow(window);
        }
    }

    [LibraryImport("user32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial IntPtr CreateWindowExW(uint exStyle, string className, string windowName, uint style, int x, int y, int width, int height,
        IntPtr parent, IntPtr menu, IntPtr instance, IntPtr param);

    [LibraryImport("user32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool DestroyWindow(IntPtr window);

    [LibraryImport("user32.dll")]
    private static partial IntPtr GetDC(IntPtr window);

    [LibraryImport("user32.dll")]
    private static partial int ReleaseDC(IntPtr window, IntPtr dc);

    [LibraryImport("kernel32.dll")]
    private static partial IntPtr GetModuleHandleW(IntPtr name);

    [LibraryImport("gdi32.dll")]
    private static partial int ChoosePixelFormat(IntPtr dc, PixelFormatDescriptor* descriptor);

    [LibraryImport("gdi32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetPixelFormat(IntPtr dc, int format, PixelFormatDescriptor* descriptor);

    [LibraryImport("opengl32.dll")]
    private static partial IntPtr wglCreateContext(IntPtr dc);

    [LibraryImport("opengl32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool wglMakeCurrent(IntPtr dc, IntPtr context);

    [LibraryImport("opengl32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool wglDeleteContext(IntPtr context);

    [LibraryImport("opengl32.dll", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr wglGetProcAddress(string name);

    /// <summary>
    /// Returns the raw pointer because a string return would make the marshaller free memory the
    /// driver owns.
    /// </summary>
    [LibraryImport("opengl32.dll")]
    private static partial byte* glGetString(uint name);
}
