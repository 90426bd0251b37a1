namespace Tharvalis.Engine;

/// <summary>The 1280 x 720 canvas of UI widgets.</summary>
public sealed partial class UiCanvas
{
    private readonly World world;

    internal UiCanvas(World world) => this.world = world;

    /// <summary>Runs the operations of buttons pressed this frame (clicks, taps, automation presses).</summary>
    internal void DispatchInput(InputState input)
    {
    }
}
