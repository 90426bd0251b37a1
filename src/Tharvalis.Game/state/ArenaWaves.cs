using System.Numerics;
using System.Text.Json;

namespace Tharvalis.Game.State;

/// <summary>One fighter standing in the arena from the start: its part in the waves, its name, where it stands (an anchor of the arena and a step from it), its facing, and whether it is out at once.</summary>
public sealed record ArenaPlaced(string Name, string Role, string Anchor, float Dx, bool FacingLeft, bool Active);

/// <summary>One member the arena's spawner prepares at its start, hidden until a wave releases it: its name, the template it is made from, the spawn point and the offset from it.</summary>
public sealed record ArenaMember(string Name, string Template, string Point, Vector2 Offset);

/// <summary>
/// The arena's wave rosters, read from data/arena.json: the fighters standing in the arena from the
/// start, the part each of the spawner's templates plays, and the members the spawner prepares
/// (which template, from which spawn point). The order of the waves, who comes after whom, is the
/// spawner's rules; the names below are the ones those rules know. A fault names the file, the line and the entry.
/// </summary>
public sealed class ArenaWaves
{
    public const string File = "arena.json";

    /// <summary>The fighters the rules know by name as standing in the arena.</summary>
    public static readonly string[] PlacedNames =
    {
        "SkeletonEnemy1", "S1keletonEnemy1Clone1", "S2keletonEnemy1Clone2", "s1partanenemyclone", "s2partanenemyclone",
        "s3partanenemyclone", "s4partanenemyclone", "BiggaAxeeSkeleton", "BiggaAxeeSkeleton2",
    };

    /// <summary>The spawner's templates.</summary>
    public static readonly string[] TemplateNames = { "newSkeleton", "newCombatSkeleton", "newBigAxeSkeleton", "newSpartan", "iskelet", "ucanpislık", "skeletonenemy7" };

    /// <summary>The members the rules release, by name.</summary>
    public static readonly string[] MemberNames =
    {
        "eleman1", "eleman2", "eleman3", "eleman4", "eleman5", "eleman6", "eleman7", "elemanSS", "elemanSS2",
        "eleman8", "eleman9", "eleman10", "eleman11", "eleman12", "eleman13", "eleman14",
        "ucanpislik1", "ucanpislik2", "spartaneleman1", "ucanpislik3", "ucanpislik4", "secondfloorCombatSkeleton1", "secondfloorCombatSkeleton2",
        "ucanpislik5", "ucanpislik6", "BigAxeSkeletonsecondfloor1", "ucanpislik7", "easyskeleton",
    };

    /// <summary>The parts a fighter can play (the arena roster's roles, first letter small).</summary>
    public static readonly string[] Roles =
    {
        "firstOpponent", "skeletonClone", "spartan", "spartan2", "bigAxe", "combatSkeleton", "bigAxeMember", "spartanMember", "plainSkeleton", "flyer", "easySkeleton",
    };

    public static readonly string[] Anchors = { "leftWall", "centre", "rightWall" };
    public static readonly string[] Points = { "left", "middleLeft", "middleRight", "right" };

    private ArenaWaves(ArenaPlaced[] placed, Dictionary<string, string> templates, ArenaMember[] members)
    {
        Placed = placed;
        Templates = templates;
        Members = members;
    }

    /// <summary>The standing fighters, in the order they are made.</summary>
    public IReadOnlyList<ArenaPlaced> Placed { get; }

    /// <summary>Each template's part.</summary>
    public IReadOnlyDictionary<string, string> Templates { get; }

    /// <summary>The prepared members, in the order they are made.</summary>
    public IReadOnlyList<ArenaMember> Members { get; }

    private static ArenaWaves? shipped;

    /// <summary>The shipped rosters (read on first use when the start did not load them).</summary>
    public static ArenaWaves Current
    {
        get
        {
            if (shipped == null) GameData.LoadShipped();
            return shipped!;
        }
    }

