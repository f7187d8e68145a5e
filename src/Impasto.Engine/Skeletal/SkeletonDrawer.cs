using System.Numerics;
using Impasto.Engine.Rendering;

namespace Impasto.Engine.Skeletal;

/// <summary>Draws a posed skeleton's attachments through a renderer, with buffers made once per rig.</summary>
/// <remarks>
/// The object's 3D world matrix is projected to x–y, so a negative x scale or a half-turn about
/// the vertical axis mirrors the character. Triangles always reach the renderer counter-clockwise
/// in world space (y up), mirrored or not. Circles and stroke widths follow the transform's area
/// scale, so a stretched circle stays round.
/// </remarks>
public sealed class SkeletonDrawer
{
    private readonly Vector2[] placed;
    private readonly Vector2[] corners;

    /// <summary>Makes buffers big enough for every shape of <paramref name="data"/>.</summary>
    public SkeletonDrawer(SkeletonData data)
    {
        placed = new Vector2[data.MaxShapePoints];
        corners = new Vector2[data.MaxTriangleIndices];
    }

    /// <summary>Draws <paramref name="skeleton"/> back to front, placed by <paramref name="world"/> and multiplied by <paramref name="tint"/>.</summary>
    public void Draw(IRenderer renderer, Skeleton skeleton, in Matrix4x4 world, Color tint)
    {
        var toWorld = DrawMath.To2D(world);
        foreach (var slot in skeleton.DrawOrderArray)
        {
            if (slot.Attachment is not { } attachment) continue;
            var color = attachment.Color.Multiply(slot.Color).Multiply(tint);
            if (color.A == 0) continue;
            var m = slot.Bone.WorldMatrix * toWorld;
            var det = m.M11 * m.M22 - m.M12 * m.M21;
            var scale = MathF.Sqrt(MathF.Abs(det));
            switch (attachment)
            {
                case PolygonAttachment polygon:
                    DrawPolygon(renderer, polygon, m, mirrored: det < 0f, color);
                    break;
                case CircleAttachment circle:
                    renderer.DrawCircle(Vector2.Transform(circle.Center, m), circle.Radius * scale, color);
                    break;
                case StrokeAttachment stroke:
                    DrawStroke(renderer, stroke, m, stroke.Width * scale, color);
                    break;
            }
        }
    }

    private void DrawPolygon(IRenderer renderer, PolygonAttachment polygon, in Matrix3x2 m, bool mirrored, Color color)
    {
        var points = polygon.PointArray;
        DrawMath.Transform(points, m, placed);
        var triangles = polygon.TriangleArray;
        // A mirroring transform turns counter-clockwise triangles clockwise; swapping two corners turns them back.
        int second = mirrored ? 2 : 1, third = mirrored ? 1 : 2;
        for (var i = 0; i < triangles.Length; i += 3)
        {
            corners[i] = placed[triangles[i]];
            corners[i + 1] = placed[triangles[i + second]];
            corners[i + 2] = placed[triangles[i + third]];
        }
        renderer.DrawTriangles(corners.AsSpan(0, triangles.Length), color);
    }

    private void DrawStroke(IRenderer renderer, StrokeAttachment stroke, in Matrix3x2 m, float width, Color color)
    {
        var points = stroke.PointArray;
        DrawMath.Transform(points, m, placed);
        // Each segment has round ends, so consecutive segments meet in round joins.
        for (var i = 1; i < points.Length; i++) renderer.DrawLine(placed[i - 1], placed[i], width, color);
    }
}
