using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>A sound an animation clip plays at a chosen frame (a chest's lid, a trap's catch), through <see cref="PlaySound"/>.</summary>
public sealed class SoundCue : Component
{
    public AudioSource? source;

    public void PlaySound() => source?.Play();
}
