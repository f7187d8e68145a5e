using System.Numerics;
using Impasto.Engine.Rendering;
using Impasto.Game.Content.Painting;
using Impasto.Game.Scenes.Stages.StarryStage;

namespace Impasto.Game.Tests.Stage;

/// <summary>The tutorial sky's painting, rasterised once into the picture that hangs behind the stars.</summary>
public class StarrySkyTests
{
    private static readonly Color Back = new(10, 20, 30);

    [Fact]
    public void A_stroke_lands_where_the_world_has_it_with_the_top_row_first_and_turned_by_its_angle()
    {
        var painting = new StrokePainting();
        // A long stroke standing upright near the top-left corner of a 10 × 5 area.
        painting.AddStroke(new Vector2(1f, 4f), new Vector2(0.8f, 0.3f), MathF.PI / 2f, new Color(250, 0, 0));
        var pixels = painting.Rasterize(Vector2.Zero, new Vector2(10f, 5f), 10f, Back, out var width, out var height);

        Assert.Equal((100, 50), (width, height));
        Assert.Equal(250, Red(pixels, width, x: 10, y: 10));
        Assert.Equal(250, Red(pixels, width, x: 10, y: 4));
        // Beside the stroke, below it, and in the mirrored place a flipped image would use, only the background.
        Assert.Equal(Back.R, Red(pixels, width, x: 14, y: 10));
        Assert.Equal(Back.R, Red(pixels, width, x: 10, y: 40));
        Assert.Equal(255, pixels[3]);
    }

    [Fact]
    public void Translucent_paint_mixes_with_what_lies_under_it_in_the_order_laid()
    {
        var painting = new StrokePainting();
        painting.AddDisc(new Vector2(2f, 2f), 1f, new Color(200, 0, 0));
        painting.AddDisc(new Vector2(2f, 2f), 1f, new Color(0, 0, 100, 128));
        var pixels = painting.Rasterize(Vector2.Zero, new Vector2(4f, 4f), 10f, Back, out var width, out _);

        var at = (20 * width + 20) * 4;
        Assert.InRange(pixels[at], 98, 102);
        Assert.InRange(pixels[at + 2], 48, 52);
    }

    private static byte Red(byte[] pixels, int width, int x, int y) => pixels[(y * width + x) * 4];
}
