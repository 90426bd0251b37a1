/*
 * Each test starts the episode from chosen progress, sets up its situation through the store, the
 * static flags, the hero's position or his input, and lets time run before reading the world.
 * Invincibility is switched on where enemies could disturb the result, and left off in the death
 * test, where the damage has to kill. The static battle flag links the enemies' behaviour, the
 * music and the retry.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using L = Tharvalis.Game.Scenes.Episode3.Yenisahne5Layout;
using S = Tharvalis.Game.Scenes.Episode3.Yenisahne5Scene;

namespace Tharvalis.Tests.Scenarios.Episode3;

/// <summary>
/// The forest road of the real "yenisahne 5": its opening records that it was seen, the battle
/// flag sends the fast skeletons at the hero from anywhere, and the fire skill bought to its
/// last level brings sixteen columns down on the enemies round him.
/// </summary>
public class ForestTests
{
    /// <summary>
    /// Follows the opening by elapsed time: at 2.5 seconds the bubble is up but nothing is
    /// recorded, at 5.5 the store holds the record and the black is gone, and at 9.5 the line is
    /// complete and the music loud.
    /// </summary>
    [Fact]
    public void A_fresh_entry_lifts_the_black_has_the_hero_speak_and_records_the_opening_at_its_end()
    {
        using var f = new Episode3Fixture("CheckPoint1", continued: 0);
        var black = f.World.FindIncludingInactive("blackground")!;
        Assert.True(black.ActiveSelf);
        f.Seconds(2.5f);
        Assert.Equal(0, f.World.Store.GetInt("continue"));
        var bubble = f.World.FindIncludingInactive("TharvalisConversation")!;
        Assert.True(bubble.ActiveSelf);
        f.Seconds(3f);
        Assert.Equal(1, f.World.Store.GetInt("continue"));
        Assert.Equal("iptaldegil", f.World.Store.GetString("continueIptal"));
        Assert.False(black.ActiveSelf);
        f.Seconds(4f);
        Assert.Equal(S.OpeningLine, bubble.GetComponentInChildren<UiText>()!.Text);
        Assert.True(f.LevelMusic.Volume >= 0.69f);
    }

    [Fact]
    public void A_later_load_starts_at_once_with_the_controls_up()
    {
        using var f = new Episode3Fixture("CheckPoint1", continued: 1);
        f.Step(2);
        Assert.False(f.World.FindIncludingInactive("blackground")!.ActiveSelf);
        Assert.False(f.World.FindIncludingInactive("TharvalisConversation")!.ActiveSelf);
        Assert.True(f.World.FindIncludingInactive("HUD")!.ActiveSelf);
    }

    /// <summary>
    /// The false case is the control: it shows that the flag, not the mere passing of time, brings
    /// the skeleton running.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_the_battle_the_fast_skeletons_come_from_anywhere(bool battle)
    {
        using var f = new Episode3Fixture("CheckPoint1");
        Assists.Invincible = true;
        // A fast skeleton of the last stretch, hundreds of units from the hero.
        var fast = f.Area(4)[0]!;
        Assert.Equal("hizlipic", fast.Tag);
        float start = fast.Transform.Position.X;
        f.Step(2);
        Episode3MainVariables.isBATTLE = battle;
        f.Seconds(4f);
        // Positive when the skeleton has moved towards smaller X, which is where the hero stands.
        // The battle case needs that direction; the patrol case takes the absolute value, as a
        // patrol may go either way.
        float moved = start - fast.Transform.Position.X;
        if (battle) Assert.True(moved > 10f, "it runs at the hero: " + moved);
        else Assert.True(MathF.Abs(moved) < 6f, "it keeps to its patrol: " + moved);
        // Exactly one of the two musics plays, chosen by the flag.
        Assert.Equal(battle, f.BattleMusic.Enabled);
        Assert.Equal(!battle, f.LevelMusic.Enabled);
    }

    [Fact]
    public void At_the_last_skill_level_a_cast_brings_sixteen_columns_down_on_the_enemies_round_the_hero()
    {
        // The skill level goes into the store through the fixture's constructor, not after the
        // scene is running.
        using var f = new Episode3Fixture("CheckPoint1", store: s => s.SetInt("canseviye4", 4));
        Assists.Invincible = true;
        // The first group of the first stretch stands at -120 and -112: the hero stops between them.
        f.Step(2);
        f.PlaceHero(-116f);
        f.Step(30);
        // Both enemies are fetched before the cast, because they may be removed once they die.
        var first = f.Area(1)[0]!.GetComponent<FighterCore>()!;
        var second = f.Area(1)[1]!.GetComponent<FighterCore>()!;
        // Fire2 is held for one frame only, the one after the current frame, so a single cast is
        // made; the three steps that follow cover it.
        long pressAt = f.Frame;
        f.Play((frame, input) => input.Fire2 = frame == pressAt + 1);
        f.Step(3);
        Assert.NotNull(PowerScript.instance!.runningsequence);
        Assert.Equal(90, PowerScript.instance.CurrentPower);
        int columns = 0;
        // A column stays in the world for more than one step, so the set counts each object once,
        // however often the search returns it.
        var seen = new HashSet<GameObject>();
        for (int i = 0; i < 60 * 4; i++)
        {
            f.Step();
            foreach (var o in f.All("FireColumn(Clone)"))
                if (seen.Add(o)) columns++;
        }
        Assert.Equal(16, columns);
        // Four seconds after the cast a dead enemy may already have been removed, so being gone
        // counts as burnt too.
        Assert.True(first.GameObject.IsGone || first.currenthealth <= 0, "the fast skeleton at -120 burns: " + first.currenthealth);
        Assert.True(second.GameObject.IsGone || second.currenthealth <= 0, "the skeleton at -112 burns: " + second.currenthealth);
    }

    [Fact]
    public void A_death_in_the_battle_and_the_retry_reload_the_forest_from_its_checkpoint_with_the_battle_over()
    {
        using var f = new Episode3Fixture("CheckPoint5");
        f.Play((_, input) => input.Horizontal = 1f);
        Assert.True(f.StepUntil(() => Episode3MainVariables.isBATTLE, 600));
        // Empty input replaces the walk, so the hero does not keep running while he dies and the
        // scene reloads.
        f.Play((_, _) => { });
        f.Health.demage(100000);
        f.Seconds(1f);
        // The retry is called on the panel's component directly, without waiting for a death
        // screen or pressing a button.
        var retry = f.World.FindIncludingInactive("Panels")!.GetComponent<otkeıbolum>()!;
        retry.otekıbolum();
        f.Step(2);
        Assert.Equal("yenisahne 5", f.World.Scenes.ActiveSceneName);
        Assert.Equal(4, f.World.Scenes.ActiveSceneIndex);
        Assert.False(Episode3MainVariables.isBATTLE);
        var hero = f.World.Find("FuriousTharvalis")!;
        // This is the start position of CheckPoint5, not the place in the clearing where he died;
        // the caster and the wall must be switched off again as well.
        Assert.Equal(789.2f, hero.Transform.Position.X, 0.5f);
        Assert.False(f.World.FindIncludingInactive("Episode3GucluAdam")!.ActiveSelf);
        Assert.False(f.World.FindIncludingInactive("Border1")!.ActiveSelf);
    }
}
