/*
 * Checks a pooled sequence body that waits and then runs a callback. Caller offers the same work
 * twice, as an ordinary iterator and as a pooled body, so that their allocations can be compared.
 * The tests start sequences on a component, advance the TestWorld by steps and read Calls.
 */
using Tharvalis.Engine;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Engine.Core;

public class WaitThenCallTests
{
    private sealed class Caller : Component
    {
        public int Calls;
        private Action? call;
        private WaitThenCall[]? pool;

        public IEnumerator<Wait> Plain()
        {
            yield return Wait.Seconds(0.1f);
            Calls++;
        }

        public IEnumerator<Wait> Later()
        {
            // Both the delegate and the pool are made on the first call and kept, so later calls
            // add no closure or array to the measured bytes.
            call ??= () => Calls++;
            pool ??= new[] { new WaitThenCall(0.1f, call) };
            return WaitThenCall.BeginFree(pool, 0.1f, call);
        }
    }

    [Fact]
    public void It_waits_then_calls_once_and_is_used_again_where_an_iterator_would_be_new_memory()
    {
        using var t = new TestWorld();
        var c = t.Add<Caller>("caller");
        t.Step();
        c.StartSequence(c.Later(), "later");
        t.Step(5);
        Assert.Equal(0, c.Calls);
        t.Step(3);
        Assert.Equal(1, c.Calls);
        t.Step(10);
        Assert.Equal(1, c.Calls);

        for (int i = 0; i < 20; i++)
        {
            c.StartSequence(c.Later(), "later");
            t.Step(8);
        }
        // Eight steps outlast the 0.1 s wait, so a pooled body is done before the next start. The
        // cost of stepping is in both totals and drops out in the subtraction.
        long Cost(Func<IEnumerator<Wait>> body)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 20; i++)
            {
                c.StartSequence(body(), "later");
                t.Step(8);
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Cost(c.Plain);
        long plain = Cost(c.Plain), reused = Cost(c.Later);
        // One first call, 20 from the warm-up loop and 20 from each of the three Cost runs: 1 + 20
        // + 60 = 81.
        Assert.Equal(81, c.Calls);
        // Every iterator is an object of its own; the reused bodies cost nothing of their own.
        Assert.True(plain - reused >= 20 * 32, $"an iterator each: {plain} B, reused: {reused} B");
    }

    [Fact]
    public void Stopped_early_it_calls_nothing_and_two_at_once_each_call()
    {
        using var t = new TestWorld();
        var c = t.Add<Caller>("caller");
        t.Step();
        var s = c.StartSequence(c.Later(), "later");
        t.Step(2);
        c.StopSequence(s);
        t.Step(10);
        Assert.Equal(0, c.Calls);

        c.StartSequence(c.Later(), "a");
        c.StartSequence(c.Later(), "b"); // the pool's one body is busy: a new one
        t.Step(10);
        Assert.Equal(2, c.Calls);
    }
}
