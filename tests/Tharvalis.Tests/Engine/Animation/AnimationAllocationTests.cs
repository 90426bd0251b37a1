/*
 * Checks that an animator and a rig renderer, once warmed up, allocate no managed memory per
 * frame. The test builds a controller whose clips call the counter with no argument, a float, an
 * int and a string, a rig of several shape kinds, and one object carrying both components. Frames
 * then drives the parameters, Advance and Draw by hand without stepping the world: the first run
 * absorbs one-time costs and the second is measured. The counters are read last, to prove that
 * events really ran.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.Animation;

public class AnimationAllocationTests
{
    /// <summary>
    /// The handlers change int fields and build no strings or lists, so they add nothing to the
    /// measured bytes. Clip events find them by these lower-case names.
    /// </summary>
    private sealed class Counter : Component
    {
        public int Steps, Floats, Ints, Strings, Ends;

        public void footstep() => Steps++;
        public void swingAt(float strength) => Floats += strength > 0f ? 1 : 0;
        public void combo(int n) => Ints += n;
        public void sound(string name) => Strings += name.Length > 0 ? 1 : 0;
        public void hurtEnds() => Ends++;
    }

    [Fact]
    public void Steady_advancing_and_drawing_allocate_nothing()
    {
        var idle = new AnimationClip("idle", 1f, loop: true)
            .Event(0f, "footstep").Event(0.5f, "swingAt", 1f).EventAtEnd("footstep")
            .Rotate("arm", (0f, -10f), (0.5f, 10f), (1f, -10f));
        var walk = new AnimationClip("walk", 0.5f, loop: true)
            .Event(0.25f, "combo", 1).Event(0.4f, "sound", "step")
            .Key("body", 0f, y: 0f).Key("body", 0.25f, y: 0.1f, color: Color.Red).Key("body", 0.5f, y: 0f, color: Color.White);
        var hurt = new AnimationClip("hurt", 0.3f).EventAtEnd("hurtEnds").Key("head", 0f, visible: false, step: true);
        var c = new AnimatorController("busy").AddBool("walk").AddTrigger("hurt").AddFloat("pace", 1f);
        var sIdle = c.BaseLayer.AddState("idle", idle);
        var sWalk = c.BaseLayer.AddState("walk", walk).WithSpeedParameter("pace");
        var sHurt = c.BaseLayer.AddState("hurt", hurt);
        sIdle.AddTransition(sWalk).When("walk");
        sWalk.AddTransition(sIdle).WhenNot("walk");
        c.BaseLayer.AddAnyStateTransition(sHurt).When("hurt");
        sHurt.AddTransition(sIdle).AtExitTime(1f);
        var arms = c.AddLayer("Arms");
        var sDown = arms.AddState("down", new AnimationClip("down", 0.7f, loop: true).Event(0.35f, "footstep"));
        var sUp = arms.AddState("up", new AnimationClip("up", 0.2f, loop: false));
        sDown.AddTransition(sUp).When("hurt");
        sUp.AddTransition(sDown).AtExitTime(1f);

        var rig = new CharacterRig("all shapes");
        rig.AddBone("body").Rect(Vector2.Zero, new Vector2(0.6f, 1f), Color.White).Line(Vector2.Zero, Vector2.One, 0.05f, Color.Black);
        rig.AddBone("head", "body", new Vector2(0f, 0.8f), drawOrder: 2).Circle(Vector2.Zero, 0.3f, Color.White);
        rig.AddBone("arm", "body", new Vector2(0.3f, 0.3f), drawOrder: 1)
            .Capsule(Vector2.Zero, new Vector2(0.6f, 0f), 0.1f, Color.White)
            .Polygon(Color.Black, new Vector2(0.6f, 0f), new Vector2(1.4f, 0.05f), new Vector2(0.6f, 0.1f));

        var world = new World();
        var counter = new Counter();
        Animator anim;
        RigRenderer renderer;
        using (world.Building())
        {
            var hero = world.CreateObject("Hero");
            hero.Transform.LocalScale = new Vector3(-1.5f, 1.5f, 1f);
            hero.AddComponent(counter);
            renderer = hero.AddComponent<RigRenderer>();
            renderer.Rig = rig;
            anim = hero.AddComponent<Animator>();
            anim.Controller = c;
        }
        var list = new DrawList();

        // Walk flips every 40 frames, so idle gets about 0.67 s and passes its 0.5 s event, while
        // walk at the mean pace of 1.25 covers about 0.83 s and wraps its 0.5 s loop. The 0.3 s
        // hurt clip is over long before the next trigger of the run, 97 frames later.
        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                if (i % 40 == 0) anim.SetBool("walk", !anim.GetBool("walk"));
                if (i % 97 == 0) anim.SetTrigger("hurt");
                anim.SetFloat("pace", 1f + (i % 3) * 0.25f);
                anim.Advance(1f / 60f);
                list.Clear();
                renderer.Draw(list);
            }
        }

        Frames(600);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(600);
        // Taken before the asserts, because building their message string allocates. The runtime
        // counts this thread alone, so tests on other threads do not disturb the figure.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(counter.Steps > 0 && counter.Floats > 0 && counter.Ints > 0 && counter.Strings > 0 && counter.Ends > 0,
            $"{counter.Steps} {counter.Floats} {counter.Ints} {counter.Strings} {counter.Ends}");
        // The rig has five shapes. The last trigger falls on frame 582, so the 18-frame hurt clip
        // still hides the head's circle in frame 599, which leaves four.
        Assert.True(list.Count >= 4);
    }
}
