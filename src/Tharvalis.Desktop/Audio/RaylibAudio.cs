/*
 * Pairs each voice id of the VoiceTable with a place to play: a stream slot or one copy of a
 * loaded sound. Clips are rendered by Make on worker threads and come back through the made queue;
 * Update moves them into loaded and starts the voices that waited. Begin records the place in
 * playing, while the slot's Voice or the copy's Owners entry points back, so both sides must
 * change together. Apart from that queue nothing here is locked, so the public methods belong on
 * one thread.
 */
using System.Collections.Concurrent;
using Raylib_cs;
using Tharvalis.Engine;

namespace Tharvalis.Desktop;

/// <summary>
/// The sound device. Every recipe is made into 16-bit samples once, on worker threads at start;
/// short effects then play as sounds of the library (a few copies each, so one can overlap
/// itself), music and anything looping plays through a stream fed here every frame. Voices
/// that start before their samples are ready join in when they are (music at the point it
/// would have reached). Without a sound device everything runs silent, said once in the log.
/// Which voices play is kept by the same <see cref="VoiceTable"/> as in silence, so the game
/// sees the same thing either way.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    public const int SampleRate = SoundSynth.DefaultSampleRate;
    private const int StreamFrames = 4096;
    private const int CopiesPerEffect = 4;
    private const int MaxStreams = 8;

    /// <summary>An effect whose samples arrive later than this after it was asked for is skipped.</summary>
    private const double LateEffectSeconds = 0.15;

    private readonly VoiceTable voices = new();
    private readonly Dictionary<AudioClip, Samples> loaded = new();
    /// <summary>
    /// Clips stay in here even when making them failed, so each is rendered at most once.
    /// </summary>
    private readonly HashSet<AudioClip> requested = new();
    private readonly ConcurrentQueue<(AudioClip Clip, short[] Pcm)> made = new();
    /// <summary>
    /// Voices that hold a stream or a copy. A voice can be in the table yet missing here: its
    /// samples are not ready, it came too late, no stream was free, or its copy was taken over.
    /// </summary>
    private readonly Dictionary<int, Playing> playing = new();
    private readonly StreamSlot[] streams = new StreamSlot[MaxStreams];
    private readonly short[] chunk = new short[StreamFrames];
    private readonly List<int> late = new();
    private readonly Action<int> onFinished;
    private readonly Action<string> log;
    private float musicVolume = 0.7f, effectsVolume = 1f;
    private bool muted;
    private int streamCount;

    private sealed class Samples(short[] pcm)
    {
        public readonly short[] Pcm = pcm;
        public Sound[]? Copies;
        /// <summary>
        /// The voice id that last took each copy, 0 for none. Silence checks it, so an old voice
        /// cannot stop a newer one.
        /// </summary>
        public readonly int[] Owners = new int[CopiesPerEffect];
        public int Next;
    }

    /// <summary>
    /// Slot is an index into streams when Streamed, otherwise into the Copies and Owners of
    /// Samples.
    /// </summary>
    private readonly record struct Playing(AudioClip Clip, bool Streamed, int Slot, Samples? Samples);

    private sealed class StreamSlot
    {
        public AudioStream Stream;
        /// <summary>
        /// 0 marks the slot as free, so a voice id must not be 0.
        /// </summary>
        public int Voice;
        public short[]? Pcm;
        public int Position;
        public bool Loop;
    }

    public RaylibAudio(Action<string> log)
    {
        this.log = log;
        onFinished = Finished;
        AlsaErrors.Silence();
        Raylib.InitAudioDevice();
        DeviceReady = Raylib.IsAudioDeviceReady();
        if (!DeviceReady) log("audio: no sound device; the game runs silent");
    }

    public bool DeviceReady { get; }

    public bool IsAudible => DeviceReady && !muted;

    public bool Muted
    {
        get => muted;
        set { muted = value; ApplyAll(); }
    }

    public float MusicVolume
    {
        get => musicVolume;
        set { musicVolume = Math.Clamp(value, 0f, 1f); ApplyAll(); }
    }

    public float EffectsVolume
    {
        get => effectsVolume;
        set { effectsVolume = Math.Clamp(value, 0f, 1f); ApplyAll(); }
    }

    /// <summary>Starts making the samples of these clips on worker threads.</summary>
    public void Prepare(IEnumerable<AudioClip> clips)
    {
        if (!DeviceReady) return;
        var todo = new List<AudioClip>();
        foreach (var c in clips)
            if (requested.Add(c)) todo.Add(c);
        if (todo.Count == 0) return;
        Task.Run(() => Parallel.ForEach(todo, Make));
    }

    private void Request(AudioClip clip)
    {
        if (requested.Add(clip)) Task.Run(() => Make(clip));
    }

    /// <summary>
    /// Runs on a worker thread and hands its result over only through the concurrent queue. A
    /// failure is queued as an empty array, which Begin takes as nothing to play.
    /// </summary>
    private void Make(AudioClip clip)
    {
        try
        {
            made.Enqueue((clip, SoundSynth.ToPcm16(SoundSynth.Render(clip.Recipe, SampleRate))));
        }
        catch (Exception e)
        {
            // Reported on the main thread's next update through the log.
            made.Enqueue((clip, Array.Empty<short>()));
            Console.Error.WriteLine($"audio: cannot make the sound {clip.Name}: {e.Message}");
        }
    }

    // ---------------------------------------------------------------- IAudioBackend

    public int Start(AudioClip clip, float volume, bool loop, double now)
    {
        int id = voices.Start(clip, volume, loop, now);
        if (DeviceReady) Begin(id, clip, volume, loop, 0.0);
        return id;
    }

    public void SetVolume(int voice, float volume)
    {
        // The table goes first, because Apply reads the volume back from it.
        voices.SetVolume(voice, volume);
        if (playing.TryGetValue(voice, out var p)) Apply(voice, p);
    }

    public void Stop(int voice)
    {
        voices.Stop(voice);
        if (playing.Remove(voice, out var p)) Silence(voice, p);
    }

    public bool IsPlaying(int voice, double now) => voices.IsPlaying(voice, now);

    // ---------------------------------------------------------------- each frame

    /// <summary>Takes in finished samples, lets go of voices that have ended, and feeds the streams.</summary>
    public void Update(double now)
    {
        if (!DeviceReady) return;
        while (made.TryDequeue(out var m))
        {
            loaded[m.Clip] = new Samples(m.Pcm);
            JoinLate(m.Clip, now);
        }
        // Comes before the feeding, so that a slot released here is skipped by the loop below; its
        // Pcm is null by then and Feed could not read it.
        voices.RemoveFinished(now, onFinished);
        for (int i = 0; i < streamCount; i++)
        {
            var s = streams[i];
            if (s.Voice == 0) continue;
            // A stream has two halves to refill; a device that swallows audio faster than it plays
            // (a null device) must not keep the frame busy.
            for (int k = 0; k < 2 && Raylib.IsAudioStreamProcessed(s.Stream); k++) Feed(s);
        }
    }

    private void Finished(int voice)
    {
        if (playing.Remove(voice, out var p)) Silence(voice, p);
    }

    /// <summary>
    /// Starts the voices of this clip that were waiting for its samples. The volume comes from the
    /// table, so changes made during the wait count, and the time since the start becomes the
    /// offset.
    /// </summary>
    private void JoinLate(AudioClip clip, double now)
    {
        late.Clear();
        foreach (int id in voices.Handles)
            if (!playing.ContainsKey(id) && voices.TryGet(id, out var e) && e.Clip == clip) late.Add(id);
        foreach (int id in late)
        {
            voices.TryGet(id, out var e);
            Begin(id, clip, e.Volume, e.Loop, now - e.StartTime);
        }
    }

    private void Begin(int id, AudioClip clip, float volume, bool loop, double offset)
    {
        if (!loaded.TryGetValue(clip, out var samples))
        {
            Request(clip);
            return;
        }
        if (samples.Pcm.Length == 0) return;
        if (loop || clip.Kind == AudioKind.Music)
        {
            var slot = FreeStream();
            if (slot < 0) return;
            var s = streams[slot];
            // Seconds become a sample index. With a clip of 1000 samples and a start of 2500, a
            // loop joins at 500, while music that does not loop is already over and is not
            // started.
            int start = (int)(offset * SampleRate);
            if (loop) start %= samples.Pcm.Length;
            else if (start >= samples.Pcm.Length) return;
            s.Voice = id;
            s.Pcm = samples.Pcm;
            s.Position = start;
            s.Loop = loop;
            playing[id] = new Playing(clip, true, slot, null);
            Apply(id, playing[id]);
            // Fills the empty halves before playback starts, so the stream has samples from its
            // first moment.
            for (int k = 0; k < 2 && Raylib.IsAudioStreamProcessed(s.Stream); k++) Feed(s);
            Raylib.PlayAudioStream(s.Stream);
        }
        else
        {
            if (offset > LateEffectSeconds) return;
            samples.Copies ??= LoadCopies(samples.Pcm);
            int copy = -1;
            for (int i = 0; i < CopiesPerEffect; i++)
                if (!Raylib.IsSoundPlaying(samples.Copies[i])) { copy = i; break; }
            // With no copy idle, the one after the last started is cut off and reused: after
            // copies 0, 1, 2 and 3 in turn, Next is 0 and a fifth voice takes copy 0.
            if (copy < 0) copy = samples.Next;
            samples.Next = (copy + 1) % CopiesPerEffect;
            // The former owner leaves playing, or a later SetVolume for it would change the new
            // voice's copy.
            if (samples.Owners[copy] != 0) playing.Remove(samples.Owners[copy]);
            samples.Owners[copy] = id;
            playing[id] = new Playing(clip, false, copy, samples);
            Apply(id, playing[id]);
            Raylib.PlaySound(samples.Copies[copy]);
        }
    }

    /// <summary>
    /// Raylib copies the samples into its own buffer, so the array is pinned only for the call. The
    /// aliases share the data of copies[0].
    /// </summary>
    private static Sound[] LoadCopies(short[] pcm)
    {
        var copies = new Sound[CopiesPerEffect];
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = SampleRate, SampleSize = 16, Channels = 1, Data = data };
            copies[0] = Raylib.LoadSoundFromWave(wave);
        }
        for (int i = 1; i < CopiesPerEffect; i++) copies[i] = Raylib.LoadSoundAlias(copies[0]);
        return copies;
    }

    /// <summary>
    /// Returns a free slot, opening a new stream only when those already open are taken, or -1 when
    /// MaxStreams are in use. Streams stay open for reuse until Dispose.
    /// </summary>
    private int FreeStream()
    {
        for (int i = 0; i < streamCount; i++)
            if (streams[i].Voice == 0) return i;
        if (streamCount == MaxStreams) return -1;
        // Must come before LoadAudioStream: it sets the size of each half to the StreamFrames that
        // Feed writes.
        Raylib.SetAudioStreamBufferSizeDefault(StreamFrames);
        streams[streamCount] = new StreamSlot { Stream = Raylib.LoadAudioStream(SampleRate, 16, 1) };
        return streamCount++;
    }

    /// <summary>
    /// Refills one half of the stream. A loop wraps as often as needed: from position 2000 in 3000
    /// samples it copies 1000, then 3000, then 96, and ends at position 96. Without a loop the rest
    /// is silence. An empty looping clip would never fill the chunk, so Begin has to turn empty
    /// samples away.
    /// </summary>
    private void Feed(StreamSlot s)
    {
        var pcm = s.Pcm!;
        int n = 0;
        while (n < StreamFrames)
        {
            if (s.Position >= pcm.Length)
            {
                if (!s.Loop) break;
                s.Position = 0;
            }
            int take = Math.Min(StreamFrames - n, pcm.Length - s.Position);
            Array.Copy(pcm, s.Position, chunk, n, take);
            n += take;
            s.Position += take;
        }
        if (n < StreamFrames) Array.Clear(chunk, n, StreamFrames - n);
        fixed (short* data = chunk) Raylib.UpdateAudioStream(s.Stream, data, StreamFrames);
    }

    private void Silence(int voice, Playing p)
    {
        if (p.Streamed)
        {
            var s = streams[p.Slot];
            if (s.Voice != voice) return;
            Raylib.StopAudioStream(s.Stream);
            s.Voice = 0;
            s.Pcm = null;
        }
        else if (p.Samples is { Copies: not null } samples && samples.Owners[p.Slot] == voice)
        {
            Raylib.StopSound(samples.Copies[p.Slot]);
            samples.Owners[p.Slot] = 0;
        }
    }

    /// <summary>
    /// The kind of clip picks the master volume, not the way it is played, so a looping effect on a
    /// stream still follows effectsVolume. Music at 0.5 with musicVolume 0.7 gives 0.35.
    /// </summary>
    private float Effective(AudioClip clip, float volume) =>
        muted ? 0f : volume * (clip.Kind == AudioKind.Music ? musicVolume : effectsVolume);

    private void Apply(int voice, Playing p)
    {
        if (!voices.TryGet(voice, out var e)) return;
        float v = Effective(p.Clip, e.Volume);
        if (p.Streamed) Raylib.SetAudioStreamVolume(streams[p.Slot].Stream, v);
        else if (p.Samples?.Copies is { } copies) Raylib.SetSoundVolume(copies[p.Slot], v);
    }

    private void ApplyAll()
    {
        foreach (var (voice, p) in playing) Apply(voice, p);
    }

    public void Dispose()
    {
        if (!DeviceReady) return;
        for (int i = 0; i < streamCount; i++) Raylib.UnloadAudioStream(streams[i].Stream);
        streamCount = 0;
        foreach (var s in loaded.Values)
        {
            if (s.Copies == null) continue;
            // Aliases go before the sound whose samples they share, and the device closes last.
            for (int i = 1; i < CopiesPerEffect; i++) Raylib.UnloadSoundAlias(s.Copies[i]);
            Raylib.UnloadSound(s.Copies[0]);
        }
        loaded.Clear();
        playing.Clear();
        Raylib.CloseAudioDevice();
    }
}
