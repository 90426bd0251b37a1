/*
 * Checks that the zipped Windows build holds a 64-bit program of the windowed subsystem, with its
 * library, font and icon in the same folder. The attribute decides at discovery whether the test
 * can run, and the test reads the archive's path again from the same environment variable. The
 * executable is unpacked into memory and its header fields are read by offset, so nothing is
 * started and any operating system will do.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Tharvalis.Tests.Desktop.Packaging;

/// <summary>
/// The downloadable Windows build (made by build/publish; CI makes it first and names the
/// archive in THARVALIS_WINDOWS_BUILD) holds a windowed program: no console opens beside the game.
/// </summary>
public sealed class WindowsBuildFactAttribute : FactAttribute
{
    public const string Variable = "THARVALIS_WINDOWS_BUILD";

    /// <summary>
    /// Leaving Skip null lets the test run. An empty variable counts as unset.
    /// </summary>
    public WindowsBuildFactAttribute()
    {
        if (Environment.GetEnvironmentVariable(Variable) is not { Length: > 0 } archive)
            Skip = $"no Windows build to read: run build/publish win-x64 and set {Variable} to its .zip (CI does)";
        else if (!File.Exists(archive)) Skip = $"{Variable} names {archive}, which is not there";
    }
}

public class WindowsBuildTests
{
    private const ushort MachineAmd64 = 0x8664, Pe32Plus = 0x20B, SubsystemWindowsGui = 2, SubsystemWindowsConsole = 3;

    /// <summary>The machine, the optional header's kind and the subsystem of a PE executable.</summary>
    internal static (ushort Machine, ushort Magic, ushort Subsystem) ReadPeHeader(byte[] exe)
    {
        // More than 0x40 bytes guarantees that the four-byte header offset at 0x3C can be read.
        Assert.True(exe.Length > 0x40 && exe[0] == 'M' && exe[1] == 'Z', "no DOS header");
        int pe = BinaryPrimitives.ReadInt32LittleEndian(exe.AsSpan(0x3C));
        // 24 is the four-byte signature plus the 20-byte file header; 70 reaches the end of the
        // two-byte subsystem at offset 68.
        Assert.True(pe > 0 && pe + 24 + 70 <= exe.Length, "the PE header lies outside the file");
        Assert.Equal("PE\0\0"u8.ToArray(), exe[pe..(pe + 4)]);
        ushort machine = BinaryPrimitives.ReadUInt16LittleEndian(exe.AsSpan(pe + 4));
        int optional = pe + 24;
        ushort magic = BinaryPrimitives.ReadUInt16LittleEndian(exe.AsSpan(optional));
        // The subsystem sits 68 bytes into the optional header, in both PE32 and PE32+.
        ushort subsystem = BinaryPrimitives.ReadUInt16LittleEndian(exe.AsSpan(optional + 68));
        return (machine, magic, subsystem);
    }

    [WindowsBuildFact]
    public void The_executable_is_a_windowed_64_bit_program_beside_the_window_library_the_font_and_the_icon()
    {
        using var zip = ZipFile.OpenRead(Environment.GetEnvironmentVariable(WindowsBuildFactAttribute.Variable)!);
        var names = zip.Entries.Select(e => e.FullName.Replace('\\', '/')).ToList();
        // Single fails on no match as well as on two. The folder keeps its trailing slash:
        // "game/Tharvalis.exe" gives "game/", ready to be put before the other names.
        string folder = names.Single(n => n.EndsWith("/Tharvalis.exe", StringComparison.Ordinal))[..^"Tharvalis.exe".Length];
        foreach (var file in new[] { "raylib.dll", "fonts/DejaVuSans.ttf", "Tharvalis.ico" })
            Assert.Contains(folder + file, names);

        using var stream = new MemoryStream();
        using (var exe = zip.GetEntry(folder + "Tharvalis.exe")!.Open()) exe.CopyTo(stream);
        var (machine, magic, subsystem) = ReadPeHeader(stream.ToArray());

        Assert.Equal(MachineAmd64, machine);
        Assert.Equal(Pe32Plus, magic);
        Assert.True(subsystem == SubsystemWindowsGui,
            subsystem == SubsystemWindowsConsole ? "Tharvalis.exe is a console program: a console window opens beside the game" : $"subsystem {subsystem}");
    }
}
