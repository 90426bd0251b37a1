/*
 * Checks which folder DataFolder.Resolve picks and that it creates it. Platform, environment
 * lookup and home are passed in, so each case runs the same on whatever system hosts the tests.
 */
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.Settings;

public class DataFolderTests
{
    [Fact]
    public void TheFolderGivenOnTheCommandLineWinsAndIsCreated()
    {
        using var dir = new TempFolder();
        string wanted = Path.Combine(dir.Path, "a", "b");

        // Neither "a" nor "b" exists yet, so the missing parent has to be created too.
        string got = DataFolder.Resolve(wanted, _ => "/ignored", isLinux: true, home: "/home/x", applicationData: "/appdata");

        Assert.Equal(wanted, got);
        Assert.True(Directory.Exists(wanted));
    }

    [Theory]
    [InlineData("XDG", true, "xdg/tharvalis")]
    [InlineData(null, true, "home/.local/share/tharvalis")]
    [InlineData("", true, "home/.local/share/tharvalis")]
    [InlineData("relative/path", true, "home/.local/share/tharvalis")]
    [InlineData("XDG", false, "appdata/Tharvalis")]
    [InlineData("XDG", false, "home/Library/Application Support/Tharvalis", true)]
    public void WithoutAnOverrideThePlatformsFolderIsUsed(string? xdg, bool isLinux, string expected, bool isMacOS = false)
    {
        using var dir = new TempFolder();
        // "XDG" is a marker, since an attribute cannot hold the temporary folder's path. Null,
        // empty and relative values go through unchanged, and on Linux each falls back to
        // .local/share under home.
        string? xdgValue = xdg == "XDG" ? Path.Combine(dir.Path, "xdg") : xdg;
        string home = Path.Combine(dir.Path, "home");
        string appData = Path.Combine(dir.Path, "appdata");

        string got = DataFolder.Resolve(null, name => name == "XDG_DATA_HOME" ? xdgValue : null, isLinux, home, appData, isMacOS);

        Assert.Equal(Path.Combine(dir.Path, expected), got);
        Assert.True(Directory.Exists(got));
    }
}
