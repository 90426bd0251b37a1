using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.Animation;

/// <summary>Records the operations clip events call on it, in order.</summary>
public class EventRecorder : Component
{
    public readonly List<string> Calls = new();

    public void hit() => Calls.Add("hit");
    public void start() => Calls.Add("start");
    public void end() => Calls.Add("end");
    public void a() => Calls.Add("a");
    public void b() => Calls.Add("b");
    public void c() => Calls.Add("c");
}

/// <summary>The smallest scenes the animation tests need.</summary>
public static class AnimationFixture
{
    public const float Frame = 1f / 60f;

    /// <summary>A world with one object "Hero" carrying the given components and an animator on the controller.</summary>
    public static (World World, GameObject Hero, Animator Animator) Build(AnimatorController controller, params Component[] components)
    {
        var world = new World();
        GameObject hero;
        Animator animator;
        using (world.Building())
        {
            hero = world.CreateObject("Hero");
            foreach (var c in components) hero.AddComponent(c);
            animator = hero.AddComponent<Animator>();
            animator.Controller = controller;
        }
        return (world, hero, animator);
    }

    public static void Steps(this World world, int frames)
    {
        for (int i = 0; i < frames; i++) world.Step(Frame);
    }

    /// <summary>A controller whose base layer holds one state playing the clip.</summary>
    public static AnimatorController OneClip(AnimationClip clip)
    {
        var c = new AnimatorController("test");
        c.BaseLayer.AddState("only", clip);
        return c;
    }
}
