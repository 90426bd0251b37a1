using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tharvalis.Desktop;

/// <summary>
/// Clears the colour of the current target and nothing else. The library's clear always clears
/// the depth buffer too, which the game never uses; under software GL that half keeps the stencil
/// bits of every pixel, a read and a write per pixel that cost several times the colour clear.
/// GL's own clear is called from the platform's GL library (the context the library made is
/// current on this thread); where it cannot be found, <see cref="Available"/> is false and the
/// canvas is painted instead.
/// </summary>
internal static unsafe class ColourClear
{
    private const uint ColorBufferBit = 0x00004000;

    private static readonly delegate* unmanaged<uint, void> Clear = Find();

    public static bool Available => Clear != null;

    /// <summary>Clears the colour to <paramref name="color"/> (opaque), drawing what is batched first.</summary>
    public static void Run(Tharvalis.Engine.Color color)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.ClearColor(color.R, color.G, color.B, 255);
        Clear(ColorBufferBit);
    }

    private static delegate* unmanaged<uint, void> Find()
    {
        foreach (string name in Libraries())
        {
            if (!NativeLibrary.TryLoad(name, out var library)) continue;
            if (NativeLibrary.TryGetExport(library, "glClear", out var clear)) return (delegate* unmanaged<uint, void>)clear;
        }
        return null;
    }

    private static string[] Libraries()
    {
        if (OperatingSystem.IsWindows()) return ["opengl32.dll"];
        if (OperatingSystem.IsMacOS()) return ["/System/Library/Frameworks/OpenGL.framework/OpenGL"];
        return ["libGL.so.1", "libOpenGL.so.0", "libGL.so"];
    }
}
