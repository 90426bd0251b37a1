using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Levels;

namespace Tharvalis.Game.Content;

/// <summary>
/// The crowd on the arena's stands: a figure to a seat (some seats empty), row on row on the
/// tiers of the backdrop's far layer, moving with that layer. Everyone bobs a little in their own
/// time; when one of the waves' fighters falls the stands rise and cheer for a moment, the
/// nearer rows first, and again when the king begins to speak. Faces and tunics come from a fixed hash of the seat, never from the game's
/// random numbers, and drawing reads the clock and the waves and changes nothing.
/// </summary>
public sealed class StandsCrowd : Component, IDrawable
{
    public const float Seat = 0.62f;
    public const float CheerSeconds = 1.6f;

    private static readonly Color[] Tunics =
    {
        Color.Hex(0xA8402E), Color.Hex(0xC98A2E), Color.Hex(0xE8DCC0), Color.Hex(0x4E6E8E),
        Color.Hex(0x6E7E3E), Color.Hex(0x7A5030), Color.Hex(0x8E3A5A), Color.Hex(0xD8C8A0),
    };

    private static readonly Color[] Skins = { Color.Hex(0xC68A5A), Color.Hex(0x9E6A40), Color.Hex(0xE0B080), Color.Hex(0x7E5030) };

    private readonly Vector2[] cloth = new Vector2[5];
    private Color pennant = Color.Red, goldPennant = Color.Red;
    private readonly Color[] tunics = new Color[Tunics.Length * (int)ParallaxBackdrop.Tiers];
    private readonly Color[] skins = new Color[Skins.Length * (int)ParallaxBackdrop.Tiers];

    /// <summary>The far layer the crowd sits on (its position and factor are the crowd's).</summary>
    public ParallaxLayer? Stands { get; set; }

    /// <summary>The arena's waves: a fighter fewer is a cheer.</summary>
    public Enemyinstantiate? Waves { get; set; }

    public int SortingOrder { get; set; } = -1089;

    private int lastLeft = -1;
    private bool talking;
    private double cheerAt = double.NegativeInfinity;

    /// <summary>Colours each row in its tier's haze (once, from the palette the backdrop was built with).</summary>
    public void Paint(ParallaxPalette palette)
    {
        var haze = ParallaxBackdrop.Haze(palette);
        pennant = Color.Lerp(Color.Red, haze, 0.3f);
        goldPennant = Color.Lerp(palette.Accent, haze, 0.3f);
        for (int row = 0; row < ParallaxBackdrop.Tiers; row++)
        {
            float h = ParallaxBackdrop.TierHaze(row) + 0.15f;
            for (int i = 0; i < Tunics.Length; i++) tunics[row * Tunics.Length + i] = Color.Lerp(Tunics[i], haze, h);
            for (int i = 0; i < Skins.Length; i++) skins[row * Skins.Length + i] = Color.Lerp(Skins[i], haze, h);
        }
    }

    /// <summary>Seconds since the last cheer began (infinite before the first); a method, so the state dump leaves it out.</summary>
    public double SinceCheer() => World.Time.Time - cheerAt;

