using System.Runtime.InteropServices;

namespace Tharvalis.Desktop;

/// <summary>
/// SIGTERM, SIGHUP and SIGINT (a log-out, a closed terminal, Ctrl+C, a system shutdown) end the
/// game the way its Quit does: the loop stops after the frame it is in, progress and settings are
/// saved and the process exits. A second signal while that runs ends the process at once.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = new();
    private int received;
    private volatile string? name;

    private QuitSignals()
    {
    }

    /// <summary>Starts listening; where the system offers a signal not, it is left to its default.</summary>
    public static QuitSignals Listen()
    {
        var q = new QuitSignals();
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGINT })
        {
            try
            {
                q.registrations.Add(PosixSignalRegistration.Create(signal, q.Handle));
            }
            catch (Exception e) when (e is PlatformNotSupportedException or IOException)
            {
            }
        }
        return q;
    }

    /// <summary>A signal asked the game to quit.</summary>
    public bool Requested => name != null;

    /// <summary>The signal that asked, for the log ("SIGTERM"), or null.</summary>
    public string? Name => name;

    private void Handle(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref received) > 1) return; // the default: the process ends now
        context.Cancel = true;
        name = context.Signal.ToString();
    }

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
        registrations.Clear();
    }
}
