using Tharvalis.Engine;

namespace Tharvalis.Game.Player;

/// <summary>The hero's health bar shows his health: its maximum and its value follow every change.</summary>
public sealed class HealthBarView : IVitalWatcher
{
    private readonly cancs hero;

    public HealthBarView(cancs hero) => this.hero = hero;

    public void Changed(Vital vital, int before, VitalChange change)
    {
        var bar = hero.can;
        if (bar == null) return;
        if (change == VitalChange.Start) bar.MaxValue = vital.Max;
        bar.Value = vital.Value;
    }
}

/// <summary>A blow that got through: the hero flashes and shakes (whatever it took).</summary>
public sealed class HurtFeedback : IVitalWatcher
{
    private readonly GameObject hero;

    public HurtFeedback(GameObject hero) => this.hero = hero;

    public void Changed(Vital vital, int before, VitalChange change)
    {
        if (change == VitalChange.Hurt) CombatFeedback.Hurt(hero);
    }
}

/// <summary>In episode 2 the save keeps the hero's health as it changes (his checkpoints restore it).</summary>
public sealed class Episode2HealthRecord : IVitalWatcher
{
    private readonly World world;

    public Episode2HealthRecord(World world) => this.world = world;

    public void Changed(Vital vital, int before, VitalChange change)
    {
        if (change != VitalChange.Start && world.Scenes.ActiveSceneName == HeroGates.Episode2Scene) world.Store.SetInt(SaveKeys.Health, vital.Value);
    }
}
