using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Tharvalis.Engine;

/// <summary>
/// Reading and writing the game's own small files (progress, controls, options, input scripts)
/// so that no file can hang, exhaust or corrupt the game:
/// <list type="bullet">
/// <item>reads take regular files only (a folder, FIFO or device in the file's place is refused
/// before it is opened) and at most a size limit;</item>
/// <item>texts are UTF-8, with or without a byte-order mark; bytes that are not UTF-8 are damaged
/// contents;</item>
/// <item>writes go to a temporary file of a unique name, created new (so it never follows a link
/// or truncates a file that is there), forced to the disk and renamed over the old file, and then
/// the folder itself is synced, so a crash or power cut leaves the old file or the new one; a link
/// in the file's place is written through (the file it names is replaced beside itself, the link
/// stays a link);</item>
/// </list>
/// </summary>
public static class SafeFile
{
    /// <summary>The most any of the game's files may hold.</summary>
    public const int DefaultLimit = 4 * 1024 * 1024;

    /// <summary>Temporary files are named "&lt;file&gt;.&lt;unique&gt;.tmp" beside the file.</summary>
    public const string TempSuffix = ".tmp";

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>What is at <paramref name="path"/>.</summary>
    public static FileKind KindOf(string path)
    {
        if (PosixFiles.KindOf(path) is { } kind) return kind;
        try
        {
            if (Directory.Exists(path)) return FileKind.Directory;
            if (!File.Exists(path)) return FileKind.Missing;
            var attributes = File.GetAttributes(path);
            return (attributes & FileAttributes.Device) != 0 ? FileKind.Special : FileKind.Regular;
        }
        catch (UnauthorizedAccessException)
        {
            return FileKind.NoPermission;
        }
        catch (IOException)
        {
            return FileKind.Error;
        }
    }

    /// <summary>
    /// The file's bytes, or null when there is no file. Throws <see cref="UnreadableFileException"/>
    /// for a file that is there but cannot or must not be read.
    /// </summary>
    public static byte[]? ReadAllBytes(string path, int limit = DefaultLimit)
    {
        switch (KindOf(path))
        {
            case FileKind.Missing: return null;
            case FileKind.Directory: throw new UnreadableFileException("it is a folder, not a file");
            case FileKind.Special: throw new UnreadableFileException("it is not a regular file");
            case FileKind.NoPermission: throw new UnreadableFileException("permission denied");
        }
        try
        {
            using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            long length = RandomAccess.GetLength(handle);
            if (length > limit) throw TooLarge(limit);
            // Read one byte past the limit, in case the file grows while it is read.
            var buffer = new byte[(int)Math.Min(length, limit) + 1];
            int total = 0;
            while (true)
            {
                if (total == buffer.Length)
                {
                    if (buffer.Length > limit) throw TooLarge(limit);
                    Array.Resize(ref buffer, Math.Min(limit + 1, buffer.Length * 2));
                }
                int n = RandomAccess.Read(handle, buffer.AsSpan(total), total);
                if (n == 0) break;
                total += n;
            }
            if (total > limit) throw TooLarge(limit);
            Array.Resize(ref buffer, total);
            return buffer;
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        catch (DirectoryNotFoundException)
        {
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            throw new UnreadableFileException("permission denied", e);
        }
        catch (IOException e) when (e is not UnreadableFileException)
        {
            throw new UnreadableFileException(e.Message, e);
        }
    }

    /// <summary>The file as UTF-8 text (a byte-order mark is dropped), or null when there is no file; bytes that are not UTF-8 throw <see cref="InvalidDataException"/>.</summary>
    public static string? ReadAllText(string path, int limit = DefaultLimit)
    {
        var bytes = ReadAllBytes(path, limit);
        return bytes == null ? null : DecodeText(bytes);
    }

    /// <summary>UTF-8 text without its byte-order mark; bytes that are not UTF-8 throw <see cref="InvalidDataException"/>.</summary>
    public static string DecodeText(ReadOnlySpan<byte> bytes)
    {
        try
        {
            return StrictUtf8.GetString(WithoutByteOrderMark(bytes));
        }
        catch (DecoderFallbackException e)
        {
            throw new InvalidDataException("it is not UTF-8 text", e);
        }
    }

    public static ReadOnlySpan<byte> WithoutByteOrderMark(ReadOnlySpan<byte> bytes) =>
        bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? bytes[3..] : bytes;

    private static UnreadableFileException TooLarge(int limit) =>
        new($"it is larger than {limit / (1024 * 1024)} MB, too large to be one of the game's files");

    /// <summary>Replaces <paramref name="path"/> with <paramref name="bytes"/> all at once (see the class summary).</summary>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> bytes) => WriteAtomically(path, bytes, beforeRename: null);

    /// <summary>As <see cref="WriteAtomically(string, ReadOnlySpan{byte})"/>; <paramref name="beforeRename"/> runs between the write and the rename (tests break a save there).</summary>
    internal static void WriteAtomically(string path, ReadOnlySpan<byte> bytes, Action<string>? beforeRename, string? tempPath = null)
    {
        // A link in the file's place (the player keeps the file elsewhere) is written through: the
        // file it names is replaced, the link stays. Its folder must be there already.
        string? target = LinkTarget(path);
        if (target != null) path = target;
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (target == null) Directory.CreateDirectory(folder);
        else if (!Directory.Exists(folder)) throw new DirectoryNotFoundException($"the link's folder {folder} is not there");
        string temp = tempPath ?? TempPathFor(path);
        bool created = false;
        try
        {
            using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1))
            {
                created = true;
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            beforeRename?.Invoke(temp);
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            // Only a file this save made is removed: one that was there already is someone else's.
            if (created) TryDelete(temp);
            throw;
        }
        PosixFiles.SyncFolder(folder);
    }

