using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;

namespace Impasto.Desktop.Diagnostics;

/// <summary>A scene that checks the renderer on a machine: shapes at known places, a texture, text in three scripts.</summary>
/// <remarks>
/// The Xvfb tests read its pixels back, so the places and colours here are what they expect:
/// change one and change the other. With moving shapes added it is the draw benchmark.
/// </remarks>
public static class TestCard
{
    /// <summary>The canvas colour.</summary>
    public static readonly Color Background = new(30, 30, 46);

    /// <summary>The box centred at world (−6, 2), 2 units square.</summary>
    public static readonly Color BoxColor = new(230, 40, 40);

    /// <summary>The circle centred at world (6, −2), radius 1.</summary>
    public static readonly Color CircleColor = new(40, 200, 80);

    /// <summary>The concave star centred at world (0, 2.5).</summary>
    public static readonly Color StarColor = new(60, 110, 240);

    /// <summary>Centre of the box in world units.</summary>
    public static readonly Vector2 BoxCenter = new(-6f, 2f);

    /// <summary>Centre of the circle in world units.</summary>
    public static readonly Vector2 CircleCenter = new(6f, -2f);

    /// <summary>Centre of the star in world units.</summary>
    public static readonly Vector2 StarCenter = new(0f, 2.5f);

    /// <summary>Drawn in both Chinese faces, one above the other, so their glyph forms can be compared.</summary>
    public const string GlyphCheck = "：骨";

    /// <summary>Canvas corner of the glyph check in the simplified face; the traditional one is <see cref="GlyphCheckRowStep"/> lower.</summary>
    public static readonly Vector2 GlyphCheckAt = new(1710f, 30f);

    /// <summary>Canvas pixels between the two glyph-check rows.</summary>
    public const float GlyphCheckRowStep = 90f;

    private const string Title = "Impasto test card";
    // The shipped Chinese fonts are cut to hold these lines.
    private const string Simplified = Game.Content.Fonts.FontTexts.SimplifiedCard;
    private const string Traditional = Game.Content.Fonts.FontTexts.TraditionalCard;
    private const int FontPixels = 64;

    /// <summary>A catalog holding only the test card, with <paramref name="movingShapes"/> shapes drifting over it.</summary>
    public static SceneCatalog CreateCatalog(int movingShapes)
    {
        var catalog = new SceneCatalog();
        catalog.Add("TestCard", scene => Build(scene, movingShapes));
        return catalog;
    }

    /// <summary>Fills the scene.</summary>
    public static void Build(Scene scene, int movingShapes)
    {
        var camera = scene.Create("Camera").Add<Camera2D>();
        camera.BackgroundColor = Background;

        Place(scene, "Box", BoxCenter).SetBox(new Vector2(2f, 2f)).Color = BoxColor;
        Place(scene, "Circle", CircleCenter).SetCircle(1f).Color = CircleColor;
        Place(scene, "Star", StarCenter).SetPolygon(Star(1.2f, 0.5f, 5)).Color = StarColor;
        var tilted = Place(scene, "Tilted", new Vector2(-6f, -2.5f));
        tilted.SetBox(new Vector2(1.4f, 1.4f)).Color = new Color(240, 200, 40);
        tilted.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        var checker = scene.Create("Checker");
        checker.Transform.Position = new Vector3(6f, 2.5f, 0f);
        checker.Add<CheckerDrawable>();

        var drift = scene.Create("Drift");
        for (var i = 0; i < movingShapes; i++) AddDrifter(scene, drift.Transform, i);

        AddTexts(scene);
    }

    private static ShapeDrawable Place(Scene scene, string name, Vector2 at)
    {
        var o = scene.Create(name);
        o.Transform.Position = new Vector3(at, 0f);
        return o.Add<ShapeDrawable>();
    }

    private static void AddDrifter(Scene scene, Transform parent, int i)
    {
        var random = scene.World.Random;
        var o = scene.Create("Shape" + i);
        o.Transform.SetParent(parent, keepWorldPosition: false);
        var shape = o.Add<ShapeDrawable>();
        var size = random.Range(0.15f, 0.5f);
        switch (i % 3)
        {
            case 0: shape.SetBox(new Vector2(size, size * 0.7f)); break;
            case 1: shape.SetCircle(size * 0.5f); break;
            default: shape.SetPolygon(Star(size * 0.6f, size * 0.25f, 5)); break;
        }
        shape.Color = Color.FromFloats(random.Range(0.2f, 1f), random.Range(0.2f, 1f), random.Range(0.2f, 1f), 0.85f);
        shape.OrderInLayer = i;
        o.Add<Drifter>();
    }

    private static void AddTexts(Scene scene)
    {
        var renderer = scene.World.GetService<IRenderer>();
        var fonts = scene.World.GetService<IFontProvider>();
        Label(scene, Title, LoadFont(renderer, fonts, FontScript.Latin, Title), new Vector2(60f, 40f));
        var simplified = LoadFont(renderer, fonts, FontScript.SimplifiedChinese, Simplified + GlyphCheck);
        var traditional = LoadFont(renderer, fonts, FontScript.TraditionalChinese, Traditional + GlyphCheck);
        Label(scene, Simplified, simplified, new Vector2(60f, 960f));
        Label(scene, Traditional, traditional, new Vector2(1020f, 960f));
        Label(scene, GlyphCheck, simplified, GlyphCheckAt);
        Label(scene, GlyphCheck, traditional, GlyphCheckAt + new Vector2(0f, GlyphCheckRowStep));
    }

    private static FontHandle LoadFont(IRenderer? renderer, IFontProvider? fonts, FontScript script, string text)
    {
        var file = fonts?.GetFontFile(script);
        if (renderer is null || file is null) return default;
        return renderer.LoadFont(file, FontPixels, FontCodepoints.Of(text));
    }

    private static void Label(Scene scene, string text, FontHandle font, Vector2 at)
    {
        var label = scene.Create("Label").Add<TextDrawable>();
        label.Text = text;
        label.Font = font;
        label.Size = 56f;
        label.Position = at;
    }

    /// <summary>A star outline: concave, so it exercises the triangulator.</summary>
    public static Vector2[] Star(float outer, float inner, int points)
    {
        var outline = new Vector2[points * 2];
        for (var i = 0; i < outline.Length; i++)
        {
            var angle = MathF.PI / 2f + i * MathF.PI / points;
            var r = i % 2 == 0 ? outer : inner;
            outline[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        return outline;
    }
}
