using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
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
        Span<Vector2> corners = stackalloc Vector2[4];
        if (!Corners(toBody, corners, out var skin)) return;
        var vertices = new Vertices(4);
        foreach (var p in corners) vertices.Add(ToAether(p));
        shapes.Add(new PolygonShape(vertices, 0f) { Radius = skin });
    }

    private protected override bool TryReshape(in Affine2D toBody, List<Fixture> built)
    {
        if (built.Count != 1 || built[0].Shape is not PolygonShape { Vertices.Count: 4 } polygon) return false;
        Span<Vector2> corners = stackalloc Vector2[4];
        if (!Corners(toBody, corners, out var skin)) return false;
        var vertices = polygon.Vertices;
        var normals = polygon.Normals;
        for (var i = 0; i < 4; i++)
        {
            vertices[i] = ToAether(corners[i]);
            var edge = corners[(i + 1) & 3] - corners[i];
            normals[i] = ToAether(Vector2.Normalize(new Vector2(edge.Y, -edge.X)));
        }
        // Setting the skin also works the shape's mass out again from its new points.
        polygon.Radius = skin;
        return true;
    }

    private protected override bool MatchesBuilt(in Affine2D toBody, List<Fixture> built)
    {
        if (built.Count != 1 || built[0].Shape is not PolygonShape { Vertices.Count: 4 } polygon) return false;
        Span<Vector2> corners = stackalloc Vector2[4];
        if (!Corners(toBody, corners, out var skin) || !SameBits(polygon.Radius, skin)) return false;
        // Aether orders a polygon's points itself, from the points alone: the same four corners make the same polygon.
        var vertices = polygon.Vertices;
        foreach (var corner in corners)
        {
            var found = false;
            for (var i = 0; i < 4 && !found; i++) found = SameBits(vertices[i].X, corner.X) && SameBits(vertices[i].Y, corner.Y);
            if (!found) return false;
        }
        return true;
    }

    /// <summary>The box's corners in the body's frame, counter-clockwise, pulled in by the skin; false when it has no area.</summary>
    private bool Corners(in Affine2D toBody, Span<Vector2> corners, out float skin)
    {
        skin = 0f;
        var half = Vector2.Abs(size) * 0.5f;
        var ax = toBody.ApplyVector(new Vector2(half.X, 0f));
        var ay = toBody.ApplyVector(new Vector2(0f, half.Y));
        if (4f * MathF.Abs(Convex2D.Cross(ax, ay)) < MinArea) return false;
        var lx = ax.Length();
        var ly = ay.Length();
        // Aether collides a skin outside the points; pull the points in by it so the box collides at its drawn size.
        skin = Math.Min(PolygonSkin, MaxSkinShare * Math.Min(lx, ly));
        var ix = ax * ((lx - skin) / lx);
        var iy = ay * ((ly - skin) / ly);
        var c = toBody.Apply(Offset);
        var counterClockwise = Convex2D.Cross(ix, iy) > 0f;
        corners[0] = c - ix - iy;
        corners[1] = counterClockwise ? c + ix - iy : c - ix + iy;
        corners[2] = c + ix + iy;
        corners[3] = counterClockwise ? c - ix + iy : c + ix - iy;
        return true;
    }

    private static bool SameBits(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    private static nkast.Aether.Physics2D.Common.Vector2 ToAether(Vector2 v) => new(v.X, v.Y);
}
