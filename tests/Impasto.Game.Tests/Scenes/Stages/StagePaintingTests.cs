using System.Numerics;
using Impasto.Engine.Camera;
using Impasto.Engine.Physics;
using Impasto.Engine.Rendering;
using Impasto.Game.Content.Painting;
using Impasto.Game.Scenes.Stages.CafeStage;
using Impasto.Game.Scenes.Stages.CrowStage;
using Impasto.Game.Scenes.Stages.GreenStage;
using Impasto.Game.Scenes.Stages.HouseStage;
using Impasto.Game.Scenes.Stages.InterludeStage;

namespace Impasto.Game.Tests.Scenes.Stages;

/// <summary>The painted layers of the Cafe, Green and House stages against every view their cameras can show, fight and end scene alike.</summary>
[Collection(GameStateTests.Name)]
public class StagePaintingTests
{
    // Coarse texels are enough to find a hole; a finer bake only costs the test time.
    private const float TestPixelsPerUnit = 8f;

    // The wheat's lowest top, less a texel of the test's bake.
    private const float WheatSolid = GreenField.WheatHeight - GreenField.WheatRipple - 0.2f;

    /// <summary>Per stage: its scene, its sky's key, the key of the opaque ground in front and how high above the ground's top it is solid, the far layer's key,
    /// the height above the ground's top up to which the ground in front hides it, and whether it is solid just over that (the far houses have sky between them).</summary>
    public static TheoryData<int, string, string, float, string, float, bool> Stages => new()
    {
        { 3, "CafeStage.Sky", "CafeStage.Street", 0f, "CafeStage.FarStreet", 0f, true },
        { 14, "CafeStage.Sky", "CafeStage.Street", 0f, "CafeStage.FarStreet", 0f, true },
        { 4, "GreenStage.Sky", "GreenStage.Field", WheatSolid, "GreenStage.FarLand", WheatSolid, true },
        { 15, "GreenStage.Sky", "GreenStage.Field", WheatSolid, "GreenStage.FarLand", WheatSolid, true },
        { 5, "HouseStage.Sky", "HouseStage.Street", 0f, "HouseStage.FarStreet", HouseFronts.BlockHeight, false },
        { 16, "HouseStage.Sky", "HouseStage.Street", 0f, "HouseStage.FarStreet", HouseFronts.BlockHeight, false },
    };

