using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;
using L = Tharvalis.Game.Scenes.Episode3.Yenisahne5Layout;
using S = Tharvalis.Game.Scenes.Episode3.Yenisahne5Scene;

namespace Tharvalis.Tests.Scenarios.Episode3;

/// <summary>
/// The lightning caster's clearing in the real "yenisahne 5", from the last checkpoint with the
/// hero invincible: the battle begins as he walks in, the caster comes, escapes after fifteen
/// hits to a standing stone, calls three bolts round the hero and summons small monsters, and
/// comes back beside him once they are down to one; its fall ends the battle.
/// </summary>
public class CasterFightTests
{
    private static Episode3Fixture Enter()
    {
        var f = new Episode3Fixture("CheckPoint5");
        Assists.Invincible = true;
        f.Play((_, input) => input.Horizontal = 1f);
        Assert.True(f.StepUntil(() => Episode3MainVariables.isBATTLE, 600), "the hero walks into the clearing");
        f.Play((_, _) => { });
        return f;
    }

    [Fact]
    public void Walking_in_starts_the_battle_and_brings_the_caster_beside_the_hero()
    {
        using var f = Enter();
        Assert.NotNull(f.World.Find("Episode3GucluAdamSımsek(Clone)"));
        Assert.True(f.World.FindIncludingInactive("Border1")!.ActiveSelf);
        Assert.True(f.World.FindIncludingInactive("OlumluHealth")!.ActiveSelf);
        Assert.False(f.CasterObject.ActiveSelf);
        f.Step(2);
        Assert.True(f.BattleMusic.Enabled);
        Assert.False(f.LevelMusic.Enabled);
        f.Seconds(1.75f);
        Assert.True(f.CasterObject.ActiveSelf);
        Assert.Equal(L.BossTrigger, f.Hero.Transform.Position.X, 4f);
        Assert.Equal(S.CasterHealth, f.Caster.CurrentHealthValue);
        Assert.Equal(f.Hero.Transform.Position.X - 3f, f.CasterObject.Transform.Position.X, 0.5f);
        // The walls stay while it stands: the hero cannot leave the clearing.
        f.Seconds(1f);
        Assert.True(f.World.FindIncludingInactive("Border2")!.ActiveSelf);
    }

    [Fact]
    public void Fifteen_hits_send_it_to_a_stone_its_bolts_and_monsters_come_and_one_left_brings_it_back()
    {
        using var f = Enter();
        f.Seconds(2f);
        var c = f.Caster;
        for (int i = 0; i < 16; i++) c.GetHit(40);
        Assert.True(c.SUPEROFSUPER);
        Assert.Equal(15, c.sayac);
        Assert.Equal(S.CasterHealth - 15 * 40, c.CurrentHealthValue);

        // The escape: out of sight and onto one of the three stones.
        Assert.True(f.StepUntil(() => c.issuper, 240));
        var at = f.CasterObject.Transform.Position;
        Assert.Contains(L.Stones, s => MathF.Abs(s.X - at.X) < 0.1f);
        f.Seconds(1f);
        Assert.Equal(at.X, f.CasterObject.Transform.Position.X, 0.1f);

        // With none called yet, the check casts.
        Assert.True(f.StepUntil(() => f.World.Log.Contains("CASTTTTT"), 60 * 9));
        Assert.True(f.StepUntil(() => f.CasterState == CasterAnimatorController.CastState, 60));
        var heroX = f.Hero.Transform.Position.X;
        Assert.True(f.StepUntil(() => f.All("TheLightning(Clone)").Count == 1, 120));
        var bolts = new List<float> { f.All("TheLightning(Clone)")[0].Transform.Position.X - heroX };
        f.Seconds(1f);
        Assert.True(f.All("TheLightning(Clone)").Count >= 1);
        f.Seconds(1.05f);
        int monsters = f.World.FindAllWithTag(Tags.LittleMonster).Length;
        Assert.True(monsters >= 2, "two come from the circles, more from the bolts: " + monsters);
        Assert.False(c.kucukpic1.IsGone());
        Assert.False(c.kucukpic2.IsGone());
        Assert.Contains(OLUMLUENEMYLOGIC.StrikePatterns, p => p[0] == bolts[0]);

        // Hits are ignored while it is away.
        int health = c.CurrentHealthValue;
        c.GetHit(40);
        Assert.Equal(health, c.CurrentHealthValue);

        // Down to one: it comes back beside the hero, the count begins again.
        f.Seconds(1.5f);
        var all = f.World.FindAllWithTag(Tags.LittleMonster);
        for (int i = 1; i < all.Length; i++) f.World.Destroy(all[i]);
        Assert.True(f.StepUntil(() => !c.SUPEROFSUPER, 60 * 9));
        Assert.Equal(0, c.sayac);
        Assert.True(f.World.Log.Contains("kucukpıcler bitti"));
        Assert.Equal(f.Hero.Transform.Position.X - 3f, f.CasterObject.Transform.Position.X, 0.6f);
        Assert.True(f.StepUntil(() => !c.issuper, 120));
        c.GetHit(40);
        Assert.Equal(health - 40, c.CurrentHealthValue);
    }

    [Fact]
    public void Its_fall_brings_the_heros_words_ends_the_battle_and_opens_the_clearing()
    {
        using var f = Enter();
        f.Seconds(2f);
        var c = f.Caster;
        c.CurrentHealthValue = 40;
        c.GetHit(40);
        Assert.True(f.StepUntil(() => f.CasterState == OLUMLUENEMYLOGIC.DeathState, 30));
        Assert.False(f.World.FindIncludingInactive("Border1")!.ActiveSelf);
        Assert.False(f.World.FindIncludingInactive("Border2")!.ActiveSelf);
        Assert.False(f.World.FindIncludingInactive("OlumluHealth")!.ActiveSelf);
        var words = f.World.FindIncludingInactive("tharvalisolduruskonusması")!;
        Assert.True(f.StepUntil(() => words.ActiveSelf, 120));
        Assert.True(Episode3MainVariables.isBATTLE);
        f.Seconds(2.5f);
        Assert.True(f.CasterObject.Transform.Position.Y < L.Floor - 50f, "it sank out of sight");
        Assert.False(f.CasterObject.IsGone, "and is not removed");
        Assert.True(f.StepUntil(() => !Episode3MainVariables.isBATTLE, 60 * 20));
        var text = words.GetComponentInChildren<UiText>()!;
        Assert.Equal(S.ThirdWords, text.Text);
        f.Step(2);
        Assert.True(f.LevelMusic.Enabled);
        Assert.False(f.BattleMusic.Enabled);
    }
}
