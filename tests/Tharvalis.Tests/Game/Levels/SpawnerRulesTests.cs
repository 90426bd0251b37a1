/*
 * Checks the spawner's rules one at a time, each in a fresh fixture with the hero placed in a
 * chosen zone. A test causes a death either by setting a flag on a switched-off fighter or by
 * destroying a member, runs some frames, and compares what became active and where it stands.
 * Zone.None is the recurring edge case: on the ground floor a release waits until the hero enters
 * a zone, while on the second floor it goes ahead as in the middle. Extra frames after an event
 * show that a rule fires once and not on each frame.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using static Tharvalis.Tests.Game.Levels.SpawnerFixture;

namespace Tharvalis.Tests.Game.Levels;

/// <summary>The wave spawner's rules: which death or removal fires which rule, what it releases in each zone, and where.</summary>
public class SpawnerRulesTests
{
    /// <summary>
    /// The search has to include inactive objects, because an enemy still waiting would otherwise
    /// not be found and the lookup would fail instead of giving false.
    /// </summary>
    private static bool Active(SpawnerFixture f, string name) => f.World.FindIncludingInactive(name)!.ActiveInHierarchy;

    /// <summary>
    /// A null name means that nothing may be released. The numbers run against the sides: a hero on
    /// the left gets clone 2, one on the right gets clone 1.
    /// </summary>
    public static TheoryData<Zone, string?> FirstOpponentCases => new()
    {
        { Zone.Left, "S2keletonEnemy1Clone2" },
        { Zone.Right, "S1keletonEnemy1Clone1" },
        { Zone.None, null },
    };

    [Theory]
    [MemberData(nameof(FirstOpponentCases))]
    public void Rule_1_brings_the_clone_from_the_far_side_and_in_no_zone_waits(Zone zone, string? released)
    {
        using var f = new SpawnerFixture(zone);
        var logic = f.Spawner.SkeletonEnemy1!.GetComponent<SkeletonCharacterLogic>()!;
        // The fighter logic is switched off, so the test sets the flag that a real death would
        // leave behind.
        logic.ısdead = true;
        f.Step(3);
        Assert.Equal(released == "S1keletonEnemy1Clone1", Active(f, "S1keletonEnemy1Clone1"));
        Assert.Equal(released == "S2keletonEnemy1Clone2", Active(f, "S2keletonEnemy1Clone2"));
        // The flag is cleared only by a release.
        Assert.Equal(released == null, logic.ısdead);
        // Only the Zone.None case goes on. Its flag is still set, so entering the left zone
        // releases the clone on the very next frame without a second death.
        if (released != null) return;

        f.MoveHero(Zone.Left);
        f.Step();
        Assert.True(Active(f, "S2keletonEnemy1Clone2"));
        Assert.False(logic.ısdead);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Rule_1_in_the_middle_draws_one_clone(int seed)
    {
        using var f = new SpawnerFixture(Zone.Middle, seed);
        f.Spawner.SkeletonEnemy1!.GetComponent<SkeletonCharacterLogic>()!.ısdead = true;
        f.Step();
        // Exclusive or demands exactly one active clone while leaving open which one a seed picks;
        // both or neither would fail.
        Assert.True(Active(f, "S1keletonEnemy1Clone1") ^ Active(f, "S2keletonEnemy1Clone2"));
    }

    /// <summary>
    /// The middle takes one spartan from each side's pair, 1 and 4, instead of a pair of its own.
    /// </summary>
    public static TheoryData<Zone, string[]> SpartanCases => new()
    {
        { Zone.Left, new[] { "s1partanenemyclone", "s2partanenemyclone" } },
        { Zone.Right, new[] { "s3partanenemyclone", "s4partanenemyclone" } },
        { Zone.Middle, new[] { "s1partanenemyclone", "s4partanenemyclone" } },
        { Zone.None, Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(SpartanCases))]
    public void Rule_2_a_clone_gone_releases_the_spartan_pair_of_the_zone_once(Zone zone, string[] released)
    {
        using var f = new SpawnerFixture(zone);
        // This rule answers to the clone being removed, so the object is destroyed and no flag is
        // set.
        f.Kill(f.Spawner.S1keletonEnemy1Clone1!);
        f.Step(2);
        // All four names are checked, so a spartan released in the wrong zone fails the test as
        // surely as a missing one.
        foreach (var name in new[] { "s1partanenemyclone", "s2partanenemyclone", "s3partanenemyclone", "s4partanenemyclone" })
            Assert.Equal(Array.IndexOf(released, name) >= 0, Active(f, name));
    }

    /// <summary>
    /// Each digit names a spartan: "14" sets the flags of s1partanenemyclone and
    /// s4partanenemyclone. That is the pair released in the middle, here dying after the hero has
    /// gone left, so the zone at the time of death decides the result.
    /// </summary>
    public static TheoryData<Zone, string, string?> BigAxeCases => new()
    {
        // zone, dead pair, big-axe skeleton released
        { Zone.Left, "12", "BiggaAxeeSkeleton2" },
        { Zone.Right, "34", "BiggaAxeeSkeleton" },
        { Zone.Left, "14", "BiggaAxeeSkeleton2" },
        { Zone.None, "12", null },
    };

    [Theory]
    [MemberData(nameof(BigAxeCases))]
    public void Rule_3_a_dead_spartan_pair_brings_one_big_axe_skeleton_and_clears_the_pair(Zone zone, string pair, string? released)
    {
        using var f = new SpawnerFixture(zone);
        // Odd-numbered spartans carry one logic type and even-numbered ones another, so each flag
        // is kept as a function that reads it again after the frame.
        var flags = new List<Func<bool>>();
        foreach (char c in pair)
        {
            var o = f.World.FindIncludingInactive($"s{c}partanenemyclone")!;
            if (o.GetComponent<SkeletonCharacterLogic4>() is { } a) { a.ısdead = true; flags.Add(() => a.ısdead); }
            if (o.GetComponent<SkeletonCharacterLogic6>() is { } b) { b.ısdead = true; flags.Add(() => b.ısdead); }
        }
        f.Step();
        Assert.Equal(released == "BiggaAxeeSkeleton", Active(f, "BiggaAxeeSkeleton"));
        Assert.Equal(released == "BiggaAxeeSkeleton2", Active(f, "BiggaAxeeSkeleton2"));
        // A release clears both flags; in no zone they stay set, which keeps the rule waiting.
        foreach (var flag in flags) Assert.Equal(released == null, flag());
    }

    /// <summary>
    /// On the left the pair stands at 27 and 30, on the right at -30 and -27, and in the middle one
    /// waits at each end, -30 and 30.
    /// </summary>
    public static TheoryData<Zone, float, float> FarSideCases => new()
    {
        // zone, x of A (eleman1) and of B (eleman11) once released
        { Zone.Left, R - 3f, R },
        { Zone.Right, L, L + 3f },
        { Zone.Middle, L, R },
    };

    [Theory]
    [MemberData(nameof(FarSideCases))]
    public void Rule_4_a_big_axe_death_releases_its_pair_from_the_far_side_with_one_heart_once(Zone zone, float ax, float bx)
    {
        using var f = new SpawnerFixture(zone);
        var axe = f.Spawner.BiggaAxeeSkeleton!.GetComponent<SkeletonCharacterLogic2>()!;
        axe.ısdead = true;
        // The flag stays set through all five frames, so a rule that fired again would show up as
        // more than one heart.
        f.Step(5);
        var a = f.Member("eleman1");
        var b = f.Member("eleman11");
        Assert.True(a.ActiveSelf && b.ActiveSelf);
        Assert.Equal(ax, a.Transform.Position.X, 3);
        Assert.Equal(bx, b.Transform.Position.X, 3);
        Assert.Equal(1, f.Hearts);
        // Hero and attack point both have z 0 here, so the heart is expected at 160.
        Assert.Equal(f.Hero.FindChild("AttackPoint")!.Transform.Position.Z + 160f, HeartZ(f), 3);
        // The flag stays set; the rule does not fire again.
        Assert.True(axe.ısdead);
    }

    private static float HeartZ(SpawnerFixture f)
    {
        foreach (var o in f.World.Objects)
            if (o.Name == "heart(Clone)") return o.Transform.Position.Z;
        // NaN equals no expected depth, so a missing heart fails the comparison instead of passing
        // by chance.
        return float.NaN;
    }

    [Fact]
    public void Rule_6_in_no_zone_makes_its_heart_once_and_releases_when_the_hero_enters_a_zone()
    {
        using var f = new SpawnerFixture(Zone.None);
        // The member exists already but is still inactive; destroying it stands for the death of a
        // released enemy.
        f.Kill(f.Member("eleman3"));
        // The heart does not wait for a zone but the release does. Thirty frames in no zone would
        // reveal a heart made on every waiting frame.
        f.Step(30);
        Assert.Equal(1, f.Hearts);
        Assert.False(f.Member("eleman2").ActiveSelf);

        f.MoveHero(Zone.Right);
        f.Step();
        Assert.True(f.Member("eleman2").ActiveSelf && f.Member("eleman13").ActiveSelf);
        // The second enemy stands 3 units inside the left end, at -27, because the hero is on the
        // right.
        Assert.Equal(L + 3f, f.Member("eleman13").Transform.Position.X, 3);
        Assert.Equal(1, f.Hearts);
        // The new eleman3 is an inactive guard: the rule does not fire again.
        Assert.False(f.Member("eleman3").IsGone);
        f.Step(5);
        Assert.Equal(1, f.Hearts);
    }

    [Fact]
    public void Rule_7_in_no_zone_makes_one_new_member_and_rule_8_keeps_waiting_until_a_zone_is_entered()
    {
        using var f = new SpawnerFixture(Zone.None);
        // The count is taken first because the spawner may already hold copies of this template.
        // One more after thirty frames shows that waiting does not make another on each frame.
        int before = f.Count("newCombatSkeleton(Clone)");
        f.Kill(f.Member("eleman13"));
        f.Step(30);
        Assert.Equal(before + 1, f.Count("newCombatSkeleton(Clone)"));
        var first = f.Member("eleman1");
        Assert.False(first.ActiveSelf);

        f.MoveHero(Zone.Left);
        f.Step();
        // The member made while waiting is the one released; it is not replaced by a new copy when
        // the hero enters the zone.
        Assert.Same(first, f.Member("eleman1"));
        Assert.True(first.ActiveSelf && f.Member("eleman10").ActiveSelf);
        Assert.Equal(R - 3f, first.Transform.Position.X, 3);

        // The last ground wave: its member gone while the hero stands in no zone.
        f.MoveHero(Zone.None);
        // Removing one of the two members is enough to arm the next release, which then waits for
        // a zone like the earlier ones.
        f.Kill(first);
        f.Step(30);
        Assert.False(f.Member("elemanSS").ActiveSelf);
        f.MoveHero(Zone.Right);
        f.Step();
        Assert.True(f.Member("elemanSS").ActiveSelf && f.Member("elemanSS2").ActiveSelf);
        Assert.Equal(L + 3f, f.Member("elemanSS2").Transform.Position.X, 3);
    }

    [Fact]
    public void Rule_9_the_last_ground_wave_gone_turns_the_view_to_the_king_once()
    {
        using var f = new SpawnerFixture(Zone.Middle);
        // Both members have to go. Each Kill runs two frames, so the flag can be checked straight
        // after the second one.
        f.Kill(f.Member("elemanSS"));
        f.Kill(f.Member("elemanSS2"));
        Assert.True(f.Spawner.birdefaokutsslere);
        f.Step();
        Assert.True(f.Spawner.CutsceneMachine!.GetBool("kinganim1"));
        Assert.False(f.Spawner.kingConversation!.ActiveSelf);
        // The conversation is still closed one frame after the flag was seen and open 42 frames
        // later, so it follows the turn of the view with a delay.
        f.Step(42);
        Assert.True(f.Spawner.kingConversation.ActiveSelf);
        // Opening the conversation does not by itself set this flag.
        Assert.False(f.Spawner.merdivenleriindir);
    }

    /// <summary>
    /// The left zone brings the spartan from the right end at 30; the middle and no zone both bring
    /// it from the left end at -30.
    /// </summary>
    [Theory]
    [InlineData(Zone.Left, R)]
    [InlineData(Zone.Middle, L)]
    [InlineData(Zone.None, L)]
    public void The_second_floor_waves_follow_each_other_and_no_zone_counts_as_the_middle(Zone zone, float spartanX)
    {
        using var f = new SpawnerFixture(zone);
        Assert.False(f.Member("ucanpislik1").ActiveSelf);
        // Only the height changes, from -18 to -13. That rise alone sets the second-floor waves
        // going.
        f.Hero.Transform.Position = new Vector3(SpawnerFixture.HeroX(zone), -13f, 0f);
        f.Step();
        Assert.True(f.Member("ucanpislik1").ActiveSelf && f.Member("ucanpislik2").ActiveSelf);

        f.Kill(f.Member("ucanpislik1"));
        f.Kill(f.Member("ucanpislik2"));
        var spartan = f.Member("spartaneleman1");
        Assert.True(spartan.ActiveSelf && f.Member("ucanpislik3").ActiveSelf);
        Assert.Equal(spartanX, spartan.Transform.Position.X, 3);
        // The spawn point's -18.5 raised by 12 gives -6.5.
        Assert.Equal(-18.5f + 12f, spartan.Transform.Position.Y, 3);

        // The two deaths lead to different things: the spartan's brings ucanpislik4, and that of
        // ucanpislik3 brings the combat skeletons. Since ucanpislik4 is left alive from here on,
        // the later waves do not depend on it.
        f.Kill(spartan);
        Assert.True(f.Member("ucanpislik4").ActiveSelf);
        f.Kill(f.Member("ucanpislik3"));
        Assert.True(f.Member("secondfloorCombatSkeleton1").ActiveSelf && f.Member("secondfloorCombatSkeleton2").ActiveSelf);
        f.Kill(f.Member("secondfloorCombatSkeleton1"));
        f.Kill(f.Member("secondfloorCombatSkeleton2"));
        Assert.True(f.Member("ucanpislik5").ActiveSelf && f.Member("ucanpislik6").ActiveSelf);
        Assert.True(f.Member("BigAxeSkeletonsecondfloor1").ActiveSelf);
        Assert.Equal(spartanX, f.Member("BigAxeSkeletonsecondfloor1").Transform.Position.X, 3);
        f.Kill(f.Member("ucanpislik5"));
        f.Kill(f.Member("ucanpislik6"));
        // The big-axe skeleton has not been killed, so the two flyers alone decide this release.
        Assert.True(f.Member("ucanpislik7").ActiveSelf);

        // Rule 17 starts the second cut-scene once, while the big-axe skeleton may still be alive.
        f.Kill(f.Member("ucanpislik7"));
        Assert.True(f.Spawner.ucanpislikbool);
        f.Step(45);
        Assert.True(f.Spawner.kingConversation2!.ActiveSelf);
        // Exactly one log line after all these frames shows that the rule ran once, even though
        // its condition still holds.
        Assert.Single(f.World.Log.Lines, l => l == Enemyinstantiate.SecondFloorClearLog);
    }
}
