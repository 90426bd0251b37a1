namespace Tharvalis.Engine;

/// <summary>The game's ready-made effects.</summary>
public enum ParticlePreset : byte { Blood, Sparks, Fire, Lightning, Explosion, Dust }
