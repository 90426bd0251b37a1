using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Economy;

/// <summary>
/// Coins the hero gains fly to the counter: whenever "coin" rises in a level, a coin leaves the
/// hero's place on the screen and arcs up into the coin count (for the eye only; the count is the
/// store's at once).
/// </summary>
public sealed class CoinFlight : Component
{
    public const float FlightSeconds = 0.6f;

    /// <summary>The counter the coins fly into.</summary>
    public UiElement? counter;

    /// <summary>The hero they fly from.</summary>
    public GameObject? hero;

    /// <summary>The coins in flight, reused (hidden while idle).</summary>
    public UiImage[] coins = Array.Empty<UiImage>();

    private float[] ages = Array.Empty<float>();
    private Vector2[] starts = Array.Empty<Vector2>();
    private int lastCount = int.MinValue;
    private int next;

    public override void OnFirstFrame()
    {
        ages = new float[coins.Length];
        starts = new Vector2[coins.Length];
        for (int i = 0; i < coins.Length; i++)
        {
            ages[i] = -1f;
            coins[i].GameObject.SetActive(false);
        }
        lastCount = World.Store.GetInt(SaveKeys.Coin);
    }

    public override void OnFrame()
    {
        int count = World.Store.GetInt(SaveKeys.Coin);
        // A pickup's 70, a chest's coins one by one; a purchase (a fall) or a reset flies nothing.
        if (count > lastCount && coins.Length > 0) Launch();
        lastCount = count;
        if (counter == null) return;
        var to = counter.ScreenRect.Center;
        for (int i = 0; i < coins.Length; i++)
        {
            if (ages[i] < 0f) continue;
            ages[i] += Time.UnscaledDeltaTime / FlightSeconds;
            if (ages[i] >= 1f)
            {
                ages[i] = -1f;
                coins[i].GameObject.SetActive(false);
                continue;
            }
            float t = ages[i];
            float ease = 1f - (1f - t) * (1f - t);
            var p = Vector2.Lerp(starts[i], to, ease);
            p.Y -= MathF.Sin(t * MathF.PI) * 80f;
            coins[i].ScreenPosition = p;
        }
    }

    private void Launch()
    {
        var camera = World.MainCamera;
        if (hero == null || hero.IsGone || camera == null) return;
        int i = next;
        next = (next + 1) % coins.Length;
        var p = hero.Transform.Position;
        starts[i] = camera.View.WorldToCanvas(new Vector2(p.X, p.Y + 1f));
        ages[i] = 0f;
        coins[i].ScreenPosition = starts[i];
        coins[i].GameObject.SetActive(true);
    }
}