    public void Draw(DrawList list)
    {
        var layer = Stands;
        if (layer == null) return;
        double now = World.Time.Time;
        if (Waves != null)
        {
            int left = Waves.GroundFloorLeft + Waves.SecondFloorLeft;
            if (lastLeft >= 0 && left < lastLeft) cheerAt = now;
            lastLeft = left;
        }
        // The king speaks: the stands rise to hear him.
        bool speaking = Tharvalis.Game.State.MainVariablesScript.isconversation;
        if (speaking && !talking) cheerAt = now;
        talking = speaking;
        float cheer = (float)Math.Clamp(1.0 - (now - cheerAt) / CheerSeconds, 0.0, 1.0);
        var view = list.View;
        var origin = layer.OriginFor(view.Center);
        float halfW = view.HalfWidth();
        float left0 = view.Center.X - halfW - Seat, right0 = view.Center.X + halfW + Seat;
        float bottom = view.Center.Y - view.HalfHeight, top = view.Center.Y + view.HalfHeight;
        float t = (float)now;
        // The reduced look seats every other place and keeps the arms down.
        bool reduced = World.Options.ReducedEffects;
        Pennants(list, origin, left0, right0, t);
        for (int row = 0; row < ParallaxBackdrop.Tiers; row++)
        {
            float baseY = origin.Y + ParallaxBackdrop.TierBase(row) + 0.12f;
            if (baseY + 0.8f < bottom || baseY > top) continue;
            // Each row sits half a seat along from the one below; further rows are a touch smaller.
            float size = 1f - row * 0.06f;
            float shift = (row & 1) * Seat * 0.5f;
            int first = (int)MathF.Floor((left0 - origin.X - shift) / Seat);
            int last = (int)MathF.Ceiling((right0 - origin.X - shift) / Seat);
            // The rows take up the cheer one after another.
            float rowCheer = Math.Clamp(cheer * 1.3f - row * 0.1f, 0f, 1f);
            for (int k = first; k <= last; k++)
            {
                uint h = Hash(k, row);
                if (h % 9 == 0 || (reduced && (k & 1) != 0)) continue;
                float x = origin.X + shift + k * Seat + ((h >> 8) % 100 - 50) * 0.0016f;
                float phase = (h >> 4) % 628 * 0.01f;
                float bob = 0.03f * MathF.Sin(t * (1.6f + (h >> 12) % 7 * 0.15f) + phase);
                float rise = rowCheer * (0.16f + 0.1f * MathF.Abs(MathF.Sin(t * 9f + phase)));
                float y = baseY + bob + rise;
                var tunic = tunics[row * Tunics.Length + (int)(h % (uint)Tunics.Length)];
                var skin = skins[row * Skins.Length + (int)((h >> 16) % (uint)Skins.Length)];
                list.Rect(DrawSpace.World, SortingOrder, new Vector2(x, y + 0.2f * size), new Vector2(0.36f * size, 0.4f * size), tunic);
                list.Circle(DrawSpace.World, SortingOrder, new Vector2(x, y + 0.5f * size), 0.13f * size, skin);
                // Arms up while they cheer.
                if (!reduced && rowCheer > 0.35f && (h & 3) != 0)
                {
                    list.Rect(DrawSpace.World, SortingOrder, new Vector2(x - 0.17f * size, y + 0.56f * size), new Vector2(0.07f, 0.32f * size), skin, 25f);
                    list.Rect(DrawSpace.World, SortingOrder, new Vector2(x + 0.17f * size, y + 0.56f * size), new Vector2(0.07f, 0.32f * size), skin, -25f);
                }
            }
        }
    }

    /// <summary>The pennants on the awning's masts, flying in the wind: a wave runs down each cloth and its tip lifts and falls.</summary>
    private void Pennants(DrawList list, Vector2 origin, float left, float right, float t)
    {
        float top = origin.Y + ParallaxBackdrop.TierBase((int)ParallaxBackdrop.Tiers) + 2.15f;
        int first = (int)MathF.Floor((left - origin.X - 2f) / ParallaxBackdrop.StandsPeriod);
        int last = (int)MathF.Ceiling((right - origin.X) / ParallaxBackdrop.StandsPeriod);
        for (int k = first; k <= last; k++)
            for (int i = 0; i < ParallaxBackdrop.Masts; i++)
            {
                float x = origin.X + k * ParallaxBackdrop.StandsPeriod + ParallaxBackdrop.FirstMast + i * ParallaxBackdrop.MastSpacing + 0.05f;
                if (x + 1f < left || x > right) continue;
                float phase = (k * 3 + i) * 1.7f;
                float w1 = 0.06f * MathF.Sin(t * 5f + phase), w2 = 0.1f * MathF.Sin(t * 5f + phase - 1.2f);
                float reach = 0.9f + 0.06f * MathF.Sin(t * 3.1f + phase);
                cloth[0] = new Vector2(x, top);
                cloth[1] = new Vector2(x + reach * 0.5f, top - 0.07f + w1);
                cloth[2] = new Vector2(x + reach, top - 0.2f + w2);
                cloth[3] = new Vector2(x + reach * 0.5f, top - 0.31f + w1);
                cloth[4] = new Vector2(x, top - 0.4f);
                list.Polygon(DrawSpace.World, SortingOrder, cloth, i == 1 ? goldPennant : pennant);
            }
    }

    private static uint Hash(int k, int row)
    {
        uint h = (uint)k * 0x9E3779B1u ^ (uint)(row + 1) * 0x85EBCA77u;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        return h;
    }
}
