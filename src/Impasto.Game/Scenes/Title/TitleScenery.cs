using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Game.Scenes.Stages.StarryStage;

namespace Impasto.Game.Scenes.Title;

/// <summary>The painted night behind the title: the tutorial's swirling sky, its stars, hills and village, seen whole.</summary>
/// <remarks>The sky is baked once per renderer, so the title and the tutorial share one picture.</remarks>
public static class TitleScenery
{
    private static readonly Color Night = new(22, 36, 96);

    /// <summary>Where the title's camera looks: both swirls and the moon in view.</summary>
    public static readonly Vector2 ViewCentre = new(7f, 6.4f);

    /// <summary>Half the view's height in world units.</summary>
    public const float ViewSize = 6.2f;

    /// <summary>Adds the camera and the painting to <paramref name="scene"/>.</summary>
    public static void Paint(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var o = scene.Create("Main Camera");
        o.Transform.Position = new Vector3(ViewCentre, 0f);
        var camera = o.Add<Camera2D>();
        camera.BackgroundColor = Night;
        camera.OrthographicSize = ViewSize;
        var min = StarryScene.SkyMin;
        var max = StarryScene.SkyMax;
        var sky = StarrySky.Paint(scene, min, max);
        StarryStars.Paint(scene, sky, new Vector2(min.X, 4f), new Vector2(max.X, 11.5f));
        StarrySky.Hang(scene, sky, min, max);
        StarryLand.Paint(scene, min.X, max.X, StarryScene.GroundTop);
    }
}
