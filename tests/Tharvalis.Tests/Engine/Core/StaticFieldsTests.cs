/*
 * Checks that StaticFields can record the starting values of an assembly's static fields and put
 * them back later. SampleGlobalFlags and SampleWithStaticConstructor provide the fields. The main
 * test registers their assembly, changes the values, registers again and then resets. The order
 * matters, because the first registration must see the values before anything has changed them.
 */
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.Core;

/// <summary>Class-wide state shaped like the game's global flags and static instances.</summary>
internal static class SampleGlobalFlags
{
    /// <summary>
    /// Starts as true so that a reset which merely cleared fields to their type's default would be
    /// caught.
    /// </summary>
    public static bool isoverboss = true;
    public static bool isconversation;
    public static float muzikfloat = 0.1f;
    public static string checkpoint = "CheckPoint1";
    public static object? instance;
    public static readonly List<int> Fixed = new();
    public const int Constant = 3;

    /// <summary>
    /// Private and reached through the property below, so the reset has to cover more than public
    /// fields.
    /// </summary>
    private static bool isfalse;

    public static bool SonAdamZiplamaYeri
    {
        get => isfalse;
        set => isfalse = value;
    }

    /// <summary>
    /// The compiler makes a hidden field for this property, and that field must go back to 5 as
    /// well.
    /// </summary>
    public static int Counted { get; set; } = 5;
}

/// <summary>
/// The starting value comes from a static constructor, so the value to restore is 6 * 7 = 42 and
/// not the 0 an int field holds before the constructor runs.
/// </summary>
internal sealed class SampleWithStaticConstructor
{
    public static int computed;

    static SampleWithStaticConstructor() => computed = 6 * 7;
}

public class StaticFieldsTests
{
    [Fact]
    public void ResetAll_puts_every_registered_class_wide_field_back_to_its_initial_value()
    {
        StaticFields.Register(typeof(SampleGlobalFlags).Assembly);
        var fixedList = SampleGlobalFlags.Fixed;

        SampleGlobalFlags.isoverboss = false;
        SampleGlobalFlags.isconversation = true;
        SampleGlobalFlags.muzikfloat = 0.7f;
        SampleGlobalFlags.checkpoint = "CheckPoint3";
        SampleGlobalFlags.instance = new object();
        SampleGlobalFlags.SonAdamZiplamaYeri = true;
        SampleGlobalFlags.Counted = 99;
        SampleWithStaticConstructor.computed = 0;
        // Registering again does not record the changed values as initial ones.
        StaticFields.Register(typeof(SampleGlobalFlags).Assembly);

        StaticFields.ResetAll();

        Assert.True(SampleGlobalFlags.isoverboss);
        Assert.False(SampleGlobalFlags.isconversation);
        Assert.Equal(0.1f, SampleGlobalFlags.muzikfloat);
        Assert.Equal("CheckPoint1", SampleGlobalFlags.checkpoint);
        Assert.Null(SampleGlobalFlags.instance);
        Assert.False(SampleGlobalFlags.SonAdamZiplamaYeri);
        Assert.Equal(5, SampleGlobalFlags.Counted);
        Assert.Equal(42, SampleWithStaticConstructor.computed);
        Assert.Same(fixedList, SampleGlobalFlags.Fixed); // read-only fields are left alone
    }

    [Fact]
    public void The_game_assembly_is_registered_before_any_test_runs()
    {
        Assert.True(StaticFields.IsRegistered(typeof(Tharvalis.Game.Scenes.GameScenes).Assembly));
    }
}
