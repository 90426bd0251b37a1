namespace Tharvalis.Game.Combat;

/// <summary>Who takes a hit: the struck object's own component, or the class's static instance whatever was struck.</summary>
public enum HitReceiver
{
    Struck,
    Static,
}
