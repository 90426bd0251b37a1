using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;
using Tharvalis.Game.Scenes;
using Tharvalis.Game.Scenes.Arena;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Game.Story;

/// <summary>The king's first two conversations in the arena: lines, timing, the view, and the floor operation at the end, once.</summary>
public class KingConversationTests
{
    public static TheoryData<string, string[], int> Conversations => new()
    {
        { ArenaScene.FirstKingPanelName, KingConversation1.Lines, 57 },
        { ArenaScene.SecondKingPanelName, kingconversation2.Lines, 37 },
    };

    [Theory]
    [MemberData(nameof(Conversations))]
    public void The_king_types_three_lines_then_the_view_turns_back_and_the_floor_is_built_once(string panelName, string[] lines, int tiles)
    {
        using var t = new TestWorld();
        GameScenes.Register(t.World);
        t.World.LoadSceneNow(SceneNames.Episode1Arena);
        var w = t.World;
        var cutscene = w.Find(ObjectNames.CutSceneManager)!.GetComponent<Animator>()!;
        var bridges = w.Find(ArenaScene.TilemapName)!.GetComponent<Tilemap>()!;
        var panel = w.FindIncludingInactive(panelName)!;
        var label = panel.FindChild("KingText")!.GetComponent<UiText>()!;
        var coordinator = w.Find(ObjectNames.GameManager)!.GetComponent<MainScriptEveryKindofUnimportantstufs>()!;

        cutscene.SetBool(KingConversation1.KingViewBool, true);
        panel.SetActive(true);
        double start = w.Time.Time;
        var seen = new List<(double At, string Text)>();
        double built = -1;
        while (w.Time.Time - start < 20)
        {
            t.Step();
            if (built < 0 && bridges.TileCount > 0) built = w.Time.Time - start;
            if (seen.Count == 0 || seen[^1].Text != label.Text) seen.Add((w.Time.Time - start, label.Text));
            Assert.True(coordinator.HoldsEnemies || bridges.TileCount > 0 || !cutscene.GetBool(KingConversation1.KingViewBool));
        }

        // Each line appears in full, replacing the one before; it is typed at 0.035 s a character and held 3 s.
        double at = 0;
        foreach (var line in lines)
        {
            int full = seen.FindIndex(s => s.Text == line);
            Assert.True(full >= 0, "the line never showed in full: " + line);
            Assert.InRange(seen[full].At, at + (line.Length - 1) * Typewriter.KingPause - 0.05, at + line.Length * Typewriter.KingPause + 0.05);
            at += line.Length * Typewriter.KingPause + KingLines_Hold;
        }
        Assert.Equal(ArenaCutscenes.PanelGoneState, panel.GetComponent<Animator>()!.GetCurrentStateName());
        Assert.False(cutscene.GetBool(KingConversation1.KingViewBool));
        Assert.True(cutscene.IsInState(HeroGates.PlayCameraState));
        // 0.1 s after the panel leaves the view turns back, 1.6 s later the floor is built, and only once.
        Assert.InRange(built, at + 1.7 - 0.05, at + 1.7 + 0.05);
        Assert.Equal(tiles, bridges.TileCount);
    }

    private const double KingLines_Hold = 3.0;
}
