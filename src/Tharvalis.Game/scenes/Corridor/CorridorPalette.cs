using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes.Corridor;

/// <summary>The colours of one corridor: floor, walls, the tomb wall behind and the iron of the gates.</summary>
public sealed record CorridorPalette(
    Color Floor, Color FloorTop, Color Wall, Color WallDark, Color Mortar, Color Iron, Color Torch, Color Sky, ParallaxPalette Backdrop)
{
    /// <summary>Episode 2: the tombs under the old fortress, cold stone lit by torches.</summary>
    public static readonly CorridorPalette Tomb = new(
        Floor: new Color(92, 84, 96), FloorTop: new Color(132, 124, 136),
        Wall: new Color(70, 66, 84), WallDark: new Color(48, 44, 60), Mortar: new Color(38, 34, 48),
        Iron: new Color(58, 56, 62), Torch: new Color(255, 170, 60), Sky: new Color(34, 30, 44),
        Backdrop: ParallaxPalette.Castle);
}
