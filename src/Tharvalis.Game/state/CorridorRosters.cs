using System.Text.Json;

namespace Tharvalis.Game.State;

/// <summary>
/// The corridor episodes' area rosters, read from data/corridors.json: for each corridor episode
/// ("episode2", ...) its areas in order, each with the health and damage of its enemies and of
/// its flyers and its enemies (kind and place along the corridor). A fault names the file, the
/// line and the entry ("episode3.areas.1.foes.4.kind").
/// </summary>
public sealed class CorridorRosters
{
    public const string File = "corridors.json";

    private static readonly string[] KindNames = Array.ConvertAll(Enum.GetNames<FoeKind>(), n => char.ToLowerInvariant(n[0]) + n[1..]);

    private readonly Dictionary<int, AreaFoe[][]> episodes;

    private CorridorRosters(Dictionary<int, AreaFoe[][]> episodes) => this.episodes = episodes;

    private static CorridorRosters? shipped;

    /// <summary>The shipped rosters (read on first use when the start did not load them).</summary>
    public static CorridorRosters Current
    {
        get
        {
            if (shipped == null) GameData.LoadShipped();
            return shipped!;
        }
    }

    internal static void Use(CorridorRosters rosters) => shipped = rosters;

    /// <summary>The areas of corridor episode <paramref name="episode"/>.</summary>
    public AreaFoe[][] Of(int episode) =>
        episodes.TryGetValue(episode, out var areas) ? areas : throw new KeyNotFoundException("no corridor episode " + episode + " in " + File);

    public static string Key(int episode) => "episode" + episode;

    /// <summary>Reads and checks the rosters of the episodes <paramref name="corridors"/> (each must be there, and no other).</summary>
    public static CorridorRosters Parse(ReadOnlySpan<byte> bytes, IReadOnlyList<int> corridors)
    {
        using var file = DataFile.Parse(File, bytes);
        var names = new string[corridors.Count];
        for (int i = 0; i < names.Length; i++) names[i] = Key(corridors[i]);
        file.OnlyFields(file.Root, "", names);
        var episodes = new Dictionary<int, AreaFoe[][]>();
        for (int i = 0; i < names.Length; i++)
        {
            var episode = file.Object(file.Root, "", names[i]);
            file.OnlyFields(episode, names[i], "areas");
            var list = file.List(episode, names[i], "areas", minCount: 1);
            var areas = new AreaFoe[list.GetArrayLength()][];
            int a = 0;
            foreach (var area in list.EnumerateArray()) areas[a] = Area(file, area, names[i] + ".areas." + a++);
            episodes[corridors[i]] = areas;
        }
        return new CorridorRosters(episodes);
    }

    private static AreaFoe[] Area(DataFile file, JsonElement area, string path)
    {
        if (area.ValueKind != JsonValueKind.Object) throw file.Fault(path, "must be an object { ... }");
        file.OnlyFields(area, path, "health", "damage", "flyerHealth", "flyerDamage", "foes");
        int health = file.Int(area, path, "health", min: 1), damage = file.Int(area, path, "damage");
        int flyerHealth = file.Int(area, path, "flyerHealth"), flyerDamage = file.Int(area, path, "flyerDamage");
        var foes = file.List(area, path, "foes", minCount: 1);
        var roster = new AreaFoe[foes.GetArrayLength()];
        int i = 0;
        foreach (var foe in foes.EnumerateArray())
        {
            string at = path + ".foes." + i;
            if (foe.ValueKind != JsonValueKind.Object) throw file.Fault(at, "must be an object { \"kind\": ..., \"x\": ... }");
            file.OnlyFields(foe, at, "kind", "x");
            var kind = (FoeKind)Array.IndexOf(KindNames, file.Text(foe, at, "kind", KindNames));
            if (kind == FoeKind.Flyer && flyerHealth == 0) throw file.Fault(DataFile.Join(path, "flyerHealth"), "must be at least 1 where the area has a flyer");
            bool flyer = kind == FoeKind.Flyer;
            roster[i++] = new AreaFoe(file.Number(foe, at, "x", min: -1e6f), kind, flyer ? flyerHealth : health, flyer ? flyerDamage : damage);
        }
        return roster;
    }
}
