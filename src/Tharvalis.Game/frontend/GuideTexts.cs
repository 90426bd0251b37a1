namespace Tharvalis.Game.Frontend;

/// <summary>The texts of the prompts that guide a new player, from the text table.</summary>
public static class GuideTexts
{
    public static string HoldToSkip => GameText.Get("hud.hold_to_skip");
    public static string MainMenu => GameText.Get("death.main_menu");
}
