namespace Tharvalis.Engine;

/// <summary>The space the effects are heard in: how long the tail rings (0 to 1), how dull it grows (0 to 1), and how much of it is mixed in.</summary>
public readonly record struct Room(float Size, float Damping, float Wet)
{
    /// <summary>No room at all: the effects dry (menus).</summary>
    public static readonly Room Dry = new(0.2f, 0.5f, 0f);
}
