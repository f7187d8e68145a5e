/*
 * Checks that HazeRenderer tints whole colour arrays exactly as it would tint each colour alone.
 * The test begins a haze over a ColorCapture, sends one mesh through the plain and one through the
 * indexed call, and compares what arrives with HazeRenderer.Apply run on each colour. Begin must
 * come first, as it supplies the target, the haze colour and the amount that both drawing and
 * Apply depend on.
 */
using System.Numerics;
using Impasto.Engine.Rendering;
using Impasto.Game.Content.Rigs.Crow;

namespace Impasto.Game.Tests.Content.Rigs;

public sealed class HazeRendererTests
{
    /// <summary>
    /// Wing and Glaze share red, green and blue, so a comparison that ignored alpha would take one
    /// for the other.
    /// </summary>
    private static readonly Color Ink = new(20, 30, 40, 255), Wing = new(200, 120, 60, 255), Glaze = new(200, 120, 60, 90);

    /// <summary>Colours in runs, a run that returns, and two colours that differ only in alpha: each vertex is hazed on its own terms.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.35f)]
    [InlineData(1f)]
    public void EveryVertexIsHazedAsItsOwnColourWouldBe(float amount)
    {
        // Wing meets Glaze directly at the sixth entry, and Ink returns at the seventh, so a
        // result carried over from the neighbouring vertex would be wrong at either place.
        Color[] colors = [Ink, Ink, Ink, Wing, Wing, Glaze, Ink, Wing, Glaze, Glaze];
        var capture = new ColorCapture();
        var haze = new HazeRenderer();
        haze.Begin(capture, new Color(180, 200, 230, 255), amount);

        // The positions are all zero, since only colours are compared; their number must still
        // match the colours.
        haze.DrawTriangles(new Vector2[colors.Length], colors);
        // The indices use three vertices, yet all ten colours are expected back, so hazing goes by
        // vertex and not by index.
        haze.DrawIndexedTriangles(new Vector2[colors.Length], colors, [0, 1, 2]);

        var expected = colors.Select(haze.Apply).ToArray();
        Assert.Equal(2, capture.Meshes.Count);
        Assert.All(capture.Meshes, mesh => Assert.Equal(expected, mesh));
        // At amount 0 the colours may rightly come through unchanged; above it, a haze that did
        // nothing would otherwise pass, because Apply would do nothing too.
        if (amount > 0f) Assert.NotEqual(colors, capture.Meshes[0]);
    }

    /// <summary>
    /// Keeps the colours of per-vertex meshes and hands the remaining calls to a NullRenderer.
    /// </summary>
    private sealed class ColorCapture : IRenderer
    {
        private readonly NullRenderer inner = new();

        public List<Color[]> Meshes { get; } = new();

        public void BeginWorld(in CameraView camera) => inner.BeginWorld(camera);

        public void BeginScreen() => inner.BeginScreen();

        public void Clear(Color color) => inner.Clear(color);

        public void DrawTriangles(ReadOnlySpan<Vector2> vertices, Color color) => inner.DrawTriangles(vertices, color);

        /// <summary>
        /// The colours are copied because a span cannot be stored in a list and its memory may be
        /// reused after the call.
        /// </summary>
        public void DrawTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors) => Meshes.Add(colors.ToArray());

        public void DrawIndexedTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors, ReadOnlySpan<int> indices) =>
            Meshes.Add(colors.ToArray());

        public void DrawCircle(Vector2 center, float radius, Color color) => inner.DrawCircle(center, radius, color);

        public void DrawLine(Vector2 from, Vector2 to, float width, Color color) => inner.DrawLine(from, to, width, color);

        public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba) => inner.CreateTexture(width, height, rgba);

        public void DrawTexture(TextureHandle texture, TextureRect source, Matrix3x2 transform, Color tint) =>
            inner.DrawTexture(texture, source, transform, tint);

        public FontHandle LoadFont(ReadOnlySpan<byte> fontFile, int pixelSize, ReadOnlySpan<int> codepoints) =>
            inner.LoadFont(fontFile, pixelSize, codepoints);

        public void DrawText(FontHandle font, string text, Vector2 position, float size, float spacing, Color color) =>
            inner.DrawText(font, text, position, size, spacing, color);

        public Vector2 MeasureText(FontHandle font, string text, float size, float spacing) => inner.MeasureText(font, text, size, spacing);
    }
}
