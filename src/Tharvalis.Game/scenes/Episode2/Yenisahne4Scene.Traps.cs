using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;
using Tharvalis.Game.Scenes.Corridor;

namespace Tharvalis.Game.Scenes.Episode2;

public static partial class Yenisahne4Scene
{
    private static void Traps(World world, Parts parts)
    {
        var traps = world.CreateObject("Traps");
        // Area 1: a plate before the step sends a spiked ball rolling down at the hero; the
        // first pit has a push trap.
        CorridorTraps.PressurePlate(world, traps, "PressurePlate1", new Vector2(-158f, FloorAt(-158f)),
            new Vector2(-121f, FloorAt(-121f) + CorridorTraps.SpikeBallRadius), CorridorTraps.SpikeBall(parts.Hero));
        CorridorTraps.PushTrap(world, traps, "PushTrap1", new Vector2(-24f, FloorAt(-24f)), 3.2f);
        // Area 3: the second pit, with two push traps out of step.
        CorridorTraps.PushTrap(world, traps, "PushTrap2", new Vector2(224f, FloorAt(224f)), 3.6f);
        CorridorTraps.PushTrap(world, traps, "PushTrap3", new Vector2(240f, FloorAt(240f)), 2.4f);
        // A plate that drops a blast on the gallery's far end.
        CorridorTraps.PressurePlate(world, traps, "PressurePlate2", new Vector2(290f, FloorAt(290f)),
            new Vector2(296f, FloorAt(296f) + 1.2f), CorridorTraps.Blast(hit: 80));
        // A ledge above the floor of area 3 that turns solid once the hero is over it.
        CorridorTraps.JumpThroughLedge(world, traps, "Ledge1", new Vector2(LedgeChestX, FloorAt(LedgeChestX) + LedgeHeight), 5f, parts.Hero, P);
        // Area 4: a ball from the shrine, and a push trap in the last pit.
        CorridorTraps.PressurePlate(world, traps, "PressurePlate3", new Vector2(548f, FloorAt(548f)),
            new Vector2(590f, FloorAt(590f) + CorridorTraps.SpikeBallRadius), CorridorTraps.SpikeBall(parts.Hero));
        CorridorTraps.PushTrap(world, traps, "PushTrap4", new Vector2(680f, FloorAt(680f)), 3f);
    }

    private static void Chests(World world, Parts parts)
    {
        var chests = world.CreateObject("Chests");
        var open = ChestKit.OpenButton(world, parts.Canvas);
        for (int i = 0; i < ChestX.Length; i++)
        {
            string name = i == 0 ? "Chest" : "Chest" + i;
            float x = ChestX[i];
            float top = x == LedgeChestX ? FloorAt(x) + LedgeHeight + CorridorTraps.LedgeThickness / 2f : FloorAt(x);
            ChestKit.Chest(world, chests, name, new Vector2(x, top), open);
        }
        // The shrine where the shop is kept, between the groups of area 4.
        ShopArea.Build(world, parts.Canvas, parts.FrontEnd.Shop, "ShopArea", new Vector2(520f, FloorAt(520f)));
    }

    /// <summary>Where the chests "Chest" to "Chest7" stand: along the way, one on the ledge of area 3.</summary>
    public static readonly float[] ChestX = { -176f, -128f, 88f, 197f, LedgeChestX, 530f, 684f, 772f };

    private const float LedgeChestX = 300f;
    private const float LedgeHeight = 2.8f;
}
