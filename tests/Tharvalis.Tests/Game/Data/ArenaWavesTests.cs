/*
 * Checks the arena's wave file against the spawner that uses it, and the parser against damaged
 * copies of the file. The first two tests work on a SpawnerFixture: each name must reach a real
 * slot, and each member must stand at its spawn point plus its offset. The others replace or
 * remove a piece of the shipped text, parse the result and expect a ContentException that points
 * at the spot. Line numbers are worked out from the shipped text.
 */
using System.Numerics;
using System.Reflection;
using System.Text;
using Tharvalis.Engine;
using Tharvalis.Game.Scenes.Arena;
using Tharvalis.Game.State;
using Tharvalis.Tests.Game.Levels;

namespace Tharvalis.Tests.Game.Data;

/// <summary>The arena's wave rosters in data/arena.json: every name the spawner's rules know is a slot of the spawner, the members stand where the file says, and a wrong entry is named with its line.</summary>
public class ArenaWavesTests
{
    /// <summary>
    /// Serves both as the text to damage and as the text in which the expected line is counted.
    /// </summary>
    private static readonly string Shipped = File.ReadAllText(Path.Combine(GameData.ShippedFolder, ArenaWaves.File));

    /// <summary>
    /// Counts the line breaks before the first occurrence and adds one, so a part on the first line
    /// gives 1. The part must be present: IndexOf would return -1 and the slice would throw.
    /// </summary>
    private static int LineOf(string text, string part) => text[..text.IndexOf(part, StringComparison.Ordinal)].Count(c => c == '\n') + 1;

    [Fact]
    public void Every_name_of_the_file_is_a_slot_of_the_spawner_and_every_role_a_part_of_the_roster()
    {
        using var f = new SpawnerFixture();
        var s = f.Spawner;
        foreach (var name in ArenaWaves.MemberNames)
        {
            var o = f.World.CreateObject("probe " + name);
            s.SetMember(name, o);
            // Written and read back by name, so a name that led to another member's slot would
            // fail here.
            Assert.Same(o, s.Member(name));
        }
        foreach (var name in ArenaWaves.PlacedNames)
        {
            var o = f.World.CreateObject("probe " + name);
            s.SetPlaced(name, o);
            // Reflection reads the public field of that very name, so the name in the rules and
            // the field in the class cannot drift apart unnoticed.
            Assert.Same(o, typeof(Enemyinstantiate).GetField(name)!.GetValue(s));
        }
        foreach (var name in ArenaWaves.TemplateNames)
        {
            var t = new ObjectTemplate(name, _ => { });
            s.SetTemplate(name, t);
            Assert.Same(t, typeof(Enemyinstantiate).GetField(name)!.GetValue(s));
        }
        // The order counts too: the names, turned into roles, must give the enum's values in
        // ascending order.
        Assert.Equal(Enum.GetValues<ArenaRoster.Role>(), Array.ConvertAll(ArenaWaves.Roles, ArenaRoster.RoleNamed));
    }

    [Fact]
    public void The_spawner_prepares_each_member_at_its_files_spawn_point_and_offset()
    {
        var waves = GameData.ReadArena(GameData.ShippedFolder);
        // Equal counts ensure that the loop below covers as many members as the rules name.
        Assert.Equal(ArenaWaves.MemberNames.Length, waves.Members.Count);
        using var f = new SpawnerFixture();
        foreach (var m in waves.Members)
        {
            // Any point other than the first three is taken as the right one.
            float x = m.Point switch { "left" => SpawnerFixture.L, "middleLeft" => SpawnerFixture.LM, "middleRight" => SpawnerFixture.RM, _ => SpawnerFixture.R };
            var at = f.Member(m.Name).Transform.Position;
            // All four points share the height -18.5; an offset of [0, 0] leaves the member
            // exactly on its point. Depth is not compared.
            Assert.Equal(new Vector2(x, -18.5f) + m.Offset, new Vector2(at.X, at.Y));
        }
        Assert.Equal("flyer", waves.Templates["ucanpislık"]);
        Assert.True(waves.Placed[0].Active);
    }

    /// <summary>
    /// Each row holds the text to replace, its replacement, the path of the entry to be blamed and
    /// a piece of the message. Positions in a path count from zero, so eleman2 is members.1. For a
    /// name written twice the second one is blamed: eleman3 renamed to eleman2 gives members.2.
    /// </summary>
    public static TheoryData<string, string, string, string> Damaged => new()
    {
        { "\"name\": \"eleman2\", \"template\": \"newBigAxeSkeleton\"", "\"name\": \"eleman2\", \"template\": \"newDragon\"", "members.1.template", "must be one of" },
        { "\"name\": \"eleman3\",", "\"name\": \"eleman2\",", "members.2.name", "written twice" },
        { "{ \"name\": \"eleman4\", \"template\": \"iskelet\", \"point\": \"left\"", "{ \"name\": \"eleman4\", \"template\": \"iskelet\", \"point\": \"roof\"", "members.3.point", "must be one of" },
        { "\"name\": \"eleman5\", \"template\": \"newCombatSkeleton\", \"point\": \"left\", \"offset\": [0, 0]", "\"name\": \"eleman5\", \"template\": \"newCombatSkeleton\", \"point\": \"left\", \"offset\": [0]", "members.4.offset", "at least 2" },
        { "\"role\": \"firstOpponent\"", "\"role\": \"king\"", "placed.0.role", "must be one of" },
        { "\"facing\": \"left\",  \"active\": true", "\"facing\": \"left\",  \"active\": \"yes\"", "placed.0.active", "true or false" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_wrong_entry_stops_the_load_naming_the_file_the_line_and_the_entry(string part, string replacement, string entry, string problem)
    {
        // Guards the row itself: if the shipped file changes and the part is gone, Replace would
        // do nothing and the load would not fail.
        Assert.Contains(part, Shipped);
        var e = Assert.Throws<ContentException>(() => ArenaWaves.Parse(Encoding.UTF8.GetBytes(Shipped.Replace(part, replacement))));
        Assert.Equal(ArenaWaves.File, e.File);
        Assert.Equal(entry, e.Entry);
        Assert.Contains(problem, e.Message);
        // No replacement adds or removes a line break, so the line in the shipped text is also the
        // line in the damaged one.
        Assert.Equal(LineOf(Shipped, part), e.Line);
    }

    [Fact]
    public void A_member_the_rules_need_but_the_file_lacks_stops_the_load()
    {
        // The comma and line break go along with the entry, so the rest stays valid JSON and only
        // the missing name can be the fault.
        string part = "    { \"name\": \"eleman14\", \"template\": \"newSpartan\", \"point\": \"right\", \"offset\": [0, 0] },\n";
        Assert.Contains(part, Shipped);
        var e = Assert.Throws<ContentException>(() => ArenaWaves.Parse(Encoding.UTF8.GetBytes(Shipped.Replace(part, ""))));
        Assert.Contains("lacks \"eleman14\"", e.Message);
        // A missing member has no position of its own, so the list it belongs in is named.
        Assert.Equal("members", e.Entry);

        var t = Assert.Throws<ContentException>(() => ArenaWaves.Parse(Encoding.UTF8.GetBytes(Shipped.Replace("\"iskelet\": \"plainSkeleton\", ", ""))));
        Assert.Contains("lacks \"iskelet\"", t.Message);
        // Likewise, a missing template is reported at the line where the templates begin.
        Assert.Equal(LineOf(Shipped, "\"templates\""), t.Line);
    }
}
