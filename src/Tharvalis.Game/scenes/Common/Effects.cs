using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes;

/// <summary>Templates of the short effects the game spawns: blood, sparks, pickups' glows, explosions.</summary>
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
        });

    public static ObjectTemplate Blood() => Burst("SimpleSkeletonBloodEffect", ParticlePreset.Blood);
    public static ObjectTemplate HeroBlood() => Burst("TharvalisBloodEffect", ParticlePreset.Blood, 1.2f);
    public static ObjectTemplate UndeadHit() => Burst("UndeadDemageEffect", ParticlePreset.Sparks, 1.2f, new Color(150, 255, 170));
    public static ObjectTemplate HeartGlow() => Burst("HeartEffect", ParticlePreset.Sparks, 1f, new Color(255, 90, 110));
    public static ObjectTemplate PowerGlow() => Burst("GetPowerEffect", ParticlePreset.Sparks, 1.1f, new Color(255, 160, 40));
    public static ObjectTemplate GoldenGlow() => Burst("AltinCanEffect", ParticlePreset.Sparks, 1.6f, new Color(255, 215, 60));
    public static ObjectTemplate Explosion() => Burst("PatlamaEffect", ParticlePreset.Explosion, 1.5f);
}
