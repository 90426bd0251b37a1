/*
 * Plays the same 150 frames of walking, standing and guarding three times and requires the third
 * run to allocate no managed memory on this thread. The first two runs let lazily created objects
 * and growing buffers reach their final size, and one DrawList is shared so that its storage is
 * reused.
 */
using Tharvalis.Engine;

namespace Tharvalis.Tests.Game.Player;

public class HeroAllocationTests
{
    [Fact]
    public void Walking_standing_and_guarding_allocate_nothing_once_warmed_up()
    {
        using var f = new HeroFixture();
        var list = new DrawList();
        f.Settle();
        // Warm up every path: walk both ways, guard, lower, a full stamina refill.
        Play(f, list);
        Play(f, list);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Play(f, list);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
    }

    private static void Play(HeroFixture f, DrawList list)
    {
        // A local function called directly needs no delegate, so the capture adds no allocation to
        // the measured run.
        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                f.Step();
                f.World.BuildDrawList(list);
            }
        }
        f.Horizontal = 1f;
        Frames(40);
        f.Horizontal = -1f;
        Frames(40);
        f.Horizontal = 0f;
        Frames(10);
        f.Vertical = 1f;
        Frames(20);
        f.Horizontal = 0.5f;
        Frames(20);
        f.Vertical = 0f;
        f.Horizontal = 0f;
        Frames(20);
    }
}
