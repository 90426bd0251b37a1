using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>
/// The questions of a first start: the language, and how hard the fights should be. It shows over the menu until
/// one is chosen (the choice is saved with the options); once chosen it never shows again, and
/// Settings can change it.
/// </summary>
public sealed class DifficultyChoice : Component
{
    public override void OnFirstFrame()
    {
        if (World.Options.DifficultyChosen) GameObject.SetActive(false);
    }

    /// <summary>The language buttons, in the order of <see cref="GameText.Languages"/>; the one shown is marked.</summary>
    public UiButton?[] languageButtons = Array.Empty<UiButton?>();

    public Color chosenColor, otherColor;

    public override void OnLateFrame()
    {
        for (int i = 0; i < languageButtons.Length && i < GameText.Languages.Length; i++)
            if (languageButtons[i] is { } b) b.Color = GameText.Languages[i] == GameText.Language ? chosenColor : otherColor;
    }

    public void english() => Speak("en");

    public void turkish() => Speak("tr");

    /// <summary>Shows the game in <paramref name="language"/> at once; the question of the fights stays up.</summary>
    private void Speak(string language)
    {
        World.Options.Language = language;
        LanguageFollower.Follow(World);
        GetComponent<AudioSource>()?.Play();
    }

    public void story() => Choose(Difficulty.Story);

    public void normal() => Choose(Difficulty.Normal);

    private void Choose(string level)
    {
        World.Options.Difficulty = level;
        World.Options.DifficultyChosen = true;
        GetComponent<AudioSource>()?.Play();
        GameObject.SetActive(false);
    }
}
