using Tharvalis.Engine;

namespace Tharvalis.Game.Levels;

/// <summary>Switches a virtual camera on while a cut-scene machine is in the state it frames, and off otherwise.</summary>
public sealed class CutsceneCamera : Component
{
    public Animator? Machine;
    public string State = "";
    public VirtualCamera? Camera;

    public override void OnFrame()
    {
        if (Camera == null) return;
        bool on = Machine != null && Machine.IsInState(State);
        if (Camera.Enabled != on) Camera.Enabled = on;
    }
}
