using System.Text;

namespace Tharvalis.Desktop;

/// <summary>
/// The zero-terminated UTF-8 bytes the native library reads, kept per text so that drawing the
/// same labels every frame converts nothing. The cache is emptied when it grows past a limit
/// (texts that change every frame, like a running timer).
/// </summary>
internal sealed class Utf8Texts
{
    private const int Limit = 4096;
    private readonly Dictionary<string, byte[]> cache = new(StringComparer.Ordinal);

    public byte[] Get(string text)
    {
        if (cache.TryGetValue(text, out var bytes)) return bytes;
        if (cache.Count >= Limit) cache.Clear();
        bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, 0, text.Length, bytes, 0);
        cache[text] = bytes;
        return bytes;
    }
}
