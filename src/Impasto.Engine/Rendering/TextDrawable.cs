using System.Numerics;

namespace Impasto.Engine.Rendering;

/// <summary>One line of text at a place on the virtual canvas.</summary>
/// <remarks>The font must hold every character of the text: load it with <see cref="FontCodepoints.Of"/> of the texts it shows.</remarks>
public sealed class TextDrawable : Drawable
{
    /// <summary>Creates a screen-space label.</summary>
    public TextDrawable() => ScreenSpace = true;

    /// <summary>The font; the default handle draws the renderer's built-in font.</summary>
    public FontHandle Font { get; set; }

    /// <summary>The text shown.</summary>
    public string Text { get; set; } = string.Empty;

    /// <summary>Height of a line in canvas pixels.</summary>
    public float Size { get; set; } = 32f;

    /// <summary>Extra canvas pixels between characters.</summary>
    public float Spacing { get; set; }

    /// <summary>The colour of the text.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Where the pivot of the text sits, in canvas pixels.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The point of the text's box placed at <see cref="Position"/>: (0, 0) top-left, (0.5, 0.5) centre.</summary>
    public Vector2 Pivot { get; set; }

    /// <inheritdoc/>
    public override void Draw(IRenderer renderer, float alpha)
    {
        if (Text.Length == 0) return;
        var at = Position;
        if (Pivot != Vector2.Zero) at -= renderer.MeasureText(Font, Text, Size, Spacing) * Pivot;
        renderer.DrawText(Font, Text, at, Size, Spacing, Color);
    }
}
