namespace Tharvalis.Game.Content;

/// <summary>How a fighter kind swings its weapon; each has its own wind-up a player learns to read.</summary>
public enum SwingStyle
{
    /// <summary>The sword raised over the head, brought straight down.</summary>
    Overhead,

    /// <summary>A heavy weapon hauled far back over the shoulder, a long hold, then a wide crash down.</summary>
    HeavyChop,

    /// <summary>The weapon drawn back at the hip, then driven straight forward.</summary>
    Thrust,

    /// <summary>The weapon swung back behind the body, then across in a flat, wide arc.</summary>
    WideSweep,

    /// <summary>A crouch with the blade low and back, then a fast rising cut.</summary>
    RisingCut,
}
