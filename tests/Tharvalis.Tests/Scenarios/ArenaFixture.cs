using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Scenarios;

/// <summary>
/// The real "yenisahne 3" scene, played frame by frame with input decided per frame. Scenes
/// that want one opponent send the other fighters away before the fight.
/// </summary>
public sealed class ArenaFixture : IDisposable
{
    private readonly TestWorld test;
    private Action<long, InputFrame>? script;

    public ArenaFixture()
    {
        test = new TestWorld((frame, input) => script?.Invoke(frame, input));
        GameScenes.Register(World);
        World.LoadSceneNow(SceneNames.Episode1Arena);
        Hero = World.Find("FuriousTharvalis")!;
        Skeleton = World.Find("SkeletonEnemy1")!.GetComponent<SkeletonCharacterLogic>()!;
    }

    public World World => test.World;
    public GameObject Hero { get; }
    public SkeletonCharacterLogic Skeleton { get; }
    public Animator HeroAnimator => Hero.GetComponent<Animator>()!;
    public cancs Health => Hero.GetComponent<cancs>()!;
    public long Frame => test.Frame;

    /// <summary>Input from now on: the frame number counts from 0 at the first frame.</summary>
    public void Play(Action<long, InputFrame> input) => script = input;

    public void Step(int frames = 1) => test.Step(frames);

    public bool StepUntil(Func<bool> condition, int maxFrames = 600) => test.StepUntil(condition, maxFrames);

    public float Distance => Skeleton.Transform.Position.X - Hero.Transform.Position.X;

    public void Dispose() => test.Dispose();
}
