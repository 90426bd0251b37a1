using Raylib_cs;
using Tharvalis.Game.Content.Icon;

namespace Tharvalis.Desktop;

/// <summary>Sets the game's icon on the open window (the title bar, the task bar, the switcher).</summary>
internal static class WindowIcon
{
    /// <summary>The icon's pixels (RGBA, <see cref="GameIcon.WindowSize"/> square); painting needs no window.</summary>
    public static byte[] Paint() => GameIcon.Paint(GameIcon.WindowSize);

    public static unsafe void Apply(byte[] pixels)
    {
        int size = GameIcon.WindowSize;
        fixed (byte* data = pixels)
        {
            // The window keeps its own copy of the pixels.
            var image = new Image { Data = data, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetWindowIcon(image);
        }
    }
}
