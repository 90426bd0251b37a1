using Tharvalis.Engine;

namespace Tharvalis.Game.State;

/// <summary>
/// The game's data files, shipped in the folder "data" beside the assemblies: the text tables
/// (texts/&lt;language&gt;.json), the shop's ladders (shop.json) the fighters' numbers (fighters.json)
/// and the wave and area rosters (arena.json, corridors.json). They are read once at start through the game's safe file reading
/// and checked there; a missing, damaged or wrong entry stops the start with a
/// <see cref="ContentException"/> naming the file and the entry.
/// </summary>
public static class GameData
{
    /// <summary>The shipped data folder.</summary>
    public static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, "data");

    /// <summary>The text tables' folder below the data folder.</summary>
    public const string TextsFolder = "texts";

    /// <summary>Reads the shipped data (see <see cref="Load"/>).</summary>
    public static void LoadShipped(string language = GameText.Fallback) => Load(ShippedFolder, language);

    /// <summary>
    /// The languages of the last load that lack some of English's keys (those show in English):
    /// each table's file and the keys. Said once in the log by whoever starts the game.
    /// </summary>
    public static IReadOnlyList<(string File, IReadOnlyList<string> Keys)> Gaps => gaps;

    private static readonly List<(string File, IReadOnlyList<string> Keys)> gaps = new();

    /// <summary>
    /// Reads and checks every data file of <paramref name="folder"/> (every language the game
    /// ships, so that a switch later reads nothing), then shows <paramref name="language"/>.
    /// </summary>
    public static void Load(string folder, string language = GameText.Fallback)
    {
        var (english, chosen) = ReadTexts(folder, language);
        var others = new List<(string, TextTable)>();
        gaps.Clear();
        foreach (var other in GameText.Languages)
        {
            if (other == GameText.Fallback) continue;
            var table = other == language ? chosen! : ReadTexts(folder, other).Chosen!;
            others.Add((other, table));
            var missing = GameText.MissingKeys(english, table);
            if (missing.Count > 0) gaps.Add((table.File, missing));
        }
        var shop = ReadShop(folder);
        var fighters = ReadFighters(folder);
        var corridors = ReadCorridors(folder);
        var arena = ReadArena(folder);
        GameText.Use(english, chosen, language);
        foreach (var (name, table) in others) GameText.Learn(name, table);
        ShopLadders.Use(shop);
        FighterData.Use(fighters);
        CorridorRosters.Use(corridors);
        ArenaWaves.Use(arena);
    }

    /// <summary>The English table and, for another language, that language's, read and checked but not put in use.</summary>
    public static (TextTable English, TextTable? Chosen) ReadTexts(string folder, string language)
    {
        var english = ReadTable(folder, GameText.Fallback) ?? throw new ContentException(TextFile(GameText.Fallback), null, "is missing from " + folder);
        TextTable? chosen = null;
        if (language != GameText.Fallback)
        {
            chosen = ReadTable(folder, language) ?? throw new ContentException(TextFile(language), null, "is missing from " + folder);
            CheckAgainstEnglish(english, chosen);
        }
        return (english, chosen);
    }

    /// <summary>A language's table must hold English's keys only, each of the same kind (text or lines).</summary>
    public static void CheckAgainstEnglish(TextTable english, TextTable language)
    {
        foreach (var key in language.Keys)
        {
            bool known = english.HoldsLines(key) || english.TryGetText(key, out _);
            if (!known) throw new ContentException(language.File, key, "is not a key of " + english.File);
            if (english.HoldsLines(key) != language.HoldsLines(key))
                throw new ContentException(language.File, key, english.HoldsLines(key) ? "must be a list of lines, as in " + english.File : "must be one text, as in " + english.File);
        }
    }

    /// <summary>The shop's ladders of <paramref name="folder"/>, read and checked but not put in use.</summary>
    public static ShopLadders ReadShop(string folder) =>
        ShopLadders.Parse(Read(folder, ShopLadders.File) ?? throw new ContentException(ShopLadders.File, null, "is missing from " + folder));

    /// <summary>The fighters' and bosses' numbers of <paramref name="folder"/>, read and checked but not put in use.</summary>
    public static FighterData ReadFighters(string folder) =>
        FighterData.Parse(Read(folder, FighterData.File) ?? throw new ContentException(FighterData.File, null, "is missing from " + folder));

    /// <summary>The corridor episodes' rosters of <paramref name="folder"/>, read and checked but not put in use.</summary>
    public static CorridorRosters ReadCorridors(string folder)
    {
        var corridors = new List<int>();
        foreach (var e in EpisodeDefinition.All)
            if (e.RostersInData) corridors.Add(e.Number);
        return CorridorRosters.Parse(Read(folder, CorridorRosters.File) ?? throw new ContentException(CorridorRosters.File, null, "is missing from " + folder), corridors);
    }

    /// <summary>The arena's wave rosters of <paramref name="folder"/>, read and checked but not put in use.</summary>
    public static ArenaWaves ReadArena(string folder) =>
        ArenaWaves.Parse(Read(folder, ArenaWaves.File) ?? throw new ContentException(ArenaWaves.File, null, "is missing from " + folder));

    public static string TextFile(string language) => TextsFolder + "/" + language + ".json";

    private static TextTable? ReadTable(string folder, string language)
    {
        string name = TextFile(language);
        return Read(folder, name) is { } bytes ? TextTable.Parse(name, bytes) : null;
    }

    /// <summary>A data file's bytes, or null when it is not there.</summary>
    internal static byte[]? Read(string folder, string name)
    {
        try
        {
            return SafeFile.ReadAllBytes(Path.Combine(folder, name));
        }
        catch (UnreadableFileException e)
        {
            throw new ContentException(name, null, "cannot be read: " + e.Message, e);
        }
    }
}
