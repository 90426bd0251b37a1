using Tharvalis.Engine;

namespace Tharvalis.Game.Levels;

/// <summary>Plays its sound on its first frame. Kept disabled in the scene until the moment the sound is wanted.</summary>
public sealed class Audio : Component
{
    public AudioSource? source;

    public override void OnFirstFrame() => source?.Play();
}
