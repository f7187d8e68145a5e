using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Physics;
using Impasto.Engine.Rendering;
using Impasto.Game.Content.Painting;

namespace Impasto.Game.Scenes.Stages.Common;

/// <summary>The solid ground of a stage: painted blocks the painter and the bosses stand on, and unpainted run-outs beyond the picture.</summary>
public static class StageGround
{
    /// <summary>A painted solid block of <paramref name="size"/> centred at <paramref name="center"/>, its top edge in <paramref name="top"/> when given.</summary>
    public static SceneObject Solid(Scene scene, string name, Vector2 center, Vector2 size, Color color, Color? top)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var o = Unpainted(scene, name, center, size);
        Backdrop.PaintBlock(o, size, color, top);
        return o;
    }

    /// <summary>A solid block with nothing painted on it: ground under a walk-out once the painter has left the picture, or a plain wall.</summary>
    public static SceneObject Unpainted(Scene scene, string name, Vector2 center, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var o = scene.Create(name);
        o.Layer = GameLayers.Ground;
        o.Transform.Position = new Vector3(center, 0f);
        o.Add<BoxCollider2D>().Size = size;
        return o;
    }
}
