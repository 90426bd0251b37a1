namespace Tharvalis.Engine;

/// <summary>
/// Takes a save's disk work off the frame. The store hands it a snapshot of its entries; one
/// writer at a time saves it on a thread-pool thread through the storage (which keeps its own
/// atomic discipline), and the store collects the outcome on a later frame. While a save is in
/// flight the store keeps its changes and hands over the newest state once the writer is free,
/// so saves never queue up. Handing over and collecting allocate nothing. A storage that does
/// not save in the background is written at once, on the caller's thread.
/// </summary>
internal sealed class SaveWriter : IThreadPoolWorkItem
{
    private readonly ISettingsStorage storage;
    private readonly bool background;
    private readonly Dictionary<string, SettingValue> snapshot = new(StringComparer.Ordinal);
    private readonly ManualResetEventSlim idle = new(initialState: true);
    private readonly object gate = new();

    private long snapshotVersion;
    private bool busy;
    private bool hasOutcome;
    private long outcomeVersion;
    private Exception? outcomeError;

    public SaveWriter(ISettingsStorage storage)
    {
        this.storage = storage;
        background = storage.SavesInBackground;
    }

    /// <summary>A save is being written now.</summary>
    public bool Busy
    {
        get { lock (gate) return busy; }
    }

    /// <summary>Starts saving a copy of <paramref name="entries"/>, the store's state at <paramref name="version"/>; false while the writer is busy.</summary>
    public bool TryStart(Dictionary<string, SettingValue> entries, long version)
    {
        lock (gate)
        {
            if (busy) return false;
            busy = true;
            idle.Reset();
        }
        snapshot.Clear();
        foreach (var kv in entries) snapshot[kv.Key] = kv.Value;
        snapshotVersion = version;
        if (background) ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        else Execute();
        return true;
    }

    /// <summary>The outcome of the last finished save, once: the version it saved and its error (null when it worked).</summary>
    public bool TryTakeOutcome(out long version, out Exception? error)
    {
        lock (gate)
        {
            version = outcomeVersion;
            error = outcomeError;
            if (!hasOutcome) return false;
            hasOutcome = false;
            outcomeError = null;
            return true;
        }
    }

    /// <summary>Waits until no save is being written (scene loads and quitting wait for the disk).</summary>
    public void WaitIdle() => idle.Wait();

    public void Execute()
    {
        Exception? error = null;
        try
        {
            storage.Save(snapshot);
        }
        catch (Exception e)
        {
            // Whatever goes wrong on the writer stays a failed save; it never takes the game down.
            error = e;
        }
        lock (gate)
        {
            outcomeVersion = snapshotVersion;
            outcomeError = error;
            hasOutcome = true;
            busy = false;
            idle.Set();
        }
    }
}
