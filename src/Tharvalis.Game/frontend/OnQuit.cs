using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>The quit button: the application ends after this frame (progress is saved on the way out).</summary>
public sealed class OnQuit : Component
{
    public void quit() => World.Quit();
}
