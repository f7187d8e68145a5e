using System.Numerics;

namespace Impasto.Engine.Rendering;

/// <summary>What the engine draws through; the desktop implements it with Raylib, tests with nothing.</summary>
/// <remarks>
/// Coordinates are those of the current view: world units (x right, y up) after
/// <see cref="BeginWorld"/>, virtual canvas pixels of the 1920×1080 view (x right, y down)
/// after <see cref="BeginScreen"/>. Calls draw at once, in call order; sorting is the
/// caller's business.
/// </remarks>
public interface IRenderer
{
    /// <summary>Draws in world units as seen by a camera.</summary>
    void BeginWorld(in CameraView camera);

    /// <summary>Draws in virtual canvas pixels.</summary>
    void BeginScreen();

    /// <summary>Fills the whole virtual canvas with one colour (the bars around it stay as they are).</summary>
    void Clear(Color color);

    /// <summary>Fills triangles given as consecutive vertex triplets.</summary>
    void DrawTriangles(ReadOnlySpan<Vector2> vertices, Color color);

    /// <summary>Fills triangles with one colour per vertex.</summary>
    void DrawTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors);

    /// <summary>Fills triangles given as index triplets into <paramref name="vertices"/>, one colour per vertex.</summary>
    /// <remarks>
    /// Shared corners are given once, so a mesh is transformed once per vertex, not once per
    /// triangle corner. Renderers that can draw indexed geometry directly do so; this default
    /// hands the triangles on as runs of one colour (see <see cref="IndexedTriangles"/>).
    /// </remarks>
    void DrawIndexedTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors, ReadOnlySpan<int> indices) =>
        IndexedTriangles.DrawAsRuns(this, vertices, colors, indices);

    /// <summary>Fills a circle.</summary>
    void DrawCircle(Vector2 center, float radius, Color color);

    /// <summary>Draws a straight stroke with round ends.</summary>
    void DrawLine(Vector2 from, Vector2 to, float width, Color color);

    /// <summary>Makes a texture from RGBA pixels, row by row from the top.</summary>
    TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba);

    /// <summary>Draws part of a texture onto a quad placed by <paramref name="transform"/>.</summary>
    /// <param name="texture">The texture.</param>
    /// <param name="source">The part of the texture, in texels.</param>
    /// <param name="transform">Maps the unit square (0..1, 0..1; y down within the texture) to the view.</param>
    /// <param name="tint">Multiplies the texels.</param>
    void DrawTexture(TextureHandle texture, TextureRect source, Matrix3x2 transform, Color tint);

    /// <summary>Rasterises a TTF/OTF font for exactly the code points given.</summary>
    FontHandle LoadFont(ReadOnlySpan<byte> fontFile, int pixelSize, ReadOnlySpan<int> codepoints);

    /// <summary>Draws one line of text with its top-left at <paramref name="position"/> (screen views).</summary>
    void DrawText(FontHandle font, string text, Vector2 position, float size, float spacing, Color color);

    /// <summary>Draws part of a string as <see cref="DrawText(FontHandle, string, Vector2, float, float, Color)"/> draws a whole
    /// one; a renderer that can read the characters in place makes no string of them (a typewriter draws a growing part each tick).</summary>
    void DrawText(FontHandle font, ReadOnlySpan<char> text, Vector2 position, float size, float spacing, Color color) =>
        DrawText(font, text.ToString(), position, size, spacing, color);

    /// <summary>Size of one line of text as <see cref="DrawText(FontHandle, string, Vector2, float, float, Color)"/> would draw it.</summary>
    Vector2 MeasureText(FontHandle font, string text, float size, float spacing);
}

/// <summary>A texture made by a renderer.</summary>
public readonly record struct TextureHandle(int Id, int Width, int Height);

/// <summary>A font made by a renderer.</summary>
public readonly record struct FontHandle(int Id, int PixelSize);

/// <summary>A rectangle of texels.</summary>
public readonly record struct TextureRect(float X, float Y, float Width, float Height);

/// <summary>Where a camera looks: its centre and half of the view's height in world units.</summary>
public readonly record struct CameraView(Vector2 Center, float OrthographicSize);
