namespace Tharvalis.Engine;

/// <summary>
/// A backend that really mixes: clips are made into samples by a <see cref="SampleLibrary"/>
/// off the frame, voices sound through an <see cref="AudioMixer"/>, and whoever plays the sound
/// pulls the mix with <see cref="Pull"/> (the desktop's device from its own thread, or a test
/// recording what a player would hear). Which voices play is kept by the same
/// <see cref="VoiceTable"/> as in silence, so the game sees the same thing either way. Voices
/// that start before their samples are ready join in when they are: music at the point it
/// would have reached, effects only if they are still fresh.
/// </summary>
public sealed class MixingAudio : IAudioBackend
{
    /// <summary>An effect whose samples arrive later than this after it was asked for is skipped.</summary>
    private const double LateEffectSeconds = 0.15;

    private readonly VoiceTable voices = new();
    private readonly AudioMixer mixer;
    private readonly SampleLibrary library;
    private readonly object gate = new();
    private readonly List<Waiting> waiting = new();
    private readonly float[] stemScratch = new float[AudioMixer.MaxStems];
    private readonly Dictionary<int, float[]> stemLevels = new();
    private readonly Dictionary<int, float> loudnessOf = new();

    private struct Waiting
    {
        public int Handle;
        public float Pitch, Loudness;
    }

    public MixingAudio(SampleLibrary? library = null, int rate = AudioClip.EffectRate)
    {
        this.library = library ?? SampleLibrary.Shared;
        mixer = new AudioMixer(rate);
    }

    public int Rate => mixer.Rate;

    public bool IsAudible { get; set; } = true;

    /// <summary>Makes a clip's samples at once when it is first played, waiting for them (recordings and tests: what a player hears once everything is made).</summary>
    public bool MakeAtOnce { get; init; }

    public float MusicVolume
    {
        get => mixer.MusicVolume;
        set { lock (gate) mixer.MusicVolume = value; }
    }

    public float EffectsVolume
    {
        get => mixer.EffectsVolume;
        set { lock (gate) mixer.EffectsVolume = value; }
    }

    public bool Muted
    {
        get => mixer.Master <= 0f;
        set { lock (gate) mixer.Master = value ? 0f : 1f; }
    }

    public Room Room => mixer.Room;

    /// <summary>Asks for these clips' samples now, so they are ready when played.</summary>
    public void Prepare(IEnumerable<AudioClip> clips)
    {
        foreach (var c in clips) library.Request(c);
    }

    public int Start(AudioClip clip, float volume, bool loop, double now) => Start(clip, volume, loop, now, 1f, 1f);

    public int Start(AudioClip clip, float volume, bool loop, double now, float pitch, float loudness)
    {
        int handle = voices.Start(clip, volume, loop, now);
        if (loudness != 1f) loudnessOf[handle] = loudness;
        var samples = library.TryGet(clip) ?? (MakeAtOnce ? library.Get(clip) : null);
        if (samples == null)
        {
            library.Request(clip);
            waiting.Add(new Waiting { Handle = handle, Pitch = pitch, Loudness = loudness });
            return handle;
        }
        Begin(handle, samples, clip, volume * loudness, loop, pitch, 0.0);
        return handle;
    }

    public void SetVolume(int voice, float volume)
    {
        voices.SetVolume(voice, volume);
        float loudness = loudnessOf.TryGetValue(voice, out var l) ? l : 1f;
        for (int i = 0; i < waiting.Count; i++)
            if (waiting[i].Handle == voice) return;
        lock (gate) mixer.SetVolume(voice, volume * loudness);
    }

    public void SetStemLevel(int voice, int stem, float level)
    {
        if (stem < 0 || stem >= AudioMixer.MaxStems || !voices.TryGet(voice, out _)) return;
        if (!stemLevels.TryGetValue(voice, out var levels))
        {
            levels = new float[AudioMixer.MaxStems];
            levels[0] = 1f;
            stemLevels[voice] = levels;
        }
        levels[stem] = Math.Clamp(level, 0f, 1f);
        lock (gate) mixer.SetStem(voice, stem, level);
    }

    public void SetRoom(Room room)
    {
        lock (gate) mixer.Room = room;
    }

    public void Stop(int voice)
    {
        // A voice the table has already let go of has played its length: its tail (longer when
        // played lower) is left to ring out rather than cut.
        if (!voices.Stop(voice)) return;
        stemLevels.Remove(voice);
        loudnessOf.Remove(voice);
        for (int i = waiting.Count - 1; i >= 0; i--)
            if (waiting[i].Handle == voice) waiting.RemoveAt(i);
        lock (gate) mixer.Stop(voice);
    }

    public bool IsPlaying(int voice, double now) => voices.IsPlaying(voice, now);

    public VoiceTable Voices => voices;

    /// <summary>Voices started and not yet stopped or finished at <paramref name="now"/>.</summary>
    public int CountPlaying(double now) => voices.CountPlaying(now);

    /// <summary>Once a frame on the game's thread: lets in samples that have been made and forgets ended voices.</summary>
    public void Update(double now)
    {
        for (int i = waiting.Count - 1; i >= 0; i--)
        {
            var w = waiting[i];
            if (!voices.TryGet(w.Handle, out var e)) { waiting.RemoveAt(i); continue; }
            var samples = library.TryGet(e.Clip);
            if (samples == null) continue;
            waiting.RemoveAt(i);
            double late = now - e.StartTime;
            bool music = e.Clip.Kind != AudioKind.Effect;
            if (!music && late > LateEffectSeconds) continue;
            Begin(w.Handle, samples, e.Clip, e.Volume * w.Loudness, e.Loop, w.Pitch, music ? late : 0.0);
        }
        // Effects that have run their length are forgotten by the table; their sound plays on to its
        // own end (a lowered pitch lasts a little longer), so nothing is cut here.
        voices.RemoveFinished(now);
        if (stemLevels.Count > 0 || loudnessOf.Count > 0) ForgetEnded();
    }

    private readonly List<int> forget = new();

    private void ForgetEnded()
    {
        forget.Clear();
        foreach (var (h, _) in stemLevels)
            if (!voices.TryGet(h, out _)) forget.Add(h);
        foreach (var (h, _) in loudnessOf)
            if (!voices.TryGet(h, out _)) forget.Add(h);
        foreach (int h in forget)
        {
            stemLevels.Remove(h);
            loudnessOf.Remove(h);
        }
    }

    /// <summary>The next samples of the mix, in -1 to 1 (any thread).</summary>
    public void Pull(Span<float> output)
    {
        lock (gate) mixer.Mix(output);
    }

    /// <summary>Voices the mixer sounds now (effects outlive the table by their tails).</summary>
    public int Sounding
    {
        get { lock (gate) return mixer.Playing; }
    }

    private void Begin(int handle, ClipSamples samples, AudioClip clip, float volume, bool loop, float pitch, double offset)
    {
        ReadOnlySpan<float> stems = default;
        if (stemLevels.TryGetValue(handle, out var levels))
        {
            Array.Copy(levels, stemScratch, AudioMixer.MaxStems);
            stems = stemScratch;
        }
        bool music = clip.Kind == AudioKind.Music;
        lock (gate) mixer.Start(handle, samples, music, loop, volume, pitch, offset, stems);
    }
}
