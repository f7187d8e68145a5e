using System.Numerics;

namespace Impasto.Engine.Rendering;

/// <summary>A renderer that draws nothing and counts what it was asked to draw, for headless runs and tests.</summary>
/// <remarks>With <see cref="Recording"/> on it also keeps every call in order, so a test can read the draw order.</remarks>
public sealed class NullRenderer : IRenderer
{
    // Hangul jamo begin the wide scripts: CJK, kana, Hangul and full-width forms lie above.
    private const int WideFrom = 0x1100;

    private readonly List<DrawCall> calls = new();
    private int nextTexture = 1;
    private int nextFont = 1;
    private bool inScreenView;

    /// <summary>Keep every call in <see cref="Calls"/> (off by default, so long runs stay flat).</summary>
    public bool Recording { get; set; }

    /// <summary>The calls recorded since the last <see cref="Reset"/>.</summary>
    public IReadOnlyList<DrawCall> Calls => calls;

    /// <summary>The camera of the last world pass.</summary>
    public CameraView LastCamera { get; private set; }

    /// <summary>World passes begun.</summary>
    public int WorldPasses { get; private set; }

    /// <summary>Screen passes begun.</summary>
    public int ScreenPasses { get; private set; }

    /// <summary>Canvas clears.</summary>
    public int Clears { get; private set; }

    /// <summary>Triangle calls made.</summary>
    public int TriangleCalls { get; private set; }

    /// <summary>Triangles filled.</summary>
    public long Triangles { get; private set; }

    /// <summary>Circles filled.</summary>
    public int Circles { get; private set; }

    /// <summary>Lines stroked.</summary>
    public int Lines { get; private set; }

    /// <summary>Textured quads drawn.</summary>
    public int TextureDraws { get; private set; }

    /// <summary>Text lines drawn.</summary>
    public int TextDraws { get; private set; }

    /// <summary>Textures made.</summary>
    public int TexturesCreated => nextTexture - 1;

    /// <summary>Fonts loaded.</summary>
    public int FontsLoaded => nextFont - 1;

    /// <summary>Every draw call counted since the last reset.</summary>
    public long DrawCalls => Clears + TriangleCalls + Circles + Lines + TextureDraws + TextDraws;

    /// <summary>Forgets the counts and recorded calls (made textures and fonts stay valid).</summary>
    public void Reset()
    {
        calls.Clear();
        WorldPasses = ScreenPasses = Clears = TriangleCalls = Circles = Lines = TextureDraws = TextDraws = 0;
        Triangles = 0;
    }

    /// <inheritdoc/>
    public void BeginWorld(in CameraView camera)
    {
        inScreenView = false;
        LastCamera = camera;
        WorldPasses++;
    }

    /// <inheritdoc/>
    public void BeginScreen()
    {
        inScreenView = true;
        ScreenPasses++;
    }

    /// <inheritdoc/>
    public void Clear(Color color)
    {
        Clears++;
        Record(DrawCallKind.Clear, color, default);
    }

    /// <inheritdoc/>
    public void DrawTriangles(ReadOnlySpan<Vector2> vertices, Color color)
    {
        TriangleCalls++;
        Triangles += vertices.Length / 3;
        Record(DrawCallKind.Triangles, color, vertices.IsEmpty ? default : vertices[0], vertices.Length);
    }

    /// <inheritdoc/>
    public void DrawTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors)
    {
        if (colors.Length < vertices.Length) throw new ArgumentException("Each vertex needs a colour.", nameof(colors));
        TriangleCalls++;
        Triangles += vertices.Length / 3;
        Record(DrawCallKind.Triangles, colors.IsEmpty ? default : colors[0], vertices.IsEmpty ? default : vertices[0], vertices.Length);
    }

    /// <inheritdoc/>
    public void DrawIndexedTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors, ReadOnlySpan<int> indices)
    {
        IndexedTriangles.Check(vertices, colors, indices);
        TriangleCalls++;
        Triangles += indices.Length / 3;
        if (Recording) Record(DrawCallKind.Triangles, indices.IsEmpty ? default : colors[indices[0]], indices.IsEmpty ? default : vertices[indices[0]], indices.Length);
    }

    /// <inheritdoc/>
    public void DrawCircle(Vector2 center, float radius, Color color)
    {
        Circles++;
        Record(DrawCallKind.Circle, color, center);
    }

    /// <inheritdoc/>
    public void DrawLine(Vector2 from, Vector2 to, float width, Color color)
    {
        Lines++;
        Record(DrawCallKind.Line, color, from);
    }

    /// <inheritdoc/>
    public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba)
    {
        TextureChecks.Validate(width, height, rgba);
        return new TextureHandle(nextTexture++, width, height);
    }

    /// <inheritdoc/>
    public void DrawTexture(TextureHandle texture, TextureRect source, Matrix3x2 transform, Color tint)
    {
        TextureDraws++;
        Record(DrawCallKind.Texture, tint, transform.Translation);
    }

    /// <inheritdoc/>
    public FontHandle LoadFont(ReadOnlySpan<byte> fontFile, int pixelSize, ReadOnlySpan<int> codepoints) =>
        new(nextFont++, pixelSize);

    /// <inheritdoc/>
    public void DrawText(FontHandle font, string text, Vector2 position, float size, float spacing, Color color)
    {
        TextDraws++;
        Record(DrawCallKind.Text, color, position, text: text);
    }

    /// <inheritdoc/>
    public void DrawText(FontHandle font, ReadOnlySpan<char> text, Vector2 position, float size, float spacing, Color color)
    {
        TextDraws++;
        if (Recording) Record(DrawCallKind.Text, color, position, text: text.ToString());
    }

    /// <inheritdoc/>
    /// <remarks>An estimate with no font at hand: half an em for narrow characters, a full em for wide ones.</remarks>
    public Vector2 MeasureText(FontHandle font, string text, float size, float spacing)
    {
        var width = 0f;
        var n = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            width += rune.Value >= WideFrom ? size : size * 0.5f;
            n++;
        }
        return new Vector2(width + Math.Max(0, n - 1) * spacing, size);
    }

    private void Record(DrawCallKind kind, Color color, Vector2 position, int count = 1, string? text = null)
    {
        if (Recording) calls.Add(new DrawCall(kind, color, position, inScreenView, count, text));
    }
}
