using System.Numerics;
using Impasto.Engine.Rendering;

namespace Impasto.Engine.Skeletal;

/// <summary>Draws a posed skeleton's attachments through a renderer, with buffers made once per rig.</summary>
/// <remarks>
/// The object's 3D world matrix is projected to x–y, so a negative x scale or a half-turn about
/// the vertical axis mirrors the character. Triangles always reach the renderer counter-clockwise
/// in world space (y up), mirrored or not. Circles and stroke widths follow the transform's area
/// scale, so a stretched circle stays round.
/// Polygons are transformed straight into one vertex buffer with their triangles' indices from
/// the build, and consecutive polygons go out as one indexed call; a circle or stroke between
/// them ends the run first, so the draw order stays that of the slots.
/// </remarks>
public sealed class SkeletonDrawer
{
    private Vector2[] vertices;
    private Color[] colors;
    private int[] indices;
    private int vertexCount;
    private int indexCount;

    /// <summary>Makes buffers big enough for any pose of <paramref name="data"/>, so drawing never allocates.</summary>
    public SkeletonDrawer(SkeletonData data)
    {
        vertices = new Vector2[Math.Max(data.PosePointBound, data.MaxShapePoints)];
        colors = new Color[vertices.Length];
        indices = new int[data.PoseIndexBound];
    }

    /// <summary>Draws <paramref name="skeleton"/> back to front, placed by <paramref name="world"/> and multiplied by <paramref name="tint"/>.</summary>
    public void Draw(IRenderer renderer, Skeleton skeleton, in Matrix4x4 world, Color tint)
    {
        var toWorld = DrawMath.To2D(world);
        vertexCount = indexCount = 0;
        foreach (var slot in skeleton.DrawOrderArray)
        {
            if (slot.Attachment is not { } attachment) continue;
            var color = attachment.Color.Multiply(slot.Color).Multiply(tint);
            if (color.A == 0) continue;
            var m = slot.Bone.WorldMatrix * toWorld;
            var det = m.M11 * m.M22 - m.M12 * m.M21;
            switch (attachment)
            {
                case PolygonAttachment polygon:
                    Add(polygon, m, mirrored: det < 0f, color);
                    break;
                case CircleAttachment circle:
                    Flush(renderer);
                    renderer.DrawCircle(Vector2.Transform(circle.Center, m), circle.Radius * MathF.Sqrt(MathF.Abs(det)), color);
                    break;
                case StrokeAttachment stroke:
                    Flush(renderer);
                    DrawStroke(renderer, stroke, m, stroke.Width * MathF.Sqrt(MathF.Abs(det)), color);
                    break;
            }
        }
        Flush(renderer);
    }

    private void Add(PolygonAttachment polygon, in Matrix3x2 m, bool mirrored, Color color)
    {
        var points = polygon.PointArray;
        var triangles = mirrored ? polygon.MirroredTriangleArray : polygon.TriangleArray;
        Reserve(points.Length, triangles.Length);
        var first = vertexCount;
        // Written out rather than through Vector2.Transform: precompiled code does not inline
        // across into the runtime's own assemblies, and this loop runs for every vertex drawn.
        float m11 = m.M11, m12 = m.M12, m21 = m.M21, m22 = m.M22, m31 = m.M31, m32 = m.M32;
        for (var i = 0; i < points.Length; i++)
        {
            var p = points[i];
            vertices[first + i] = new Vector2(p.X * m11 + p.Y * m21 + m31, p.X * m12 + p.Y * m22 + m32);
            colors[first + i] = color;
        }
        for (var i = 0; i < triangles.Length; i++) indices[indexCount + i] = first + triangles[i];
        vertexCount += points.Length;
        indexCount += triangles.Length;
    }

    private void Flush(IRenderer renderer)
    {
        if (indexCount > 0) renderer.DrawIndexedTriangles(vertices.AsSpan(0, vertexCount), colors.AsSpan(0, vertexCount), indices.AsSpan(0, indexCount));
        vertexCount = indexCount = 0;
    }

    // The buffers are sized for every attachment at once; this only guards a rig changed after the drawer was made.
    private void Reserve(int moreVertices, int moreIndices)
    {
        if (vertexCount + moreVertices > vertices.Length)
        {
            var size = Math.Max(vertices.Length * 2, vertexCount + moreVertices);
            Array.Resize(ref vertices, size);
            Array.Resize(ref colors, size);
        }
        if (indexCount + moreIndices > indices.Length) Array.Resize(ref indices, Math.Max(indices.Length * 2, indexCount + moreIndices));
    }

    private void DrawStroke(IRenderer renderer, StrokeAttachment stroke, in Matrix3x2 m, float width, Color color)
    {
        var points = stroke.PointArray;
        Reserve(points.Length, 0);
        var placed = vertices.AsSpan(0, points.Length);
        DrawMath.Transform(points, m, placed);
        // Each segment has round ends, so consecutive segments meet in round joins.
        for (var i = 1; i < points.Length; i++) renderer.DrawLine(placed[i - 1], placed[i], width, color);
    }
}
