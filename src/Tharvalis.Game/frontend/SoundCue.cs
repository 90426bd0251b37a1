using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>
/// A sound an animation clip plays at a chosen frame (a chest's lid), through
/// <see cref="PlaySound"/>. What a scene sets up as it loads (chests found open when a level is
/// continued) passes without a sound: the cue is silent for its first <see cref="settleSeconds"/>.
/// </summary>
public sealed class SoundCue : Component
{
    public AudioSource? source;
    public float settleSeconds = 0.5f;

    private float alive;

    public override void OnFrame() => alive += Time.UnscaledDeltaTime;

    public void PlaySound()
    {
        if (alive >= settleSeconds) source?.Play();
    }
}
