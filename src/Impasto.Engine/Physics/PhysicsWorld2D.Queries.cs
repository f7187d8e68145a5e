using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Impasto.Engine.Physics;

// Overlap and cast queries on layer masks. Candidates come from Aether's broad phase; the exact
// test is our own (see Convex2D), so a query shape needs no Aether shape. Results are ordered by
// registration, casts by distance then registration, so they are the same run after run.
public sealed partial class PhysicsWorld2D
{
    /// <summary>Casts longer than this (metres) are cut to it, which also covers an infinite distance.</summary>
    public const float MaxCastDistance = 10_000f;

    private readonly QueryReportFixtureDelegate queryCallback;
    private readonly List<Fixture> fixtureScratch = new();
    private readonly List<Collider2D> hitScratch = new();
    private readonly Vector2[] moverScratch = new Vector2[4];
    private readonly Vector2[] fixtureShapeScratch = new Vector2[nkast.Aether.Physics2D.Settings.MaxPolygonVertices];
    private readonly Vector2[] triggerShapeScratch = new Vector2[nkast.Aether.Physics2D.Settings.MaxPolygonVertices];

    /// <summary>The first collider (in registration order) overlapping the circle, or null.</summary>
    public Collider2D? OverlapCircle(Vector2 center, float radius, LayerMask mask, bool includeTriggers = true) =>
        Overlap(Circle(center, radius), radius, mask, includeTriggers, null);

    /// <summary>Replaces <paramref name="results"/> with every collider overlapping the circle; returns how many.</summary>
    public int OverlapCircleAll(Vector2 center, float radius, LayerMask mask, List<Collider2D> results, bool includeTriggers = true)
    {
        Overlap(Circle(center, radius), radius, mask, includeTriggers, results);
        return results.Count;
    }

    /// <summary>The first collider overlapping the box (turned by <paramref name="angleDegrees"/>), or null.</summary>
    public Collider2D? OverlapBox(Vector2 center, Vector2 size, float angleDegrees, LayerMask mask, bool includeTriggers = true) =>
        Overlap(Box(center, size, angleDegrees), 0f, mask, includeTriggers, null);

    /// <summary>Replaces <paramref name="results"/> with every collider overlapping the box; returns how many.</summary>
    public int OverlapBoxAll(Vector2 center, Vector2 size, float angleDegrees, LayerMask mask, List<Collider2D> results, bool includeTriggers = true)
    {
        Overlap(Box(center, size, angleDegrees), 0f, mask, includeTriggers, results);
        return results.Count;
    }

    /// <summary>The first collider overlapping the axis-aligned box between two corners, or null.</summary>
    public Collider2D? OverlapArea(Vector2 pointA, Vector2 pointB, LayerMask mask, bool includeTriggers = true) =>
        Overlap(Area(pointA, pointB), 0f, mask, includeTriggers, null);

    /// <summary>Replaces <paramref name="results"/> with every collider overlapping the area; returns how many.</summary>
    public int OverlapAreaAll(Vector2 pointA, Vector2 pointB, LayerMask mask, List<Collider2D> results, bool includeTriggers = true)
    {
        Overlap(Area(pointA, pointB), 0f, mask, includeTriggers, results);
        return results.Count;
    }

    /// <summary>The first collider containing <paramref name="point"/>, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, LayerMask mask, bool includeTriggers = true) =>
        Overlap(Circle(point, 0f), 0f, mask, includeTriggers, null);

    /// <summary>Sweeps a box from <paramref name="origin"/> along <paramref name="direction"/> and returns the first hit, or null.</summary>
    /// <remarks>A box that starts overlapping a collider hits it at distance 0 (a body resting on the ground counts as grounded).</remarks>
    public RaycastHit2D? BoxCast(Vector2 origin, Vector2 size, float angleDegrees, Vector2 direction, float distance, LayerMask mask, bool includeTriggers = true) =>
        Cast(Box(origin, size, angleDegrees), direction, distance, mask, includeTriggers);

