using Tharvalis.Engine;

namespace Tharvalis.Game;

/// <summary>
/// The stamina bar. Every ground strike spends 10; 1.5 s after the last strike it fills again at
/// 4 per tenth of a second. Below 10 on the bar the combos refuse taps.
/// </summary>
public sealed class StaminaBarcs : Component
{
    public static StaminaBarcs? instance;

    public UiSlider? StaminaBar;

    public int maxvalue = 100;
    public int currentvalue;

    /// <summary>The regeneration while it runs.</summary>
    public Sequence? regenn;

    /// <summary>The bar shows 10 or more.</summary>
    public bool attakisenabled;

    public override void OnCreate() => instance = this;

    public override void OnFirstFrame()
    {
        currentvalue = maxvalue;
        if (StaminaBar != null)
        {
            StaminaBar.MaxValue = maxvalue;
            StaminaBar.Value = maxvalue;
        }
        Invoke(nameof(fulle), 0.7f);
    }

    public override void OnFrame() => attakisenabled = (StaminaBar != null ? StaminaBar.Value : currentvalue) >= 10f;

    /// <summary>Spends stamina; refused (with a log line) when it would go below zero.</summary>
    public void useStamina(int demage)
    {
        if (currentvalue - demage < 0)
        {
            Log("we ve got no stamina left");
            return;
        }
        currentvalue -= demage;
        if (StaminaBar != null) StaminaBar.Value = currentvalue;
        StopSequence(regenn);
        regenn = StartSequence(Regen(), nameof(Regen));
    }

    /// <summary>Sets the bar to the maximum.</summary>
    public void fulle()
    {
        if (StaminaBar != null) StaminaBar.Value = maxvalue;
    }

    /// <summary>The refill: after 1.5 s, 4 points (for a maximum of 100) every 0.1 s until full.</summary>
    public IEnumerator<Wait> Regen()
    {
        yield return Wait.Seconds(1.5f);
        while (currentvalue < maxvalue)
        {
            currentvalue += maxvalue / 100 * 4;
            if (StaminaBar != null) StaminaBar.Value = currentvalue;
            yield return Wait.Seconds(0.1f);
        }
        regenn = null;
    }
}
