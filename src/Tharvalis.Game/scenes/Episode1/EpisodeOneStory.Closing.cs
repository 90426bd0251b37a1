using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes;

// The closing text over a black screen, then the end of the episode and its button back to the menu.
public static partial class EpisodeOneStory
{
    public const string ClosingPanelName = "OnThatDayPanel";
    public const string ClosingTextName = "OnThatDayText";
    public const string ClosingDoneState = "OnThatDayDone";
    public const string EndTitleName = "EpisodeOneEnd";

    private sealed record ClosingParts(GameObject Panel, OnThatDay Text, GameObject EndPanel, UiButton MenuButton);

    private static ClosingParts Closing(World world)
    {
        // The black screen fades in, then the lines are typed over it.
        var panel = StoryKit.Screen(world, ClosingPanelName, Color.Black, 950, active: true);
        panel.GetComponent<UiCanvasGroup>()!.Alpha = 0f;
        panel.AddComponent<Animator>().Controller = StoryKit.TwoStates("OnThatDayPanel", "shown", "ClosingFadeIn", "ClosingShown", 1f);
        var fade = panel.AddComponent<ScreenFade>();
        fade.FadeState = "ClosingFadeIn";
        fade.From = 0f;
        fade.To = 1f;
        fade.Rest = 1f;

        var label = StoryKit.Caption(world, ClosingTextName, 250f, 40f, Parchment, 960, panel);
        var onThatDay = label.GameObject.AddComponent<OnThatDay>();
        onThatDay.text = label;

        // Once the lines are done the episode's end shows, and 3 s later its way back to the menu.
        var title = StoryKit.Caption(world, EndTitleName, 470f, 34f, Shout, 960, panel);
        title.Text = GameText.Get("episode1.end_heading");
        title.GameObject.SetActive(false);

        // The episode's end panel with its menu button, over the black screen.
        var canvas = world.Find(ObjectNames.Canvas) ?? world.CreateObject(ObjectNames.Canvas);
        var endParts = EpisodeEndPanel.Build(world, canvas, GameText.Get("episode1.end_title"),
            GameText.Get("episode1.end_text"), world.FindObjectOfType<AdManager>());
        var end = endParts.Panel;
        var endElement = end.GetComponent<UiElement>();
        if (endElement != null) endElement.SortingOrder = 980;

        onThatDay.bitisyazisi1 = title.GameObject;
        onThatDay.bitisyazisi2 = end;
        label.GameObject.AddComponent<Animator>().Controller =
            StoryKit.TwoStates("OnThatDay", OnThatDay.PassBool, "OnThatDayTyping", ClosingDoneState, 0.5f, nameof(OnThatDay.ac));

        panel.SetActive(false);
        return new ClosingParts(panel, onThatDay, end, endParts.MenuButton);
    }
}
