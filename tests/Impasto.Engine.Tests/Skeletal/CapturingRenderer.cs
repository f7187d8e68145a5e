/*
 * Records triangle, circle and line calls in lists, and passes the other renderer calls on to an
 * inner NullRenderer. A test hands it to the code that draws and then reads the lists, which keep
 * call order. Nothing clears them, so a second draw with the same instance adds to what the first
 * one left.
 */
using System.Numerics;
using Impasto.Engine.Rendering;

namespace Impasto.Engine.Tests.Skeletal;

/// <summary>Keeps the geometry of shape calls (triangles, circles, lines) so tests can check where things landed.</summary>
internal sealed class CapturingRenderer : IRenderer
{
    /// <summary>
    /// Answers the calls that are not recorded; recorded shapes do not reach it, so its own counts
    /// leave them out.
    /// </summary>
    private readonly NullRenderer rest = new();

    public List<(Vector2[] Vertices, Color Color)> TriangleCalls { get; } = new();

    public List<(Vector2 Center, float Radius, Color Color)> Circles { get; } = new();

    public List<(Vector2 From, Vector2 To, float Width)> Lines { get; } = new();

    /// <summary>Every corner's colour of the per-vertex-colour triangle calls, in order.</summary>
    public List<Color> CornerColors { get; } = new();

    public IEnumerable<Vector2> AllTriangleVertices => TriangleCalls.SelectMany(c => c.Vertices);

    /// <summary>
    /// A span cannot be stored in a list, and its memory may be reused after the call, hence the
    /// copy.
    /// </summary>
    public void DrawTriangles(ReadOnlySpan<Vector2> vertices, Color color) => TriangleCalls.Add((vertices.ToArray(), color));

    public void DrawTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors)
    {
        // The list has room for one colour per call, so the first corner stands for them. An empty
        // colour span throws here.
        TriangleCalls.Add((vertices.ToArray(), colors[0]));
        // Colours beyond the vertex count are cut off; fewer colours than vertices make the slice
        // throw.
        CornerColors.AddRange(colors[..vertices.Length].ToArray());
    }

    public void DrawCircle(Vector2 center, float radius, Color color) => Circles.Add((center, radius, color));

    public void DrawLine(Vector2 from, Vector2 to, float width, Color color) => Lines.Add((from, to, width));

    public void BeginWorld(in CameraView camera) => rest.BeginWorld(camera);

    public void BeginScreen() => rest.BeginScreen();

    public void Clear(Color color) => rest.Clear(color);

    public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba) => rest.CreateTexture(width, height, rgba);

    public void DrawTexture(TextureHandle texture, TextureRect source, Matrix3x2 transform, Color tint) => rest.DrawTexture(texture, source, transform, tint);

    public FontHandle LoadFont(ReadOnlySpan<byte> fontFile, int pixelSize, ReadOnlySpan<int> codepoints) => rest.LoadFont(fontFile, pixelSize, codepoints);

    public void DrawText(FontHandle font, string text, Vector2 position, float size, float spacing, Color color) => rest.DrawText(font, text, position, size, spacing, color);

    public Vector2 MeasureText(FontHandle font, string text, float size, float spacing) => rest.MeasureText(font, text, size, spacing);
}
