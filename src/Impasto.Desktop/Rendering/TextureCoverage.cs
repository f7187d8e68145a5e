namespace Impasto.Desktop.Rendering;

/// <summary>Which parts of a texture are clear, solid or in between, as rectangles of texels worth drawing.</summary>
/// <remarks>
/// <para>The software rasteriser pays for every pixel a quad covers, clear or not, and blending costs it a read of
/// the window per pixel. A painted layer is mostly a band of strokes over clear texels, a sky is solid: drawing
/// only the tiles with something in them, and the solid ones with blending off, leaves the picture as it was and
/// fills far fewer pixels.</para>
/// <para>Textures are cut into <see cref="TileSize"/>-texel tiles. A tile is clear when it and a one-texel border
/// around it have alpha 0, solid when they all have alpha 255 (the border because bilinear filtering reads one texel
/// past a tile's edge; at the texture's edge it wraps round, which reads more texels than the clamping sampler
/// does and so only ever errs toward drawing a tile), and mixed otherwise. Neighbouring
/// tiles of one kind are joined into runs along a row, and runs of the same span in consecutive rows into one.</para>
/// </remarks>
internal sealed class TextureCoverage
{
    /// <summary>Texels along a tile's side.</summary>
    public const int TileSize = 32;

    private const byte Clear = 0, Solid = 1, Mixed = 2;

    private TextureCoverage(TextureRun[] runs) => Runs = runs;

    /// <summary>The rectangles to draw, in texels; none for a texture with nothing visible.</summary>
    public TextureRun[] Runs { get; }

    /// <summary>Works out the runs of an RGBA texture, rows from the top.</summary>
    public static TextureCoverage Of(int width, int height, ReadOnlySpan<byte> rgba)
    {
        var columns = (width + TileSize - 1) / TileSize;
        var rows = (height + TileSize - 1) / TileSize;
        var kinds = new byte[columns * rows];
        for (var ty = 0; ty < rows; ty++)
        {
            for (var tx = 0; tx < columns; tx++) kinds[ty * columns + tx] = Classify(width, height, rgba, tx, ty);
        }

        var runs = new List<TextureRun>();
        var open = new List<int>();
        var next = new List<int>();
        for (var ty = 0; ty < rows; ty++)
        {
            int y0 = ty * TileSize, y1 = Math.Min(height, y0 + TileSize);
            next.Clear();
            var tx = 0;
            while (tx < columns)
            {
                var kind = kinds[ty * columns + tx];
                var end = tx + 1;
                while (end < columns && kinds[ty * columns + end] == kind) end++;
                if (kind != Clear) next.Add(Extend(runs, open, new TextureRun(tx * TileSize, y0, Math.Min(width, end * TileSize), y1, kind == Solid)));
                tx = end;
            }
            (open, next) = (next, open);
        }
        return new TextureCoverage([.. runs]);
    }

    // A run of this row takes over the run of the same span and kind ending just above it, if there is one.
    private static int Extend(List<TextureRun> runs, List<int> open, TextureRun run)
    {
        foreach (var i in open)
        {
            var above = runs[i];
            if (above.X0 != run.X0 || above.X1 != run.X1 || above.Solid != run.Solid || above.Y1 != run.Y0) continue;
            runs[i] = above with { Y1 = run.Y1 };
            return i;
        }
        runs.Add(run);
        return runs.Count - 1;
    }

    private static byte Classify(int width, int height, ReadOnlySpan<byte> rgba, int tx, int ty)
    {
        bool anyClear = false, anyVisible = false;
        int x0 = tx * TileSize - 1, x1 = Math.Min(width, (tx + 1) * TileSize) + 1;
        int y0 = ty * TileSize - 1, y1 = Math.Min(height, (ty + 1) * TileSize) + 1;
        for (var y = y0; y < y1; y++)
        {
            var row = (y + height) % height * width;
            for (var x = x0; x < x1; x++)
            {
                var a = rgba[(row + (x + width) % width) * 4 + 3];
                if (a != 0) anyVisible = true;
                if (a != 255) anyClear = true;
                if (anyClear && anyVisible) return Mixed;
            }
        }
        return anyVisible ? Solid : Clear;
    }
}
