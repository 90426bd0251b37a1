using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;

namespace Tharvalis.Tests.Game.Enemies;

/// <summary>
/// A fighter touching the hero is held still by his touch (it meets no floor then and feels no
/// weight): its own steps must neither lift him nor press him anywhere. With him standing on it,
/// it steps out from under him and he comes down to the ground beside it.
/// </summary>
public class FighterUnderTheHeroTests
{
    [Fact]
    public void Standing_on_a_fighter_the_hero_is_never_carried_up_and_it_steps_out_from_under_him()
    {
        using var f = new FightFixture(heroX: 0f);
        // No bounce off the head: he rests on the fighter, as on a crowd or a head that did not throw him.
        f.Top.Enabled = false;
        f.Step();
        f.PutHero(0f, 4f);
        float landed = float.NaN, highest = float.MinValue;
        for (int i = 0; i < 240; i++)
        {
            f.Step();
            float y = f.Hero.Transform.Position.Y;
            if (float.IsNaN(landed) && MathF.Abs(f.HeroBody.Velocity.Y) < 0.05f && y > 2f) landed = y;
            if (!float.IsNaN(landed)) highest = MathF.Max(highest, y);
        }
        Assert.False(float.IsNaN(landed), "the hero never came to rest on the fighter");
        Assert.True(highest < landed + 0.2f, $"carried up from {landed} to {highest}");
        Assert.Equal(FightFixture.StandingY, f.Hero.Transform.Position.Y, 0.1f);
        Assert.True(MathF.Abs(f.Fighter.Transform.Position.X - f.Hero.Transform.Position.X) > 0.6f, "the fighter is still under him");
    }
}
