/*
 * Checks the mapping between world units and a 1920 by 1080 canvas whose y runs downwards. A point
 * goes through the direct function and through the matrix, which must agree, and then back to the
 * world point it came from. The camera size is half the view height in units, so size 5.4 gives
 * 540 / 5.4 = 100 pixels per unit.
 */
using System.Numerics;
using Impasto.Engine.Rendering;

namespace Impasto.Engine.Tests.Rendering;

public class VirtualCanvasTests
{
    [Theory]
    // (camera x, y, size, world x, y) → canvas x, y
    [InlineData(0f, 0f, 5.4f, 0f, 0f, 960f, 540f)]
    [InlineData(0f, 0f, 5.4f, 0f, 5.4f, 960f, 0f)]
    [InlineData(0f, 0f, 5.4f, -9.6f, -5.4f, 0f, 1080f)]
    [InlineData(3f, -2f, 5.4f, 3f, -2f, 960f, 540f)]
    [InlineData(0f, 0f, 2.7f, 1f, 1f, 1160f, 340f)]
    [InlineData(10f, 0f, 10.8f, 0f, 0f, 460f, 540f)]
    public void World_points_land_where_the_camera_shows_them(float cx, float cy, float size, float wx, float wy, float x, float y)
    {
        var view = new CameraView(new Vector2(cx, cy), size);

        // At size 2.7 a unit is 200 pixels, so (1, 1) lands at 960 + 200 and 540 - 200.
        var canvas = VirtualCanvas.WorldToCanvas(view, new Vector2(wx, wy));

        Assert.Equal(x, canvas.X, 3);
        Assert.Equal(y, canvas.Y, 3);
        var viaMatrix = Vector2.Transform(new Vector2(wx, wy), VirtualCanvas.WorldToCanvasMatrix(view));
        Assert.Equal(x, viaMatrix.X, 3);
        Assert.Equal(y, viaMatrix.Y, 3);
        var back = VirtualCanvas.CanvasToWorld(view, canvas);
        Assert.Equal(wx, back.X, 4);
        Assert.Equal(wy, back.Y, 4);
    }

    [Fact]
    public void The_view_is_sixteen_by_nine_in_world_units()
    {
        var view = new CameraView(Vector2.Zero, 5.4f);

        // Half the height times 16 / 9: 5.4 × 16 / 9 = 9.6.
        Assert.Equal(9.6f, VirtualCanvas.HalfWidthInUnits(view), 4);
        Assert.Equal(100f, VirtualCanvas.PixelsPerUnit(view), 4);
    }
}
