/*
 * Checks the fighter classes against the table in FighterFamily: a row goes in through the member
 * data, and the class it names must behave as the row says. After a first check on a bare
 * instance, the tests open a FightFixture through Bare, add a fighter of the row's kind, step the
 * world and compare what the fighter, its animator or the log shows. Members that some classes
 * lack are reached by name through reflection, so renaming one breaks these tests at run time and
 * not at compile time. The two slide tests draw on the narrower list from Sliders.
 */
using System.Numerics;
using System.Reflection;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;

namespace Tharvalis.Tests.Game.Enemies;

/// <summary>What sets each fighter class apart, walked over the family's table: numbers, names, swing interval, damage rule, death, slide and chase.</summary>
public class FighterFamilyTests
{
    public static TheoryData<FighterFamilyRow> All() => FighterFamily.All();

    /// <summary>
    /// The hero stands at x 40, far to the right of fighters placed near 0, so nothing is in reach
    /// until a test moves him, and a chase shows as a growing x.
    /// </summary>
    private static FightFixture Bare(string scene = SceneNames.Episode1Arena) => FightFixture.Bare(heroX: 40f, scene: scene);

    [Theory]
    [MemberData(nameof(All))]
    public void Each_class_starts_with_its_rows_numbers_names_flags_and_operations(FighterFamilyRow row)
    {
        // The instance has no game object and no world, so the values below are those the class
        // holds straight after its parameterless constructor, before any step could change them.
        var logic = (FighterCore)Activator.CreateInstance(row.Class)!;
        Assert.Equal(row.MaxHealth, logic.maxhealth);
        Assert.Equal(row.MaxHealth2, logic.maxhealth2);
        // Armed classes carry the damage in fields of their own. The others must not expose those
        // fields at all, and their damage is read from Numbers instead.
        if (logic is ArmedFighterCore armed)
        {
            Assert.Equal(row.Demage, armed.Demage);
            Assert.Equal(row.DemageShield, armed.DemageShield);
        }
        else
        {
            Assert.Null(row.Class.GetField("Demage"));
            Assert.Null(row.Class.GetField("iscolliding"));
            Assert.Equal(row.Demage, logic.Numbers.Damage);
            Assert.Equal(row.DemageShield, logic.Numbers.ShieldDamage);
        }
        var p = logic.Profile;
        Assert.Equal((row.WalkBool, row.AttackBool, row.DeathParameter, row.DeathIsBool, row.HurtTrigger, row.AttackState, row.SwingInterval),
            (p.WalkBool, p.AttackBool, p.DeathParameter, p.DeathIsBool, p.HurtTrigger, p.AttackState, logic.Numbers.SwingInterval));
        // The name is spelled with a dotless ı. With a plain i GetField would return null, which
        // here reads as a class without the flag.
        Assert.Equal(row.HasIsDead, row.Class.GetField("ısdead") != null);
        foreach (var op in row.Removal) Assert.NotNull(row.Class.GetMethod(op, Type.EmptyTypes));
        Assert.Equal(row.Class != typeof(SimpleSkeleton2Gethurtcs), row.Class.GetMethod("gethurtsimpleskeleton2") != null);
        // DeclaredOnly insists that each class declares its own static. An inherited one would be
        // a single slot shared with the base class, and making a fighter of one class would
        // overwrite the other's instance.
        var instance = row.Class.GetField("skeletoninstance", BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly);
        Assert.NotNull(instance);
        Assert.Equal(row.Class, instance!.FieldType);
        Assert.Equal(row.Tag ?? GameObject.Untagged, row.Kind.Tag);
        Assert.Equal(row.Patrols, row.Kind.Patrols);
    }

    [Theory]
    [MemberData(nameof(All))]
    public void The_lookup_by_each_class_finds_exactly_that_class_and_its_instance_is_the_one_made_last(FighterFamilyRow row)
    {
        using var f = Bare();
        var first = f.Add(row.Kind, 0f, name: "First");
        var last = f.Add(row.Kind, 6f, name: "Last");
        f.Step();
        Assert.Same(last, row.Class.GetField("skeletoninstance")!.GetValue(null));
        Assert.Same(first, first.GameObject.GetComponent(row.Class));
        // A lookup by any other row's class must come back empty, so that code asking for one
        // class is never handed a fighter of another.
        foreach (var other in FighterFamily.Rows)
            if (other.Class != row.Class) Assert.Null(first.GameObject.GetComponent(other.Class));
        var found = new List<FighterCore>();
        f.World.FindObjectsOfType(found);
        // The search by the common base type returns both, and the comparison is ordered: first
        // made, first listed.
        Assert.Equal(new[] { first, last }, found);
    }

