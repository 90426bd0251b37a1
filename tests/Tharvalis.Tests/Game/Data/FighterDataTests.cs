/*
 * Checks that the fighters' numbers are read from the shipped file, that they reach the classes
 * which fight with them, and that faults in the file are reported precisely. Most fault tests
 * damage the text in memory and call Parse. The last one also works on a copied data folder, so
 * that the whole path from disk through GameData.ReadFighters is covered. The shipped folder
 * itself is only read.
 */
using System.Text;
using Tharvalis.Game.State;

namespace Tharvalis.Tests.Game.Data;

/// <summary>The fighters' and bosses' numbers in data/fighters.json: the shipped file reads, and a wrong entry is named with its file, line and field.</summary>
public class FighterDataTests
{
    private static readonly string Shipped = File.ReadAllText(Path.Combine(GameData.ShippedFolder, FighterData.File));

    /// <summary>
    /// Line breaks before the first occurrence plus one; the part must be in the text, or the slice
    /// would throw.
    /// </summary>
    private static int LineOf(string text, string part) => text[..text.IndexOf(part, StringComparison.Ordinal)].Count(c => c == '\n') + 1;

    [Fact]
    public void The_shipped_numbers_read_with_every_kind_and_boss()
    {
        var data = GameData.ReadFighters(GameData.ShippedFolder);
        // The kind's name is passed as the message, so a failure tells which one has no health.
        foreach (var kind in FighterData.KindNames) Assert.True(data.Kind(kind).Health > 0, kind);
        Assert.Equal(0.9f, data.Kind("fastskeleton").SwingInterval);
        Assert.Equal(2.2f, data.Kind("combatskeleton").SwingInterval);
        Assert.Equal(1500, data.Bosses.GreatWarrior.Health);
        Assert.Equal(1900, data.Bosses.Undead.FirstPhaseHealth);
        Assert.Equal(16000, data.Bosses.Caster.Health);
        Assert.Equal(12, data.Flyer.Damage);
        Assert.Equal(2.4f, data.EpisodeBosses.King.Speed);
        Assert.Equal(900, data.EpisodeBosses.ArmouryAxe.Health);
    }

    [Fact]
    public void A_fighter_class_and_a_boss_setup_start_with_the_files_numbers()
    {
        // The expected numbers come from the loaded data and not from literals, so rebalancing the
        // file does not break this test.
        var data = FighterData.Current;
        var combat = new SkeletonCharacterLogic3();
        Assert.Equal((data.Kind("combatskeleton").Health, data.Kind("combatskeleton").Damage), (combat.maxhealth, combat.Demage));
        var reduced = new BigAxeSkelEnemyLogic();
        // This kind has a second health value, which must arrive in its own field.
        Assert.Equal(data.Kind("reducedbigaxe").Health2, reduced.maxhealth2);
        Assert.Equal(data.Bosses.Court.Health, new CourtFighterSetup().MaxHealth);
        Assert.Equal(data.Bosses.Undead.StrikeRange, new UndeadBossSetup().StrikeRange);
    }

    /// <summary>The shipped file with one part replaced; the fault must name the field and the line of the part.</summary>
    public static TheoryData<string, string, string, string> Damaged => new()
    {
        { "\"combatskeleton\":  { \"health\": 125", "\"combatskeleton\":  { \"health\": \"lots\"", "fighters.combatskeleton.health", "whole number" },
        { "\"swingInterval\": 0.9", "\"swingInterval\": -1", "fighters.fastskeleton.swingInterval", "at least 0" },
        { "\"viking\":          { \"health\": 70,", "\"viking\":          { \"helth\": 70,", "fighters.viking.helth", "not a field" },
        { "\"samurai\":", "\"ninja\":", "fighters.ninja", "not a fighter kind" },
        { "\"hitsBeforeDash\": 4, ", "", "bosses.court", "lacks \"hitsBeforeDash\"" },
        { "\"attackZoneRadius\": 2.6", "\"attackZoneRadius\": true", "flyer.attackZoneRadius", "must be a number" },
        { "\"caster\": {", "\"caster\": [", "", "not valid JSON" },
        { "\"armouryAxe\": { \"health\": 900 }", "\"armouryAxe\": { \"health\": 900.5 }", "episodeBosses.armouryAxe.health", "whole number" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_wrong_entry_stops_the_load_naming_the_file_the_line_and_the_field(string part, string replacement, string entry, string problem)
    {
        // Without the part Replace would change nothing, and the missing exception would hide that
        // the row is out of date.
        Assert.Contains(part, Shipped);
        string damaged = Shipped.Replace(part, replacement);
        var e = Assert.Throws<ContentException>(() => FighterData.Parse(Encoding.UTF8.GetBytes(damaged)));
        Assert.Equal(FighterData.File, e.File);
        Assert.StartsWith("fighters.json: line ", e.Message);
        // The row that turns the caster's brace into a bracket leaves the path empty: that text is
        // no longer JSON, so no field is expected to be named and only the line and the message
        // are checked.
        if (entry.Length > 0) Assert.Equal(entry, e.Entry);
        Assert.Contains(problem, e.Message);
        // Holds for the broken JSON as well: inside an array the first name's colon is already an
        // error, on the same line.
        Assert.Equal(LineOf(Shipped, part), e.Line);
    }

    [Fact]
    public void A_missing_kind_is_named_and_a_damaged_file_stops_the_whole_load()
    {
        // Turns the rest of the spartan's line into a comment. The fault is then a missing kind
        // and not bad JSON, which also shows that the parser accepts such comments.
        string noSpartan = Shipped.Replace("\"spartan\": ", "// \"spartan\": ");
        var e = Assert.Throws<ContentException>(() => FighterData.Parse(Encoding.UTF8.GetBytes(noSpartan)));
        Assert.Contains("lacks \"spartan\"", e.Message);

        // A fresh name per run keeps parallel runs out of each other's folder.
        string folder = Path.Combine(Path.GetTempPath(), "tharvalis-fighters-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The whole folder is copied, so the fighters' file is the only thing wrong with it.
            CopyFolder(GameData.ShippedFolder, folder);
            File.WriteAllText(Path.Combine(folder, FighterData.File), noSpartan);
            var load = Assert.Throws<ContentException>(() => GameData.ReadFighters(folder));
            Assert.Equal(FighterData.File, load.File);
            // Deleted only after the damaged file has been tried: a missing file is a different
            // fault with its own message.
            File.Delete(Path.Combine(folder, FighterData.File));
            Assert.Contains("is missing", Assert.Throws<ContentException>(() => GameData.ReadFighters(folder)).Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void CopyFolder(string from, string to)
    {
        // Each target path is the source path with the root exchanged. The folders come before the
        // files because File.Copy does not create them.
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories)) Directory.CreateDirectory(dir.Replace(from, to));
        // Needed when the source has no subfolders; otherwise the root already exists and this
        // does nothing.
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories)) File.Copy(file, file.Replace(from, to));
    }
}
