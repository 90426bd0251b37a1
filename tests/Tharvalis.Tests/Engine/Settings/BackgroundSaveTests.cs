/*
 * Pins when a background save is handed over, waited for, retried and cleaned up after. The fake
 * disk holds each save at a semaphore, so the test decides how long the writer stays busy.
 * World.Step hands dirty state to a free writer, WaitForSave waits for the running save, and a
 * scene load or Shutdown must return only once the newest state is stored. Test and writer run on
 * different threads, so a test waits for a signal from the writer before it checks what the writer
 * is doing. The last test uses a real folder and stops a save just before its rename.
 */
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.Settings;

/// <summary>Saves written off the frame by one background writer.</summary>
public class BackgroundSaveTests
{
    /// <summary>A disk that takes as long as the test says: each save waits for a go.</summary>
    private sealed class SlowDisk : ISettingsStorage
    {
        /// <summary>
        /// Starts with no permits, so a save blocks until the test releases one. Permits released
        /// ahead of time let later saves straight through.
        /// </summary>
        public readonly SemaphoreSlim Go = new(0);
        public readonly SemaphoreSlim Started = new(0);
        public readonly List<Dictionary<string, SettingValue>> Saved = new();
        /// <summary>
        /// InFlight counts saves that have entered and not yet been let go. MostAtOnce keeps its
        /// peak, so a peak of 1 proves that no two saves overlapped.
        /// </summary>
        public int InFlight, MostAtOnce;
        public bool Fail;

        public string Description => "slow disk";
        /// <summary>
        /// With true here, Step can return while Save is still blocked on Go.
        /// </summary>
        public bool SavesInBackground => true;
        public IReadOnlyDictionary<string, SettingValue> Load() => new Dictionary<string, SettingValue>();
        public string? KeepAside() => null;

        public void Save(IReadOnlyDictionary<string, SettingValue> entries)
        {
            int n = Interlocked.Increment(ref InFlight);
            lock (Saved) MostAtOnce = Math.Max(MostAtOnce, n);
            Started.Release();
            Go.Wait();
            Interlocked.Decrement(ref InFlight);
            // Thrown after the count is lowered, so a failed save leaves InFlight balanced and
            // adds nothing to Saved.
            if (Fail) throw new IOException("No space left on device");
            lock (Saved) Saved.Add(new Dictionary<string, SettingValue>(entries));
        }
    }

    [Fact]
    public void The_frame_hands_the_disk_work_over_and_the_newest_state_follows_once_the_writer_is_free()
    {
        var disk = new SlowDisk();
        var world = new World(new WorldOptions { Storage = disk });

        world.Store.SetInt("coin", 1);
        world.Step(1 / 60f); // hands coin 1 over and returns while the disk works
        // After this signal the writer is inside Save and held at Go, so InFlight stays 1 through
        // the loop. The timeout turns a writer that never starts into a failure instead of a hang.
        Assert.True(disk.Started.Wait(5000));
        for (int i = 2; i <= 5; i++)
        {
            world.Store.SetInt("coin", i);
            world.Step(1 / 60f); // the writer is busy: nothing more is handed over
        }
        Assert.True(world.Store.IsDirty);
        Assert.Equal(1, disk.InFlight);

        disk.Go.Release();
        // Waits for the running save only and hands nothing new over, which is why Saved still has
        // a single entry.
        world.Store.WaitForSave();
        Assert.Single(disk.Saved);
        world.Step(1 / 60f); // the writer is free: the newest state goes
        Assert.True(disk.Started.Wait(5000));
        disk.Go.Release();
        world.Store.WaitForSave();

        // Values 2, 3 and 4 never reach the disk: coin 1 went first, and by the time the writer
        // was free the store held 5.
        Assert.Equal(new[] { 1, 5 }, disk.Saved.Select(s => s["coin"].Int));
        Assert.Equal(1, disk.MostAtOnce);
        Assert.False(world.Store.IsDirty);
    }

