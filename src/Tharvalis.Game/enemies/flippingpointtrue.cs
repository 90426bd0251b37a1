using Tharvalis.Engine;

namespace Tharvalis.Game.Enemies;

/// <summary>A leftover marker on a fighter: it finds the fighter's logic and notices the hero's touch without acting on it.</summary>
public sealed class flippingpointtrue : Component
{
    public GameObject? parent;
    public SkeletonCharacterLogic? logic;

    public override void OnFirstFrame() => logic = parent?.GetComponent<SkeletonCharacterLogic>();

    public override void OnTriggerBegin(Collider2D other)
    {
        if (other.GameObject.CompareTag(Tags.Player))
        {
            // Nothing happens on the hero's touch.
        }
    }
}
