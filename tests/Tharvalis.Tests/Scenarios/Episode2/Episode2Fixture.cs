using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;
using Tharvalis.Game.Scenes.Episode2;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Scenarios.Episode2;

/// <summary>
/// The real "yenisahne 4", loaded from saved progress that says which checkpoint was passed
/// and whether the opening has been seen, then played frame by frame with input per frame.
/// </summary>
public sealed class Episode2Fixture : IDisposable
{
    private readonly TestWorld test;
    private Action<long, InputFrame>? script;

    public Episode2Fixture(string checkpoint = "CheckPoint1", int continued = 1, Action<SettingsStore>? store = null)
    {
        test = new TestWorld((frame, input) => script?.Invoke(frame, input));
        GameScenes.Register(World);
        SavedProgress.InitialiseNewGame(World.Store);
        World.Store.SetString("checkpoint", checkpoint);
        World.Store.SetInt("continue", continued);
        store?.Invoke(World.Store);
        World.LoadSceneNow(SceneNames.Episode2);
        Hero = World.Find(ObjectNames.Hero)!;
        Manager = World.FindObjectOfType<Yenisahne4CheckPointManager>()!;
    }

    public World World => test.World;
    public GameObject Hero { get; }
    public Yenisahne4CheckPointManager Manager { get; }
    public cancs Health => Hero.GetComponent<cancs>()!;
    public long Frame => test.Frame;

    public GameObject Warrior => World.FindIncludingInactive("TheGreatWarrior")!;
    public TheGreatWarriorGucluAdam Fight => Warrior.GetComponent<TheGreatWarriorGucluAdam>()!;
    public Animator WarriorAnimator => Warrior.GetComponent<Animator>()!;

    /// <summary>Input from now on: the frame number counts from 0 at the first frame.</summary>
    public void Play(Action<long, InputFrame> input) => script = input;

    public void Step(int frames = 1) => test.Step(frames);

    public bool StepUntil(Func<bool> condition, int maxFrames = 600) => test.StepUntil(condition, maxFrames);

    public List<GameObject?> Area(int k) => k switch
    {
        1 => Manager.enemiesInFirstArea,
        2 => Manager.enemiesInSecondArea,
        3 => Manager.enemies3,
        _ => Manager.enemies4,
    };

    public GameObject Gate(int k) => World.FindIncludingInactive("Gate" + k)!;

    public bool GateOpen(int k) => CorridorCheckPointManager.IsOpen(Gate(k));

    /// <summary>Removes every enemy of an area, as the hero's sword would.</summary>
    public void Clear(int k)
    {
        foreach (var e in Area(k)) World.Destroy(e!);
    }

    /// <summary>Puts the hero standing at x (his centre one unit above the floor there).</summary>
    public void PlaceHero(float x)
    {
        float top = Yenisahne4Scene.FloorAt(x);
        Hero.Transform.Position = new Vector3(x, top + 1.02f, 0f);
    }

    public void Dispose() => test.Dispose();
}
