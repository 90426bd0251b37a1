using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Scenarios;

/// <summary>
/// A real corridor episode, loaded from saved progress that says which checkpoint was passed and
/// whether the opening has been seen, then played frame by frame with input per frame. The
/// episodes' fixtures add what their own scene holds.
/// </summary>
public abstract class CorridorFixture : IDisposable
{
    private readonly TestWorld test;
    private readonly Func<float, float> floorAt;
    private Action<long, InputFrame>? script;

    protected CorridorFixture(string scene, Func<float, float> floorAt, string checkpoint, int continued, Action<SettingsStore>? store)
    {
        this.floorAt = floorAt;
        test = new TestWorld((frame, input) => script?.Invoke(frame, input));
        GameScenes.Register(World);
        SavedProgress.InitialiseNewGame(World.Store);
        World.Store.SetString("checkpoint", checkpoint);
        World.Store.SetInt("continue", continued);
        store?.Invoke(World.Store);
        World.LoadSceneNow(scene);
        Hero = World.Find(ObjectNames.Hero)!;
        Corridor = World.FindObjectOfType<CorridorCheckPointManager>()!;
    }

    public World World => test.World;
    public GameObject Hero { get; }
    public CorridorCheckPointManager Corridor { get; }
    public cancs Health => Hero.GetComponent<cancs>()!;
    public long Frame => test.Frame;

    /// <summary>Input from now on: the frame number counts from 0 at the first frame.</summary>
    public void Play(Action<long, InputFrame> input) => script = input;

    public void Step(int frames = 1) => test.Step(frames);

    public void Seconds(float s) => Step((int)MathF.Round(s * 60f));

    public bool StepUntil(Func<bool> condition, int maxFrames = 600) => test.StepUntil(condition, maxFrames);

    public List<GameObject?> Area(int k) => k switch
    {
        1 => Corridor.enemiesInFirstArea,
        2 => Corridor.enemiesInSecondArea,
        3 => Corridor.enemies3,
        _ => Corridor.enemies4,
    };

    public GameObject Gate(int k) => World.FindIncludingInactive("Gate" + k)!;

    public bool GateOpen(int k) => CorridorCheckPointManager.IsOpen(Gate(k));

    /// <summary>Removes every enemy of an area, as the hero's sword would.</summary>
    public void Clear(int k)
    {
        foreach (var e in Area(k)) World.Destroy(e!);
    }

    /// <summary>Puts the hero standing at x (his centre one unit above the floor there).</summary>
    public void PlaceHero(float x) => Hero.Transform.Position = new Vector3(x, floorAt(x) + 1.02f, 0f);

    /// <summary>Every active object of that name.</summary>
    public List<GameObject> All(string name)
    {
        var list = new List<GameObject>();
        foreach (var o in World.Objects)
            if (o.Name == name && !o.IsGone && o.ActiveInHierarchy) list.Add(o);
        return list;
    }

    public void Dispose() => test.Dispose();
}
