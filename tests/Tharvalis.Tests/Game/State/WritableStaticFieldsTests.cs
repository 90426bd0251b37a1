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
    private static readonly string[] Allowed =
    {
        // Global flags.
        "Tharvalis.Game.MainVariablesScript.isoverboss",
        "Tharvalis.Game.MainVariablesScript.isconversation",
        "Tharvalis.Game.MainVariablesScript.isfalse", // behind SonAdamZiplamaYeri
        "Tharvalis.Game.MainVariablesScript.muzikfloat",
        "Tharvalis.Game.MainVariablesScript.isEpisode2Boss",
        "Tharvalis.Game.MainVariablesScript.GucluAdamSuper",
        "Tharvalis.Game.Episode3MainVariables.isBATTLE",

        // Assists chosen at start.
        "Tharvalis.Game.Assists.Invincible",

        // Static instances.
        "Tharvalis.Game.CameraShake.instancecamerashake",
        "Tharvalis.Game.CharacterController2D.instance",
        "Tharvalis.Game.CoinCounter.instance",
        "Tharvalis.Game.Enemyinstantiate.instance",
        "Tharvalis.Game.Hareket.hareketornek",
        "Tharvalis.Game.PlayerDetection.instance",
        "Tharvalis.Game.PowerScript.instance",
        "Tharvalis.Game.OLUMLUENEMYLOGIC.instance",
        "Tharvalis.Game.SkeletonCharacterLogic.skeletoninstance",
        "Tharvalis.Game.BigAxeSkelEnemyLogic.skeletoninstance",
        "Tharvalis.Game.toAttackOnAir.instance",
        "Tharvalis.Game.SkeletonCharacterLogic1.skeletoninstance",
        "Tharvalis.Game.SkeletonCharacterLogic2.skeletoninstance",
        "Tharvalis.Game.SkeletonCharacterLogic3.skeletoninstance",
        "Tharvalis.Game.SkeletonCharacterLogic4.skeletoninstance",
        "Tharvalis.Game.SkeletonCharacterLogic5.skeletoninstance",
        "Tharvalis.Game.SkeletonCharacterLogic6.skeletoninstance",
        "Tharvalis.Game.SkeletonCharacterLogic7.skeletoninstance",
        "Tharvalis.Game.SkeletonCharacterLogicHizliPic.skeletoninstance",
        "Tharvalis.Game.VikingEnemyLogic.skeletoninstance",
        "Tharvalis.Game.SamuraiCharacterLogic.skeletoninstance",
        "Tharvalis.Game.SimpleSkeleton2Gethurtcs.skeletoninstance",
        "Tharvalis.Game.StaminaBarcs.instance",
        "Tharvalis.Game.TheGreatWarriorGucluAdam.instance",
        "Tharvalis.Game.Yenisahne4LastConversation.instance",
        "Tharvalis.Game.yenisahne4beginning.instance",
        "Tharvalis.Game.sonadamzıplamayeri.instance",
        "Tharvalis.Game.UndeadBossIsDead.instance",
        "Tharvalis.Game.UndeadBossScript.instance",
        "Tharvalis.Game.UndeadCan.instance",
        "Tharvalis.Game.TheOpening.instance",
        "Tharvalis.Game.TheOpening1.instance",
        "Tharvalis.Game.cancs.ornek",
        "Tharvalis.Game.TheVezir.thevezir",
        "Tharvalis.Game.yenisahne5beginning.instance",
        "Tharvalis.Game.BossScriptAI.instance",
        "Tharvalis.Game.shieldbar.Shieldinstance",
        "Tharvalis.Game.secondfloorboosterscript.instance",
        "Tharvalis.Game.skillacveyukselt.instance",
        "Tharvalis.Game.MainMenuManagerScript.instance",
        "Tharvalis.Game.OnPausedMuteVolumes.instance",
        "Tharvalis.Game.PanelBitiskanıt.instance",
        "Tharvalis.Game.pause.instance",
        "Tharvalis.Game.Scrollbarpositionadjuster.instance",
        "Tharvalis.Game.shakeisenabled.instance",
        "Tharvalis.Game.tharvalistextanimation.instance",

        // The music switched off in the pause menu stays off for the rest of the run.
        "Tharvalis.Game.OnPausedMuteVolumes.musicMuted",

        // The game's words: the text tables read from the data folder at start, and the language shown.
        "Tharvalis.Game.GameText.english",
        "Tharvalis.Game.GameText.chosen",
        "Tharvalis.Game.GameText.Language",
        "Tharvalis.Game.GameText.Version",

        // Development switches: they change what is drawn, never how the game plays.
        "Tharvalis.Game.FighterCore.ShowReachRays",
        "Tharvalis.Game.CombatFeedback.Shown",
    };

    [Fact]
    public void Only_the_globals_the_game_needs_are_writable()
    {
        var writable = WritableStaticFields(typeof(World).Assembly, typeof(GameScenes).Assembly);
        var unexpected = writable.Except(Allowed).ToList();
        Assert.True(unexpected.Count == 0,
            "writable static fields not on the list (make a cache read-only, or add a global the game's rules need): " + string.Join(", ", unexpected));
    }

    [Fact]
    public void Every_listed_global_exists_and_is_writable()
    {
        var writable = WritableStaticFields(typeof(World).Assembly, typeof(GameScenes).Assembly);
        var stale = Allowed.Except(writable).ToList();
        Assert.True(stale.Count == 0, "listed but not a writable static field: " + string.Join(", ", stale));
    }

    private static HashSet<string> WritableStaticFields(params Assembly[] assemblies)
    {
        var found = new HashSet<string>(StringComparer.Ordinal);
        foreach (var assembly in assemblies)
        {
            foreach (var type in assembly.GetTypes())
            {
                if (type.IsDefined(typeof(CompilerGeneratedAttribute), false) || IsNestedInCompilerGenerated(type)) continue;
                foreach (var f in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (f.IsLiteral || f.IsInitOnly) continue;
                    string name = f.Name;
                    // A writable auto-property: report it by the property's name.
                    if (name.StartsWith('<') && name.EndsWith("k__BackingField", StringComparison.Ordinal)) name = name[1..name.IndexOf('>')];
                    found.Add(type.FullName + "." + name);
                }
            }
        }
        return found;
    }

    private static bool IsNestedInCompilerGenerated(Type type)
    {
        for (var t = type.DeclaringType; t != null; t = t.DeclaringType)
            if (t.IsDefined(typeof(CompilerGeneratedAttribute), false)) return true;
        return false;
    }
}
