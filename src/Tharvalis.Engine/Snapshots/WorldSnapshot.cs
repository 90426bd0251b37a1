namespace Tharvalis.Engine;

/// <summary>
/// The whole state of a world at the end of a frame, kept apart from it: every object and
/// component with every field, the physics with its bodies, shapes and contacts, the timed
/// sequences and delayed calls, the clock, the random numbers, the input as it stood, the saved
/// progress (in memory), the account of playing sounds, and the class-wide fields of the game.
/// <see cref="Restore"/> makes from it a world of its own that plays on from that frame exactly
/// as the original did, given the same input. Nothing such a world writes is saved.
/// <para>
/// A snapshot is taken between frames. Taking one copies the world (a few milliseconds, a few
/// megabytes; see <see cref="Objects"/>); restoring copies the snapshot, so one snapshot can be
/// played from any number of times.
/// </para>
/// </summary>
public sealed class WorldSnapshot
{
    private readonly World copy;
    private readonly object?[] statics;

    static WorldSnapshot()
    {
        ClonePlan.UseCustom(typeof(SettingsStore), static (o, c) => ((SettingsStore)o).CopyInMemory(c));
        // Any other progress file a copied world can reach (another profile's) it may read, never write.
        ClonePlan.UseCustom(typeof(FileStorage), static (o, _) => new UnsavedStorage((FileStorage)o));
    }

    private WorldSnapshot(World copy, object?[] statics, int objects)
    {
        this.copy = copy;
        this.statics = statics;
        Objects = objects;
    }

    /// <summary>The frame the snapshot was taken after (the world's frame count then).</summary>
    public long Frame => copy.Time.FrameCount;

    /// <summary>Game time then (scaled, pauses excluded).</summary>
    public double GameTime => copy.Time.Time;

    /// <summary>The scene the world was in.</summary>
    public string SceneName => copy.Scenes.ActiveSceneName;

    /// <summary>How many objects the copy holds (its size, roughly 50 to 100 bytes each).</summary>
    public int Objects { get; }

    /// <summary>Takes a snapshot of <paramref name="world"/> (between frames).</summary>
    public static WorldSnapshot Take(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (world.InFrame) throw new InvalidOperationException("A snapshot is taken between frames.");
        var cloner = new GraphCloner(FrozenObjects.Get());
        cloner.Substitute(world.Audio, new ReplayAudio(ReplayAudio.CopyOf(world.Audio, cloner)));
        cloner.Substitute(world.Input.Provider, new NoInput());
        // A replayed world shows nothing again itself.
        if (world.Replays != null) cloner.Substitute(world.Replays, null);
        return Copy(world, cloner, SnapshotStatics.Read(), (w, s, n) => new WorldSnapshot(w, s, n));
    }

    /// <summary>
    /// A world of its own that plays on from the snapshot's frame with <paramref name="input"/>,
    /// and the class-wide fields set as they stood then (save the live ones first with
    /// <see cref="ClassFields.Read"/> and put them back after with <see cref="ClassFields.Write"/>).
    /// Its log writes nowhere but its own lines; its progress is in memory only.
    /// </summary>
    public World Restore(IInputProvider input, IAudioBackend? device = null, Func<double>? deviceClock = null)
    {
        ArgumentNullException.ThrowIfNull(input);
        var cloner = new GraphCloner(FrozenObjects.Get());
        World world = null!;
        object?[] values = null!;
        Copy(copy, cloner, statics, (w, s, _) => { world = w; values = s; return 0; });
        SnapshotStatics.Write(values);
        world.Input.Provider = input;
        world.Log.Sink = null;
        world.Log.ProblemSink = null;
        if (world.Audio is ReplayAudio audio)
        {
            audio.Device = device;
            audio.DeviceClock = deviceClock;
        }
        return world;
    }

    private static T Copy<T>(World from, GraphCloner cloner, object?[] fields, Func<World, object?[], int, T> make)
    {
        // The store first, so that its storage is known as the copy's wherever else it is held.
        cloner.Copy(from.Store);
        var world = (World)cloner.Copy(from)!;
        var values = new object?[fields.Length];
        for (int i = 0; i < fields.Length; i++) values[i] = cloner.Copy(fields[i]);
        AdvertServices.CopyTo(from, world, cloner);
        cloner.Finish();
        return make(world, values, cloner.Copied);
    }

    /// <summary>The class-wide fields of the game as they stand, to be put back after a restored world has run.</summary>
    public static class ClassFields
    {
        public static object?[] Read() => SnapshotStatics.Read();

        public static void Write(object?[] values) => SnapshotStatics.Write(values);
    }
}
