using System.Numerics;
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Tharvalis.Engine;

public sealed partial class PhysicsWorld2D
{
    /// <summary>Rays longer than this are cut to it (the world is far smaller).</summary>
    private const float MaxRayLength = 100_000f;

    private enum QueryShape { Point, Circle, Polygon }

    private readonly RayCastReportFixtureDelegate rayCallback;
    private readonly QueryReportFixtureDelegate queryCallback;
    private int queryMask;
    private QueryShape queryShape;
    private Vector2 queryCenter;
    private float queryRadius;
    private readonly Vector2[] queryPolygon = new Vector2[4];
    private readonly Vector2[] queryBuffer = new Vector2[ShapeOverlap.MaxPoints];
    private List<Collider2D>? queryResults;
    /// <summary>Marks the colliders already in the results of the query running now (one collider may have several shapes).</summary>
    private int queryStamp;
    private Collider2D? queryBest;
    private Collider2D? rayBest;
    private float rayBestFraction;
    private Vector2 rayBestPoint;
    private Vector2 rayBestNormal;

    /// <summary>
    /// The first collider along the ray on the layers of the mask, or a miss. A ray that starts
    /// inside a collider hits it at distance 0 (see <see cref="QueriesStartInColliders"/>).
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        Flush();
        float len = direction.Length();
        if (!(len > 1e-9f) || float.IsNaN(distance) || distance < 0f) return default;
        var dir = direction / len;

