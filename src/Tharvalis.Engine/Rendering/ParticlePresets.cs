/*
 * Turns a preset into freshly built modules whose numbers alone set one effect's look.
 * ParticleEmitter's Preset setter clears its list, has it filled here, then calls Allocate on each
 * module to make its pool; Play, Simulate and Draw work from these values afterwards. List order
 * matters, because Emit(int) adds particles to the first module only.
 */
using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>The modules of each <see cref="ParticlePreset"/>.</summary>
internal static class ParticlePresets
{
    /// <summary>
    /// Appends without clearing, so the caller empties the list first. New modules on each call
    /// keep pools and emission state from being shared between emitters; a value with no case adds
    /// nothing.
    /// </summary>
    public static void Fill(List<ParticleModule> into, ParticlePreset preset)
    {
        switch (preset)
        {
            case ParticlePreset.Blood:
                // The cone spans 35 ± 40, so -5 to 75 degrees: forward along +x, or 105 to 185
                // when mirrored.
                into.Add(new ParticleModule
                {
                    MaxParticles = 32, Burst = 18, LifetimeMin = 0.35f, LifetimeMax = 0.7f, SpeedMin = 3f, SpeedMax = 8f,
                    Direction = 35f, Spread = 80f, Gravity = new Vector2(0f, -22f), SizeStart = 0.16f, SizeEnd = 0.07f,
                    ColorStart = new Color(170, 12, 18), ColorEnd = new Color(90, 0, 6, 0), SpawnArea = new Vector2(0.15f, 0.2f),
                });
                // Without gravity this puff hangs near the start, growing while it fades as the
                // drops fall away.
                into.Add(new ParticleModule
                {
                    MaxParticles = 8, Burst = 5, LifetimeMin = 0.2f, LifetimeMax = 0.35f, SpeedMin = 1f, SpeedMax = 2.5f,
                    Direction = 35f, Spread = 120f, SizeStart = 0.3f, SizeEnd = 0.45f,
                    ColorStart = new Color(140, 8, 12, 200), ColorEnd = new Color(80, 0, 4, 0),
                });
                break;
            case ParticlePreset.Sparks:
                // Spread stays at its default 360, so streaks fly every way; at launch they are
                // speed × 0.04 long, 0.24 to 0.56 units at scale 1.
                into.Add(new ParticleModule
                {
                    MaxParticles = 24, Burst = 14, LifetimeMin = 0.15f, LifetimeMax = 0.35f, SpeedMin = 6f, SpeedMax = 14f,
                    Gravity = new Vector2(0f, -15f), Drag = 1.5f, SizeStart = 0.06f, SizeEnd = 0.03f, Shape = ParticleShape.Streak,
                    ColorStart = new Color(255, 244, 180), ColorEnd = new Color(255, 140, 30, 0),
                });
                break;
            case ParticlePreset.Fire:
                // Looping keeps IsPlaying true until Stop, so DestroyWhenDone waits for that. At
                // most about 70 × 0.8 = 56 rate particles live together, plus the burst of 6,
                // within the pool of 96.
                into.Add(new ParticleModule
                {
                    MaxParticles = 96, Burst = 6, Rate = 70f, Looping = true, LifetimeMin = 0.4f, LifetimeMax = 0.8f,
                    SpeedMin = 1.5f, SpeedMax = 3.5f, Direction = 90f, Spread = 30f, Gravity = new Vector2(0f, 3f),
                    SizeStart = 0.45f, SizeEnd = 0.08f, SpawnArea = new Vector2(0.45f, 0.1f),
                    ColorStart = new Color(255, 214, 80, 230), ColorEnd = new Color(200, 36, 10, 0),
                });
                // With no burst, the first ember waits until EmitCarry reaches 1, about 1/14 s
                // after play.
                into.Add(new ParticleModule
                {
                    MaxParticles = 24, Burst = 0, Rate = 14f, Looping = true, LifetimeMin = 0.3f, LifetimeMax = 0.6f,
                    SpeedMin = 3f, SpeedMax = 6f, Direction = 90f, Spread = 40f, SizeStart = 0.05f, SizeEnd = 0.02f,
                    Shape = ParticleShape.Streak, SpawnArea = new Vector2(0.4f, 0.1f), SortingOffset = 1,
                    ColorStart = new Color(255, 240, 170), ColorEnd = new Color(255, 120, 20, 0),
                });
                break;
            case ParticlePreset.Lightning:
                // Speed 0 holds each bolt at its start; Direction instead gives the axis DrawBolt
                // follows, here ten steps of 1.2 units upward. The default flicker of 0.05 s gives
                // roughly 6 to 8 shapes per life.
                into.Add(new ParticleModule
                {
                    MaxParticles = 2, Burst = 2, LifetimeMin = 0.3f, LifetimeMax = 0.4f, SpeedMin = 0f, SpeedMax = 0f,
                    Direction = 90f, Spread = 0f, SizeStart = 0.16f, SizeEnd = 0.08f, Shape = ParticleShape.Bolt,
                    SpawnArea = new Vector2(0.2f, 0f), BoltLength = 12f, BoltSegments = 10, BoltJitter = 0.6f, SortingOffset = 2,
                    ColorStart = new Color(225, 238, 255), ColorEnd = new Color(150, 180, 255, 0),
                });
                into.Add(new ParticleModule
                {
                    MaxParticles = 16, Burst = 12, LifetimeMin = 0.15f, LifetimeMax = 0.35f, SpeedMin = 4f, SpeedMax = 10f,
                    Direction = 90f, Spread = 160f, Gravity = new Vector2(0f, -12f), SizeStart = 0.06f, SizeEnd = 0.02f,
                    Shape = ParticleShape.Streak, SortingOffset = 3,
                    ColorStart = new Color(235, 245, 255), ColorEnd = new Color(120, 160, 255, 0),
                });
                break;
            case ParticlePreset.Explosion:
                // A single still flash, its radius passing 2.0 halfway through. The pool of 1
                // drops further particles while it lives.
                into.Add(new ParticleModule
                {
                    MaxParticles = 1, Burst = 1, LifetimeMin = 0.25f, LifetimeMax = 0.25f, SpeedMin = 0f, SpeedMax = 0f,
                    SizeStart = 0.8f, SizeEnd = 3.2f, SortingOffset = 2,
                    ColorStart = new Color(255, 250, 210, 240), ColorEnd = new Color(255, 170, 40, 0),
                });
                into.Add(new ParticleModule
                {
                    MaxParticles = 32, Burst = 28, LifetimeMin = 0.4f, LifetimeMax = 0.9f, SpeedMin = 3f, SpeedMax = 9f,
                    Drag = 2.2f, Gravity = new Vector2(0f, 1.5f), SizeStart = 0.6f, SizeEnd = 0.15f, SpawnArea = new Vector2(0.3f, 0.3f),
                    SortingOffset = 1, ColorStart = new Color(255, 190, 60), ColorEnd = new Color(160, 30, 10, 0),
                });
                // Smoke lives longest, up to 1.4 s, so it decides when a self-destroying explosion
                // ends.
                into.Add(new ParticleModule
                {
                    MaxParticles = 12, Burst = 10, LifetimeMin = 0.8f, LifetimeMax = 1.4f, SpeedMin = 1f, SpeedMax = 2.5f,
                    Direction = 90f, Spread = 120f, Drag = 1f, Gravity = new Vector2(0f, 1.2f), SizeStart = 0.5f, SizeEnd = 1.3f,
                    SpawnArea = new Vector2(0.4f, 0.3f), ColorStart = new Color(90, 84, 78, 200), ColorEnd = new Color(60, 60, 60, 0),
                });
                break;
            case ParticlePreset.Dust:
                // Drag 3 soon slows the puffs, at a 0.02 s frame keeping 0.94 of the speed, so
                // they swell almost in place.
                into.Add(new ParticleModule
                {
                    MaxParticles = 16, Burst = 10, LifetimeMin = 0.4f, LifetimeMax = 0.8f, SpeedMin = 0.8f, SpeedMax = 2.2f,
                    Direction = 90f, Spread = 150f, Drag = 3f, Gravity = new Vector2(0f, 0.5f), SizeStart = 0.2f, SizeEnd = 0.5f,
                    SpawnArea = new Vector2(0.4f, 0.05f), ColorStart = new Color(196, 176, 136, 190), ColorEnd = new Color(196, 176, 136, 0),
                });
                break;
        }
    }
}
