/*
 * Checks that a matrix of layer pairs decides which colliders may touch. Pairs are switched off by
 * number or by name; then the matrix is read back, or a box shows by landing or falling whether it
 * was obeyed. The matrix belongs to the physics of one World, so each test starts from a new one
 * in which the layers collide.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.Physics;

public class LayerCollisionTests
{
    private const int Player = 8, Enemy = 9, Ghost = 31;

    [Fact]
    public void All_layers_collide_until_told_otherwise_and_the_matrix_is_symmetric()
    {
        var physics = new World().Physics;
        Assert.True(physics.GetLayerCollision(Player, Ghost));

        physics.IgnoreLayerCollision(Player, Ghost);

        Assert.False(physics.GetLayerCollision(Ghost, Player));
        Assert.True(physics.GetLayerCollision(Player, Player));
        // The mask has one bit for each layer. Only bit 31 is cleared, which is the sign bit of an
        // int, so the result is int.MaxValue.
        Assert.Equal(~(1 << Ghost), physics.GetLayerCollisionMask(Player));
        physics.SetLayerCollision(Ghost, Player, true);
        Assert.True(physics.GetLayerCollision(Player, Ghost));
        // Ghost, 31, is the highest layer, so 32 is the first number past the range.
        Assert.Throws<ArgumentOutOfRangeException>(() => physics.SetLayerCollision(32, 0, false));
    }

    [Fact]
    public void Layers_can_be_named()
    {
        var world = new World();
        world.Layers.Define(Player, "Player");
        world.Layers.Define(Enemy, "Enemy");

        world.Physics.IgnoreLayerCollision("Player", "Enemy");

        Assert.False(world.Physics.GetLayerCollision(Enemy, Player));
        Assert.True(world.Physics.GetLayerCollision("Player", "Default"));
        // "Default" works without being defined here, but an unknown name throws instead of
        // standing for some layer.
        Assert.Throws<ArgumentException>(() => world.Physics.GetLayerCollision("Player", "Nowhere"));
    }

    [Theory]
    [InlineData(Enemy, true)]
    [InlineData(Ghost, false)]
    public void Bodies_on_layers_that_ignore_each_other_pass_through_and_do_not_trigger(int floorLayer, bool lands)
    {
        var world = new World();
        var lines = new List<string>();
        // Only Player and Ghost ignore each other. With the floor and zone on Enemy the hero
        // triggers the zone and lands; on Ghost it falls past both and logs neither, so lands is
        // the expected value of all three checks.
        world.Physics.IgnoreLayerCollision(Player, Ghost);
        var floor = world.Floor();
        floor.GameObject.Layer = floorLayer;
        var zone = world.Box("Zone", new Vector2(0f, 2f), new Vector2(2f, 1f), trigger: true);
        zone.GameObject.Layer = floorLayer;
        var hero = world.Box("Hero", new Vector2(0f, 4f), Vector2.One, RigidbodyType2D.Dynamic);
        hero.GameObject.Layer = Player;
        hero.GameObject.Log(lines);

        world.Steps(80);

        Assert.Equal(lands, hero.Transform.Position.Y > 0f);
        Assert.Equal(lands, lines.Contains("Hero: TriggerBegin Zone"));
        Assert.Equal(lands, lines.Contains("Hero: CollisionBegin Floor"));
    }

    [Fact]
    public void Changing_the_matrix_or_an_object_layer_takes_effect_on_the_next_step()
    {
        var world = new World();
        var lines = new List<string>();
        world.Floor();
        var crate = world.Box("Crate", new Vector2(0f, 0.5f), Vector2.One, RigidbodyType2D.Dynamic);
        crate.GameObject.Log(lines);
        world.Steps(5);

        // This pair of layers does not yet concern the crate; moving it to layer 31 does. The
        // contact that already exists must then end, and the crate must fall.
        world.Physics.IgnoreLayerCollision(0, Ghost);
        crate.GameObject.Layer = Ghost;
        world.Steps(10);

        Assert.Equal("Crate: CollisionEnd Floor", lines.Last());
        Assert.True(crate.Transform.Position.Y < 0.4f);
    }
}
