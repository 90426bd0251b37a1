using System.Buffers.Binary;

namespace Tharvalis.Engine;

/// <summary>
/// The advance widths of a TrueType font read straight from its file, with no window and no
/// graphics library: what a line of text measures in the window, worked out the way the window's
/// font code does (each glyph's advance rounded down to whole pixels at the size band its glyphs
/// are made at, scaled to the text's size, plus the letter spacing between letters). Headless
/// checks measure the game's texts with it.
/// </summary>
public sealed class FontFile
{
    /// <summary>The pixel sizes the window makes glyphs at (about 1.2 apart); a text is drawn from the smallest at least its size.</summary>
    public static readonly int[] Bands = { 12, 14, 17, 20, 24, 28, 34, 40, 48, 58, 70, 84, 100, 120, 144, 172 };

    /// <summary>Letter spacing per pixel of text size (the glyphs carry their own side bearings).</summary>
    public const float LetterSpacing = 1f / 48f;

    private readonly ushort[] advances;
    private readonly Dictionary<int, ushort> glyphOf;
    private readonly int height;
    private readonly float[][] pixelAdvance;
    private readonly int fallbackGlyph;

    private FontFile(ushort[] advances, Dictionary<int, ushort> glyphOf, int height)
    {
        this.advances = advances;
        this.glyphOf = glyphOf;
        this.height = height;
        pixelAdvance = new float[Bands.Length][];
        // A letter the font lacks is drawn (and measured) as its question mark.
        fallbackGlyph = glyphOf.TryGetValue('?', out var q) ? q : 0;
    }

    /// <summary>The index of the band a text of <paramref name="size"/> pixels is drawn from.</summary>
    public static int BandOf(float size)
    {
        for (int i = 0; i < Bands.Length; i++)
            if (Bands[i] >= size) return i;
        return Bands.Length - 1;
    }

    /// <summary>Reads the font's widths; a file that is not a TrueType font with the tables needed throws <see cref="InvalidDataException"/>.</summary>
    public static FontFile Read(string path) => Parse(File.ReadAllBytes(path));

    public static FontFile Parse(byte[] data)
    {
        try
        {
            var font = data.AsSpan();
            int tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
            int hhea = -1, hmtx = -1, cmap = -1;
            for (int i = 0; i < tables; i++)
            {
                var record = font.Slice(12 + 16 * i, 16);
                int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
                switch (System.Text.Encoding.ASCII.GetString(record[..4]))
                {
                    case "hhea": hhea = offset; break;
                    case "hmtx": hmtx = offset; break;
                    case "cmap": cmap = offset; break;
                }
            }
            if (hhea < 0 || hmtx < 0 || cmap < 0) throw new InvalidDataException("the font has no hhea, hmtx or cmap table");
            int ascent = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 4)..]);
            int descent = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 6)..]);
            int metrics = BinaryPrimitives.ReadUInt16BigEndian(font[(hhea + 34)..]);
            var advances = new ushort[metrics];
            for (int i = 0; i < metrics; i++) advances[i] = BinaryPrimitives.ReadUInt16BigEndian(font[(hmtx + 4 * i)..]);
            return new FontFile(advances, ReadCmap(font, cmap), ascent - descent);
        }
        catch (ArgumentOutOfRangeException)
        {
            throw new InvalidDataException("the font file is cut short");
        }
    }

    /// <summary>Code point to glyph, from the Unicode subtable of format 4 (the Basic Multilingual Plane, all the game writes).</summary>
    private static Dictionary<int, ushort> ReadCmap(ReadOnlySpan<byte> font, int cmap)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(font[(cmap + 2)..]);
        for (int i = 0; i < count; i++)
        {
            var record = font.Slice(cmap + 4 + 8 * i, 8);
            int platform = BinaryPrimitives.ReadUInt16BigEndian(record);
            int encoding = BinaryPrimitives.ReadUInt16BigEndian(record[2..]);
            int at = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            bool unicode = platform == 0 || (platform == 3 && encoding == 1);
            if (!unicode || BinaryPrimitives.ReadUInt16BigEndian(font[at..]) != 4) continue;
            var map = new Dictionary<int, ushort>();
            int segments = BinaryPrimitives.ReadUInt16BigEndian(font[(at + 6)..]) / 2;
            int ends = at + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, ranges = deltas + 2 * segments;
            for (int s = 0; s < segments; s++)
            {
                int end = BinaryPrimitives.ReadUInt16BigEndian(font[(ends + 2 * s)..]);
                int start = BinaryPrimitives.ReadUInt16BigEndian(font[(starts + 2 * s)..]);
                int delta = BinaryPrimitives.ReadInt16BigEndian(font[(deltas + 2 * s)..]);
                int rangeAt = ranges + 2 * s;
                int range = BinaryPrimitives.ReadUInt16BigEndian(font[rangeAt..]);
                for (int c = start; c <= end && c != 0xFFFF; c++)
                {
                    int glyph;
                    if (range == 0) glyph = (c + delta) & 0xFFFF;
                    else
                    {
                        glyph = BinaryPrimitives.ReadUInt16BigEndian(font[(rangeAt + range + 2 * (c - start))..]);
                        if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                    }
                    if (glyph != 0) map[c] = (ushort)glyph;
                }
            }
            return map;
        }
        throw new InvalidDataException("the font has no Unicode character map of format 4");
    }

    /// <summary>Whether the font has a glyph for the letter.</summary>
    public bool Has(int codepoint) => glyphOf.ContainsKey(codepoint);

    /// <summary>The width in pixels of a line of text drawn <paramref name="fontSize"/> pixels high (a <see cref="TextMeasure"/>).</summary>
    public float Measure(ReadOnlySpan<char> text, float fontSize)
    {
        if (text.IsEmpty || fontSize <= 0f) return 0f;
        int band = BandOf(fontSize);
        var widths = pixelAdvance[band] ??= WholePixels(Bands[band]);
        float sum = 0f;
        int count = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            int glyph = glyphOf.TryGetValue(rune.Value, out var g) ? g : fallbackGlyph;
            sum += widths[Math.Min(glyph, widths.Length - 1)];
            count++;
        }
        return sum * fontSize / Bands[band] + (count - 1) * fontSize * LetterSpacing;
    }

    /// <summary>Every glyph's advance at a pixel height, rounded down to whole pixels as the glyphs are made.</summary>
    private float[] WholePixels(int pixels)
    {
        float scale = (float)pixels / height;
        var w = new float[advances.Length];
        for (int i = 0; i < w.Length; i++) w[i] = (int)(advances[i] * scale);
        return w;
    }
}
