/*
 * Stands in for a real renderer in the drawing tests, which hand it to an effect's Draw and then
 * inspect what was recorded. Textured quads and uploaded textures are appended to lists in call
 * order and never cleared, so a fresh instance is needed for a fresh count. Every other drawing
 * call does nothing.
 */
using System.Numerics;
using Impasto.Engine.Rendering;

namespace Impasto.Engine.Tests.Particles;

/// <summary>A renderer that keeps every textured quad: where the unit square lands, the source and the tint.</summary>
internal sealed class DabCapture : IRenderer
{
    public List<(TextureHandle Texture, TextureRect Source, Matrix3x2 Transform, Color Tint)> Quads { get; } = new();

    public List<(int Width, int Height, byte[] Rgba)> Textures { get; } = new();

    public void DrawTexture(TextureHandle texture, TextureRect source, Matrix3x2 transform, Color tint) => Quads.Add((texture, source, transform, tint));

    public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba)
    {
        // A span cannot be kept in a list, so the pixels are copied into an array.
        Textures.Add((width, height, rgba.ToArray()));
        // Numbered after the add: the first texture gets 1 and sits at index 0.
        return new TextureHandle(Textures.Count, width, height);
    }

    public void BeginWorld(in CameraView camera) { }
    public void BeginScreen() { }
    public void Clear(Color color) { }
    public void DrawTriangles(ReadOnlySpan<Vector2> vertices, Color color) { }
    public void DrawTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors) { }
    public void DrawCircle(Vector2 center, float radius, Color color) { }
    public void DrawLine(Vector2 from, Vector2 to, float width, Color color) { }
    public FontHandle LoadFont(ReadOnlySpan<byte> fontFile, int pixelSize, ReadOnlySpan<int> codepoints) => default;
    public void DrawText(FontHandle font, string text, Vector2 position, float size, float spacing, Color color) { }
    public Vector2 MeasureText(FontHandle font, string text, float size, float spacing) => default;
}
