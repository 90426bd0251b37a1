using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>
/// The keys, told once to a player new to the game: when the arena's fight first lets the hero
/// move (the opening's black screen gone, no conversation), a line with the keys of every action
/// shows over the floor for a few seconds, then fades. Once episode 1 is finished it never shows.
/// </summary>
public sealed class ControlsHint : Component
{
    public const float ShowSeconds = 9f;
    public const float FadeSeconds = 1f;

    public UiText? text;
    public GameObject? cutsceneManager;

    private UiCanvasGroup? group;
    private UiElement? plate;
    private float shown = -1f;

    /// <summary>Where the line stands: low over the floor, under the hero's feet.</summary>
    public const float LowY = -36f;

    public override void OnFirstFrame()
    {
        group = GetComponent<UiCanvasGroup>();
        plate = GetComponent<UiElement>();
        if (group != null) group.Alpha = 0f;
        if (World.Store.GetString(SaveKeys.EpisodeFinished(1)) == SaveKeys.IsFinished)
        {
            GameObject.SetActive(false);
            return;
        }
    }

    /// <summary>"Move [A] / [D]   Jump [Space]   Attack [J]   Guard [W]   Power [K]" from the keys now bound (its label follows the device in hand).</summary>
    public static string Describe(GameOptions options, InputDevice device = InputDevice.Keyboard) =>
        GameText.Format("hint.controls", Prompts.For(options, device, Prompts.Move), Prompts.For(options, device, "jump"),
            Prompts.For(options, device, "attack"), Prompts.For(options, device, "guard"), Prompts.For(options, device, "power"));

    /// <summary>While the camera has the hero low on the screen, where the line would lie over him, it is not shown (its time runs on).</summary>
    private bool HeroLow()
    {
        var cam = World.MainCamera;
        var hero = cancs.ornek;
        if (plate == null || cam == null || hero == null || hero.IsGone()) return false;
        float feet = cam.View.WorldToCanvas(hero.Transform.Position2D - new System.Numerics.Vector2(0f, 1f)).Y;
        return feet >= UiCanvas.Height - 110f;
    }

    public override void OnFrame()
    {
        if (group == null) return;
        if (shown < 0f)
        {
            bool blackGone = TheOpening.instance == null || TheOpening.instance.IsGone()
                             || (TheOpening.instance.blackgroundanimation?.GetBool(TheOpening.GoneBool) ?? true);
            if (!blackGone || MainVariablesScript.isconversation || !HeroGates.CutsceneAllowsPlay(cutsceneManager)) return;
            shown = 0f;
        }
        // A talk, a scene taking over or the hero's death puts the keys away at once: they would lie under its bubbles and panels.
        if (MainVariablesScript.isconversation || !HeroGates.CutsceneAllowsPlay(cutsceneManager) || cancs.ornek is { currenhealthvalue: <= 0 })
        {
            group.Alpha = 0f;
            GameObject.SetActive(false);
            return;
        }
        shown += Time.UnscaledDeltaTime;
        float fade = shown < ShowSeconds ? Math.Min(1f, shown / 0.4f) : 1f - (shown - ShowSeconds) / FadeSeconds;
        group.Alpha = HeroLow() ? 0f : Math.Clamp(fade, 0f, 1f);
        if (shown >= ShowSeconds + FadeSeconds) GameObject.SetActive(false);
    }
}
