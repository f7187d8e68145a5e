using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Physics;

namespace Impasto.Game.Scenes.Stages.Common;

/// <summary>The invisible side walls of a stage: closed when the player gets control, opened for the walk-out.</summary>
public static class StageWalls
{
    private static readonly Vector2 Size = new(1f, 14f);

    /// <summary>A wall just outside each of <paramref name="left"/> and <paramref name="right"/>, both off until the stage closes them.</summary>
    public static BoxCollider2D[] Create(Scene scene, float left, float right, float groundTop)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return [Wall(scene, "Wall L", left - Size.X / 2f, groundTop), Wall(scene, "Wall R", right + Size.X / 2f, groundTop)];
    }

    private static BoxCollider2D Wall(Scene scene, string name, float x, float groundTop)
    {
        var o = scene.Create(name);
        o.Layer = GameLayers.Ground;
        o.Transform.Position = new Vector3(x, groundTop + Size.Y / 2f - 1f, 0f);
        var wall = o.Add<BoxCollider2D>();
        wall.Size = Size;
        wall.Enabled = false;
        return wall;
    }
}