    /// <summary>The file a link at <paramref name="path"/> finally names (followed through links to links), or null when no link is there.</summary>
    public static string? LinkTarget(string path)
    {
        FileSystemInfo? link;
        try
        {
            if (new FileInfo(path).LinkTarget == null) return null;
            link = File.ResolveLinkTarget(path, returnFinalTarget: true);
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
        return link == null ? null : Path.GetFullPath(link.FullName);
    }

    /// <summary>Writes a text as UTF-8 without a byte-order mark, all at once.</summary>
    public static void WriteAllTextAtomically(string path, string text) => WriteAtomically(path, StrictUtf8.GetBytes(text));

    /// <summary>
    /// A name beside <paramref name="path"/> for a copy or a file kept aside, that nothing holds yet:
    /// "&lt;file&gt;&lt;infix&gt;&lt;UTC time&gt;", with "-2", "-3", ... added when that is taken.
    /// </summary>
    public static string FreeName(string path, string infix, DateTime utc)
    {
        string stamp = utc.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string target = path + infix + stamp;
        for (int n = 2; File.Exists(target) || Directory.Exists(target) || new FileInfo(target).LinkTarget != null; n++)
            target = path + infix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        return target;
    }

    /// <summary>A fresh temporary name beside <paramref name="path"/>.</summary>
    public static string TempPathFor(string path) =>
        path + "." + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "-" + Convert.ToHexString(RandomNumberGenerator.GetBytes(6)).ToLowerInvariant() + TempSuffix;

    /// <summary>
    /// Removes temporary files a dead run left beside <paramref name="path"/> (only call it while
    /// the data folder is held, so no live run's file goes). Returns how many went.
    /// </summary>
    public static int RemoveStrayTempFiles(string path)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        string name = Path.GetFileName(path);
        int removed = 0;
        try
        {
            foreach (var candidate in Directory.EnumerateFiles(folder, name + "*" + TempSuffix))
            {
                if (!IsTempName(Path.GetFileName(candidate), name)) continue;
                if (TryDelete(candidate)) removed++;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return removed;
    }

    private static bool IsTempName(string candidate, string name) =>
        candidate.Length > name.Length + TempSuffix.Length && candidate.StartsWith(name + ".", StringComparison.Ordinal) &&
        candidate.EndsWith(TempSuffix, StringComparison.Ordinal) || candidate == name + TempSuffix;

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
