using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Enemies;

/// <summary>
/// Walks a fighter back and forth between two markers while enabled (the fighter switches it
/// off once it notices the hero). Beyond a marker it turns for the other one and walks toward a
/// far-away direction target ("DeadPoint5" to the right, "Old_man_idle_0" to the left); between
/// the markers it keeps the way it was going. The facing test compares the x scale with 1, so a
/// patroller's x scale needs a magnitude above 1.
/// </summary>
public sealed class PatrollingForEnemies : Component
{

    /// <summary>The left marker.</summary>
    public GameObject? PatrollingState1;

    /// <summary>The right marker.</summary>
    public GameObject? PatrollingState2;

    /// <summary>Units per second.</summary>
    public float Patrollingspeed = 2f;

    /// <summary>Going right.</summary>
    public bool saggit;

    /// <summary>Going left.</summary>
    public bool solagit;

    /// <summary>Written on every patrol step; nothing reads it.</summary>
    public bool canturn = true;

    public override void OnFrame()
    {
        if (PatrollingState1 == null || PatrollingState2 == null) return;
        float p1 = PatrollingState1.Transform.Position.X;
        float p2 = PatrollingState2.Transform.Position.X;
        float x = Transform.Position.X;

        if (x < p1 && x < p2)
        {
            saggit = true;
            solagit = false;
        }
        else if (x > p1 && x > p2)
        {
            saggit = false;
            solagit = true;
        }

        if (x < p2 && saggit && !solagit)
        {
            StepToward(ObjectNames.PatrolRightTarget);
            float sx = Transform.LocalScale.X;
            if (sx < 1f) EnemyMotion.Turn(Transform);
            else if (sx == 1f) return;
            canturn = false;
        }
        else if (x > p1 && solagit && !saggit)
        {
            StepToward(ObjectNames.PatrolLeftTarget);
            float sx = Transform.LocalScale.X;
            if (sx > 1f) EnemyMotion.Turn(Transform);
            else if (sx == 1f) return;
            canturn = true;
        }
    }

    private void StepToward(string targetName)
    {
        var target = World.Find(targetName);
        if (target == null) return;
        var goal = new Vector2(target.Transform.Position.X, Transform.Position.Y);
        EnemyMotion.StepToward(Transform, goal, Patrollingspeed * Time.DeltaTime);
    }
}
