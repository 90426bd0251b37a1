/*
 * Lists the fixed looks of the fighter kinds and turns a look into the rig that a kind's drawing
 * uses. A kind's rig delegate passes its look to the method at the end, which builds the rig on
 * the first request and keeps it under the look's name. Later requests with that name get the
 * stored rig, so a look derived elsewhere with a "with" expression needs a name of its own. Each
 * look states mainly what differs from the defaults of FighterLook, so changing a default there
 * changes the looks that leave it unset.
 */
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>The looks of the fighter kinds, each with its own silhouette and colours, and their rigs (built once).</summary>
public static class FighterLooks
{
    /// <summary>The first skeleton: the plain bones and the rusty sword every look starts from.</summary>
    public static readonly FighterLook Skeleton = new() { Name = "Skeleton" };

    public static readonly FighterLook Skeleton2 = new()
    {
        Name = "skeleton2", Skin = new(150, 160, 182), Cloth = new(96, 56, 128), Eyes = new(80, 220, 255),
        Weapon = FighterWeapon.Sword, Blade = new(176, 184, 196),
    };

    /// <summary>
    /// ReducedBigAxeFactory copies this look and replaces only the name, skin and eyes, so a change
    /// to size, headgear, weapon or haft here reaches that fighter too.
    /// </summary>
    public static readonly FighterLook Bigaxe = new()
    {
        Name = "bigaxe", Size = 1.35f, Skin = new(214, 196, 150), Eyes = new(255, 90, 40),
        Headgear = FighterHeadgear.Horned, HeadgearColour = new(70, 64, 60),
        Weapon = FighterWeapon.BigAxe, Blade = new(92, 96, 104), Haft = new(92, 60, 34),
    };

    public static readonly FighterLook Combatskeleton = new()
    {
        Name = "combatskeleton", Skin = new(226, 218, 196), Armour = new(128, 132, 140), Cloth = new(168, 36, 36),
        Headgear = FighterHeadgear.IronCap, HeadgearColour = new(112, 116, 124),
        Weapon = FighterWeapon.Cleaver, Blade = new(160, 164, 172),
    };

    public static readonly FighterLook Combatskeleton2 = new()
    {
        Name = "combatskeleton2", Skin = new(188, 212, 160), Armour = new(184, 132, 60), Eyes = new(120, 255, 90),
        Headgear = FighterHeadgear.IronCap, HeadgearColour = new(160, 112, 50),
        Weapon = FighterWeapon.Katana, Blade = new(200, 206, 190),
    };

    public static readonly FighterLook Spartan = new()
    {
        Name = "spartan", Body = FighterBody.Warrior, Skin = new(214, 160, 116), Cloth = new(176, 36, 32), Armour = new(196, 146, 64),
        Headgear = FighterHeadgear.Crested, HeadgearColour = new(200, 150, 62), Crest = new(200, 30, 30),
        Weapon = FighterWeapon.Sword, Blade = new(190, 196, 204), Shield = new(206, 152, 60), ShieldRim = new(140, 90, 30),
    };

    public static readonly FighterLook Spartan2 = new()
    {
        Name = "spartan2", Body = FighterBody.Warrior, Skin = new(196, 142, 100), Cloth = new(70, 36, 90), Armour = new(150, 112, 60),
        Headgear = FighterHeadgear.Crested, HeadgearColour = new(120, 96, 70), Crest = new(30, 30, 36),
        Weapon = FighterWeapon.Spear, Blade = new(200, 204, 210), Haft = new(120, 82, 44), Shield = new(96, 40, 40), ShieldRim = new(190, 150, 70),
    };

    /// <summary>
    /// The size is also read by LightSkeletonFactory to scale the kind's shapes: the default 0.5 by
    /// 1.3 body becomes 0.425 by 1.105. Changing it therefore alters collisions as well as the
    /// drawing.
    /// </summary>
    public static readonly FighterLook Lightskeleton = new()
    {
        Name = "lightskeleton", Size = 0.85f, Skin = new(246, 242, 230), Eyes = new(40, 30, 30),
        Weapon = FighterWeapon.Dagger, Blade = new(190, 190, 200),
    };

    /// <summary>
    /// Armour stays null, which means none, so cloth and beard cover this warrior.
    /// </summary>
    public static readonly FighterLook Viking = new()
    {
        Name = "viking", Body = FighterBody.Warrior, Size = 1.1f, Skin = new(236, 190, 160), Cloth = new(110, 80, 52), Beard = new(214, 150, 60),
        Headgear = FighterHeadgear.Horned, HeadgearColour = new(150, 150, 156),
        Weapon = FighterWeapon.HandAxe, Blade = new(170, 174, 182), Haft = new(110, 72, 40), Shield = new(40, 84, 150), ShieldRim = new(200, 200, 208),
    };

    public static readonly FighterLook Samurai = new()
    {
        Name = "samurai", Body = FighterBody.Warrior, Skin = new(230, 186, 140), Cloth = new(190, 30, 40), Armour = new(40, 40, 48),
        Headgear = FighterHeadgear.Kabuto, HeadgearColour = new(32, 32, 40), Crest = new(230, 190, 60),
        Weapon = FighterWeapon.Katana, Blade = new(220, 224, 232), Haft = new(30, 20, 20),
    };

    public static readonly FighterLook Fastskeleton = new()
    {
        Name = "fastskeleton", Size = 0.85f, Skin = new(90, 78, 72), Eyes = new(255, 150, 30), Cloth = new(60, 40, 30),
        Headgear = FighterHeadgear.Fuse, HeadgearColour = new(255, 190, 60),
        Weapon = FighterWeapon.Dagger, Blade = new(220, 120, 40),
    };

    public static readonly FighterLook Reducedskeleton = new()
    {
        Name = "reducedskeleton", Skin = new(176, 172, 160), Eyes = new(200, 40, 40),
        Weapon = FighterWeapon.Club, Blade = new(120, 90, 60), Haft = new(96, 66, 40),
    };

    /// <summary>
    /// Keyed by name alone: two different looks with one name would both get the rig of whichever
    /// was asked for first. Entries stay for the life of the process.
    /// </summary>
    private static readonly Dictionary<string, CharacterRig> built = new();
    private static readonly object gate = new();

    /// <summary>The rig of a look, built the first time it is asked for.</summary>
    public static CharacterRig Rig(FighterLook look)
    {
        // Lookup, build and store happen under one lock, so two threads cannot build the same rig
        // twice or change the dictionary at once. A first build makes other callers wait, even for
        // another look.
        lock (gate)
        {
            if (!built.TryGetValue(look.Name, out var rig))
            {
                // If the build throws, nothing is stored and the next request tries again.
                rig = FighterRig.Build(look);
                built[look.Name] = rig;
            }
            return rig;
        }
    }
}
