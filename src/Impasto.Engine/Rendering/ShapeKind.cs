namespace Impasto.Engine.Rendering;

/// <summary>The outline a <see cref="ShapeDrawable"/> fills.</summary>
public enum ShapeKind
{
    /// <summary>A box of a given size around a centre.</summary>
    Box,
    /// <summary>A circle of a given radius around a centre.</summary>
    Circle,
    /// <summary>Any simple polygon, concave ones included.</summary>
    Polygon,
}
