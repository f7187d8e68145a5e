using System.Numerics;

namespace Impasto.Engine.Physics;

/// <summary>A 2D affine map in row-vector form (point · [M11 M12; M21 M22] + T), read off a 3D world matrix.</summary>
internal readonly struct Affine2D
{
    public readonly float M11;
    public readonly float M12;
    public readonly float M21;
    public readonly float M22;
    public readonly float Tx;
    public readonly float Ty;

    public Affine2D(float m11, float m12, float m21, float m22, float tx, float ty)
    {
        M11 = m11;
        M12 = m12;
        M21 = m21;
        M22 = m22;
        Tx = tx;
        Ty = ty;
    }

    /// <summary>Negative for a mirroring map (a negative scale, a half-turn about the vertical axis).</summary>
    public float Determinant => M11 * M22 - M12 * M21;

    /// <summary>How much the map stretches the local x axis.</summary>
    public float LengthX => MathF.Sqrt(M11 * M11 + M12 * M12);

    /// <summary>How much the map stretches the local y axis.</summary>
    public float LengthY => MathF.Sqrt(M21 * M21 + M22 * M22);

    public Vector2 Apply(Vector2 p) => new(p.X * M11 + p.Y * M21 + Tx, p.X * M12 + p.Y * M22 + Ty);

    public Vector2 ApplyVector(Vector2 v) => new(v.X * M11 + v.Y * M21, v.X * M12 + v.Y * M22);

    /// <summary>The map from an object's local space into the rigid frame (position and turn) of a body object.</summary>
    /// <param name="local">The collider object's world matrix.</param>
    /// <param name="frame">The world matrix of the object whose body carries the collider.</param>
    public static Affine2D Relative(in Matrix4x4 local, in Matrix4x4 frame)
    {
        var angle = PhysicsMath.AngleOf(frame);
        var c = MathF.Cos(angle);
        var s = MathF.Sin(angle);
        // Undo the frame's turn: (x, y) → (x·c + y·s, −x·s + y·c).
        var dx = local.M41 - frame.M41;
        var dy = local.M42 - frame.M42;
        return new Affine2D(
            local.M11 * c + local.M12 * s, -local.M11 * s + local.M12 * c,
            local.M21 * c + local.M22 * s, -local.M21 * s + local.M22 * c,
            dx * c + dy * s, -dx * s + dy * c);
    }
}
