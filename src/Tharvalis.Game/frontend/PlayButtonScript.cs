/*
 * Gathers the panels and its own Animator and AudioSource on creation, the panels' Animators on
 * the first frame, and runs one timed sequence when slidethepanel is called.
 */
using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>The menu's play button: once, it sinks, and 1.1 s later the title panel slides away and the episode strip in.</summary>
public sealed class PlayButtonScript : Component
{
    public const float SlideDelay = 1.1f;

    public GameObject? SlidePanel;
    public Animator? slidepanelanimasyon;
    public Animator? butonanimasyon;
    public AudioSource? source;
    public GameObject? SlidePanel2;
    public Animator? SlidePanelMachine2;
    public bool isactivated;

    public override void OnCreate()
    {
        SlidePanel = World.Find(ObjectNames.MenuPanel);
        butonanimasyon = GetComponent<Animator>();
        source = GetComponent<AudioSource>();
        SlidePanel2 = World.Find(ObjectNames.MenuPanel2);
    }

    public override void OnFirstFrame()
    {
        slidepanelanimasyon = SlidePanel?.GetComponent<Animator>();
        SlidePanelMachine2 = SlidePanel2?.GetComponent<Animator>();
    }

    public void slidethepanel()
    {
        // Set before the sequence starts and never cleared by this class, the flag keeps further
        // presses from replaying the sound or starting a second slide.
        if (isactivated) return;
        isactivated = true;
        StartSequence(Slide(), nameof(Slide));
    }

    private IEnumerator<Wait> Slide()
    {
        butonanimasyon?.SetBool("canclick", true);
        source?.Play();
        // Only the panels wait; the button's animation and sound have already begun, and a missing
        // part is skipped without stopping the rest.
        yield return Wait.Seconds(SlideDelay);
        slidepanelanimasyon?.SetBool("canpanel", true);
        SlidePanelMachine2?.SetTrigger("canpanel2");
    }
}
