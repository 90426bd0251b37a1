using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>Plays a voice line when an animation event or a control asks.</summary>
public sealed class playingsounds : Component
{
    public AudioSource? whereyougoing;

    public void calıstırmuzık() => whereyougoing?.Play();
}
