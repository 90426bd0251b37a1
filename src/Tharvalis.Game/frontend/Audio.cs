using Tharvalis.Engine;

namespace Tharvalis.Game;

/// <summary>Plays its sound when its object is first switched on (the stairs' rumble, say).</summary>
public sealed class Audio : Component
{
    public AudioSource? source;

    public override void OnFirstFrame() => source?.Play();
}
