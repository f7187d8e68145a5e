/*
 * Exercises the painting kit from single marks up to hung pictures. The first tests rasterize a
 * StrokePainting and read texels back through Texel; the field tests either paint a whole
 * StrokeField or ask it for angles alone; the last ones check layer geometry and how often a
 * picture is baked. World y runs up while picture rows run down, so expected rows are counted from
 * the top of the painted area.
 */
using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Game.Content.Painting;

namespace Impasto.Game.Tests.Content.Painting;

/// <summary>The painting kit: pictures on clear ground, flat blocks, stroke fields that follow their flow, and layer spans that cover the camera's reach.</summary>
public class PaintingKitTests
{
    private static readonly Palette Reds = Palette.Of(new Color(200, 0, 0), new Color(120, 0, 0), new Color(200, 0, 0), new Color(250, 60, 60));

    [Fact]
    public void On_a_clear_ground_unpainted_texels_stay_clear_in_the_ground_colour_and_translucent_paint_keeps_its_own_colour()
    {
        var painting = new StrokePainting();
        // Equal radii make this stroke a disc of radius 1 about (2, 2), with alpha 128 for roughly
        // half cover.
        painting.AddStroke(new Vector2(2f, 2f), new Vector2(1f, 1f), 0f, new Color(0, 200, 0, 128));
        var pixels = painting.Rasterize(Vector2.Zero, new Vector2(10f, 4f), 10f, new Color(90, 80, 70, 0), out var width, out _);

        // At 10 texels a unit, texel (80, 20) has its centre at (8.05, 1.95), far outside the
        // disc, while (20, 20) lies at (2.05, 1.95), well inside its soft rim.
        var clear = Texel(pixels, width, 80, 20);
        Assert.Equal((90, 80, 70, 0), clear);
        var half = Texel(pixels, width, 20, 20);
        // Over nothing, half-strength green is green at half cover, not green mixed toward the ground's colour.
        Assert.Equal((0, 200, 0), (half.R, half.G, half.B));
        // Alpha 128 should survive nearly unchanged; the range leaves a few steps for rounding.
        Assert.InRange(half.A, 125, 130);
    }

    [Fact]
    public void A_block_covers_exactly_the_texels_whose_centres_lie_in_it_with_hard_level_edges()
    {
        var painting = new StrokePainting();
        painting.AddBlock(new Vector2(1f, 1f), new Vector2(3f, 2f), new Color(10, 20, 30));
        var pixels = painting.Rasterize(Vector2.Zero, new Vector2(4f, 4f), 10f, new Color(0, 0, 0, 0), out var width, out _);

        // Rows run down from y 4: the block's rows are 20 to 29, its columns 10 to 29.
        Assert.Equal((10, 20, 30, 255), Texel(pixels, width, 10, 20));
        Assert.Equal((10, 20, 30, 255), Texel(pixels, width, 29, 29));
        // Column 9 has its centre at x 0.95, just short of the block's edge at 1, and row 19 has
        // its centre at y 2.05, just above its top at 2. Any soft edge would leave alpha in one of
        // these four neighbours.
        Assert.Equal(0, Texel(pixels, width, 9, 25).A);
        Assert.Equal(0, Texel(pixels, width, 30, 25).A);
        Assert.Equal(0, Texel(pixels, width, 20, 19).A);
        Assert.Equal(0, Texel(pixels, width, 20, 30).A);
    }

    [Fact]
    public void A_field_paints_the_same_picture_from_the_same_seed_only_where_it_is_let_and_another_from_another_seed()
    {
        // Everything but the seed is fixed, so a difference between two results can come from the
        // seed alone.
        static byte[] Paint(ulong seed)
        {
            var painting = new StrokePainting();
            new StrokeField
            {
                Min = Vector2.Zero,
                Max = new Vector2(8f, 4f),
                Flow = StrokeFlow.Wind,
                Palette = Reds,
                Seed = seed,
                Direction = MathF.PI / 2f,
                Inside = at => at.X < 4f,
            }.Paint(painting);
            return painting.Rasterize(Vector2.Zero, new Vector2(8f, 4f), 8f, new Color(0, 0, 0, 0), out _, out _);
        }

        var first = Paint(7);
        // Assert.Equal compares the arrays byte by byte, so the same seed must repeat exactly, not
        // just look alike.
        Assert.Equal(first, Paint(7));
        Assert.NotEqual(first, Paint(8));
        // Strokes start left of x 4 and reach at most their length past it; the right end of the area stays bare.
        for (var y = 0; y < 32; y++)
        {
            // The picture is 64 by 32 texels at 8 a unit, so columns 48 to 63 are x 6 to 8, two
            // units beyond where strokes may start. The + 3 picks the alpha byte.
            for (var x = 48; x < 64; x++) Assert.Equal(0, first[(y * 64 + x) * 4 + 3]);
        }
    }

