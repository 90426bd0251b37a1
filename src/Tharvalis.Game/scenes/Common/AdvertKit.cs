using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes;

/// <summary>The advert manager of a scene and its load and show hooks.</summary>
public static class AdvertKit
{
    public const string ManagerName = "AdManager";

    /// <summary>The scene's "AdManager", whose house advert announces <paramref name="headline"/>.</summary>
    public static AdManager Manager(World world, string headline, string line)
    {
        var m = world.CreateObject(ManagerName).AddComponent<AdManager>();
        m.headline = headline;
        m.line = line;
        return m;
    }

    /// <summary>Loads an advert each time <paramref name="panel"/> is switched on.</summary>
    public static reklamyukle LoadWhenShown(GameObject panel, AdManager manager)
    {
        var l = panel.AddComponent<reklamyukle>();
        l.admanager = manager.GameObject;
        l.loadWhenShown = true;
        return l;
    }

    /// <summary>A press of <paramref name="button"/> shows the loaded advert.</summary>
    public static reklamgosterr ShowOnPress(UiButton button, AdManager manager)
    {
        var s = button.GameObject.AddComponent<reklamgosterr>();
        s.admanager = manager.GameObject;
        button.OnClick.Bind(s, nameof(reklamgosterr.reklamgosterre));
        return s;
    }
}
