using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>
/// When its object comes into play, music sources take another tune (the finale, once the way
/// to the ship opens): each source keeps its switching, fading and volume rules, only what it
/// plays changes, and the one playing starts the new tune at once.
/// </summary>
public sealed class MusicChange : Component
{
    public readonly List<AudioSource> music = new();
    public AudioClip? clip;

    public override void OnEnabled()
    {
        if (clip == null) return;
        foreach (var source in music)
        {
            if (source.Clip == clip) continue;
            source.Clip = clip;
            source.Play();
        }
    }
}
