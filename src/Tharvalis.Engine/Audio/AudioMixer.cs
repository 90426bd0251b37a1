namespace Tharvalis.Engine;

/// <summary>
/// Mixes playing voices into one mono signal: music on one bus, effects and ambience on
/// another with the room's reverb, each under its volume, then a limiter that keeps the sum
/// under full scale. Voices play their samples at any pitch (read between samples), fade in and
/// out over a few milliseconds instead of clicking, and a song's layers rise and fall on its
/// bar lines. Everything is made at construction: mixing allocates nothing. Not thread-safe:
/// the owner locks.
/// </summary>
public sealed class AudioMixer
{
    public const int MaxVoices = 64;
    public const int MaxStems = 4;
    private const int Block = 512;

    /// <summary>The whole mix sits this much under full scale, so a fight's pile of blows seldom needs the limiter.</summary>
    private const float Headroom = 0.7f;

    private readonly Voice[] voices = new Voice[MaxVoices];
    private readonly float[] musicBus = new float[Block];
    private readonly float[] effectBus = new float[Block];
    private readonly Reverb reverb;
    private readonly float clickRamp, layerIn, layerOut;
    private Room room = Room.Dry;
    private float musicVolume = 1f, effectsVolume = 1f, master = 1f;
    private float musicNow = 1f, effectsNow = 1f, masterNow = 1f;
    private long serial;

    private sealed class Voice
    {
        public int Handle;
        public ClipSamples? Samples;
        public bool Music, Loop, Stopping;
        public double Position;
        public float Step;
        public float Gain, Target;
        public readonly float[] StemGain = new float[MaxStems];
        public readonly float[] StemTarget = new float[MaxStems];
        public readonly float[] StemPending = new float[MaxStems];
        public double UntilBar = -1;
        public long Serial;
    }

    public AudioMixer(int rate = AudioClip.EffectRate)
    {
        Rate = rate;
        for (int i = 0; i < MaxVoices; i++) voices[i] = new Voice();
        reverb = new Reverb(rate);
        clickRamp = 1f / (0.006f * rate);
        layerIn = 1f / (0.25f * rate);
        layerOut = 1f / (2.5f * rate);
    }

    public int Rate { get; }

    public float MusicVolume { get => musicVolume; set => musicVolume = Math.Clamp(value, 0f, 1f); }

    public float EffectsVolume { get => effectsVolume; set => effectsVolume = Math.Clamp(value, 0f, 1f); }

    /// <summary>Everything at once: 0 mutes, 1 plays.</summary>
    public float Master { get => master; set => master = Math.Clamp(value, 0f, 1f); }

    public Room Room
    {
        get => room;
        set
        {
            room = value;
            reverb.Set(value.Size, value.Damping);
        }
    }

    /// <summary>Voices sounding now.</summary>
    public int Playing
    {
        get
        {
            int n = 0;
            foreach (var v in voices) if (v.Handle != 0) n++;
            return n;
        }
    }

    /// <summary>Starts <paramref name="handle"/> playing <paramref name="samples"/> <paramref name="offsetSeconds"/> in (songs that were late to be made join where they would be).</summary>
    public void Start(int handle, ClipSamples samples, bool music, bool loop, float volume, float pitch, double offsetSeconds, ReadOnlySpan<float> stems)
    {
        var v = Free();
        v.Handle = handle;
        v.Samples = samples;
        v.Music = music;
        v.Loop = loop;
        v.Stopping = false;
        v.Step = samples.Rate / (float)Rate * Math.Clamp(pitch, 0.25f, 4f);
        double at = offsetSeconds * samples.Rate * Math.Clamp(pitch, 0.25f, 4f);
        if (loop && samples.Frames > 0) at %= samples.Frames;
        v.Position = Math.Max(0, at);
        v.Target = Math.Clamp(volume, 0f, 1f);
        // A voice started from its beginning is at full level at once (a blow's attack stays sharp); one joining late fades in.
        v.Gain = offsetSeconds <= 0 ? v.Target : 0f;
        for (int s = 0; s < MaxStems; s++)
        {
            float level = s < stems.Length ? stems[s] : s == 0 ? 1f : 0f;
            v.StemGain[s] = v.StemTarget[s] = v.StemPending[s] = level;
        }
        v.UntilBar = -1;
        v.Serial = ++serial;
    }

    public void SetVolume(int handle, float volume)
    {
        var v = Find(handle);
        if (v != null && !v.Stopping) v.Target = Math.Clamp(volume, 0f, 1f);
    }

