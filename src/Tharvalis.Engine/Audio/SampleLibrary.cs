using System.Collections.Concurrent;

namespace Tharvalis.Engine;

/// <summary>
/// The samples of clips, made on worker threads when first asked for and kept. Songs take a
/// few megabytes each, so only the most recently asked-for <see cref="KeptSongs"/> stay; one
/// let go is made again if it is wanted again. Clips are the same everywhere (no randomness), so
/// one library serves every player of a process.
/// </summary>
public sealed class SampleLibrary
{
    public const int KeptSongs = 6;

    private readonly ConcurrentDictionary<AudioClip, Task<ClipSamples?>> made = new();
    private readonly LinkedList<AudioClip> songs = new();
    private readonly object songLock = new();
    private readonly Action<string>? log;

    public SampleLibrary(Action<string>? log = null) => this.log = log;

    /// <summary>The library of the process.</summary>
    public static SampleLibrary Shared { get; } = new(m => Console.Error.WriteLine(m));

    /// <summary>Starts making the clip's samples if nobody has.</summary>
    public void Request(AudioClip clip) => Making(clip);

    private Task<ClipSamples?> Making(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        // Looked up first: the factory below is a new delegate each call, and a playing game asks often.
        if (!made.TryGetValue(clip, out var task)) task = made.GetOrAdd(clip, c => Task.Run(() => Make(c)));
        Touch(clip);
        return task;
    }

    /// <summary>The samples if they are made; null while they are being made, or if they could not be.</summary>
    public ClipSamples? TryGet(AudioClip clip)
    {
        if (!made.TryGetValue(clip, out var task) || !task.IsCompletedSuccessfully) return null;
        return task.Result;
    }

    /// <summary>Waits for the samples (tests and tools).</summary>
    public ClipSamples? Get(AudioClip clip) => Making(clip).GetAwaiter().GetResult();

    private ClipSamples? Make(AudioClip clip)
    {
        try
        {
            return clip.Render();
        }
        catch (Exception e)
        {
            log?.Invoke($"audio: cannot make the sound {clip.Name}: {e.Message}");
            return null;
        }
    }

    private void Touch(AudioClip clip)
    {
        if (clip.Kind != AudioKind.Music) return;
        lock (songLock)
        {
            var node = songs.Find(clip);
            if (node == null) songs.AddFirst(clip);
            else if (node != songs.First)
            {
                songs.Remove(node);
                songs.AddFirst(node);
            }
            while (songs.Count > KeptSongs)
            {
                var old = songs.Last!.Value;
                songs.RemoveLast();
                made.TryRemove(old, out _);
            }
        }
    }
}