    /// <summary>Casts a ray from <paramref name="origin"/> along <paramref name="direction"/> and returns the first hit, or null.</summary>
    /// <remarks>A ray that starts inside a collider hits it at distance 0.</remarks>
    public RaycastHit2D? Raycast(Vector2 origin, Vector2 direction, float distance, LayerMask mask, bool includeTriggers = true) =>
        Cast(Circle(origin, 0f), direction, distance, mask, includeTriggers);

    private ReadOnlySpan<Vector2> Circle(Vector2 center, float radius)
    {
        PhysicsMath.RequireFinite(center, nameof(center));
        if (!(radius >= 0f) || !float.IsFinite(radius)) throw new ArgumentOutOfRangeException(nameof(radius), radius, "A radius must be a finite number of zero or more.");
        moverScratch[0] = center;
        return moverScratch.AsSpan(0, 1);
    }

    private ReadOnlySpan<Vector2> Box(Vector2 center, Vector2 size, float angleDegrees)
    {
        PhysicsMath.RequireFinite(center, nameof(center));
        var half = Vector2.Abs(PhysicsMath.RequireFinite(size, nameof(size))) * 0.5f;
        var angle = PhysicsMath.RequireFinite(angleDegrees, nameof(angleDegrees)) * PhysicsMath.DegToRad;
        var c = MathF.Cos(angle);
        var s = MathF.Sin(angle);
        var ax = new Vector2(c, s) * half.X;
        var ay = new Vector2(-s, c) * half.Y;
        moverScratch[0] = center - ax - ay;
        moverScratch[1] = center + ax - ay;
        moverScratch[2] = center + ax + ay;
        moverScratch[3] = center - ax + ay;
        return moverScratch;
    }

    private ReadOnlySpan<Vector2> Area(Vector2 a, Vector2 b)
    {
        var bounds = Bounds2D.FromMinMax(PhysicsMath.RequireFinite(a, nameof(a)), PhysicsMath.RequireFinite(b, nameof(b)));
        return Box(bounds.Center, bounds.Size, 0f);
    }

    private Collider2D? Overlap(ReadOnlySpan<Vector2> shape, float radius, LayerMask mask, bool includeTriggers, List<Collider2D>? results)
    {
        results?.Clear();
        FlushPending();
        var box = BoundsOf(shape, radius, Vector2.Zero);
        QueryFixtures(box);
        if (includeTriggers) AddTriggerFixtures(box, mask);
        Collider2D? first = null;
        hitScratch.Clear();
        foreach (var fixture in fixtureScratch)
        {
            if (!Accepts(fixture, mask, includeTriggers, out var collider)) continue;
            if (first is not null && collider.Id >= first.Id && results is null) continue;
            var count = LoadShape(fixture, out var fixtureRadius);
            if (count == 0 || !Convex2D.Overlap(shape, radius, fixtureShapeScratch.AsSpan(0, count), fixtureRadius)) continue;
            if (first is null || collider.Id < first.Id) first = collider;
            if (results is not null) hitScratch.Add(collider);
        }
        fixtureScratch.Clear();
        if (results is not null && hitScratch.Count > 0)
        {
            hitScratch.Sort(static (x, y) => x.Id.CompareTo(y.Id));
            for (var i = 0; i < hitScratch.Count; i++)
            {
                if (i == 0 || hitScratch[i] != hitScratch[i - 1]) results.Add(hitScratch[i]);
            }
            hitScratch.Clear();
        }
        return first;
    }

