/*
 * Defines the menu's animation state machines, one static controller per animated part, each built
 * once when the class is initialised and then handed to every reader. The clips are given only a
 * name, a length, a loop flag and events; view components such as TitleView and SpearView read the
 * current state and its normalised time and work out the look from them. Parameters named by
 * string drive the transitions, exit times move one-shot states on, and clip events call script
 * methods by name, so the end of one animation can start the next step.
 */
using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes.Menu;

/// <summary>The animator controllers of the menu: title, spear, play button, panels, title art, notices and black panels.</summary>
public static class MenuAnimations
{
    /// <summary>
    /// Sets both the pace of the fade in TitleView and the time of the event below, which is
    /// counted back from it.
    /// </summary>
    public const float TitleIntroSeconds = 1.1f;
    /// <summary>
    /// SpearView crosses 2000 canvas units in this time, about 3600 a second, so a longer clip
    /// means a slower spear.
    /// </summary>
    public const float SpearSeconds = 0.55f;
    public const float SlideSeconds = 0.6f;

    /// <summary>The title fades in large and settles; near the end it lets the barricades fall. "shake" shakes it once.</summary>
    public static AnimatorController Title { get; } = Build(() =>
    {
        var c = new AnimatorController("TharvalisYazisi");
        c.AddBool("shake");
        // The event fires at 1.1 - 0.15 = 0.95 seconds, just before the state leaves at its exit
        // time; the intro must stay longer than 0.15 seconds or the event time turns negative.
        var intro = c.BaseLayer.AddState(MenuStates.TitleIntro, new AnimationClip(MenuStates.TitleIntro, TitleIntroSeconds)
            .Event(TitleIntroSeconds - 0.15f, nameof(tharvalistextanimation.canenumenabled)));
        var idle = c.BaseLayer.AddState(MenuStates.TitleIdle, new AnimationClip(MenuStates.TitleIdle, 1f, loop: true));
        var shake = c.BaseLayer.AddState(MenuStates.TitleShake, new AnimationClip(MenuStates.TitleShake, 0.45f));
        var settled = c.BaseLayer.AddState(MenuStates.TitleSettled, new AnimationClip(MenuStates.TitleSettled, 1f, loop: true));
        intro.AddTransition(idle).AtExitTime();
        idle.AddTransition(shake).When("shake");
        // The shake ends in a state of its own, not back in idle: "shake" is a bool and may still
        // be true, and idle would then start the shake again.
        shake.AddTransition(settled).AtExitTime();
        return c;
    });

    /// <summary>The spear waits, then flies past ("canpass"), whooshing as it starts and letting the title shake as it ends.</summary>
    public static AnimatorController Spear { get; } = Build(() =>
    {
        var c = new AnimatorController("Spear");
        c.AddBool("canpass");
        var wait = c.BaseLayer.AddState(MenuStates.SpearWait, new AnimationClip(MenuStates.SpearWait, 1f, loop: true));
        // Both events take their names from nameof, so renaming a method without updating this
        // line fails to compile instead of leaving an event that names nothing.
        var pass = c.BaseLayer.AddState(MenuStates.SpearPass, new AnimationClip(MenuStates.SpearPass, SpearSeconds)
            .Event(0f, nameof(shakeisenabled.spearsoundeffectwhichgonnabeactivated))
            .EventAtEnd(nameof(shakeisenabled.Canshake)));
        var gone = c.BaseLayer.AddState(MenuStates.SpearGone, new AnimationClip(MenuStates.SpearGone, 1f, loop: true));
        wait.AddTransition(pass).When("canpass");
        pass.AddTransition(gone).AtExitTime();
        return c;
    });

    /// <summary>
    /// The play button waits in idle until "canclick" is set, then stays pressed: no transition
    /// leads back, so clearing the bool does not revive it.
    /// </summary>
    public static AnimatorController PlayButton { get; } = Build(() =>
    {
        var c = new AnimatorController("PlayButton");
        c.AddBool("canclick");
        // PlayButtonView turns one pass of this loop into one full sine wave, so 1.2 seconds is
        // the length of a breath.
        var idle = c.BaseLayer.AddState(MenuStates.PlayIdle, new AnimationClip(MenuStates.PlayIdle, 1.2f, loop: true));
        var pressed = c.BaseLayer.AddState(MenuStates.PlayPressed, new AnimationClip(MenuStates.PlayPressed, 1f, loop: true));
        idle.AddTransition(pressed).When("canclick");
        return c;
    });

