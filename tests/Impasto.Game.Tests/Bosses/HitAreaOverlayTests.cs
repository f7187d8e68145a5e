/*
 * Checks the overlay that outlines tested hit areas, in a world of two empty scenes. Areas reach
 * it through Helper's draw calls or are added directly, and a renderer that only counts lines
 * shows what its drawable would paint.
 */
using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Rendering;
using Impasto.Game.Bosses;

namespace Impasto.Game.Tests.Bosses;

public class HitAreaOverlayTests
{
    private static (GameWorld World, HeadlessHost Host, HitAreaOverlay Overlay) EmptyWorld()
    {
        // Nothing in these scenes draws, so the lines counted come from the overlay alone; the
        // second scene is there to be switched to.
        var catalog = new SceneCatalog();
        catalog.Add("a", _ => { });
        catalog.Add("b", _ => { });
        var world = new GameWorld(catalog, seed: 1, startDate: new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        // Installed before the first scene loads, so that scene gets its drawable too.
        var overlay = HitAreaOverlay.Install(world);
        world.LoadSceneNow(0);
        return (world, new HeadlessHost(world), overlay);
    }

    private static int LinesDrawn(GameWorld world)
    {
        var renderer = new NullRenderer();
        world.CurrentScene.GetSystem<DrawSystem>().Draw(renderer, 1f);
        return renderer.Lines;
    }

    [Fact]
    public void While_on_it_outlines_the_areas_tested_in_the_last_moments_and_while_off_it_keeps_nothing()
    {
        var (world, host, overlay) = EmptyWorld();
        Helper.DrawRectange(world, new Vector2(2f, 2f), new Vector2(0f, 0f));
        Assert.Equal(0, overlay.Count);

        overlay.Toggle();
        host.RunTicks(1);
        Helper.DrawRectange(world, new Vector2(2f, 2f), new Vector2(0f, 0f));
        Helper.DrawCircle(world, new Vector2(5f, 1f), 0.5f);
        // The rectangle gives four lines and the circle one per segment.
        Assert.Equal(4 + HitAreaOverlayDrawable.CircleSegments, LinesDrawn(world));

        host.RunSeconds(overlay.ShowSeconds + 0.05);
        Assert.Equal(0, LinesDrawn(world));

        overlay.Toggle();
        Assert.False(overlay.IsOn);
        Assert.Equal(0, overlay.Count);
    }

    [Fact]
    public void A_full_ring_drops_the_oldest_and_each_new_scene_gets_its_own_drawable()
    {
        var (world, host, overlay) = EmptyWorld();
        overlay.Toggle();
        // Each circle's index is its x, which tells the survivors apart: the six extra push out 0
        // to 5, leaving 6 as the oldest and Capacity + 5 as the newest.
        for (var i = 0; i < HitAreaOverlay.Capacity + 6; i++) overlay.AddCircle(new Vector2(i, 0f), 1f);
        Assert.Equal(HitAreaOverlay.Capacity, overlay.Count);
        Assert.Equal(6f, overlay[0].A.X);
        Assert.Equal(HitAreaOverlay.Capacity + 5f, overlay[HitAreaOverlay.Capacity - 1].A.X);

        host.RunTicks(1);
        world.LoadScene(1);
        host.RunTicks(2);
        Assert.NotNull(world.CurrentScene.FindObjectOfType<HitAreaOverlayDrawable>());
    }
}
