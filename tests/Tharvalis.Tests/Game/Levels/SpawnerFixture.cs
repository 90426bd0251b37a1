/*
 * Builds a bare world around one spawner, links every object the rules need, and runs one frame so
 * that the spawner has started before a test touches it. Tests then cause events by setting death
 * flags, by removing members with Kill, or by moving the hero between zones, and read the outcome
 * through Member, Count and World. The fixture owns its test world and must be disposed with it.
 * The order inside the constructor matters: objects first, then the caller's changes, then the
 * first frame.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Game.Levels;

/// <summary>
/// The smallest arena the wave spawner runs in: the four spawn points on a line (L -30, LM -10,
/// RM 10, R 30), a hero that is only a position, empty templates, and the placed enemies as
/// objects whose fighter logic is switched off (only their death flags matter here).
/// </summary>
public sealed class SpawnerFixture : IDisposable
{
    /// <summary>
    /// Tests build their expected positions from these, for example R - 3 = 27 for an enemy
    /// released just inside the right end.
    /// </summary>
    public const float L = -30f, LM = -10f, RM = 10f, R = 30f;

    public enum Zone { Left, Right, Middle, None }

    /// <summary>
    /// The three zones use the midpoint between neighbouring spawn points: -20 lies between -30 and
    /// -10. None puts the hero exactly on the LM point at -10, a border the tests expect to belong
    /// to neither side.
    /// </summary>
    public static float HeroX(Zone zone) => zone switch { Zone.Left => -20f, Zone.Right => 20f, Zone.Middle => 0f, _ => LM };

    private readonly TestWorld test;

    public SpawnerFixture(Zone zone = Zone.Middle, int seed = 1, Action<Enemyinstantiate>? more = null)
    {
        // The seed decides random draws such as the clone picked in the middle zone, so a given
        // seed repeats the same run.
        test = new TestWorld(seed: seed);
        test.Build(w =>
        {
            Hero = w.CreateObject("FuriousTharvalis");
            Hero.Transform.Position = new Vector3(HeroX(zone), -18f, 0f);
            // As a child of the hero the attack point follows each move; the heart's depth is
            // measured from it.
            var attackPoint = w.CreateObject("AttackPoint", Hero);
            attackPoint.Transform.LocalPosition = new Vector3(0.7f, 0f, 0f);

            var s = w.CreateObject("EnemySpawner").AddComponent<Enemyinstantiate>();
            Spawner = s;
            s.leftenemyspawnerpoint = Point(w, "LeftEnemySpawnerPoint", L);
            s.leftmiddleenemyspawnerpoint = Point(w, "MiddleLeftEnemySpawnerPoint", LM);
            s.rightmiddleenemyspawnerpoint = Point(w, "MiddleRightEnemySpawnerPoint", RM);
            s.rightenemyspawnerpoint = Point(w, "RightEnemySpawnerPoint", R);
            s.Tharvalis = Hero;
            s.tharvalistransform = Hero.Transform;
            s.tharvalisattackpoint = attackPoint;
            s.newSkeleton = Waiting("newSkeleton");
            s.newCombatSkeleton = Waiting("newCombatSkeleton");
            s.newBigAxeSkeleton = Waiting("newBigAxeSkeleton");
            s.newSpartan = Waiting("newSpartan");
            s.iskelet = Waiting("iskelet");
            s.ucanpislık = Waiting("ucanpislık");
            s.skeletonenemy7 = Waiting("skeletonenemy7");
            s.heartgameobjectprefeb = new ObjectTemplate("heart", _ => { });

            // Of the placed enemies this one alone starts active, since its death opens the chain
            // of waves.
            s.SkeletonEnemy1 = Placed<SkeletonCharacterLogic>(w, "SkeletonEnemy1", active: true);
            // These two carry no fighter logic, because the rule that follows them looks for their
            // removal and not for a death flag.
            s.S1keletonEnemy1Clone1 = w.CreateObject("S1keletonEnemy1Clone1");
            s.S2keletonEnemy1Clone2 = w.CreateObject("S2keletonEnemy1Clone2");
            s.S1keletonEnemy1Clone1.SetActive(false);
            s.S2keletonEnemy1Clone2.SetActive(false);
            s.s1partanenemyclone = Placed<SkeletonCharacterLogic4>(w, "s1partanenemyclone");
            s.s2partanenemyclone = Placed<SkeletonCharacterLogic6>(w, "s2partanenemyclone");
            s.s3partanenemyclone = Placed<SkeletonCharacterLogic4>(w, "s3partanenemyclone");
            s.s4partanenemyclone = Placed<SkeletonCharacterLogic6>(w, "s4partanenemyclone");
            s.BiggaAxeeSkeleton = Placed<SkeletonCharacterLogic2>(w, "BiggaAxeeSkeleton");
            s.BiggaAxeeSkeleton2 = Placed<SkeletonCharacterLogic2>(w, "BiggaAxeeSkeleton2");

            s.kingConversation = Inactive(w, "kingConversation");
            s.kingConversation2 = Inactive(w, "kingConversation2");
            var cutscene = w.CreateObject(ObjectNames.CutSceneManager).AddComponent<Animator>();
            cutscene.Controller = ArenaCutscenes.CutsceneManager;
            s.CutsceneMachine = cutscene;
            more?.Invoke(s);
        });
        // Members such as eleman1 are not made above, yet tests use them straight after
        // construction, so this first frame is what brings them into being.
        test.Step();
    }

    public World World => test.World;
    public GameObject Hero { get; private set; } = null!;
    public Enemyinstantiate Spawner { get; private set; } = null!;

    public GameObject Member(string name) => Spawner.Member(name)!;

    public void Step(int frames = 1) => test.Step(frames);

    /// <summary>
    /// Height is kept, so a hero already on the second floor changes zone without dropping back to
    /// the first.
    /// </summary>
    public void MoveHero(Zone zone) => Hero.Transform.Position = new Vector3(HeroX(zone), Hero.Transform.Position.Y, 0f);

    /// <summary>A member removes itself as a dead enemy would; the rules see it gone on the next frame.</summary>
    public void Kill(GameObject member)
    {
        // The two frames are run here so that callers can assert the effect of a removal directly
        // after Kill.
        World.Destroy(member);
        Step(2);
    }

    /// <summary>Hearts made so far.</summary>
    public int Hearts => Count("heart(Clone)");

    /// <summary>
    /// The name must match exactly, with its "(Clone)" ending for a template's instance. Objects
    /// already gone are skipped, so the result is the number still present.
    /// </summary>
    public int Count(string name)
    {
        int n = 0;
        foreach (var o in World.Objects)
            if (o.Name == name && !o.IsGone) n++;
        return n;
    }

    /// <summary>
    /// The build callback adds nothing and instances start inactive, so an active member in a test
    /// means that the spawner released it.
    /// </summary>
    private static ObjectTemplate Waiting(string name) => new(name, _ => { }, active: false);

    /// <summary>
    /// Every spawn point shares the height -18.5, from which the second-floor test derives its own
    /// expected height.
    /// </summary>
    private static GameObject Point(World w, string name, float x)
    {
        var o = w.CreateObject(name);
        o.Transform.Position = new Vector3(x, -18.5f, 0f);
        return o;
    }

    private static GameObject Inactive(World w, string name)
    {
        var o = w.CreateObject(name);
        o.SetActive(false);
        return o;
    }

    /// <summary>An enemy placed in the scene whose logic only carries its death flag.</summary>
    private static GameObject Placed<T>(World w, string name, bool active = false) where T : Component, new()
    {
        var o = w.CreateObject(name);
        // A disabled component can still be found and its flag still be set, but it does not run
        // its own frame updates, so the enemy neither moves nor fights.
        o.AddComponent<T>().Enabled = false;
        if (!active) o.SetActive(false);
        return o;
    }

    public void Dispose() => test.Dispose();
}