    [Theory]
    [MemberData(nameof(All))]
    public void In_reach_the_first_swing_comes_on_the_first_frame_past_the_swing_interval_and_it_stands_till_then(FighterFamilyRow row)
    {
        using var f = Bare();
        f.PutHero(1.3f);
        // With no speed and no damage the distance stays 1.3 and the hero is unharmed, so waiting
        // for the interval is what delays the swing.
        var logic = f.Add(row.Kind, 0f, new SkeletonFighterSetup { MoveSpeed = 0f, Demage = 0, DemageShield = 0 });
        var animator = logic.GetComponent<Animator>()!;
        f.Step(5);
        Assert.True(logic.InReach, "the hero should be in reach");
        Assert.False(animator.GetBool(row.WalkBool));
        Assert.True(f.StepUntil(() => logic.isAttacking, 400), "no swing");
        float t = (float)f.World.Time.Time;
        // The fighter was added before the first step, so the world's clock also measures its
        // wait. One frame of 1/60 s plus 0.001 is allowed: an interval of 1 s passes from 1 to
        // about 1.018.
        Assert.InRange(t, row.SwingInterval, row.SwingInterval + 1f / 60f + 0.001f);
        Assert.True(animator.GetBool(row.AttackBool) || !logic.isAttacking);
    }

    [Theory]
    [MemberData(nameof(All))]
    public void Out_of_health_it_asks_for_its_death_with_its_own_parameter(FighterFamilyRow row)
    {
        using var f = Bare();
        var logic = f.Add(row.Kind, 0f);
        var animator = logic.GetComponent<Animator>()!;
        f.Step();
        // The one class that dies at exactly 0 is first put at -5, to show that falling past 0
        // does not kill it. The rest go straight to 0.
        logic.currenthealth = row.Class == typeof(SimpleSkeleton2Gethurtcs) ? -5 : 0;
        f.Step();
        // A profile without a death state falls back to the controller's constant for
        // SkeletonCharacterLogic, and to the kind's name plus "death" for the others.
        string deathState = logic.Profile.DeathState ?? (row.Class == typeof(SkeletonCharacterLogic) ? SkeletonAnimatorController.DeathState : row.Kind.Name + "death");
        bool deathAsked = animator.GetCurrentStateName() == deathState;
        if (row.Class == typeof(SimpleSkeleton2Gethurtcs))
        {
            // It dies only at exactly 0.
            Assert.False(deathAsked);
            logic.currenthealth = 0;
            f.Step();
            deathAsked = animator.GetCurrentStateName() == deathState;
        }
        Assert.True(deathAsked, animator.GetCurrentStateName());
        if (row.DeathIsBool) Assert.True(animator.GetBool(row.DeathParameter));
    }

    [Theory]
    [MemberData(nameof(All))]
    public void A_hit_at_minus_10_flinches_again_only_under_the_flinch_first_rule_and_costs_nothing(FighterFamilyRow row)
    {
        using var f = Bare();
        var logic = f.Add(row.Kind, 0f);
        var animator = logic.GetComponent<Animator>()!;
        f.Step();
        logic.currenthealth = 50;
        logic.gethurt(30);
        Assert.Equal(20, logic.currenthealth);
        Assert.True(animator.GetBool(row.HurtTrigger));
        // The first hit raised the trigger. It has to be cleared, or the check after the second
        // hit would still see the old flinch.
        animator.ResetTrigger(row.HurtTrigger);

        logic.currenthealth = -10;
        logic.gethurt(30);
        Assert.Equal(-10, logic.currenthealth);
        Assert.Equal(row.FlinchFirst, animator.GetBool(row.HurtTrigger));
    }

