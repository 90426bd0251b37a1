using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tharvalis.Desktop;

/// <summary>
/// Whether the X display offers what the window's library opens its context with: the GLX
/// extension (version 1.3 or later) and an OpenGL 3.3 core context. Without them the library
/// takes the process down as the window opens, so this is asked first, on the display connection
/// that <see cref="DisplayProbe"/> holds: the extension is looked up, the GL library loaded (the
/// window loads the same one after), and the driver's core version read (Mesa's tell it) or a
/// 3.3 core context made and dropped at once.
/// </summary>
internal static unsafe partial class GlxProbe
{
    private const string Install = "install your graphics card's driver (Mesa's OpenGL: apt-get install libgl1 libglx-mesa0 libgl1-mesa-dri), or run with --headless";

    /// <summary>The libraries the window's library tries, in its order.</summary>
    private static readonly string[] Libraries = { "libGLX.so.0", "libGL.so.1", "libGL.so" };

    private const int GlxXRenderable = 0x8012, GlxDrawableType = 0x8010, GlxWindowBit = 1, GlxRenderType = 0x8011, GlxRgbaBit = 1;
    private const int GlxDoubleBuffer = 5, GlxRedSize = 8, GlxGreenSize = 9, GlxBlueSize = 10, GlxPbufferBit = 4;
    private const int GlxContextMajor = 0x2091, GlxContextMinor = 0x2092, GlxContextProfileMask = 0x9126, GlxCoreProfileBit = 1;
    private const int GlxRgbaType = 0x8014, GlxPbufferWidth = 0x8041, GlxPbufferHeight = 0x8040;
    private const int GlVersion = 0x1F02, GlRenderer = 0x1F01, GlxRendererCoreProfileVersion = 0x818A;

    /// <summary>X errors seen since the handler was set (a refused context is reported as one).</summary>
    private static int xErrors;

    /// <summary>Null when the window can open on <paramref name="display"/>; otherwise the one line saying what is missing.</summary>
    public static string? Check(IntPtr display)
    {
        // An X error on the way (a refused context, a display that answers oddly) is counted
        // instead of ending the process, as Xlib's own handler would.
        IntPtr previous = CatchXErrors();
        try
        {
            return CheckOn(display);
        }
        finally
        {
            XSync(display, 0);
            XSetErrorHandler(previous);
        }
    }

