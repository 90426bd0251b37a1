using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>The plumbing every factory of the game's objects shares.</summary>
public static class FactoryKit
{
    /// <summary>An audio source on <paramref name="holder"/> playing <paramref name="clip"/> at its full volume.</summary>
    public static AudioSource Sound(GameObject holder, AudioClip clip)
    {
        var source = holder.AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    /// <summary>An audio source on <paramref name="holder"/> playing <paramref name="clip"/> at <paramref name="volume"/>.</summary>
    public static AudioSource Sound(GameObject holder, AudioClip clip, float volume)
    {
        var source = Sound(holder, clip);
        source.Volume = volume;
        return source;
    }
}
