/*
 * Uses reflection to find the writable static fields of the engine and game assemblies and
 * compares them with a fixed list of names. The comparison runs in both directions: one test fails
 * on a field that is missing from the list, the other on a list entry that no longer matches a
 * field. Both take their names from WritableStaticFields, which skips constants, readonly fields
 * and types marked as compiler generated. Since the match is on text, renaming or moving a listed
 * type or field fails both tests until its entry is changed too.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Tharvalis.Engine;
using Tharvalis.Game.Scenes;

namespace Tharvalis.Tests.Game.State;

/// <summary>
/// The class-wide fields of the engine and the game that may be written at run time: the global
/// flags and static instances the game's rules ask for, nothing else. Caches and tables are
/// read-only. A new global joins this list, one line per field ("Type.field"), with the rule
/// that needs it; anything else is a global added by accident.
/// </summary>
public class WritableStaticFieldsTests
{
    /// <summary>
    /// Each entry must equal the type's full name, a dot and the field's name, including letter
    /// case and namespace. An auto-property is listed under the property's name. Order does not
    /// matter, and the grouping is only for the reader.
    /// </summary>
    private static readonly string[] Allowed =
    {
        // Global flags.
        "Tharvalis.Game.State.MainVariablesScript.isoverboss",
        "Tharvalis.Game.State.MainVariablesScript.isconversation",
        "Tharvalis.Game.State.MainVariablesScript.isfalse", // behind SonAdamZiplamaYeri
        "Tharvalis.Game.State.MainVariablesScript.muzikfloat",
        "Tharvalis.Game.State.MainVariablesScript.isEpisode2Boss",
        "Tharvalis.Game.State.MainVariablesScript.GucluAdamSuper",
        "Tharvalis.Game.State.Episode3MainVariables.isBATTLE",

        // Assists chosen at start.
        "Tharvalis.Game.State.Assists.Invincible",

        // Static instances.
        "Tharvalis.Game.State.CameraShake.instancecamerashake",
        "Tharvalis.Game.Player.CharacterController2D.instance",
        "Tharvalis.Game.Player.CoinCounter.instance",
        "Tharvalis.Game.Levels.Enemyinstantiate.instance",
        "Tharvalis.Game.Player.Hareket.hareketornek",
        "Tharvalis.Game.Enemies.PlayerDetection.instance",
        "Tharvalis.Game.Player.PowerScript.instance",
        "Tharvalis.Game.Enemies.OLUMLUENEMYLOGIC.instance",
        "Tharvalis.Game.Enemies.SkeletonCharacterLogic.skeletoninstance",
        "Tharvalis.Game.Enemies.BigAxeSkelEnemyLogic.skeletoninstance",
        "Tharvalis.Game.Player.toAttackOnAir.instance",
        "Tharvalis.Game.Enemies.SkeletonCharacterLogic1.skeletoninstance",
        "Tharvalis.Game.Enemies.SkeletonCharacterLogic2.skeletoninstance",
        "Tharvalis.Game.Enemies.SkeletonCharacterLogic3.skeletoninstance",
        "Tharvalis.Game.Enemies.SkeletonCharacterLogic4.skeletoninstance",
        "Tharvalis.Game.Enemies.SkeletonCharacterLogic5.skeletoninstance",
        "Tharvalis.Game.Enemies.SkeletonCharacterLogic6.skeletoninstance",
        "Tharvalis.Game.Enemies.SkeletonCharacterLogic7.skeletoninstance",
        "Tharvalis.Game.Enemies.SkeletonCharacterLogicHizliPic.skeletoninstance",
        "Tharvalis.Game.Enemies.VikingEnemyLogic.skeletoninstance",
        "Tharvalis.Game.Enemies.SamuraiCharacterLogic.skeletoninstance",
        "Tharvalis.Game.Enemies.SimpleSkeleton2Gethurtcs.skeletoninstance",
        "Tharvalis.Game.Player.StaminaBarcs.instance",
        "Tharvalis.Game.Bosses.TheGreatWarriorGucluAdam.instance",
        "Tharvalis.Game.Story.Yenisahne4LastConversation.instance",
        "Tharvalis.Game.Story.yenisahne4beginning.instance",
        "Tharvalis.Game.Story.sonadamzıplamayeri.instance",
        "Tharvalis.Game.Bosses.UndeadBossIsDead.instance",
        "Tharvalis.Game.Bosses.UndeadBossScript.instance",
        "Tharvalis.Game.Bosses.UndeadCan.instance",
        "Tharvalis.Game.Story.TheOpening.instance",
        "Tharvalis.Game.Story.TheOpening1.instance",
        "Tharvalis.Game.Player.cancs.ornek",
        "Tharvalis.Game.Bosses.TheVezir.thevezir",
        "Tharvalis.Game.Story.yenisahne5beginning.instance",
        "Tharvalis.Game.Bosses.BossScriptAI.instance",
        "Tharvalis.Game.Player.shieldbar.Shieldinstance",
        "Tharvalis.Game.Levels.secondfloorboosterscript.instance",
        "Tharvalis.Game.Economy.skillacveyukselt.instance",
        "Tharvalis.Game.Frontend.MainMenuManagerScript.instance",
        "Tharvalis.Game.Frontend.OnPausedMuteVolumes.instance",
        "Tharvalis.Game.Frontend.PanelBitiskanıt.instance",
        "Tharvalis.Game.Frontend.pause.instance",
        "Tharvalis.Game.Frontend.Scrollbarpositionadjuster.instance",
        "Tharvalis.Game.Frontend.shakeisenabled.instance",
        "Tharvalis.Game.Frontend.tharvalistextanimation.instance",

        // The music switched off in the pause menu stays off for the rest of the run.
        "Tharvalis.Game.Frontend.OnPausedMuteVolumes.musicMuted",

        // The game's data read from the data folder at start (words, shop, fighters, rosters), and the language shown.
        "Tharvalis.Game.State.GameText.english",
        "Tharvalis.Game.State.GameText.chosen",
        "Tharvalis.Game.State.GameText.Language",
        "Tharvalis.Game.State.GameText.Version",
        "Tharvalis.Game.State.ShopLadders.shipped",
        "Tharvalis.Game.State.FighterData.shipped",
        "Tharvalis.Game.State.CorridorRosters.shipped",
        "Tharvalis.Game.State.ArenaWaves.shipped",

        // Development switches: they change what is drawn, never how the game plays.
        "Tharvalis.Game.Enemies.FighterCore.ShowReachRays",
        "Tharvalis.Game.Combat.CombatFeedback.Shown",
    };

    [Fact]
    public void Only_the_globals_the_game_needs_are_writable()
    {
        // World and GameScenes serve only as handles on their assemblies, so types anywhere in
        // those two assemblies are scanned, not just these two.
        var writable = WritableStaticFields(typeof(World).Assembly, typeof(GameScenes).Assembly);
        var unexpected = writable.Except(Allowed).ToList();
        // The message joins the full names found, so an offending field can be copied straight
        // into the list or traced to its type.
        Assert.True(unexpected.Count == 0,
            "writable static fields not on the list (make a cache read-only, or add a global the game's rules need): " + string.Join(", ", unexpected));
    }

    /// <summary>
    /// Keeps the list from outliving the code. When a global is removed or made readonly its entry
    /// has to go as well; otherwise the old name would silently permit a later field of the same
    /// name.
    /// </summary>
    [Fact]
    public void Every_listed_global_exists_and_is_writable()
    {
        var writable = WritableStaticFields(typeof(World).Assembly, typeof(GameScenes).Assembly);
        var stale = Allowed.Except(writable).ToList();
        Assert.True(stale.Count == 0, "listed but not a writable static field: " + string.Join(", ", stale));
    }

    /// <summary>
    /// Returns names in the format of the Allowed list. Being a set, it holds each name once, and
    /// ordinal comparison keeps names that differ only in case apart.
    /// </summary>
    private static HashSet<string> WritableStaticFields(params Assembly[] assemblies)
    {
        var found = new HashSet<string>(StringComparer.Ordinal);
        foreach (var assembly in assemblies)
        {
            foreach (var type in assembly.GetTypes())
            {
                // Cached lambdas are kept in writable static fields of types carrying this
                // attribute. Without the skip, an ordinary lambda in game code would be reported
                // as a new global. IsDefined looks at the type itself, so types nested inside such
                // a type need the second check.
                if (type.IsDefined(typeof(CompilerGeneratedAttribute), false) || IsNestedInCompilerGenerated(type)) continue;
                // Public and NonPublic together bring in private fields as well. DeclaredOnly ties
                // a field to the type that declares it, so a static of a base class is reported
                // under the base class and not again for its subclasses.
                foreach (var f in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    // IsLiteral is true for const and IsInitOnly for static readonly. Only the
                    // field itself is judged, not what it refers to, so a readonly dictionary used
                    // as a cache passes although its contents change.
                    if (f.IsLiteral || f.IsInitOnly) continue;
                    // An auto-property called Language is stored in a field named
                    // "<Language>k__BackingField". The slice runs from index 1 up to the '>' at
                    // index 9 and leaves "Language". Other names are kept as they are.
                    string name = f.Name;
                    // A writable auto-property: report it by the property's name.
                    if (name.StartsWith('<') && name.EndsWith("k__BackingField", StringComparison.Ordinal)) name = name[1..name.IndexOf('>')];
                    found.Add(type.FullName + "." + name);
                }
            }
        }
        return found;
    }

    /// <summary>
    /// Walks outward through the enclosing types and stops at the first one with the attribute. A
    /// top-level type has no declaring type, so the loop does not run and the answer is false.
    /// </summary>
    private static bool IsNestedInCompilerGenerated(Type type)
    {
        for (var t = type.DeclaringType; t != null; t = t.DeclaringType)
            if (t.IsDefined(typeof(CompilerGeneratedAttribute), false)) return true;
        return false;
    }
}
