using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;
using Tharvalis.Game.Scenes.Arena;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Scenarios;

/// <summary>
/// The whole arena from the first opponent to the top floor: every released enemy is killed
/// through its own damage operation, the hero rides the lift and the booster, and each link of
/// the chain (waves, the king's words, bridges, stairs, lifts, music) is checked on the way.
/// </summary>
public class ArenaChainTests
{
    private static readonly List<FighterCore> Fighters = new();
    private static readonly List<FlyingEnemyCharacterLogic> Flyers = new();

    /// <summary>Deals a killing blow to every enemy standing or flying in the arena.</summary>
    private static void KillReleased(World world)
    {
        Fighters.Clear();
        world.FindObjectsOfType(Fighters);
        foreach (var f in Fighters)
            if (f.currenthealth > 0 && f.GameObject.ActiveInHierarchy) f.gethurt(f.currenthealth);
        Flyers.Clear();
        world.FindObjectsOfType(Flyers);
        foreach (var f in Flyers)
            if (f.currentcan > 0 && f.GameObject.ActiveInHierarchy) f.GetHit(f.currentcan);
    }

    private static bool Until(TestWorld t, Func<bool> done, float seconds, bool kill = false, Action? each = null)
    {
        int frames = (int)(seconds * 60f);
        for (int i = 0; i < frames; i++)
        {
            if (kill) KillReleased(t.World);
            each?.Invoke();
            t.Step();
            if (done()) return true;
        }
        return false;
    }

    [Fact]
    public void Clearing_both_floors_builds_the_way_up_and_the_booster_brings_the_hero_to_the_top_floor()
    {
        using var t = new TestWorld();
        GameScenes.Register(t.World);
        t.World.LoadSceneNow(SceneNames.Episode1Arena);
        var w = t.World;
        var hero = w.Find(ObjectNames.Hero)!;
        var spawner = w.FindObjectOfType<Enemyinstantiate>()!;
        var bridges = w.Find(ArenaScene.TilemapName)!.GetComponent<Tilemap>()!;
        var stairs = w.Find(ArenaScene.StairsTilemapName)!.GetComponent<Tilemap>()!;
        var cutscene = w.Find(ObjectNames.CutSceneManager)!.GetComponent<Animator>()!;
        var coordinator = w.Find(ObjectNames.GameManager)!.GetComponent<MainScriptEveryKindofUnimportantstufs>()!;

        // The ground floor, wave by wave, until the king turns to the hero.
        Assert.True(Until(t, () => spawner.birdefaokutsslere, 120f, kill: true), "the ground floor's waves never ended");
        Assert.True(Until(t, () => cutscene.IsInState("KingCamera"), 1f));
        Assert.True(coordinator.HoldsEnemies);
        Assert.Equal(0, bridges.TileCount);

        // The king speaks; his conversation ends with the bridge and, tile by tile, the stairs.
        Assert.True(Until(t, () => bridges.TileCount > 0, 20f), "the first bridge was never laid");
        Assert.Equal(57, bridges.TileCount);
        Assert.True(cutscene.IsInState(HeroGates.PlayCameraState));
        Assert.True(Until(t, () => stairs.TileCount == 18, 1.5f));

        // The lift column carries him to the second floor.
        var lift = w.FindIncludingInactive(ArenaScene.LiftName)!;
        t.Step(2);
        Assert.True(lift.ActiveSelf, "the lift column did not open with the stairs");
        hero.Transform.Position = new Vector3(lift.Position2D.X, ArenaLayout.FloorTop + 1.3f, 0f);
        Assert.True(Until(t, () => hero.Transform.Position.Y > ArenaLayout.SecondFloorTop + 2f, 3f), "the lift did not carry him up");
        t.Step(150);
        Assert.InRange(hero.Transform.Position.Y, ArenaLayout.SecondFloorTop, ArenaLayout.SecondFloorTop + 2f);
        Assert.True(hero.GetComponent<Hareket>()!.Enabled);

        // The second floor's waves; then the king again, the second bridge, the stairs and the booster.
        hero.Transform.Position = new Vector3(ArenaLayout.CenterX, ArenaLayout.SecondFloorTop + 1.3f, 0f);
        Assert.True(Until(t, () => spawner.ucanpislikbool, 120f, kill: true), "the second floor's waves never ended");
        var booster = w.FindIncludingInactive(ArenaScene.BoosterName)!;
        Assert.True(Until(t, () => booster.ActiveInHierarchy, 25f), "the booster was never switched on");
        Assert.Equal(57 + 37, bridges.TileCount);
        Assert.Equal(18 + 30, stairs.TileCount);

        // The booster throws him through the top floor once.
        hero.Transform.Position = new Vector3(booster.Position2D.X, ArenaLayout.SecondFloorTop + 1.3f, 0f);
        var script = booster.GetComponent<secondfloorboosterscript>()!;
        Assert.True(Until(t, () => script.isJumping, 3f), "the booster did not lift him");
        Assert.True(Until(t, () => script.cancutscene, 3f));
        t.Step(60);
        Assert.True(hero.Transform.Position.Y > ArenaLayout.TopFloorTop, $"he stands at {hero.Transform.Position.Y}");
        Assert.False(coordinator.source1!.Enabled);
        Assert.True(coordinator.source2!.Enabled);
    }
}