    /// <summary>
    /// The last number is the largest turn allowed to either side, in radians: Wind at 1.2 may give
    /// 0.89 to 1.51, while Rain must keep its direction exactly but for rounding.
    /// </summary>
    [Theory]
    [InlineData(StrokeFlow.Calm, 0f, 0.06f)]
    [InlineData(StrokeFlow.Wind, 1.2f, 0.31f)]
    [InlineData(StrokeFlow.Rain, -1.2f, 0f)]
    public void Each_flow_keeps_its_strokes_near_the_fields_direction(StrokeFlow flow, float direction, float spread)
    {
        var field = new StrokeField { Min = Vector2.Zero, Max = new Vector2(20f, 10f), Flow = flow, Palette = Reds, Seed = 1, Direction = direction };
        // A fixed seed picks the same 200 points on each run, so a failure can be repeated.
        var random = new GameRandom(3);
        for (var i = 0; i < 200; i++)
        {
            var at = new Vector2(random.Range(0f, 20f), random.Range(0f, 10f));
            Assert.InRange(field.AngleAt(at), direction - spread - 1e-5f, direction + spread + 1e-5f);
        }
    }

    [Fact]
    public void A_swirl_turns_its_strokes_round_its_centre()
    {
        // The cosine of a stroke's angle is its sideways part: below -0.5 it points within 60
        // degrees of straight left, above 0.5 within 60 degrees of straight right. Comparing
        // cosines also avoids trouble with angles that differ by a full turn.
        var field = new StrokeField
        {
            Min = Vector2.Zero,
            Max = new Vector2(20f, 10f),
            Flow = StrokeFlow.Swirl,
            Palette = Reds,
            Seed = 1,
            Swirls = [(new Vector2(10f, 5f), 2f, 2f)],
        };
        // Just above a counter-clockwise swirl's centre the paint runs left, just below it runs right.
        Assert.True(MathF.Cos(field.AngleAt(new Vector2(10f, 5.8f))) < -0.5f);
        Assert.True(MathF.Cos(field.AngleAt(new Vector2(10f, 4.2f))) > 0.5f);
    }

    [Theory]
    [InlineData(0.8f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    [InlineData(-0.35f)]
    public void A_layer_spanning_its_reach_covers_every_view_of_a_camera_moving_over_its_range(float follow)
    {
        // The camera's centre runs from -3 to 31 and sees 11.5 to each side, so the views together
        // span -14.5 to 42.5. How much of that the layer itself must span depends on how far it
        // moves along.
        var (min, max) = ParallaxLayer.Reach(-3f, 31f, 11.5f, follow);
        var layer = new ParallaxLayer { Key = "test", Min = new Vector2(min, 0f), Max = new Vector2(max, 1f), Follow = new Vector2(follow, 0f), SortingLayer = 0, Paint = _ => { } };
        for (var c = -3f; c <= 31f; c += 0.25f)
        {
            var (placedMin, placedMax) = layer.PlacedFor(new Vector2(c, 0f));
            // The view's left edge must not lie left of the placed layer, and below its right edge
            // not right of it; a thousandth of a unit is allowed for float rounding.
            Assert.InRange(c - 11.5f, placedMin.X - 1e-3f, float.MaxValue);
            Assert.InRange(c + 11.5f, float.MinValue, placedMax.X + 1e-3f);
        }
        // A follow of 1 must be refused with an exception instead of yielding a span.
        Assert.Throws<ArgumentOutOfRangeException>(() => ParallaxLayer.Reach(0f, 1f, 1f, 1f));
    }

    [Fact]
    public void A_picture_is_painted_once_per_renderer_and_again_for_a_new_one()
    {
        var catalog = new SceneCatalog();
        catalog.Add("a", _ => { });
        var world = new GameWorld(catalog, seed: 1, startDate: new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        world.LoadSceneNow(0);
        var layer = new ParallaxLayer
        {
            Key = "test",
            Min = Vector2.Zero,
            Max = new Vector2(2f, 1f),
            SortingLayer = 0,
            PixelsPerUnit = 4f,
            Background = new Color(1, 2, 3),
            Paint = p => p.AddDisc(Vector2.One, 0.5f, Color.White),
        };
        var baked = layer.Hang(world.CurrentScene.Create("Picture"));
        var first = new CountingRenderer();
        // Two draws with one renderer must share a texture; the second renderer cannot use the
        // first one's handle, so the picture has to be made again there.
        baked.Draw(first, 1f);
        baked.Draw(first, 1f);
        var second = new CountingRenderer();
        baked.Draw(second, 1f);

        Assert.Equal((1, 2), (first.Created, first.Drawn));
        Assert.Equal((1, 1), (second.Created, second.Drawn));
        // Two by one units at 4 texels a unit give 8 by 4 texels.
        Assert.Equal((8, 4), first.Size);
    }

    private static (int R, int G, int B, int A) Texel(byte[] pixels, int width, int x, int y)
    {
        // Texels are stored row after row from the top, four bytes each in the order red, green,
        // blue, alpha.
        var k = (y * width + x) * 4;
        return (pixels[k], pixels[k + 1], pixels[k + 2], pixels[k + 3]);
    }
}
