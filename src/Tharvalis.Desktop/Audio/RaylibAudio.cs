using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tharvalis.Engine;

namespace Tharvalis.Desktop;

/// <summary>
/// The sound device. The game's voices are mixed by a <see cref="MixingAudio"/>; the device
/// pulls that mix from its own thread through one stream, so a blow is heard within the
/// device's own short period, and nothing of the mixing happens on the frame. Effects are made
/// into samples on worker threads at start; music is made on a worker when it is first played
/// and joins in when ready. Without a sound device everything runs silent, said once in the log;
/// which voices play is kept the same either way.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    public const int SampleRate = AudioClip.EffectRate;

    private static MixingAudio? current;
    private static readonly System.Diagnostics.Stopwatch Clock = new();
    private static long pulled;
    private readonly MixingAudio mix = new();
    private AudioStream stream;
    private bool muted;

    public RaylibAudio(Action<string> log)
    {
        AlsaErrors.Silence();
        Raylib.InitAudioDevice();
        DeviceReady = Raylib.IsAudioDeviceReady();
        if (!DeviceReady)
        {
            log("audio: no sound device; the game runs silent");
            return;
        }
        current = mix;
        pulled = 0;
        Clock.Restart();
        stream = Raylib.LoadAudioStream(SampleRate, 32, 1);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    public bool DeviceReady { get; }

    public bool IsAudible => DeviceReady && !muted;

    public bool Muted
    {
        get => muted;
        set { muted = value; mix.Muted = value; }
    }

    public float MusicVolume
    {
        get => mix.MusicVolume;
        set => mix.MusicVolume = value;
    }

    public float EffectsVolume
    {
        get => mix.EffectsVolume;
        set => mix.EffectsVolume = value;
    }

    /// <summary>Starts making the samples of these clips' effects and ambience on worker threads; music is made when first played.</summary>
    public void Prepare(IEnumerable<AudioClip> clips)
    {
        if (!DeviceReady) return;
        foreach (var c in clips)
            if (c.Kind != AudioKind.Music) SampleLibrary.Shared.Request(c);
    }

    // ---------------------------------------------------------------- IAudioBackend

    public int Start(AudioClip clip, float volume, bool loop, double now) => Start(clip, volume, loop, now, 1f, 1f);

    public int Start(AudioClip clip, float volume, bool loop, double now, float pitch, float loudness) =>
        DeviceReady ? mix.Start(clip, volume, loop, now, pitch, loudness) : silent.Start(clip, volume, loop, now);

    public void SetVolume(int voice, float volume)
    {
        if (DeviceReady) mix.SetVolume(voice, volume);
        else silent.SetVolume(voice, volume);
    }

    public void SetStemLevel(int voice, int stem, float level)
    {
        if (DeviceReady) mix.SetStemLevel(voice, stem, level);
    }

    public void SetRoom(Room room)
    {
        if (DeviceReady) mix.SetRoom(room);
    }

    public void Stop(int voice)
    {
        if (DeviceReady) mix.Stop(voice);
        else silent.Stop(voice);
    }

    public bool IsPlaying(int voice, double now) => DeviceReady ? mix.IsPlaying(voice, now) : silent.IsPlaying(voice, now);

    public VoiceTable Voices => DeviceReady ? mix.Voices : silent.Voices;

    private readonly SilentAudio silent = new();

    /// <summary>Once a frame: lets in samples that have been made and forgets voices that ended.</summary>
    public void Update(double now)
    {
        if (DeviceReady) mix.Update(now);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        var m = current;
        pulled += frames;
        // A device that takes sound faster than it can play it (a null sink) is given silence
        // once it runs a second ahead of the clock, and made to wait, so it cannot keep a core
        // busy mixing; a real device never runs ahead.
        if (m == null || pulled > (Clock.ElapsedMilliseconds + 1000) * SampleRate / 1000)
        {
            output.Clear();
            if (m != null) Thread.Sleep(2);
            return;
        }
        m.Pull(output);
    }

    public void Dispose()
    {
        if (!DeviceReady) return;
        Raylib.StopAudioStream(stream);
        current = null;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
