using Tharvalis.Engine;

namespace Tharvalis.Game.Story;

/// <summary>
/// On the flying creatures of episode 2: they patrol their stretch of the corridor until their
/// detection zone notices the hero, then hunt him; when he leaves it, they go back to patrolling.
/// </summary>
public sealed class Yenisahne4UcanpislikAyarlayıcı : Component
{
    private PlayerDetection? detection;
    private FlyingEnemyCharacterLogic? hunting;
    private PatrollingForEnemies? patrol;

    public override void OnFirstFrame()
    {
        detection = GameObject.GetComponentInChildren<PlayerDetection>(includeInactive: true);
        hunting = GetComponent<FlyingEnemyCharacterLogic>();
        patrol = GetComponent<PatrollingForEnemies>();
    }

    public override void OnFrame()
    {
        bool seen = detection != null && detection.isDetected;
        if (hunting != null) hunting.Enabled = seen;
        if (patrol != null) patrol.Enabled = !seen;
    }
}
