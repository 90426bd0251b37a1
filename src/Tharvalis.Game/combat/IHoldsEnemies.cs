namespace Tharvalis.Game.Combat;

/// <summary>What a scene's coordinator tells the enemies: whether it holds them back now (a side cut-scene, the king speaking).</summary>
public interface IHoldsEnemies
{
    bool HoldsEnemies { get; }
}
