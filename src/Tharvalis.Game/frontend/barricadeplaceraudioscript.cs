using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>Plays the barricades' thud once, when it is first enabled.</summary>
public sealed class barricadeplaceraudioscript : Component
{
    public AudioSource? barricadeplacer;

    public override void OnFirstFrame() => barricadeplacer?.Play();
}
