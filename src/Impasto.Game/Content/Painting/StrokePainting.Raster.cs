using System.Buffers;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Impasto.Engine.Rendering;

namespace Impasto.Game.Content.Painting;

/// <summary>The rasteriser: marks in order over bands of rows, each mark only over the texels its row spans can reach.</summary>
public sealed partial class StrokePainting
{
    // Texels in a band of rows: a band's working colours (16 bytes a texel) stay in a core's cache while
    // every mark is laid over them.
    private const int BandTexels = 1 << 16;

    // Texels a step of the coverage loop works on; 128-bit vectors are in every x64 and arm64 build's baseline, so the loop is precompiled with the game.
    private const int Lanes = 4;

    /// <summary>The painting as <see cref="Rasterize(Vector2, Vector2, float, Color, out int, out int)"/> makes it, on at most <paramref name="threads"/> threads: the bytes are the same whatever the count.</summary>
    public byte[] Rasterize(Vector2 min, Vector2 max, float pixelsPerUnit, Color background, int threads, out int width, out int height)
    {
        var ppu = pixelsPerUnit;
        var w = width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) * ppu));
        var h = height = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) * ppu));
        // Every byte is written by its band, so the image needs no clearing first.
        var bytes = GC.AllocateUninitializedArray<byte>(w * h * 4);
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
        // pixel sees the same strokes in the same order as one pass would, and the picture is the same
        // however the bands are shared among threads.
        var rowsPerBand = Math.Clamp(BandTexels / w, 1, h);
        var bands = (h + rowsPerBand - 1) / rowsPerBand;
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, threads) };
        // Each thread keeps its working rows and its coverage of one row from band to band; the rows come from the
        // shared pool, as every layer of a stage wants the same size and a fresh megabyte per thread per layer
        // would only feed the collector.
        Parallel.For(0, bands, options, () => (Colours: ArrayPool<Vector4>.Shared.Rent(rowsPerBand * w), Coverage: new float[w + Lanes]), (band, _, buffers) =>
        {
            var first = band * rowsPerBand;
            var last = Math.Min(h, first + rowsPerBand) - 1;
            // Colour premultiplied by coverage, and the coverage: on an opaque background coverage stays 1 exactly.
            var rgba = buffers.Colours.AsSpan(0, (last - first + 1) * w);
            rgba.Fill(ground);
            foreach (ref readonly var shape in shapes.AsSpan())
            {
                var y0 = Math.Max(first, shape.Y0);
                var y1 = Math.Min(last, shape.Y1);
                if (shape.X0 > shape.X1 || y0 > y1) continue;
                if (shape.IsBlock) PaintBlock(rgba, w, first, y0, y1, shape);
                else PaintEllipse(rgba, w, first, y0, y1, min.X, ppu, columns, rowsY, buffers.Coverage, shape);
            }
            ToBytes(rgba, bytes.AsSpan(first * w * 4, rgba.Length * 4), background);
            return buffers;
        }, buffers => ArrayPool<Vector4>.Shared.Return(buffers.Colours));
        return bytes;
    }

    private static void PaintEllipse(Span<Vector4> rgba, int width, int first, int y0, int y1, float minX, float ppu, float[] columns, float[] rowsY, float[] coverage,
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
            var row = rgba.Slice((py - first) * width + x0, x1 - x0 + 1);
            for (var i = 0; i < row.Length; i++)
            {
                var a = coverage[i];
                // Paint over what is there: premultiplied, so the same sum serves clear and opaque ground.
                if (a > 0f) row[i] += (paint - row[i]) * a;
            }
        }
    }

    private static void PaintBlock(Span<Vector4> rgba, int width, int first, int y0, int y1, in MarkShape shape)
    {
        var (paint, a) = (shape.Paint, shape.Alpha);
        for (var py = y0; py <= y1; py++)
        {
            foreach (ref var texel in rgba.Slice((py - first) * width + shape.X0, shape.X1 - shape.X0 + 1)) texel += (paint - texel) * a;
        }
    }

    private static void ToBytes(ReadOnlySpan<Vector4> rgba, Span<byte> bytes, Color background)
    {
        var (low, high, half, scale) = (Vector4.Zero, new Vector4(255f), new Vector4(0.5f), new Vector4(1f, 1f, 1f, 255f));
        for (var i = 0; i < rgba.Length; i++)
        {
            var texel = rgba[i];
            var a = texel.W;
            if (a <= 0f)
            {
                // Clear texels keep the background's colour, so filtering at a layer's rim fades toward it, not to black.
                bytes[i * 4] = background.R;
                bytes[i * 4 + 1] = background.G;
                bytes[i * 4 + 2] = background.B;
                bytes[i * 4 + 3] = 0;
                continue;
            }
            // Colour channels undo the premultiplication; cover turns to 0..255 in the fourth lane.
            var value = Vector4.Clamp(texel / new Vector4(a, a, a, 1f) * scale + half, low, high);
            bytes[i * 4] = (byte)value.X;
            bytes[i * 4 + 1] = (byte)value.Y;
            bytes[i * 4 + 2] = (byte)value.Z;
            bytes[i * 4 + 3] = (byte)value.W;
        }
    }
}
