using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>A lightning bolt's strike: its flame (trigger) is live only from the flash to the fade, which its clip calls.</summary>
public sealed class BoltFlash : Component
{
    public Collider2D? flame;
    public AudioSource? thunder;

    public override void OnEnabled()
    {
        if (flame != null) flame.Enabled = false;
    }

    public void BoltStrikes()
    {
        if (flame != null) flame.Enabled = true;
        thunder?.Play();
        CameraShake.instancecamerashake?.Shake(2.5f, 0.2f);
    }

    public void BoltFades()
    {
        if (flame != null) flame.Enabled = false;
    }
}
