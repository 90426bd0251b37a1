using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;
using Tharvalis.Game.Scenes.Corridor;

namespace Tharvalis.Game.Scenes.Episode3;

public static partial class Yenisahne5Scene
{
    /// <summary>The forest's traps: push traps in the hollows, plates that loose a spiked ball or a blast, a ledge over the road.</summary>
    private static void Traps(World world, Parts parts)
    {
        var traps = world.CreateObject("Traps");
        CorridorTraps.PushTrap(world, traps, "PushTrap1", new Vector2(-86f, FloorAt(-86f)), 3.2f);
        CorridorTraps.PushTrap(world, traps, "PushTrap2", new Vector2(79f, FloorAt(79f)), 2.6f);
        CorridorTraps.PressurePlate(world, traps, "PressurePlate1", new Vector2(190f, FloorAt(190f)),
            new Vector2(234f, FloorAt(234f) + CorridorTraps.SpikeBallRadius), CorridorTraps.SpikeBall(parts.Hero));
        CorridorTraps.JumpThroughLedge(world, traps, "Ledge1", new Vector2(LedgeX, FloorAt(LedgeX) + LedgeHeight), 6f, parts.Hero, P);
        CorridorTraps.PushTrap(world, traps, "PushTrap3", new Vector2(468f, FloorAt(468f)), 3f);
        CorridorTraps.PressurePlate(world, traps, "PressurePlate2", new Vector2(630f, FloorAt(630f)),
            new Vector2(637f, FloorAt(637f) + 1.2f), CorridorTraps.Blast(hit: 90));
        CorridorTraps.PushTrap(world, traps, "PushTrap4", new Vector2(700f, FloorAt(700f)), 2.8f);

        // Chests "Chest8" to "Chest13" stand at these markers, one on the ledge.
        var chests = world.CreateObject("Chests");
        for (int i = 0; i < ChestX.Length; i++)
        {
            float x = ChestX[i];
            float top = x == LedgeX ? FloorAt(x) + LedgeHeight + CorridorTraps.LedgeThickness / 2f : FloorAt(x);
            CorridorTraps.ChestMarker(world, chests, i == 0 ? "ChestPlace" : "ChestPlace" + i, new Vector2(x, top));
        }
        // The shrine of the shop, past the third gate.
        SceneKit.Marker(world, "ShopArea", new Vector2(ShopX, FloorAt(ShopX) + 1f), chests);
    }

    public static readonly float[] ChestX = { -205f, -70f, 100f, LedgeX, 560f, 770f };
    public const float LedgeX = 300f;
    public const float LedgeHeight = 2.8f;
    public const float ShopX = 515f;
}
