using System.Numerics;
using Impasto.Engine.Rendering;

namespace Impasto.Game.Content.Rigs.Crow;

/// <summary>Passes drawing on to another renderer with every colour moved part of the way toward a haze colour.</summary>
/// <remarks>What makes a far crow pale: its own colours, lerped toward the sky, so overlapping strokes stay opaque
/// (a plain fade would let the sky and the crow's own parts show through each other).</remarks>
public sealed class HazeRenderer : IRenderer
{
    private IRenderer inner = new NullRenderer();
    private Color haze;
    private float amount;
    private Color[] colorBuffer = [];

    /// <summary>Sets the renderer drawn through, the haze colour and how far (0 to 1) every colour moves toward it.</summary>
    public void Begin(IRenderer target, Color hazeColor, float hazeAmount)
    {
        inner = target;
        haze = hazeColor;
        amount = Math.Clamp(hazeAmount, 0f, 1f);
    }

    /// <summary>Grows the colour buffer to hold <paramref name="count"/> colours now, so no later draw up to that size allocates.</summary>
    public void Reserve(int count)
    {
        if (colorBuffer.Length < count) colorBuffer = new Color[count];
    }

    /// <summary>A colour as this renderer passes it on; its alpha is kept.</summary>
    public Color Apply(Color color) => amount <= 0f ? color : Color.Lerp(color, haze with { A = color.A }, amount);

    /// <inheritdoc/>
    public void BeginWorld(in CameraView camera) => inner.BeginWorld(camera);

    /// <inheritdoc/>
    public void BeginScreen() => inner.BeginScreen();

    /// <inheritdoc/>
    public void Clear(Color color) => inner.Clear(Apply(color));

    /// <inheritdoc/>
    public void DrawTriangles(ReadOnlySpan<Vector2> vertices, Color color) => inner.DrawTriangles(vertices, Apply(color));

    /// <inheritdoc/>
    public void DrawTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors)
    {
        inner.DrawTriangles(vertices, Hazed(colors));
    }

    /// <inheritdoc/>
    /// <remarks>Handed on whole, so the target draws the mesh its own indexed way rather than as runs of single colours.</remarks>
    public void DrawIndexedTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors, ReadOnlySpan<int> indices)
    {
        inner.DrawIndexedTriangles(vertices, Hazed(colors), indices);
    }

    /// <inheritdoc/>
    public void DrawCircle(Vector2 center, float radius, Color color) => inner.DrawCircle(center, radius, Apply(color));

    /// <inheritdoc/>
    public void DrawLine(Vector2 from, Vector2 to, float width, Color color) => inner.DrawLine(from, to, width, Apply(color));

    /// <inheritdoc/>
    public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba) => inner.CreateTexture(width, height, rgba);

    /// <inheritdoc/>
    public void DrawTexture(TextureHandle texture, TextureRect source, Matrix3x2 transform, Color tint) => inner.DrawTexture(texture, source, transform, Apply(tint));

    /// <inheritdoc/>
    public FontHandle LoadFont(ReadOnlySpan<byte> fontFile, int pixelSize, ReadOnlySpan<int> codepoints) => inner.LoadFont(fontFile, pixelSize, codepoints);

    /// <inheritdoc/>
    public void DrawText(FontHandle font, string text, Vector2 position, float size, float spacing, Color color) => inner.DrawText(font, text, position, size, spacing, Apply(color));

    /// <inheritdoc/>
    public void DrawText(FontHandle font, ReadOnlySpan<char> text, Vector2 position, float size, float spacing, Color color) =>
        inner.DrawText(font, text, position, size, spacing, Apply(color));

    /// <inheritdoc/>
    public Vector2 MeasureText(FontHandle font, string text, float size, float spacing) => inner.MeasureText(font, text, size, spacing);

    private ReadOnlySpan<Color> Hazed(ReadOnlySpan<Color> colors)
    {
        if (amount <= 0f) return colors;
        // Grown once to the largest mesh seen, so steady drawing allocates nothing.
        if (colorBuffer.Length < colors.Length) colorBuffer = new Color[colors.Length];
        // A mesh's vertices come in runs of one colour (a triangle, a whole part), so each run is hazed once.
        var from = colors.Length > 0 ? colors[0] : default;
        var to = Apply(from);
        for (var i = 0; i < colors.Length; i++)
        {
            var color = colors[i];
            if (!color.Equals(from))
            {
                from = color;
                to = Apply(color);
            }
            colorBuffer[i] = to;
        }
        return colorBuffer.AsSpan(0, colors.Length);
    }
}
