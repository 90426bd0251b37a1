using Tharvalis.Engine;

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
}