    /// <summary>The layer's new level waits for the next bar line of the song (at once for clips without bars).</summary>
    public void SetStem(int handle, int stem, float level)
    {
        var v = Find(handle);
        if (v?.Samples == null || stem < 0 || stem >= MaxStems) return;
        v.StemPending[stem] = Math.Clamp(level, 0f, 1f);
        float bar = v.Samples.BarSeconds * v.Samples.Rate;
        if (bar <= 0f) { ApplyStems(v); return; }
        if (v.UntilBar < 0)
        {
            double into = v.Position % bar;
            v.UntilBar = into < 1 ? 0 : bar - into;
        }
    }

    /// <summary>Fades the voice out over a few milliseconds and lets it go.</summary>
    public void Stop(int handle)
    {
        var v = Find(handle);
        if (v == null) return;
        v.Stopping = true;
        v.Target = 0f;
    }

    public void StopAll()
    {
        foreach (var v in voices) Release(v);
        reverb.Clear();
    }

    public bool IsSounding(int handle) => Find(handle) != null;

    /// <summary>Fills <paramref name="output"/> with the next samples of the mix.</summary>
    public void Mix(Span<float> output)
    {
        int done = 0;
        while (done < output.Length)
        {
            int n = Math.Min(Block, output.Length - done);
            MixBlock(output.Slice(done, n));
            done += n;
        }
    }

    private void MixBlock(Span<float> output)
    {
        int n = output.Length;
        Array.Clear(musicBus, 0, n);
        Array.Clear(effectBus, 0, n);
        foreach (var v in voices)
            if (v.Handle != 0) Render(v, v.Music ? musicBus : effectBus, n);

        float wet = room.Wet;
        float ramp = 1f / (0.05f * Rate);
        for (int i = 0; i < n; i++)
        {
            musicNow = Toward(musicNow, musicVolume, ramp);
            effectsNow = Toward(effectsNow, effectsVolume, ramp);
            masterNow = Toward(masterNow, master, ramp);
            float fx = effectBus[i];
            float tail = reverb.Process(fx);
            float x = (musicBus[i] * musicNow + (fx + tail * wet) * effectsNow) * masterNow * Headroom;
            output[i] = Limit(x);
        }
    }

    private void Render(Voice v, float[] bus, int n)
    {
        var samples = v.Samples!;
        var stems = samples.Stems;
        int frames = samples.Frames;
        int stemCount = Math.Min(stems.Length, MaxStems);
        for (int i = 0; i < n; i++)
        {
            if (v.UntilBar >= 0)
            {
                v.UntilBar -= v.Step;
                if (v.UntilBar <= 0) ApplyStems(v);
            }
            v.Gain = Toward(v.Gain, v.Target, clickRamp);
            if (v.Stopping && v.Gain <= 0f) { Release(v); return; }
            int at = (int)v.Position;
            float frac = (float)(v.Position - at);
            int next = at + 1 < frames ? at + 1 : v.Loop ? 0 : at;
            float s = 0f;
            for (int k = 0; k < stemCount; k++)
            {
                float g = v.StemGain[k];
                float t = v.StemTarget[k];
                if (g != t) v.StemGain[k] = g = Toward(g, t, t > g ? layerIn : layerOut);
                if (g <= 0f) continue;
                var st = stems[k];
                s += g * (st[at] + (st[next] - st[at]) * frac);
            }
            bus[i] += s * ClipSamples.Scale * v.Gain;
            v.Position += v.Step;
            if (v.Position >= frames)
            {
                if (!v.Loop) { Release(v); return; }
                v.Position -= frames;
            }
        }
    }

    private static void ApplyStems(Voice v)
    {
        for (int s = 0; s < MaxStems; s++) v.StemTarget[s] = v.StemPending[s];
        v.UntilBar = -1;
    }

    private static float Toward(float now, float target, float step) =>
        now < target ? MathF.Min(target, now + step) : MathF.Max(target, now - step);

    /// <summary>Leaves quiet samples alone and bends loud ones smoothly under full scale.</summary>
    public static float Limit(float x)
    {
        const float knee = 0.8f;
        float a = MathF.Abs(x);
        if (a <= knee) return x;
        float over = MathF.Tanh((a - knee) / (1f - knee)) * (1f - knee) * 0.98f;
        return MathF.CopySign(knee + over, x);
    }

    private Voice? Find(int handle)
    {
        if (handle == 0) return null;
        foreach (var v in voices) if (v.Handle == handle) return v;
        return null;
    }

    private Voice Free()
    {
        Voice? oldest = null;
        foreach (var v in voices)
        {
            if (v.Handle == 0) return v;
            // When every voice sounds, the oldest effect gives way (music is never cut for a blow).
            if (!v.Music && (oldest == null || v.Serial < oldest.Serial)) oldest = v;
        }
        oldest ??= voices[0];
        Release(oldest);
        return oldest;
    }

    private static void Release(Voice v)
    {
        v.Handle = 0;
        v.Samples = null;
        v.Stopping = false;
    }
}
