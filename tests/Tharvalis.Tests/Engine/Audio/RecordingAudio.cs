using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.Audio;

/// <summary>A backend that plays nothing and lets tests see every voice: its clip, volume and whether it loops.</summary>
internal sealed class RecordingAudio : IAudioBackend
{
    public readonly VoiceTable Voices = new();
    public readonly List<string> Started = new();

    public bool IsAudible => false;

    public int Start(AudioClip clip, float volume, bool loop, double now)
    {
        Started.Add(clip.Name);
        return Voices.Start(clip, volume, loop, now);
    }

    /// <summary>Every layer raised or lowered: the voice, the layer and its level.</summary>
    public readonly List<(int Voice, int Stem, float Level)> Layers = new();

    /// <summary>The spaces asked for, in order.</summary>
    public readonly List<Room> Rooms = new();

    public void SetStemLevel(int voice, int stem, float level) => Layers.Add((voice, stem, level));

    public void SetRoom(Room room) => Rooms.Add(room);

    public void SetVolume(int voice, float volume) => Voices.SetVolume(voice, volume);

    public void Stop(int voice) => Voices.Stop(voice);

    public bool IsPlaying(int voice, double now) => Voices.IsPlaying(voice, now);

    /// <summary>
    /// Returns the volume of the first listed voice whose clip has this name; when no voice matches
    /// it throws instead of returning 0, which would look like a muted clip.
    /// </summary>
    public float VolumeOf(string clip)
    {
        foreach (int h in Voices.Handles)
            if (Voices.TryGet(h, out var e) && e.Clip.Name == clip) return e.Volume;
        throw new KeyNotFoundException(clip);
    }
}
