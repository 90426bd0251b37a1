using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>
/// The question of a first start: how hard the fights should be. It shows over the menu until
/// one is chosen (the choice is saved with the options); once chosen it never shows again, and
/// Settings can change it.
/// </summary>
public sealed class DifficultyChoice : Component
{
    public override void OnFirstFrame()
    {
        if (World.Options.DifficultyChosen) GameObject.SetActive(false);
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
