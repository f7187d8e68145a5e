using System.Numerics;
using Impasto.Engine.Rendering;

namespace Impasto.Game.Content.Painting;

/// <summary>One mark of a <see cref="StrokePainting"/> made ready to rasterise: its turn, paint, texel box and the terms of its row spans, worked out once for every band.</summary>
internal readonly struct MarkShape
{
    // The span of a row is solved for an ellipse this much larger than the mark, so rounding never
    // leaves out a texel the exact test would take; the exact test then decides each texel.
    private const double SpanSlack = 1.002;

    /// <summary>The mark's centre in world units.</summary>
    public readonly Vector2 Center;

    /// <summary>The mark's radii along its own axes (half-size for a block).</summary>
    public readonly Vector2 Radii;

    /// <summary>Sine and cosine of the mark's turn.</summary>
    public readonly float Sin, Cos;

    /// <summary>The paint's opacity, 0 to 1.</summary>
    public readonly float Alpha;

    /// <summary>The mark's narrow radius in texels, at least one: how sharp its soft rim is.</summary>
    public readonly float MinorPixels;

    /// <summary>The paint as premultiplied target: colour channels 0 to 255, then full cover.</summary>
    public readonly Vector4 Paint;

    /// <summary>Texel box the mark may touch, inclusive, clipped to the image's columns but not yet to a band's rows.</summary>
    public readonly int X0, X1, Y0, Y1;

    /// <summary>Whether the mark is a level block with hard edges.</summary>
    public readonly bool IsBlock;

    /// <summary>Terms of the ellipse as a quadratic in the offset along a row: p·x² + 2·(q·y)·x + (r·y² − 1).</summary>
    public readonly double P, Q, R;

    /// <summary>Readies a mark laid down with <paramref name="angle"/> (infinite for a block) over an image <paramref name="width"/> texels wide.</summary>
    public MarkShape(Vector2 center, Vector2 radii, float angle, Color color, Vector2 min, float top, float ppu, int width)
    {
        Center = center;
        Radii = radii;
        Alpha = color.A / 255f;
        Paint = new Vector4(color.R, color.G, color.B, 1f);
        IsBlock = float.IsInfinity(angle);
        var reach = MathF.Max(radii.X, radii.Y);
        X0 = Math.Max(0, (int)((center.X - reach - min.X) * ppu));
        X1 = Math.Min(width - 1, (int)((center.X + reach - min.X) * ppu) + 1);
        Y0 = (int)((top - (center.Y + reach)) * ppu);
        Y1 = (int)((top - (center.Y - reach)) * ppu) + 1;
        if (IsBlock)
        {
            // Texel centres inside the block take its paint; its edges are level, so they need no softening.
            X0 = Math.Max(0, (int)MathF.Ceiling((center.X - radii.X - min.X) * ppu - 0.5f));
            X1 = Math.Min(width - 1, (int)MathF.Floor((center.X + radii.X - min.X) * ppu - 0.5f));
            Y0 = (int)MathF.Ceiling((top - (center.Y + radii.Y)) * ppu - 0.5f);
            Y1 = (int)MathF.Floor((top - (center.Y - radii.Y)) * ppu - 0.5f);
            return;
        }
        (Sin, Cos) = MathF.SinCos(angle);
        MinorPixels = MathF.Max(1f, MathF.Min(radii.X, radii.Y) * ppu);
        if (!(radii.X > 0f && radii.Y > 0f))
        {
            // A mark with no width covers nothing.
            X1 = X0 - 1;
            return;
        }
        var a2 = 1.0 / (radii.X * SpanSlack * radii.X * SpanSlack);
        var b2 = 1.0 / (radii.Y * SpanSlack * radii.Y * SpanSlack);
        var (s, c) = ((double)Sin, (double)Cos);
        P = c * c * a2 + s * s * b2;
        Q = c * s * (a2 - b2);
        R = s * s * a2 + c * c * b2;
    }

    /// <summary>The columns of a row at <paramref name="wy"/> (world offset from the centre) that may lie inside the mark, within its box; empty when first &gt; last.</summary>
    public (int First, int Last) Span(float wy, float minX, float ppu)
    {
        var q = Q * wy;
        var disc = q * q - P * (R * wy * wy - 1.0);
        if (disc < 0.0) return (X0, X0 - 1);
        var root = Math.Sqrt(disc);
        // A column's centre sits at min.X + (px + 0.5) / ppu: a texel either side covers the rounding.
        var from = (Center.X + (-q - root) / P - minX) * ppu - 0.5;
        var to = (Center.X + (-q + root) / P - minX) * ppu - 0.5;
        var first = (int)Math.Clamp(Math.Floor(from) - 1.0, X0, X1 + 1.0);
        var last = (int)Math.Clamp(Math.Ceiling(to) + 1.0, X0 - 1.0, X1);
        return (first, last);
    }
}