    [Theory]
    [MemberData(nameof(All))]
    public void The_death_clip_ends_with_the_classes_end_the_corpse_stays_with_its_flag_or_the_fighter_goes(FighterFamilyRow row)
    {
        using var f = Bare();
        var logic = f.Add(row.Kind, 0f);
        f.Step();
        logic.currenthealth = 0;
        // A death ends in one of two ways: the object goes, or it stays as a corpse with its logic
        // switched off.
        Assert.True(f.StepUntil(() => logic.GameObject.IsGone || !logic.Enabled, 200), "the death never ended");
        if (logic.GameObject.IsGone) return;
        Assert.True(row.HasIsDead, "a class without the flag should remove itself");
        Assert.True((bool)row.Class.GetField("ısdead")!.GetValue(logic)!);
        // A corpse trades colliders: the living body's is off and the dead one's is on.
        Assert.False(logic.disabledcollider!.Enabled);
        Assert.True(logic.deadpointcollider!.Enabled);
    }

    public static TheoryData<FighterFamilyRow> Sliders() => FighterFamily.Where(r => r.Slide != FighterSlideEnd.OnArrivalAtMovingTarget);

    [Theory]
    [MemberData(nameof(Sliders))]
    public void A_slide_into_a_wall_ends_within_0_2_s_and_the_fighter_chases_again(FighterFamilyRow row)
    {
        using var f = Bare();
        using (f.World.Building())
        {
            var wall = f.World.CreateObject("Wall");
            wall.Layer = GameLayers.Ground;
            // The wall covers x -1.4 to -1.0, so a slide from 0 toward -3.1 can never arrive and
            // has to be ended by being blocked.
            wall.Transform.Position = new Vector3(-1.2f, 2f, 0f);
            wall.AddComponent<BoxCollider2D>().Size = new Vector2(0.4f, 4f);
        }
        var logic = f.Add(row.Kind, 0f, new SkeletonFighterSetup { MoveSpeed = 2f });
        f.Step(2);
        var top = logic.tepenokta!;
        // A left slide toward a point beyond the wall, as a bounce asks for it.
        top.x = -3.1f;
        top.y = logic.Transform.Position.Y;
        top.devam1 = true;
        top.git2 = true;
        f.Step(14); // a little over 0.2 s
        Assert.False(top.git2);
        Assert.False(top.devam1);
        Assert.False(logic.solaktif);
        float x = logic.Transform.Position.X;
        f.Step(30);
        Assert.True(logic.Transform.Position.X > x, "it chases the hero again");
    }

    [Theory]
    [MemberData(nameof(Sliders))]
    public void Touching_another_fighter_ends_the_slide_at_once_only_where_the_class_says_so(FighterFamilyRow row)
    {
        using var f = Bare();
        var logic = f.Add(row.Kind, 0f);
        f.Step(2);
        var top = logic.tepenokta!;
        top.x2 = 3.1f;
        top.y2 = logic.Transform.Position.Y;
        top.devam2 = true;
        top.git2 = true;
        f.Step();
        // Shows that the slide outlasts a frame without contact, so an end after the flag is set
        // comes from the contact.
        Assert.True(top.git2);
        // The field is not on the common base type, hence the reflection. A class listed by
        // Sliders must have a public iscolliding, or this line fails on null.
        logic.GetType().GetField("iscolliding")!.SetValue(logic, true);
        f.Step(2);
        Assert.Equal(row.Slide == FighterSlideEnd.OnArrivalOrContact, !top.git2);
    }

    [Theory]
    [MemberData(nameof(All))]
    public void The_slide_steps_log_their_line_where_the_class_says_so(FighterFamilyRow row)
    {
        const string line = "sureklı calısıyor mu acaba";
        using var f = Bare();
        var logic = f.Add(row.Kind, 0f);
        f.Step(2);
        logic.tepenokta!.devam1 = true;
        f.Step();
        Assert.Equal(row.LogsLeft, f.Logged(line));
        logic.tepenokta.devam1 = false;
        logic.tepenokta.devam2 = true;
        f.Step();
        // The line logged during the left step still counts here, so a class that logs on the left
        // passes whether or not it logs on the right.
        Assert.Equal(row.LogsLeft || row.LogsRight, f.Logged(line));
    }

    [Theory]
    [MemberData(nameof(All))]
    public void Outside_the_arena_only_the_patrolling_kinds_wait_for_their_detection_zone(FighterFamilyRow row)
    {
        using var f = Bare(scene: SceneNames.Episode4);
        var logic = f.Add(row.Kind, 0f);
        f.Step(60);
        // One second of chasing toward the hero at 40 carries a fighter past x 1, while a
        // patrolling kind is still waiting for its zone.
        bool moved = logic.Transform.Position.X > 1f;
        Assert.Equal(!row.Patrols, moved);
    }
}
