namespace Tharvalis.Engine;

/// <summary>
/// The sound of a copied world: it keeps its own account of voices, copied from the original's
/// at the moment of the copy, so the copy sees its sounds play and end exactly as the original
/// did. Short sounds (not the loops: the music and the beds go on in the original) are also
/// played on <see cref="Device"/>, when there is one.
/// </summary>
public sealed class ReplayAudio : IAudioBackend
{
    private readonly VoiceTable voices;
    private readonly Dictionary<int, int> onDevice = new();

    internal ReplayAudio(VoiceTable voices) => this.voices = voices;

    /// <summary>Where the short sounds are heard (the window's device), or null for silence.</summary>
    public IAudioBackend? Device { get; set; }

    /// <summary>The device's clock (the original world's), which the device's voices are timed by.</summary>
    public Func<double>? DeviceClock { get; set; }

    public bool IsAudible => Device?.IsAudible ?? false;

    public VoiceTable Voices => voices;

    public int Start(AudioClip clip, float volume, bool loop, double now) => Start(clip, volume, loop, now, 1f, 1f);

    public int Start(AudioClip clip, float volume, bool loop, double now, float pitch, float loudness)
    {
        int handle = voices.Start(clip, volume, loop, now);
        if (Device != null && !loop)
        {
            if (onDevice.Count > 64) onDevice.Clear();
            onDevice[handle] = Device.Start(clip, volume, false, DeviceClock?.Invoke() ?? now, pitch, loudness);
        }
        return handle;
    }

    public void SetVolume(int voice, float volume)
    {
        voices.SetVolume(voice, volume);
        if (Device != null && onDevice.TryGetValue(voice, out int d)) Device.SetVolume(d, volume);
    }

    public void Stop(int voice)
    {
        voices.Stop(voice);
        if (Device != null && onDevice.Remove(voice, out int d)) Device.Stop(d);
    }

    public bool IsPlaying(int voice, double now) => voices.IsPlaying(voice, now);

    /// <summary>Copies of the world's account of voices, for a copy of the world.</summary>
    internal static VoiceTable CopyOf(IAudioBackend audio, GraphCloner cloner) =>
        audio.Voices is { } table ? (VoiceTable)cloner.Copy(table)! : new VoiceTable();
}
