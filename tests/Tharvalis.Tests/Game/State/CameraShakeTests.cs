/*
 * Covers two pieces of global game state: the camera shake reached through a static instance, and
 * the static story flags. Because static fields outlive a single test, both classes register the
 * game assembly and reset its fields before they start. The shake tests build a small world with
 * Camera and step it by 1/60 s, comparing the noise amplitude after each frame. The flag test
 * needs no world and works on the static classes directly.
 */
using Tharvalis.Engine;
using Tharvalis.Game;

namespace Tharvalis.Tests.Game.State;

public class CameraShakeTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The reset comes before the world is built, so an instance left by another test cannot remain
    /// in instancecamerashake. The noise stage is fetched after the first step, once the components
    /// have had a frame to start.
    /// </summary>
    private static (World World, CameraShake Shake, NoiseStage Noise) Camera()
    {
        StaticFields.Register(typeof(CameraShake).Assembly);
        StaticFields.ResetAll();
        var world = new World();
        CameraShake shake;
        VirtualCamera cam;
        using (world.Building())
        {
            var o = world.CreateObject("CM vcam1");
            cam = o.AddComponent<VirtualCamera>();
            shake = o.AddComponent<CameraShake>();
        }
        world.Step(Frame);
        return (world, shake, cam.GetNoiseStage()!);
    }

    [Fact]
    public void The_shake_is_full_strength_until_its_time_runs_out_then_zero()
    {
        var (world, shake, noise) = Camera();
        Assert.Same(shake, CameraShake.instancecamerashake);

        CameraShake.instancecamerashake!.Shake(5f, 0.23f);
        // 0.23 s is 13.8 frames: after 13 frames 0.217 s have passed and the shake still runs, and
        // the 14th takes it over the limit.
        for (int i = 0; i < 13; i++)
        {
            world.Step(Frame);
            Assert.Equal(5f, noise.AmplitudeGain);
        }
        world.Step(Frame); // 14 frames = 0.233 s
        Assert.Equal(0f, noise.AmplitudeGain);
        Assert.True(shake.Shaketimer <= 0f);
    }

    [Fact]
    public void A_zero_time_shake_lasts_until_the_next_frame()
    {
        var (world, shake, noise) = Camera();
        // The amplitude is written within the call itself, so even a shake of no length is visible
        // until the next step clears it.
        shake.Shake(2.5f, 0f);
        Assert.Equal(2.5f, noise.AmplitudeGain);
        world.Step(Frame);
        Assert.Equal(0f, noise.AmplitudeGain);
    }

    [Fact]
    public void A_later_shake_replaces_the_running_one_even_when_weaker()
    {
        var (world, shake, noise) = Camera();
        shake.Shake(5f, 0.23f);
        world.Step(Frame);
        shake.Shake(2.5f, 0.1f);
        shake.Shake(3.5f, 0.05f); // two in one frame: the second holds
        Assert.Equal(3.5f, noise.AmplitudeGain);
        Assert.Equal(0.05f, shake.Shaketimer);
        // 0.05 s is three frames: two leave the strength at 3.5 and the third ends it. The 0.23 s
        // of the first shake would have run on.
        world.Step(Frame);
        world.Step(Frame);
        Assert.Equal(3.5f, noise.AmplitudeGain);
        world.Step(Frame);
        Assert.Equal(0f, noise.AmplitudeGain);
    }

    [Fact]
    public void An_idle_camera_clears_any_amplitude_set_elsewhere()
    {
        var (world, _, noise) = Camera();
        // With no shake running, the component still writes zero as the world steps. Code that
        // wants a lasting amplitude has to go through Shake.
        noise.AmplitudeGain = 7f;
        world.Step(Frame);
        Assert.Equal(0f, noise.AmplitudeGain);
    }
}

public class StoryFlagTests
{
    [Fact]
    public void Flags_start_at_their_initial_values_and_the_episode_2_restart_puts_them_back()
    {
        StaticFields.Register(typeof(MainVariablesScript).Assembly);
        StaticFields.ResetAll();
        Assert.True(MainVariablesScript.isoverboss);
        Assert.False(MainVariablesScript.SonAdamZiplamaYeri);
        Assert.Equal(0.1f, MainVariablesScript.muzikfloat);
        Assert.False(Episode3MainVariables.isBATTLE);

        MainVariablesScript.SonAdamZiplamaYeri = true;
        // The property stores its value in isfalse, so both names show the same flag.
        Assert.True(MainVariablesScript.isfalse);

        // Each value differs from its initial one, so a flag missed by the restart would show.
        MainVariablesScript.isoverboss = false;
        MainVariablesScript.isconversation = true;
        MainVariablesScript.isEpisode2Boss = true;
        MainVariablesScript.GucluAdamSuper = true;
        MainVariablesScript.muzikfloat = 0.7f;
        Episode3MainVariables.isBATTLE = true;
        MainVariablesScript.ResetForEpisode2Restart();
        Assert.True(MainVariablesScript.isoverboss);
        Assert.False(MainVariablesScript.isconversation);
        Assert.False(MainVariablesScript.isEpisode2Boss);
        Assert.False(MainVariablesScript.GucluAdamSuper);
        Assert.Equal(0.1f, MainVariablesScript.muzikfloat);
        // Not part of that restart.
        Assert.True(Episode3MainVariables.isBATTLE);
        Assert.True(MainVariablesScript.SonAdamZiplamaYeri);

        // The full reset also restores the two flags that the episode restart left set.
        StaticFields.ResetAll();
        Assert.False(Episode3MainVariables.isBATTLE);
        Assert.False(MainVariablesScript.SonAdamZiplamaYeri);
    }
}
