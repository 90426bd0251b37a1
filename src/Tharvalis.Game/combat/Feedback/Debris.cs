using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Combat;

/// <summary>
/// A small fixed pool of flying pieces (chips, puffs, drops, sparks) that a character's
/// <see cref="CombatFeedback"/> throws off and draws itself. The pieces are not scene objects
/// and draw their randomness from a generator of their own, so they can never change play.
/// Nothing is allocated after the pool is made.
/// </summary>
public sealed class Debris
{
    private const float DegToRad = MathF.PI / 180f;

    private struct Piece
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Size;
        public float Spin;
        public Color Color;
        public DebrisKind Kind;
    }

    private readonly Piece[] pieces;
    private readonly GameRandom random;
    private int alive;

    public Debris(int capacity, int seed)
    {
        pieces = new Piece[capacity];
        random = new GameRandom(seed);
    }

    /// <summary>Pieces in flight now.</summary>
    public int Alive => alive;

    /// <summary>
    /// Throws <paramref name="count"/> pieces from a point, toward an angle (degrees, 0 is +x)
    /// within a spread, at speeds between the two given, each living a little under
    /// <paramref name="life"/> seconds. When the pool is full the oldest pieces are not replaced.
    /// </summary>
    public void Throw(DebrisKind kind, int count, Vector2 from, float angle, float spread, float speedMin, float speedMax,
        float size, float life, Color color)
    {
        for (int k = 0; k < count && alive < pieces.Length; k++)
        {
            ref var p = ref pieces[alive++];
            float a = (angle + random.Range(-0.5f, 0.5f) * spread) * DegToRad;
            float speed = random.Range(speedMin, speedMax);
            p.Position = from + new Vector2(random.Range(-0.06f, 0.06f), random.Range(-0.08f, 0.08f));
            p.Velocity = new Vector2(MathF.Cos(a), MathF.Sin(a)) * speed;
            p.Age = 0f;
            p.Life = life * random.Range(0.6f, 1f);
            p.Size = size * random.Range(0.7f, 1.2f);
            p.Spin = random.Range(-720f, 720f);
            p.Color = color;
            p.Kind = kind;
        }
    }

    public void Clear() => alive = 0;

    public void Advance(float dt)
    {
        if (dt <= 0f) return;
        for (int i = alive - 1; i >= 0; i--)
        {
            ref var p = ref pieces[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                pieces[i] = pieces[--alive];
                continue;
            }
            switch (p.Kind)
            {
                case DebrisKind.Chip:
                case DebrisKind.Drop:
                    p.Velocity.Y -= 22f * dt;
                    break;
                case DebrisKind.Puff:
                    p.Velocity *= MathF.Max(0f, 1f - 5f * dt);
                    p.Velocity.Y += 0.6f * dt;
                    break;
                case DebrisKind.Spark:
                    p.Velocity *= MathF.Max(0f, 1f - 4f * dt);
                    p.Velocity.Y -= 8f * dt;
                    break;
            }
            p.Position += p.Velocity * dt;
        }
    }

    public void Draw(DrawList list, float order)
    {
        for (int i = 0; i < alive; i++)
        {
            ref readonly var p = ref pieces[i];
            float t = p.Age / p.Life;
            var c = p.Color;
            switch (p.Kind)
            {
                case DebrisKind.Chip:
                    c = c.WithAlpha((byte)(c.A * (t < 0.7f ? 1f : (1f - t) / 0.3f)));
                    list.Rect(DrawSpace.World, order, p.Position, new Vector2(p.Size, p.Size * 0.7f), c, p.Spin * p.Age,
                        new Color(46, 40, 36, c.A), p.Size * 0.18f);
                    break;
                case DebrisKind.Puff:
                    list.Circle(DrawSpace.World, order - 0.5f, p.Position, p.Size * (0.6f + 0.9f * t), c.WithAlpha((byte)(c.A * (1f - t))));
                    break;
                case DebrisKind.Drop:
                    list.Circle(DrawSpace.World, order, p.Position, p.Size * (1f - 0.5f * t), c.WithAlpha((byte)(c.A * (1f - t * t))));
                    break;
                case DebrisKind.Spark:
                    list.Line(DrawSpace.World, order + 0.5f, p.Position, p.Position - p.Velocity * 0.03f, p.Size * (1f - 0.6f * t),
                        c.WithAlpha((byte)(c.A * (1f - t))));
                    break;
            }
        }
    }
}
