using Tharvalis.Engine;

namespace Tharvalis.Game;

/// <summary>
/// For a fighter whose own death clip keeps its corpse: removes the fighter's object once the
/// death clip has finished (its "ısdead" is set), so the arena's spawner sees it gone.
/// </summary>
public sealed class RemovedAtDeath : Component
{
    private SkeletonCharacterLogic? logic;

    public override void OnFirstFrame() => logic = GetComponent<SkeletonCharacterLogic>();

    public override void OnFrame()
    {
        if (logic != null && logic.ısdead) Destroy(GameObject);
    }
}
