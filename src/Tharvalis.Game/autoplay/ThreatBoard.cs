using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Autoplay;

/// <summary>
/// The enemies in play this frame, nearest first, each with the time its wind-up was first seen:
/// a wind-up counts as seen by the autoplayer only once the reaction delay has passed since it
/// began, as a player's eye and hand need that long. Nothing is allocated once the lists have
/// grown to the scene's crowd.
/// </summary>
public sealed class ThreatBoard
{
    private const int Capacity = 128;

    private readonly List<GameObject> found = new(Capacity);
    private readonly Foe[] foes = new Foe[Capacity];
    private readonly GameObject?[] seenObjects = new GameObject?[Capacity];
    private readonly double[] seenSince = new double[Capacity];
    private int seenCount;

    public int Count { get; private set; }

    public ref readonly Foe this[int i] => ref foes[i];

    /// <summary>Reads every enemy in play around <paramref name="hero"/> (sorted by distance).</summary>
    public void Scan(World world, Vector2 hero, double now)
    {
        Count = 0;
        var tags = FoeReader.EnemyTags;
        for (int t = 0; t < tags.Length; t++)
        {
            world.FindAllWithTag(tags[t], found);
            for (int i = 0; i < found.Count && Count < Capacity; i++)
            {
                var o = found[i];
                if (!FoeReader.Read(o, out bool windingUp, out bool boss)) continue;
                if (AlreadyListed(o)) continue;
                ref var f = ref foes[Count++];
                f.Object = o;
                f.Position = o.Transform.Position2D;
                f.WindingUp = windingUp;
                f.Boss = boss;
                f.WindUpSeen = windingUp ? SeenSince(o, now) : double.MaxValue;
            }
        }
        ForgetEnded();
        SortByDistance(hero);
    }

    /// <summary>Two tagged colliders of one enemy (a body and its head) count once.</summary>
    private bool AlreadyListed(GameObject o)
    {
        var root = o.Parent;
        for (int i = 0; i < Count; i++)
        {
            var other = foes[i].Object;
            if (other == o || (root != null && other.Parent == root && other.Tag == o.Tag)) return true;
        }
        return false;
    }

    private double SeenSince(GameObject o, double now)
    {
        for (int i = 0; i < seenCount; i++)
            if (seenObjects[i] == o) return seenSince[i];
        if (seenCount < Capacity)
        {
            seenObjects[seenCount] = o;
            seenSince[seenCount++] = now;
        }
        return now;
    }

    /// <summary>Wind-ups that ended are forgotten, so the next one is timed afresh.</summary>
    private void ForgetEnded()
    {
        int kept = 0;
        for (int i = 0; i < seenCount; i++)
        {
            var o = seenObjects[i];
            if (o == null || !StillWindingUp(o)) continue;
            seenObjects[kept] = o;
            seenSince[kept++] = seenSince[i];
        }
        for (int i = kept; i < seenCount; i++) seenObjects[i] = null;
        seenCount = kept;
    }

    private bool StillWindingUp(GameObject o)
    {
        for (int i = 0; i < Count; i++)
            if (foes[i].Object == o) return foes[i].WindingUp;
        return false;
    }

    private void SortByDistance(Vector2 hero)
    {
        for (int i = 1; i < Count; i++)
        {
            var f = foes[i];
            float d = Vector2.DistanceSquared(f.Position, hero);
            int j = i - 1;
            while (j >= 0 && Vector2.DistanceSquared(foes[j].Position, hero) > d)
            {
                foes[j + 1] = foes[j];
                j--;
            }
            foes[j + 1] = f;
        }
    }

    /// <summary>Forgets everything (a new scene).</summary>
    public void Clear()
    {
        Count = 0;
        Array.Clear(foes);
        Array.Clear(seenObjects);
        seenCount = 0;
    }
}
