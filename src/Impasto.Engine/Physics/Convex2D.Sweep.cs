using System.Numerics;

namespace Impasto.Engine.Physics;

// Sweeps: a sharp convex mover (a box, or one point for a ray) travelling in a straight line
// against a fixed obstacle. Against polygons the slab test over both shapes' edge normals is
// exact, as the two shapes' Minkowski difference has no other edge directions; against circles
// the mover's edges and corners are met in turn.
internal static partial class Convex2D
{
    /// <summary>Features within this of the deepest are one flat face for the contact point.</summary>
    private const float FeatureSlack = 1e-4f;

    /// <summary>Sweeps <paramref name="mover"/> along unit <paramref name="direction"/> (zero: an overlap test) up to <paramref name="maxDistance"/>.</summary>
    public static bool Sweep(ReadOnlySpan<Vector2> mover, Vector2 direction, float maxDistance, ReadOnlySpan<Vector2> obstacle, float obstacleRadius, out SweepHit hit) =>
        obstacle.Length == 1
            ? SweepAgainstCircle(mover, direction, maxDistance, obstacle[0], obstacleRadius, out hit)
            : SweepAgainstPolygon(mover, direction, maxDistance, obstacle, obstacleRadius, out hit);

    private static bool SweepAgainstPolygon(ReadOnlySpan<Vector2> mover, Vector2 d, float maxDistance, ReadOnlySpan<Vector2> obstacle, float radius, out SweepHit hit)
    {
        hit = default;
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var enterNormal = -d;
        var shallowest = float.MaxValue;
        var shallowNormal = -d;
        var axisCount = obstacle.Length + (mover.Length >= 2 ? mover.Length : 0);
        for (var k = 0; k < axisCount; k++)
        {
            var axis = k < obstacle.Length
                ? OutwardNormal(obstacle[k], obstacle[(k + 1) % obstacle.Length])
                : OutwardNormal(mover[k - obstacle.Length], mover[(k - obstacle.Length + 1) % mover.Length]);
            if (axis == Vector2.Zero) continue;
            Project(mover, axis, out var a0, out var a1);
            Project(obstacle, axis, out var b0, out var b1);
            b0 -= radius;
            b1 += radius;
            var below = a1 - b0;
            var above = b1 - a0;
            var depth = Math.Min(below, above);
            if (depth < shallowest)
            {
                shallowest = depth;
                shallowNormal = below < above ? -axis : axis;
            }
            var v = Vector2.Dot(d, axis);
            if (MathF.Abs(v) < 1e-9f)
            {
                if (a1 < b0 || a0 > b1) return false;
                continue;
            }
            var t0 = (b0 - a1) / v;
            var t1 = (b1 - a0) / v;
            if (t0 > t1) (t0, t1) = (t1, t0);
            if (t0 > enter)
            {
                enter = t0;
                enterNormal = v > 0f ? -axis : axis;
            }
            exit = Math.Min(exit, t1);
            if (enter > exit) return false;
        }
        if (exit < 0f || enter > maxDistance) return false;
        var distance = Math.Max(enter, 0f);
        var normal = enter <= 0f ? shallowNormal : enterNormal;
        hit = new SweepHit(distance, normal, ContactPoint(mover, d * distance, obstacle, radius, normal));
        return true;
    }

    private static bool SweepAgainstCircle(ReadOnlySpan<Vector2> mover, Vector2 d, float maxDistance, Vector2 center, float radius, out SweepHit hit)
    {
        hit = default;
        var closest = ClosestPoint(center, mover);
        var gap = Vector2.Distance(closest, center);
        if (gap <= radius)
        {
            var normal = gap * gap > Tiny ? (closest - center) / gap : (d == Vector2.Zero ? Vector2.UnitY : -d);
            hit = new SweepHit(0f, normal, closest);
            return true;
        }
        if (d == Vector2.Zero) return false;
        // Seen from the mover, the circle's centre travels along −d; find when it first comes within the radius.
        var best = float.PositiveInfinity;
        foreach (var corner in mover)
        {
            var m = center - corner;
            var b = Vector2.Dot(m, d);
            var disc = b * b - (m.LengthSquared() - radius * radius);
            if (disc < 0f) continue;
            var t = b - MathF.Sqrt(disc);
            if (t >= 0f && t < best) best = t;
        }
        var edges = mover.Length >= 2 ? mover.Length : 0;
        for (var i = 0; i < edges; i++)
        {
            var a = mover[i];
            var e = mover[(i + 1) % mover.Length] - a;
            var n = OutwardNormal(a, a + e);
            var towards = Vector2.Dot(d, n);
            var s0 = Vector2.Dot(center - a, n);
            if (towards <= 0f || s0 <= radius) continue;
            var t = (s0 - radius) / towards;
            var along = Vector2.Dot(center - d * t - a, e) / e.LengthSquared();
            if (along >= 0f && along <= 1f && t < best) best = t;
        }
        if (best > maxDistance) return false;
        var met = center - d * best;
        var touch = ClosestPoint(met, mover);
        var offset = touch - met;
        var length = offset.Length();
        var contactNormal = length * length > Tiny ? offset / length : -d;
        hit = new SweepHit(best, contactNormal, touch + d * best);
        return true;
    }

    /// <summary>The middle of where the mover's facing side (moved by <paramref name="shift"/>) and the obstacle's facing side overlap.</summary>
    private static Vector2 ContactPoint(ReadOnlySpan<Vector2> mover, Vector2 shift, ReadOnlySpan<Vector2> obstacle, float radius, Vector2 normal)
    {
        var tangent = new Vector2(-normal.Y, normal.X);
        var top = float.MinValue;
        foreach (var p in obstacle) top = Math.Max(top, Vector2.Dot(p, normal));
        var bottom = float.MaxValue;
        foreach (var p in mover) bottom = Math.Min(bottom, Vector2.Dot(p + shift, normal));
        float o0 = float.MaxValue, o1 = float.MinValue, m0 = float.MaxValue, m1 = float.MinValue;
        foreach (var p in obstacle)
        {
            if (Vector2.Dot(p, normal) < top - FeatureSlack) continue;
            var s = Vector2.Dot(p, tangent);
            o0 = Math.Min(o0, s);
            o1 = Math.Max(o1, s);
        }
        foreach (var p in mover)
        {
            if (Vector2.Dot(p + shift, normal) > bottom + FeatureSlack) continue;
            var s = Vector2.Dot(p + shift, tangent);
            m0 = Math.Min(m0, s);
            m1 = Math.Max(m1, s);
        }
        var lo = Math.Max(o0, m0);
        var hi = Math.Min(o1, m1);
        var along = lo <= hi ? (lo + hi) * 0.5f : (o1 < m0 ? (o1 + m0) * 0.5f : (m1 + o0) * 0.5f);
        return tangent * along + normal * (top + radius);
    }
}
