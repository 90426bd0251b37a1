using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes.Arena;

public static partial class ArenaScene
{
    /// <summary>The loose coins of each floor (70 each), there from the start.</summary>
    public static readonly Vector2[] CoinPlaces =
    {
        // The ground floor, either side of the fight.
        new(51f, ArenaLayout.FloorTop + 0.6f), new(72f, ArenaLayout.FloorTop + 0.6f), new(78f, ArenaLayout.FloorTop + 0.6f),
        // The left gallery of the second floor.
        new(51f, ArenaLayout.SecondFloorTop + 0.6f), new(55f, ArenaLayout.SecondFloorTop + 0.6f),
        // The right parapet of the top floor, clear of the tower.
        new(78f, ArenaLayout.TopFloorTop + 0.6f), new(88f, ArenaLayout.TopFloorTop + 0.6f),
    };

    /// <summary>The arena's chest on the ground floor, right of the fight (its name is none of the recorded ones: it refills with each visit, as the coins do).</summary>
    public static readonly Vector2 ChestPlace = new(84f, ArenaLayout.FloorTop);

    public const string ChestName = "ArenaChest";

    private static void Rewards(World world, GameObject canvas)
    {
        var coins = world.CreateObject("Coins");
        for (int i = 0; i < CoinPlaces.Length; i++) PickupKit.Coin(world, coins, "Coin" + (i + 1), CoinPlaces[i]);
        ChestKit.Chest(world, coins, ChestName, ChestPlace, ChestKit.OpenButton(world, canvas));
    }

    /// <summary>The board of what is left of the waves, top centre between the HUD's plates.</summary>
    private static void WaveBoard(World world, GameObject canvas, Enemyinstantiate spawner)
    {
        var holder = world.CreateObject("ArenaWaves", canvas);
        var board = world.CreateObject("ArenaWaveBoard", holder);
        var plate = board.AddComponent<UiImage>();
        plate.Place(new Vector2(0.5f, 0f), new Vector2(0, 12), new Vector2(330, 46));
        plate.Color = Hud.PlateColor;
        plate.CornerRadius = 14;
        plate.RaycastTarget = false;
        var label = UiKit.Label(world, board, "ArenaWaveText", "", new Vector2(0.5f, 0f), new Vector2(0, 21), new Vector2(310, 30), 22,
            UiKit.Parchment, TextAlign.Center);
        label.RaycastTarget = false;
        board.SetActive(false);
        var watch = holder.AddComponent<ArenaWaveBoard>();
        watch.spawner = spawner;
        watch.board = board;
        watch.label = label;
    }
}
