namespace Tharvalis.Game.Enemies;

/// <summary>
/// The lightning caster's rows of the hero's hit dispatch (tag "Olumlu"): the undead effect and
/// the boss shake; on the ground not while it plays its death. The caster made last takes
/// the hit (<see cref="OLUMLUENEMYLOGIC.instance"/>).
/// </summary>
public static class LightningCasterHitRows
{
    public const string Tag = Tags.LightningCaster;
    public const string DeathState = "olumludeath";

    public static readonly HitRow Ground = new()
    {
        Tag = Tag, Operation = "OLUMLUENEMYLOGIC.GetHit", Receiver = HitReceiver.Static,
        Deliver = static (_, amount) => OLUMLUENEMYLOGIC.instance?.GetHit(amount),
        Effect = HitEffect.Undead, Shake = HitShake.Boss, Log = "Undead",
        Condition = static (struck, _) => HitDispatch.NotInState(struck, DeathState),
    };

    /// <summary>In the air there is no death-state test.</summary>
    public static readonly HitRow Air = new()
    {
        Tag = Tag, Operation = "OLUMLUENEMYLOGIC.GetHit", Receiver = HitReceiver.Static,
        Deliver = static (_, amount) => OLUMLUENEMYLOGIC.instance?.GetHit(amount),
        Effect = HitEffect.Undead, Shake = HitShake.Boss, Log = "Undead",
    };
}
