namespace Tharvalis.Game;

/// <summary>
/// How the hero's sword reaches the axe-blade boss: a blade struck by the first or second strike
/// hands the sword's damage to the boss's instance (the third strike passes the blades by).
/// </summary>
public static class AxeBladeHits
{
    public static readonly HitRow Ground = new(Tags.AxeBlade, "BossScriptAI.GetDemage", HitReceiver.Static,
        static (_, amount) => BossScriptAI.instance?.GetDemage(amount),
        StrikeAmount.Sword, StrikeAmount.Sword, StrikeAmount.NotStruck,
        HitEffect.Blood, new HitShake(2.5f, 4f), "Undead", "Undead", null);
}
