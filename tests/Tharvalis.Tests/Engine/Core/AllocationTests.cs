/*
 * Checks that a warmed-up scene runs 300 frames without allocating managed memory. The private
 * components load the engine: Walker moves and makes lookups, Pulse runs a sequence, delayed calls
 * and calls by name, and Blink reacts to being toggled by Pulse. The test builds them into one
 * scene, steps past the start-up costs, then compares the thread's allocation counter before and
 * after the measured frames. The work counters are checked last, so that an idle scene can't pass.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Engine.Core;

public class AllocationTests
{
    /// <summary>Moves with the input every frame and leans on the lookups the game uses.</summary>
    private sealed class Walker : Component
    {
        public float Speed = 3f;
        public GameObject? Target;
        public int Found;

        public override void OnFrame()
        {
            float h = World.Input.Touch.GetAxis("Horizontal");
            var p = Transform.Position;
            Transform.Position = new Vector3(p.X + h * Speed * Time.DeltaTime, p.Y, p.Z);
            if (World.Find("Arena/Floor/Marker") != null) Found++;
            if (World.FindWithTag("Player") != null) Found++;
            if (GetComponent<Walker>() == this) Found++;
            if (World.FindObjectOfType<Pulse>() != null) Found++;
            // The threshold is far below any position in this scene; the comparison is there to
            // make the transform be computed each frame.
            if (Target != null && Target.Transform.TransformPoint(Vector2.UnitX).X > -1e9f) Found++;
            if (World.Input.Touch.GetButtonDown("Fire1")) Found++;
        }

        public override void OnPhysicsStep()
        {
            var p = Transform.LocalPosition;
            // A tiny move in each physics step changes the transform there too, and not just in
            // OnFrame.
            Transform.LocalPosition = new Vector3(p.X, p.Y + 0.001f * Time.DeltaTime, p.Z);
        }
    }

    /// <summary>A timed sequence with every kind of wait, a repeating delayed call and a toggled object.</summary>
    private sealed class Pulse : Component
    {
        public int Beats, Ticks, Toggles;
        public GameObject? Blinker;
        /// <summary>
        /// Built once in OnCreate and reused. A lambda written inside the loop would capture this
        /// and allocate a delegate on each pass, which would fail the test.
        /// </summary>
        private Func<bool>? everyOtherBeat;

        public override void OnCreate() => everyOtherBeat = () => (Beats & 1) == 0;

        public override void OnFirstFrame()
        {
            StartSequence(Beat());
            Invoke(nameof(Tick), 0.1f);
        }

        private IEnumerator<Wait> Beat()
        {
            while (true)
            {
                Beats++;
                yield return Wait.Seconds(0.05f);
                yield return Wait.Frame;
                Beats++;
                // Beats rises by two per pass, so it is even again here and the condition holds as
                // soon as it is checked.
                yield return Wait.Until(everyOtherBeat!);
                yield return Wait.Seconds(0.07f);
            }
        }

        public void Tick()
        {
            Ticks++;
            if (Blinker != null)
            {
                Blinker.SetActive(!Blinker.ActiveSelf);
                Toggles++;
            }
            // The running call no longer counts as pending, so this is false in the normal chain
            // and only stops a second chain from starting beside the first.
            if (IsInvoking(nameof(Tick))) return;
            Invoke(nameof(Tick), 0.1f);
            CallByName(nameof(Noop));
        }

        public void Noop() { }
    }

    private sealed class Blink : Component
    {
        public int Enables;
        public override void OnEnabled() => Enables++;
        public override void OnFrame() => Transform.LocalEulerAngles = new Vector3(0, 0, Time.FrameCount % 360);
    }

    [Fact]
    public void A_steady_frame_of_a_small_scene_allocates_nothing()
    {
        using var t = new TestWorld((frame, f) =>
        {
            // The direction flips every 30 frames, so the walkers go back and forth. Fire1 is held
            // for 3 frames in 10, which gives a fresh press every tenth frame.
            f.Horizontal = (frame / 30) % 2 == 0 ? 1f : -1f;
            f.Fire1 = frame % 10 < 3;
        });
        Pulse? pulse = null;
        var walkers = new List<Walker>();
        t.Build(w =>
        {
            var arena = w.CreateObject("Arena");
            var floor = w.CreateObject("Floor", arena);
            w.CreateObject("Marker", floor);
            var player = w.CreateObject("FuriousTharvalis");
            player.Tag = "Player";
            for (int i = 0; i < 40; i++)
            {
                // Enemies 0, 4, 8 and so on sit at the root and the others under the floor, so
                // both shallow and nested transforms are used; odd ones are also mirrored by a
                // negative x scale.
                var o = w.CreateObject("enemy " + i, i % 4 == 0 ? null : floor);
                o.Transform.LocalPosition = new Vector3(i, 0, 0);
                o.Transform.LocalScale = new Vector3(i % 2 == 0 ? 1.5f : -1.5f, 1.5f, 1);
                var walker = o.AddComponent<Walker>();
                walker.Target = player;
                walkers.Add(walker);
            }
            var blinker = w.CreateObject("blinker");
            blinker.AddComponent<Blink>();
            var pulseObject = w.CreateObject("pulse");
            pulse = pulseObject.AddComponent<Pulse>();
            pulse.Blinker = blinker;
        });

        t.Step(240); // warm up: caches, list capacities, first calls
        int beats = pulse!.Beats, ticks = pulse.Ticks;
        long before = GC.GetAllocatedBytesForCurrentThread();
        t.Step(300);
        // The counter covers this thread only. It is read before any assertion runs, since the
        // assertions and their message strings allocate.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The scene really did its work meanwhile.
        Assert.True(pulse.Beats - beats > 20, $"beats {pulse.Beats - beats}");
        // A tick every 0.1 s is one in 6 frames, and 300 / 6 = 50.
        Assert.Equal(50, pulse.Ticks - ticks);
        Assert.All(walkers, w => Assert.True(w.Found > 300 * 4));
    }
}