    internal static void Use(ArenaWaves waves) => shipped = waves;

    /// <summary>Reads and checks the file: every name the rules know exactly once, each with a known part, template and point.</summary>
    public static ArenaWaves Parse(ReadOnlySpan<byte> bytes)
    {
        using var file = DataFile.Parse(File, bytes);
        file.OnlyFields(file.Root, "", "placed", "templates", "members");

        var placedList = file.List(file.Root, "", "placed");
        var placed = new List<ArenaPlaced>();
        foreach (var (entry, at) in Entries(file, placedList, "placed"))
        {
            file.OnlyFields(entry, at, "name", "role", "anchor", "dx", "facing", "active");
            placed.Add(new ArenaPlaced(
                Once(file, entry, at, PlacedNames, placed.ConvertAll(p => p.Name)),
                file.Text(entry, at, "role", Roles), file.Text(entry, at, "anchor", Anchors), file.Number(entry, at, "dx", min: -100f),
                file.Text(entry, at, "facing", new[] { "left", "right" }) == "left", Flag(file, entry, at, "active")));
        }
        Complete(file, "placed", PlacedNames, placed.ConvertAll(p => p.Name));

        var templateObject = file.Object(file.Root, "", "templates");
        file.OnlyFields(templateObject, "templates", TemplateNames);
        var templates = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var name in TemplateNames) templates[name] = file.Text(templateObject, "templates", name, Roles);

        var memberList = file.List(file.Root, "", "members");
        var members = new List<ArenaMember>();
        foreach (var (entry, at) in Entries(file, memberList, "members"))
        {
            file.OnlyFields(entry, at, "name", "template", "point", "offset");
            string name = Once(file, entry, at, MemberNames, members.ConvertAll(m => m.Name));
            var offset = file.List(entry, at, "offset", minCount: 2);
            if (offset.GetArrayLength() != 2) throw file.Fault(DataFile.Join(at, "offset"), "must be two numbers [x, y]");
            var xy = new float[2];
            for (int i = 0; i < 2; i++)
            {
                var n = offset[i];
                if (n.ValueKind != JsonValueKind.Number) throw file.Fault(DataFile.Join(at, "offset"), "must be two numbers [x, y], not " + n.GetRawText());
                xy[i] = (float)n.GetDouble();
            }
            members.Add(new ArenaMember(name, file.Text(entry, at, "template", TemplateNames), file.Text(entry, at, "point", Points), new Vector2(xy[0], xy[1])));
        }
        Complete(file, "members", MemberNames, members.ConvertAll(m => m.Name));
        return new ArenaWaves(placed.ToArray(), templates, members.ToArray());
    }

    private static IEnumerable<(JsonElement Entry, string At)> Entries(DataFile file, JsonElement list, string path)
    {
        int i = 0;
        foreach (var entry in list.EnumerateArray())
        {
            string at = path + "." + i++;
            if (entry.ValueKind != JsonValueKind.Object) throw file.Fault(at, "must be an object { ... }");
            yield return (entry, at);
        }
    }

    private static string Once(DataFile file, JsonElement entry, string at, string[] names, List<string> seen)
    {
        string name = file.Text(entry, at, "name", names);
        if (seen.Contains(name)) throw file.Fault(DataFile.Join(at, "name"), "\"" + name + "\" is written twice");
        return name;
    }

    private static void Complete(DataFile file, string path, string[] names, List<string> seen)
    {
        foreach (var name in names)
            if (!seen.Contains(name)) throw file.Fault(path, "lacks \"" + name + "\" (the waves' rules need every one of " + string.Join(", ", names) + ")");
    }

    private static bool Flag(DataFile file, JsonElement entry, string at, string key)
    {
        if (!entry.TryGetProperty(key, out var v)) throw file.Fault(at, "lacks \"" + key + "\"");
        if (v.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) throw file.Fault(DataFile.Join(at, key), "must be true or false, not " + v.GetRawText());
        return v.GetBoolean();
    }
}
