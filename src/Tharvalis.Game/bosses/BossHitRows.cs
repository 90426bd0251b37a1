namespace Tharvalis.Game;

/// <summary>
/// The rows of the hero's hit dispatch for the vezir and the axe-blade boss. A boss whose component is not in the game yet
/// already bleeds, shakes and logs when struck; its row gains its damage call
/// (<see cref="HitRow.Deliver"/>) when the boss arrives.
/// </summary>
public static class BossHitRows
{
    public const string VezirGroundTag = Tags.Vezir;
    public const string VezirAirTag = "vezir";
    public const string AxeBladeTag = Tags.AxeBlade;

    /// <summary>The vezir's death state: the ground strikes stop reaching him.</summary>
    public const string VezirDeathState = "olumludeath";

    public static readonly HitRow VezirGround = new()
    {
        Tag = VezirGroundTag, Operation = "TheVezir.gethurt", Shake = HitShake.Boss, Log = "Undead",
        Condition = static (struck, _) => HitDispatch.NotInState(struck, VezirDeathState),
    };

    public static readonly HitRow VezirAir = new()
    {
        Tag = VezirAirTag, Operation = "TheVezir.gethurt", Effect = HitEffect.Undead, Shake = HitShake.Boss, Log = "Undead",
    };

    /// <summary>The axe-blade boss: strikes 1 and 2 only (the third strike passes it by); no air row.</summary>
    public static readonly HitRow AxeBladeGround = new()
    {
        Tag = AxeBladeTag, Operation = "BossScriptAI.instance.currenthealht", Receiver = HitReceiver.Static,
        Strike3 = StrikeAmount.NotStruck, Shake = HitShake.Boss, Log = "Undead",
    };
}
