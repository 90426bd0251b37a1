/*
 * Drops a flame column onto one placed target at a time and checks what the receiver loses, taking
 * the rows from FireColumnHits.Table. A scene test builds its own HeroFixture, settles it, places
 * the target through HitTargets.Place, which hands back a function that reads the damage, then
 * creates the column at the target's feet and steps three frames. That order matters because the
 * column is aimed from the position of an object that must already exist. The hero's cases read
 * his health and shield instead, and the last test follows the column's own lifetime.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;

namespace Tharvalis.Tests.Game.Player;

/// <summary>
/// What a fire column's flame deals to what it touches, row by row of its table, with the
/// column's own tag and name deciding some rows: the hero's columns spare him, the caster's
/// bolts ("simsek") spare the skeletons and the caster, the entry bolt spares the fast ones.
/// </summary>
public class FireColumnTests
{
    /// <summary>Every damaging row except the hero's (he has his own cases below).</summary>
    public static TheoryData<string> Rows()
    {
        // Only the tag travels as theory data and the test looks the row up again, taking the
        // first match. Two rows with the same tag would therefore test the first one twice.
        var data = new TheoryData<string>();
        foreach (var row in FireColumnHits.Table)
            if (!FireColumnHits.IsHeroRow(row)) data.Add(row.Tag);
        return data;
    }

    /// <summary>
    /// Name and tag are set after Instantiate but before the next Step, so the first contact
    /// already sees them. A null name leaves the one Instantiate gave.
    /// </summary>
    private static GameObject Column(HeroFixture f, Vector3 at, string tag = "Untagged", string? name = null)
    {
        var o = f.World.Instantiate(FireColumnFactory.Template(HeroFixture.Blood), at, Vector3.Zero);
        if (name != null) o.Name = name;
        o.Tag = tag;
        return o;
    }

    /// <summary>
    /// Only the target's x is used. The column stands on the arena floor even when the target's own
    /// origin is higher up.
    /// </summary>
    private static Vector3 Ground(GameObject struck) => new(struck.Transform.Position.X, HeroFixture.GroundTop, 0f);

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_hero_column_deals_the_rows_amount_to_its_receiver_with_the_shake_and_blood(string key)
    {
        var row = Array.Find(FireColumnHits.Table, r => r.Tag == key)!;
        using var f = new HeroFixture("yenisahne 5");
        f.Settle();
        var damage = HitTargets.Place(f, row);
        // The row's Tag field holds an object name when Match is Name, so the same key needs a
        // different lookup.
        var struck = row.Match == HitMatch.Name ? f.World.Find(key)! : f.World.FindWithTag(key)!;
        Column(f, Ground(struck));
        f.Step(3);

        // The expected amount comes from the row itself, so this checks delivery; the literal
        // amounts are pinned in the next test. The blood is found by the name of the fixture's
        // template plus "(Clone)", and the hero's 400 shows that his own kind of column left him
        // alone.
        Assert.Equal(row.Strike1.Resolve(0), damage());
        Assert.Equal(5f, f.Noise.Noise!.AmplitudeGain);
        Assert.NotNull(f.World.Find("BloodEffect(Clone)"));
        Assert.Equal(400, f.Health.currenhealthvalue);
    }

    [Fact]
    public void The_amounts_are_the_tables()
    {
        var amounts = new Dictionary<string, int>();
        // The indexer lets a later row overwrite an earlier one with the same tag. The hero's row
        // is included here: its 20 is the step from 400 to 380 in his own cases below.
        foreach (var row in FireColumnHits.Table) amounts[row.Tag] = row.Strike1.Resolve(0);
        Assert.Equal(500, amounts["SimpleSkeleton"]);
        Assert.Equal(100, amounts["SimpleSkeleton2"]);
        Assert.Equal(500, amounts["thevezir"]);
        Assert.Equal(20, amounts["FuriousTharvalis"]);
        foreach (var key in new[] { "BigAxeSkeleton", "Spartan", "CombatSkeleton2", "Spartan2", "ucanpislik", "CombatSkeleton", "TheGreatWarrior", "hizlipic", "kucukcanavar", "Olumlu" })
            Assert.Equal(250, amounts[key]);
    }

    [Fact]
    public void The_flames_reach_the_great_warrior_in_his_rage()
    {
        var row = Array.Find(FireColumnHits.Table, r => r.Tag == "TheGreatWarrior")!;
        using var f = new HeroFixture("yenisahne 5");
        f.Settle();
        var damage = HitTargets.Place(f, row);
        // The flag is static and is raised after the target is placed but before the column
        // exists, so the hit is judged with the rage already on.
        MainVariablesScript.GucluAdamSuper = true;
        Column(f, Ground(f.World.Find("TheGreatWarrior")!));
        f.Step(3);
        Assert.Equal(250, damage());
    }

    /// <summary>Which bolts spare what: the struck row, the column's tag and name, and whether it is dealt.</summary>
    public static TheoryData<string, string, string?, bool> Spared() => new()
    {
        { "SimpleSkeleton", "simsek", null, false },
        { "SimpleSkeleton", "Untagged", "Episode3GucluAdamSımsek(Clone)", true },
        { "hizlipic", "Untagged", "Episode3GucluAdamSımsek(Clone)", false },
        { "kucukcanavar", "Untagged", "Episode3GucluAdamSımsek(Clone)", false },
        { "kucukcanavar", "simsek", null, true },
        { "Olumlu", "simsek", null, false },
        { "Olumlu", "Untagged", "Episode3GucluAdamSımsek(Clone)", true },
    };

    [Theory]
    [MemberData(nameof(Spared))]
    public void Bolts_spare_what_they_should(string key, string columnTag, string? columnName, bool dealt)
    {
        var row = Array.Find(FireColumnHits.Table, r => r.Tag == key)!;
        using var f = new HeroFixture("yenisahne 5");
        f.Settle();
        var damage = HitTargets.Place(f, row);
        Column(f, Ground(f.World.FindWithTag(key)!), columnTag, columnName);
        f.Step(3);
        // Both sides are folded to 0 or 250, so this checks only whether damage was dealt, not how
        // much. SimpleSkeleton under the named bolt loses 500, which folds to 250 and matches.
        Assert.Equal(dealt ? 250 : 0, damage() == 0 ? 0 : 250);
    }

    [Fact]
    public void The_caster_in_its_death_is_not_struck()
    {
        var row = Array.Find(FireColumnHits.Table, r => r.Tag == "Olumlu")!;
        using var f = new HeroFixture("yenisahne 5");
        f.Settle();
        var damage = HitTargets.Place(f, row);
        var caster = OLUMLUENEMYLOGIC.instance!;
        caster.CurrentHealthValue = 0;
        // Health was set to zero directly, without a blow. These two frames let the caster notice
        // it and enter its death state, which is asserted before the column is made.
        f.Step(2);
        Assert.Equal(OLUMLUENEMYLOGIC.DeathState, caster.GetComponent<Animator>()!.GetCurrentStateName(0));
        // Read after the death has begun, so the comparison holds whatever value dying leaves
        // behind.
        int before = caster.CurrentHealthValue;
        Column(f, Ground(caster.GameObject));
        f.Step(3);
        Assert.Equal(before, caster.CurrentHealthValue);
    }

    [Theory]
    [InlineData("Untagged", null, false, 400)]
    [InlineData("simsek", null, false, 380)]
    [InlineData("Untagged", "Episode3GucluAdamSımsek(Clone)", false, 380)]
    [InlineData("simsek", null, true, 380)]
    public void Only_a_bolt_burns_the_hero_and_his_raised_shield_wears_too(string tag, string? name, bool guarding, int health)
    {
        using var f = new HeroFixture("yenisahne 5");
        f.Settle();
        if (guarding)
        {
            // The shield goes up by holding the vertical axis; ten frames are enough to reach the
            // shield state.
            f.Vertical = 1f;
            f.Step(10);
            Assert.Equal("FuriousTharvalisisonShield", f.State);
        }
        // Taken after the shield is raised and before the column, so the difference is the
        // column's work alone.
        float shield = f.ShieldSlider.Value;
        Column(f, new Vector3(f.Hero.Transform.Position.X, HeroFixture.GroundTop, 0f), tag, name);
        f.Step(3);
        Assert.Equal(health, f.Health.currenhealthvalue);
        // With the shield up a bolt costs both: health goes from 400 to 380 and the shield loses
        // 30. Unguarded, the shield value must not move.
        Assert.Equal(guarding ? shield - 30 : shield, f.ShieldSlider.Value);
        if (guarding) Assert.True(f.Logged("SHİELD ATTACK2"));
    }

    [Fact]
    public void A_column_burns_one_second_and_removes_itself()
    {
        using var f = new HeroFixture("yenisahne 5");
        f.Settle();
        var c = Column(f, new Vector3(20f, HeroFixture.GroundTop, 0f));
        // The two waits bracket the end of the flame by 0.1 seconds, six frames on either side, so
        // a frame of rounding cannot decide the result.
        f.Seconds(FireColumnFactory.Length - 0.1f);
        Assert.False(c.IsGone);
        f.Seconds(0.2f);
        Assert.True(c.IsGone);
    }
}
