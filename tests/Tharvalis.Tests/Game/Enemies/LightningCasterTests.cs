/*
 * Checks the lightning caster against a real hero fixture: where it appears, how many hits it
 * takes, what its strike costs and when it stops calling monsters. Fixture settles the hero,
 * builds the caster and runs one frame; the tests then call its methods directly and read health,
 * shield and counters. Most of these checks need no further frames, since the calls take effect at
 * once.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;
using Tharvalis.Tests.Game.Player;

namespace Tharvalis.Tests.Game.Enemies;

/// <summary>The lightning caster on open ground beside the hero: its hit count, its strike, its facing.</summary>
public class LightningCasterTests
{
    /// <summary>
    /// The caster is built at x = 2, but the single step here lets it take its place behind the
    /// hero, so callers see it already moved.
    /// </summary>
    private static (HeroFixture F, OLUMLUENEMYLOGIC Caster) Fixture(int damage = 20)
    {
        var f = new HeroFixture("yenisahne 5");
        f.Settle();
        var caster = LightningCasterFactory.Build(f.World, new LightningCasterFactory.Setup
        {
            Position = new Vector3(2f, HeroFixture.GroundTop + LightningCasterFactory.OriginAboveFloor, 0f),
            Active = true,
            Health = 5000,
            Damage = damage,
            ShieldBar = f.ShieldBar,
        }).GetComponent<OLUMLUENEMYLOGIC>()!;
        f.Step();
        return (f, caster);
    }

    [Fact]
    public void It_comes_in_three_units_behind_the_hero_and_turns_to_face_him()
    {
        var (f, c) = Fixture();
        // The pair is deconstructed, so the fixture needs its own using declaration to be disposed
        // at the end of the test.
        using var _ = f;
        Assert.Same(c, OLUMLUENEMYLOGIC.instance);
        Assert.Equal(f.Hero.Transform.Position.X - 3f, c.Transform.Position.X, 0.3f);
        f.Step(2);
        // The hero is to its right: a negative scale faces right.
        Assert.True(c.Transform.LocalScale.X < 0f);
        Assert.Equal(LightningCasterFactory.Scale, MathF.Abs(c.Transform.LocalScale.X));
    }

    /// <summary>
    /// Fourteen hits leave the flag down. The fifteenth raises it and still costs 10, giving 5000 -
    /// 150 = 4850; the sixteenth changes neither the health nor the count.
    /// </summary>
    [Fact]
    public void The_fifteenth_hit_still_counts_and_hurts_the_sixteenth_is_ignored()
    {
        var (f, c) = Fixture();
        using var _ = f;
        for (int i = 0; i < 14; i++) c.GetHit(10);
        Assert.False(c.SUPEROFSUPER);
        c.GetHit(10);
        Assert.True(c.SUPEROFSUPER);
        Assert.Equal(5000 - 150, c.CurrentHealthValue);
        c.GetHit(10);
        Assert.Equal(5000 - 150, c.CurrentHealthValue);
        Assert.Equal(15, c.sayac);
    }

    [Fact]
    public void A_strike_with_the_hero_in_its_circle_costs_him_once_until_it_ends()
    {
        var (f, c) = Fixture(damage: 25);
        using var _ = f;
        // The hero stands about 3 units away, so a radius of 6 surely covers him.
        c.AttackRadius = 6f;
        c.Attack();
        c.Attack();
        Assert.Equal(400 - 25, f.Health.currenhealthvalue);
        Assert.True(f.Logged("Attacking Episode 3 GucluAdam"));
        // Until this call a repeated Attack costs nothing more: two calls took 400 to 375. Ending
        // the strike arms the next one, which brings it to 350.
        c.AttackingFalse();
        c.Attack();
        Assert.Equal(400 - 50, f.Health.currenhealthvalue);
    }

    [Fact]
    public void A_raised_shield_takes_the_strike_instead()
    {
        var (f, c) = Fixture(damage: 25);
        using var _ = f;
        c.AttackRadius = 6f;
        f.Vertical = 1f;
        // The guard needs frames to come up, so the state is checked before the shield value is
        // read and the strike is made.
        f.Step(10);
        Assert.Equal(PlayerStrike.GuardState, f.State);
        float shield = f.ShieldSlider.Value;
        c.Attack();
        Assert.Equal(400, f.Health.currenhealthvalue);
        Assert.Equal(shield - 25, f.ShieldSlider.Value);
    }

    [Fact]
    public void While_its_monsters_stand_at_the_limit_it_calls_no_more()
    {
        var (f, c) = Fixture();
        using var _ = f;
        // The tag matters: the limit concerns standing monsters, and the template gives each copy
        // the little monster's tag.
        c.kucukpicAnaObje = new ObjectTemplate("Little", o => o.Tag = Tags.LittleMonster);
        c.SummonLimit = 2;
        Assert.NotNull(c.KucukPıcInstantiater(new Vector3(5f, HeroFixture.GroundTop + 1f, 0f)));
        Assert.NotNull(c.KucukPıcInstantiater(new Vector3(6f, HeroFixture.GroundTop + 1f, 0f)));
        Assert.Null(c.KucukPıcInstantiater(new Vector3(7f, HeroFixture.GroundTop + 1f, 0f)));
        c.SummonLeft = -3f;
        c.SummonRight = 3f;
        // Two monsters still stand, yet a limit of 0 lets another come, so zero means no limit.
        // The requested x of 9 is then clamped to the right bound, 3.
        c.SummonLimit = 0;
        var clamped = c.KucukPıcInstantiater(new Vector3(9f, HeroFixture.GroundTop + 1f, 0f))!;
        Assert.Equal(3f, clamped.Transform.Position.X);
    }
}
