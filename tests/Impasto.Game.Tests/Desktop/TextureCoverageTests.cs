/*
 * Checks that TextureCoverage splits a texture into runs that leave out only what cannot show and
 * mark as solid only what can be drawn without blending. AlphaOf and Rgba make test pictures from
 * a formula for alpha, and the main test compares the runs with that same formula, texel by texel.
 * Neighbourhood gives the texels that filtering may mix in, wrapping at the edges as a repeating
 * sampler does.
 */
using Impasto.Desktop.Rendering;

namespace Impasto.Game.Tests.Desktop;

public class TextureCoverageTests
{
    private const int Tile = TextureCoverage.TileSize;

    public enum Picture
    {
        Clear,
        Solid,
        SolidBandUnderClearSky,
        ScatteredDots,
        /// <summary>
        /// Alpha runs from 253 to 255 by (x + y) % 3, so inside the blob opaque texels always touch
        /// slightly see-through ones and no part of it may be called solid.
        /// </summary>
        SoftEdgedBlob,
    }

    private static Func<int, int, byte> AlphaOf(Picture picture) => picture switch
    {
        Picture.Clear => (_, _) => 0,
        Picture.Solid => (_, _) => 255,
        Picture.SolidBandUnderClearSky => (_, y) => y >= 45 ? (byte)255 : (byte)0,
        Picture.ScatteredDots => (x, y) => (x * 7 + y * 13) % 97 == 0 ? (byte)200 : (byte)0,
        _ => (x, y) => (x - 50) * (x - 50) + (y - 40) * (y - 40) < 400 ? (byte)(255 - (x + y) % 3) : (byte)0,
    };

    /// <summary>
    /// Only the alpha byte of each texel is written; the colour bytes stay zero, as the tests vary
    /// coverage by alpha alone.
    /// </summary>
    private static byte[] Rgba(int width, int height, Func<int, int, byte> alpha)
    {
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++) rgba[(y * width + x) * 4 + 3] = alpha(x, y);
        }
        return rgba;
    }

    [Theory]
    [InlineData(Picture.Clear, 100, 70)]
    [InlineData(Picture.Solid, 100, 70)]
    [InlineData(Picture.SolidBandUnderClearSky, 130, 100)]
    [InlineData(Picture.ScatteredDots, 100, 70)]
    [InlineData(Picture.SoftEdgedBlob, 100, 70)]
    [InlineData(Picture.SoftEdgedBlob, 31, 33)]
    public void Runs_keep_every_texel_filtering_can_see_and_only_solid_ones_go_unblended(Picture picture, int width, int height)
    {
        var alpha = AlphaOf(picture);
        var runs = TextureCoverage.Of(width, height, Rgba(width, height, alpha)).Runs;
        // Holds the number of the run that covers each texel, counted from 1 so that 0 can mean no
        // run.
        var owner = new int[width, height];
        for (var i = 0; i < runs.Length; i++)
        {
            var r = runs[i];
            Assert.True(r.X0 >= 0 && r.Y0 >= 0 && r.X1 <= width && r.Y1 <= height && r.X0 < r.X1 && r.Y0 < r.Y1, $"run {r} lies outside the texture");
            for (var y = r.Y0; y < r.Y1; y++)
            {
                for (var x = r.X0; x < r.X1; x++)
                {
                    Assert.True(owner[x, y] == 0, $"texel ({x}, {y}) is in two runs");
                    owner[x, y] = i + 1;
                    // Blending off is only exact where the texel and all it is filtered with are opaque.
                    if (r.Solid) Assert.True(Neighbourhood(width, height, x, y).All(p => alpha(p.X, p.Y) == 255), $"solid run {r} holds ({x}, {y}) next to a see-through texel");
                }
            }
        }
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // A texel left out must show nothing, even through the filter's reach into its neighbours (wrapping, as the sampler repeats).
                if (owner[x, y] == 0) Assert.True(Neighbourhood(width, height, x, y).All(p => alpha(p.X, p.Y) == 0), $"texel ({x}, {y}) could show but is in no run");
            }
        }
    }

    private static IEnumerable<(int X, int Y)> Neighbourhood(int width, int height, int x, int y)
    {
        for (var dy = -1; dy <= 1; dy++)
        {
            // Adding the size before the remainder keeps the index from going negative: with width
            // 100, x = 0 and dx = -1 give 99.
            for (var dx = -1; dx <= 1; dx++) yield return ((x + dx + width) % width, (y + dy + height) % height);
        }
    }

    [Fact]
    public void A_solid_texture_is_one_unblended_quad_and_a_clear_one_draws_nothing()
    {
        Assert.Equal([new TextureRun(0, 0, 100, 70, Solid: true)], TextureCoverage.Of(100, 70, Rgba(100, 70, AlphaOf(Picture.Solid))).Runs);
        Assert.Empty(TextureCoverage.Of(100, 70, Rgba(100, 70, AlphaOf(Picture.Clear))).Runs);
    }

    [Fact]
    public void A_dot_in_the_corner_keeps_the_tiles_the_repeating_sampler_reaches_it_from()
    {
        var size = 3 * Tile;
        var runs = TextureCoverage.Of(size, size, Rgba(size, size, (x, y) => x == 0 && y == 0 ? (byte)255 : (byte)0)).Runs;
        // Runs are broken up into tile coordinates, so the test holds however neighbouring tiles
        // are joined into runs.
        var tiles = runs.SelectMany(r => Enumerable.Range(r.Y0 / Tile, (r.Y1 - r.Y0) / Tile)
            .SelectMany(ty => Enumerable.Range(r.X0 / Tile, (r.X1 - r.X0) / Tile).Select(tx => (tx, ty))));
        // The dot at (0, 0) is also a neighbour of the last row and column, which lie in tile 2,
        // so all four corner tiles are kept and the middle ones dropped.
        Assert.Equal([(0, 0), (0, 2), (2, 0), (2, 2)], tiles.Order());
        Assert.All(runs, r => Assert.False(r.Solid));
    }
}
