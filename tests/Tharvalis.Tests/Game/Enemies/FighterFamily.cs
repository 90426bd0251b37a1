/*
 * Holds the expected values of the twelve fighter classes as literals, so a number changed in the
 * game fails a test until its row is changed too. Each row joins a logic class to the Kind that
 * builds it, and the tests build with the Kind and compare the result with the rest of the row.
 * All and Where copy the rows into the form that xunit's MemberData takes, one test case a row.
 */
using Tharvalis.Game;
using Tharvalis.Game.Content;

namespace Tharvalis.Tests.Game.Enemies;

/// <summary>
/// The fighter classes' table as the game is meant to have it, one row per class, and the kind
/// (factory) that builds each. The family tests walk it.
/// </summary>
public sealed record FighterFamilyRow(
    Type Class, FighterKind Kind, string? Tag, bool StaticReceiver,
    int MaxHealth, int MaxHealth2, int Demage, int DemageShield, float SwingInterval,
    string WalkBool, string AttackBool, string DeathParameter, bool DeathIsBool, string HurtTrigger, string AttackState,
    bool FlinchFirst, bool HasIsDead, string[] Removal, FighterSlideEnd Slide, bool LogsLeft, bool LogsRight, bool Patrols)
{
    /// <summary>
    /// The test runner shows this text as the case's argument. The text a record makes by itself
    /// would list all its values.
    /// </summary>
    public override string ToString() => Class.Name;
}

public static class FighterFamily
{
    /// <summary>
    /// Names shared by the classes whose animators use the unnumbered parameters. Names are matched
    /// letter by letter, and the numbered ones in the rows begin with a dotless "ı", not with "i"
    /// or "I".
    /// </summary>
    private const string W = "Iswalking", A = "IsAttacking", D = "IsDead", H = "hurt", S = "skeletonyenianimasyonsaldırıi";

    /// <summary>
    /// The arguments are positional and several neighbours have the same type, so the compiler does
    /// not notice two swapped values. In the BigAxeSkeleton row, "true, true" before the removal
    /// names means it flinches first and has the ısdead field, and "false, true, false" at the end
    /// means it logs the right slide step but not the left, and does not patrol. A null tag stands
    /// for an untagged fighter. The removal names are strings because the tests look the methods up
    /// by reflection.
    /// </summary>
    public static readonly FighterFamilyRow[] Rows =
    {
        new(typeof(SkeletonCharacterLogic), SkeletonFactory.Kind, "SimpleSkeleton", false, 200, 70, 10, 20, 2f, W, A, D, false, H, S,
            false, true, new[] { "deastory", "destroyed", "yoket", "Destroygameobject" }, FighterSlideEnd.AfterWait, true, true, true),
        new(typeof(SkeletonCharacterLogic1), SimpleSkeleton2Factory.Kind, "SimpleSkeleton2", true, 100, 70, 10, 20, 2f,
            "ıswalking2", "ısattacking2", "ısdead2", true, "hurt2", S, true, false, new[] { "yoketkendını" }, FighterSlideEnd.OnArrivalOrContact, false, false, false),
        new(typeof(SkeletonCharacterLogic2), BigAxeSkeletonFactory.Kind, "BigAxeSkeleton", false, 200, 200, 30, 90, 4f,
            "ıswalking3", "ısattacking3", "ısdead3", true, "hurt3", "BigAxeSaldırı", true, true, new[] { "destroyed" }, FighterSlideEnd.AfterWait, false, true, false),
        new(typeof(SkeletonCharacterLogic3), CombatSkeletonFactory.Kind, "CombatSkeleton", false, 125, 200, 15, 25, 2.2f,
            "ıswalking4", "ısattacking4", "ısdead4", true, "hurt4", "CombatSkeletonAttack", true, false, new[] { "deastory" }, FighterSlideEnd.AfterWait, false, true, false),
        new(typeof(SkeletonCharacterLogic4), SpartanFactory.Kind, "Spartan", false, 100, 200, 20, 35, 2.2f,
            "ıswalking5", "ısattacking5", "ısdead5", true, "hurt5", "spartanwarriorattack", true, true, new[] { "yoketkendınıspartan" }, FighterSlideEnd.AfterWait, false, true, false),
        new(typeof(SkeletonCharacterLogic5), CombatSkeleton2Factory.Kind, "CombatSkeleton2", true, 100, 200, 20, 35, 2.2f,
            "ıswalking6", "ısattacking6", "ısdead6", true, "hurt6", "CombatSkeleton2Attack", true, false, new[] { "combatıskeletoldu" }, FighterSlideEnd.OnArrivalOrContact, false, false, false),
        new(typeof(SkeletonCharacterLogic6), Spartan2Factory.Kind, "Spartan2", true, 100, 200, 20, 35, 2.2f,
            "ıswalking7", "ısattacking7", "ısdead7", true, "hurt7", "spartanwarriorattack2", true, true, new[] { "ol2" }, FighterSlideEnd.OnArrivalOrContact, false, false, false),
        new(typeof(SkeletonCharacterLogic7), LightSkeletonFactory.Kind, null, false, 70, 70, 10, 20, 2f, W, A, D, false, H, S,
            false, true, new[] { "Destroygameobject" }, FighterSlideEnd.AfterWait, true, true, false),
        new(typeof(VikingEnemyLogic), VikingFactory.Kind, null, false, 70, 70, 10, 20, 2f, W, A, D, false, H, S,
            false, true, new[] { "Destroygameobject" }, FighterSlideEnd.AfterWait, true, true, false),
        new(typeof(SamuraiCharacterLogic), SamuraiFactory.Kind, null, false, 70, 70, 10, 20, 2f, W, A, D, false, H, S,
            false, true, new[] { "Destroygameobject" }, FighterSlideEnd.AfterWait, true, true, false),
        new(typeof(SkeletonCharacterLogicHizliPic), FastSkeletonFactory.Kind, "hizlipic", false, 200, 70, 10, 20, 0.9f, W, A, D, false, H, S,
            false, true, new[] { "deastory", "destroyed", "yoket", "Destroygameobject" }, FighterSlideEnd.AfterWait, true, true, true),
        new(typeof(SimpleSkeleton2Gethurtcs), ReducedSkeletonFactory.Kind, null, false, 100, 100, 15, 40, 2f, W, A, D, true, H, S,
            true, false, new[] { "destroyed" }, FighterSlideEnd.OnArrivalAtMovingTarget, false, false, false),
    };

    public static TheoryData<FighterFamilyRow> All()
    {
        var data = new TheoryData<FighterFamilyRow>();
        foreach (var r in Rows) data.Add(r);
        return data;
    }

    /// <summary>
    /// Keeps the rows for which the test holds, in table order. The filter must leave at least one
    /// row, since xunit fails a theory that has no data.
    /// </summary>
    public static TheoryData<FighterFamilyRow> Where(Func<FighterFamilyRow, bool> keep)
    {
        var data = new TheoryData<FighterFamilyRow>();
        foreach (var r in Rows) if (keep(r)) data.Add(r);
        return data;
    }
}
