using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>Puts a shadow on the ground under a figure (the hero, a fighter, a boss), falling on the floors, walls and platforms.</summary>
public static class FigureShadow
{
    /// <summary>Adds the shadow to the figure's root: its feet <paramref name="feetBelow"/> under its position, <paramref name="width"/> wide on the ground.</summary>
    public static GroundShadow Add(GameObject root, float feetBelow, float width, float reach = 6f)
    {
        var shadow = root.AddComponent<GroundShadow>();
        shadow.FeetBelow = feetBelow;
        shadow.Width = width;
        shadow.Reach = reach;
        shadow.GroundMask = 1 << GameLayers.Ground;
        return shadow;
    }
}
