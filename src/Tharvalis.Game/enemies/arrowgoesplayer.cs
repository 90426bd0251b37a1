using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Enemies;

/// <summary>
/// The archers' deadly arrow: it homes in on the hero wherever he goes and kills him outright
/// when it touches him (unless the assist keeps him from harm). A spent arrow vanishes from view
/// but keeps following, and strikes again at the next touch.
/// </summary>
public sealed class arrowgoesplayer : Component
{
    public const string BloodTag = "kan";

    public GameObject? playertharvalis;

    /// <summary>Units per second.</summary>
    public float arrowspeed;

    public ObjectTemplate? blood;
    public AudioSource? gethitsound;
    public SpriteRenderer? sp;

    /// <summary>Not used.</summary>
    public AudioSource? gethit;

    public override void OnFrame() => ArrowHoming.Step(Transform, playertharvalis, arrowspeed, Time.DeltaTime);

    public override void OnTriggerBegin(Collider2D other)
    {
        if (!other.GameObject.CompareTag(Tags.Player)) return;
        if (sp != null) sp.Sprite = null;
        if (blood != null && playertharvalis != null)
            Instantiate(blood, playertharvalis.Transform.Position, playertharvalis.Transform.LocalEulerAngles);
        gethitsound?.Play();
        var health = cancs.ornek;
        if (health?.can != null && !Assists.Invincible) health.can.Value = 0f;
    }

    /// <summary>Removes the first blood effect (an animation event).</summary>
    public void Destroykan()
    {
        var kan = World.FindWithTag(BloodTag);
        if (kan != null) Destroy(kan);
    }

    /// <summary>Removes the arrow (an animation event).</summary>
    public void cal() => Destroy(GameObject);
}
