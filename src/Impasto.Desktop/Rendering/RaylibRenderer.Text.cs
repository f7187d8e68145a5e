using System.Numerics;
using System.Text;
using Impasto.Engine.Rendering;
using Raylib_cs;
using Color = Impasto.Engine.Rendering.Color;

namespace Impasto.Desktop.Rendering;

// Fonts rasterised for exactly the code points the game's texts use, each fitted to one capital
// height and baseline (FontFit), and text drawn through a reused UTF-8 buffer so that a frame of
// labels allocates nothing.
public sealed partial class RaylibRenderer
{
    private readonly List<Font> fonts = new();
    private readonly List<FontFit> fits = new();
    private byte[] utf8 = new byte[256];

    /// <inheritdoc/>
    public unsafe FontHandle LoadFont(ReadOnlySpan<byte> fontFile, int pixelSize, ReadOnlySpan<int> codepoints)
    {
        if (pixelSize <= 0) throw new ArgumentOutOfRangeException(nameof(pixelSize), pixelSize, "A font's pixel size must be positive.");
        Font font;
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        var fit = FontFit.Of(fontFile);
        // Rasterised as large as it is drawn, so a fitted face keeps the texel density of the size asked for.
        var rasterSize = Math.Max(1, (int)MathF.Round(pixelSize * fit.Scale));
        fixed (byte* data = fontFile)
        fixed (int* points = codepoints)
        fixed (byte* type = ".ttf\0"u8)
        {
            font = Raylib.LoadFontFromMemory((sbyte*)type, data, fontFile.Length, rasterSize, points, codepoints.Length);
        }
        // Raylib answers an unreadable file with its default font rather than an error.
        if (font.Texture.Id == 0 || font.GlyphCount == 0 || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            log.Write($"FONTS: could not rasterise a {fontFile.Length}-byte font at {pixelSize} px; text falls back to the default font.");
            return new FontHandle(0, pixelSize);
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        // One line per atlas, so the cost of a language's glyphs shows in the log.
        var ms = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        log.Write(FormattableString.Invariant($"FONT ATLAS: {font.GlyphCount} glyphs at {rasterSize} px (size {pixelSize} x {fit.Scale:F3}) in a {font.Texture.Width}x{font.Texture.Height} atlas, {ms:F0} ms"));
        fonts.Add(font);
        fits.Add(fit);
        return new FontHandle(fonts.Count - 1, pixelSize);
    }

    /// <inheritdoc/>
    public void DrawText(FontHandle font, string text, Vector2 position, float size, float spacing, Color color) =>
        DrawText(font, text.AsSpan(), position, size, spacing, color);

    /// <inheritdoc/>
    public unsafe void DrawText(FontHandle font, ReadOnlySpan<char> text, Vector2 position, float size, float spacing, Color color)
    {
        if (text.Length == 0) return;
        var f = FontOf(font);
        var fit = FitOf(font);
        Encode(text);
        var at = Vector2.Transform(position + new Vector2(0f, fit.Shift * size), view);
        fixed (byte* s = utf8)
        {
            Raylib.DrawTextEx(f, (sbyte*)s, at, size * fit.Scale * viewScale, spacing * viewScale, ToRaylib(color));
        }
    }

    /// <inheritdoc/>
    public unsafe Vector2 MeasureText(FontHandle font, string text, float size, float spacing)
    {
        if (text.Length == 0) return new Vector2(0f, size);
        var f = FontOf(font);
        var fit = FitOf(font);
        Encode(text);
        fixed (byte* s = utf8)
        {
            // The width as drawn; the height stays the line's, which layouts space lines by.
            var measured = Raylib.MeasureTextEx(f, (sbyte*)s, size * fit.Scale, spacing);
            return new Vector2(measured.X, measured.Y / fit.Scale);
        }
    }

    /// <summary>Makes a TTF/OTF file the font of text drawn with no font of its own (handle 0), instead of Raylib's pixel font.</summary>
    /// <remarks>Rasterised once for printable ASCII and Latin-1, large enough to stay crisp at title sizes.</remarks>
    public void UseDefaultFont(byte[]? fontFile)
    {
        if (fontFile is null) return;
        var codepoints = new int[(0x7F - 0x20) + (0x100 - 0xA0)];
        var n = 0;
        for (var c = 0x20; c < 0x7F; c++) codepoints[n++] = c;
        for (var c = 0xA0; c < 0x100; c++) codepoints[n++] = c;
        var handle = LoadFont(fontFile, DefaultFontPixels, codepoints);
        if (handle.Id == 0) return;
        fonts[0] = fonts[handle.Id];
        fits[0] = fits[handle.Id];
    }

    private const int DefaultFontPixels = 64;

    private Font FontOf(FontHandle font) => (uint)font.Id < (uint)fonts.Count ? fonts[font.Id] : fonts[0];

    private FontFit FitOf(FontHandle font) => (uint)font.Id < (uint)fits.Count ? fits[font.Id] : fits[0];

    private void Encode(ReadOnlySpan<char> text)
    {
        var needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (utf8.Length < needed) utf8 = new byte[Math.Max(needed, utf8.Length * 2)];
        var length = Encoding.UTF8.GetBytes(text, utf8);
        utf8[length] = 0;
    }

    private void UnloadFonts()
    {
        for (var i = 1; i < fonts.Count; i++) Raylib.UnloadFont(fonts[i]);
        fonts.RemoveRange(1, fonts.Count - 1);
        fits.RemoveRange(1, fits.Count - 1);
    }
}
