using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>A key (or a pad button through its key) that presses an on-screen button while it shows.</summary>
public sealed class ButtonKey : Component
{
    public UiButton? button;
    public Key[] keys = Array.Empty<Key>();

    public override void OnFrame()
    {
        if (button == null || !button.IsInteractable) return;
        var input = World.Input;
        for (int i = 0; i < keys.Length; i++)
        {
            if (!input.GetKeyDown(keys[i])) continue;
            button.Press();
            return;
        }
    }
}
