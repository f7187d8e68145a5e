using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Impasto.Engine.Physics;

// The collider's Aether side: the fixtures it has on its body, and the numbers they were built
// from, so that a rebuild happens only when the shape in the body's frame really changed.
public abstract partial class Collider2D
{
    /// <summary>Shape numbers closer than this (metres, or a fraction of a metre-sized value) count as unchanged.</summary>
    private const float ShapeTolerance = 1e-4f;

    /// <summary>Aether's polygon skin: a polygon collides this far outside its points.</summary>
    private protected const float PolygonSkin = nkast.Aether.Physics2D.Settings.PolygonRadius;

    /// <summary>Mass spread over solid shapes before the body's own mass is applied.</summary>
    private const float SolidDensity = 1f;

    private List<Fixture> fixtures = new();
    private float[] builtKey = [];
    private int builtKeyLength = -1;
    private int filterLayer = -1;
    private int filterVersion = -1;

    /// <summary>The world the collider is registered with, or null.</summary>
    internal PhysicsWorld2D? PhysicsWorld { get; set; }

    /// <summary>Registration number in its scene: the deterministic order of queries and notifications.</summary>
    internal int Id { get; set; }

    /// <summary>The world that gave out <see cref="Id"/>.</summary>
    internal PhysicsWorld2D? IdIssuer { get; set; }

    /// <summary>The body carrying the fixtures, or null while detached.</summary>
    internal BodyProxy? Proxy { get; private set; }

    /// <summary>The collider's own body, when it has no <see cref="Body2D"/> or is a trigger.</summary>
    internal BodyProxy? Satellite { get; set; }

    /// <summary>The body found at the last sync, for skipping pairs within one body.</summary>
    internal Body2D? BodyAtSync { get; set; }

    /// <summary>True while queued for a rebuild.</summary>
    internal bool IsPending { get; set; }

    internal List<Fixture> Fixtures => fixtures;

    internal int KeyLengthForWorld => KeyLength;

    /// <summary>How many numbers <see cref="WriteKey"/> writes for the current shape.</summary>
    private protected abstract int KeyLength { get; }

    /// <summary>Writes the numbers that fix the shape in the body's frame (rebuilt when they change).</summary>
    private protected abstract void WriteKey(in Affine2D toBody, Span<float> key);

    /// <summary>Adds the Aether shapes for the collider in the body's frame (none when it has no area).</summary>
    private protected abstract void BuildShapes(in Affine2D toBody, List<Shape> shapes);

    /// <summary>Moves the points of the built shapes to their new place in the body's frame; false when the shape must be built anew.</summary>
    /// <remarks>A shape that only grows, shrinks or slides on its body (a boss swelling as it flies in) keeps its fixtures
    /// and contacts this way, and nothing is allocated.</remarks>
    private protected virtual bool TryReshape(in Affine2D toBody, List<Fixture> built) => false;

    /// <summary>Brings the fixtures up to date on <paramref name="target"/>; true when they were rebuilt.</summary>
    internal bool Sync(BodyProxy target, in Affine2D toBody, float[] keyScratch, List<Shape> shapeScratch)
    {
        var length = KeyLength;
        var key = keyScratch.AsSpan(0, length);
        WriteKey(toBody, key);
        if (Proxy == target && length == builtKeyLength)
        {
            if (SameKey(key)) return false;
            if (fixtures.Count > 0 && TryReshape(toBody, fixtures))
            {
                key.CopyTo(builtKey);
                reshaped = true;
                target.Reshaped();
                return true;
            }
        }
        DestroyFixtures();
        var takeBack = TakeBackSpares(target, toBody);
        Proxy = target;
        if (builtKey.Length < length) builtKey = new float[length];
        key.CopyTo(builtKey);
        builtKeyLength = length;
        reshaped = false;
        if (takeBack)
        {
            foreach (var fixture in fixtures)
            {
                target.Body.Add(fixture);
                Dress(fixture);
            }
            filterLayer = -1;
            target.ApplyMass();
            target.Wake();
            return true;
        }
        shapeScratch.Clear();
        BuildShapes(toBody, shapeScratch);
        foreach (var shape in shapeScratch)
        {
            shape.Density = IsTrigger || target.Owner is null ? 0f : SolidDensity;
            var fixture = target.Body.CreateFixture(shape);
            fixture.Tag = this;
            Dress(fixture);
            fixtures.Add(fixture);
        }
        shapeScratch.Clear();
        filterLayer = -1;
        target.ApplyMass();
        target.Wake();
        return true;
    }

