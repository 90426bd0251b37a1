using Tharvalis.Engine;

namespace Tharvalis.Game.Player;

/// <summary>A bar of the hero's shows its value: its maximum is set at the start, its value follows every change.</summary>
public sealed class BarView : IVitalWatcher
{
    private readonly Func<UiSlider?> slider;

    /// <param name="slider">The bar as it is now (a scene may hand it over after the hero is made).</param>
    public BarView(Func<UiSlider?> slider) => this.slider = slider;

    public void Changed(Vital vital, int before, VitalChange change)
    {
        var bar = slider();
        if (bar == null) return;
        if (change == VitalChange.Start) bar.MaxValue = vital.Max;
        bar.Value = vital.Value;
    }
}

/// <summary>A blow that got through: the hero flashes and shakes (whatever it took).</summary>
public sealed class HurtFeedback : IVitalWatcher
{
    private readonly Component hero;

    public HurtFeedback(Component hero) => this.hero = hero;

    public void Changed(Vital vital, int before, VitalChange change)
    {
        if (change == VitalChange.Fell) CombatFeedback.Hurt(hero.GameObject);
    }
}

/// <summary>A blow on the raised shield: the shield flashes, or breaks when nothing is left of it.</summary>
public sealed class BlockFeedback : IVitalWatcher
{
    private readonly Component shield;

    public BlockFeedback(Component shield) => this.shield = shield;

    public void Changed(Vital vital, int before, VitalChange change)
    {
        if (change == VitalChange.Fell) CombatFeedback.Blocked(shield.GameObject, vital.Value <= 0);
    }
}

/// <summary>In episode 2 the save keeps the hero's health as it changes (his checkpoints restore it).</summary>
public sealed class Episode2HealthRecord : IVitalWatcher
{
    private readonly Component hero;

    public Episode2HealthRecord(Component hero) => this.hero = hero;

    public void Changed(Vital vital, int before, VitalChange change)
    {
        var world = hero.World;
        if (change != VitalChange.Start && world.Scenes.ActiveSceneName == HeroGates.Episode2Scene) world.Store.SetInt(SaveKeys.Health, vital.Value);
    }
}
