using Tharvalis.Engine;

namespace Tharvalis.Game.Levels;

/// <summary>Shows the archer drawing his bow while his machine says he is in a cut-scene.</summary>
public sealed class ArcherAim : Component
{
    public Sprite? Idle;
    public Sprite? Aiming;

    private Animator? machine;
    private SpriteRenderer? drawing;

    public override void OnFirstFrame()
    {
        machine = GetComponent<Animator>();
        drawing = GetComponent<SpriteRenderer>();
    }

    public override void OnFrame()
    {
        if (machine == null || drawing == null) return;
        drawing.Sprite = machine.GetBool(MainScriptEveryKindofUnimportantstufs.ArcherCutsceneBool) ? Aiming : Idle;
    }
}
