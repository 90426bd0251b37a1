using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;
using Tharvalis.Game.Scenes;
using Tharvalis.Game.Scenes.Arena;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Scenarios;

/// <summary>
/// The undead boss's fight on the arena's real top floor (or another scene with the boss), played
/// frame by frame with input decided per frame; the fight may be started at once.
/// </summary>
public sealed class UndeadBossFixture : IDisposable
{
    private readonly TestWorld test;
    private Action<long, InputFrame>? script;

    public UndeadBossFixture(string scene = SceneNames.ArenaTopFloor, bool activateBoss = true)
    {
        test = new TestWorld((frame, input) => script?.Invoke(frame, input));
        GameScenes.Register(World);
        World.LoadSceneNow(scene);
        Hero = World.Find(ObjectNames.Hero)!;
        Boss = World.FindIncludingInactive("UndeadBoss")!;
        if (scene == SceneNames.ArenaTopFloor)
        {
            // The booster brings him up: wait until he stands on the top floor with his controls back.
            var mover = Hero.GetComponent<CharacterController2D>()!;
            var booster = World.FindIncludingInactive(ArenaScene.BoosterName)!.GetComponent<secondfloorboosterscript>()!;
            if (!StepUntil(() => booster.isJumping && mover.m_Grounded && Hero.Transform.Position.Y > ArenaLayout.TopFloorTop, 900))
                throw new InvalidOperationException("the hero never reached the top floor");
            Step(90);
            // As after the second floor's golden hearts.
            HeroHealth.maxhealtvalue = GoldenHeartsHealth;
            HeroHealth.gethealth(GoldenHeartsHealth);
        }
        if (activateBoss) Boss.SetActive(true);
    }

    /// <summary>Frames of the hero's swing at the start of a scene and its lingering resets.</summary>
    public const int OpeningSwingFrames = 70;

    /// <summary>The hero's health once he has the golden hearts of the second floor.</summary>
    public const int GoldenHeartsHealth = 7400;

    public World World => test.World;
    public shieldbar ShieldBar => Hero.GetComponentInChildren<shieldbar>(includeInactive: true)!;
    public GameObject Hero { get; }
    public GameObject Boss { get; }
    public UndeadBossScript Script => Boss.GetComponent<UndeadBossScript>()!;
    public UndeadCan Health => Boss.GetComponent<UndeadCan>()!;
    public UndeadBossIsDead Death => Boss.GetComponent<UndeadBossIsDead>()!;
    public Animator Animator => Boss.GetComponent<Animator>()!;
    public Collider2D BodyCollider => Script.undeaedcollider!;
    public cancs HeroHealth => Hero.GetComponent<cancs>()!;
    public Animator HeroAnimator => Hero.GetComponent<Animator>()!;
    public string State => Animator.GetCurrentStateName(0);
    public long Frame => test.Frame;

    public void Play(Action<long, InputFrame> input) => script = input;

    public void Step(int frames = 1) => test.Step(frames);

    public bool StepUntil(Func<bool> condition, int maxFrames = 600) => test.StepUntil(condition, maxFrames);

    /// <summary>Puts the boss beside the hero, on his side of <paramref name="dx"/>, and lets it turn to him.</summary>
    public void BossBesideHero(float dx = 3f)
    {
        Boss.Transform.Position = Hero.Transform.Position + new Vector3(dx, 0f, 0f);
        Step();
    }

    public int LiveSpirits()
    {
        var found = new List<GameObject>();
        World.FindAllWithTag(UndeadSpirit.Tag, found);
        return found.Count;
    }

    public void Dispose() => test.Dispose();
}
