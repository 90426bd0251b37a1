using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>
/// Turns a boss's music to its later phase when the boss turns: the undead boss once its
/// vanishing strikes begin (below 1900 health), the great warrior and the storm caster at half
/// their health, the castle's fight once the Vezir has fallen and the king fights on. The
/// boss is found by its component, so the music needs no wiring to it.
/// </summary>
public sealed class BossMusicPhase : Component
{
    public const int Layer = 1;

    public AudioSource? music;

    /// <summary>The boss is in its later phase.</summary>
    public bool later;

    private UndeadBossScript? undead;
    private TheGreatWarriorGucluAdam? warrior;
    private OLUMLUENEMYLOGIC? caster;
    private TheVezir? vezir;
    private float untilLook;
    private bool vezirSeen;

    public override void OnFrame()
    {
        if (music == null) return;
        if ((untilLook -= Time.UnscaledDeltaTime) <= 0f)
        {
            untilLook = 0.5f;
            undead ??= World.FindObjectOfType<UndeadBossScript>();
            warrior ??= World.FindObjectOfType<TheGreatWarriorGucluAdam>();
            caster ??= World.FindObjectOfType<OLUMLUENEMYLOGIC>();
            vezir ??= FindVezir();
        }
        later = (undead != null && undead.supersaldırııcıncandegeri < UndeadBossScript.FirstPhaseHealth)
                || (warrior != null && warrior.CurrentHealth > 0 && warrior.CurrentHealth * 2 <= warrior.MaxHealth)
                || (caster != null && caster.CurrentHealthValue > 0 && caster.CurrentHealthValue * 2 <= caster.MaxHealthValue)
                || VezirFallen();
        music.SetLayer(Layer, later ? 1f : 0f);
    }

    private bool VezirFallen()
    {
        if (vezir == null) return false;
        if (vezir.currenthealth > 0) vezirSeen = true;
        return vezirSeen && vezir.currenthealth <= 0;
    }

    private TheVezir? FindVezir()
    {
        var o = World.FindIncludingInactive(TheVezir.VezirName);
        return o?.GetComponent<TheVezir>();
    }
}
