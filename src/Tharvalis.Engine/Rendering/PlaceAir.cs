using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>
/// The life in a place's air, in front of its walls and behind its figures: dust in the
/// arena's sun, dust and drips in the tombs, fireflies and falling leaves in the forest, embers
/// and dust in the castle's halls.
/// </summary>
public static class PlaceAir
{
    public const int Order = -30;

    /// <summary>Creates the object "Air" with the motes of the place's style.</summary>
    public static GameObject Build(World world, BackdropStyle style, GameObject? parent = null)
    {
        using (world.Building())
        {
            var air = world.CreateObject("Air", parent);
            switch (style)
            {
                case BackdropStyle.Arena:
                    Motes(air, MoteKind.Dust, 34, new Color(255, 240, 200, 160), 0.08f, 0.25f, 0.85f, 1);
                    break;
                case BackdropStyle.Tomb:
                    Motes(air, MoteKind.Dust, 22, new Color(170, 170, 200, 80), 0.05f, 0.2f, 1f, 2);
                    Motes(air, MoteKind.Drips, 7, new Color(150, 180, 220, 150), 0.08f, 0f, 1f, 3);
                    break;
                case BackdropStyle.Forest:
                    Motes(air, MoteKind.Fireflies, 22, new Color(200, 255, 150, 220), 0.07f, 0.15f, 0.55f, 4);
                    Motes(air, MoteKind.Leaves, 12, new Color(70, 96, 48, 230), 0.09f, 0.1f, 1f, 5);
                    break;
                default:
                    Motes(air, MoteKind.Embers, 20, new Color(255, 160, 70, 200), 0.06f, 0.1f, 0.9f, 6);
                    Motes(air, MoteKind.Dust, 14, new Color(240, 210, 180, 80), 0.05f, 0.25f, 1f, 7);
                    break;
            }
            return air;
        }
    }

    private static void Motes(GameObject air, MoteKind kind, int count, Color tint, float size, float factor, float height, int seed)
    {
        var o = air.World.CreateObject(kind.ToString(), air);
        o.Transform.Position = Vector3.Zero;
        var m = o.AddComponent<SceneryMotes>();
        m.Kind = kind;
        m.Count = count;
        m.Tint = tint;
        m.Size = size;
        m.Factor = factor;
        m.Height = height;
        m.Seed = seed;
        m.SortingOrder = Order;
    }
}
