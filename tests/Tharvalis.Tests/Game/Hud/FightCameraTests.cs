/*
 * Measures how the arena's camera follows the fight: its lead ahead of the hero, its steady
 * height, its widening for a crowd, its shake, and the smooth drawing of a walking hero. Each test
 * starts an `ArenaFixture`, steps it until the picture has settled, then changes input or
 * positions and compares the main camera with the fighters. The frame number given to a `Play`
 * callback is on the same count as `ArenaFixture.Frame`. The checks use ranges where the motion is
 * eased and exact values where it must come to rest.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes.Arena;
using Tharvalis.Tests.Scenarios;

namespace Tharvalis.Tests.Game.Hud;

/// <summary>The arena's camera framing the fight.</summary>
public class FightCameraTests
{
    private static Camera MainCam(ArenaFixture a) => a.World.GetMainCamera()!;

    /// <summary>
    /// Half the view's width in world units for a 1280 by 720 picture: a half height of 9 gives 16.
    /// </summary>
    private static float HalfWidth(Camera c) => c.HalfHeight * 1280f / 720f;

    [Fact]
    public void It_looks_ahead_the_way_the_hero_faces_and_swings_over_when_he_turns()
    {
        using var a = new ArenaFixture();
        a.Step(60);
        float ahead = MainCam(a).Transform.Position.X - a.Hero.Transform.Position.X;
        Assert.InRange(ahead, 1f, 2.5f);

        // Sixty frames have already run, so the stick is held left for only about ten before he
        // stands still facing left.
        a.Play((f, i) => i.Horizontal = f < 70 ? -1 : 0);
        // Three frames after the turn the camera must still be on its way; a lead already at -1 or
        // beyond would be a visible jump.
        a.Step(3);
        float turning = MainCam(a).Transform.Position.X - a.Hero.Transform.Position.X;
        Assert.True(turning > -1f, $"the camera jumped over at once ({turning})");
        a.Step(80);
        float behind = MainCam(a).Transform.Position.X - a.Hero.Transform.Position.X;
        Assert.InRange(behind, -2.5f, -1f);
    }

    [Fact]
    public void It_holds_its_height_through_a_jump_on_the_flat()
    {
        using var a = new ArenaFixture();
        a.Step(60);
        float ground = MainCam(a).Transform.Position.Y;
        float heroStart = a.Hero.Transform.Position.Y;
        long at = a.Frame;
        a.Play((f, i) => i.Jump = f == at);
        float highest = heroStart;
        for (int i = 0; i < 90; i++)
        {
            a.Step();
            // The peak is recorded so that the test cannot pass merely because no jump took place.
            highest = MathF.Max(highest, a.Hero.Transform.Position.Y);
            Assert.InRange(MainCam(a).Transform.Position.Y, ground - 0.05f, ground + 0.05f);
        }
        Assert.True(highest > heroStart + 1f, "he did not jump");
    }

    [Fact]
    public void Three_fighters_around_the_hero_stay_in_view()
    {
        using var a = new ArenaFixture();
        var names = new[] { "SkeletonEnemy1", "S1keletonEnemy1Clone1", "S2keletonEnemy1Clone2" };
        foreach (var n in names) a.World.FindIncludingInactive(n)!.SetActive(true);
        a.Step(2);
        var hero = a.Hero.Transform.Position;
        // The outer two stand 23 units apart. With the half-unit margin on each side the view must
        // be at least 24 wide, which is a half height of 6.75.
        var offsets = new[] { 11f, -12f, 3f };
        for (int i = 0; i < 3; i++)
        {
            var s = a.World.Find(names[i])!;
            s.Transform.Position = new Vector3(hero.X + offsets[i], s.Transform.Position.Y, 0f);
            // Held where they are, so the framing is measured, not the chase.
            s.GetComponent<SkeletonCharacterLogic>()!.Enabled = false;
        }
        a.Step(90);
        var cam = MainCam(a);
        float half = HalfWidth(cam);
        foreach (var n in names)
        {
            float x = a.World.Find(n)!.Transform.Position.X;
            Assert.InRange(x, cam.Transform.Position.X - half + 0.5f, cam.Transform.Position.X + half - 0.5f);
        }
        Assert.InRange(a.Hero.Transform.Position.X, cam.Transform.Position.X - half + 2f, cam.Transform.Position.X + half - 2f);
        Assert.True(cam.HalfHeight > ArenaLayout.CameraHalfHeight, "the view did not widen for a crowd this wide");
    }

    [Fact]
    public void A_shake_stops_when_the_game_says_and_the_picture_settles_after_it()
    {
        using var a = new ArenaFixture();
        a.Step(10);
        var vcam = a.World.Find("CM vcam1")!.GetComponent<VirtualCamera>()!;
        CameraShake.instancecamerashake!.Shake(2.5f, 0.23f);
        a.Step();
        Assert.Equal(2.5f, vcam.ShownShakeGain);
        // The shake was asked for 0.23 seconds, about 14 frames, so 30 is a generous limit.
        Assert.True(a.StepUntil(() => vcam.Noise!.AmplitudeGain == 0f, 30));
        // The game's gain is 0 at once; the picture's shake dies down over a few frames.
        Assert.InRange(vcam.ShownShakeGain, 0.1f, 2.5f);
        float before = vcam.ShownShakeGain;
        a.Step();
        Assert.True(vcam.ShownShakeGain < before);
        // After these frames both the gain and the offset must be exactly zero, so no small drift
        // remains in a still picture.
        a.Step(24);
        Assert.Equal(0f, vcam.ShownShakeGain);
        Assert.Equal(Vector2.Zero, vcam.NoiseOffset);
    }

    [Fact]
    public void A_walking_hero_is_drawn_gliding_though_physics_moves_him_five_times_in_six_frames()
    {
        using var a = new ArenaFixture();
        a.Step(30);
        var drawing = a.Hero.GetComponent<RigRenderer>()!;
        a.Play((f, i) => i.Horizontal = 1);
        a.Step(12); // up to speed
        var body = new List<float>();
        var drawn = new List<float>();
        for (int i = 0; i < 20; i++)
        {
            a.Step();
            body.Add(a.Hero.Transform.Position.X);
            // The drawn place is the body's position plus the renderer's own offset, which fills
            // in the movement between physics steps.
            drawn.Add(a.Hero.Transform.Position.X + drawing.MotionOffset.X);
        }
        // Pairs each position with the next one, so 20 positions give 19 steps: 1.0, 1.1, 1.1
        // would give 0.1 and 0.
        var bodySteps = body.Zip(body.Skip(1), (p, q) => q - p).ToList();
        var drawnSteps = drawn.Zip(drawn.Skip(1), (p, q) => q - p).ToList();
        float mean = drawnSteps.Average();
        // Without this check a standing hero would pass the comparison below, since all his steps
        // would equal a mean of zero.
        Assert.True(mean > 0.05f, $"he is not walking ({mean} a frame)");
        // The body stands still on the frames without a physics step; the drawing does not.
        Assert.Contains(bodySteps, d => MathF.Abs(d) < 1e-4f);
        Assert.All(drawnSteps, d => Assert.InRange(d, mean * 0.9f, mean * 1.1f));
    }
}
