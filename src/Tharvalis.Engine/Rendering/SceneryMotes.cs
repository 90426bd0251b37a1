using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>What drifts in a place's air.</summary>
public enum MoteKind : byte
{
    /// <summary>Specks of dust turning slowly in the light.</summary>
    Dust,
    /// <summary>Sparks rising from fires and braziers, fading as they climb.</summary>
    Embers,
    /// <summary>Lights that wander low and blink.</summary>
    Fireflies,
    /// <summary>Leaves falling and turning.</summary>
    Leaves,
    /// <summary>Drops falling from a vault.</summary>
    Drips,
}

/// <summary>
/// Motes of one kind that fill the view at a depth of their own (<see cref="Factor"/>, as a
/// backdrop layer's): each has its place, drift and sway from a fixed hash of its number and
/// wraps around the view, so nothing is stored and nothing is drawn from the game's random
/// numbers; drawing reads the clock alone. The reduced look leaves them out.
/// </summary>
public sealed class SceneryMotes : Component, IDrawable
{
    public const int MaxCount = 96;

    public MoteKind Kind { get; set; }

    public int Count { get; set; } = 30;

    public Color Tint { get; set; } = new(255, 240, 200, 120);

    /// <summary>The size of a mote in world units.</summary>
    public float Size { get; set; } = 0.06f;

    /// <summary>How much they follow the camera: 0 fixed in the world, nearer 1 further away.</summary>
    public float Factor { get; set; } = 0.2f;

    /// <summary>Only below this height above the view's bottom, as a share of the view (1 for all of it).</summary>
    public float Height { get; set; } = 1f;

    public int SortingOrder { get; set; } = -40;

    /// <summary>Mixes the motes of two emitters apart.</summary>
    public int Seed { get; set; } = 1;

    public void Draw(DrawList list)
    {
        int count = Math.Min(Count, MaxCount);
        if (World.Options.ReducedEffects || count <= 0 || Tint.A == 0) return;
        var view = list.View;
        float w = 2f * view.HalfWidth() + 2f, h = 2f * view.HalfHeight * Math.Clamp(Height, 0.05f, 1f) + 1f;
        float left = view.Center.X - view.HalfWidth() - 1f, bottom = view.Center.Y - view.HalfHeight - 0.5f;
        float t = (float)World.Time.Time;
        var shift = view.Center * Factor;
        for (int i = 0; i < count; i++)
        {
            uint a = Hash(i, Seed), b = Hash(i, Seed + 7919);
            float u = (a & 0xFFFF) / 65536f, v = (a >> 16) / 65536f;
            float s1 = (b & 0xFF) / 255f, s2 = ((b >> 8) & 0xFF) / 255f, phase = ((b >> 16) & 0xFFF) / 4096f * MathF.Tau;
            var (drift, sway, alpha, turn) = Motion(t, s1, s2, phase);
            float x = Wrap(u * w + drift.X + sway.X + shift.X - left, w) + left;
            float y = Wrap(v * h + drift.Y + sway.Y + shift.Y - bottom, h) + bottom;
            if (alpha <= 0.02f) continue;
            var c = Tint.WithAlpha((byte)(Tint.A * alpha));
            float size = Size * (0.6f + 0.8f * s2);
            var at = new Vector2(x, y);
            switch (Kind)
            {
                case MoteKind.Fireflies:
                    list.Circle(DrawSpace.World, SortingOrder, at, size * 3.2f, c.WithAlpha((byte)(c.A / 5)));
                    list.Rect(DrawSpace.World, SortingOrder, at, new Vector2(size, size), c);
                    break;
                case MoteKind.Leaves:
                    list.Rect(DrawSpace.World, SortingOrder, at, new Vector2(size * 2.2f, size), c, turn);
                    break;
                case MoteKind.Drips:
                    list.Rect(DrawSpace.World, SortingOrder, at, new Vector2(size * 0.5f, size * 3f), c);
                    break;
                default:
                    list.Rect(DrawSpace.World, SortingOrder, at, new Vector2(size, size), c, turn);
                    break;
            }
        }
    }

    /// <summary>A mote's steady drift, its sway, how visible it is now (0 to 1) and its turn in degrees.</summary>
    private (Vector2 Drift, Vector2 Sway, float Alpha, float Turn) Motion(float t, float s1, float s2, float phase)
    {
        switch (Kind)
        {
            case MoteKind.Embers:
            {
                // Rising, each through its own climb; bright at the start, gone at the top.
                float climb = (t * (0.25f + 0.35f * s1) + phase) % 1f;
                return (new Vector2(0.3f * t * (s2 - 0.5f), t * (0.9f + 0.9f * s1)), new Vector2(0.25f * MathF.Sin(t * 2.3f + phase), 0f),
                    0.25f + 0.75f * MathF.Abs(MathF.Sin(t * 6f + phase)) * (1f - climb * 0.5f), 0f);
            }
            case MoteKind.Fireflies:
            {
                float blink = MathF.Sin(t * (0.9f + 0.8f * s1) + phase);
                return (new Vector2(0.15f * t * (s1 - 0.5f), 0f),
                    new Vector2(0.9f * MathF.Sin(t * 0.45f + phase), 0.45f * MathF.Sin(t * 0.7f + phase * 1.7f)), MathF.Max(0f, blink), 0f);
            }
            case MoteKind.Leaves:
                return (new Vector2(t * (0.35f + 0.3f * s2), -t * (0.45f + 0.35f * s1)), new Vector2(0.6f * MathF.Sin(t * 1.3f + phase), 0f),
                    1f, 40f * MathF.Sin(t * 1.9f + phase) + 360f * s1);
            case MoteKind.Drips:
            {
                // A drop falls, then the next from the same crack a while later.
                float fall = (t * (0.3f + 0.25f * s1) + phase) % 1f;
                return (new Vector2(0f, -t * (7f + 3f * s2)), Vector2.Zero, fall < 0.55f ? 1f : 0f, 0f);
            }
            default:
                return (new Vector2(t * 0.12f * (s1 - 0.3f), t * 0.05f * (s2 - 0.5f)),
                    new Vector2(0.3f * MathF.Sin(t * 0.6f + phase), 0.22f * MathF.Sin(t * 0.83f + phase * 1.3f)),
                    0.35f + 0.65f * (0.5f + 0.5f * MathF.Sin(t * 1.1f + phase)), t * 40f * (s1 - 0.5f));
        }
    }

    private static float Wrap(float v, float span)
    {
        float r = v % span;
        return r < 0f ? r + span : r;
    }

    private static uint Hash(int i, int seed)
    {
        uint h = (uint)i * 0x9E3779B1u ^ (uint)seed * 0x85EBCA77u;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return h;
    }
}
