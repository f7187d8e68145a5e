using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Game.Content.Painting;

namespace Impasto.Game.Tests.Content.Painting;

/// <summary>Baking a scene's pictures: the first one asked for brings the scene's others, each made once and kept under its own key.</summary>
public class BakedTexturesTests
{
    [Fact]
    public void The_first_picture_drawn_bakes_every_active_picture_of_the_scene_once_and_a_later_one_bakes_when_shown()
    {
        var catalog = new SceneCatalog();
        catalog.Add("a", _ => { });
        var world = new GameWorld(catalog, seed: 1, startDate: new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        world.LoadSceneNow(0);
        var scene = world.CurrentScene;
        var sky = Layer("sky", 2f).Hang(scene.Create("Sky"));
        var hills = Layer("hills", 3f).Hang(scene.Create("Hills"));
        var hiddenObject = scene.Create("Later");
        var later = Layer("later", 5f).Hang(hiddenObject);
        hiddenObject.SetActive(false);
        var renderer = new CountingRenderer();

        sky.Draw(renderer, 1f);
        // Both shown pictures are made by the first draw: sky first, then hills, at their own sizes.
        Assert.Equal([(8, 4), (12, 4)], renderer.Sizes);
        hills.Draw(renderer, 1f);
        sky.Draw(renderer, 1f);
        Assert.Equal(2, renderer.Created);

        hiddenObject.SetActive(true);
        later.Draw(renderer, 1f);
        Assert.Equal([(8, 4), (12, 4), (20, 4)], renderer.Sizes);
        Assert.Equal(4, renderer.Drawn);
    }

    private static ParallaxLayer Layer(string key, float wide) => new()
    {
        Key = key,
        Min = Vector2.Zero,
        Max = new Vector2(wide, 1f),
        SortingLayer = 0,
        PixelsPerUnit = 4f,
        Background = new Color(1, 2, 3),
        Paint = p => p.AddDisc(new Vector2(wide / 2f, 0.5f), 0.4f, Color.White),
    };
}