    private RaycastHit2D? Cast(ReadOnlySpan<Vector2> mover, Vector2 direction, float distance, LayerMask mask, bool includeTriggers)
    {
        PhysicsMath.RequireFinite(direction, nameof(direction));
        if (!(distance >= 0f)) throw new ArgumentOutOfRangeException(nameof(distance), distance, "A cast distance must be zero or more.");
        distance = Math.Min(distance, MaxCastDistance);
        var length = direction.Length();
        var unit = length > 0f ? direction / length : Vector2.Zero;
        FlushPending();
        var box = BoundsOf(mover, 0f, unit * distance);
        QueryFixtures(box);
        if (includeTriggers) AddTriggerFixtures(box, mask);
        RaycastHit2D? best = null;
        foreach (var fixture in fixtureScratch)
        {
            if (!Accepts(fixture, mask, includeTriggers, out var collider)) continue;
            var count = LoadShape(fixture, out var fixtureRadius);
            if (count == 0 || !Convex2D.Sweep(mover, unit, distance, fixtureShapeScratch.AsSpan(0, count), fixtureRadius, out var hit)) continue;
            if (best is { } b && (hit.Distance > b.Distance || (hit.Distance == b.Distance && collider.Id >= b.Collider.Id))) continue;
            best = new RaycastHit2D(collider, hit.Point, hit.Normal, hit.Distance);
        }
        fixtureScratch.Clear();
        return best;
    }

    private static bool Accepts(Fixture fixture, LayerMask mask, bool includeTriggers, out Collider2D collider)
    {
        collider = null!;
        if (fixture.Tag is not Collider2D c) return false;
        if (!includeTriggers && c.IsTrigger) return false;
        if (!mask.Contains(c.SceneObject.Layer)) return false;
        collider = c;
        return true;
    }

    private int LoadShape(Fixture fixture, out float radius) => LoadShape(fixture, fixtureShapeScratch, out radius);

    /// <summary>Writes a fixture's points in world space into <paramref name="into"/>; returns how many (0: a shape we never make).</summary>
    private static int LoadShape(Fixture fixture, Span<Vector2> into, out float radius)
    {
        fixture.Body.GetTransform(out var xf);
        radius = fixture.Shape.Radius;
        switch (fixture.Shape)
        {
            case CircleShape circle:
                into[0] = PhysicsMath.ToNumerics(nkast.Aether.Physics2D.Common.Transform.Multiply(circle.Position, ref xf));
                return 1;
            case PolygonShape polygon:
                var vertices = polygon.Vertices;
                for (var i = 0; i < vertices.Count; i++) into[i] = PhysicsMath.ToNumerics(nkast.Aether.Physics2D.Common.Transform.Multiply(vertices[i], ref xf));
                return vertices.Count;
            default:
                return 0;
        }
    }

    private static AABB BoundsOf(ReadOnlySpan<Vector2> shape, float radius, Vector2 sweep)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in shape)
        {
            min = Vector2.Min(min, Vector2.Min(p, p + sweep));
            max = Vector2.Max(max, Vector2.Max(p, p + sweep));
        }
        var pad = new Vector2(radius);
        return new AABB(PhysicsMath.ToAether(min - pad), PhysicsMath.ToAether(max + pad));
    }

    /// <summary>Fills the fixture scratch with every solid fixture whose broad-phase box meets <paramref name="box"/>.</summary>
    private void QueryFixtures(AABB box)
    {
        fixtureScratch.Clear();
        Native.QueryAABB(queryCallback, ref box);
    }

    /// <summary>Adds to the fixture scratch the shapes of live trigger areas on <paramref name="mask"/> whose bounds meet <paramref name="box"/>.</summary>
    /// <remarks>Trigger areas are not in Aether's tree (see <see cref="TriggerBroadPhase"/>); a query looks at each where its body is now.</remarks>
    private void AddTriggerFixtures(AABB box, LayerMask mask)
    {
        foreach (var c in colliders)
        {
            if (!c.IsTrigger || c.Satellite is not { SwitchedOn: true } || !mask.Contains(c.SceneObject.Layer)) continue;
            foreach (var fixture in c.Fixtures)
            {
                fixture.Body.GetTransform(out var xf);
                fixture.Shape.ComputeAABB(out AABB bounds, ref xf, 0);
                if (AABB.TestOverlap(ref bounds, ref box)) fixtureScratch.Add(fixture);
            }
        }
    }

    private bool CollectFixture(Fixture fixture)
    {
        fixtureScratch.Add(fixture);
        return true;
    }
}
