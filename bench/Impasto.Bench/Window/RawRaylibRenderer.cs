/*
 * Maps the engine's drawing calls onto immediate Raylib and Rlgl calls through one current view: a
 * matrix for positions and a scale for sizes. BeginFrame must come first, because it fits the
 * letterbox to the window and selects the canvas view. BeginWorld and BeginScreen then switch the
 * view, and later shapes, lines, text and textures use whichever was chosen last. CreateTexture
 * hands out indexes into a list kept here, and Unload frees those textures, so it has to run while
 * the window is still open.
 */
using System.Numerics;
using Impasto.Engine.Rendering;
using Raylib_cs;
using Color = Impasto.Engine.Rendering.Color;

namespace Impasto.Bench.Window;

/// <summary>The same primitives drawn the plain way a Raylib-cs program would: one library call per triangle, circle and
/// line, every texture as one whole blended quad, the canvas fill a rectangle.</summary>
/// <remarks>The yardstick for the game's renderer: its frame should cost no more than this one's. Coordinates go to
/// window pixels through the same letterbox, so both draw the same picture.</remarks>
internal sealed class RawRaylibRenderer : IRenderer
{
    /// <summary>
    /// Slot 0 is an empty placeholder, so the first texture created gets id 1 and list index and
    /// handle id stay equal.
    /// </summary>
    private readonly List<Texture2D> textures = [default];
    private Letterbox letterbox = VirtualCanvas.Fit(VirtualCanvas.Width, VirtualCanvas.Height);
    private Matrix3x2 view = Matrix3x2.Identity;
    /// <summary>
    /// Window pixels per unit of the current view. It must change together with the matrix:
    /// positions go through the matrix, but radii, line widths and text sizes are plain numbers and
    /// are multiplied by this.
    /// </summary>
    private float viewScale = 1f;

    /// <summary>Starts a frame for a window of the given size (inside BeginDrawing).</summary>
    public void BeginFrame(int width, int height)
    {
        letterbox = VirtualCanvas.Fit(width, height);
        // Triangles may arrive wound either way; with culling on, those facing the wrong way would
        // not show.
        Rlgl.DisableBackfaceCulling();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        BeginScreen();
    }

    /// <inheritdoc/>
    public void BeginWorld(in CameraView camera)
    {
        view = letterbox.WorldToWindowMatrix(camera);
        viewScale = letterbox.WindowPixelsPerUnit(camera);
    }

    /// <inheritdoc/>
    public void BeginScreen()
    {
        view = letterbox.CanvasToWindowMatrix;
        viewScale = letterbox.Scale;
    }

    /// <inheritdoc/>
    public void Clear(Color color)
    {
        // Fills the letterbox's viewport whatever the current view is, so the bars around it keep
        // the black from BeginFrame.
        var v = letterbox.Viewport;
        Raylib.DrawRectangle(v.X, v.Y, v.Width, v.Height, Raw(color));
    }

    /// <inheritdoc/>
    public void DrawTriangles(ReadOnlySpan<Vector2> vertices, Color color)
    {
        // One or two leftover vertices are ignored: with 7 vertices, triangles start at 0 and 3,
        // and i = 6 fails because 8 < 7 is false.
        for (var i = 0; i + 2 < vertices.Length; i += 3) Triangle(vertices[i], vertices[i + 1], vertices[i + 2], color);
    }

    /// <inheritdoc/>
    public void DrawTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors)
    {
        // DrawTriangle takes a single colour, so the colour of a triangle's first vertex fills it
        // whole.
        for (var i = 0; i + 2 < vertices.Length; i += 3) Triangle(vertices[i], vertices[i + 1], vertices[i + 2], colors[i]);
    }

    /// <inheritdoc/>
    public void DrawIndexedTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors, ReadOnlySpan<int> indices)
    {
        // Colours are looked up by vertex, not by position in the index list: indices 4, 2, 7 draw
        // those three vertices in colors[4].
        for (var i = 0; i + 2 < indices.Length; i += 3) Triangle(vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]], colors[indices[i]]);
    }

    /// <inheritdoc/>
    public void DrawCircle(Vector2 center, float radius, Color color) => Raylib.DrawCircleV(Vector2.Transform(center, view), radius * viewScale, Raw(color));

    /// <inheritdoc/>
    public void DrawLine(Vector2 from, Vector2 to, float width, Color color)
    {
        var a = Vector2.Transform(from, view);
        var b = Vector2.Transform(to, view);
        var w = width * viewScale;
        Raylib.DrawLineEx(a, b, w, Raw(color));
        // DrawLineEx ends square, so a circle of half the width rounds each end: width 4 at scale
        // 1.5 gives a 6-pixel line with caps of radius 3.
        Raylib.DrawCircleV(a, w / 2f, Raw(color));
        Raylib.DrawCircleV(b, w / 2f, Raw(color));
    }

    /// <inheritdoc/>
    public unsafe TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba)
    {
        // The image borrows the caller's memory, which must stay pinned until the upload to the
        // GPU is done. The image is not unloaded, since its pixels are not raylib's to free.
        fixed (byte* pixels = rgba)
        {
            var image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            textures.Add(texture);
        }
        return new TextureHandle(textures.Count - 1, width, height);
    }

    /// <inheritdoc/>
    public void DrawTexture(TextureHandle texture, TextureRect source, Matrix3x2 transform, Color tint)
    {
        var t = textures[texture.Id];
        // System.Numerics applies the left matrix first: the unit square goes through the caller's
        // transform, then through the view to window pixels. Swapping the factors would misplace
        // the quad.
        var m = transform * view;
        Rlgl.SetTexture(t.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        // The corners run around the square's edge, as a quad needs, with the source rectangle
        // divided by the texture's own size.
        Corner(m, 0f, 0f, source.X / t.Width, source.Y / t.Height);
        Corner(m, 0f, 1f, source.X / t.Width, (source.Y + source.Height) / t.Height);
        Corner(m, 1f, 1f, (source.X + source.Width) / t.Width, (source.Y + source.Height) / t.Height);
        Corner(m, 1f, 0f, (source.X + source.Width) / t.Width, source.Y / t.Height);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <inheritdoc/>
    public FontHandle LoadFont(ReadOnlySpan<byte> fontFile, int pixelSize, ReadOnlySpan<int> codepoints) => new(0, pixelSize);

    /// <inheritdoc/>
    public void DrawText(FontHandle font, string text, Vector2 position, float size, float spacing, Color color) =>
        Raylib.DrawTextEx(Raylib.GetFontDefault(), text, Vector2.Transform(position, view), size * viewScale, spacing, Raw(color));

    /// <inheritdoc/>
    public Vector2 MeasureText(FontHandle font, string text, float size, float spacing) => Raylib.MeasureTextEx(Raylib.GetFontDefault(), text, size, spacing);

    /// <summary>Lets the textures go.</summary>
    public void Unload()
    {
        // Starts at 1 to skip the placeholder; handles given out earlier must not be drawn after
        // this.
        for (var i = 1; i < textures.Count; i++) Raylib.UnloadTexture(textures[i]);
    }

    private void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color) =>
        Raylib.DrawTriangle(Vector2.Transform(a, view), Vector2.Transform(b, view), Vector2.Transform(c, view), Raw(color));

    private static void Corner(in Matrix3x2 m, float x, float y, float u, float v)
    {
        var p = Vector2.Transform(new Vector2(x, y), m);
        // Rlgl gives a vertex the texture coordinate set last, so this has to come before
        // Vertex2f.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static Raylib_cs.Color Raw(Color c) => new(c.R, c.G, c.B, c.A);
}
