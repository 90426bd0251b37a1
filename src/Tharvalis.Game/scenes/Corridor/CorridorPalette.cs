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

    /// <summary>Episode 4: the king's castle, pale stone halls under red banners, lit by the dusk outside.</summary>
    public static readonly CorridorPalette Castle = new(
        Floor: new Color(118, 112, 116), FloorTop: new Color(176, 168, 164),
        Wall: new Color(102, 98, 108), WallDark: new Color(72, 68, 80), Mortar: new Color(52, 48, 58),
        Iron: new Color(64, 60, 66), Torch: new Color(255, 150, 70), Sky: new Color(92, 70, 96),
        Backdrop: ParallaxPalette.Castle);
}
