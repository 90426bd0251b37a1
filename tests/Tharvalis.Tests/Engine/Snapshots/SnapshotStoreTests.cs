/*
 * Saves a live world's progress to a temporary folder, restores a snapshot of that world, and
 * changes and flushes the restored store before and after a storage switch. The saved file, the
 * second folder and the live store must all stay as they were.
 */
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.Snapshots;

/// <summary>A restored world's progress is its own and in memory: nothing it writes reaches a disk.</summary>
public class SnapshotStoreTests
{
    [Fact]
    public void A_restored_world_writes_no_file_not_even_after_switching_to_another_progress()
    {
        string dir = Path.Combine(Path.GetTempPath(), "tharvalis-snapshot-" + Guid.NewGuid().ToString("N"));
        string other = Path.Combine(dir, "other");
        Directory.CreateDirectory(other);
        try
        {
            var live = new World(new WorldOptions { Storage = new FileStorage(dir) });
            live.Store.SetInt("coin", 70);
            live.Store.Flush();
            // Read after the flush, this text is the baseline for the comparison at the end.
            string saved = File.ReadAllText(Path.Combine(dir, FileStorage.DefaultFileName));

            var copy = WorldSnapshot.Take(live).Restore(new NoInput());
            Assert.Equal(70, copy.Store.GetInt("coin"));
            copy.Store.SetInt("coin", 10070);
            copy.Store.Flush();
            // The target folder already exists, so a file missing from it later cannot be put down
            // to a missing folder.
            copy.Store.SwitchStorage(new FileStorage(other));
            copy.Store.SetInt("coin", 5);
            copy.Store.Flush();
            copy.Shutdown();

            Assert.Equal(saved, File.ReadAllText(Path.Combine(dir, FileStorage.DefaultFileName)));
            Assert.False(File.Exists(Path.Combine(other, FileStorage.DefaultFileName)));
            Assert.Equal(70, live.Store.GetInt("coin"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
