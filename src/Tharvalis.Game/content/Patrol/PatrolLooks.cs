using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>The looks of the castle's watchers, built on the fighters' bones so they share the fighters' walk.</summary>
public static class PatrolLooks
{
    /// <summary>A bandit of the castle's galleries: bare head, dark beard, green rags and a dagger.</summary>
    public static readonly FighterLook Bandit = new()
    {
        Name = "bandit", Body = FighterBody.Warrior, Skin = new(206, 160, 120), Cloth = new(62, 96, 58), Beard = new(40, 30, 24),
        Weapon = FighterWeapon.Dagger, Blade = new(200, 204, 212), Haft = new(70, 46, 30),
    };

    /// <summary>The gallery's old skeleton: yellowed bones and a rusty sword.</summary>
    public static readonly FighterLook Watcher = new()
    {
        Name = "watcher", Skin = new(214, 200, 150), Eyes = new(80, 200, 220), Weapon = FighterWeapon.Sword,
    };

    /// <summary>The caged wretch: grey skin, grey rags, no weapon worth the name.</summary>
    public static readonly FighterLook Wretch = new()
    {
        Name = "wretch", Body = FighterBody.Warrior, Size = 0.9f, Skin = new(150, 150, 140), Cloth = new(90, 88, 84),
        Weapon = FighterWeapon.Club, Blade = new(110, 90, 70),
    };
}
