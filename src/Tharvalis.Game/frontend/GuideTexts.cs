namespace Tharvalis.Game;

/// <summary>The texts of the prompts that guide a new player, in one place.</summary>
public static class GuideTexts
{
    public const string HoldToSkip = "Hold to skip";
    public const string MainMenu = "Main Menu";
}
