using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;

namespace Tharvalis.Game.Scenes.Menu;

/// <summary>
/// The main menu (build index 0). The title fades in, fourteen stakes of a barricade fall one by
/// one, a spear flies past, the title shakes and the play button shows. Play slides the title
/// away and brings in the strip of the four episode cards, with the coins, the shop, the
/// settings and quit along the top. A card opens its episode once the one before is finished;
/// a finished episode asks before it restarts; a resumable one shows its continue button.
/// </summary>
public static partial class MainMenuScene
{
    public static readonly Color Sky = new(58, 36, 44);
    public const float MenuMusicVolume = 0.35f;

    public static void Build(World world)
    {
        using var _ = world.Building();
        var cam = world.CreateObject(ObjectNames.MainCamera);
        cam.Transform.Position = new Vector3(0f, 4f, -10f);
        var camera = cam.AddComponent<Camera>();
        camera.HalfHeight = 6.5f;
        camera.BackgroundColor = new Color(222, 140, 96);
        ParallaxBackdrop.Build(world, ParallaxPalette.Arena, new Vector2(0f, 4f), -1f);
        PlaceAir.Build(world, BackdropStyle.Arena);

        var canvas = world.CreateObject("Canvas");
        var shade = world.CreateObject("Shade", canvas).AddComponent<UiImage>();
        shade.Stretch();
        shade.Color = new Color(20, 8, 10, 175);
        shade.RaycastTarget = false;

        var sounds = world.CreateObject("MenuSounds");
        var music = SceneKit.Sound(world, sounds, "WinterBackgroundMusic", SoundBank.MenuMusic, MenuMusicVolume, loop: true, playOnEnable: true);
        var click = SceneKit.Sound(world, sounds, "ButtonClick", SoundBank.Button, 0.9f);
        SceneSound.Place(world, SoundPlace.Menu);

        // The episode buttons come first, so their first frame writes a new game's progress
        // before the shop reads it.
        var events = world.CreateObject("EpisodeButtons").AddComponent<EpisodeButtonsClickEvents>();
        events.ButtonClicksoundeffect = click;
        events.WinterBackgroundMusic = music;

        var title = TitlePanel(world, canvas, click);
        var strip = StripPanel(world, canvas, events, click);
        events.scrollrect = strip.Scroll;
        events.strip = strip.Adjuster;
        Notices(world, canvas, events);
        BlackPanels(world, canvas);

        var settings = SettingsPanel.Build(world, canvas);
        settings.BindOpen(strip.SettingsButton);
        var shop = ShopPanel.Build(world, canvas, inLevel: false);
        shop.BindOpen(strip.ShopButton);
        DifficultyPanel(world, canvas);
        ProfilesPanel(world, canvas, strip.ProfilesButton);

        var manager = world.CreateObject("MainMenuManager").AddComponent<MainMenuManagerScript>();
        manager.Barricades.AddRange(title.Barricades);
        manager.TharvalisYazisi = title.Title;
        manager.Spear = title.Spear;
        manager.PlayButton = title.PlayButton;
        manager.canenumbool = title.Title.GetComponent<tharvalistextanimation>();
        var thud = SceneKit.Sound(world, manager.GameObject, "BarricadeSound", SoundBank.ShieldBlock, 0.7f);
        var placer = manager.GameObject.AddComponent<barricadeplaceraudioscript>();
        placer.barricadeplacer = thud;
        placer.Enabled = false;
        manager.audioscript = placer;
    }
}
