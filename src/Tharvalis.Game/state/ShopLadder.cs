using System.Text.Json;

namespace Tharvalis.Game.State;

/// <summary>
/// One line of the shop, level 1 to 4: what buying the next level costs at each of levels 1 to 3
/// (<see cref="Prices"/>), what the line gives at each level (<see cref="Values"/>: maximum
/// health, seconds of shield recovery, sword damage), and, where the line shows something else
/// than the value, what it shows (<see cref="Shown"/>).
/// </summary>
public sealed record ShopLadder(int[] Prices, int[] Values, string[] Shown)
{
    public const int Levels = 4;

    /// <summary>The price of buying the level after <paramref name="level"/> (1 to 3).</summary>
    public int PriceAt(int level) => Prices[level - 1];

    /// <summary>What the line gives at <paramref name="level"/> (1 to 4).</summary>
    public int ValueAt(int level) => Values[level - 1];

    /// <summary>What the line shows at <paramref name="level"/> (1 to 4).</summary>
    public string ShownAt(int level) => Shown[level - 1];
}

/// <summary>The shop's four lines, read from data/shop.json.</summary>
public sealed class ShopLadders
{
    public const string File = "shop.json";

    private ShopLadders(ShopLadder health, ShopLadder armour, ShopLadder sword, ShopLadder fire)
    {
        Health = health;
        Armour = armour;
        Sword = sword;
        Fire = fire;
    }

    public ShopLadder Health { get; }
    public ShopLadder Armour { get; }
    public ShopLadder Sword { get; }
    public ShopLadder Fire { get; }

    private static ShopLadders? shipped;

    /// <summary>The shipped ladders (read on first use when the start did not load them).</summary>
    public static ShopLadders Current
    {
        get
        {
            if (shipped == null) GameData.LoadShipped();
            return shipped!;
        }
    }

    internal static void Use(ShopLadders ladders) => shipped = ladders;

    /// <summary>Reads and checks the ladders: every line there, three rising prices, four values, what the armour shows.</summary>
    public static ShopLadders Parse(ReadOnlySpan<byte> bytes)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(bytes.ToArray(), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            throw new ContentException(File, null, $"is not valid JSON (line {e.LineNumber + 1}): {e.Message}", e);
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new ContentException(File, null, "must hold one JSON object of the shop's lines");
            return new ShopLadders(
                Line(doc.RootElement, "health", values: true, shown: false),
                Line(doc.RootElement, "armour", values: true, shown: true),
                Line(doc.RootElement, "sword", values: true, shown: false),
                Line(doc.RootElement, "fire", values: false, shown: false));
        }
    }

    private static ShopLadder Line(JsonElement root, string name, bool values, bool shown)
    {
        if (!root.TryGetProperty(name, out var line) || line.ValueKind != JsonValueKind.Object)
            throw new ContentException(File, name, "is missing (the shop has the lines health, armour, sword and fire)");
        var prices = Numbers(line, name, "prices", ShopLadder.Levels - 1);
        for (int i = 0; i < prices.Length; i++)
            if (prices[i] <= 0 || (i > 0 && prices[i] < prices[i - 1])) throw new ContentException(File, name + ".prices", "must be positive and never fall from one level to the next");
        var vals = values ? Numbers(line, name, "values", ShopLadder.Levels) : new int[ShopLadder.Levels];
        string[] texts;
        if (shown)
        {
            if (!line.TryGetProperty("shown", out var s) || s.ValueKind != JsonValueKind.Array || s.GetArrayLength() != ShopLadder.Levels)
                throw new ContentException(File, name + ".shown", "must be a list of " + ShopLadder.Levels + " texts");
            texts = new string[ShopLadder.Levels];
            int i = 0;
            foreach (var t in s.EnumerateArray())
            {
                if (t.ValueKind != JsonValueKind.String) throw new ContentException(File, name + ".shown", "must hold texts in double quotes");
                texts[i++] = t.GetString()!;
            }
        }
        else
        {
            texts = Array.ConvertAll(vals, v => v.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        return new ShopLadder(prices, vals, texts);
    }

    private static int[] Numbers(JsonElement line, string name, string field, int count)
    {
        if (!line.TryGetProperty(field, out var list) || list.ValueKind != JsonValueKind.Array || list.GetArrayLength() != count)
            throw new ContentException(File, name + "." + field, "must be a list of " + count + " whole numbers");
        var numbers = new int[count];
        int i = 0;
        foreach (var n in list.EnumerateArray())
        {
            if (n.ValueKind != JsonValueKind.Number || !n.TryGetInt32(out numbers[i]))
                throw new ContentException(File, name + "." + field, "must hold whole numbers, not " + n.GetRawText());
            i++;
        }
        return numbers;
    }
}