    [Theory]
    [MemberData(nameof(Stages))]
    public void Every_view_has_sky_behind_it_solid_ground_below_the_fight_and_no_gap_under_the_far_land(int scene, string skyKey, string groundKey, float groundCover,
        string farKey, float farHidden, bool farSolid)
    {
        var run = new GameRun(scene);
        var groundTop = GroundTop(scene);
        var baked = Layers(run).ToDictionary(b => b.Key);
        var (sky, ground, far) = (baked[skyKey], baked[groundKey], baked[farKey]);
        Assert.Equal(255, sky.Background.A);
        var groundPixels = Rasterize(ground, out var groundWidth, out var groundHeight);
        var farPixels = Rasterize(far, out var farWidth, out var farHeight);
        var half = HalfView(run);

        var views = 0;
        foreach (var bounds in Bounds(run))
        {
            // Ask for centres well beyond both ends and heights; the bounds pull each to the nearest view the camera can show.
            for (var x = -60f; x <= 90f; x += 1f)
            {
                for (var y = -20f; y <= 30f; y += 2.5f)
                {
                    var center = bounds.Confine(new Vector2(x, y), half);
                    var (min, max) = (center - half, center + half);
                    var (skyMin, skyMax) = sky.PlacedFor(center);
                    Assert.True(skyMin.X <= min.X && skyMin.Y <= min.Y && skyMax.X >= max.X && skyMax.Y >= max.Y, $"the sky misses part of the view centred at {center}");
                    Assert.True(Covers(groundPixels, groundWidth, groundHeight, ground, ground.Min, min.X, max.X, min.Y, groundTop + groundCover),
                        $"the ground leaves a hole below the fight in the view centred at {center}");
                    // Just over the edge of what hides it, the far layer must be painted, or the sky would show through under it.
                    var placed = far.PlacedFor(center).Min;
                    Assert.True(placed.Y <= groundTop + farHidden, $"the far layer's foot shows in the view centred at {center}");
                    if (farSolid)
                    {
                        Assert.True(Covers(farPixels, farWidth, farHeight, far, placed, min.X, max.X, groundTop + farHidden, groundTop + farHidden + 0.25f),
                            $"sky shows under the far layer in the view centred at {center}");
                    }
                    views++;
                }
            }
        }
        Assert.True(views > 500);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_painting_is_drawn_only_and_never_stands_in_the_fight(int scene)
    {
        var run = new GameRun(scene);
        var layers = Layers(run).ToList();
        // Depths, not pictures: a depth may be split into several pictures where its paint lies apart.
        Assert.InRange(layers.Select(l => l.Follow).Where(f => f != Vector2.Zero).Distinct().Count(), 2, 4);
        foreach (var layer in layers)
        {
            Assert.Empty(layer.SceneObject.Behaviours.OfType<Collider2D>());
            Assert.Null(layer.SceneObject.Get<Body2D>());
        }
        // Farther layers follow more of the camera, nearer ones less, and the nearest draws over the fighters.
        var ordered = layers.OrderBy(l => (l.SortingLayer, l.OrderInLayer)).ToList();
        Assert.Equal(ordered.Select(l => l.Follow.X).OrderByDescending(f => f), ordered.Select(l => l.Follow.X));
        Assert.True(ordered[^1].Follow.X < 0f && ordered[^1].SortingLayer > Impasto.Game.Scenes.Stages.Common.PainterFactory.CharacterLayer, "no near layer in front of the fighters");
    }

    [Fact]
    public void The_storm_shades_the_green_field_and_the_calm_gives_its_colour_back()
    {
        var arena = new GameRun(4);
        var controller = arena.Find<GameControllerGreen>();
        var field = Layers(arena).Single(l => l.Key == "GreenStage.Field");
        var darkening = arena.Find<Impasto.Game.Scenes.Stages.GreenStage.SkyDarkening>();
        arena.Seconds(0.5);
        Assert.Equal(Color.White, field.Tint);

        controller.DarkSkyMask!.SetBool(GameControllerGreen.DarkParameter, true);
        arena.Seconds(darkening.DarkAlpha / darkening.Rate + 0.5);
        Assert.True(field.Tint.R < 200 && field.Tint.G < 200, $"the storm left the field at {field.Tint}");

        controller.DarkSkyMask.SetBool(GameControllerGreen.DarkParameter, false);
        arena.Seconds(darkening.DarkAlpha / darkening.Rate + 0.5);
        Assert.Equal(Color.White, field.Tint);
    }

    [Fact]
    public void The_night_fills_the_interlude_s_window_from_the_close_view_on_it_to_the_whole_room()
    {
        var run = new GameRun(6);
        var rig = run.Find<CameraRig>();
        var camera = run.Find<InterludeCamera>();
        var night = Layers(run).Single(l => l.Key == "Interlude.Night");
        var window = (Min: InterludeRoom.WindowAt - InterludeRoom.WindowSize / 2f,
            Max: InterludeRoom.WindowAt + InterludeRoom.WindowSize / 2f);
        foreach (var size in new[] { camera.WindowViewSize, (camera.WindowViewSize + camera.RoomViewSize) / 2f, camera.RoomViewSize })
        {
            var half = new Vector2(size * VirtualCanvas.Width / VirtualCanvas.Height, size);
            for (var x = -30f; x <= 30f; x += 0.5f)
            {
                for (var y = -10f; y <= 20f; y += 0.5f)
                {
                    var center = rig.Bounds!.Value.Confine(new Vector2(x, y), half);
                    var (min, max) = night.PlacedFor(center);
                    Assert.True(min.X <= window.Min.X && min.Y <= window.Min.Y && max.X >= window.Max.X && max.Y >= window.Max.Y,
                        $"the window shows past the night from the view centred at {center}, {size} high");
                }
            }
        }
    }

    private static IEnumerable<BakedPainting> Layers(GameRun run) => run.Scene.Objects.SelectMany(o => o.Behaviours.OfType<BakedPainting>());

    private static float GroundTop(int scene) => (scene % 11) switch
    {
        3 => CafeStageScene.GroundTop,
        4 => GreenStageScene.GroundTop,
        _ => HouseStageScene.GroundTop,
    };

    private static IEnumerable<CameraBounds> Bounds(GameRun run)
    {
        yield return run.Find<CameraRig>().Bounds!.Value;
        if (run.Scene.FindObjectOfType<CrowStageCamera>()?.EndBounds is { } end) yield return end;
    }

    private static Vector2 HalfView(GameRun run)
    {
        var size = run.Find<CameraRig>().OrthographicSize ?? Camera2D.DefaultOrthographicSize;
        return new Vector2(size * VirtualCanvas.Width / VirtualCanvas.Height, size);
    }

    private static byte[] Rasterize(BakedPainting layer, out int width, out int height) =>
        layer.Painting!.Rasterize(layer.Min, layer.Max, TestPixelsPerUnit, layer.Background, out width, out height);

    /// <summary>Whether every texel of a layer's picture, its lower-left corner placed at <paramref name="placedMin"/>, is fully painted from
    /// <paramref name="left"/> to <paramref name="right"/> and from <paramref name="bottom"/> up to <paramref name="top"/> in the world.</summary>
    private static bool Covers(byte[] pixels, int width, int height, BakedPainting layer, Vector2 placedMin, float left, float right, float bottom, float top)
    {
        var shift = placedMin - layer.Min;
        var (l, r, b, t) = (left - shift.X, right - shift.X, bottom - shift.Y, top - shift.Y);
        if (l < layer.Min.X || r > layer.Max.X || b < layer.Min.Y || t > layer.Max.Y) return false;
        var x0 = (int)MathF.Floor((l - layer.Min.X) * TestPixelsPerUnit);
        var x1 = Math.Min(width - 1, (int)MathF.Ceiling((r - layer.Min.X) * TestPixelsPerUnit));
        var y0 = (int)MathF.Floor((layer.Max.Y - t) * TestPixelsPerUnit);
        var y1 = Math.Min(height - 1, (int)MathF.Ceiling((layer.Max.Y - b) * TestPixelsPerUnit));
        for (var py = y0; py <= y1; py++)
        {
            for (var px = x0; px <= x1; px++)
            {
                // Paint all but opaque is solid: a stroke's soft rim lets through nothing anyone could see.
                if (pixels[(py * width + px) * 4 + 3] < 250) return false;
            }
        }
        return true;
    }
}
