/*
 * Builds the modal panel that asks for the language and the fight difficulty, and wires its four
 * buttons to a DifficultyChoice component on the same panel. The builder only lays out and
 * connects: what an answer does is decided in DifficultyChoice, whose operations are bound by
 * name. Offsets are measured from the anchor corner of the frame, with y growing downward, so
 * controls anchored at the bottom or the right have negative offsets.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;

namespace Tharvalis.Game.Scenes.Menu;

public static partial class MainMenuScene
{
    public const string DifficultyPanelName = "DifficultyChoice";

    /// <summary>The first start's questions: the language, then Story or Normal fights (the assist stays a setting of its own).</summary>
    private static void DifficultyPanel(World world, GameObject canvas)
    {
        var panel = UiKit.Group(world, canvas, DifficultyPanelName, sortingOrder: 700);
        UiKit.Backdrop(world, panel, "DifficultyShade", new Color(6, 4, 3, 215));
        var frame = UiKit.Panel(world, panel, "DifficultyFrame", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(820, 500)).GameObject;
        // The language first, each named in its own words; the panel's texts follow a choice at once.
        UiKit.Label(world, frame, "LanguageTitle", GameText.Get("language.title"), new Vector2(0f, 0f), new Vector2(40, 34), new Vector2(300, 40), 30, UiKit.Gold);
        // The two language buttons are 196 apart and 180 wide, which leaves a gap of 16. Their
        // labels come from GameText.LanguageNames, so that list needs at least two entries.
        var english = UiKit.Button(world, frame, "LanguageEnglishButton", GameText.LanguageNames[0], new Vector2(1f, 0f), new Vector2(-236, 28),
            new Vector2(180, 50), UiKit.ButtonStyle.Secondary, 26);
        var turkish = UiKit.Button(world, frame, "LanguageTurkishButton", GameText.LanguageNames[1], new Vector2(1f, 0f), new Vector2(-40, 28),
            new Vector2(180, 50), UiKit.ButtonStyle.Secondary, 26);
        UiKit.Label(world, frame, "DifficultyTitle", GameText.Get("difficulty.title"), new Vector2(0.5f, 0f), new Vector2(0, 98),
            new Vector2(760, 60), 44, UiKit.Gold, TextAlign.Center);
        UiKit.Paragraph(world, frame, "DifficultyStoryText", GameText.Get("difficulty.story_text"), new Vector2(0f, 0f), new Vector2(40, 182),
            new Vector2(350, 150), 22, UiKit.Parchment);
        UiKit.Paragraph(world, frame, "DifficultyNormalText", GameText.Get("difficulty.normal_text"), new Vector2(1f, 0f), new Vector2(-40, 182),
            new Vector2(350, 150), 22, UiKit.Parchment);
        var story = UiKit.Button(world, frame, "DifficultyStoryButton", GameText.Get("settings.difficulty_story"), new Vector2(0f, 1f),
            new Vector2(65, -40), new Vector2(300, 70), UiKit.ButtonStyle.Secondary, 32);
        var normal = UiKit.Button(world, frame, "DifficultyNormalButton", GameText.Get("settings.difficulty_normal"), new Vector2(1f, 1f),
            new Vector2(-65, -40), new Vector2(300, 70), UiKit.ButtonStyle.Primary, 32);
        UiKit.Paragraph(world, frame, "DifficultyLater", GameText.Get("difficulty.later"), new Vector2(0.5f, 1f), new Vector2(0, -124),
            new Vector2(760, 30), 18, UiKit.Muted);
        // The component has to exist before the bindings below, since they take it as their
        // target.
        var choice = panel.AddComponent<DifficultyChoice>();
        panel.AddComponent<AudioSource>().Clip = SoundBank.Button;
        story.OnClick.Bind(choice, nameof(DifficultyChoice.story));
        normal.OnClick.Bind(choice, nameof(DifficultyChoice.normal));
        // Same order as the LanguageNames indexes used for the labels: English at 0, Turkish at 1.
        // The two colours handed over next tell the chosen language from the other.
        choice.languageButtons = new UiButton?[] { english, turkish };
        choice.chosenColor = UiKit.ColorOf(UiKit.ButtonStyle.Good);
        choice.otherColor = UiKit.ColorOf(UiKit.ButtonStyle.Secondary);
        english.OnClick.Bind(choice, nameof(DifficultyChoice.english));
        turkish.OnClick.Bind(choice, nameof(DifficultyChoice.turkish));
        // No back button is passed (null), unlike on the menu's other modal panels, so backing out
        // does not stand for an answer. Normal is listed first and also selected, which makes it
        // the answer under the confirm key at the start.
        var focus = UiKit.Focus(panel, null, modal: true, priority: 80, normal, story, english, turkish);
        focus.Selected = normal;
    }
}
