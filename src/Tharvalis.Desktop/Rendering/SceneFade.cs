using Tharvalis.Engine;

namespace Tharvalis.Desktop;

/// <summary>
/// Scene changes go through black instead of cutting: when a scene has loaded, the last picture
/// of the old one stays and darkens to black, then the new one comes up out of the black. Only the
/// window's picture changes: the game has already gone on into the new scene. Two draw lists take
/// turns, so that the old picture is still there to show; nothing is allocated after the start.
/// </summary>
internal sealed class SceneFade
{
    /// <summary>The old picture going dark, then the new one coming up.</summary>
    public const float OutSeconds = 0.2f, InSeconds = 0.35f;

    private DrawList building = new(), shown = new();
    private long loads = -1;
    private float since = float.PositiveInfinity;

    /// <summary>The list to build this frame's picture into.</summary>
    public DrawList Building => building;

    /// <summary>How dark the veil over the picture is now, 0 to 255.</summary>
    public byte Veil { get; private set; }

    /// <summary>After the frame's step and before building its picture: notes a scene load since the last frame.</summary>
    public void Step(long sceneLoads, float frameSeconds)
    {
        bool loaded = loads >= 0 && sceneLoads != loads;
        loads = sceneLoads;
        if (loaded) since = 0f;
        else if (since < float.PositiveInfinity) since += frameSeconds;
        // The lists take turns, so the one shown last is kept while the next is built; while the
        // old scene fades out its last picture stays where it is.
        if (loaded || since >= OutSeconds) (building, shown) = (shown, building);
        if (since < OutSeconds) Veil = (byte)(255f * since / OutSeconds);
        else Veil = since < OutSeconds + InSeconds ? (byte)(255f * (1f - (since - OutSeconds) / InSeconds)) : (byte)0;
    }

    /// <summary>What to draw this frame: the old scene's last picture while it fades out, else the one just built.</summary>
    public DrawList Shown => since < OutSeconds ? shown : building;
}
