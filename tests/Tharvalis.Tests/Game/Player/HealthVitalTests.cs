using Tharvalis.Engine;
using Tharvalis.Game;

namespace Tharvalis.Tests.Game.Player;

/// <summary>The hero's health is an observed value: the bar, the hurt feedback and the episode-2 save watch it, and so can anyone else.</summary>
public class HealthVitalTests
{
    private sealed class Recorder : IVitalWatcher
    {
        public readonly List<(int Before, int Value, int Max, VitalChange Change)> Seen = new();

        public void Changed(Vital vital, int before, VitalChange change) => Seen.Add((before, vital.Value, vital.Max, change));
    }

    [Fact]
    public void A_watcher_sees_the_start_every_blow_and_every_heal_with_the_value_before()
    {
        using var f = new HeroFixture(links: l => l.MaxHealth = 300);
        var seen = new Recorder();
        f.Health.Health.Watch(seen);
        f.Step();
        f.Health.demage(40);
        f.Health.gethealth(15);
        f.Health.gethealth(100);
        Assert.Equal(new[]
        {
            (0, 300, 300, VitalChange.Start), (300, 260, 300, VitalChange.Fell), (260, 275, 300, VitalChange.Rose), (275, 300, 300, VitalChange.Rose),
        }, seen.Seen);
        Assert.Equal(300f, f.HealthSlider.Value);

        // Once he is dead a blow is ignored, and nobody is told.
        f.Health.demage(400);
        f.Step();
        int count = seen.Seen.Count;
        f.Health.demage(10);
        Assert.Equal(count, seen.Seen.Count);
        f.Health.Health.Unwatch(seen);
        f.Health.gethealth(5);
        Assert.Equal(count, seen.Seen.Count);
    }

    [Theory]
    [InlineData("yenisahne 4", true)]
    [InlineData("yenisahne 5", false)]
    public void Only_episode_2_keeps_the_health_in_the_save_and_only_after_something_happened(string scene, bool kept)
    {
        using var f = new HeroFixture(scene, links: l => l.MaxHealth = 240);
        f.Step();
        Assert.Equal(0, f.World.Store.GetInt(SaveKeys.Health));
        f.Health.demage(40);
        Assert.Equal(kept ? 200 : 0, f.World.Store.GetInt(SaveKeys.Health));
    }

    [Fact]
    public void The_stamina_and_the_shield_are_watched_values_too_and_their_bars_follow_them()
    {
        using var f = new HeroFixture(links: l => l.MaxHealth = 300);
        var stamina = new Recorder();
        var shield = new Recorder();
        f.Stamina.Stamina.Watch(stamina);
        f.ShieldBar.Strength.Watch(shield);
        f.Step();
        f.Stamina.useStamina(10);
        f.ShieldBar.Shield(30);
        Assert.Equal((100, 90, 100, VitalChange.Fell), stamina.Seen[^1]);
        Assert.Equal(90f, f.StaminaSlider.Value);
        Assert.Equal((70, 100, VitalChange.Fell), (shield.Seen[^1].Value, shield.Seen[^1].Max, shield.Seen[^1].Change));
        Assert.Equal(70f, f.ShieldSlider.Value);
        // The refill raises it, step by step, until the bar is full again.
        f.StepUntil(() => f.StaminaSlider.Value >= 100f, 300, "the stamina refilled");
        Assert.Equal(VitalChange.Rose, stamina.Seen[^1].Change);
        Assert.Equal(100, f.Stamina.Stamina.Value);

        // The power: an orb fills the bar (to its maximum at most), and a watcher is told.
        var power = new Recorder();
        f.Power.Charge.Watch(power);
        f.Power.CurrentPower = 20;
        f.Power.GetPower(30);
        Assert.Equal((50, f.Power.maxPower, VitalChange.Rose), (power.Seen[^1].Value, power.Seen[^1].Max, power.Seen[^1].Change));
        Assert.Equal(50f, f.PowerSlider.Value);
    }
}
