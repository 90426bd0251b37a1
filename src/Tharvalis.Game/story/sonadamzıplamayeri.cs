using Tharvalis.Engine;

namespace Tharvalis.Game.Story;

/// <summary>A child of the great warrior: once his fight is over, it tells him when he stands on his jump point.</summary>
public sealed class sonadamzıplamayeri : Component
{
    public static sonadamzıplamayeri? instance;

    private TheGreatWarriorGucluAdam? warrior;

    public override void OnCreate()
    {
        instance = this;
        warrior = GameObject.Parent?.GetComponent<TheGreatWarriorGucluAdam>();
    }

    public override void OnTriggerStay(Collider2D other)
    {
        if (other.GameObject.Name != TheGreatWarriorGucluAdam.JumpPointName) return;
        if (warrior != null && warrior.super) warrior.sonzıplama = true;
    }
}
