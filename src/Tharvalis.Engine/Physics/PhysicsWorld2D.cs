namespace Tharvalis.Engine;

/// <summary>The world's 2D physics: fixed steps of scaled time, bodies, queries and contacts.</summary>
public sealed partial class PhysicsWorld2D
{
    private readonly World world;
    private float accumulator;

    internal PhysicsWorld2D(World world) => this.world = world;

    internal void Accumulate(float scaledDelta) => accumulator += scaledDelta;

    /// <summary>True when a whole fixed step of time is waiting (and takes it).</summary>
    internal bool TakeStep()
    {
        // A small tolerance keeps 60 Hz frames from drifting a step late through rounding.
        if (accumulator + 1e-5f < GameTime.FixedDeltaTime) return false;
        accumulator -= GameTime.FixedDeltaTime;
        return true;
    }

    /// <summary>After the frame's last allowed step, time beyond one step is dropped rather than piling up.</summary>
    internal void DropBacklog()
    {
        if (accumulator > GameTime.FixedDeltaTime) accumulator = GameTime.FixedDeltaTime;
    }

    /// <summary>One step of the physics world, then its contact callbacks.</summary>
    internal void Step(float dt)
    {
    }
}
