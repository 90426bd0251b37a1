using Tharvalis.Engine;

namespace Tharvalis.Game.Bosses;

/// <summary>The picture of the undead boss that shows before it comes: its clip calls <see cref="sescal"/> for the roar.</summary>
public sealed class justUndeadImage : Component
{
    public AudioSource? ses;

    public void sescal() => ses?.Play();
}
