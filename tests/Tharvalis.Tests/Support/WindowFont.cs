using Tharvalis.Desktop;
using Tharvalis.Engine;

namespace Tharvalis.Tests.Support;

/// <summary>The window's own font file, read once, for measuring texts as the window draws them.</summary>
public static class WindowFont
{
    private static readonly Lazy<FontFile?> file = new(() => FontLoader.FindFile() is { } path ? FontFile.Read(path) : null);

    /// <summary>The font, or null on a machine with none of the fonts the window looks for.</summary>
    public static FontFile? File => file.Value;

    public const string Missing = "none of the fonts the window draws with is on this machine";
}

/// <summary>A theory that needs the window's font file (skipped where there is none).</summary>
public sealed class WindowFontTheoryAttribute : TheoryAttribute
{
    public WindowFontTheoryAttribute()
    {
        if (WindowFont.File == null) Skip = WindowFont.Missing;
    }
}
