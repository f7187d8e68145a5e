using System.Numerics;
using Impasto.Engine.Rendering;

namespace Impasto.Game.Content.Rigs.Abilities;

/// <summary>A filled polygon on the canvas: an icon's glyph, placed at <see cref="Center"/> and scaled in pixels per unit.</summary>
public sealed class ScreenPolygon : Drawable
{
    private Vector2[] triangles = [];
    private Vector2[] placed = [];

    /// <summary>Creates a screen-space polygon.</summary>
    public ScreenPolygon() => ScreenSpace = true;

    /// <summary>The fill.</summary>
    public Color Color = Color.White;

    /// <summary>Where the outline's origin sits on the canvas, in pixels.</summary>
    public Vector2 Center;

    /// <summary>Pixels per unit of the outline; y of the outline is up.</summary>
    public float Scale = 1f;

    /// <summary>Sets the outline (simple, either winding), triangulated once.</summary>
    public ScreenPolygon SetOutline(ReadOnlySpan<Vector2> outline)
    {
        var indices = Engine.Rendering.Geometry.Triangulator.Triangulate(outline);
        triangles = new Vector2[indices.Length];
        for (var i = 0; i < indices.Length; i++) triangles[i] = outline[indices[i]];
        placed = new Vector2[triangles.Length];
        return this;
    }

    /// <inheritdoc/>
    public override void Draw(IRenderer renderer, float alpha)
    {
        if (triangles.Length == 0) return;
        for (var i = 0; i < triangles.Length; i++) placed[i] = Center + new Vector2(triangles[i].X, -triangles[i].Y) * Scale;
        renderer.DrawTriangles(placed, Color);
    }
}
