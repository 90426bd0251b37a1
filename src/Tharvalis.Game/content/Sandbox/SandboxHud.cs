/*
 * Copies the hero's health to the bar each frame but rewrites the coin text only when the count
 * changes; a missing hero, bar or label is skipped.
 */
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>Keeps the sandbox's health bar and coin label in step with the hero.</summary>
public sealed class SandboxHud : Component
{
    public SandboxHero? Hero;
    public UiSlider? HealthBar;
    public UiText? CoinLabel;

    /// <summary>
    /// No count starts at -1, so the first frame writes the label even for zero coins.
    /// </summary>
    private int shownCoins = -1;

    public override void OnFrame()
    {
        if (Hero == null) return;
        if (HealthBar != null)
        {
            HealthBar.MaxValue = Hero.MaxHealth;
            HealthBar.Value = Hero.Health;
        }
        if (CoinLabel != null && shownCoins != Hero.Coins)
        {
            shownCoins = Hero.Coins;
            CoinLabel.Text = shownCoins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
