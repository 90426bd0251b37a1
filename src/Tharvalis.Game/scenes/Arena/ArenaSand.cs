using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes.Arena;

/// <summary>
/// The look of the arena's sand below its lit top: the shade under the rim, the sand darkening as
/// it comes toward the eye, and rows of rake marks and pebbles that shrink with distance, so the
/// floor reads as ground in depth instead of a flat strip.
/// </summary>
public static class ArenaSand
{
    /// <summary>Lays the sand's look over a ground of <paramref name="size"/> whose centre is at the ground object's origin.</summary>
    public static void Paint(World world, GameObject ground, Vector2 size, Color sand)
    {
        var o = world.CreateObject("SandLook", ground);
        var r = o.AddComponent<SpriteRenderer>();
        r.SortingOrder = -9;
        var s = new Sprite("sand");
        float top = size.Y / 2f - 0.36f, half = size.X / 2f;
        // Darker toward the eye, in bands; the shade just under the rim first.
        for (int i = 0; i < 5; i++)
        {
            float h = 0.9f, y = top - 0.3f - i * h;
            s.Rect(new Vector2(0f, y - h / 2f), new Vector2(size.X - 0.2f, h), sand.Darken(0.03f + i * 0.035f));
        }
        s.Rect(new Vector2(0f, top - 0.15f), new Vector2(size.X - 0.2f, 0.3f), sand.Darken(0.12f));
        // Rows of rake marks and pebbles, farther rows finer.
        for (int row = 0; row < 3; row++)
        {
            float y = top - 0.7f - row * 1.2f, scale = 0.6f + row * 0.35f;
            var mark = sand.Darken(0.16f + row * 0.03f);
            var stone = sand.Darken(0.3f);
            for (float x = -half + 0.8f; x < half - 0.8f; x += 2.3f + row * 0.7f)
            {
                float jitter = ((x * 1.37f + row * 3.1f) % 1f + 1f) % 1f;
                s.Rect(new Vector2(x + jitter, y + jitter * 0.2f), new Vector2(1.1f * scale, 0.05f * scale), mark);
                if (jitter > 0.55f) s.Rect(new Vector2(x + 1.3f * scale, y - 0.15f), new Vector2(0.12f * scale, 0.08f * scale), stone);
            }
        }
        r.Sprite = s;
    }
}
