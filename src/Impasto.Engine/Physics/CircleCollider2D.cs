/*
 * Turns a local radius and offset into one Aether circle in the body's frame. Sync in the base
 * class compares the key written here with the last one, tries to reshape the existing fixture,
 * and otherwise builds anew. MatchesBuilt stays at its base answer of false, so kept spare
 * fixtures are dropped, not put back.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Impasto.Engine.Physics;

/// <summary>A circle collider: <see cref="Radius"/> in local units, scaled by the larger of the object's axis scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    /// <summary>Circles smaller than this (metres) have no shape.</summary>
    private const float MinRadius = 1e-4f;

    private float radius = 0.5f;

    /// <summary>Radius in the object's local units.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            // The sign is dropped: -2 is stored as 2.
            radius = MathF.Abs(PhysicsMath.RequireFinite(value, nameof(Radius)));
            RequestRebuild(reattach: false);
        }
    }

    private protected override void ResetShapeFrom(Collider2D template) => radius = ((CircleCollider2D)template).radius;

    private protected override int KeyLength => 3;

    private protected override void WriteKey(in Affine2D toBody, Span<float> key)
    {
        var center = toBody.Apply(Offset);
        key[0] = center.X;
        key[1] = center.Y;
        // Already scaled, so turning about an unmoved centre leaves the key unchanged.
        key[2] = ScaledRadius(toBody);
    }

    private protected override void BuildShapes(in Affine2D toBody, List<Shape> shapes)
    {
        var r = ScaledRadius(toBody);
        if (r < MinRadius) return;
        var center = toBody.Apply(Offset);
        // The zero density is provisional; Sync sets it before creating the fixture.
        shapes.Add(new CircleShape(r, 0f) { Position = new nkast.Aether.Physics2D.Common.Vector2(center.X, center.Y) });
    }

    private protected override bool TryReshape(in Affine2D toBody, List<Fixture> built)
    {
        var r = ScaledRadius(toBody);
        // False makes Sync rebuild, which leaves no fixture for a too-small circle.
        if (r < MinRadius || built.Count != 1 || built[0].Shape is not CircleShape circle) return false;
        var center = toBody.Apply(Offset);
        circle.Position = new nkast.Aether.Physics2D.Common.Vector2(center.X, center.Y);
        circle.Radius = r;
        return true;
    }

    /// <summary>
    /// Radius 0.5 with axis lengths 2 and 3 gives 1.5.
    /// </summary>
    private float ScaledRadius(in Affine2D toBody) => radius * Math.Max(toBody.LengthX, toBody.LengthY);
}