        if (QueriesStartInColliders)
        {
            var inside = FindAt(origin, layerMask);
            if (inside != null) return new RaycastHit2D(inside, origin, -dir, 0f, 0f);
        }
        return CastRay(origin, dir, distance, layerMask);
    }

    /// <summary>
    /// The same ray against the bodies as the last step left them: pending moves are not applied
    /// first and a ray that starts inside a collider passes out of it. For drawing (a figure's
    /// shadow), which must leave the simulation exactly as it was.
    /// </summary>
    public RaycastHit2D RaycastAsStepped(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        float len = direction.Length();
        if (!(len > 1e-9f) || float.IsNaN(distance) || distance < 0f) return default;
        return CastRay(origin, direction / len, distance, layerMask);
    }

    private RaycastHit2D CastRay(Vector2 origin, Vector2 dir, float distance, int layerMask)
    {
        float length = MathF.Min(distance, MaxRayLength);
        if (length <= 0f) return default;

        queryMask = layerMask;
        rayBest = null;
        rayBestFraction = float.MaxValue;
        var end = origin + dir * length;
        Aether.RayCast(rayCallback, origin.ToAether(), end.ToAether());
        var best = rayBest;
        rayBest = null;
        if (best == null) return default;
        float hitDistance = rayBestFraction * length;
        float fraction = float.IsPositiveInfinity(distance) ? rayBestFraction : hitDistance / distance;
        return new RaycastHit2D(best, rayBestPoint, rayBestNormal, hitDistance, fraction);
    }

    private float RayCallback(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        if (!Accepts(fixture, out var c)) return -1f;
        if (fraction < rayBestFraction || (fraction == rayBestFraction && c.Serial < rayBest!.Serial))
        {
            rayBest = c;
            rayBestFraction = fraction;
            rayBestPoint = point.ToNumerics();
            rayBestNormal = normal.ToNumerics();
        }
        // Only nearer hits can matter from here on.
        return fraction;
    }

    /// <summary>A collider whose shape overlaps the circle, on the layers of the mask; the one made first when several do.</summary>
    public Collider2D? OverlapCircle(Vector2 center, float radius, int layerMask = DefaultRaycastLayers)
    {
        SetCircle(center, radius, layerMask);
        return RunSingle(center - new Vector2(radius), center + new Vector2(radius));
    }

    /// <summary>Every collider overlapping the circle, in creation order, into the list given (cleared first); returns how many.</summary>
    public int OverlapCircleAll(Vector2 center, float radius, int layerMask, List<Collider2D> results)
    {
        SetCircle(center, radius, layerMask);
        return RunAll(center - new Vector2(radius), center + new Vector2(radius), results);
    }

    /// <summary>Every collider overlapping the circle, in creation order (allocates the array; prefer the list form each frame).</summary>
    public Collider2D[] OverlapCircleAll(Vector2 center, float radius, int layerMask = DefaultRaycastLayers)
    {
        var list = new List<Collider2D>();
        OverlapCircleAll(center, radius, layerMask, list);
        return list.ToArray();
    }

    /// <summary>A collider overlapping the box (centre, size, rotation in degrees), on the layers of the mask.</summary>
    public Collider2D? OverlapBox(Vector2 center, Vector2 size, float angleDegrees = 0f, int layerMask = DefaultRaycastLayers)
    {
        SetBox(center, size, angleDegrees, layerMask, out var min, out var max);
        return RunSingle(min, max);
    }

    /// <summary>Every collider overlapping the box, in creation order, into the list given (cleared first); returns how many.</summary>
    public int OverlapBoxAll(Vector2 center, Vector2 size, float angleDegrees, int layerMask, List<Collider2D> results)
    {
        SetBox(center, size, angleDegrees, layerMask, out var min, out var max);
        return RunAll(min, max, results);
    }

    /// <summary>A collider containing the point, on the layers of the mask.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers)
    {
        Flush();
        return FindAt(point, layerMask);
    }

    /// <summary>Every collider containing the point, in creation order, into the list given (cleared first); returns how many.</summary>
    public int OverlapPointAll(Vector2 point, int layerMask, List<Collider2D> results)
    {
        Flush();
        queryShape = QueryShape.Point;
        queryCenter = point;
        queryMask = layerMask;
        return RunAll(point - new Vector2(1e-4f), point + new Vector2(1e-4f), results);
    }

    private Collider2D? FindAt(Vector2 point, int layerMask)
    {
        queryShape = QueryShape.Point;
        queryCenter = point;
        queryMask = layerMask;
        return RunSingle(point - new Vector2(1e-4f), point + new Vector2(1e-4f));
    }

    private void SetCircle(Vector2 center, float radius, int layerMask)
    {
        Flush();
        queryShape = QueryShape.Circle;
        queryCenter = center;
        queryRadius = MathF.Max(0f, radius);
        queryMask = layerMask;
    }

    private void SetBox(Vector2 center, Vector2 size, float angleDegrees, int layerMask, out Vector2 min, out Vector2 max)
    {
        Flush();
        queryShape = QueryShape.Polygon;
        queryMask = layerMask;
        float hx = MathF.Abs(size.X) * 0.5f, hy = MathF.Abs(size.Y) * 0.5f;
        float a = angleDegrees * AetherConvert.DegToRad;
        float c = MathF.Cos(a), s = MathF.Sin(a);
        var ux = new Vector2(c, s) * hx;
        var uy = new Vector2(-s, c) * hy;
        queryPolygon[0] = center - ux - uy;
        queryPolygon[1] = center + ux - uy;
        queryPolygon[2] = center + ux + uy;
        queryPolygon[3] = center - ux + uy;
        min = max = queryPolygon[0];
        for (int i = 1; i < 4; i++)
        {
            min = Vector2.Min(min, queryPolygon[i]);
            max = Vector2.Max(max, queryPolygon[i]);
        }
    }

    private Collider2D? RunSingle(Vector2 min, Vector2 max)
    {
        queryResults = null;
        queryBest = null;
        var aabb = new AABB(min.ToAether(), max.ToAether());
        Aether.QueryAABB(queryCallback, ref aabb);
        var best = queryBest;
        queryBest = null;
        return best;
    }

    private int RunAll(Vector2 min, Vector2 max, List<Collider2D> results)
    {
        results.Clear();
        queryResults = results;
        queryStamp++;
        var aabb = new AABB(min.ToAether(), max.ToAether());
        Aether.QueryAABB(queryCallback, ref aabb);
        queryResults = null;
        SortBySerial(CollectionsMarshal.AsSpan(results));
        return results.Count;
    }

    /// <summary>Creation order; an insertion sort, as result lists are short and the library sort allocates with a comparer.</summary>
    private static void SortBySerial(Span<Collider2D> items)
    {
        for (int i = 1; i < items.Length; i++)
        {
            var x = items[i];
            int j = i - 1;
            while (j >= 0 && items[j].Serial > x.Serial)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = x;
        }
    }

    private bool QueryCallback(Fixture fixture)
    {
        if (!Accepts(fixture, out var c)) return true;
        if (queryResults == null)
        {
            // Already have one made earlier: this fixture cannot change the answer.
            if (queryBest != null && queryBest.Serial <= c.Serial) return true;
        }
        else if (c.QueryStamp == queryStamp)
        {
            return true;
        }

        fixture.Body.GetTransform(out ATransform xf);
        var shape = ShapeOverlap.Load(fixture.Shape, xf, queryBuffer);
        bool hit;
        switch (queryShape)
        {
            case QueryShape.Point:
                hit = ShapeOverlap.Contains(shape, queryCenter);
                break;
            case QueryShape.Circle:
                hit = ShapeOverlap.Overlap(shape, new WorldShape { IsCircle = true, Center = queryCenter, Radius = queryRadius });
                break;
            default:
                hit = ShapeOverlap.Overlap(shape, new WorldShape { IsCircle = false, Points = queryPolygon });
                break;
        }
        if (!hit) return true;
        if (queryResults != null)
        {
            queryResults.Add(c);
            c.QueryStamp = queryStamp;
        }
        else queryBest = c;
        return true;
    }

    /// <summary>A fixture of a live collider on the query's layers (and not a trigger when queries skip them).</summary>
    private bool Accepts(Fixture fixture, out Collider2D collider)
    {
        collider = null!;
        if (fixture.Tag is not Collider2D c || !c.IsLive) return false;
        if ((queryMask & (1 << (c.GameObject.Layer & 31))) == 0) return false;
        if (c.IsTrigger && !QueriesHitTriggers) return false;
        collider = c;
        return true;
    }
}
