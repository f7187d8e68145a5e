using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Game.Content.Painting;
using Impasto.Game.Stage.Scenery;

namespace Impasto.Game.Scenes.Stages.StarryStage;

/// <summary>The tutorial's stars: a few great ones ringed with strokes of light, and many small ones, every one blinking on its own.</summary>
/// <remarks>The blinking glow is each star's own shape; its bright core is a child that keeps its colour.</remarks>
public static class StarryStars
{
    /// <summary>The great stars' places.</summary>
    public static readonly Vector2[] GreatStars =
    [
        new(-9f, 8.6f), new(-5.5f, 6.4f), new(-2.4f, 9.2f), new(0.2f, 5.2f), new(6.8f, 9.3f),
        new(7.6f, 4.4f), new(11.6f, 9.4f), new(13.4f, 4.9f), new(20.6f, 5.6f), new(21.2f, 9.4f),
    ];

    /// <summary>How many small stars are scattered between the great ones.</summary>
    public const int SmallStars = 24;

    /// <summary>Radius of a great star's glow and of a small one's.</summary>
    public const float GreatGlow = 0.3f, SmallGlow = 0.14f;

    /// <summary>The alpha a star starts at, inside its blink band.</summary>
    public const float StartAlpha = 0.95f;

    private const ulong Seed = 0x57A2_B11C;

    private static readonly Color Glow = new(255, 236, 150);
    private static readonly Color Core = new(255, 252, 228);
    private static readonly Color Halo = new(236, 224, 150);

    /// <summary>Places every star between <paramref name="min"/> and <paramref name="max"/>, clear of the moon and the swirls' hearts.</summary>
    /// <remarks>The halos and the rings of light never change, so they go into the sky's <paramref name="painting"/>.</remarks>
    public static List<StarBlink> Paint(Scene scene, StrokePainting painting, Vector2 min, Vector2 max)
    {
        var random = new GameRandom(Seed);
        var root = scene.Create("Stars");
        var stars = new List<StarBlink>();
        foreach (var at in GreatStars) stars.Add(Star(root, painting, random, at, GreatGlow, rays: 6));
        var placed = 0;
        for (var tries = 0; placed < SmallStars && tries < SmallStars * 20; tries++)
        {
            var at = new Vector2(random.Range(min.X, max.X), random.Range(min.Y, max.Y));
            if (!Clear(at)) continue;
            stars.Add(Star(root, painting, random, at, SmallGlow * random.Range(0.7f, 1.2f), rays: 0));
            placed++;
        }
        return stars;
    }

    private static bool Clear(Vector2 at)
    {
        if (Vector2.Distance(at, StarrySky.MoonAt) < 2.6f) return false;
        foreach (var (center, _, _) in StarrySky.Swirls)
        {
            if (Vector2.Distance(at, center) < 0.8f) return false;
        }
        foreach (var great in GreatStars)
        {
            if (Vector2.Distance(at, great) < 1.2f) return false;
        }
        return true;
    }

    private static StarBlink Star(SceneObject root, StrokePainting painting, GameRandom random, Vector2 at, float glow, int rays)
    {
        var o = root.CreateChild("Star");
        o.Transform.LocalPosition = new Vector3(at, 0f);
        painting.AddDisc(at, glow * 2.4f, Halo.WithAlpha(0.16f));
        // A ring of short strokes round the great stars, the way the sky's paint curls about them.
        for (var i = 0; i < rays; i++)
        {
            var a = i * MathF.Tau / rays + random.Range(-0.2f, 0.2f);
            var r = glow * random.Range(2.2f, 3f);
            painting.AddStroke(at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r, new Vector2(glow * 1.3f, glow * 0.28f), a + MathF.PI / 2f, Halo.WithAlpha(random.Range(0.45f, 0.7f)));
        }
        var shape = o.Add<ShapeDrawable>().SetCircle(glow);
        shape.Color = Glow.WithAlpha(StartAlpha);
        shape.SortingLayer = StarrySky.LightsLayer;
        var core = o.CreateChild("Core").Add<ShapeDrawable>().SetCircle(glow * 0.4f);
        core.Color = Core;
        core.SortingLayer = StarrySky.LightsLayer;
        core.OrderInLayer = 1;
        return o.Add<StarBlink>();
    }
}
