using System.Globalization;
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Scenes;

namespace Tharvalis.Game.Player;

/// <summary>
/// Makes a HUD bar answer a pickup: a bright ring around the bar that fades and the amount
/// ("+30") rising beside it, also when the bar was already full.
/// </summary>
public sealed class BarPulse : Component, IDrawable
{
    /// <summary>The HUD's ink, the colour of the amount shown.</summary>
    private static readonly Color Ink = new(16, 10, 8);

    public const float Seconds = 0.8f;

    public Color Glow = new(255, 226, 120);

    private UiElement? bar;
    private float left;
    private int lastAmount = int.MinValue;
    private string amountText = "";

    /// <summary>Time left of the running pulse (0 when none).</summary>
    public float PulseLeft() => left;

    /// <summary>Starts the pulse for a gain of <paramref name="amount"/>.</summary>
    public void Pulse(int amount)
    {
        left = Seconds;
        if (amount != lastAmount)
        {
            lastAmount = amount;
            amountText = "+" + amount.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The pulse of the bar, when it has one.</summary>
    public static void Of(UiElement? bar, int amount) => bar?.GetComponent<BarPulse>()?.Pulse(amount);

    public override void OnFrame()
    {
        if (left > 0f) left = MathF.Max(0f, left - Time.UnscaledDeltaTime);
    }

    public void Draw(DrawList list)
    {
        if (left <= 0f) return;
        bar ??= GetComponent<UiElement>();
        if (bar == null || !bar.IsActiveAndEnabled) return;
        var r = bar.ScreenRect;
        float t = 1f - left / Seconds;
        byte alpha = (byte)(255 * (1f - t));
        float grow = 2f + 6f * t;
        var ring = new UiRect(r.X - grow, r.Y - grow, r.Width + 2f * grow, r.Height + 2f * grow);
        UiShapes.Box(list, 900f, ring, Color.Clear, ring.Height * 0.5f, Glow.WithAlpha(alpha), 3f);
        var at = new Vector2(r.Right + 12f, r.Y - 6f - 10f * t);
        for (int i = 0; i < 4; i++)
        {
            var o = new Vector2(i < 2 ? (i == 0 ? -2f : 2f) : 0f, i >= 2 ? (i == 2 ? -2f : 2f) : 0f);
            list.Text(DrawSpace.Screen, 900f, at + o, amountText, 22f, Ink.WithAlpha(alpha));
        }
        list.Text(DrawSpace.Screen, 900.5f, at, amountText, 22f, Glow.WithAlpha(alpha));
    }
}
