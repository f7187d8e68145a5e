using System.Numerics;

namespace Impasto.Engine.Rendering;

/// <summary>Helpers for drawables that place 2D geometry with their object's 3D transform.</summary>
public static class DrawMath
{
    /// <summary>The x–y part of a world matrix: depth is dropped, a half-turn about y mirrors x.</summary>
    public static Matrix3x2 To2D(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    /// <summary>Transforms points into <paramref name="destination"/>, which must be as long.</summary>
    public static void Transform(ReadOnlySpan<Vector2> source, in Matrix3x2 matrix, Span<Vector2> destination)
    {
        if (destination.Length < source.Length) throw new ArgumentException("The destination is shorter than the source.", nameof(destination));
        for (var i = 0; i < source.Length; i++) destination[i] = Vector2.Transform(source[i], matrix);
    }

    /// <summary>True when a matrix scales both axes alike and does not shear, so circles stay circles.</summary>
    /// <param name="matrix">The matrix.</param>
    /// <param name="scale">The common scale factor (positive) when true.</param>
    public static bool IsUniform(in Matrix3x2 matrix, out float scale)
    {
        var x = new Vector2(matrix.M11, matrix.M12);
        var y = new Vector2(matrix.M21, matrix.M22);
        var lx = x.Length();
        var ly = y.Length();
        scale = lx;
        const float Tolerance = 1e-4f;
        var size = Math.Max(lx, ly);
        return size > 0f && MathF.Abs(lx - ly) <= Tolerance * size && MathF.Abs(Vector2.Dot(x, y)) <= Tolerance * size * size;
    }
}
