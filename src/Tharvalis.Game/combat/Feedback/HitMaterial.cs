namespace Tharvalis.Game.Combat;

/// <summary>What a struck character is made of, which decides what flies off it when a blow lands.</summary>
public enum HitMaterial
{
    /// <summary>Bone chips and a puff of dust: the skeletons.</summary>
    Bone,

    /// <summary>A few drops of blood: the living.</summary>
    Flesh,
}
