using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes;

/// <summary>
/// Templates of the short effects the game spawns: blood, sparks, pickups' glows, explosions.
/// Their instances are pooled: an effect that is done is kept and plays again at the next spawn,
/// so blows, deaths and pickups allocate nothing.
/// </summary>
public static class Effects
{
    public static ObjectTemplate Burst(string name, ParticlePreset preset, float scale = 1f, Color? tint = null) =>
        new(name, o =>
        {
            var e = o.AddComponent<ParticleEmitter>();
            e.Preset = preset;
            e.Scale = scale;
            if (tint is { } t) e.Tint = t;
            e.PlayOnCreate = true;
            e.DestroyWhenDone = true;
            e.SortingOrder = 40;
        }) { Pooled = true };

    /// <summary>
    /// The mark of a sword blow landing on an enemy: a short white star of streaks, small and gone
    /// in a fifth of a second, so it never hides the fighters. What flies off the struck one (bone
    /// chips and dust, or blood) is its own look (<see cref="CombatFeedback"/>).
    /// </summary>
    public static ObjectTemplate Blood() => Custom("SimpleSkeletonBloodEffect", static () => new ParticleModule
        {
            MaxParticles = 1, Burst = 1, LifetimeMin = 0.08f, LifetimeMax = 0.08f, SpeedMin = 0f, SpeedMax = 0f,
            SizeStart = 0.22f, SizeEnd = 0.05f, SortingOffset = 1,
            ColorStart = new Color(255, 255, 240, 230), ColorEnd = new Color(255, 240, 190, 0),
        }, static () => new ParticleModule
        {
            MaxParticles = 8, Burst = 6, LifetimeMin = 0.08f, LifetimeMax = 0.16f, SpeedMin = 7f, SpeedMax = 12f,
            Drag = 3f, SizeStart = 0.05f, SizeEnd = 0.02f, Shape = ParticleShape.Streak, StreakSeconds = 0.03f,
            ColorStart = new Color(255, 255, 235), ColorEnd = new Color(255, 220, 150, 0),
        });

    /// <summary>A few drops of the hero's blood: small, falling, gone within half a second.</summary>
    public static ObjectTemplate HeroBlood() => Custom("TharvalisBloodEffect", static () => new ParticleModule
        {
            MaxParticles = 10, Burst = 8, LifetimeMin = 0.2f, LifetimeMax = 0.4f, SpeedMin = 2f, SpeedMax = 4.5f,
            Direction = 70f, Spread = 100f, Gravity = new Vector2(0f, -22f), SizeStart = 0.07f, SizeEnd = 0.03f,
            ColorStart = new Color(176, 14, 20), ColorEnd = new Color(110, 0, 8, 0), SpawnArea = new Vector2(0.1f, 0.15f),
        });

    /// <summary>An effect of hand-made particle streams (each object gets streams of its own).</summary>
    public static ObjectTemplate Custom(string name, params Func<ParticleModule>[] modules) =>
        new(name, o =>
        {
            var e = o.AddComponent<ParticleEmitter>();
            for (int i = 0; i < modules.Length; i++) e.AddModule(modules[i]());
            e.PlayOnCreate = true;
            e.DestroyWhenDone = true;
            e.SortingOrder = 40;
        }) { Pooled = true };

    public static ObjectTemplate UndeadHit() => Burst("UndeadDemageEffect", ParticlePreset.Sparks, 1.2f, new Color(150, 255, 170));
    public static ObjectTemplate HeartGlow() => Burst("HeartEffect", ParticlePreset.Sparks, 1f, new Color(255, 90, 110));
    public static ObjectTemplate PowerGlow() => Burst("GetPowerEffect", ParticlePreset.Sparks, 1.1f, new Color(255, 160, 40));
    public static ObjectTemplate GoldenGlow() => Burst("AltinCanEffect", ParticlePreset.Sparks, 1.6f, new Color(255, 215, 60));
    public static ObjectTemplate Explosion() => Burst("PatlamaEffect", ParticlePreset.Explosion, 1.5f);
}
