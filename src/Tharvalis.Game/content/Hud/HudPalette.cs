using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>The HUD's colours, for the HUD's own pieces and for the scenes that lay the HUD out.</summary>
public static class HudPalette
{
    public static readonly Color Ink = new(16, 10, 8);
    public static readonly Color Parchment = new(240, 226, 196);
    public static readonly Color HealthRed = new(200, 36, 32);
    public static readonly Color StaminaGold = new(226, 178, 52);
    public static readonly Color PowerFlame = new(236, 110, 30);
    public static readonly Color ShieldBlue = new(86, 150, 214);
}