    private static string? CheckOn(IntPtr display)
    {
        string name = DisplayName(display);
        if (!XQueryExtension(display, "GLX", out _, out _, out _))
            return $"no OpenGL on the display {name}: its X server offers no GLX, which the window needs for OpenGL 3.3; start that display with GLX and your graphics card's driver (Mesa's: apt-get install libgl1-mesa-dri libglx-mesa0), or run with --headless";

        IntPtr lib = IntPtr.Zero;
        foreach (var candidate in Libraries)
            if (NativeLibrary.TryLoad(candidate, out lib)) break;
        if (lib == IntPtr.Zero)
            return $"no OpenGL library (libGL.so.1 or libGLX.so.0 is not installed), which the window needs for OpenGL 3.3; {Install}";

        var gl = new Glx(lib);
        if (gl.QueryVersion == null || gl.ChooseFbConfig == null || gl.GetProcAddress == null || gl.DestroyContext == null)
            return $"the OpenGL library {LibraryName(lib)} lacks the GLX functions the window needs; {Install}";
        int major, minor;
        if (gl.QueryVersion(display, &major, &minor) == 0 || major < 1 || (major == 1 && minor < 3))
            return $"the display {name} offers GLX {major}.{minor}, and the window needs GLX 1.3 for OpenGL 3.3; {Install}";

        int screen = XDefaultScreen(display);
        int* attributes = stackalloc int[]
        {
            GlxXRenderable, 1, GlxDrawableType, GlxWindowBit, GlxRenderType, GlxRgbaBit, GlxDoubleBuffer, 1,
            GlxRedSize, 8, GlxGreenSize, 8, GlxBlueSize, 8, 0,
        };
        int count;
        IntPtr* configs = gl.ChooseFbConfig(display, screen, attributes, &count);
        if (configs == null || count == 0)
        {
            if (configs != null) XFree(configs);
            return $"the display {name} offers no true-colour double-buffered OpenGL window, which the game's window needs; {Install}";
        }
        IntPtr config = configs[0];
        XFree(configs);

        // The window asks for a 3.3 core context, which takes both of these.
        string extensions = gl.QueryExtensionsString == null ? "" : Marshal.PtrToStringUTF8(gl.QueryExtensionsString(display, screen)) ?? "";
        var create = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, int, int*, IntPtr>)Proc(gl, "glXCreateContextAttribsARB");
        if (create == null || !HasExtension(extensions, "GLX_ARB_create_context") || !HasExtension(extensions, "GLX_ARB_create_context_profile"))
            return $"the display {name} cannot make an OpenGL 3.3 context (its GLX lacks GLX_ARB_create_context_profile){Offered(gl, display, screen)}; {Install}";
        // Mesa's drivers tell their core version without a context; a context is made only where they do not or say less.
        if (HasExtension(extensions, "GLX_MESA_query_renderer"))
        {
            var query = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, uint*, int>)Proc(gl, "glXQueryRendererIntegerMESA");
            uint* version = stackalloc uint[2];
            if (query != null && query(display, screen, 0, GlxRendererCoreProfileVersion, version) != 0 && (version[0] > 3 || (version[0] == 3 && version[1] >= 3)))
                return null;
        }
        int* context33 = stackalloc int[] { GlxContextMajor, 3, GlxContextMinor, 3, GlxContextProfileMask, GlxCoreProfileBit, 0 };
        XSync(display, 0);
        xErrors = 0;
        IntPtr context = create(display, config, IntPtr.Zero, 1, context33);
        XSync(display, 0);
        bool made = context != IntPtr.Zero && xErrors == 0;
        if (context != IntPtr.Zero) gl.DestroyContext(display, context);
        if (made) return null;
        return $"the graphics driver of the display {name} offers no OpenGL 3.3{Offered(gl, display, screen)}, which the window needs; {Install}";
    }

    private static bool HasExtension(string list, string name)
    {
        foreach (var part in list.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            if (part == name) return true;
        return false;
    }

    /// <summary>", only OpenGL 2.1 (renderer)" from a context of the driver's own choosing, or "" when even that cannot be made (only on the way to an error).</summary>
    private static string Offered(Glx gl, IntPtr display, int screen)
    {
        try
        {
            var createNew = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int, IntPtr, int, IntPtr>)Proc(gl, "glXCreateNewContext");
            var pbuffer = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int*, IntPtr>)Proc(gl, "glXCreatePbuffer");
            var destroyPbuffer = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, void>)Proc(gl, "glXDestroyPbuffer");
            var makeCurrent = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, IntPtr, int>)Proc(gl, "glXMakeContextCurrent");
            var getString = (delegate* unmanaged[Cdecl]<int, byte*>)Proc(gl, "glGetString");
            if (createNew == null || pbuffer == null || destroyPbuffer == null || makeCurrent == null || getString == null) return "";
            int* attributes = stackalloc int[] { GlxDrawableType, GlxPbufferBit, GlxRenderType, GlxRgbaBit, 0 };
            int count;
            IntPtr* configs = gl.ChooseFbConfig(display, screen, attributes, &count);
            if (configs == null || count == 0) return "";
            IntPtr config = configs[0];
            XFree(configs);
            string version = "", renderer = "";
            XSync(display, 0);
            xErrors = 0;
            IntPtr context = createNew(display, config, GlxRgbaType, IntPtr.Zero, 1);
            XSync(display, 0);
            if (context != IntPtr.Zero)
            {
                int* size = stackalloc int[] { GlxPbufferWidth, 1, GlxPbufferHeight, 1, 0 };
                IntPtr surface = pbuffer(display, config, size);
                XSync(display, 0);
                if (surface != IntPtr.Zero && xErrors == 0 && makeCurrent(display, surface, surface, context) != 0)
                {
                    version = Marshal.PtrToStringUTF8((IntPtr)getString(GlVersion)) ?? "";
                    renderer = Marshal.PtrToStringUTF8((IntPtr)getString(GlRenderer)) ?? "";
                    makeCurrent(display, IntPtr.Zero, IntPtr.Zero, IntPtr.Zero);
                }
                if (surface != IntPtr.Zero) destroyPbuffer(display, surface);
                gl.DestroyContext(display, context);
            }
            if (version.Length == 0) return "";
            return $", only OpenGL {version}" + (renderer.Length > 0 ? $" ({renderer})" : "");
        }
        catch (Exception)
        {
            return "";
        }
    }

    /// <summary>From here X errors are counted; the previous handler is returned, to be put back.</summary>
    private static IntPtr CatchXErrors()
    {
        xErrors = 0;
        return XSetErrorHandler((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>)&OnXError);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static int OnXError(IntPtr display, IntPtr error)
    {
        xErrors++;
        return 0;
    }

    private static IntPtr Proc(Glx gl, string name)
    {
        IntPtr utf8 = Marshal.StringToCoTaskMemUTF8(name);
        try
        {
            return gl.GetProcAddress((byte*)utf8);
        }
        finally
        {
            Marshal.FreeCoTaskMem(utf8);
        }
    }

    private static string DisplayName(IntPtr display)
    {
        string? name = Marshal.PtrToStringUTF8(XDisplayString(display));
        return string.IsNullOrEmpty(name) ? "(default)" : name;
    }

    private static string LibraryName(IntPtr lib)
    {
        foreach (var candidate in Libraries)
            if (NativeLibrary.TryLoad(candidate, out var h) && h == lib) return candidate;
        return "libGL";
    }

    /// <summary>The GLX functions the check needs, from the library the window will use.</summary>
    private readonly struct Glx
    {
        public readonly delegate* unmanaged[Cdecl]<IntPtr, int*, int*, int> QueryVersion;
        public readonly delegate* unmanaged[Cdecl]<IntPtr, int, int*, int*, IntPtr*> ChooseFbConfig;
        public readonly delegate* unmanaged[Cdecl]<byte*, IntPtr> GetProcAddress;
        public readonly delegate* unmanaged[Cdecl]<IntPtr, IntPtr, void> DestroyContext;
        public readonly delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr> QueryExtensionsString;

        public Glx(IntPtr lib)
        {
            QueryVersion = (delegate* unmanaged[Cdecl]<IntPtr, int*, int*, int>)Export(lib, "glXQueryVersion");
            ChooseFbConfig = (delegate* unmanaged[Cdecl]<IntPtr, int, int*, int*, IntPtr*>)Export(lib, "glXChooseFBConfig");
            GetProcAddress = (delegate* unmanaged[Cdecl]<byte*, IntPtr>)Export(lib, "glXGetProcAddressARB");
            DestroyContext = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, void>)Export(lib, "glXDestroyContext");
            QueryExtensionsString = (delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr>)Export(lib, "glXQueryExtensionsString");
        }

        private static IntPtr Export(IntPtr lib, string name) => NativeLibrary.TryGetExport(lib, name, out var f) ? f : IntPtr.Zero;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XDisplayString(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XSetErrorHandler(IntPtr handler);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(IntPtr display, int discard);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(void* data);
}
