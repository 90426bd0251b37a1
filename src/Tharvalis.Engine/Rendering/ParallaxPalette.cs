namespace Tharvalis.Engine;

/// <summary>The colours of one episode's backdrop, from the sky down to the nearest layer.</summary>
public sealed record ParallaxPalette(
    BackdropStyle Style,
    Color SkyTop,
    Color SkyBottom,
    Color Far,
    Color Mid,
    Color Near,
    Color Accent,
    Color Shadow)
{
    /// <summary>Sand and ochre: the arena.</summary>
    public static readonly ParallaxPalette Arena = new(BackdropStyle.Arena,
        Color.Hex(0x7FB6D9), Color.Hex(0xF2D7A0), Color.Hex(0xC9A46A), Color.Hex(0xB5803F), Color.Hex(0x8E5B2A),
        Color.Hex(0xFFE9A8), Color.Hex(0x4A2E15));

    /// <summary>Greens: the forest.</summary>
    public static readonly ParallaxPalette Forest = new(BackdropStyle.Forest,
        Color.Hex(0x3E5F6E), Color.Hex(0x9FC4A8), Color.Hex(0x5E7F63), Color.Hex(0x3C6141), Color.Hex(0x24402A),
        Color.Hex(0xE8F0C8), Color.Hex(0x111F14));

    /// <summary>Stone greys under a dusk sky: the castle.</summary>
    public static readonly ParallaxPalette Castle = new(BackdropStyle.Castle,
        Color.Hex(0x2B2940), Color.Hex(0x8C7D8E), Color.Hex(0x6B6873), Color.Hex(0x55525C), Color.Hex(0x3C3A42),
        Color.Hex(0xF0C878), Color.Hex(0x1A191E));

    /// <summary>The dark of the tombs: vaults fading to black, cold stone, warm torches far off.</summary>
    public static readonly ParallaxPalette Tomb = new(BackdropStyle.Tomb,
        Color.Hex(0x0C0B13), Color.Hex(0x2A2638), Color.Hex(0x4A4560), Color.Hex(0x3A3650), Color.Hex(0x2A2738),
        Color.Hex(0xFFAA3C), Color.Hex(0x08070C));
}
