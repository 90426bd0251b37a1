namespace Tharvalis.Game.Bosses;

/// <summary>
/// How the hero's sword reaches the axe-blade boss: a blade struck by the first or second strike
/// hands the sword's damage to the boss's instance (the third strike passes the blades by; the
/// air strikes have no row for them).
/// </summary>
public static class AxeBladeHits
{
    public static readonly HitRow Ground = new()
    {
        Tag = Tags.AxeBlade, Operation = "BossScriptAI.GetDemage", Receiver = HitReceiver.Static,
        Deliver = static (_, amount) => BossScriptAI.instance?.GetDemage(amount),
        Strike3 = StrikeAmount.NotStruck, Shake = HitShake.Boss, Log = "Undead",
    };
}
