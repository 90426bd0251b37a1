namespace Tharvalis.Engine;

/// <summary>
/// How a particle is drawn: a dot, a spinning square, a streak along its motion, or a jagged
/// bolt running from the particle along the module's direction.
/// </summary>
public enum ParticleShape : byte { Circle, Square, Streak, Bolt }
