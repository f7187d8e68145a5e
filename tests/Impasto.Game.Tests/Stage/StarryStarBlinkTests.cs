/*
 * Runs a single star in a bare world and checks its alpha tick by tick: how often it dims, for how
 * long, and within which limits. Open builds the scene with a shape, an image or both, and hands
 * back the host with those parts. Fixed seeds make the random waits repeatable, so a failure can
 * be run again. Times allow 0.02 s, a little over one tick of a sixtieth of a second.
 */
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;
using Impasto.Game.Stage.Scenery;

namespace Impasto.Game.Tests.Stage;

/// <summary>The blinking star: random dimmings inside its alpha band, on its shape, its image or both.</summary>
public class StarryStarBlinkTests
{
    /// <summary>
    /// Alpha is held in a colour channel of 256 levels, so a value read back may be off by up to
    /// about 0.004.
    /// </summary>
    private const float ByteStep = 1f / 255f;

    [Theory]
    [InlineData(true, false, 1UL)]
    [InlineData(false, true, 2UL)]
    [InlineData(true, true, 3UL)]
    public void It_dims_at_random_every_1_to_10_s_for_half_a_second_to_1_5_s_and_stays_inside_its_band(bool withShape, bool withImage, ulong seed)
    {
        var (host, star, shape, image) = Open(withShape, withImage, seed, startAlpha: 0.9f);
        // The extremes start at the wrong ends, so the first reading replaces both.
        var low = 1f;
        var high = 0f;
        var dimmings = new List<(double Start, double End)>();
        double? dimmedAt = null;
        // The start of the run counts as lit, so the wait before the first dimming is checked too.
        double? lastLit = 0;
        for (var tick = 0; tick < 90 * 60; tick++)
        {
            host.RunTicks(1);
            var now = host.World.Time.Time;
            var a = star.Alpha;
            low = MathF.Min(low, a);
            high = MathF.Max(high, a);
            if (shape is not null && image is not null) Assert.Equal(shape.Color.A, image.Color.A);
            if (star.IsFading && dimmedAt is null)
            {
                dimmedAt = now;
                Assert.InRange(now - lastLit!.Value, 1.0 - 0.02, 10.0 + 0.02);
            }
            else if (!star.IsFading && dimmedAt is { } from)
            {
                // A dimming still under way when the run ends is never added, so its cut-off
                // length is not judged.
                dimmings.Add((from, now));
                dimmedAt = null;
                lastLit = now;
            }
        }

        // The longest cycle is 10 + 1.5 s, so 90 s holds at least 7 dimmings. The shortest, 1 +
        // 0.5 s, would give 60, so the upper limit also rejects a star that keeps picking the
        // shortest waits.
        Assert.InRange(dimmings.Count, 6, 40);
        Assert.All(dimmings, d => Assert.InRange(d.End - d.Start, 0.5 - 0.02, 1.5 + 0.02));
        // Coming within 0.1 of each end shows that the band is used, not merely respected.
        Assert.InRange(low, star.MinAlpha - ByteStep, star.MinAlpha + 0.1f);
        Assert.InRange(high, star.MaxAlpha - 0.1f, star.MaxAlpha + ByteStep);
    }

    [Fact]
    public void A_star_that_is_lit_climbs_back_to_the_top_of_its_band_and_no_further()
    {
        var (host, star, _, _) = Open(withShape: true, withImage: false, seed: 4, startAlpha: 0.2f);
        host.RunTicks(1);
        // The climb is 4 per second: one tick gives 0.2 + 0.067 = 0.267. Thirteen ticks would
        // reach 1.067, so the star must have stopped at its maximum, well before a first dimming
        // can come at 1 s.
        Assert.InRange(star.Alpha, 0.2f + 4f / 60f - ByteStep, 0.2f + 4f / 60f + ByteStep);
        host.RunTicks(12);
        Assert.InRange(star.Alpha, star.MaxAlpha - ByteStep, star.MaxAlpha + ByteStep);
    }

    [Fact]
    public void Shining_moves_the_star_in_front_of_the_clouds()
    {
        var (host, star, shape, _) = Open(withShape: true, withImage: false, seed: 5, startAlpha: 0.9f);
        host.RunTicks(1);
        star.Shine();
        Assert.Equal(StarBlink.CloudLayer, shape!.SortingLayer);
    }

    private static (HeadlessHost Host, StarBlink Star, ShapeDrawable? Shape, UiImage? Image) Open(bool withShape, bool withImage, ulong seed, float startAlpha)
    {
        // The scene's build callback fills these in during LoadSceneNow, so they may be read only
        // after it; a part not asked for stays null.
        StarBlink? star = null;
        ShapeDrawable? shape = null;
        UiImage? image = null;
        var catalog = new SceneCatalog();
        catalog.Add("stars", scene =>
        {
            var o = scene.Create("Star");
            if (withShape)
            {
                shape = o.Add<ShapeDrawable>().SetCircle(0.2f);
                shape.Color = Color.White.WithAlpha(startAlpha);
            }
            if (withImage)
            {
                image = o.Add<UiImage>();
                image.Color = Color.White.WithAlpha(startAlpha);
            }
            star = o.Add<StarBlink>();
        });
        var world = new GameWorld(catalog, seed, new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        world.LoadSceneNow(0);
        return (new HeadlessHost(world), star!, shape, image);
    }
}
