using Raylib_cs;
using Tharvalis.Game.Content.Icon;

namespace Tharvalis.Desktop;

/// <summary>Sets the game's icon on the open window (the title bar, the task bar, the switcher).</summary>
internal static class WindowIcon
{
    public static unsafe void Apply()
    {
        int size = GameIcon.WindowSize;
        byte[] pixels = GameIcon.Paint(size);
        fixed (byte* data = pixels)
        {
            // The window keeps its own copy of the pixels.
            var image = new Image { Data = data, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetWindowIcon(image);
        }
    }
}
