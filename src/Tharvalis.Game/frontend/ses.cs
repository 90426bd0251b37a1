using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>A one-shot sound object: an animation event removes it once its sound is done.</summary>
public sealed class ses : Component
{
    public AudioSource? gettinghit;

    public override void OnFirstFrame() => gettinghit = GetComponent<AudioSource>();

    public void Destroyitselfff() => Destroy(GameObject);
}
