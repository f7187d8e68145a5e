using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Game.Content.Painting;

namespace Impasto.Game.Scenes.Title;

/// <summary>The painted evening behind the title: sky and a dark hill with a warm rim.</summary>
public static class TitleScenery
{
    private static readonly Color SkyColor = new(46, 64, 132);
    private static readonly Color HillColor = new(44, 40, 70);
    private static readonly Color HillTop = new(214, 120, 60);
    private static readonly Vector2 SkySize = new(21f, 12f);
    private static readonly Vector2 HillCenter = new(0f, -5.2f);
    private static readonly Vector2 HillSize = new(21f, 2.4f);

    /// <summary>Adds the camera and the painting to <paramref name="scene"/>.</summary>
    public static void Paint(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var camera = scene.Create("Main Camera").Add<Camera2D>();
        camera.BackgroundColor = SkyColor;
        Backdrop.PaintSky(scene, Vector2.Zero, SkySize, SkyColor);
        var hill = scene.Create("Hill");
        hill.Transform.Position = new Vector3(HillCenter, 0f);
        Backdrop.PaintBlock(hill, HillSize, HillColor, HillTop);
    }
}
