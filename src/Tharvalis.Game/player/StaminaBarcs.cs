using Tharvalis.Engine;

namespace Tharvalis.Game.Player;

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

    /// <summary>The stamina as its bar shows it, watched by the bar.</summary>
    public Vital Stamina { get; } = new();

    public StaminaBarcs() => Stamina.Watch(new BarView(() => StaminaBar));

    public override void OnCreate() => instance = this;

    public override void OnFirstFrame()
    {
        currentvalue = maxvalue;
        Stamina.Set(maxvalue, maxvalue, VitalChange.Start);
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
        Stamina.Set(currentvalue, maxvalue, VitalChange.Fell);
        StopSequence(regenn);
        regenn = StartSequence(Regen(), nameof(Regen));
    }

    /// <summary>Sets the bar to the maximum.</summary>
    public void fulle() => Stamina.Set(maxvalue, maxvalue, VitalChange.Rose);

    /// <summary>The refill: after 1.5 s, 4 points (for a maximum of 100) every 0.1 s until full.</summary>
    /// <remarks>
    /// It starts again on every strike, each time after the last one was stopped, so one body is
    /// kept and used again instead of a new iterator per strike.
    /// </remarks>
    public IEnumerator<Wait> Regen() => (refill ??= new Refill(this)).Begin();

    private Refill? refill;

    private sealed class Refill : IEnumerator<Wait>
    {
        private readonly StaminaBarcs bar;
        private bool waited;

        public Refill(StaminaBarcs bar) => this.bar = bar;

        public Refill Begin()
        {
            waited = false;
            return this;
        }

        public Wait Current { get; private set; }

        object System.Collections.IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (!waited)
            {
                waited = true;
                Current = Wait.Seconds(1.5f);
                return true;
            }
            if (bar.currentvalue < bar.maxvalue)
            {
                bar.currentvalue += bar.maxvalue / 100 * 4;
                bar.Stamina.Set(bar.currentvalue, bar.maxvalue, VitalChange.Rose);
                Current = Wait.Seconds(0.1f);
                return true;
            }
            bar.regenn = null;
            return false;
        }

        public void Reset() => waited = false;

        public void Dispose() { }
    }
}
