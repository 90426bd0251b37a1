namespace Tharvalis.Game.Names;

/// <summary>The tags the game's code compares and looks up, spelled exactly as the scenes set them.</summary>
public static class Tags
{
    public const string Untagged = "Untagged";
    public const string MainCamera = "MainCamera";

    /// <summary>The hero.</summary>
    public const string Player = "Player";

    // Pickups and scene triggers.
    public const string Heart = "Heart";
    public const string Power = "Power";
    public const string GoldenHeart = "atlıncan";
    public const string Coin = "anacoin";
    public const string Border = "Border";

    /// <summary>Treasure chests ("Chest", "Chest1" ... "Chest18").</summary>
    public const string Chest = "Chest";

    // The fighter family.
    public const string SimpleSkeleton = "SimpleSkeleton";
    public const string SimpleSkeleton2 = "SimpleSkeleton2";
    public const string BigAxeSkeleton = "BigAxeSkeleton";
    public const string CombatSkeleton = "CombatSkeleton";
    public const string CombatSkeleton2 = "CombatSkeleton2";
    public const string Spartan = "Spartan";
    public const string Spartan2 = "Spartan2";

    // Other enemies and the bosses.
    public const string FastPick = "hizlipic";
    public const string LittleMonster = "kucukcanavar";
    public const string FlyingCreature = "ucanpislik";
    public const string LightningCaster = "Olumlu";
    public const string Undead = "Undead";
    public const string Vezir = "thevezir";

    /// <summary>The vezir's and the king's colliders that air strikes find.</summary>
    public const string VezirAir = "vezir";
    public const string GreatWarrior = "TheGreatWarrior";
    public const string AxeBlade = "AxeBlade";
}
