/*
 * Checks, on empty files in a temporary folder, that closing one process's diagnostics endpoint
 * deletes that process's socket file and nothing else.
 */
using Tharvalis.Desktop;
using Tharvalis.Tests.Engine.Settings;

namespace Tharvalis.Tests.Desktop;

public sealed class DiagnosticsEndpointTests
{
    [Fact]
    public void The_processs_own_diagnostics_socket_is_taken_away_and_no_other()
    {
        using var tmp = new TempFolder();
        // Only the first name fits process 12: 123 merely begins with the same digits, "x" is no
        // number, and the last has another prefix.
        foreach (var name in new[] { "dotnet-diagnostic-12-998877-socket", "dotnet-diagnostic-123-998877-socket", "dotnet-diagnostic-12-x-socket", "other-12-1-socket" })
            File.WriteAllText(tmp.File(name), "");

        Assert.Equal(1, DiagnosticsEndpoint.Close(12, tmp.Path));

        Assert.Equal(new[] { "dotnet-diagnostic-12-x-socket", "dotnet-diagnostic-123-998877-socket", "other-12-1-socket" }, tmp.FileNames());
    }
}
