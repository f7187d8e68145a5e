using System.Numerics;
using Impasto.Engine.Rendering;

namespace Impasto.Engine.Skeletal;

/// <summary>A brush stroke: a polyline of a given width, drawn as segments with round joins.</summary>
public sealed class StrokeAttachment : Attachment
{
    private readonly Vector2[] points;

    internal StrokeAttachment(string name, Color color, float width, Vector2[] points) : base(name, color)
    {
        if (points.Length < 2) throw new ArgumentException($"Stroke '{name}' needs at least two points; it has {points.Length}.", nameof(points));
        if (!(width > 0f) || !float.IsFinite(width)) throw new ArgumentOutOfRangeException(nameof(width), width, $"Stroke '{name}' needs a positive width.");
        this.points = points;
        Width = width;
    }

    /// <summary>The polyline's points in bone space.</summary>
    public IReadOnlyList<Vector2> Points => points;

    /// <summary>The stroke's width in bone units.</summary>
    public float Width { get; }

    internal Vector2[] PointArray => points;
}
