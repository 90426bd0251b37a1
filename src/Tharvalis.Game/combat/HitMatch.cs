namespace Tharvalis.Game.Combat;

/// <summary>What a hit row compares: the struck object's tag, or its name.</summary>
public enum HitMatch
{
    Tag,
    Name,
}
