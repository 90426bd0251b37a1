/*
 * Checks how the shop's price and value ladders are read, first from the shipped file and then
 * from JSON held in memory. One well-formed text serves both as a reference and as the base from
 * which each damaged case is made by a single change.
 */
using System.Text;
using Tharvalis.Game.State;

namespace Tharvalis.Tests.Game.Data;

/// <summary>The shop's ladders in data/shop.json: the shipped file reads, and a wrong entry is named with its file.</summary>
public class ShopLadderTests
{
    /// <summary>
    /// Three prices lead through four levels, so a ladder has one value more than prices. Fire has
    /// prices alone.
    /// </summary>
    private const string Good = """
        {
          "health": { "prices": [100, 500, 1000], "values": [400, 500, 700, 1000] },
          "armour": { "prices": [500, 1000, 2000], "values": [6, 5, 4, 3], "shown": ["5", "4.5", "4", "3.5"] },
          "sword": { "prices": [250, 750, 1500], "values": [40, 80, 120, 200] },
          "fire": { "prices": [1500, 2000, 3000] }
        }
        """;

    [Fact]
    public void The_shipped_ladders_read_and_give_each_level_its_price_and_value()
    {
        var shop = GameData.ReadShop(GameData.ShippedFolder);
        // Levels count from 1: price 1 is the first step up, and value 4 the last level.
        Assert.Equal(100, shop.Health.PriceAt(1));
        Assert.Equal(1000, shop.Health.ValueAt(4));
        // Armour's level 2 has the value 5 but shows "4.5", from its own list; sword has no such
        // list and shows its value.
        Assert.Equal("4.5", shop.Armour.ShownAt(2));
        Assert.Equal("200", shop.Sword.ShownAt(4));
        Assert.Equal(3000, shop.Fire.PriceAt(3));
        var good = ShopLadders.Parse(Encoding.UTF8.GetBytes(Good));
        Assert.Equal(good.Sword.Values, shop.Sword.Values);
    }

    /// <summary>
    /// Replace must find its text exactly, or the JSON stays good and the row fails. The last row
    /// is cut off inside the health prices, so it expects the file's name instead of an entry.
    /// </summary>
    public static TheoryData<string, string, string> Damaged => new()
    {
        { Good.Replace("\"fire\": { \"prices\": [1500, 2000, 3000] }", "\"fyre\": { \"prices\": [1500, 2000, 3000] }"), "\"fire\"", "is missing" },
        { Good.Replace("[250, 750, 1500]", "[250, 750]"), "\"sword.prices\"", "3 whole numbers" },
        { Good.Replace("[40, 80, 120, 200]", "[40, 80, \"120\", 200]"), "\"sword.values\"", "whole numbers" },
        { Good.Replace("[100, 500, 1000]", "[100, 50, 1000]"), "\"health.prices\"", "never fall" },
        { Good.Replace("[\"5\", \"4.5\", \"4\", \"3.5\"]", "[\"5\", \"4.5\"]"), "\"armour.shown\"", "4 texts" },
        { Good[..40], "shop.json", "not valid JSON" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_wrong_entry_stops_the_load_naming_the_file_and_the_entry(string json, string entry, string problem)
    {
        var e = Assert.Throws<ContentException>(() => ShopLadders.Parse(Encoding.UTF8.GetBytes(json)));
        Assert.StartsWith("shop.json", e.Message);
        Assert.Contains(entry, e.Message);
        Assert.Contains(problem, e.Message);
    }
}