    /// <summary>"Panel", the title panel: "canpanel" slides it away; the end of the slide tells the strip it is in place.</summary>
    public static AnimatorController Panel { get; } = Build(() =>
    {
        var c = new AnimatorController("Panel");
        c.AddBool("canpanel");
        var idle = c.BaseLayer.AddState(MenuStates.PanelIdle, new AnimationClip(MenuStates.PanelIdle, 1f, loop: true));
        // The event sits on this one-shot clip and not on the looping "away" clip, so it is raised
        // once for the slide and not on each loop afterwards.
        var slide = c.BaseLayer.AddState(MenuStates.PanelSlide, new AnimationClip(MenuStates.PanelSlide, SlideSeconds)
            .EventAtEnd(nameof(PanelBitiskanıt.panel1animasyonbitti)));
        var away = c.BaseLayer.AddState(MenuStates.PanelAway, new AnimationClip(MenuStates.PanelAway, 1f, loop: true));
        idle.AddTransition(slide).When("canpanel");
        slide.AddTransition(away).AtExitTime();
        return c;
    });

    /// <summary>"Panel2", the episode strip: "canpanel2" brings it in; "canArena" lights the arena card.</summary>
    public static AnimatorController Panel2 { get; } = Build(() =>
    {
        var c = new AnimatorController("Panel2");
        // A trigger is enough here, since the shown state has no transition out and nothing has to
        // hold it.
        c.AddTrigger("canpanel2");
        c.AddBool("canArena");
        c.AddBool("canArenaBack");
        var waiting = c.BaseLayer.AddState(MenuStates.Panel2Waiting, new AnimationClip(MenuStates.Panel2Waiting, 1f, loop: true));
        var shown = c.BaseLayer.AddState(MenuStates.Panel2In, new AnimationClip(MenuStates.Panel2In, 1f, loop: true));
        waiting.AddTransition(shown).When("canpanel2");
        return c;
    });

    /// <summary>The title art of an episode card: "adventure" lights it while its card is centred.</summary>
    public static AnimatorController Art { get; } = Build(() =>
    {
        var c = new AnimatorController("EpisodeArt");
        c.AddBool("adventure");
        var idle = c.BaseLayer.AddState(MenuStates.ArtIdle, new AnimationClip(MenuStates.ArtIdle, 1f, loop: true));
        var lit = c.BaseLayer.AddState(MenuStates.ArtLit, new AnimationClip(MenuStates.ArtLit, 1f, loop: true));
        idle.AddTransition(lit).When("adventure");
        lit.AddTransition(idle).WhenNot("adventure");
        return c;
    });

    /// <summary>
    /// A warning notice that follows "iswarning" both ways: it shows while the bool is true and
    /// hides when it turns false, so whoever sets it must also clear it.
    /// </summary>
    public static AnimatorController Notice { get; } = Build(() =>
    {
        var c = new AnimatorController("Notice");
        c.AddBool("iswarning");
        var hidden = c.BaseLayer.AddState(MenuStates.NoticeHidden, new AnimationClip(MenuStates.NoticeHidden, 1f, loop: true));
        var shown = c.BaseLayer.AddState(MenuStates.NoticeShown, new AnimationClip(MenuStates.NoticeShown, 1f, loop: true));
        hidden.AddTransition(shown).When("iswarning");
        shown.AddTransition(hidden).WhenNot("iswarning");
        return c;
    });

    /// <summary>
    /// A black panel that closes when "canblack" is set and stays closed, as no transition returns
    /// to the open state.
    /// </summary>
    public static AnimatorController Black { get; } = Build(() =>
    {
        var c = new AnimatorController("BlackPanel");
        c.AddBool("canblack");
        var open = c.BaseLayer.AddState(MenuStates.BlackOpen, new AnimationClip(MenuStates.BlackOpen, 1f, loop: true));
        var closed = c.BaseLayer.AddState(MenuStates.BlackClosed, new AnimationClip(MenuStates.BlackClosed, 1f, loop: true));
        open.AddTransition(closed).When("canblack");
        return c;
    });

    /// <summary>
    /// Runs the lambda at once; it exists so that a property initialiser can hold several
    /// statements.
    /// </summary>
    private static AnimatorController Build(Func<AnimatorController> make) => make();
}
