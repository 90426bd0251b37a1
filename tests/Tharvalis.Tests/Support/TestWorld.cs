using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Tests.Support;

/// <summary>
/// A fresh world for one test: class-wide fields back to their initial values, saved progress in
/// memory, input from a lambda, and frames stepped at a fixed 1/60 s.
/// </summary>
public sealed class TestWorld : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    /// <param name="inputProvider">Input from elsewhere (an input script, say) instead of <paramref name="input"/>.</param>
    public TestWorld(Action<long, InputFrame>? input = null, int seed = 1, IAudioBackend? audio = null, IInputProvider? inputProvider = null)
    {
        StaticFields.ResetAll();
        Storage = new MemoryStorage();
        Input = new ScriptedInput(input);
        World = new World(new WorldOptions { Seed = seed, Storage = Storage, Input = inputProvider ?? Input, Audio = audio });
    }

    public World World { get; }
    public MemoryStorage Storage { get; }
    public ScriptedInput Input { get; }

    /// <summary>Frames stepped so far (the first frame is 1).</summary>
    public long Frame => World.Time.FrameCount;

    /// <summary>Runs <paramref name="frames"/> frames of 1/60 s.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(FrameSeconds);
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds after one; false if it never did within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            World.Step(FrameSeconds);
            if (condition()) return true;
        }
        return false;
    }

    /// <summary>A root object (or a child of <paramref name="parent"/>) at a position.</summary>
    public GameObject Create(string name, GameObject? parent = null, Vector3 position = default)
    {
        var o = World.CreateObject(name, parent);
        o.Transform.LocalPosition = position;
        return o;
    }

    /// <summary>A new object carrying one component of type T.</summary>
    public T Add<T>(string name, GameObject? parent = null) where T : Component, new() =>
        Create(name, parent).AddComponent<T>();

    /// <summary>Runs a builder the way a scene load does: at-creation callbacks wait until it ends.</summary>
    public void Build(Action<World> build)
    {
        using (World.Building()) build(World);
    }

    /// <summary>Adds a scene to the build list and loads it at once.</summary>
    public void LoadScene(string name, Action<World> build)
    {
        if (!World.Scenes.Exists(name)) World.Scenes.AddToBuildList(new SceneDefinition(name, build));
        World.LoadSceneNow(name);
    }

    public void Dispose() => StaticFields.ResetAll();
}
