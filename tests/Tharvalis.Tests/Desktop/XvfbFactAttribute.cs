namespace Tharvalis.Tests.Desktop;

/// <summary>A test that opens the real window under a virtual X server; skipped, saying why, where xvfb-run is not installed.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "the window smoke test runs on Linux under Xvfb";
        else if (DesktopProgram.OnPath("xvfb-run") == null)
            Skip = "xvfb-run is not installed (apt-get install xvfb xauth); the window smoke test needs a virtual X server";
    }
}

/// <summary>A table of cases that open the real window under a virtual X server; skipped as <see cref="XvfbFactAttribute"/> is.</summary>
public sealed class XvfbTheoryAttribute : TheoryAttribute
{
    public XvfbTheoryAttribute() => Skip = new XvfbFactAttribute().Skip;
}

/// <summary>A test of how the game meets Linux's display server.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "only Linux checks for an X display before opening the window";
    }
}
