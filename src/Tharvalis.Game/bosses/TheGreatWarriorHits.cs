namespace Tharvalis.Game.Bosses;

/// <summary>
/// The great warrior's rows of the hero's hit tables: the class's instance takes every blow
/// (the sword), none while he is enraged; the bosses' shake (2.5 / 4).
/// </summary>
public static class TheGreatWarriorHits
{
    public const string Tag = Tags.GreatWarrior;

    private static bool NotEnraged(Tharvalis.Engine.GameObject struck, int strike) => !MainVariablesScript.GucluAdamSuper;

    /// <summary>The ground combo's row: the sword's damage on each of the three strikes.</summary>
    public static readonly HitRow Ground = new()
    {
        Tag = Tag, Operation = "TheGreatWarriorGucluAdam.GetDemage", Receiver = HitReceiver.Static,
        Deliver = static (_, amount) => TheGreatWarriorGucluAdam.instance?.GetDemage(amount),
        Shake = HitShake.Boss, Log = "Undead", Condition = NotEnraged,
    };

    /// <summary>The air combo's row, the same.</summary>
    public static readonly HitRow Air = new()
    {
        Tag = Tag, Operation = "TheGreatWarriorGucluAdam.GetDemage", Receiver = HitReceiver.Static,
        Deliver = static (_, amount) => TheGreatWarriorGucluAdam.instance?.GetDemage(amount),
        Shake = HitShake.Boss, Log = "Undead", Condition = NotEnraged,
    };
}
