/*
 * Checks the corridor rosters twice over: the shipped file against the episode definitions built
 * on it, and the parser against damaged copies. Parse takes the episode numbers it must find, so a
 * missing episode can be tested without touching the text. Each fault must come as a
 * ContentException with the file, the entry's path and the line.
 */
using System.Text;
using Tharvalis.Game.State;

namespace Tharvalis.Tests.Game.Data;

/// <summary>The corridor episodes' rosters in data/corridors.json: the shipped file gives each corridor episode its areas, and a wrong entry is named with its line.</summary>
public class CorridorRostersTests
{
    private static readonly string Shipped = File.ReadAllText(Path.Combine(GameData.ShippedFolder, CorridorRosters.File));
    /// <summary>
    /// The episodes the file must hold, as handed to Parse.
    /// </summary>
    private static readonly int[] Corridors = { 2, 3, 4 };

    private static int LineOf(string text, string part) => text[..text.IndexOf(part, StringComparison.Ordinal)].Count(c => c == '\n') + 1;

    [Fact]
    public void The_shipped_rosters_give_every_corridor_row_its_areas_with_each_areas_health_and_damage()
    {
        var rosters = GameData.ReadCorridors(GameData.ShippedFolder);
        foreach (var e in EpisodeDefinition.All)
        {
            // Episodes that do not keep their rosters in the data have nothing to compare.
            if (!e.RostersInData) continue;
            Assert.Equal(rosters.Of(e.Number).Length, e.Areas.Length);
            Assert.True(e.IsCorridor);
        }
        Assert.Equal(new[] { 9, 7, 12, 10 }, EpisodeDefinition.Of(2).CheckpointCounts());
        var vault = rosters.Of(2)[1];
        // The flyer has health of its own, 130 from the area's flyerHealth, while the fast foe
        // takes the area's 200.
        Assert.Equal(new AreaFoe(77f, FoeKind.Flyer, 130, 15), vault[1]);
        Assert.Equal(new AreaFoe(70f, FoeKind.Fast, 200, 14), vault[0]);
        Assert.False(EpisodeDefinition.Of(1).IsCorridor);
    }

    /// <summary>
    /// Text to replace, replacement, blamed path and a piece of the message. The path counts from
    /// zero, so foes.2 is the third foe. A flyerHealth of 0 is refused because that area has a
    /// flyer. Renaming episode4 is reported as the unknown episode5, not as the lack of episode4.
    /// </summary>
    public static TheoryData<string, string, string, string> Damaged => new()
    {
        { "{ \"kind\": \"combat\", \"x\": -91 }", "{ \"kind\": \"wizard\", \"x\": -91 }", "episode2.areas.0.foes.2.kind", "must be one of" },
        { "{ \"kind\": \"combat\", \"x\": -91 }", "{ \"kind\": \"combat\", \"x\": \"far\" }", "episode2.areas.0.foes.2.x", "must be a number" },
        { "{ \"kind\": \"combat\", \"x\": -91 }", "{ \"kind\": \"combat\", \"place\": -91 }", "episode2.areas.0.foes.2.place", "not a field" },
        { "\"health\": 200, \"damage\": 14,", "\"health\": 0, \"damage\": 14,", "episode2.areas.1.health", "at least 1" },
        { "\"health\": 200, \"damage\": 14, \"flyerHealth\": 130", "\"health\": 200, \"damage\": 14, \"flyerHealth\": 0", "episode2.areas.1.flyerHealth", "has a flyer" },
        { "\"episode4\": {", "\"episode5\": {", "episode5", "not a field" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_wrong_entry_stops_the_load_naming_the_file_the_line_and_the_entry(string part, string replacement, string entry, string problem)
    {
        Assert.Contains(part, Shipped);
        var e = Assert.Throws<ContentException>(() => CorridorRosters.Parse(Encoding.UTF8.GetBytes(Shipped.Replace(part, replacement)), Corridors));
        Assert.Equal(CorridorRosters.File, e.File);
        Assert.Equal(entry, e.Entry);
        Assert.Contains(problem, e.Message);
        // The replacements stay within their lines, so the shipped text gives the right number.
        Assert.Equal(LineOf(Shipped, part), e.Line);
    }

    [Fact]
    public void A_corridor_row_whose_rosters_the_file_lacks_stops_the_load()
    {
        // The text is untouched; only the demand for a fifth episode makes the load fail.
        var e = Assert.Throws<ContentException>(() => CorridorRosters.Parse(Encoding.UTF8.GetBytes(Shipped), new[] { 2, 3, 4, 5 }));
        Assert.Contains("lacks \"episode5\"", e.Message);
    }
}