    [Fact]
    public void A_scene_load_and_quitting_wait_for_the_disk()
    {
        var disk = new SlowDisk();
        var world = new World(new WorldOptions { Storage = disk });
        world.Scenes.AddToBuildList(new SceneDefinition("next", w => { }));
        world.Store.SetInt("coin", 1);
        world.Step(1 / 60f);
        Assert.True(disk.Started.Wait(5000));
        world.Store.SetInt("coin", 2);

        // Let the disk go on its own a little later; the load must not finish before it has.
        var release = new Thread(() =>
        {
            Thread.Sleep(50);
            // One permit frees the save of coin 1 that is already blocked, the other is for coin
            // 2, which the scene load has to save itself.
            disk.Go.Release(2);
        });
        release.Start();
        // Blocks this thread until the disk is done, so the permits have to come from the other
        // thread.
        world.LoadSceneNow("next");
        Assert.Equal(new[] { 1, 2 }, disk.Saved.Select(s => s["coin"].Int));
        Assert.False(world.Store.IsDirty);
        release.Join();

        world.Store.SetInt("coin", 3);
        // Released before Shutdown, because Shutdown waits for the save on this thread and could
        // not be helped afterwards.
        disk.Go.Release();
        world.Shutdown();
        Assert.Equal(3, disk.Saved[^1]["coin"].Int);
    }

    [Fact]
    public void A_failing_writer_is_reported_once_on_a_later_frame_and_the_save_is_tried_again()
    {
        var disk = new SlowDisk { Fail = true };
        var world = new World(new WorldOptions { Storage = disk });
        // More permits than there are saves, so no save in this test blocks.
        disk.Go.Release(100);
        for (int i = 1; i <= 10; i++)
        {
            world.Store.SetInt("coin", i);
            world.Step(1 / 60f);
            // Ends each failed save before the next frame, so that frame finds a free writer and
            // can report the failure.
            world.Store.WaitForSave();
        }
        Assert.True(world.Store.LastSaveFailed);
        Assert.Single(world.Log.Lines, l => l.Contains("could not be written"));

        // No save is running here, and coin stays at 10, so it is Shutdown that tries the unsaved
        // state again.
        disk.Fail = false;
        world.Shutdown();
        Assert.Equal(10, disk.Saved[^1]["coin"].Int);
        Assert.False(world.Store.LastSaveFailed);
        Assert.Contains("written again", world.Log.Lines[^1]);
    }

    [Fact]
    public void A_writer_killed_mid_save_leaves_the_last_save_whole_and_the_next_start_cleans_up()
    {
        using var dir = new TempFolder();
        var first = new FileStorage(dir.Path);
        var world = new World(new WorldOptions { Storage = first });
        world.Store.SetInt("coin", 70);
        world.Step(1 / 60f);
        world.Store.WaitForSave();

        // The next save is written to its temporary file, and then the run dies before the rename.
        var written = new ManualResetEventSlim();
        var dead = new ManualResetEventSlim();
        // The hook runs on the writer when the temporary file is complete but not yet renamed.
        // Blocking in it freezes the save there while the test acts as the next run.
        first.BeforeRename = _ =>
        {
            written.Set();
            dead.Wait();
            throw new ThreadInterruptedException("the run is gone");
        };
        world.Store.SetInt("coin", 9999);
        world.Step(1 / 60f);
        Assert.True(written.Wait(5000));
        Assert.Contains(dir.FileNames(), n => n.EndsWith(".tmp", StringComparison.Ordinal));

        // The next start of the game, on the same folder.
        var next = new FileStorage(dir.Path);
        Assert.Equal(1, next.RemoveStrayTempFiles());
        // 70 comes from the earlier finished save; 9999 was only in the temporary file that has
        // just been removed.
        Assert.Equal(70, new World(new WorldOptions { Storage = next }).Store.GetInt("coin"));
        Assert.Equal(new[] { "progress.json" }, dir.FileNames());
        // Lets the blocked writer go only after the checks. The hook then throws, so the rename is
        // not reached.
        dead.Set();
    }
}
