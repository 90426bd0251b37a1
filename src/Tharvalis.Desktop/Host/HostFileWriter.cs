namespace Tharvalis.Desktop;

/// <summary>
/// Writes the window's own files (options, controls) off the frame as soon as the player changes
/// a setting: each file's newest write waits its turn on one background writer, older ones of
/// the same file are dropped, and quitting waits until all are on the disk. The writes
/// themselves keep their atomic discipline (<see cref="SettingsFile.TryWrite"/>).
/// </summary>
internal sealed class HostFileWriter
{
    private readonly object gate = new();
    private readonly Dictionary<string, Func<bool>> pending = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> failed = new(StringComparer.Ordinal);
    private readonly ManualResetEventSlim idle = new(initialState: true);
    private bool running;

    /// <summary>The last write of some file failed (the run's settings are not all saved).</summary>
    public bool AnyFailed
    {
        get
        {
            lock (gate)
            {
                foreach (var kv in failed)
                    if (kv.Value) return true;
                return false;
            }
        }
    }

    /// <summary>Writes <paramref name="file"/> with <paramref name="write"/> (true when it worked) on the background writer.</summary>
    public void Save(string file, Func<bool> write)
    {
        lock (gate)
        {
            pending[file] = write;
            if (running) return;
            running = true;
            idle.Reset();
        }
        ThreadPool.UnsafeQueueUserWorkItem(_ => Drain(), null);
    }

    /// <summary>Waits until every write handed over is done.</summary>
    public void Flush() => idle.Wait();

    private void Drain()
    {
        while (true)
        {
            string file;
            Func<bool> write;
            lock (gate)
            {
                if (pending.Count == 0)
                {
                    running = false;
                    idle.Set();
                    return;
                }
                using var e = pending.GetEnumerator();
                e.MoveNext();
                (file, write) = (e.Current.Key, e.Current.Value);
                pending.Remove(file);
            }
            bool ok;
            try
            {
                ok = write();
            }
            catch (Exception)
            {
                // A write reports its own problems; whatever else goes wrong is a failed write.
                ok = false;
            }
            lock (gate) failed[file] = !ok;
        }
    }
}
