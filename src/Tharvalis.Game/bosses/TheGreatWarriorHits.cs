namespace Tharvalis.Game;

/// <summary>The great warrior's rows of the hero's hit tables: the class's instance takes every blow, none while he is enraged.</summary>
public static class TheGreatWarriorHits
{
    public const string Tag = "TheGreatWarrior";

    private static bool NotEnraged(Tharvalis.Engine.GameObject struck, int strike) => !MainVariablesScript.GucluAdamSuper;

    /// <summary>The ground combo's row: the sword's damage on each of the three strikes.</summary>
    public static readonly HitRow Ground = new(Tag, "TheGreatWarriorGucluAdam.GetDemage", HitReceiver.Static,
        static (_, amount) => TheGreatWarriorGucluAdam.instance?.GetDemage(amount),
        StrikeAmount.Sword, StrikeAmount.Sword, StrikeAmount.Sword,
        HitEffect.Blood, HitDispatch.BossShake, "Undead", "Undead", "Undead", NotEnraged);

}
