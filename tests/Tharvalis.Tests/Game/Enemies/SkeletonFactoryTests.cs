/*
 * Checks what SkeletonFactory assembles: the links between a fighter's object, its children and
 * its SkeletonCharacterLogic, the methods its animation events call, the inactive template and the
 * way a sword hit arrives. A test builds its own FightFixture, which brings the world, hero,
 * shield and fighter, and disposes it on leaving. The logic also publishes itself through the
 * static skeletoninstance, which a fighter released later takes over, so the tests compare it with
 * the fighter they expect at that moment.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;

namespace Tharvalis.Tests.Game.Enemies;

public class SkeletonFactoryTests
{
    [Fact]
    public void A_built_fighter_is_wired_to_its_own_parts_and_to_the_scene_values_it_was_given()
    {
        using var f = new FightFixture();
        var fighter = f.Fighter;
        var logic = f.Logic;

        Assert.Equal("SimpleSkeleton", fighter.Tag);
        Assert.Equal(GameLayers.Enemy, fighter.Layer);
        Assert.Same(logic, SkeletonCharacterLogic.skeletoninstance);
        var body = fighter.GetComponent<Rigidbody2D>()!;
        Assert.Equal(RigidbodyType2D.Dynamic, body.BodyType);
        Assert.Equal(RigidbodyConstraints2D.FreezeRotation, body.Constraints);
        Assert.Same(body, logic.rb2);

        var head = fighter.FindChild(SkeletonFactory.HeadName)!;
        Assert.Same(head, logic.child);
        Assert.Equal(GameLayers.EnemyHead, head.Layer);
        Assert.Equal(GameObject.Untagged, head.Tag);
        Assert.Same(head.GetComponent<BoxCollider2D>(), logic.toppointcollider);
        Assert.Same(fighter, head.GetComponent<tepenoktası>()!.parent);
        Assert.Same(f.Hero, head.GetComponent<tepenoktası>()!.Tharvalis);
        Assert.Same(fighter.FindChild(SkeletonFactory.WeaponPointName), logic.raycastpoint);
        var zone = fighter.FindChild(SkeletonFactory.DetectionName)!;
        Assert.True(zone.GetComponent<CircleCollider2D>()!.IsTrigger);
        Assert.NotNull(zone.GetComponent<PlayerDetection>());
        Assert.Equal(GameLayers.Sensor, zone.Layer);
        var corpse = fighter.FindChild(SkeletonFactory.CorpseName)!;
        Assert.Same(corpse.GetComponent<BoxCollider2D>(), logic.deadpointcollider);
        // The corpse's collider is linked from the start but stays off while the fighter lives, so
        // only the body's collider and the head take part in a fight.
        Assert.False(logic.deadpointcollider!.Enabled);
        Assert.Same(fighter.GetComponent<BoxCollider2D>(), logic.disabledcollider);

        Assert.Same(f.Hero, logic.Tharvalis);
        Assert.Same(f.Shield, logic.shieldbarscript);
        Assert.Same(FightFixture.BloodTemplate, logic.bloodeffectfortharvalis);
        Assert.Equal(GameLayers.Mask(GameLayers.Player), logic.layermask);
        Assert.Equal(GameLayers.Mask(GameLayers.Player), logic.layermaskenemyhit);
        Assert.Same(SoundBank.HeroHit, logic.tharvalisgetDemagesound!.Clip);
        Assert.Same(SoundBank.ShieldBreak, logic.shieldbreaksound!.Clip);
        // Without markers the fighter does not patrol.
        Assert.False(fighter.GetComponent<PatrollingForEnemies>()!.Enabled);

        // The links above hold without a single frame. The values below are read after one, so
        // they also cover what the components set up and decide when the world first steps.
        f.Step();
        Assert.Same(f.Top, logic.tepenokta);
        Assert.Equal(200, logic.currenthealth);
        Assert.True(f.Animation.GetBool(SkeletonCharacterLogic.WalkBool));
        Assert.Equal(1.25f, fighter.Transform.LocalScale.X);
    }

    [Fact]
    public void Every_event_of_both_controllers_reaches_a_method_of_the_fighter()
    {
        using var f = new FightFixture();
        // Clips name their methods as strings, so renaming a method of the logic still compiles
        // and leaves its event without a receiver. An empty list means that each name was
        // resolved.
        Assert.Empty(Animator.FindUnresolvedEvents(f.Fighter, SkeletonAnimatorController.Shared));
        Assert.Empty(Animator.FindUnresolvedEvents(f.Fighter, SkeletonAnimatorController.SharedExploding));
        var attack = SkeletonAnimatorController.Shared.BaseLayer.FindState(SkeletonCharacterLogic.AttackState)!.Clip!;
        var names = new List<string>();
        foreach (var e in attack.Events) names.Add(e.FunctionName);
        // The order matters as much as the names: detection arms the blow, attakdetection deals
        // it, and attackingfalse comes last.
        Assert.Equal(new[] { "detection", "attakdetection", "attackingfalse" }, names);
        Assert.Equal("isenabled", SkeletonAnimatorController.Shared.BaseLayer.FindState(SkeletonAnimatorController.DeathState)!.Clip!.Events[^1].FunctionName);
    }

    [Fact]
    public void A_template_makes_an_inactive_fighter_that_fights_once_it_is_released()
    {
        using var f = new FightFixture(heroX: 6f);
        var template = SkeletonFactory.Template("SkeletonEnemy", FightFixture.Setup() with { Active = false, Player = f.Hero });
        var made = f.World.Instantiate(template, new Vector3(-6f, FightFixture.StandingY, 0f), Vector3.Zero);
        Assert.Equal("SkeletonEnemy(Clone)", made.Name);
        Assert.False(made.ActiveSelf);
        f.Step(10);
        // Ten frames with the hero twelve units away would show a chase; an unchanged x proves
        // that the inactive clone runs no logic.
        Assert.Equal(-6f, made.Transform.Position.X, 3);

        made.SetActive(true);
        f.Step(30);
        Assert.True(made.Transform.Position.X > -5.5f);
        // The static instance pointed at the fixture's own fighter before; releasing the clone
        // moves it to the clone.
        Assert.Same(made.GetComponent<SkeletonCharacterLogic>(), SkeletonCharacterLogic.skeletoninstance);
    }

    [Fact]
    public void The_heros_sword_reaches_the_fighter_through_its_body_and_not_through_its_head_or_zone()
    {
        using var f = new FightFixture(heroX: 1.2f);
        // With no chase speed the gap to the hero stays as set, so the health checks don't depend
        // on where the fighter has walked.
        f.Logic.movespeed = 0f;
        var point = f.World.CreateObject("attackpoint", f.Hero);
        var combo = f.Hero.AddComponent<ComboHits>();
        combo.attackpoint = point.Transform;
        combo.attackrange = 3f;
        // The mask takes in body, head and zone alike, so the sword's circle may find several
        // colliders of one fighter. The health checks below then show that one of them counts.
        combo.layermask = GameLayers.Mask(GameLayers.Enemy, GameLayers.EnemyHead) | GameLayers.Mask(GameLayers.Sensor);
        combo.noOFclicks = 1;
        f.Step(2);
        Assert.Equal(200, f.Logic.currenthealth);

        combo.Attack1();
        // Exactly one hit is taken off. Had the head or the zone counted too, the loss would be a
        // multiple of combo.hit.
        Assert.Equal(200 - combo.hit, f.Logic.currenthealth);
        Assert.True(f.Logged("skeleton"));

        combo.Attack3();
        // The third attack costs a flat 20 on top of the first one's combo.hit, and again just
        // once.
        Assert.Equal(200 - combo.hit - 20, f.Logic.currenthealth);
    }
}
