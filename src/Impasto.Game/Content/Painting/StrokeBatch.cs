using System.Numerics;
using Impasto.Engine.Rendering;

namespace Impasto.Game.Content.Painting;

/// <summary>Many painted strokes (filled ellipses) drawn as one batch of triangles.</summary>
/// <remarks>
/// Scenery is hundreds of strokes that never move; one drawable holding them all keeps the
/// scene's object count, tick passes and draw list small. The triangles are placed in world
/// space once and again only when the object moves.
/// </remarks>
public sealed class StrokeBatch : Drawable
{
    /// <summary>Corners of each ellipse's outline; thin strokes need few.</summary>
    public const int Segments = 18;

    private readonly List<(Vector2 Center, Vector2 Radii, float Angle, Color Color)> strokes = new();
    private Vector2[] vertices = [];
    private Color[] colors = [];
    private Matrix4x4 placedAt;
    private bool dirty = true;

    /// <summary>Number of strokes.</summary>
    public int Count => strokes.Count;

    /// <summary>Adds a stroke: an ellipse in the object's space with radii along its own axes, turned by <paramref name="angle"/> radians.</summary>
    public void Add(Vector2 center, Vector2 radii, float angle, Color color)
    {
        strokes.Add((center, radii, angle, color));
        dirty = true;
    }

    /// <inheritdoc/>
    public override void Draw(IRenderer renderer, float alpha)
    {
        if (strokes.Count == 0) return;
        var world = Transform.WorldMatrix;
        if (dirty || world != placedAt) Place(world);
        renderer.DrawTriangles(vertices, colors);
    }

    /// <inheritdoc/>
    protected override void OnCopied(Engine.Core.Behaviour original)
    {
        // A copy draws its own strokes: it must not share the original's buffers.
        vertices = [];
        colors = [];
        dirty = true;
    }

    private void Place(Matrix4x4 world)
    {
        var count = strokes.Count * Segments * 3;
        if (vertices.Length != count)
        {
            vertices = new Vector2[count];
            colors = new Color[count];
        }
        var v = 0;
        foreach (var (center, radii, angle, color) in strokes)
        {
            var (sin, cos) = MathF.SinCos(angle);
            var middle = Project(world, center);
            var previous = Project(world, Corner(center, radii, sin, cos, 0));
            for (var i = 1; i <= Segments; i++)
            {
                var next = Project(world, Corner(center, radii, sin, cos, i));
                vertices[v] = middle;
                vertices[v + 1] = previous;
                vertices[v + 2] = next;
                colors[v] = colors[v + 1] = colors[v + 2] = color;
                v += 3;
                previous = next;
            }
        }
        placedAt = world;
        dirty = false;
    }

    private static Vector2 Corner(Vector2 center, Vector2 radii, float sin, float cos, int i)
    {
        var (s, c) = MathF.SinCos(i * MathF.Tau / Segments);
        var x = c * radii.X;
        var y = s * radii.Y;
        return center + new Vector2(x * cos - y * sin, x * sin + y * cos);
    }

    private static Vector2 Project(Matrix4x4 world, Vector2 local)
    {
        var p = Vector3.Transform(new Vector3(local, 0f), world);
        return new Vector2(p.X, p.Y);
    }
}
