/*
 * Each frame this turns the shared GucluAdamSuper flag into the Enabled state of the two fight
 * components, one on and the other off, until isoverboss is set and his death animation switches
 * both off.
 */
using Tharvalis.Engine;

namespace Tharvalis.Game.Bosses;

/// <summary>Switches the great warrior between his normal fight and his super phase as the story flags say.</summary>
public sealed class TheGreatWarriorScriptAdjuster : Component
{
    public TheGreatWarriorGucluAdam? normalsavasscript;
    public TheGreatWarriorSuper? superscript;

    private Animator? animator;

    public override void OnFirstFrame() => animator = GetComponent<Animator>();

    public override void OnFrame()
    {
        bool enraged = MainVariablesScript.GucluAdamSuper;
        if (!MainVariablesScript.isoverboss)
        {
            if (normalsavasscript != null) normalsavasscript.Enabled = !enraged;
            if (superscript != null) superscript.Enabled = enraged;
            return;
        }
        // Once isoverboss is set the flag is no longer applied, so until the death state plays
        // this leaves both components as they were.
        if (animator != null && animator.IsInState(TheGreatWarriorGucluAdam.DeathState))
        {
            if (normalsavasscript != null) normalsavasscript.Enabled = false;
            if (superscript != null) superscript.Enabled = false;
        }
    }
}
