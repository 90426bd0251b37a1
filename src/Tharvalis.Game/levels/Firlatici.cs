/*
 * Handles the hero stepping on a plate, using the plate's own box collider as the record of
 * whether it has fired.
 */
using Tharvalis.Engine;

namespace Tharvalis.Game.Levels;

/// <summary>A pressure plate: stepping on it clicks and releases its prepared object once.</summary>
public sealed class Firlatici : Component
{
    public GameObject? Firlaticiiii;
    public ObjectTemplate? TheBomba;
    public AudioSource? pressureplatesoundeffect;

    public override void OnTriggerBegin(Collider2D other)
    {
        if (!HazardHit.IsHero(other)) return;
        var box = GetComponent<BoxCollider2D>();
        // A disabled box means the plate is spent; without a box nothing records that, and each
        // entry fires again.
        if (box != null && !box.Enabled) return;
        pressureplatesoundeffect?.Play();
        if (TheBomba != null && Firlaticiiii != null) Instantiate(TheBomba, Firlaticiiii.Transform.Position);
        if (box != null) box.Enabled = false;
    }
}
