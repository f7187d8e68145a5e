/*
 * Holds StrokePainting's rasteriser to exact bytes in two ways. A fixture of awkward marks is
 * painted both by it and by SquarePainter, whose plain method is easy to check by eye, and the
 * results must match. A large stroke field is then rasterised with one thread and with several, so
 * any effect of sharing out the work would show as a differing byte.
 */
using System.Numerics;
using Impasto.Engine.Rendering;
using Impasto.Game.Content.Painting;

namespace Impasto.Game.Tests.Content.Painting;

/// <summary>The rasteriser's bytes: the same on one thread as on many, and the same as plain texel-by-texel painting of every mark over its whole square.</summary>
public class StrokeRasterTests
{
    private static readonly Palette Greens = Palette.Of(new Color(20, 90, 30), new Color(40, 140, 50), new Color(90, 190, 80), new Color(200, 230, 120));

    /// <summary>Marks that stress the spans: thin and fat, turned every way, smaller than a texel, hanging off each edge, and blocks.</summary>
    private static readonly (Vector2 Center, Vector2 Radii, float Angle, Color Color)[] Fixture =
    [
        (new Vector2(3f, 2f), new Vector2(2.5f, 0.15f), 0.3f, new Color(200, 40, 20, 200)),
        (new Vector2(4f, 2.5f), new Vector2(1.8f, 0.6f), 2.2f, new Color(20, 60, 220, 160)),
        (new Vector2(1f, 1f), new Vector2(0.04f, 0.02f), 1f, new Color(250, 250, 0, 255)),
        (new Vector2(-0.3f, 3.8f), new Vector2(1f, 0.4f), -0.7f, new Color(0, 180, 90, 230)),
        (new Vector2(7.9f, 0.1f), new Vector2(0.9f, 0.9f), 0f, new Color(120, 0, 160, 90)),
        (new Vector2(5f, 1f), new Vector2(0.3f, 1.4f), MathF.PI / 2f, new Color(255, 255, 255, 128)),
        (new Vector2(6f, 3f), new Vector2(0.7f, 0.7f), 4f, new Color(10, 10, 10, 255)),
        (new Vector2(2f, 3f), new Vector2(3f, 0.05f), -1.5707f, new Color(200, 120, 40, 180)),
        (new Vector2(4f, 2f), new Vector2(0f, 0.5f), 0.2f, new Color(255, 0, 0, 255)),
        (new Vector2(4f, 2f), new Vector2(1.2f, 0.8f), float.PositiveInfinity, new Color(60, 60, 200, 100)),
        (new Vector2(0.5f, 0.5f), new Vector2(0.6f, 0.6f), float.PositiveInfinity, new Color(255, 200, 0, 255)),
    ];

    /// <summary>
    /// The fractional scales make picture sizes that must be rounded up: 23.7 gives 190 by 95
    /// texels and 3.3 gives 27 by 14. Ground alpha 0 also tests texels that no mark covers.
    /// </summary>
    [Theory]
    [InlineData(10f, 255)]
    [InlineData(10f, 0)]
    [InlineData(23.7f, 255)]
    [InlineData(3.3f, 0)]
    public void The_spans_paint_the_same_bytes_as_painting_every_texel_of_each_marks_square(float pixelsPerUnit, byte groundAlpha)
    {
        // Marks are added in fixture order, because translucent paint gives different colours when
        // the order changes.
        var painting = new StrokePainting();
        foreach (var (center, radii, angle, color) in Fixture)
        {
            // The infinite angle is the fixture's sign for a block, which is stored as centre and
            // half-size and must become two corners here.
            if (float.IsInfinity(angle)) painting.AddBlock(center - radii, center + radii, color);
            else painting.AddStroke(center, radii, angle, color);
        }
        var (min, max, ground) = (new Vector2(0f, 0f), new Vector2(8f, 4f), new Color(90, 110, 130, groundAlpha));

        var pixels = painting.Rasterize(min, max, pixelsPerUnit, ground, out var width, out var height);
        // The mark with a zero radius is left out here, as SquarePainter would divide by it, but
        // the painting above still received it. The bytes can therefore match only if the
        // rasteriser draws nothing for it.
        var expected = SquarePainter.Rasterize(Fixture.Where(m => m.Radii.X > 0f), min, max, pixelsPerUnit, ground, out var expectedWidth, out var expectedHeight);

        // Sizes are compared first, so a rounding difference is reported as such and not as a
        // mismatch of long arrays.
        Assert.Equal((expectedWidth, expectedHeight), (width, height));
        Assert.Equal(expected, pixels);
    }

    /// <summary>
    /// The counts include an odd one, which does not share rows evenly, and 64, which is more
    /// threads than there are bands.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(8)]
    [InlineData(64)]
    public void A_field_rasterised_on_many_threads_gives_the_bytes_of_one_thread(int threads)
    {
        var painting = new StrokePainting();
        // The block lies under the strokes, so the threads must also keep the order of overlapping
        // marks.
        painting.AddBlock(new Vector2(0f, 0f), new Vector2(12f, 3f), new Color(30, 50, 20));
        new StrokeField
        {
            Min = Vector2.Zero,
            Max = new Vector2(12f, 8f),
            Flow = StrokeFlow.Swirl,
            Palette = Greens,
            Seed = 5,
            Swirls = [(new Vector2(6f, 4f), 3f, 1.5f)],
        }.Paint(painting);

        // The argument after the ground colour is the thread count; 1 gives the reference picture.
        // At 100 texels a unit it is 1200 by 800, or 960,000 texels, above the 786,432 required
        // below.
        var one = painting.Rasterize(Vector2.Zero, new Vector2(12f, 8f), 100f, new Color(0, 0, 0, 0), 1, out var width, out var height);
        var many = painting.Rasterize(Vector2.Zero, new Vector2(12f, 8f), 100f, new Color(0, 0, 0, 0), threads, out _, out _);

        // Enough texels for a dozen bands of rows (a band is about 65,000 texels), so the threads share them out.
        Assert.True(width * height >= 12 * (1 << 16));
        // Two blank pictures would also be equal, so the reference must contain some paint.
        Assert.Contains(one, b => b != 0);
        Assert.Equal(one, many);
    }
}
