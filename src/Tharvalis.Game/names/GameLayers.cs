using Tharvalis.Engine;

namespace Tharvalis.Game.Names;

/// <summary>
/// The physics layers of every scene and which of them meet. Scene builders call
/// <see cref="Apply"/> first; factories put their objects on these layers and build masks from them.
/// </summary>
public static class GameLayers
{
    public const int Default = 0;

    /// <summary>Floors, walls and platforms: what the hero and the enemies stand on.</summary>
    public const int Ground = 8;

    /// <summary>The hero's body.</summary>
    public const int Player = 9;

    /// <summary>Enemy bodies; the hero's strikes look for colliders here.</summary>
    public const int Enemy = 10;

    /// <summary>The top point on an enemy's head that the hero bounces off.</summary>
    public const int EnemyHead = 11;

    /// <summary>Hearts, power orbs, coins.</summary>
    public const int Pickup = 12;

    /// <summary>Detection zones and other triggers that only care about the hero.</summary>
    public const int Sensor = 13;

    /// <summary>A dead enemy's corpse collider: lies on the ground, meets nothing else.</summary>
    public const int Corpse = 14;

    /// <summary>
    /// A swarm that runs through the hero and through each other (the caster's small monsters):
    /// they meet the ground only, so the hero is never carried on their heads; his strikes and
    /// the fire columns still find them.
    /// </summary>
    public const int Swarm = 15;

    public static int Mask(int layer) => 1 << layer;

    public static int Mask(int a, int b) => (1 << a) | (1 << b);

    public static void Apply(World world)
    {
        var l = world.Layers;
        l.Define(Ground, "Ground");
        l.Define(Player, "Player");
        l.Define(Enemy, "Enemy");
        l.Define(EnemyHead, "EnemyHead");
        l.Define(Pickup, "Pickup");
        l.Define(Sensor, "Sensor");
        l.Define(Corpse, "Corpse");
        l.Define(Swarm, "Swarm");

        var p = world.Physics;
        // Pickups meet the ground and the hero only.
        p.IgnoreLayerCollision(Pickup, Enemy);
        p.IgnoreLayerCollision(Pickup, EnemyHead);
        p.IgnoreLayerCollision(Pickup, Pickup);
        p.IgnoreLayerCollision(Pickup, Sensor);
        // Sensors only notice the hero.
        for (int i = 0; i < Layers.Count; i++)
            if (i != Player) p.IgnoreLayerCollision(Sensor, i);
        // An enemy's own head rides on its body.
        p.IgnoreLayerCollision(EnemyHead, Enemy);
        p.IgnoreLayerCollision(EnemyHead, EnemyHead);
        p.IgnoreLayerCollision(EnemyHead, Ground);
        foreach (var other in new[] { Player, Enemy, EnemyHead, Pickup, Swarm })
            p.IgnoreLayerCollision(Swarm, other);
        // Corpses lie on the ground and block nobody.
        for (int i = 0; i < Layers.Count; i++)
            if (i != Ground) p.IgnoreLayerCollision(Corpse, i);
    }
}
