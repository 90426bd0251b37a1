using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes.Corridor;

/// <summary>
/// The short opening of the later corridor episodes: a black screen that lifts, the hero's one
/// line in a bubble over his head, and the `yenisahne5beginning` that runs them and sets the
/// resume keys at the end.
/// </summary>
public static class CorridorOpening
{
    public static yenisahne5beginning Build(World world, GameObject canvas, GameObject hudRoot, AudioSource levelMusic,
        string objectName, string heroLine)
    {
        var black = StoryUi.Black(world, canvas, "blackground", order: 390);
        black.AddComponent<UiCanvasGroup>();
        var fade = black.AddComponent<Animator>();
        var c = new AnimatorController("blackground").AddBool(yenisahne5beginning.BlackLeaves);
        c.BaseLayer.DefaultState = c.BaseLayer.AddState("siyah", new AnimationClip("siyah", 1f, loop: true));
        fade.Controller = c;
        black.AddComponent<BlackScreenFade>();

        var (bubble, bubbleText) = StoryUi.SpeechPanel(world, canvas, "TharvalisConversation", new Vector2(360, 110),
            StoryPanel.Red, active: false);
        var line = bubble.AddComponent<yenisahne5giriskonusma>();
        line.text = bubbleText;
        line.giriskonusmaTharvalis = heroLine;

        var opening = world.CreateObject(objectName).AddComponent<yenisahne5beginning>();
        opening.blackground = black;
        opening.TharvalisConversation = bubble;
        opening.Episode2Mainsound = levelMusic;
        opening.Panels = hudRoot;
        return opening;
    }
}
