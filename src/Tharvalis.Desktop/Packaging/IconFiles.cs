using System.Buffers.Binary;
using Tharvalis.Game.Content.Icon;

namespace Tharvalis.Desktop;

/// <summary>
/// The icon files of the builds, painted by <see cref="GameIcon"/>: tharvalis.png (256 px, for
/// the Linux desktop entry), tharvalis.ico (Windows: every size up to 256 as PNG entries) and
/// tharvalis.icns (macOS: 16 to 512 px as PNG entries).
/// </summary>
internal static class IconFiles
{
    public const string Png = "tharvalis.png";
    public const string Ico = "tharvalis.ico";
    public const string Icns = "tharvalis.icns";

    /// <summary>Writes the three files into <paramref name="folder"/> (created when missing); returns their paths.</summary>
    public static string[] WriteAll(string folder)
    {
        Directory.CreateDirectory(folder);
        var pngs = new Dictionary<int, byte[]>();
        foreach (int size in GameIcon.Sizes) pngs[size] = PngEncoder.Encode(GameIcon.Paint(size), size, size);

        string png = Path.Combine(folder, Png), ico = Path.Combine(folder, Ico), icns = Path.Combine(folder, Icns);
        File.WriteAllBytes(png, pngs[256]);
        File.WriteAllBytes(ico, BuildIco(pngs));
        File.WriteAllBytes(icns, BuildIcns(pngs));
        return new[] { png, ico, icns };
    }

    /// <summary>An ICO whose entries are PNG images (sizes up to 256; 256 is written as 0 in the directory).</summary>
    internal static byte[] BuildIco(IReadOnlyDictionary<int, byte[]> pngs)
    {
        var entries = pngs.Where(p => p.Key <= 256).OrderBy(p => p.Key).ToArray();
        using var s = new MemoryStream();
        var head = new byte[6];
        BinaryPrimitives.WriteUInt16LittleEndian(head.AsSpan(2), 1); // icon
        BinaryPrimitives.WriteUInt16LittleEndian(head.AsSpan(4), (ushort)entries.Length);
        s.Write(head);
        int offset = 6 + 16 * entries.Length;
        foreach (var (size, data) in entries)
        {
            var dir = new byte[16];
            dir[0] = (byte)(size >= 256 ? 0 : size);
            dir[1] = (byte)(size >= 256 ? 0 : size);
            BinaryPrimitives.WriteUInt16LittleEndian(dir.AsSpan(4), 1);  // planes
            BinaryPrimitives.WriteUInt16LittleEndian(dir.AsSpan(6), 32); // bits per pixel
            BinaryPrimitives.WriteInt32LittleEndian(dir.AsSpan(8), data.Length);
            BinaryPrimitives.WriteInt32LittleEndian(dir.AsSpan(12), offset);
            s.Write(dir);
            offset += data.Length;
        }
        foreach (var (_, data) in entries) s.Write(data);
        return s.ToArray();
    }

    /// <summary>The icns types that hold a PNG of each size.</summary>
    private static readonly (int Size, string Type)[] IcnsTypes =
    {
        (16, "icp4"), (32, "icp5"), (64, "icp6"), (128, "ic07"), (256, "ic08"), (512, "ic09"),
    };

    internal static byte[] BuildIcns(IReadOnlyDictionary<int, byte[]> pngs)
    {
        using var body = new MemoryStream();
        Span<byte> four = stackalloc byte[4];
        foreach (var (size, type) in IcnsTypes)
        {
            if (!pngs.TryGetValue(size, out var data)) continue;
            body.Write(System.Text.Encoding.ASCII.GetBytes(type));
            BinaryPrimitives.WriteInt32BigEndian(four, 8 + data.Length);
            body.Write(four);
            body.Write(data);
        }
        using var s = new MemoryStream();
        s.Write("icns"u8);
        BinaryPrimitives.WriteInt32BigEndian(four, 8 + (int)body.Length);
        s.Write(four);
        body.WriteTo(s);
        return s.ToArray();
    }
}
