/*
 * Stands in for a real renderer in the baking tests: it passes each call on to an inner
 * NullRenderer and tallies texture creations and texture draws on the way. A test draws a baked
 * picture through it, then reads the counters to tell a fresh bake from a reused one. The tallies
 * only grow, so a test that wants to count from zero, as for a second renderer, needs a new
 * instance.
 */
using System.Numerics;
using Impasto.Engine.Rendering;

namespace Impasto.Game.Tests.Content.Painting;

/// <summary>A renderer that shows pictures (unlike the null one, which gets stand-ins) and counts what it is asked for.</summary>
internal sealed class CountingRenderer : IRenderer
{
    private readonly NullRenderer inner = new();

    public int Created { get; private set; }

    public int Drawn { get; private set; }

    /// <summary>
    /// Size of the latest texture alone; it stays (0, 0) until one is created.
    /// </summary>
    public (int Width, int Height) Size { get; private set; }

    /// <summary>Every texture's size, in the order they were made.</summary>
    public List<(int Width, int Height)> Sizes { get; } = new();

    public void BeginWorld(in CameraView camera) => inner.BeginWorld(camera);

    public void BeginScreen() => inner.BeginScreen();

    public void Clear(Color color) => inner.Clear(color);

    public void DrawTriangles(ReadOnlySpan<Vector2> vertices, Color color) => inner.DrawTriangles(vertices, color);

    public void DrawTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors) => inner.DrawTriangles(vertices, colors);

    public void DrawCircle(Vector2 center, float radius, Color color) => inner.DrawCircle(center, radius, color);

    public void DrawLine(Vector2 from, Vector2 to, float width, Color color) => inner.DrawLine(from, to, width, color);

    public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba)
    {
        // Counted before forwarding, so the tally holds requests, whatever the inner renderer
        // returns.
        Created++;
        Size = (width, height);
        Sizes.Add(Size);
        return inner.CreateTexture(width, height, rgba);
    }

    public void DrawTexture(TextureHandle texture, TextureRect source, Matrix3x2 transform, Color tint)
    {
        // One texture drawn twice counts twice here but once in Created, which is how reuse shows.
        Drawn++;
        inner.DrawTexture(texture, source, transform, tint);
    }

    public FontHandle LoadFont(ReadOnlySpan<byte> fontFile, int pixelSize, ReadOnlySpan<int> codepoints) => inner.LoadFont(fontFile, pixelSize, codepoints);

    public void DrawText(FontHandle font, string text, Vector2 position, float size, float spacing, Color color) =>
        inner.DrawText(font, text, position, size, spacing, color);

    public Vector2 MeasureText(FontHandle font, string text, float size, float spacing) => inner.MeasureText(font, text, size, spacing);
}
