using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;
using Tharvalis.Game.Scenes;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Scenarios;

/// <summary>
/// The hero's air strikes on the vezir and the king in the real scenes where they fight: the
/// strike finds the boss's "airhitbox" and the boss loses the sword's damage.
/// </summary>
public class CourtAirStrikeTests
{
    private const int Sword = 80;

    public static TheoryData<string, string> Cases() => new()
    {
        { SceneNames.CourtBosses, TheVezir.VezirName },
        { SceneNames.CourtBosses, TheVezir.KingName },
        { SceneNames.Episode4, TheVezir.VezirName },
        { SceneNames.Episode4, TheVezir.KingName },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_air_strike_on_the_boss_deals_the_sword_damage(string scene, string boss)
    {
        StaticFields.Register(typeof(SkeletonCharacterLogic).Assembly);
        using var test = new TestWorld();
        var world = test.World;
        SavedProgress.InitialiseNewGame(world.Store);
        world.Store.SetInt(SaveKeys.SwordDamage, Sword);
        world.Store.SetString(SaveKeys.Checkpoint, "CheckPoint5");
        world.Store.SetInt(SaveKeys.Continue, 1);
        GameScenes.Register(world);
        world.LoadSceneNow(scene);

        var target = world.Find(boss)!;
        var fight = target.GetComponent<TheVezir>()!;
        fight.Enabled = true;
        test.Step(2);
        int before = fight.currenthealth;
        Assert.True(before > Sword);

        var hero = world.Find(ObjectNames.Hero)!;
        var air = hero.GetComponent<toAttackOnAir>()!;
        var hitbox = target.FindChild(CourtFighterFactory.AirHitboxName)!;
        Assert.True(hitbox.CompareTag(VezirHits.AirTag));
        // The hero in the air with his air strike's point on the boss's air hitbox.
        var reach = air.attackpointinair!.Position - hero.Transform.Position;
        hero.Transform.Position = hitbox.Transform.Position - reach;
        Assert.Equal(Sword, air.gethitdemagevalue);

        air.Attack();

        Assert.Equal(before - Sword, fight.currenthealth);
        Assert.Equal(1, fight.sayac);
    }
}
