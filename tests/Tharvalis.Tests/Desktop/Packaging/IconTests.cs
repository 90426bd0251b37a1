/*
 * Checks the painted game icon and the files made from it. GameIcon.Paint gives raw RGBA bytes,
 * which are probed at relative positions so that one test fits icons of different sizes.
 * PngEncoder output is read back through the test project's PngImage, and the ICO and ICNS
 * containers from IconFiles.WriteAll are walked byte by byte. No outside image library is
 * involved, so the offsets in the last test follow the file formats themselves.
 */
using System.Buffers.Binary;
using Tharvalis.Desktop;
using Tharvalis.Game.Content.Icon;
using Tharvalis.Tests.Engine.Settings;

namespace Tharvalis.Tests.Desktop.Packaging;

public class IconTests
{
    /// <summary>
    /// Takes the sizes from GameIcon itself, so a size added there is tested without a change here.
    /// </summary>
    public static TheoryData<int> Sizes()
    {
        var data = new TheoryData<int>();
        foreach (int s in GameIcon.Sizes) data.Add(s);
        return data;
    }

    /// <summary>
    /// Turns a position given as fractions of the width and height into a pixel. At size 32, u 0.5
    /// and v 0.75 give x 16 and y 24, so the bytes start at (24 * 32 + 16) * 4 = 3136. The Min
    /// keeps a fraction of 1 on the last pixel instead of one past it.
    /// </summary>
    private static (byte R, byte G, byte B, byte A) Pixel(byte[] rgba, int size, float u, float v)
    {
        int x = Math.Min(size - 1, (int)(u * size)), y = Math.Min(size - 1, (int)(v * size));
        int i = (y * size + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_size_the_builds_need_shows_the_same_helmet_on_a_tile_with_clear_corners(int size)
    {
        byte[] icon = GameIcon.Paint(size);

        Assert.Equal(size * size * 4, icon.Length);
        Assert.Equal(0, Pixel(icon, size, 0f, 0f).A);             // rounded corner
        Assert.Equal(0, Pixel(icon, size, 0.999f, 0.999f).A);
        var bronze = Pixel(icon, size, 0.36f, 0.72f);             // cheek guard
        Assert.Equal(255, bronze.A);
        // The colours are checked as ranges and not as exact values, so shading may differ between
        // sizes as long as the part keeps its hue.
        Assert.True(bronze.R > 150 && bronze.R > bronze.B + 60, $"cheek guard {bronze}");
        var visor = Pixel(icon, size, 0.5f, 0.75f);               // the dark face opening
        Assert.True(visor.R < 80 && visor.G < 80, $"visor {visor}");
        var crest = Pixel(icon, size, 0.5f, 0.22f);               // the red plume over the crown
        Assert.True(crest.R > 150 && crest.G < 110, $"crest {crest}");
    }

    [Fact]
    public void Painting_is_repeatable_and_refuses_sizes_it_cannot_hold()
    {
        // Two separate arrays are compared byte by byte, so anything random or left over from an
        // earlier painting would show.
        Assert.Equal(GameIcon.Paint(48), GameIcon.Paint(48));
        Assert.Throws<ArgumentOutOfRangeException>(() => GameIcon.Paint(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => GameIcon.Paint(5000));
    }

    [Fact]
    public void The_png_encoder_writes_pixels_a_reader_gets_back()
    {
        byte[] icon = GameIcon.Paint(32);
        using var dir = new TempFolder();
        string path = Path.Combine(dir.Path, "icon.png");
        File.WriteAllBytes(path, PngEncoder.Encode(icon, 32, 32));

        var png = PngImage.Load(path);

        Assert.Equal((32, 32), (png.Width, png.Height));
        for (int y = 0; y < 32; y += 5)
            for (int x = 0; x < 32; x += 5)
            {
                int i = (y * 32 + x) * 4;
                // PngImage returns no alpha, and the colour beneath a fully clear pixel cannot be
                // seen, so such pixels are left out.
                if (icon[i + 3] == 0) continue;
                Assert.Equal((icon[i], icon[i + 1], icon[i + 2]), png[x, y]);
            }
    }

    [Fact]
    public void The_icon_files_hold_every_size_as_png_entries()
    {
        using var dir = new TempFolder();
        string[] written = IconFiles.WriteAll(Path.Combine(dir.Path, "icons"));
        Assert.Equal(3, written.Length);

        // ICO: a directory of entries, each pointing at a PNG of its size (256 is written as 0).
        byte[] ico = File.ReadAllBytes(Path.Combine(dir.Path, "icons", IconFiles.Ico));
        // The count sits at byte 4 of the six-byte ICO header, and the 16-byte entries follow
        // straight after it. Numbers in the directory are little-endian.
        int count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var icoSizes = new List<int>();
        for (int e = 0; e < count; e++)
        {
            var entry = ico.AsSpan(6 + 16 * e, 16);
            int size = entry[0] == 0 ? 256 : entry[0];
            int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            int offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            Assert.True(offset + length <= ico.Length);
            // 0x89 is the first byte of a PNG. Its width stands 16 bytes in, after the 8-byte
            // signature and the length and type of the IHDR chunk, and is big-endian, unlike the
            // ICO fields around it.
            Assert.Equal(0x89, ico[offset]);
            Assert.Equal(size, BinaryPrimitives.ReadInt32BigEndian(ico.AsSpan(offset + 16)));
            icoSizes.Add(size);
        }
        // The sizes are compared as a sequence, so the entries must also keep the order of
        // GameIcon.Sizes. Larger sizes are left out, as the size byte cannot express them.
        Assert.Equal(GameIcon.Sizes.Where(s => s <= 256), icoSizes);

        // ICNS: the whole length up front, then typed entries of PNG data, 16 to 512 px.
        byte[] icns = File.ReadAllBytes(Path.Combine(dir.Path, "icons", IconFiles.Icns));
        Assert.Equal("icns"u8.ToArray(), icns[..4]);
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var icnsSizes = new List<int>();
        // Entries start after the 8-byte file header. An entry is a four-byte type, a four-byte
        // length and the data, and the length counts its own 8-byte header, so adding it leads
        // straight to the next entry. The PNG therefore begins at at + 8.
        for (int at = 8; at < icns.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            Assert.Equal(0x89, icns[at + 8]);
            icnsSizes.Add(BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 8 + 16)));
            at += length;
        }
        Assert.Equal(new[] { 16, 32, 64, 128, 256, 512 }, icnsSizes);

        var png = PngImage.Load(Path.Combine(dir.Path, "icons", IconFiles.Png));
        Assert.Equal(256, png.Width);
    }
}
