using System.Numerics;
using Impasto.Engine.Rendering;

namespace Impasto.Game.Scenes.Stages.GreenStage;

/// <summary>A field of painted wheat drawn in one call: its triangles and their colours are laid down once, in world space.</summary>
/// <remarks>Hundreds of ears as separate shapes cost a draw-list entry each, every frame; the field never moves, so it is baked.</remarks>
public sealed class WheatField : Drawable
{
    private Vector2[] vertices = [];
    private Color[] colors = [];

    /// <summary>Triangles in the field, three corners each.</summary>
    public int TriangleCount => vertices.Length / 3;

    /// <summary>Replaces the field's triangles: three corners per triangle, one colour per corner.</summary>
    public void SetTriangles(Vector2[] corners, Color[] cornerColors)
    {
        ArgumentNullException.ThrowIfNull(corners);
        ArgumentNullException.ThrowIfNull(cornerColors);
        if (corners.Length % 3 != 0 || corners.Length != cornerColors.Length)
        {
            throw new ArgumentException("A field needs three corners per triangle and one colour per corner.", nameof(corners));
        }
        vertices = corners;
        colors = cornerColors;
    }

    /// <inheritdoc/>
    public override void Draw(IRenderer renderer, float alpha)
    {
        if (vertices.Length > 0) renderer.DrawTriangles(vertices, colors);
    }
}
