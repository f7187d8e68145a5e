using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Game.Content.Painting;

namespace Impasto.Game.Scenes.Stages.CrowStage;

/// <summary>The arena's painting: a wheat field at dusk under a turbulent sky, crows flicked across it, far cypresses and near wheat, which the violet Reaper stands out against.</summary>
/// <remarks>
/// The picture is baked layers (<see cref="CrowStageLayers"/>) hung on the scenery's few
/// objects. Those objects keep the names and places they have always had: the run's state
/// covers every object of the scene, and a repaint must not change how a fight plays out.
/// Everything is placed by the scenery's own seeded generators, never the run's random numbers.
/// </remarks>
public static class CrowStageScenery
{
    /// <summary>How far past the right wall the end scene's view can reach.</summary>
    public const float EndReach = CrowStageScene.EndTriggerX + CrowStageScene.EndViewReach - CrowStageScene.RightWall;

    /// <summary>How far past the right wall the wheat starts to rise into the distance: beyond the end trigger, where the painter walks off.</summary>
    public const float RiseAfterWall = 3f;

    /// <summary>Sorting layer of the crows flicked across the sky: over the sky, under the far land.</summary>
    public const int CrowLayer = Backdrop.SkyLayer + 1;

    private const ulong Seed = 0x5EA7_C0C0;

    // The far crows' places come from the draws of the stage's first, flat field: its ragged top in steps of this width, and this many ears per unit.
    private const float FieldStep = 0.8f;
    private const float EarsPerUnit = 12f;
    private const int EarDraws = 7;
    private const int FarCrowCount = 14;

    /// <summary>Paints the stage between the walls <paramref name="left"/> and <paramref name="right"/>, over every view its camera can show.</summary>
    public static CrowStagePicture Paint(Scene scene, float left, float right, float groundTop)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var width = right - left + 24f;
        var middle = (left + right) / 2f;
        var view = CrowStageView.Of(left, right, groundTop, EndReach, CrowStageScene.ViewSize);
        var layers = CrowStageLayers.For(view, right + RiseAfterWall);

        var sky = scene.Create("Sky");
        sky.Transform.Position = new Vector3(middle, groundTop + 8f, 0f);
        var strokes = sky.CreateChild("Strokes");
        var field = scene.Create("Wheat Field");
        var picture = new CrowStagePicture(view, layers, [layers[0].Hang(sky), layers[1].Hang(sky), .. layers[2..].Select(l => l.Hang(field))]);
        var darkening = strokes.Add<SkyDarkening>();
        darkening.Layers = [picture.Baked[0], picture.Baked[1]];
        darkening.Shadow = CrowStagePalette.Colours.Shadow;
        picture.Darkening = darkening;

        var random = new GameRandom(Seed);
        SkipFlatField(random, middle - width / 2f, width);
        PaintCrows(scene, random, middle, width, groundTop);
        return picture;
    }

    /// <summary>Hides the flat paint of a ground block, whose place the field's painting takes; the block itself stays as it is.</summary>
    public static void HideFlatPaint(SceneObject ground)
    {
        ArgumentNullException.ThrowIfNull(ground);
        var shapes = new List<Drawable>();
        ground.GetInChildren(shapes, includeInactive: true);
        foreach (var shape in shapes) shape.Enabled = false;
    }

    private static void SkipFlatField(GameRandom random, float left, float width)
    {
        for (var x = left; x < left + width; x += FieldStep) random.Range(-0.25f, 0.25f);
        var draws = (int)(width * EarsPerUnit) * EarDraws;
        for (var i = 0; i < draws; i++) random.Value();
    }

    private static void PaintCrows(Scene scene, GameRandom random, float middle, float width, float groundTop)
    {
        var ink = new Color(14, 12, 24);
        for (var i = 0; i < FarCrowCount; i++)
        {
            var o = scene.Create("Far Crow");
            o.Transform.Position = new Vector3(middle + random.Range(-width / 2.5f, width / 2.5f), groundTop + random.Range(5f, 11f), 0f);
            var s = random.Range(0.5f, 1f);
            o.Transform.LocalScale = new Vector3(s, s * random.Range(0.7f, 1.1f), 1f);
            // Two quick flicks of the brush meeting at the body, wings up.
            var crow = o.Add<StrokeBatch>();
            crow.Add(new Vector2(-0.19f, 0.04f), new Vector2(0.22f, 0.045f), 0.38f, ink.WithAlpha(0.9f));
            crow.Add(new Vector2(0.19f, 0.05f), new Vector2(0.23f, 0.04f), -0.42f, ink.WithAlpha(0.9f));
            crow.Add(new Vector2(0f, -0.04f), new Vector2(0.07f, 0.06f), 0f, ink);
            crow.SortingLayer = CrowLayer;
            crow.OrderInLayer = 2;
        }
    }
}
