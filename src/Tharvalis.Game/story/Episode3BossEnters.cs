using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Story;

/// <summary>
/// The clearing where the lightning caster waits: when the hero walks in, the battle begins,
/// the caster's bolt strikes the ground, and 1.7 s later the caster stands there; the wall
/// behind the hero closes. Once the caster is gone, or has fallen (it sinks out of sight and
/// is never removed), the health bar and both walls go.
/// </summary>
public sealed class Episode3BossEnters : Component
{
    public static readonly Vector3 BoltOffset = new(0f, -6.3f, 0f);
    public const float ArrivalDelay = 1.7f;

    public GameObject? slider;
    public GameObject? Episode3GucluAdam;
    public GameObject? border1;
    public GameObject? border2;
    public ObjectTemplate? Episode3GucluAdamGiristeSımsek;

    private OLUMLUENEMYLOGIC? caster;

    public override void OnFirstFrame() => caster = Episode3GucluAdam?.GetComponent<OLUMLUENEMYLOGIC>();

    public override void OnTriggerBegin(Collider2D other)
    {
        if (other.GameObject.Name != ObjectNames.Hero) return;
        var box = GetComponent<BoxCollider2D>();
        if (box == null || !box.Enabled) return;
        slider?.SetActive(true);
        Episode3MainVariables.isBATTLE = true;
        if (Episode3GucluAdamGiristeSımsek != null) Instantiate(Episode3GucluAdamGiristeSımsek, Transform.Position + BoltOffset, Vector3.Zero);
        StartSequence(Gelis(), nameof(Gelis));
        border1?.SetActive(true);
        box.Enabled = false;
    }

    public IEnumerator<Wait> Gelis()
    {
        yield return Wait.Seconds(ArrivalDelay);
        Episode3GucluAdam?.SetActive(true);
    }

    public override void OnFrame()
    {
        bool over = Episode3GucluAdam.IsGone() || (caster != null && caster.CurrentHealthValue <= 0 && Episode3GucluAdam!.ActiveSelf);
        if (!over) return;
        if (slider != null && slider.ActiveSelf) slider.SetActive(false);
        if (border1 != null && border1.ActiveSelf) border1.SetActive(false);
        if (border2 != null && border2.ActiveSelf) border2.SetActive(false);
    }
}
