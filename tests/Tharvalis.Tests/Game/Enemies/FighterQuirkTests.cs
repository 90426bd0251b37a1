/*
 * Pins down behaviour that belongs to one or two fighter classes and so has no column in a shared
 * table. Each test builds a bare FightFixture, adds the fighter concerned, and either steps the
 * world or calls the class's own method directly, such as dash, fusepatlamaeffectpatlat or
 * deastory, before reading positions, colliders and health. Where a method starts something that
 * unfolds over time, the steps between the call and the check matter: some effects must show at
 * once, others after a few frames. The last test turns to a mixed crowd and its spacing.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;

namespace Tharvalis.Tests.Game.Enemies;

/// <summary>What only one or two fighter classes do: the fast skeleton's dash and battle, the combat skeleton's heart, the reduced skeleton's blindness.</summary>
public class FighterQuirkTests
{
    [Fact]
    public void During_the_battle_of_episode_3_the_fast_skeleton_chases_from_anywhere()
    {
        using var f = FightFixture.Bare(heroX: 40f, scene: SceneNames.Episode3);
        var fast = f.Add(FastSkeletonFactory.Kind, 0f);
        f.Step(30);
        Assert.True(fast.Transform.Position.X < 0.5f, "without the battle it waits for its detection zone");
        // The flag is static and is raised while the fighter is already running: the same skeleton
        // that stood still for 30 frames must start to chase without being rebuilt.
        Episode3MainVariables.isBATTLE = true;
        f.Step(60);
        Assert.True(fast.Transform.Position.X > 2f);
    }

    [Theory]
    [InlineData(1.25f, 10f)]
    [InlineData(0.8f, -10f)]   // facing right, but the dash compares the scale with 1
    [InlineData(-1.25f, -10f)]
    public void The_dash_goes_the_way_the_scale_says_compared_with_1(float scaleX, float expected)
    {
        using var f = FightFixture.Bare(heroX: 40f);
        var fast = (SkeletonCharacterLogicHizliPic)f.Add(FastSkeletonFactory.Kind, 0f);
        f.Step();
        fast.Transform.LocalScale = new Vector3(scaleX, 1.25f, 1f);
        fast.StartSequence(fast.dash(), nameof(fast.dash));
        // No step lies between the start and these checks, so the dash must switch off body and
        // gravity before its first wait.
        Assert.False(fast.collider!.Enabled);
        Assert.Equal(0f, fast.rb!.GravityScale);
        f.Step(7);
        // The third argument is a tolerance: 9 to 11 passes for an expected 10.
        Assert.Equal(expected, fast.rb.Velocity.X, 1f); // less a step of the damping that stops it short
        // The end of the dash is called by hand here. It must undo both changes, or the skeleton
        // would go on without a body or without weight.
        fast.cominbackfromdash();
        Assert.True(fast.collider.Enabled);
        Assert.Equal(3.5f, fast.rb.GravityScale);
    }

    [Theory]
    [InlineData(false, false)] // a wall: a step's edge, a ramp, a shut gate
    [InlineData(true, true)]   // an open gate is a trigger: the dash goes through
    public void A_dash_with_its_body_switched_off_stops_at_the_ground_in_its_way(bool trigger, bool passes)
    {
        using var f = FightFixture.Bare(heroX: 40f);
        var fast = (SkeletonCharacterLogicHizliPic)f.Add(FastSkeletonFactory.Kind, 0f);
        using (f.World.Building())
        {
            var wall = f.World.CreateObject("Wall");
            wall.Layer = GameLayers.Ground;
            // The box covers x 1.1 to 1.9 and y 0 to 2, across the path of a dash to the right
            // from 0. Going through means ending past 1.9, and stopping means staying under 0.9.
            wall.Transform.Position = new Vector3(1.5f, 1f, 0f);
            var box = wall.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(0.8f, 2f);
            box.IsTrigger = trigger;
        }
        f.Step();
        fast.Transform.LocalScale = new Vector3(1.25f, 1.25f, 1f);
        fast.StartSequence(fast.dash(), nameof(fast.dash));
        f.Step(40);

        float x = fast.Transform.Position.X;
        if (passes) Assert.True(x > 1.9f, $"through the open gate: x {x}");
        else Assert.True(x < 1.1f - 0.2f, $"stopped short of the wall: x {x}");
    }

    [Fact]
    public void The_fast_skeletons_blast_hides_it_and_rises_above_it()
    {
        using var f = FightFixture.Bare(heroX: 40f);
        var blast = new ObjectTemplate("Blast", _ => { });
        var fast = (SkeletonCharacterLogicHizliPic)f.Add(FastSkeletonFactory.Kind, 0f, new SkeletonFighterSetup { ExplosionEffect = blast });
        f.Step();
        // The height is read before the call, since the blast is placed relative to where the
        // skeleton stood.
        float y = fast.Transform.Position.Y;
        fast.fusepatlamaeffectpatlat();
        f.Step();
        Assert.False(fast.sp7!.Enabled);
        var made = f.World.Find("Blast(Clone)")!;
        Assert.Equal(y + 5.5f, made.Transform.Position.Y, 0.01f);
    }

    [Fact]
    public void The_combat_skeleton_leaves_one_heart_however_often_its_end_is_called()
    {
        using var f = FightFixture.Bare(heroX: 40f);
        var heart = new ObjectTemplate("Heart", _ => { });
        var combat = (SkeletonCharacterLogic3)f.Add(CombatSkeletonFactory.Kind, 0f, new SkeletonFighterSetup { Heart = heart });
        f.Step();
        Assert.True(combat.istakeable);
        combat.deastory();
        // The second call comes in the same frame, before a step has had the chance to remove the
        // skeleton.
        combat.deastory();
        f.Step();
        // The hearts are counted over the whole world, because Find hands back a single object and
        // could not reveal a second one.
        var hearts = new List<GameObject>();
        foreach (var o in f.World.Objects) if (o.Name == "Heart(Clone)") hearts.Add(o);
        Assert.Single(hearts);
        Assert.True(combat.GameObject.IsGone);
    }

    [Fact]
    public void The_reduced_skeleton_ignores_side_cutscenes_and_the_heros_death_and_blows_a_fixed_15()
    {
        using var f = FightFixture.Bare(heroX: 6f);
        var reduced = f.Add(ReducedSkeletonFactory.Kind, 0f, new SkeletonFighterSetup { MoveSpeed = 3f });
        var skeleton = f.Add(SkeletonFactory.Kind, -6f, new SkeletonFighterSetup { MoveSpeed = 3f }, "Skeleton");
        f.Step();
        f.SideCutscene(true);
        f.Step(30);
        Assert.True(reduced.Transform.Position.X > 1f, "the reduced skeleton chases through the cut-scene");
        // At speed 3 the one step before the cut-scene covers up to 0.05, which the limit of -5.9
        // leaves room for.
        Assert.True(skeleton.Transform.Position.X < -5.9f, "the others hold");

        f.SideCutscene(false);
        // The hero's death is recognised from the clip he plays, so playing it is enough, with no
        // blow needed.
        f.HeroAnimation.Play(FightFixture.HeroDeath);
        f.Step(2);
        Assert.False(skeleton.Enabled);
        Assert.True(reduced.Enabled);

        f.HeroAnimation.Play(FightFixture.HeroIdle);
        f.PutHero(reduced.Transform.Position.X + 1.2f);
        f.Step();
        // Health is read after the step, so that the difference below comes from the two direct
        // calls alone.
        int health = f.HeroHealthNow;
        reduced.detection();
        reduced.attakdetection();
        Assert.Equal(health - 15, f.HeroHealthNow);
    }

    [Fact]
    public void A_crowd_of_three_keeps_its_spacing_around_the_hero_and_never_stands_inside_him()
    {
        using var f = FightFixture.Bare(heroX: 0f);
        // With so large a shield the guard lasts through the 300 frames, and the crowd keeps
        // pressing him for the full 5 s.
        f.Shield.maxvalue = 100000;
        f.HeroAnimation.Play(FightFixture.HeroGuard);
        var a = f.Add(SpartanFactory.Kind, 6f, new SkeletonFighterSetup { FacingLeft = true }, "A");
        var b = f.Add(VikingFactory.Kind, 8f, new SkeletonFighterSetup { FacingLeft = true }, "B");
        var c = f.Add(SamuraiFactory.Kind, -7f, null, "C");
        f.Step(300);
        float hero = f.Hero.Transform.Position.X;
        var xs = new[] { a.Transform.Position.X, b.Transform.Position.X, c.Transform.Position.X };
        foreach (var x in xs) Assert.True(MathF.Abs(x - hero) > 0.9f, $"a fighter stands in the hero at {x} (hero {hero})");
        // Just A and B are compared, as they come from the same side and could run into each
        // other. C has the hero between itself and them.
        Assert.True(MathF.Abs(xs[0] - xs[1]) > 0.7f, $"two fighters stand in each other at {xs[0]} and {xs[1]}");
        // All three came to fight: none is left far behind.
        foreach (var x in xs) Assert.True(MathF.Abs(x - hero) < 3.5f, $"a fighter hangs back at {x}");
    }
}
