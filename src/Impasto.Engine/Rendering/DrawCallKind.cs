namespace Impasto.Engine.Rendering;

/// <summary>What a recorded <see cref="DrawCall"/> drew.</summary>
public enum DrawCallKind
{
    /// <summary>The canvas was cleared.</summary>
    Clear,
    /// <summary>Triangles were filled.</summary>
    Triangles,
    /// <summary>A circle was filled.</summary>
    Circle,
    /// <summary>A line was stroked.</summary>
    Line,
    /// <summary>A texture was drawn.</summary>
    Texture,
    /// <summary>Text was drawn.</summary>
    Text,
}
