using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;

namespace Tharvalis.Game.Scenes;

/// <summary>
/// The panel at the end of an episode, hidden until the episode's ending shows it: a title, a
/// line and the "Menu" button (<see cref="MenuGoScript"/>). With an advert manager, an advert
/// loads as the panel appears and shows on the button's press.
/// </summary>
public static class EpisodeEndPanel
{
    public const string PanelName = "EpisodeEndPanel";
    public const string ButtonName = "MenuButton";

    /// <summary>The average width of a letter of the title font, in font sizes.</summary>
    private const float TitleLetterWidth = 0.6f;

    public static EpisodeEndParts Build(World world, GameObject canvas, string title, string text, AdManager? adverts)
    {
        var panel = UiKit.Group(world, canvas, PanelName, sortingOrder: 350);
        UiKit.Backdrop(world, panel, "EpisodeEndShade", new Color(6, 4, 3, 200));
        var frame = UiKit.Panel(world, panel, "EpisodeEndFrame", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760, 380)).GameObject;
        var t = UiKit.Label(world, frame, "EpisodeEndTitle", title, new Vector2(0.5f, 0f), new Vector2(0, 34), new Vector2(700, 70), 56, UiKit.Gold,
            TextAlign.Center);
        // A long title (some languages run longer) is made smaller rather than spill out of the frame.
        // Measured by the font's usual letter width, not the window's font: scenes are built before it draws.
        float wide = title.Length * t.FontSize * TitleLetterWidth;
        if (wide > t.Size.X) t.FontSize *= t.Size.X / wide;
        var p = UiKit.Paragraph(world, frame, "EpisodeEndText", text, new Vector2(0.5f, 0f), new Vector2(0, 120), new Vector2(660, 110), 26,
            UiKit.Parchment);
        var button = UiKit.Button(world, frame, ButtonName, GameText.Get("end.menu"), new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(280, 70),
            UiKit.ButtonStyle.Primary, 32);
        var sound = button.GameObject.AddComponent<AudioSource>();
        sound.Clip = SoundBank.Button;
        var go = button.GameObject.AddComponent<MenuGoScript>();
        if (adverts != null)
        {
            AdvertKit.LoadWhenShown(panel, adverts);
            AdvertKit.ShowOnPress(button, adverts);
        }
        button.OnClick.Bind(go, nameof(MenuGoScript.menugo));
        UiKit.Focus(panel, null, modal: true, priority: 25, button);
        // A jump or a strike from the fight just over never presses it.
        panel.AddComponent<ButtonsWait>().buttons.Add(button);
        panel.SetActive(false);
        return new EpisodeEndParts { Panel = panel, MenuButton = button, MenuGo = go, Title = t, Text = p };
    }
}
