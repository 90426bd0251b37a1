using Tharvalis.Engine;

namespace Tharvalis.Game.Enemies;

/// <summary>
/// For a fighter whose own death clip keeps its corpse: removes the fighter's object once the
/// death clip has finished (its "ısdead" is set), so the arena's spawner sees it gone.
/// </summary>
public sealed class RemovedAtDeath : Component
{
    private SkeletonCharacterLogic? skeleton;
    private SkeletonCharacterLogic2? bigAxe;
    private SkeletonCharacterLogic4? spartan;
    private SkeletonCharacterLogic6? spearSpartan;

    public override void OnFirstFrame()
    {
        skeleton = GetComponent<SkeletonCharacterLogic>();
        bigAxe = GetComponent<SkeletonCharacterLogic2>();
        spartan = GetComponent<SkeletonCharacterLogic4>();
        spearSpartan = GetComponent<SkeletonCharacterLogic6>();
    }

    public override void OnFrame()
    {
        bool dead = (skeleton != null && skeleton.ısdead) || (bigAxe != null && bigAxe.ısdead)
                    || (spartan != null && spartan.ısdead) || (spearSpartan != null && spearSpartan.ısdead);
        if (dead) Destroy(GameObject);
    }
}
