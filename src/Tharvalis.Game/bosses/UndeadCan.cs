using Tharvalis.Engine;

namespace Tharvalis.Game.Bosses;

/// <summary>
/// The undead boss's health, shown on its health bar. The hero's sword reaches it through the
/// static <see cref="instance"/> whatever "Undead" collider was struck.
/// </summary>
public sealed class UndeadCan : Component
{
    public static UndeadCan? instance;

    public UiSlider? slider;
    public float maxhealth = 24000f;
    public float Currenthealthvalue;

    public override void OnCreate() => instance = this;

    public override void OnFirstFrame()
    {
        Currenthealthvalue = maxhealth;
        if (slider == null) return;
        slider.MaxValue = maxhealth;
        slider.Value = Currenthealthvalue;
    }

    /// <summary>The boss takes a hit; nothing holds the health at 0.</summary>
    public void slidervalue(float demage)
    {
        Currenthealthvalue -= demage;
        if (slider != null) slider.Value = Currenthealthvalue;
    }
}
