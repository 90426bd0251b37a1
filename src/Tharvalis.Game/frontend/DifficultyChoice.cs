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
