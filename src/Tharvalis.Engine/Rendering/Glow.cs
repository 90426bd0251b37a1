using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>
/// Soft light around a flame or a charge: rings of the light's colour fading outward from its
/// object (plus <see cref="Offset"/>), breathing with a flicker of its own. The flicker comes from
/// the clock and the object's place, never from the game's random numbers, and the reduced look
/// leaves the light out.
/// </summary>
public sealed class Glow : Component, IDrawable
{
    /// <summary>The rings, inner to outer: (share of the radius, share of the light's alpha).</summary>
    private static readonly (float Radius, float Alpha)[] Rings = { (0.3f, 0.45f), (0.48f, 0.35f), (0.66f, 0.3f), (0.83f, 0.25f), (1f, 0.2f) };

    /// <summary>The light's colour; its alpha is the strength at the heart.</summary>
    public Color Light { get; set; } = new(255, 170, 60, 70);

    /// <summary>How far the light reaches, in world units.</summary>
    public float Radius { get; set; } = 1.5f;

    /// <summary>How much the light breathes, as a share of its reach (0 keeps it still).</summary>
    public float Flicker { get; set; } = 0.08f;

    public Vector2 Offset { get; set; }

    public int SortingOrder { get; set; } = -21;

    /// <summary>Seconds after the object comes before the light does (a bolt's warning).</summary>
    public float Delay { get; set; }

    /// <summary>Seconds the light lasts from its start, flaring up and dying away (0 for a light that stays).</summary>
    public float Lifetime { get; set; }

    private double born = double.NaN;

    public override void OnCreate() => born = World.Time.Time;

    /// <summary>The light's strength at <paramref name="age"/> seconds after its object came: up in a tenth of a second, down over the last fifth of its life.</summary>
    public float Strength(float age)
    {
        float lit = age - Delay;
        if (lit < 0f) return 0f;
        if (Lifetime <= 0f) return 1f;
        if (lit >= Lifetime) return 0f;
        return Math.Min(Math.Min(1f, lit / 0.1f), Math.Min(1f, (Lifetime - lit) / (0.2f * Lifetime)));
    }

    public void Draw(DrawList list)
    {
        if (World.Options.ReducedEffects || Light.A == 0 || Radius <= 0f) return;
        float strength = double.IsNaN(born) ? 1f : Strength((float)(World.Time.Time - born));
        if (strength <= 0f) return;
        var at = Transform.Position2D + Offset;
        float t = (float)World.Time.Time;
        float phase = at.X * 1.7f + at.Y * 0.9f;
        float breath = 1f + Flicker * (0.6f * MathF.Sin(t * 11f + phase) + 0.4f * MathF.Sin(t * 17.3f + phase * 1.3f));
        float r = Radius * breath * (0.6f + 0.4f * strength);
        for (int i = Rings.Length - 1; i >= 0; i--)
        {
            var (share, alpha) = Rings[i];
            list.Circle(DrawSpace.World, SortingOrder, at, r * share, Light.WithAlpha((byte)Math.Min(255f, Light.A * alpha * breath * strength)));
        }
    }
}
