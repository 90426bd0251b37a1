using System.Diagnostics;

namespace Tharvalis.Desktop;

/// <summary>Time since the operating system started this process: start-up as a player feels it, runtime start included.</summary>
internal static class StartUp
{
    public static double SinceProcessStartMs()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }
}
