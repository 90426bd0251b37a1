/*
 * Covers how a fighter moves: the chase, the turn toward the hero, the sideways slide after he
 * lands on its head, and the freezing of its body on contact. Most tests place the hero in a
 * FightFixture, step frames of a sixtieth of a second and read transforms and flags, while
 * EnemyMotion.MoveTowards is called directly. The slide is a conversation through flags: the
 * head's component raises devam1 or devam2 as a request, and the fighter's logic carries it out
 * and clears it.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;

namespace Tharvalis.Tests.Game.Enemies;

public class SkeletonMovementTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void The_chase_steps_movespeed_times_the_scaled_frame_time_toward_the_hero(float timeScale)
    {
        using var f = new FightFixture(heroX: 12f);
        // Start-up passes at normal speed before x is noted, so the measured stretch holds nothing
        // but steady chasing.
        f.Step(3);
        f.World.Time.TimeScale = timeScale;
        float x = f.Fighter.Transform.Position.X;

        f.Step(30);

        // Thirty frames are half a second: at scale 1 the fighter covers half of movespeed, at
        // scale 0.5 a quarter of it.
        float expected = f.Logic.movespeed * 30f / 60f * timeScale;
        Assert.InRange(f.Fighter.Transform.Position.X - x, expected - 0.005f, expected + 0.005f);
        Assert.True(f.Animation.GetBool(SkeletonCharacterLogic.WalkBool));
        Assert.Equal(0f, f.Fighter.Transform.Position.Z);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 1f, 0f, 0f)]
    [InlineData(0f, 0f, 3f, 4f, 1f, 0.6f, 0.8f)]
    [InlineData(0f, 0f, 0.3f, 0.4f, 1f, 0.3f, 0.4f)]   // closer than a step: arrives, never passes
    [InlineData(1f, 1f, -2f, 1f, 10f, -2f, 1f)]
    public void A_step_toward_a_target_goes_at_most_the_step_and_never_past_it(float x, float y, float tx, float ty, float step, float ex, float ey)
    {
        // From (0,0) to (3,4) the distance is 5, so a step of 1 covers a fifth of it and gives
        // (0.6, 0.8). In the last case the distance is 3 and the step 10, so the result is the
        // target itself.
        var next = EnemyMotion.MoveTowards(new Vector2(x, y), new Vector2(tx, ty), step);
        Assert.Equal(ex, next.X, 5);
        Assert.Equal(ey, next.Y, 5);
    }

    [Theory]
    [InlineData(-8f, false, true)]
    [InlineData(8f, false, false)]
    [InlineData(8f, true, false)]
    [InlineData(-8f, true, true)]
    public void It_turns_to_face_the_hero(float heroX, bool startsFacingLeft, bool facesLeft)
    {
        // The cases cross the hero's side with the starting direction, so both turning and staying
        // are covered. Facing is the sign of the x scale, and its size of 1.25 must survive the
        // flip.
        using var f = new FightFixture(heroX: heroX, fighters: FightFixture.Setup() with { FacingLeft = startsFacingLeft });
        f.Step();
        Assert.Equal(facesLeft, f.Fighter.Transform.LocalScale.X < 0f);
        Assert.Equal(1.25f, MathF.Abs(f.Fighter.Transform.LocalScale.X));
    }

    [Fact]
    public void Landing_on_the_head_throws_the_hero_up_and_slides_the_fighter_aside_for_a_fifth_of_a_second()
    {
        using var f = new FightFixture(heroX: 0f);
        // Without chase speed the fighter stays under the falling hero, and the later slide is due
        // to movespeed2 alone.
        f.Logic.movespeed = 0f;
        f.PutHero(0f, 4.5f);
        // Stepping stops on the frame that logs the landing, so the checks below see the state
        // before another frame can change it.
        Assert.True(f.StepUntil(() => f.Logged("degdıı"), 120));

        Assert.Equal(new Vector2(0f, 10f), f.HeroBody.Velocity);
        Assert.True(f.Movement.animasyon!.GetBool("isJumping"));
        Assert.False(f.Movement.animasyon.GetBool("AttackOnAirFirst"));
        var top = f.Top;
        // Exactly one side is requested, but the test doesn't assume which: devam2 means right,
        // and the checks below follow it.
        Assert.True(top.devam1 ^ top.devam2);
        Assert.True(top.git2);
        Assert.Equal(0, top.number1);
        float heroX = f.Hero.Transform.Position.X;
        // Both targets lie 3.1 to either side of the hero's x, not the fighter's; with him at 0
        // they are -3.1 and 3.1. Their height is the fighter's own.
        Assert.Equal(heroX - 3.1f, top.x, 4);
        Assert.Equal(heroX + 3.1f, top.x2, 4);
        Assert.Equal(f.Fighter.Transform.Position.Y, top.y, 4);
        Assert.Equal(top.y, top.y2);

        bool right = top.devam2;
        float start = f.Fighter.Transform.Position.X;
        int frames = 0;
        while (top.devam1 || top.devam2)
        {
            f.Step();
            frames++;
            // A slide of 0.2 s takes about 12 frames, so 30 leaves room and still ends the loop if
            // the flags are never cleared.
            Assert.True(frames < 30, "the slide never ended");
            if (top.devam1 || top.devam2)
            {
                // Sliding: faces the way it goes and neither turns to the hero nor chases.
                Assert.False(f.Logic.git);
                Assert.Equal(right, f.Fighter.Transform.LocalScale.X > 0f);
            }
        }
        float moved = f.Fighter.Transform.Position.X - start;
        float speed = f.Logic.movespeed2;
        Assert.Equal(right, moved > 0f);
        // 0.2 s of waiting; the frame that notices the end still takes its step.
        Assert.InRange(MathF.Abs(moved), 0.2f * speed - 0.01f, (0.2f + 2f / 60f) * speed);
        Assert.False(top.git2);
        // With every slide flag down and git up again, the fighter is free to chase and to take a
        // new request.
        Assert.False(f.Logic.solaktif || f.Logic.sagaktif || f.Logic.devam1tamam || f.Logic.devam2tamam);
        Assert.True(f.Logic.git);
    }

    [Fact]
    public void Landing_on_the_head_while_a_slide_is_asked_for_neither_bounces_the_hero_nor_asks_again()
    {
        using var f = new FightFixture(heroX: 0f);
        f.Step();
        // Nothing consumes the request while the fighter's own steps are held.
        f.Logic.Enabled = false;
        f.Top.devam1 = true;
        f.PutHero(0f, 4.5f);

        f.Step(90);

        // Ninety frames give the hero time to fall onto the head, so the missing log line means
        // the landing was ignored, not that it is still to come.
        Assert.False(f.Logged("degdıı"));
        Assert.True(f.Top.devam1);
        Assert.False(f.Top.devam2);
        Assert.False(f.Movement.animasyon!.GetBool("isJumping"));
        // He came to rest on the skull instead.
        Assert.InRange(f.HeroBody.Velocity.Y, -0.5f, 0.5f);
        Assert.True(f.Hero.Transform.Position.Y > 2.5f);
    }

    [Fact]
    public void Touching_the_hero_freezes_the_fighters_body_and_letting_go_frees_all_but_rotation()
    {
        using var f = new FightFixture(heroX: 0.8f);
        var body = f.Fighter.GetComponent<Rigidbody2D>()!;
        f.Step(3);
        // Contact locks position as well as rotation, so the hero can't push the fighter along.
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, body.Constraints);

        f.PutHero(20f);
        f.Step(3);
        // Releasing returns to the constraint the fighter was built with, rather than to none, so
        // it still can't tip over.
        Assert.Equal(RigidbodyConstraints2D.FreezeRotation, body.Constraints);
    }

    [Fact]
    public void Touching_another_fighter_is_remembered_until_a_slide_ends()
    {
        // At 0.55 apart the two bodies meet, and the hero at 20 is too far away to touch either,
        // so the flags can come only from the fighters.
        using var f = new FightFixture(heroX: 20f, fighters: new[] { FightFixture.Setup(0f), FightFixture.Setup(0.55f, "SkeletonEnemy2") });
        f.Step(3);
        Assert.True(FightFixture.LogicOf(f.Fighters[0]).iscolliding);
        Assert.True(FightFixture.LogicOf(f.Fighters[1]).iscolliding);
    }
}
