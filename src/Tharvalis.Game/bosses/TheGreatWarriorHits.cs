namespace Tharvalis.Game;

/// <summary>
/// The great warrior's row of the hero's hit table: the class's instance takes every blow, none while
/// he is enraged. It keeps its own shake (the bosses' 2.5 / 4) so the table and the row start in either order.
/// </summary>
public static class TheGreatWarriorHits
{
    public const string Tag = Tags.GreatWarrior;

    private static bool NotEnraged(Tharvalis.Engine.GameObject struck, int strike) => !MainVariablesScript.GucluAdamSuper;

    /// <summary>The ground combo's row: the sword's damage on each of the three strikes.</summary>
    public static readonly HitRow Ground = new(Tag, "TheGreatWarriorGucluAdam.GetDemage", HitReceiver.Static,
        static (_, amount) => TheGreatWarriorGucluAdam.instance?.GetDemage(amount),
        StrikeAmount.Sword, StrikeAmount.Sword, StrikeAmount.Sword,
        HitEffect.Blood, new HitShake(2.5f, 4f), "Undead", "Undead", "Undead", NotEnraged);

}
