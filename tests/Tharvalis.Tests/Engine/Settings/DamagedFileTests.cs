/*
 * Starts a world on a progress file that is broken or is no plain file, and checks what becomes of
 * the file, the values and the message to the player. Files pairs a way to make the file with the
 * outcome expected; the theory makes it, notes its state with Describe, lets the world read,
 * change and save, and then checks by outcome. Describe has to recognise a pipe, an endless device
 * or a forbidden file without reading it, or the test itself would hang or throw.
 */
using System.Diagnostics;
using System.Text;
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.Settings;

/// <summary>What the game does with each kind of damaged or special progress file.</summary>
public class DamagedFileTests
{
    public enum Outcome
    {
        /// <summary>Read as progress.</summary>
        Read,

        /// <summary>Damaged contents: moved aside, a new file is saved.</summary>
        KeptAside,

        /// <summary>Not read at all: left exactly as it is, and nothing is saved over it.</summary>
        LeftAlone,

        /// <summary>Progress with damaged entries: the rest read, a copy as found kept, the repaired file saved.</summary>
        Repaired,
    }

    /// <summary>
    /// The truncated case keeps the first 20 characters, which end right after "int", so the object
    /// is never closed.
    /// </summary>
    private static readonly string Valid = "{ \"format\": 1, \"int\": { \"coin\": 7 } }";

    public static TheoryData<string, Action<string>, Outcome> Files()
    {
        // The text that is not UTF-8 has its single x turned into 0xC3, which opens a two-byte
        // sequence that the quote after it cannot complete. The oversized file has DefaultLimit
        // characters in one value, so the JSON around it takes it past the limit. The wrong shape
        // has a good format number and its damage lies below that, so it is repaired and not put
        // aside.
        var data = new TheoryData<string, Action<string>, Outcome>
        {
            { "empty", p => File.WriteAllBytes(p, Array.Empty<byte>()), Outcome.KeptAside },
            { "truncated", p => File.WriteAllText(p, Valid[..20]), Outcome.KeptAside },
            { "garbage", p => File.WriteAllBytes(p, new byte[] { 0xFF, 0xFE, 0x00, 0x7B, 0xC3, 0x28, 0x80 }), Outcome.KeptAside },
            { "not UTF-8 inside a text", p => File.WriteAllBytes(p, Encoding.UTF8.GetBytes("{ \"format\": 1, \"string\": { \"a\": \"x\" } }").Select(b => b == (byte)'x' ? (byte)0xC3 : b).ToArray()), Outcome.KeptAside },
            { "wrong shape", p => File.WriteAllText(p, "{ \"format\": 1, \"int\": [7] }"), Outcome.Repaired },
            { "one entry damaged", p => File.WriteAllText(p, "{ \"format\": 1, \"int\": { \"coin\": 7, \"lives\": 1e99 } }"), Outcome.Repaired },
            { "byte-order mark", p => File.WriteAllBytes(p, new byte[] { 0xEF, 0xBB, 0xBF }.Concat(Encoding.UTF8.GetBytes(Valid)).ToArray()), Outcome.Read },
            { "a folder", p => Directory.CreateDirectory(p), Outcome.LeftAlone },
            { "a FIFO", p => MakeFifo(p), Outcome.LeftAlone },
            { "a link to /dev/zero", p => File.CreateSymbolicLink(p, "/dev/zero"), Outcome.LeftAlone },
            { "too large", p => File.WriteAllText(p, "{ \"format\": 1, \"string\": { \"a\": \"" + new string('x', SafeFile.DefaultLimit) + "\" } }"), Outcome.LeftAlone },
        };
        // Permissions do not hold back the superuser.
        if (!OperatingSystem.IsWindows() && Environment.UserName != "root")
            data.Add("no permission", p => { File.WriteAllText(p, Valid); if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(p, UnixFileMode.None); }, Outcome.LeftAlone);
        return data;
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void Each_damaged_or_special_file_is_read_kept_aside_or_left_alone(string what, Action<string> make, Outcome outcome)
    {
        using var dir = new TempFolder();
        var storage = new FileStorage(dir.Path);
        make(storage.Path);
        // Taken before the world exists, because opening the store may move or rewrite the file.
        var before = Describe(storage.Path);
        var world = new World(new WorldOptions { Storage = storage });

        int coin = world.Store.GetInt("coin");
        // A changed value gives the world something to save, which shows whether it writes a new
        // file or holds back.
        world.Store.SetInt("coin", 5);
        world.Step(1 / 60f);
        // Shutdown completes the saving, so the folder can be inspected afterwards.
        world.Shutdown();

        switch (outcome)
        {
            case Outcome.Read:
                Assert.Equal(7, coin);
                Assert.Null(world.Store.Problem);
                // A new FileStorage reads the disk, so this proves the save and not just the
                // store's memory.
                Assert.Equal(5, new FileStorage(dir.Path).Load()["coin"].Int);
                break;
            case Outcome.KeptAside:
                Assert.Equal(0, coin);
                Assert.Contains("damaged", world.Store.Problem);
                var aside = Assert.Single(dir.FileNames(), n => n.StartsWith("progress.json.unreadable-", StringComparison.Ordinal));
                Assert.Equal(before, Describe(dir.File(aside)));
                Assert.Equal(5, new FileStorage(dir.Path).Load()["coin"].Int);
                break;
            case Outcome.Repaired:
                // A list in place of the int group has no entry named coin, so the default 0 comes
                // back. When lives alone is damaged (1e99 fits no int), coin is still read as 7.
                Assert.Equal(what == "wrong shape" ? 0 : 7, coin);
                Assert.Contains("repaired entry by entry", world.Store.Problem);
                var found = Assert.Single(dir.FileNames(), n => n.StartsWith("progress.json.as-found-", StringComparison.Ordinal));
                Assert.Equal(before, Describe(dir.File(found)));
                Assert.Equal(5, new FileStorage(dir.Path).Load()["coin"].Int);
                break;
            case Outcome.LeftAlone:
                Assert.Equal(0, coin);
                Assert.True(world.Store.SavingDisabled, what);
                Assert.Contains("cannot be read", world.Store.Problem);
                Assert.Equal(new[] { "progress.json" }, dir.FileNames());
                Assert.Equal(before, Describe(storage.Path));
                break;
        }
        // One line tells the player, and it is short.
        if (world.Store.Problem is { } line) Assert.True(line.Length is > 20 and < 400, line);
    }

    /// <summary>What is at the path, without reading anything special.</summary>
    private static string Describe(string path)
    {
        var info = new FileInfo(path);
        // Has to come first: the later checks could follow the link and end up reading /dev/zero,
        // which has no end.
        if (info.LinkTarget != null) return "link to " + info.LinkTarget;
        if (Directory.Exists(path)) return "folder";
        // Reading a FIFO waits for a writer, so it is named here and never reaches the hash.
        if (SafeFile.KindOf(path) == FileKind.Special) return "special";
        // Caught before the hash, since ReadAllBytes would throw on a file its user may not open.
        if (!OperatingSystem.IsWindows() && info.UnixFileMode == UnixFileMode.None) return "no permission";
        // Equal hashes show that a file was left, moved or copied byte for byte.
        return Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(path)));
    }

    private static void MakeFifo(string path)
    {
        // Start can return null, and ExitCode can be read only once the process has ended, hence
        // the wait.
        using var p = Process.Start("mkfifo", path) ?? throw new InvalidOperationException("mkfifo did not start");
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }
}
