namespace Tharvalis.Game;

/// <summary>
/// The bosses' rows of the hero's hit dispatch. A boss whose component is not in the game yet
/// already bleeds, shakes and logs when struck; its row gains its damage call
/// (<see cref="HitRow.Deliver"/>) when the boss arrives.
/// </summary>
public static class BossHitRows
{
    public const string UndeadTag = "Undead";
    public const string VezirGroundTag = "thevezir";
    public const string VezirAirTag = "vezir";
    public const string GreatWarriorTag = "TheGreatWarrior";
    public const string AxeBladeTag = "AxeBlade";

    /// <summary>While the undead boss runs or casts, the third ground strike and every air strike pass it by.</summary>
    public const string UndeadRunState = "UndeadBossRunAnimation";
    public const string UndeadSkillState = "UndeadBossSkill";

    /// <summary>The vezir's death state: the ground strikes stop reaching him.</summary>
    public const string VezirDeathState = "olumludeath";

    private static bool UndeadOpen(Tharvalis.Engine.GameObject struck) =>
        HitDispatch.NotInState(struck, UndeadRunState) && HitDispatch.NotInState(struck, UndeadSkillState);

    /// <summary>The undead boss takes a fixed 40 through <c>UndeadCan.slidervalue</c>; strike 3 only while he neither runs nor casts.</summary>
    public static readonly HitRow UndeadGround = new()
    {
        Tag = UndeadTag, Operation = "UndeadCan.slidervalue", Receiver = HitReceiver.Static,
        Every = StrikeAmount.Fixed(40), Effect = HitEffect.Undead, Log = "Undead",
        Condition = static (struck, strike) => strike != 3 || UndeadOpen(struck),
    };

    public static readonly HitRow UndeadAir = new()
    {
        Tag = UndeadTag, Operation = "UndeadCan.slidervalue", Receiver = HitReceiver.Static,
        Every = StrikeAmount.Fixed(40), Effect = HitEffect.Undead, Shake = HitShake.Everywhere(2.5f), Log = "Undead",
        Condition = static (struck, _) => UndeadOpen(struck),
    };

    public static readonly HitRow VezirGround = new()
    {
        Tag = VezirGroundTag, Operation = "TheVezir.gethurt", Shake = HitShake.Boss, Log = "Undead",
        Condition = static (struck, _) => HitDispatch.NotInState(struck, VezirDeathState),
    };

    public static readonly HitRow VezirAir = new()
    {
        Tag = VezirAirTag, Operation = "TheVezir.gethurt", Effect = HitEffect.Undead, Shake = HitShake.Boss, Log = "Undead",
    };

    /// <summary>The enraged great warrior is passed by without sound, effect or shake.</summary>
    public static readonly HitRow GreatWarriorGround = new()
    {
        Tag = GreatWarriorTag, Operation = "TheGreatWarriorGucluAdam.GetDemage", Receiver = HitReceiver.Static,
        Shake = HitShake.Boss, Log = "Undead",
        Condition = static (_, _) => !MainVariablesScript.GucluAdamSuper,
    };

    public static readonly HitRow GreatWarriorAir = new()
    {
        Tag = GreatWarriorTag, Operation = "TheGreatWarriorGucluAdam.GetDemage", Receiver = HitReceiver.Static,
        Shake = HitShake.Boss, Log = "Undead",
        Condition = static (_, _) => !MainVariablesScript.GucluAdamSuper,
    };

    /// <summary>The axe-blade boss: strikes 1 and 2 only (the third strike passes it by); no air row.</summary>
    public static readonly HitRow AxeBladeGround = new()
    {
        Tag = AxeBladeTag, Operation = "BossScriptAI.instance.currenthealht", Receiver = HitReceiver.Static,
        Strike3 = StrikeAmount.NotStruck, Shake = HitShake.Boss, Log = "Undead",
    };
}
