using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Impasto.Engine.Physics;

/// <summary>A rectangle collider: <see cref="Size"/> in local units, centred on the offset, turned and scaled with the object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Rectangles with less area than this (square metres) have no shape.</summary>
    private const float MinArea = 1e-8f;

    /// <summary>A box never gives more than this share of its smaller half-size to Aether's skin.</summary>
    private const float MaxSkinShare = 0.25f;

    private Vector2 size = Vector2.One;

    /// <summary>Width and height in the object's local units (signs are ignored).</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            size = PhysicsMath.RequireFinite(value, nameof(Size));
            RequestRebuild(reattach: false);
        }
    }

    private protected override void ResetShapeFrom(Collider2D template) => size = ((BoxCollider2D)template).size;

    private protected override int KeyLength => 8;

    private protected override void WriteKey(in Affine2D toBody, Span<float> key)
    {
        var half = Vector2.Abs(size) * 0.5f;
        var center = toBody.Apply(Offset);
        key[0] = center.X;
        key[1] = center.Y;
        // A half-axis and its negation span the same box, so each is kept by numbers blind to its
        // sign: a mirror alone (the player turning round) never rebuilds the box.
        WriteAxis(toBody.ApplyVector(new Vector2(half.X, 0f)), key[2..5]);
        WriteAxis(toBody.ApplyVector(new Vector2(0f, half.Y)), key[5..8]);
    }

    private static void WriteAxis(Vector2 axis, Span<float> key)
    {
        key[0] = axis.X * axis.X;
        key[1] = axis.Y * axis.Y;
        key[2] = axis.X * axis.Y;
    }

    private protected override void BuildShapes(in Affine2D toBody, List<Shape> shapes)
    {
        var half = Vector2.Abs(size) * 0.5f;
        var ax = toBody.ApplyVector(new Vector2(half.X, 0f));
        var ay = toBody.ApplyVector(new Vector2(0f, half.Y));
        if (4f * MathF.Abs(Convex2D.Cross(ax, ay)) < MinArea) return;
        var lx = ax.Length();
        var ly = ay.Length();
        // Aether collides a skin outside the points; pull the points in by it so the box collides at its drawn size.
        var skin = Math.Min(PolygonSkin, MaxSkinShare * Math.Min(lx, ly));
        var ix = ax * ((lx - skin) / lx);
        var iy = ay * ((ly - skin) / ly);
        var c = toBody.Apply(Offset);
        var counterClockwise = Convex2D.Cross(ix, iy) > 0f;
        var corners = new Vertices(4)
        {
            ToAether(c - ix - iy),
            ToAether(counterClockwise ? c + ix - iy : c - ix + iy),
            ToAether(c + ix + iy),
            ToAether(counterClockwise ? c - ix + iy : c + ix - iy),
        };
        shapes.Add(new PolygonShape(corners, 0f) { Radius = skin });
    }

    private static nkast.Aether.Physics2D.Common.Vector2 ToAether(Vector2 v) => new(v.X, v.Y);
}
