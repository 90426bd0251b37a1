using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes.Corridor;

/// <summary>
/// The colours of one corridor: floor, walls, the wall behind and the iron of the gates, and
/// what the wall behind is made of (<see cref="Forest"/> draws trees where the others lay stone).
/// </summary>
public sealed record CorridorPalette(
    Color Floor, Color FloorTop, Color Wall, Color WallDark, Color Mortar, Color Iron, Color Torch, Color Sky, ParallaxPalette Backdrop,
    bool Forest = false, bool Banners = false)
{
    /// <summary>Episode 2: the tombs under the old fortress, cold stone lit by torches.</summary>
    public static readonly CorridorPalette Tomb = new(
        Floor: new Color(92, 84, 96), FloorTop: new Color(132, 124, 136),
        Wall: new Color(70, 66, 84), WallDark: new Color(48, 44, 60), Mortar: new Color(38, 34, 48),
        Iron: new Color(58, 56, 62), Torch: new Color(255, 170, 60), Sky: new Color(34, 30, 44),
        Backdrop: ParallaxPalette.Tomb);

    /// <summary>Episode 4: the king's castle, pale stone halls under red banners, lit by the dusk outside.</summary>
    public static readonly CorridorPalette Castle = new(
        Floor: new Color(118, 112, 116), FloorTop: new Color(176, 168, 164),
        Wall: new Color(102, 98, 108), WallDark: new Color(72, 68, 80), Mortar: new Color(52, 48, 58),
        Iron: new Color(64, 60, 66), Torch: new Color(255, 150, 70), Sky: new Color(92, 70, 96),
        Backdrop: ParallaxPalette.Castle, Banners: true);

    /// <summary>The forest's backdrop by night: black-green hills of pine under a cold moon.</summary>
    public static readonly ParallaxPalette NightForest = new(BackdropStyle.Forest,
        Color.Hex(0x081018), Color.Hex(0x24403E), Color.Hex(0x1A302C), Color.Hex(0x12241C), Color.Hex(0x0A1710),
        Color.Hex(0xCFE6DC), Color.Hex(0x040806));

    /// <summary>Episode 3: the dark forest, black trunks and moss under a night of blue-green, lit by witch-fire lanterns.</summary>
    public static readonly CorridorPalette DarkForest = new(
        Floor: new Color(46, 40, 30), FloorTop: new Color(70, 104, 52),
        Wall: new Color(58, 52, 40), WallDark: new Color(20, 30, 26), Mortar: new Color(12, 18, 16),
        Iron: new Color(52, 50, 44), Torch: new Color(150, 230, 170), Sky: new Color(14, 24, 30),
        Backdrop: NightForest, Forest: true);

    /// <summary>The palette an episode's row names.</summary>
    public static CorridorPalette Named(string name) => name switch
    {
        "tomb" => Tomb,
        "forest" => DarkForest,
        "castle" => Castle,
        _ => throw new ArgumentException("no corridor palette named \"" + name + "\" (tomb, forest, castle)", nameof(name)),
    };
}