    /// <summary>Gives a fixture just put on its body the collider's surface.</summary>
    private void Dress(Fixture fixture)
    {
        fixture.IsSensor = IsTrigger;
        fixture.Friction = friction;
        fixture.Restitution = bounciness;
    }

    /// <summary>Sets the fixtures' categories from the object's layer when it or the matrix changed.</summary>
    internal void SyncFilter(LayerCollisionMatrix matrix)
    {
        var layer = SceneObject.Layer;
        if (layer == filterLayer && matrix.Version == filterVersion) return;
        filterLayer = layer;
        filterVersion = matrix.Version;
        Proxy?.WakeWithNeighbours();
        var category = (Category)(1 << layer);
        // Triggers make no Aether contacts at all: the world finds their overlaps itself.
        var collidesWith = IsTrigger ? Category.None : (Category)matrix.Row(layer);
        foreach (var f in fixtures)
        {
            f.CollisionCategories = category;
            f.CollidesWith = collidesWith;
        }
    }

    /// <summary>Takes the fixtures off their body.</summary>
    internal void Detach()
    {
        DestroyFixtures(keep: true);
        syncedFrame = null;
        Proxy = null;
        builtKeyLength = -1;
    }

    /// <summary>Forgets everything tied to a world (a fresh copy, or a collider leaving its world).</summary>
    internal void ResetWorldState()
    {
        fixtures = new List<Fixture>();
        spares = new List<Fixture>();
        spareProxy = null;
        reshaped = false;
        builtKey = [];
        builtKeyLength = -1;
        filterLayer = -1;
        filterVersion = -1;
        syncedFrame = null;
        syncedBodyProxy = null;
        PhysicsWorld = null;
        Id = 0;
        IdIssuer = null;
        Proxy = null;
        Satellite = null;
        BodyAtSync = null;
        IsPending = false;
    }

    private void DestroyFixtures(bool keep = false)
    {
        if (fixtures.Count == 0) return;
        var proxy = Proxy;
        if (proxy is { Alive: true } && !proxy.World.IsDisposed)
        {
            proxy.WakeWithNeighbours();
            foreach (var f in fixtures) proxy.Body.Remove(f);
            proxy.ApplyMass();
            if (keep) KeepAsSpares(proxy);
        }
        fixtures.Clear();
    }

    private bool SameKey(ReadOnlySpan<float> key)
    {
        for (var i = 0; i < key.Length; i++)
        {
            var a = key[i];
            var b = builtKey[i];
            if (MathF.Abs(a - b) > ShapeTolerance * (1f + MathF.Abs(b))) return false;
        }
        return true;
    }

    private Bounds2D ComputeBounds()
    {
        if (IsPending) PhysicsWorld?.FlushPending();
        if (fixtures.Count == 0)
        {
            var p = Transform.Position;
            return new Bounds2D(new Vector2(p.X, p.Y), Vector2.Zero);
        }
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var f in fixtures)
        {
            f.Body.GetTransform(out var xf);
            f.Shape.ComputeAABB(out AABB box, ref xf, 0);
            min = Vector2.Min(min, new Vector2(box.LowerBound.X, box.LowerBound.Y));
            max = Vector2.Max(max, new Vector2(box.UpperBound.X, box.UpperBound.Y));
        }
        return Bounds2D.FromMinMax(min, max);
    }
}
