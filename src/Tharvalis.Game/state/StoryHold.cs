using Tharvalis.Engine;

namespace Tharvalis.Game.State;

/// <summary>
/// A talk that holds the hero where he stands while it runs (the castle's meetings, whose bars
/// are up while the lines are said): the walk, the strikes and the guard wait until every
/// holding talk on an active object has let him go.
/// </summary>
public sealed class StoryHold : Component
{
    private static readonly List<StoryHold> Scratch = new();

    /// <summary>The talk runs and holds the hero.</summary>
    public bool Holding;

    /// <summary>A holding talk runs in the world.</summary>
    public static bool HeroIsHeld(World world)
    {
        world.FindObjectsOfType(Scratch);
        bool held = false;
        for (int i = 0; i < Scratch.Count; i++)
            if (Scratch[i].Holding && Scratch[i].Enabled) held = true;
        Scratch.Clear();
        return held;
    }

    /// <summary>The hold of a component's object, added when it has none.</summary>
    public static StoryHold Of(Component owner) => owner.GetComponent<StoryHold>() ?? owner.GameObject.AddComponent<StoryHold>();
}
