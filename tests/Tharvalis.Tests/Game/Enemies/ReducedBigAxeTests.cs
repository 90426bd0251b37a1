/*
 * Checks a skeleton that reacts to a hero standing on its head by sliding out from under him, and
 * that ignores everything else. OnItsHead builds it with the hero far away and then drops him on
 * the crown; the tests follow the head component's flags, the hero's speed factor and the log.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;

namespace Tharvalis.Tests.Game.Enemies;

public class ReducedBigAxeTests
{
    /// <summary>
    /// The hero starts at x = 20, so the skeleton gets two undisturbed frames before he is dropped
    /// from 1.3 above its head. The caller owns the fight and has to dispose it.
    /// </summary>
    private static (FightFixture Fight, GameObject Skeleton, BigAXESkelTopPoint Head) OnItsHead()
    {
        var fight = FightFixture.Bare(heroX: 20f);
        var skeleton = ReducedBigAxeFactory.Build(fight.World, new SkeletonFighterSetup
        {
            Name = "BigAxeSkel", Position = new Vector3(0f, ReducedBigAxeFactory.Kind.StandingY(0f), 0f), Player = fight.Hero,
        });
        fight.Step(2);
        var head = skeleton.FindChild(FighterFactory.HeadName)!;
        var top = head.GetComponent<BigAXESkelTopPoint>()!;
        // Drop the hero onto the crown.
        fight.PutHero(0f, head.Transform.Position.Y + 1.3f);
        return (fight, skeleton, top);
    }

    [Fact]
    public void A_hero_on_its_head_cannot_run_while_it_slides_from_under_him_and_runs_again_after_he_steps_off()
    {
        var (fight, skeleton, head) = OnItsHead();
        using var _ = fight;
        // The log line marks the landing; the flags and the speed are read two frames later.
        Assert.True(fight.StepUntil(() => fight.Logged("degdıı"), 120));
        fight.Step(2);
        Assert.Equal(0f, fight.Movement.hız);
        Assert.True(head.git2);
        // Which side it slides to is left open: either direction flag will do.
        Assert.True(head.devam1 || head.devam2);

        // The skeleton slides out toward 3.1 units beside the hero; once he is off, 0.3 s later he runs again.
        Assert.True(fight.StepUntil(() => MathF.Abs(skeleton.Transform.Position.X - fight.Hero.Transform.Position.X) > 1.5f, 240));
        // The speed factor must return to the exact constant, so a hero left at 0 or at another
        // speed fails here.
        Assert.True(fight.StepUntil(() => fight.Movement.hız == BigAXESkelTopPoint.HeroSpeedFactor, 120));
    }

    [Fact]
    public void Nothing_but_the_hero_stops_or_moves_it_and_the_sword_never_reaches_it()
    {
        var fight = FightFixture.Bare(heroX: 20f);
        using var _ = fight;
        var skeleton = ReducedBigAxeFactory.Build(fight.World, new SkeletonFighterSetup
        {
            Name = "BigAxeSkel", Position = new Vector3(0f, ReducedBigAxeFactory.Kind.StandingY(0f), 0f), Player = fight.Hero,
        });
        var crate = fight.World.CreateObject("Crate");
        crate.Transform.Position = new Vector3(0f, 5f, 0f);
        // A falling body with a collider over the head, so the head is tested against something
        // that is not the hero. The 90 steps give it 1.5 s to come down from height 5.
        crate.AddComponent<Rigidbody2D>().Mass = 1f;
        crate.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 0.5f);
        fight.Step(90);
        var head = skeleton.FindChild(FighterFactory.HeadName)!.GetComponent<BigAXESkelTopPoint>()!;
        Assert.False(head.git2 || head.devam1 || head.devam2);
        Assert.False(fight.Logged("degdıı"));
        // The sword looks up its targets through this dispatch, so finding nothing for the
        // skeleton means that no hit can be delivered to it.
        Assert.Null(HitDispatch.Find(HitDispatch.Ground, skeleton));
    }
}
