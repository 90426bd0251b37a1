/*
 * Checks HitDispatch.Ground and HitDispatch.Air in two ways: as data, and by landing blows on real
 * targets. Cases turns both tables into theory rows, so a new row is struck as soon as it is
 * listed, provided HitTargets.Place can build something for its tag. The theory settles a hero
 * scene, places the target, calls the strike method directly and compares the outcome with the
 * row. Because those expectations come from the tables themselves, the facts pin order and key
 * numbers as literals.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;

namespace Tharvalis.Tests.Game.Player;

/// <summary>
/// Every row of the ground combo's dispatch, struck by each of the three strikes in an arena
/// scene and elsewhere: the hit reaches the row's class with the row's amount, spawns its
/// effect at the struck object with the hero's rotation, shakes the camera with its intensity
/// and writes its log line.
/// </summary>
public class HitDispatchTests
{
    /// <summary>
    /// Written to the store as "SwordDemage" and also passed to Resolve, so the game and the
    /// expectation work from the same figure.
    /// </summary>
    private const int Sword = 40;

    internal static readonly ObjectTemplate UndeadEffect = new("UndeadEffect", _ => { });

    /// <summary>Every row of both tables, each strike of the ground combo (the air strikes deal as one), in the arena and elsewhere.</summary>
    public static TheoryData<string, string, int, string> Cases()
    {
        var data = new TheoryData<string, string, int, string>();
        foreach (var scene in new[] { "yenisahne 3", "yenisahne 5" })
        {
            // Fifteen ground rows with three strikes and fourteen air rows with one, over two
            // scenes, come to 90 + 28 = 118 cases.
            foreach (var row in HitDispatch.Ground)
                for (int strike = 1; strike <= 3; strike++)
                    data.Add("ground", row.Tag, strike, scene);
            foreach (var row in HitDispatch.Air) data.Add("air", row.Tag, 1, scene);
        }
        return data;
    }

    [Fact]
    public void The_ground_table_lists_every_tag_once_in_its_order()
    {
        // The arrays are compared element by element, so a moved, missing or repeated tag fails
        // here.
        var tags = Array.ConvertAll(HitDispatch.Ground, r => r.Tag);
        Assert.Equal(new[]
        {
            "SimpleSkeleton", "SimpleSkeleton2", "BigAxeSkeleton", "CombatSkeleton", "Spartan", "CombatSkeleton2", "Spartan2",
            "hizlipic", "kucukcanavar", "ucanpislik", "Olumlu", "Undead", "thevezir", "TheGreatWarrior", "AxeBlade",
        }, tags);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_strike_reaches_the_rows_class_with_its_amount_effect_shake_and_log(string table, string tag, int strike, string scene)
    {
        bool air = table == "air";
        // The table has to be chosen first because a tag can stand in both with different values:
        // "hizlipic" shakes at 3.5 on the ground and 4 in the air.
        var row = Array.Find(air ? HitDispatch.Air : HitDispatch.Ground, r => r.Tag == tag)!;
        using var f = new HeroFixture(scene, links: l => l.UndeadEffect = UndeadEffect, store: s => s.SetInt("SwordDemage", Sword));
        f.Settle();
        // Must come before the strike, since the returned reader counts damage from the health
        // found at this moment.
        var damage = HitTargets.Place(f, row);
        var struck = f.World.FindWithTag(tag)!;
        // A tilt of 5 degrees tells an effect that took the hero's rotation from one spawned with
        // none.
        f.Hero.Transform.LocalEulerAngles = new Vector3(0f, 0f, 5f);

        // The strikes are called without any taps, so the click count is filled in by hand.
        f.Combo.noOFclicks = 3;
        if (air) f.AirCombo.Attack();
        else if (strike == 1) f.Combo.Attack1();
        else if (strike == 2) f.Combo.Attack2();
        else f.Combo.Attack3();

        var amount = row.Amount(strike);
        // Zero is expected in two cases: this strike does not count for the row, or the row has no
        // Deliver and so nobody to hurt.
        Assert.Equal(amount.Strikes && row.Deliver != null ? amount.Resolve(Sword) : 0, damage());
        if (!amount.Strikes)
        {
            Assert.False(f.Combo.gettincutsound!.IsPlaying);
            return;
        }
        // The first check ties the camera to Shake.For; the second tests For itself, which must
        // give 2.5 in "yenisahne 3" and the row's Elsewhere value in the other scene.
        Assert.Equal(row.Shake.For(scene), f.Noise.Noise!.AmplitudeGain);
        Assert.Equal(scene == "yenisahne 3" ? 2.5f : row.Shake.Elsewhere, f.Noise.Noise.AmplitudeGain);
        Assert.True(f.Combo.gettincutsound!.IsPlaying);
        var line = row.LogLine(strike);
        if (line != null) Assert.True(f.Logged(line));
        f.Step();
        var effectName = (row.Effect == HitEffect.Blood ? HeroFixture.Blood.Name : "UndeadEffect") + "(Clone)";
        var effect = f.World.Find(effectName);
        Assert.NotNull(effect);
        Assert.Equal(5f, effect!.Transform.EulerAngles.Z);
        // Static rows have a second target with the same tag 30 units away, so this also shows
        // that the effect appeared at the near one.
        Assert.Equal(struck.Transform.Position.X, effect.Transform.Position.X, 0.2f);
    }

    [Fact]
    public void The_air_table_tests_the_flyer_first_and_deals_the_sword_to_all_but_the_undead_boss()
    {
        var tags = Array.ConvertAll(HitDispatch.Air, r => r.Tag);
        Assert.Equal(new[]
        {
            "ucanpislik", "SimpleSkeleton", "SimpleSkeleton2", "BigAxeSkeleton", "CombatSkeleton", "Spartan", "CombatSkeleton2",
            "Spartan2", "Undead", "TheGreatWarrior", "Olumlu", "hizlipic", "kucukcanavar", "vezir",
        }, tags);
        foreach (var row in HitDispatch.Air)
            Assert.Equal(row.Tag == "Undead" ? 40 : Sword, row.Amount(1).Resolve(Sword));
        Assert.Equal(2.5f, Array.Find(HitDispatch.Air, r => r.Tag == "Undead")!.Shake.Elsewhere);
        Assert.Equal(4f, Array.Find(HitDispatch.Air, r => r.Tag == "hizlipic")!.Shake.Elsewhere);
        Assert.Equal(3.5f, Array.Find(HitDispatch.Ground, r => r.Tag == "hizlipic")!.Shake.Elsewhere);
    }

    [Fact]
    public void The_skeleton_row_deals_the_sword_twice_then_20_logs_on_strike_1_only_and_shakes_like_a_fighter()
    {
        var row = Array.Find(HitDispatch.Ground, r => r.Tag == "SimpleSkeleton")!;
        Assert.Equal("SkeletonCharacterLogic.gethurt", row.Operation);
        Assert.Equal(HitReceiver.Struck, row.Receiver);
        Assert.Equal(new[] { Sword, Sword, 20 }, new[] { row.Amount(1).Resolve(Sword), row.Amount(2).Resolve(Sword), row.Amount(3).Resolve(Sword) });
        // A null means the strike writes no line, which is why the theory checks the log only when
        // LogLine returns something.
        Assert.Equal(new[] { "skeleton", null, null }, new[] { row.LogLine(1), row.LogLine(2), row.LogLine(3) });
        Assert.Equal(HitEffect.Blood, row.Effect);
        Assert.Equal(new HitShake(2.5f, 3.5f), row.Shake);
    }

    [Fact]
    public void Colliders_with_other_tags_are_passed_by()
    {
        using var f = new HeroFixture(store: s => s.SetInt("SwordDemage", Sword));
        f.Settle();
        // The collider stands where a target would, so only its tag can make the strike ignore it.
        f.Target<healtbar>("Untagged");
        f.Combo.noOFclicks = 1;
        f.Combo.Attack1();
        Assert.False(f.Combo.gettincutsound!.IsPlaying);
        Assert.Equal(0f, f.Noise.Noise!.AmplitudeGain);
        Assert.True(f.Combo.firstswordattack!.IsPlaying, "the swing is heard all the same");
    }
}
