using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;
using Tharvalis.Game.Scenes.Roster;

namespace Tharvalis.Tests.Scenarios;

/// <summary>
/// "roster" played with an input script that walks right and strikes (a ground combo ahead, a
/// look back with another, and by the flying creature jumps with air combos): every kind the
/// hit dispatch reaches dies, by ground strikes and, for the flyer, air strikes too.
/// </summary>
public class RosterScriptTests
{
    private const string Script = "roster-walk-and-strike.txt";
    private const int Frames = 12000;

    private static readonly string[] AirStates = { HeroStates.AttackOnAir, HeroStates.AttackOnAirSecond, HeroStates.AttackOnAirThird };

    [Fact]
    public void Walking_right_and_striking_kills_every_kind_the_strikes_reach_and_the_air_combo_hurts_the_flyer()
    {
        StaticFields.ResetAll();
        var path = Path.Combine(AppContext.BaseDirectory, "Scenarios", "Scripts", Script);
        var world = new World(new WorldOptions { Storage = new MemoryStorage(), Input = ScriptedInput.Load(path) });
        GameScenes.Register(world);
        world.LoadSceneNow(SceneNames.Roster);
        var hero = world.Find(ObjectNames.Hero)!;
        var heroAnimator = hero.GetComponent<Animator>()!;
        var flyer = world.FindIncludingInactive(RosterScene.FlyerName)!.GetComponent<FlyingEnemyCharacterLogic>()!;
        var fighters = new List<FighterCore>();
        foreach (var (name, _) in RosterScene.Fighters)
            fighters.Add(world.FindIncludingInactive(name)!.GetComponent<FighterCore>()!);

        int airDamage = 0, last = -1;
        for (int i = 0; i < Frames; i++)
        {
            world.Step(1f / 60f);
            if (flyer.IsGone()) continue;
            int now = flyer.currentcan;
            if (last >= 0 && now < last && Array.IndexOf(AirStates, heroAnimator.GetCurrentStateName()) >= 0) airDamage += last - now;
            last = now;
        }

        Assert.True(hero.GetComponent<cancs>()!.currenhealthvalue > 0, "the hero lives");
        Assert.True(airDamage > 0, "an air strike hurt the flying creature");
        Assert.True(flyer.IsGone() || flyer.currentcan <= 0, "the flying creature is dead");
        foreach (var f in fighters)
        {
            bool reachable = f.GameObject.IsGone || f.GameObject.Tag != GameObject.Untagged;
            if (!reachable) continue;
            bool dead = f.GameObject.IsGone || f.currenthealth <= 0;
            Assert.True(dead, f.GameObject.Name + " should be dead, has " + f.currenthealth);
        }
    }
}
