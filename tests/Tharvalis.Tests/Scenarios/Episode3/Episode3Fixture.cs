using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;
using Tharvalis.Game.Scenes.Episode3;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Scenarios.Episode3;

/// <summary>
/// The real "yenisahne 5", loaded from saved progress that says which checkpoint was passed
/// and whether the opening has been seen, then played frame by frame with input per frame.
/// </summary>
public sealed class Episode3Fixture : IDisposable
{
    private readonly TestWorld test;
    private Action<long, InputFrame>? script;

    public Episode3Fixture(string checkpoint = "CheckPoint1", int continued = 1, Action<SettingsStore>? store = null)
    {
        test = new TestWorld((frame, input) => script?.Invoke(frame, input));
        GameScenes.Register(World);
        SavedProgress.InitialiseNewGame(World.Store);
        World.Store.SetString("checkpoint", checkpoint);
        World.Store.SetInt("continue", continued);
        store?.Invoke(World.Store);
        World.LoadSceneNow(SceneNames.Episode3);
        Hero = World.Find(ObjectNames.Hero)!;
        Manager = World.FindObjectOfType<Yenisahne5CheckPointManager>()!;
    }

    public World World => test.World;
    public GameObject Hero { get; }
    public Yenisahne5CheckPointManager Manager { get; }
    public cancs Health => Hero.GetComponent<cancs>()!;
    public long Frame => test.Frame;

    public GameObject CasterObject => World.FindIncludingInactive("Episode3GucluAdam")!;
    public OLUMLUENEMYLOGIC Caster => CasterObject.GetComponent<OLUMLUENEMYLOGIC>()!;
    public string CasterState => CasterObject.GetComponent<Animator>()!.GetCurrentStateName(0);
    public AudioSource LevelMusic => World.FindIncludingInactive("Episode2Mainsound")!.GetComponent<AudioSource>()!;
    public AudioSource BattleMusic => World.FindIncludingInactive("BattleMusic")!.GetComponent<AudioSource>()!;

    /// <summary>Input from now on: the frame number counts from 0 at the first frame.</summary>
    public void Play(Action<long, InputFrame> input) => script = input;

    public void Step(int frames = 1) => test.Step(frames);

    public void Seconds(float s) => Step((int)MathF.Round(s * 60f));

    public bool StepUntil(Func<bool> condition, int maxFrames = 600) => test.StepUntil(condition, maxFrames);

    public List<GameObject?> Area(int k) => k switch
    {
        1 => Manager.enemiesInFirstArea,
        2 => Manager.enemiesInSecondArea,
        3 => Manager.enemies3,
        _ => Manager.enemies4,
    };

    /// <summary>Puts the hero standing at x (his centre one unit above the floor there).</summary>
    public void PlaceHero(float x)
    {
        float top = Yenisahne5Scene.FloorAt(x);
        Hero.Transform.Position = new Vector3(x, top + 1.02f, 0f);
    }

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
