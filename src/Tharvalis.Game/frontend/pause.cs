using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>
/// Pausing a level: the whole game clock stops and the pause menu shows. Escape (or the pad's
/// Start) pauses; the pause menu's Resume, Escape again or the pad's B resume.
/// </summary>
public sealed class pause : Component
{
    public static pause? instance;

    /// <summary>The pause menu.</summary>
    public GameObject? dureklatmamenusu;

    public bool ispaused;

    public override void OnCreate() => instance = this;

    public override void OnFrame()
    {
        // While a scene plays Escape is first the skip key: it pauses when let go early (StorySkip).
        if (!ispaused && World.Input.GetKeyDown(Key.Escape) && !StorySkip.HoldsEscape(World)) Pause();
    }

    public void Pause()
    {
        Time.TimeScale = 0f;
        dureklatmamenusu?.SetActive(true);
        ispaused = true;
    }

    public void resume()
    {
        ispaused = false;
        dureklatmamenusu?.SetActive(false);
        Time.TimeScale = 1f;
    }
}
