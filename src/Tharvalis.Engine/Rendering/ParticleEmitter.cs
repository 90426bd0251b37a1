using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>
/// A particle effect made of one or more <see cref="ParticleModule"/>s, ready-made through
/// <see cref="Preset"/> or built by hand. Particles start at the object's position (mirrored
/// with it), then move in the world on their own; they advance with scaled game time (a paused
/// game freezes them) and take their randomness from the world's cosmetic random numbers,
/// never from gameplay's. With
/// <see cref="DestroyWhenDone"/> the object is destroyed once nothing is left to show. Pools
/// are made when modules are added, so playing and drawing allocate nothing.
/// </summary>
public sealed class ParticleEmitter : Component, IDrawable
{
    private const float DegreesToRadians = MathF.PI / 180f;

    private readonly List<ParticleModule> modules = new();
    private ParticlePreset? preset;
    private bool played;

    /// <summary>The ready-made effect; setting it replaces the modules.</summary>
    public ParticlePreset? Preset
    {
        get => preset;
        set
        {
            preset = value;
            modules.Clear();
            if (value is { } p) ParticlePresets.Fill(modules, p);
            for (int i = 0; i < modules.Count; i++) modules[i].Allocate();
            // An emitter made outside a build scope is created before its preset is set: play it now.
            if (Serial != 0 && Created && PlayOnCreate && !played) Play();
        }
    }

    public IReadOnlyList<ParticleModule> Modules => modules;

    /// <summary>Play as soon as the object is created.</summary>
    public bool PlayOnCreate { get; set; } = true;

    /// <summary>Destroy the object once it has played and nothing is left to show.</summary>
    public bool DestroyWhenDone { get; set; }

    public int SortingOrder { get; set; } = 40;

    /// <summary>Multiplies sizes, speeds, spawn areas and bolt lengths.</summary>
    public float Scale { get; set; } = 1f;

    public Color Tint { get; set; } = Color.White;

