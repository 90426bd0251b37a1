using Tharvalis.Engine;

namespace Tharvalis.Game.State;

/// <summary>
/// The camera shake every damaging hit asks for. It sits on the scene's virtual camera and only
/// drives the amplitude of that camera's noise stage: full strength from the call until the
/// time runs out, then zero, with no fading.
/// </summary>
public sealed class CameraShake : Component
{
    /// <summary>The shake service of the scene created last.</summary>
    public static CameraShake? instancecamerashake;

    public VirtualCamera? virtualcamera;

    /// <summary>Seconds left of the current shake.</summary>
    public float Shaketimer;

    public override void OnCreate()
    {
        instancecamerashake = this;
        virtualcamera = GetComponent<VirtualCamera>();
    }

    /// <summary>Starts a shake, or replaces the running one outright (a weaker hit lowers it and restarts its time).</summary>
    public void Shake(float instensity, float timer)
    {
        var noise = virtualcamera?.GetNoiseStage();
        // A camera without a noise stage simply does not shake; nor does one the player asked to keep still.
        if (noise != null) noise.AmplitudeGain = World.Options.ScreenShake ? instensity : 0f;
        Shaketimer = timer;
    }

    public override void OnFrame()
    {
        if (Shaketimer > 0f) Shaketimer -= Time.DeltaTime;
        if (Shaketimer <= 0f)
        {
            var noise = virtualcamera?.GetNoiseStage();
            if (noise != null) noise.AmplitudeGain = 0f;
        }
    }
}
