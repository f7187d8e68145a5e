using System.Numerics;
using Impasto.Engine.Camera;
using Impasto.Engine.Rendering;
using Impasto.Game.Content.Painting;
using Impasto.Game.Scenes.Stages.CrowStage;

namespace Impasto.Game.Tests.Scenes.Stages.CrowStage;

/// <summary>The Crow stage's painting against the views its cameras can show, from the walk-in to the outro.</summary>
public class CrowStagePaintingTests
{
    // Coarse texels are enough to find a hole; a finer bake only costs the test time.
    private const float TestPixelsPerUnit = 10f;

    [Theory]
    [InlineData(2)]
    [InlineData(13)]
    public void Every_view_of_the_fight_and_the_end_scene_is_painted_sky_above_and_field_down_to_the_bottom_of_the_view(int scene)
    {
        var run = new GameRun(scene);
        var rig = run.Find<CameraRig>();
        var endScene = run.Find<CrowStageCamera>();
        var picture = run.Scene.FindObjectOfType<SkyDarkening>();
        Assert.NotNull(picture);
        var baked = run.Scene.Objects.SelectMany(o => o.Behaviours.OfType<BakedPainting>()).ToDictionary(b => b.Key);
        var sky = baked["CrowStage.Sky"];
        var field = baked["CrowStage.Field"];
        var fieldPixels = field.Painting!.Rasterize(field.Min, field.Max, TestPixelsPerUnit, field.Background, out var width, out var height);
        var size = rig.OrthographicSize ?? Camera2D.DefaultOrthographicSize;
        var half = new Vector2(size * VirtualCanvas.Width / VirtualCanvas.Height, size);

        var views = 0;
        foreach (var bounds in new[] { rig.Bounds!.Value, endScene.EndBounds!.Value })
        {
            // Ask for centres well beyond both ends and heights; the bounds pull each to the nearest view the camera can show.
            for (var x = -60f; x <= 90f; x += 0.5f)
            {
                for (var y = -20f; y <= 30f; y += 2.5f)
                {
                    var center = bounds.Confine(new Vector2(x, y), half);
                    var (min, max) = (center - half, center + half);
                    var (skyMin, skyMax) = sky.PlacedFor(center);
                    Assert.True(skyMin.X <= min.X && skyMin.Y <= min.Y && skyMax.X >= max.X && skyMax.Y >= max.Y,
                        $"the sky misses part of the view centred at {center}");
                    Assert.True(FieldCovers(fieldPixels, width, height, field, min.X, max.X, min.Y, CrowStageScene.GroundTop + 1f),
                        $"the field leaves a hole below the wheat in the view centred at {center}");
                    views++;
                }
            }
        }
        Assert.True(views > 1000);
    }

    [Fact]
    public void The_sky_darkens_only_once_the_swarm_is_out()
    {
        var run = new GameRun(2);
        var darkening = run.Find<SkyDarkening>();
        var sky = run.Scene.Objects.SelectMany(o => o.Behaviours.OfType<BakedPainting>()).First(b => b.Key == "CrowStage.Sky");
        run.Seconds(1);
        Assert.Equal(0f, darkening.Amount);
        Assert.Equal(Color.White, sky.Tint);

        darkening.Swarm!.SetActive(true);
        run.Seconds(darkening.Seconds + 0.5);
        Assert.Equal(1f, darkening.Amount);
        Assert.Equal(darkening.Shadow, sky.Tint);
    }

    /// <summary>Whether every texel of the field's picture from <paramref name="left"/> to <paramref name="right"/> and from <paramref name="bottom"/> up to <paramref name="top"/> is fully painted.</summary>
    private static bool FieldCovers(byte[] pixels, int width, int height, BakedPainting field, float left, float right, float bottom, float top)
    {
        if (left < field.Min.X || right > field.Max.X || bottom < field.Min.Y) return false;
        var x0 = (int)MathF.Floor((left - field.Min.X) * TestPixelsPerUnit);
        var x1 = Math.Min(width - 1, (int)MathF.Ceiling((right - field.Min.X) * TestPixelsPerUnit));
        var y0 = (int)MathF.Floor((field.Max.Y - top) * TestPixelsPerUnit);
        var y1 = Math.Min(height - 1, (int)MathF.Ceiling((field.Max.Y - Math.Max(bottom, field.Min.Y)) * TestPixelsPerUnit));
        for (var py = y0; py <= y1; py++)
        {
            for (var px = x0; px <= x1; px++)
            {
                if (pixels[(py * width + px) * 4 + 3] != 255) return false;
            }
        }
        return true;
    }
}
