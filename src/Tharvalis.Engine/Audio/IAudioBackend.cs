namespace Tharvalis.Engine;

/// <summary>
/// Where audio sources send their sounds: the desktop host's device, or silence. A voice is one
/// playing instance of a clip, named by a handle greater than 0. Whether a voice is still playing
/// is decided by the clip's length and the clock the caller passes (the world's unscaled time),
/// never by the device, so a run plays out the same with or without a sound card.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Sound actually reaches a device (false for silence and for a missing device).</summary>
    bool IsAudible { get; }

    /// <summary>Starts a voice of <paramref name="clip"/> at <paramref name="volume"/> (0 to 1) at time <paramref name="now"/>.</summary>
    int Start(AudioClip clip, float volume, bool loop, double now);

    /// <summary>
    /// Starts a voice played <paramref name="pitch"/> times faster (1 is as made) and
    /// <paramref name="loudness"/> times louder on the device only: small differences that
    /// keep repeats from sounding alike. What the game sees (volume, length) is as for
    /// <see cref="Start(AudioClip, float, bool, double)"/>.
    /// </summary>
    int Start(AudioClip clip, float volume, bool loop, double now, float pitch, float loudness) => Start(clip, volume, loop, now);

    /// <summary>Raises or lowers one layer (stem) of a playing song, 0 to 1; the change waits for the song's next bar line.</summary>
    void SetStemLevel(int voice, int stem, float level) { }

    /// <summary>The space the effects are heard in from now on.</summary>
    void SetRoom(Room room) { }

    /// <summary>Changes the volume of a playing voice; unknown or finished voices are ignored.</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Stops a voice; unknown or finished voices are ignored.</summary>
    void Stop(int voice);

    /// <summary>True while the voice plays: looping voices until stopped, others for the clip's length.</summary>
    bool IsPlaying(int voice, double now);

    /// <summary>The account of playing voices the game sees (a copy of the world starts from a copy of it), or null.</summary>
    VoiceTable? Voices => null;
}

/// <summary>Plays nothing, but keeps the same account of playing voices as a real device would.</summary>
public sealed class SilentAudio : IAudioBackend
{
    private readonly VoiceTable voices = new();

    public bool IsAudible => false;

    /// <summary>Voices started and not yet stopped or finished at <paramref name="now"/>.</summary>
    public int CountPlaying(double now) => voices.CountPlaying(now);

    /// <summary>A voice that has played to its end is forgotten when the next one starts, as a device forgets it.</summary>
    public int Start(AudioClip clip, float volume, bool loop, double now)
    {
        voices.RemoveFinished(now);
        return voices.Start(clip, volume, loop, now);
    }

    public void SetVolume(int voice, float volume) => voices.SetVolume(voice, volume);

    public void Stop(int voice) => voices.Stop(voice);

    public bool IsPlaying(int voice, double now) => voices.IsPlaying(voice, now);

    public VoiceTable Voices => voices;
}
