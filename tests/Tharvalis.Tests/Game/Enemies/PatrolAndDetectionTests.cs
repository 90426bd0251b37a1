/*
 * Checks how ground fighters and a flying creature notice the hero, and what they do until then.
 * The patrol component is first run alone between two markers, then inside a full fight where the
 * detection zone switches it off for the chase and on again afterwards. The arena case shows the
 * chase running without detection, and the last test builds a zone by hand to follow the hero's
 * entry, skill and exit. Expected distances come from speed times steps at 60 steps per second.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Game.Enemies;

public class PatrolAndDetectionTests
{
    /// <summary>A corridor scene: fighters there patrol until they notice the hero.</summary>
    private const string CorridorScene = "yenisahne 5";

    /// <summary>
    /// The cases start at -8, 0 and 8, so each side of the markers and the space between them is
    /// covered.
    /// </summary>
    private const float LeftMarker = -5f;
    private const float RightMarker = 5f;

    /// <summary>
    /// Position decides the direction outside the markers, and the flags decide it between them.
    /// Turning compares the x scale with 1: -1.5 flips to 1.5 when walking right and 1.5 to -1.5
    /// when walking left, while exactly 1 passes neither test. In these rows canturn ends false
    /// just where the walker goes right at scale 1.5.
    /// </summary>
    public static TheoryData<float, float, bool, bool, float, float, bool, bool, bool> PatrolCases => new()
    {
        // start x, scale x, going right, going left -> moved, scale x after, going right, going left, canturn
        { 0f, 1.5f, false, false, 0f, 1.5f, false, false, true },     // between the markers with no way to go: stays
        { 0f, 1.5f, true, false, 1f, 1.5f, true, false, false },      // between the markers keeps going the way it was
        { -8f, -1.5f, false, false, 1f, 1.5f, true, false, false },   // left of both: turns and walks right
        { 8f, 1.5f, false, false, -1f, -1.5f, false, true, true },    // right of both: turns and walks left
        { -8f, 1f, false, false, 1f, 1f, true, false, true },         // scale exactly 1: walks but never turns
        { 8f, 1f, false, false, -1f, 1f, false, true, true },
    };

    [Theory]
    [MemberData(nameof(PatrolCases))]
    public void A_patroller_walks_between_its_markers_turning_by_a_test_against_one(float x, float scaleX, bool right, bool left,
        float moved, float scaleAfter, bool rightAfter, bool leftAfter, bool canturn)
    {
        using var t = new TestWorld();
        // Assigned inside the scene callback, which has to run before the first step and the
        // checks below.
        PatrollingForEnemies patrol = null!;
        t.LoadScene(CorridorScene, w =>
        {
            var markers = (w.CreateObject("PatrolLeft"), w.CreateObject("PatrolRight"));
            markers.Item1.Transform.Position = new Vector3(LeftMarker, 0f, 0f);
            markers.Item2.Transform.Position = new Vector3(RightMarker, 0f, 0f);
            // The far targets are found by name, as no reference to them is handed to the
            // component. Their height of 50 would show in the walker's y if it were followed.
            w.CreateObject(ObjectNames.PatrolRightTarget).Transform.Position = new Vector3(100f, 50f, 0f);
            w.CreateObject(ObjectNames.PatrolLeftTarget).Transform.Position = new Vector3(-100f, 50f, 0f);
            var walker = w.CreateObject("Walker");
            // Height 2 and depth 3 differ from the targets and from zero, so a change in either
            // can be seen.
            walker.Transform.Position = new Vector3(x, 2f, 3f);
            walker.Transform.LocalScale = new Vector3(scaleX, MathF.Abs(scaleX), 1f);
            patrol = walker.AddComponent<PatrollingForEnemies>();
            patrol.PatrollingState1 = markers.Item1;
            patrol.PatrollingState2 = markers.Item2;
            patrol.saggit = right;
            patrol.solagit = left;
        });

        t.Step(30);

        var at = patrol.Transform.Position;
        // 2 units per second for half a second; the height of the far targets is not followed.
        Assert.Equal(x + moved, at.X, 3);
        Assert.Equal(2f, at.Y, 5);
        // Moving puts the walker at depth 0; one that stays is never written to and keeps its 3.
        Assert.Equal(moved == 0f ? 3f : 0f, at.Z);
        Assert.Equal(scaleAfter, patrol.Transform.LocalScale.X);
        Assert.Equal(rightAfter, patrol.saggit);
        Assert.Equal(leftAfter, patrol.solagit);
        Assert.Equal(canturn, patrol.canturn);
    }

    /// <summary>
    /// Runs patrol, chase and patrol in one fight. The zone's isDetected and the patrol's Enabled
    /// must be opposite at each stage, since a fighter that did both would be moved twice.
    /// </summary>
    [Fact]
    public void Outside_the_arena_a_fighter_patrols_until_its_zone_notices_the_hero_then_chases_and_patrols_again_once_he_leaves()
    {
        var markers = new GameObject?[2];
        using var f = new FightFixture(CorridorScene, heroX: 40f);
        markers[0] = f.World.CreateObject("PatrolLeft");
        markers[0]!.Transform.Position = new Vector3(-3f, 0f, 0f);
        markers[1] = f.World.CreateObject("PatrolRight");
        markers[1]!.Transform.Position = new Vector3(3f, 0f, 0f);
        var patrol = f.Fighter.GetComponent<PatrollingForEnemies>()!;
        patrol.PatrollingState1 = markers[0];
        patrol.PatrollingState2 = markers[1];
        patrol.saggit = true;
        // Enabled only after the markers and the direction are set, so its first frame already has
        // both ends of the route.
        patrol.Enabled = true;
        var detection = f.Fighter.GetComponentInChildren<PlayerDetection>()!;

        // One second at 2 units per second takes the fighter from 0 to 2, still short of the
        // marker at 3, so no turn disturbs the figure.
        f.Step(60);
        Assert.False(detection.isDetected);
        Assert.True(patrol.Enabled);
        // Walking right at the patrol's pace, not the chase's.
        Assert.Equal(2f, f.Fighter.Transform.Position.X, 1);

        f.PutHero(-4f);
        f.Step(5);
        Assert.True(detection.isDetected);
        Assert.False(patrol.Enabled);
        // Read after detection has set in, so the 20 steps that follow, a third of a second, hold
        // chase movement alone.
        float x = f.Fighter.Transform.Position.X;
        f.Step(20);
        // Chasing left, toward the hero, at the chase speed, and facing him.
        Assert.Equal(x - f.Logic.movespeed * 20f / 60f, f.Fighter.Transform.Position.X, 1);
        Assert.True(f.Fighter.Transform.LocalScale.X < 0f);

        f.PutHero(60f);
        f.Step(3);
        Assert.False(detection.isDetected);
        Assert.True(patrol.Enabled);
    }

    /// <summary>
    /// The hero at 40 is outside the zone, and isDetected stays false, yet half a second covers
    /// half of movespeed: in the arena the chase does not wait for the zone.
    /// </summary>
    [Fact]
    public void In_the_arena_a_fighter_chases_from_anywhere_whatever_its_zone_says()
    {
        using var f = new FightFixture(heroX: 40f);
        var detection = f.Fighter.GetComponentInChildren<PlayerDetection>()!;
        f.Step(30);
        Assert.False(detection.isDetected);
        Assert.Equal(f.Logic.movespeed * 0.5f, f.Fighter.Transform.Position.X, 1);
    }

    /// <summary>
    /// The creature is assembled from bare parts, so only the zone component can be what turns it.
    /// </summary>
    [Fact]
    public void The_zone_of_a_flying_creature_turns_it_to_a_hero_on_its_left_and_keeps_him_detected_through_his_skill()
    {
        using var t = new TestWorld();
        GameObject creature = null!, hero = null!;
        PlayerDetection detection = null!;
        Animator heroAnimation = null!;
        t.LoadScene(CorridorScene, w =>
        {
            GameLayers.Apply(w);
            creature = w.CreateObject("Ucan");
            creature.Tag = Tags.FlyingCreature;
            creature.Transform.Position = new Vector3(0f, 5f, 0f);
            creature.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
            var body = creature.AddComponent<Rigidbody2D>();
            // No gravity on either body, so both stay at height 5 and only the x positions set
            // below decide whether they overlap.
            body.GravityScale = 0f;
            var zone = w.CreateObject("Zone", creature);
            zone.Layer = GameLayers.Sensor;
            var trigger = zone.AddComponent<CircleCollider2D>();
            trigger.Radius = 4f;
            trigger.IsTrigger = true;
            detection = zone.AddComponent<PlayerDetection>();

            hero = w.CreateObject("FuriousTharvalis");
            hero.Tag = "Player";
            hero.Layer = GameLayers.Player;
            hero.Transform.Position = new Vector3(-20f, 5f, 0f);
            hero.AddComponent<Rigidbody2D>().GravityScale = 0f;
            hero.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 2f);
            heroAnimation = hero.AddComponent<Animator>();
            // The zone's behaviour depends on the hero's animation, so his controller needs both
            // the idle and the skill state.
            var c = new AnimatorController("Hero");
            c.BaseLayer.AddState(FightFixture.HeroIdle);
            c.BaseLayer.AddState(FightFixture.HeroSkill);
            heroAnimation.Controller = c;
        });
        t.Step(2);
        Assert.Same(detection, PlayerDetection.instance);

        hero.Transform.Position = new Vector3(-3f, 5f, 0f);
        t.Step(3);
        Assert.True(detection.isDetected);
        Assert.Equal(-1.5f, creature.Transform.LocalScale.X);
        Assert.True(t.World.Log.Contains("OKUYOK LANNNNN"));

        // The skill has to be playing before the hero is moved out, because it is during the exit
        // that it keeps him detected.
        heroAnimation.Play(FightFixture.HeroSkill);
        hero.Transform.Position = new Vector3(-20f, 5f, 0f);
        t.Step(3);
        Assert.True(detection.isDetected);

        // He is already outside, so he must come in again to leave a second time. This exit
        // happens in the idle state and does end the detection.
        hero.Transform.Position = new Vector3(-3f, 5f, 0f);
        t.Step(3);
        heroAnimation.Play(FightFixture.HeroIdle);
        hero.Transform.Position = new Vector3(-20f, 5f, 0f);
        t.Step(3);
        Assert.False(detection.isDetected);
    }
}
