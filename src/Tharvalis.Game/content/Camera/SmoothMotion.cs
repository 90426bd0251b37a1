using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// Draws a body that physics moves (at 50 steps a second) where it is between its last two
/// steps at the moment the frame is shown, so it glides at 60 frames a second instead of
/// standing still one frame in six. Only the drawing (and the camera's aim, through
/// <see cref="Offset"/>) is moved: the body, its colliders and everything the game reads keep
/// the position physics gave them. A jump of the body by the game (a teleport) is shown as it is.
/// </summary>
public sealed class SmoothMotion : Component
{
    /// <summary>Farther than this between two frames (world units) counts as a jump, not motion.</summary>
    public float TeleportDistance = 3f;

    private RigRenderer? drawing;
    private Vector2 beforeStep;
    private Vector2 previous;
    private Vector2 current;
    private bool stepped;
    private bool placed;
    private Vector2 offset;

    /// <summary>From the body's position to where it is drawn now.</summary>
    public Vector2 Offset() => offset;

    public override void OnFirstFrame()
    {
        drawing = GetComponent<RigRenderer>();
        previous = current = Transform.Position2D;
        placed = true;
    }

    public override void OnPhysicsStep()
    {
        // Runs just before each step: the position the step starts from.
        beforeStep = Transform.Position2D;
        stepped = true;
    }

    public override void OnFrame()
    {
        var now = Transform.Position2D;
        if (!placed) previous = current = now;
        if (stepped)
        {
            previous = beforeStep;
            current = now;
        }
        else if (now != current)
        {
            // Moved by the game between steps: show it where it is.
            previous = current = now;
        }
        stepped = false;
        placed = true;
        if (Vector2.DistanceSquared(previous, current) > TeleportDistance * TeleportDistance) previous = current;
        float t = World.Physics.StepFraction;
        offset = (previous - current) * (1f - t);
        if (drawing != null) drawing.MotionOffset = offset;
    }

    public override void OnDisabled()
    {
        offset = Vector2.Zero;
        if (drawing != null) drawing.MotionOffset = Vector2.Zero;
    }
}
