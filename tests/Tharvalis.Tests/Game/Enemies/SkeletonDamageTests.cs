/*
 * Checks what a hit does to a skeleton fighter, from health and flinch through to both of its
 * deaths. The tests set or spend health through the logic component and then read the animator's
 * triggers and state. A hit takes effect at once, while state changes need a step, so the checks
 * before and after a step look at different things. The ordinary death leaves a corpse; the
 * exploding one removes the fighter.
 */
using Tharvalis.Game;
using Tharvalis.Game.Content;

namespace Tharvalis.Tests.Game.Enemies;

public class SkeletonDamageTests
{
    /// <summary>
    /// Health counts only when it is above 0 and at most 200: 200 - 30 = 170 and 10 - 30 = -20,
    /// while 0, -20 and 201 stay as they are. The flinch looks only at whether health is above zero
    /// after the hit, so 201 still flinches.
    /// </summary>
    [Theory]
    [InlineData(200, 30, 170, true)]
    [InlineData(10, 30, -20, false)]   // a killing hit: no flinch, health below zero
    [InlineData(0, 30, 0, false)]      // nothing left: ignored
    [InlineData(-20, 5, -20, false)]
    [InlineData(201, 30, 201, true)]   // above the maximum: ignored, but it still flinches
    public void A_hit_costs_health_only_within_the_pool_and_flinches_only_while_alive(int health, int damage, int expected, bool flinches)
    {
        using var f = new FightFixture();
        f.Step();
        f.Logic.currenthealth = health;

        f.Logic.gethurt(damage);

        Assert.Equal(expected, f.Logic.currenthealth);
        Assert.Equal(flinches, f.Animation.GetBool(SkeletonCharacterLogic.HurtTrigger));
    }

    [Fact]
    public void A_fighter_killed_by_a_hit_asks_for_its_death_from_the_next_frame_on_and_later_hits_change_nothing()
    {
        using var f = new FightFixture();
        f.Step();
        f.Logic.currenthealth = 10;

        f.Logic.gethurt(30);
        // The hit itself only lowers the health; the death trigger is raised by a later frame, so
        // it must still be down here.
        Assert.False(f.Animation.GetBool(SkeletonCharacterLogic.DeathTrigger));
        // Already at -20, so this second hit must be ignored; otherwise the health would read -50.
        f.Logic.gethurt(30);
        Assert.Equal(-20, f.Logic.currenthealth);

        f.Step();
        Assert.Equal(SkeletonAnimatorController.DeathState, f.Animation.GetCurrentStateName());
        for (int i = 0; i < 20; i++)
        {
            f.Step();
            // Set again on every frame (the death state does not restart on it).
            Assert.True(f.Animation.GetBool(SkeletonCharacterLogic.DeathTrigger));
            Assert.Equal(SkeletonAnimatorController.DeathState, f.Animation.GetCurrentStateName());
            // Repeated on each frame of the death, to show that a dying fighter neither loses more
            // health nor flinches.
            f.Logic.gethurt(30);
            Assert.Equal(-20, f.Logic.currenthealth);
            Assert.False(f.Animation.GetBool(SkeletonCharacterLogic.HurtTrigger));
        }
    }

    /// <summary>
    /// All three states lose the same 40, from 200 to 160. Only the swing keeps the hurt trigger
    /// down, so a step later the attack state is still playing.
    /// </summary>
    [Theory]
    [InlineData(SkeletonAnimatorController.IdleState, true)]
    [InlineData(SkeletonAnimatorController.WalkState, true)]
    [InlineData(SkeletonCharacterLogic.AttackState, false)]
    public void A_hit_during_the_swing_costs_health_but_does_not_interrupt_it(string state, bool flinches)
    {
        using var f = new FightFixture();
        f.Step();
        // The state name alone is not the whole swing: Attack also puts the logic into it before
        // the clip is played.
        if (state == SkeletonCharacterLogic.AttackState) f.Logic.Attack();
        f.Animation.Play(state);

        f.Logic.gethurt(40);

        Assert.Equal(160, f.Logic.currenthealth);
        Assert.Equal(flinches, f.Animation.GetBool(SkeletonCharacterLogic.HurtTrigger));
        f.Step();
        Assert.Equal(flinches ? SkeletonAnimatorController.HurtState : state, f.Animation.GetCurrentStateName());
    }

    [Fact]
    public void The_death_clip_ends_leaving_a_corpse_on_the_ground_that_the_spawner_can_see()
    {
        using var f = new FightFixture(heroX: 30f);
        f.Step(10);
        f.Logic.gethurt(500);
        // Taken before the death runs, so the same three colliders can be compared on both sides
        // of it: body and head go off, the corpse's goes on.
        var colliders = (body: f.Logic.disabledcollider!, head: f.Logic.toppointcollider!, corpse: f.Logic.deadpointcollider!);
        Assert.True(colliders.body.Enabled && colliders.head.Enabled && !colliders.corpse.Enabled);

        Assert.True(f.StepUntil(() => f.Logic.ısdead, 120));

        // The logic is off from here on, so whatever holds the corpse in place during the next
        // second is the physics and not the fighter's own code.
        Assert.False(f.Logic.Enabled);
        Assert.False(colliders.body.Enabled);
        Assert.False(colliders.head.Enabled);
        Assert.True(colliders.corpse.Enabled);
        float y = f.Fighter.Transform.Position.Y;
        f.Step(60);
        // The corpse collider keeps it lying where it fell; the fighter no longer chases.
        Assert.InRange(f.Fighter.Transform.Position.Y, y - 0.05f, y + 0.05f);
        Assert.Equal(SkeletonAnimatorController.DeathState, f.Animation.GetCurrentStateName());
        Assert.True(f.Logic.ısdead);
    }

    [Fact]
    public void The_exploding_death_lights_the_fuse_blows_up_above_the_fighter_and_removes_it()
    {
        var blast = new Tharvalis.Engine.ObjectTemplate("Explosion", _ => { });
        using var f = new FightFixture(heroX: 30f, fighters: FightFixture.Setup() with { ExplodingDeath = true, ExplosionEffect = blast });
        f.Step(10);
        var body = f.Fighter.GetComponent<Tharvalis.Engine.Rigidbody2D>()!;
        var fighter = f.Fighter;
        var logic = f.Logic;

        logic.gethurt(500);
        f.Step(2);
        Assert.Equal(SkeletonAnimatorController.ExplodingDeathState, f.Animation.GetCurrentStateName());
        // Gravity is off while the fuse burns, so the body does not drop after its collider has
        // been disabled.
        Assert.Equal(0f, body.GravityScale);
        Assert.False(logic.disabledcollider!.Enabled);
        Assert.True(logic.fusesoundeffect!.IsPlaying);
        // Kept from before the blast, because the fighter is gone when the explosion's place is
        // checked: same x, 4 units higher.
        var where = fighter.Transform.Position;

        Assert.True(f.StepUntil(() => fighter.IsGone, 120));
        var explosion = f.World.Find("Explosion(Clone)");
        Assert.NotNull(explosion);
        Assert.Equal(where.X, explosion!.Transform.Position.X, 3);
        Assert.Equal(where.Y + 4f, explosion.Transform.Position.Y, 3);
        // This death does not go through the corpse's ending, so the flag that marks a finished
        // corpse stays down.
        Assert.False(logic.ısdead);
    }
}
