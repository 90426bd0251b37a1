using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>
/// One stream of particles of an emitter: how many, how they start, move, grow and fade. Its
/// particles live in a pool of <see cref="MaxParticles"/> made once; a full pool drops new ones.
/// Lengths and speeds are world units (multiplied by the emitter's scale), times are seconds of
/// game time.
/// </summary>
public sealed class ParticleModule
{
    public int MaxParticles = 64;

    /// <summary>Particles made at once when the emitter plays.</summary>
    public int Burst = 10;

    /// <summary>Particles per second while emitting.</summary>
    public float Rate;

    /// <summary>Seconds the rate runs after play (ignored when looping).</summary>
    public float Duration;

    /// <summary>Emit at the rate until stopped.</summary>
    public bool Looping;

    public float LifetimeMin = 0.5f;
    public float LifetimeMax = 1f;
    public float SpeedMin = 1f;
    public float SpeedMax = 3f;

    /// <summary>Centre of the launch directions, degrees counter-clockwise from +x (mirrored with the object).</summary>
    public float Direction = 90f;

    /// <summary>Full width of the launch cone in degrees (360 for every direction).</summary>
    public float Spread = 360f;

    public Vector2 Gravity;

    /// <summary>Fraction of the speed lost per second.</summary>
    public float Drag;

    /// <summary>Radius (dots), half side (squares) or width (streaks, bolts) at birth and at death.</summary>
    public float SizeStart = 0.15f;
    public float SizeEnd = 0.05f;

    public Color ColorStart = Color.White;
    public Color ColorEnd = Color.White.WithAlpha((byte)0);

    public ParticleShape Shape = ParticleShape.Circle;

    /// <summary>Half extents of the box about the emitter that particles start in.</summary>
    public Vector2 SpawnArea;

    /// <summary>Squares turn at a speed up to this, degrees per second, either way.</summary>
    public float SpinMax;

    /// <summary>Streaks show this many seconds of travel.</summary>
    public float StreakSeconds = 0.04f;

    public float BoltLength = 12f;
    public int BoltSegments = 10;
    public float BoltJitter = 0.6f;

    /// <summary>Seconds between the bolt's changes of shape.</summary>
    public float BoltFlicker = 0.05f;

    /// <summary>Added to the emitter's sorting order.</summary>
    public int SortingOffset;

    internal struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Spin;
        public uint Seed;
    }

    internal Particle[] Pool = Array.Empty<Particle>();
    internal int Alive;
    internal bool Emitting;
    internal float EmitElapsed;
    internal float EmitCarry;

    public int AliveCount => Alive;

    internal void Allocate()
    {
        if (Pool.Length != Math.Max(1, MaxParticles)) Pool = new Particle[Math.Max(1, MaxParticles)];
        Alive = 0;
    }
}
