namespace Tharvalis.Game;

/// <summary>The fighter family's rows of the hero's ground combo table.</summary>
public static partial class HitDispatch
{
    static partial void AddFighterRows(List<HitRow> rows)
    {
        // The skeleton fighter takes the hit on the struck object; the third strike deals a fixed 20.
        rows.Add(new HitRow("SimpleSkeleton", "SkeletonCharacterLogic.gethurt", HitReceiver.Struck,
            static (struck, amount) => struck.GetComponent<SkeletonCharacterLogic>()?.gethurt(amount),
            StrikeAmount.Sword, StrikeAmount.Sword, StrikeAmount.Fixed(20),
            HitEffect.Blood, FighterShake, "skeleton", null, null));
    }
}
