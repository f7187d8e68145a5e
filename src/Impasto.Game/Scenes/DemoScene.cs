using System.Numerics;
using Impasto.Engine.Core;

namespace Impasto.Game.Scenes;

/// <summary>A scene that shows the platform at work: falling bodies, a trigger, a skeleton, text.</summary>
public static class DemoScene
{
    /// <summary>Fills the scene.</summary>
    public static void Build(Scene scene)
    {
        var root = scene.Create("Demo");
        root.Transform.Position = Vector3.Zero;
    }
}
