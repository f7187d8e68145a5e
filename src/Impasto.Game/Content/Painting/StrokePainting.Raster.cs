using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Impasto.Engine.Rendering;

namespace Impasto.Game.Content.Painting;

/// <summary>The rasteriser: marks in order over bands of rows, each mark only over the texels its row spans can reach.</summary>
public sealed partial class StrokePainting
{
    // Fewer rows than this per band cost more in hand-over than they save.
    private const int MinBandRows = 32;

    // Texels a step of the coverage loop works on; 128-bit vectors are in every x64 and arm64 build's baseline, so the loop is precompiled with the game.
    private const int Lanes = 4;

    /// <summary>The painting as <see cref="Rasterize(Vector2, Vector2, float, Color, out int, out int)"/> makes it, on at most <paramref name="threads"/> threads: the bytes are the same whatever the count.</summary>
    public byte[] Rasterize(Vector2 min, Vector2 max, float pixelsPerUnit, Color background, int threads, out int width, out int height)
    {
        var ppu = pixelsPerUnit;
        var w = width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) * ppu));
        var h = height = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) * ppu));
        // Colour premultiplied by coverage, and the coverage: on an opaque background coverage stays 1 exactly.
        var rgba = new Vector4[w * h];
        var bytes = new byte[w * h * 4];
        var cover = background.A / 255f;
        var ground = new Vector4(background.R * cover, background.G * cover, background.B * cover, cover);
        // Texel centres in world units, worked out once for every mark; the column table runs a vector's width
        // past the image so the last vector of a row can read it whole.
        var columns = new float[w + Lanes];
        for (var px = 0; px < columns.Length; px++) columns[px] = min.X + (px + 0.5f) / ppu;
        var rowsY = new float[h];
        for (var py = 0; py < h; py++) rowsY[py] = max.Y - (py + 0.5f) / ppu;
        var shapes = new MarkShape[marks.Count];
        for (var i = 0; i < shapes.Length; i++)
        {
            var (center, radii, angle, color) = marks[i];
            shapes[i] = new MarkShape(center, radii, angle, color, min, max.Y, ppu, w);
        }
        // Bands of rows paint in parallel: each band lays every mark in order over its own rows, so every
        // pixel sees the same strokes in the same order as one pass would, and the picture is the same.
        var bands = Math.Clamp(threads, 1, Math.Max(1, h / MinBandRows));
        var options = new ParallelOptions { MaxDegreeOfParallelism = bands };
        Parallel.For(0, bands, options, band =>
        {
            var first = band * h / bands;
            var last = (band + 1) * h / bands - 1;
            Array.Fill(rgba, ground, first * w, (last - first + 1) * w);
            var coverage = new float[w + Lanes];
            foreach (ref readonly var shape in shapes.AsSpan())
            {
                var y0 = Math.Max(first, shape.Y0);
                var y1 = Math.Min(last, shape.Y1);
                if (shape.X0 > shape.X1 || y0 > y1) continue;
                if (shape.IsBlock) PaintBlock(rgba, w, y0, y1, shape);
                else PaintEllipse(rgba, w, y0, y1, min.X, ppu, columns, rowsY, coverage, shape);
            }
            ToBytes(rgba, bytes, first * w, (last + 1) * w, background);
        });
        return bytes;
    }

    private static void PaintEllipse(Vector4[] rgba, int width, int y0, int y1, float minX, float ppu, float[] columns, float[] rowsY, float[] coverage,
        in MarkShape shape)
    {
        var (cx, cy) = (shape.Center.X, shape.Center.Y);
        var (sin, cos) = (shape.Sin, shape.Cos);
        var (vcx, vsin, vcos) = (Vector128.Create(cx), Vector128.Create(sin), Vector128.Create(cos));
        var (vrx, vry) = (Vector128.Create(shape.Radii.X), Vector128.Create(shape.Radii.Y));
        var (alpha, minor, half, one) = (Vector128.Create(shape.Alpha), Vector128.Create(shape.MinorPixels), Vector128.Create(0.5f), Vector128<float>.One);
        var paint = shape.Paint;
        ref var column = ref MemoryMarshal.GetArrayDataReference(columns);
        ref var covered = ref MemoryMarshal.GetArrayDataReference(coverage);
        for (var py = y0; py <= y1; py++)
        {
            var wy = rowsY[py] - cy;
            var (x0, x1) = shape.Span(wy, minX, ppu);
            if (x0 > x1) continue;
            var (wyS, wyC) = (Vector128.Create(wy * sin), Vector128.Create(wy * cos));
            // Coverage from the distance to the rim in pixels, measured across the narrow axis: a soft
            // pixel-wide edge that keeps thin strokes from stair-stepping without thinning them.
            for (var px = x0; px <= x1; px += Lanes)
            {
                var wx = Vector128.LoadUnsafe(ref column, (nuint)px) - vcx;
                var u = (wx * vcos + wyS) / vrx;
                var v = (wyC - wx * vsin) / vry;
                var d = Vector128.Sqrt(u * u + v * v);
                var a = alpha * Vector128.Min(one, (one - d) * minor + half);
                Vector128.ConditionalSelect(Vector128.LessThan(d, one), a, Vector128<float>.Zero).StoreUnsafe(ref covered, (nuint)(px - x0));
            }
            var row = rgba.AsSpan(py * width + x0, x1 - x0 + 1);
            for (var i = 0; i < row.Length; i++)
            {
                var a = coverage[i];
                // Paint over what is there: premultiplied, so the same sum serves clear and opaque ground.
                if (a > 0f) row[i] += (paint - row[i]) * a;
            }
        }
    }

    private static void PaintBlock(Vector4[] rgba, int width, int y0, int y1, in MarkShape shape)
    {
        var (paint, a) = (shape.Paint, shape.Alpha);
        for (var py = y0; py <= y1; py++)
        {
            foreach (ref var texel in rgba.AsSpan(py * width + shape.X0, shape.X1 - shape.X0 + 1)) texel += (paint - texel) * a;
        }
    }

    private static void ToBytes(Vector4[] rgba, byte[] bytes, int from, int to, Color background)
    {
        for (var i = from; i < to; i++)
        {
            var texel = rgba[i];
            var a = texel.W;
            if (a <= 0f)
            {
                // Clear texels keep the background's colour, so filtering at a layer's rim fades toward it, not to black.
                bytes[i * 4] = background.R;
                bytes[i * 4 + 1] = background.G;
                bytes[i * 4 + 2] = background.B;
                continue;
            }
            bytes[i * 4] = (byte)Math.Clamp(texel.X / a + 0.5f, 0f, 255f);
            bytes[i * 4 + 1] = (byte)Math.Clamp(texel.Y / a + 0.5f, 0f, 255f);
            bytes[i * 4 + 2] = (byte)Math.Clamp(texel.Z / a + 0.5f, 0f, 255f);
            bytes[i * 4 + 3] = (byte)Math.Clamp(a * 255f + 0.5f, 0f, 255f);
        }
    }
}
