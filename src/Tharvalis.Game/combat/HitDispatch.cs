using Tharvalis.Engine;

namespace Tharvalis.Game.Combat;

/// <summary>
/// The hit dispatch of the hero's sword: the tag of each collider found in a strike's circle
/// selects the row that says who takes the hit, how much each strike deals, the effect, the
/// camera shake and the log line. Each enemy kind declares its rows beside its class; the
/// tables here list them in the order they are tested (first match wins).
/// </summary>
public static class HitDispatch
{
    /// <summary>The ground combo's table.</summary>
    public static readonly HitRow[] Ground =
    {
        SkeletonCharacterLogic.GroundHit,
        SkeletonCharacterLogic1.GroundHit,
        SkeletonCharacterLogic2.GroundHit,
        SkeletonCharacterLogic3.GroundHit,
        SkeletonCharacterLogic4.GroundHit,
        SkeletonCharacterLogic5.GroundHit,
        SkeletonCharacterLogic6.GroundHit,
        SkeletonCharacterLogicHizliPic.GroundHit,
        SkeletonCharacterLogicHizliPic.GroundHit.ForTag(SkeletonCharacterLogicHizliPic.SecondTag),
        FlyingEnemyCharacterLogic.GroundHit,
        LightningCasterHitRows.Ground,
        UndeadHitRows.Ground,
        VezirHits.Ground,
        TheGreatWarriorHits.Ground,
        AxeBladeHits.Ground,
    };

    /// <summary>The air combo's table: the flyer is tested before the others; every ordinary enemy takes the sword.</summary>
    public static readonly HitRow[] Air =
    {
        FlyingEnemyCharacterLogic.AirHit,
        SkeletonCharacterLogic.AirHit,
        SkeletonCharacterLogic1.AirHit,
        SkeletonCharacterLogic2.AirHit,
        SkeletonCharacterLogic3.AirHit,
        SkeletonCharacterLogic4.AirHit,
        SkeletonCharacterLogic5.AirHit,
        SkeletonCharacterLogic6.AirHit,
        UndeadHitRows.Air,
        TheGreatWarriorHits.Air,
        LightningCasterHitRows.Air,
        SkeletonCharacterLogicHizliPic.AirHit,
        SkeletonCharacterLogicHizliPic.AirHit.ForTag(SkeletonCharacterLogicHizliPic.SecondTag),
        VezirHits.Air,
    };

    /// <summary>The first row of the table for the object's tag, or null when the tag is not struck at all.</summary>
    public static HitRow? Find(HitRow[] table, GameObject struck)
    {
        for (int i = 0; i < table.Length; i++)
            if (table[i].Matches(struck)) return table[i];
        return null;
    }

    /// <summary>
    /// Deals strike <paramref name="strike"/> (1 to 3; the air strikes deal as strike 1) to every
    /// collider found, in the order found: for each listed tag whose condition holds, the cut
    /// sound, the row's effect at the struck object with the striker's rotation, the shake, the
    /// log line and the damage. A target with two colliders in the circle is hit twice.
    /// </summary>
    public static void Deal(Component striker, HitRow[] table, List<Collider2D> found, int count, int strike, int swordDamage,
        AudioSource? cutSound, ObjectTemplate? bloodEffect, ObjectTemplate? undeadEffect)
    {
        string scene = striker.World.Scenes.ActiveSceneName;
        for (int i = 0; i < count; i++)
        {
            var obj = found[i].GameObject;
            var row = Find(table, obj);
            if (row == null) continue;
            var amount = row.Amount(strike);
            if (!amount.Strikes) continue;
            if (row.Condition != null && !row.Condition(obj, strike)) continue;
            cutSound?.Play();
            var effect = row.Effect == HitEffect.Undead ? undeadEffect : bloodEffect;
            if (effect != null) striker.Instantiate(effect, obj.Transform.Position, striker.Transform.EulerAngles);
            CameraShake.instancecamerashake?.Shake(row.Shake.For(scene), HitShake.Seconds);
            var line = row.LogLine(strike);
            if (line != null) striker.Log(line);
            row.Deliver?.Invoke(obj, amount.Resolve(swordDamage));
            CombatFeedback.Struck(obj, striker.Transform.Position2D);
        }
    }

    /// <summary>True when the struck object's animator (layer 0) is in none of the states given.</summary>
    public static bool NotInState(GameObject struck, string state)
    {
        var a = struck.GetComponent<Animator>();
        return a == null || !a.IsInState(state);
    }
}
