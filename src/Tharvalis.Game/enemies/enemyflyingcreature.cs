using Tharvalis.Engine;

namespace Tharvalis.Game.Enemies;

/// <summary>A plain follower: flies toward the hero at 4 units per second, nothing more.</summary>
public sealed class enemyflyingcreature : Component
{
    public const float Speed = 4f;

    public GameObject? tharvalis;

    public override void OnFrame()
    {
        if (tharvalis == null) return;
        EnemyMotion.StepToward(Transform, tharvalis.Transform.Position2D, Speed * Time.DeltaTime);
    }
}
