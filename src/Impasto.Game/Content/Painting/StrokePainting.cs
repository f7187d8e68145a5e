using System.Numerics;
using Impasto.Engine.Rendering;

namespace Impasto.Game.Content.Painting;

/// <summary>A still painting of strokes and discs, laid down in order and rasterised once into an image.</summary>
/// <remarks>
/// A stage's sky or field is hundreds of translucent strokes that never move; drawn one by one they
/// cost thousands of triangles a frame, painted once into a texture they cost one quad. Edges
/// are softened over about a pixel, so the strokes keep their shape without jagged rims. On a
/// transparent background the picture keeps its coverage, so a layer of hills or near wheat can
/// hang in front of another.
/// </remarks>
public sealed partial class StrokePainting
{
    private readonly List<(Vector2 Center, Vector2 Radii, float Angle, Color Color)> marks = new();

    // A mark with this angle is a level block with hard edges, not an ellipse.
    private const float Block = float.PositiveInfinity;

    /// <summary>Number of strokes and discs laid down.</summary>
    public int Count => marks.Count;

    /// <summary>Lays down a stroke: an ellipse with radii along its own axes, turned by <paramref name="angle"/> radians.</summary>
    public void AddStroke(Vector2 center, Vector2 radii, float angle, Color color) => marks.Add((center, radii, angle, color));

    /// <summary>Lays down a round disc.</summary>
    public void AddDisc(Vector2 center, float radius, Color color) => marks.Add((center, new Vector2(radius, radius), 0f, color));

    /// <summary>Lays down a level block of flat paint from <paramref name="min"/> to <paramref name="max"/>: the ground a layer's strokes are laid on.</summary>
    public void AddBlock(Vector2 min, Vector2 max, Color color) => marks.Add(((min + max) / 2f, (max - min) / 2f, Block, color));

    /// <summary>The painting over the world area <paramref name="min"/> to <paramref name="max"/> as RGBA bytes, top row first, on <paramref name="background"/>.</summary>
    /// <remarks>A background with alpha 0 leaves the unpainted texels clear; its colour is still what their edges fade toward.</remarks>
    public byte[] Rasterize(Vector2 min, Vector2 max, float pixelsPerUnit, Color background, out int width, out int height) =>
        Rasterize(min, max, pixelsPerUnit, background, Environment.ProcessorCount, out width, out height);
}
