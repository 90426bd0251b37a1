using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;

namespace Tharvalis.Tests.Game.Enemies;

public class SkeletonAllocationTests
{
    [Theory]
    [InlineData(40f, false)]  // chasing from afar
    [InlineData(1.3f, true)]  // standing in reach, swinging at a raised shield
    public void Steady_fight_frames_allocate_nothing(float heroX, bool guarding)
    {
        using var f = new FightFixture(heroX: heroX, fighters: new[] { FightFixture.Setup(0f), FightFixture.Setup(-3f, "SkeletonEnemy2") });
        if (guarding) f.HeroAnimation.Play(FightFixture.HeroGuard);
        f.Shield.maxvalue = 100000;
        var list = new DrawList();
        // Warm up: first frames, the first swings and their sounds, every clip seen once.
        for (int i = 0; i < 300; i++)
        {
            f.Step();
            f.World.BuildDrawList(list);
        }

        int shield = f.Shield.currenvalue;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 240; i++)
        {
            f.Step();
            f.World.BuildDrawList(list);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The measured frames did hold blows (the shield took them) or the chase (they moved).
        if (guarding) Assert.True(f.Shield.currenvalue < shield);
        else Assert.True(f.Fighter.Transform.Position.X > 5f);
    }

    /// <summary>The most a started sequence may cost: the iterator its method makes (the engine recycles the sequence itself).</summary>
    private const int IteratorBytes = 64;

    [Fact]
    public void Forty_fighters_of_every_kind_around_a_guarding_hero_allocate_nothing_per_frame()
    {
        using var f = FightFixture.Bare(heroX: 0f, scene: SceneNames.Episode1Arena);
        f.Shield.maxvalue = 1000000;
        f.HeroAnimation.Play(FightFixture.HeroGuard);
        var fighters = new List<FighterCore>();
        for (int i = 0; i < 38; i++)
        {
            var row = FighterFamily.Rows[i % FighterFamily.Rows.Length];
            float x = (i % 2 == 0 ? 1f : -1f) * (4f + 2.5f * (i / 2));
            fighters.Add(f.Add(row.Kind, x, new SkeletonFighterSetup { FacingLeft = x > 0f }, "Fighter" + i));
        }
        for (int i = 0; i < 2; i++)
            FlyerFactory.Build(f.World, new FlyerSetup
            {
                Name = "Flyer" + i, Position = new Vector3(i == 0 ? 12f : -12f, 6f, 0f), Player = f.Hero, ShieldBar = f.Shield,
                PlayerBloodEffect = FightFixture.BloodTemplate,
            });
        var list = new DrawList();
        // A long warm-up: the physics' pool of contacts grows until the crowd has reached its
        // most contacts at once (a new high costs one contact object).
        for (int i = 0; i < 2400; i++)
        {
            f.Step();
            f.World.BuildDrawList(list);
        }

        int shield = f.Shield.currenvalue;
        var heavy = new List<string>();
        for (int frame = 0; frame < 300; frame++)
        {
            long starts = f.World.Sequences.Started;
            long before = GC.GetAllocatedBytesForCurrentThread();
            f.Step();
            f.World.BuildDrawList(list);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            starts = f.World.Sequences.Started - starts;
            if (bytes > starts * IteratorBytes) heavy.Add($"frame {frame}: {bytes} B with {starts} sequences started ");
        }
        Assert.True(heavy.Count == 0, string.Join("; ", heavy));
        Assert.True(f.Shield.currenvalue < shield, "the measured frames held blows on the shield");
        int near = 0;
        foreach (var fighter in fighters) if (MathF.Abs(fighter.Transform.Position.X) < 4f) near++;
        Assert.True(near >= 3, "the crowd came to the hero");
    }
}