    /// <summary>Particles alive now, over every module.</summary>
    public int AliveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < modules.Count; i++) n += modules[i].Alive;
            return n;
        }
    }

    /// <summary>Still emitting, or particles still alive.</summary>
    public bool IsPlaying
    {
        get
        {
            for (int i = 0; i < modules.Count; i++)
                if (modules[i].Emitting || modules[i].Alive > 0) return true;
            return false;
        }
    }

    public ParticleModule AddModule(ParticleModule module)
    {
        ArgumentNullException.ThrowIfNull(module);
        module.Allocate();
        modules.Add(module);
        return module;
    }

    /// <summary>Makes a self-destroying effect object at a world point (facing left when mirrored).</summary>
    public static ParticleEmitter Spawn(World world, ParticlePreset preset, Vector2 position, bool mirrored = false, float scale = 1f)
    {
        using (world.Building())
        {
            var o = world.CreateObject(preset.ToString());
            o.Transform.Position = new Vector3(position, 0f);
            if (mirrored) o.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
            var e = o.AddComponent<ParticleEmitter>();
            e.Preset = preset;
            e.Scale = scale;
            e.DestroyWhenDone = true;
            return e;
        }
    }

    public override void OnCreate()
    {
        if (PlayOnCreate) Play();
    }

    /// <summary>A recycled effect (a pooled template's instance) plays afresh each time it comes back.</summary>
    public override void OnEnabled()
    {
        if (GameObject.PooledFrom != null && !played && PlayOnCreate) Play();
    }

    public override void OnDisabled()
    {
        if (GameObject.PooledFrom == null) return;
        Stop(clear: true);
        played = false;
    }

    /// <summary>Emits each module's burst and starts its rate.</summary>
    public void Play()
    {
        played = modules.Count > 0;
        for (int i = 0; i < modules.Count; i++)
        {
            var m = modules[i];
            m.Emitting = m.Rate > 0f && (m.Looping || m.Duration > 0f);
            m.EmitElapsed = 0f;
            m.EmitCarry = 0f;
            Emit(m, m.Burst);
        }
    }

    /// <summary>Stops emitting; the particles alive fade out unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        for (int i = 0; i < modules.Count; i++)
        {
            modules[i].Emitting = false;
            if (clear) modules[i].Alive = 0;
        }
    }

    /// <summary>Makes extra particles of the first module now.</summary>
    public void Emit(int count)
    {
        played = true;
        if (modules.Count > 0) Emit(modules[0], count);
    }

    public override void OnFrame()
    {
        float dt = Time.FrameDeltaTime;
        if (dt > 0f)
        {
            for (int i = 0; i < modules.Count; i++) Simulate(modules[i], dt);
        }
        if (DestroyWhenDone && played && !IsPlaying) World.Destroy(GameObject);
    }

    private void Simulate(ParticleModule m, float dt)
    {
        var pool = m.Pool;
        for (int i = m.Alive - 1; i >= 0; i--)
        {
            ref var p = ref pool[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                pool[i] = pool[--m.Alive];
                continue;
            }
            p.Velocity += m.Gravity * dt;
            if (m.Drag > 0f) p.Velocity *= MathF.Max(0f, 1f - m.Drag * dt);
            p.Position += p.Velocity * dt;
        }
        if (!m.Emitting) return;
        m.EmitElapsed += dt;
        m.EmitCarry += m.Rate * dt;
        int n = (int)m.EmitCarry;
        m.EmitCarry -= n;
        Emit(m, n);
        if (!m.Looping && m.EmitElapsed >= m.Duration) m.Emitting = false;
    }

    private void Emit(ParticleModule m, int count)
    {
        if (count <= 0) return;
        var random = World.CosmeticRandom;
        var origin = Transform.Position2D;
        bool mirrored = Transform.IsMirrored;
        float scale = Scale;
        var pool = m.Pool;
        for (int k = 0; k < count && m.Alive < pool.Length; k++)
        {
            ref var p = ref pool[m.Alive++];
            var jitter = new Vector2(random.Range(-m.SpawnArea.X, m.SpawnArea.X), random.Range(-m.SpawnArea.Y, m.SpawnArea.Y)) * scale;
            float angle = m.Direction + random.Range(-0.5f, 0.5f) * m.Spread;
            if (mirrored) angle = 180f - angle;
            float speed = random.Range(m.SpeedMin, m.SpeedMax) * scale;
            float a = angle * DegreesToRadians;
            if (mirrored) jitter.X = -jitter.X;
            p.Position = origin + jitter;
            p.Velocity = new Vector2(MathF.Cos(a), MathF.Sin(a)) * speed;
            p.Age = 0f;
            p.Life = MathF.Max(0.001f, random.Range(m.LifetimeMin, m.LifetimeMax));
            p.Spin = m.SpinMax == 0f ? 0f : random.Range(-m.SpinMax, m.SpinMax);
            p.Seed = (uint)random.Range(0, int.MaxValue);
        }
    }

    public void Draw(DrawList list)
    {
        bool mirrored = false;
        bool tinted = Tint != Color.White;
        for (int i = 0; i < modules.Count; i++)
        {
            var m = modules[i];
            if (m.Alive == 0) continue;
            if (m.Shape == ParticleShape.Bolt) mirrored = Transform.IsMirrored;
            float order = SortingOrder + m.SortingOffset;
            var pool = m.Pool;
            for (int k = 0; k < m.Alive; k++)
            {
                ref readonly var p = ref pool[k];
                float t = p.Age / p.Life;
                float size = (m.SizeStart + (m.SizeEnd - m.SizeStart) * t) * Scale;
                var c = Color.Lerp(m.ColorStart, m.ColorEnd, t);
                if (tinted) c = c.Tint(Tint);
                if (c.A == 0 || size <= 0f) continue;
                switch (m.Shape)
                {
                    case ParticleShape.Circle:
                        list.Circle(DrawSpace.World, order, p.Position, size, c);
                        break;
                    case ParticleShape.Square:
                        list.Rect(DrawSpace.World, order, p.Position, new Vector2(size * 2f), c, p.Spin * p.Age);
                        break;
                    case ParticleShape.Streak:
                        list.Line(DrawSpace.World, order, p.Position, p.Position - p.Velocity * m.StreakSeconds, size, c);
                        break;
                    case ParticleShape.Bolt:
                        DrawBolt(list, m, p, order, size, c, mirrored);
                        break;
                }
            }
        }
    }

    private void DrawBolt(DrawList list, ParticleModule m, in ParticleModule.Particle p, float order, float width, Color c, bool mirrored)
    {
        float angle = (mirrored ? 180f - m.Direction : m.Direction) * DegreesToRadians;
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var side = new Vector2(-dir.Y, dir.X);
        int segments = Math.Max(1, m.BoltSegments);
        float length = m.BoltLength * Scale;
        float jitter = m.BoltJitter * Scale;
        uint step = m.BoltFlicker > 0f ? (uint)(p.Age / m.BoltFlicker) : 0u;
        var glow = c.WithAlpha((byte)(c.A / 3));
        var prev = p.Position;
        for (int s = 1; s <= segments; s++)
        {
            float offset = s == segments ? 0f : Hash(p.Seed, (uint)s, step) * jitter;
            var next = p.Position + dir * (length * s / segments) + side * offset;
            list.Line(DrawSpace.World, order, prev, next, width * 3f, glow);
            list.Line(DrawSpace.World, order, prev, next, width, c);
            prev = next;
        }
    }

    /// <summary>A repeatable value in [-1, 1] for a bolt's point at one flicker step.</summary>
    private static float Hash(uint seed, uint index, uint step)
    {
        uint h = seed ^ (index * 0x9E3779B1u) ^ (step * 0x85EBCA77u);
        h ^= h >> 16;
        h *= 0x7FEB352Du;
        h ^= h >> 15;
        h *= 0x846CA68Bu;
        h ^= h >> 16;
        return (h >> 8) / (float)(1 << 23) - 1f;
    }
}
