namespace Tharvalis.Game.Scenes;

/// <summary>What <see cref="LevelFrontEnd.Build"/> gives a level: its pause menu, settings, shop and advert manager.</summary>
public sealed class LevelFrontEndParts
{
    public required PauseParts Pause;
    public required SettingsParts Settings;
    public required ShopParts Shop;
    public required AdManager Adverts;

    /// <summary>The marker that points the way on once it opens.</summary>
    public required WayOnGuide Guide;
}
