/*
 * Draws the label and keeps its line layout between draws. Draw first calls EnsureLaidOut, which
 * parses the text if it changed, resolves the font and rebuilds the shared layout only when an
 * input differs from the values remembered in the laidOut fields. It then walks the layout's lines
 * and pieces, placing them by alignment and stopping at the character limit. LineSpacing,
 * alignment, colour and the limits are read at each draw, so changing them needs no rebuild.
 */
using System.Numerics;
using Impasto.Engine.Rendering;

namespace Impasto.Engine.Ui;

// Font lookup, the cached layout and drawing.
public sealed partial class TextLabel
{
    private IRenderer? laidOutWith;
    private FontHandle laidOutFont;
    /// <summary>
    /// NaN equals no ordinary size, spacing or width, so these start out matching nothing.
    /// </summary>
    private float laidOutSize = float.NaN;
    private float laidOutSpacing = float.NaN;
    private float laidOutWrap = float.NaN;
    private string? reportedFont;

    /// <inheritdoc/>
    public override void Draw(IRenderer renderer, float alpha)
    {
        var area = Rect.Rect;
        EnsureLaidOut(renderer, area.Width);
        var lines = layout.Lines;
        var drawn = Math.Min(maxVisible, revealed);
        if (lines.Count == 0 || drawn == 0) return;
        var fade = Canvas.AlphaOf(SceneObject);
        var lineHeight = LineHeight;
        // The last line adds only its glyph height: three lines at size 36 and spacing 1.2 take 2
        // × 43.2 + 36 = 122.4 pixels.
        var blockHeight = (lines.Count - 1) * lineHeight + FontSize;
        var top = VerticalAlignment switch
        {
            TextVerticalAlignment.Middle => area.Y + (area.Height - blockHeight) * 0.5f,
            TextVerticalAlignment.Bottom => area.Y + area.Height - blockHeight,
            _ => area.Y,
        };
        var across = Alignment switch
        {
            TextAlignment.Center => 0.5f,
            TextAlignment.Right => 1f,
            _ => 0f,
        };
        var pieces = layout.Pieces;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var left = area.X + (area.Width - line.Width) * across;
            var y = top + l * lineHeight;
            for (var p = line.FirstPiece; p < line.FirstPiece + line.PieceCount; p++)
            {
                var piece = pieces[p];
                // With 14 characters drawn, a piece starting at character 10 shows 4; at zero or
                // below the whole draw ends, which relies on pieces being in text order.
                var shown = drawn - piece.FirstCharacter;
                if (shown <= 0) return;
                var color = piece.Color ?? Color;
                if (fade < 1f) color = color.Fade(fade);
                if (color.A == 0) continue;
                var at = new Vector2(left + piece.X, y);
                // A piece cut short is drawn from the piece's own characters, with no string made for the part.
                if (shown >= piece.Text.Length) renderer.DrawText(laidOutFont, piece.Text, at, FontSize, LetterSpacing, color);
                else renderer.DrawText(laidOutFont, piece.Text.AsSpan(0, shown), at, FontSize, LetterSpacing, color);
            }
        }
    }

    private void EnsureLaidOut(IRenderer renderer, float width)
    {
        // Must precede the test below, since parsing changed text sets layoutDirty.
        EnsureParsed();
        var font = ResolveFont(renderer);
        // Without wrapping the width is infinite, so resizing the rectangle causes no rebuild.
        var wrap = WordWrap ? width : float.PositiveInfinity;
        if (!layoutDirty && ReferenceEquals(renderer, laidOutWith) && font == laidOutFont &&
            FontSize.Equals(laidOutSize) && LetterSpacing.Equals(laidOutSpacing) && wrap.Equals(laidOutWrap))
        {
            return;
        }
        layout.Build(parsed, renderer, font, FontSize, LetterSpacing, wrap);
        laidOutWith = renderer;
        laidOutFont = font;
        laidOutSize = FontSize;
        laidOutSpacing = LetterSpacing;
        laidOutWrap = wrap;
        layoutDirty = false;
    }

    private FontHandle ResolveFont(IRenderer renderer)
    {
        if (FontName.Length == 0) return default;
        var registry = World.GetService<FontRegistry>();
        if (registry is not null && registry.TryResolve(FontName, renderer, out var handle)) return handle;
        // Only the last reported name is remembered, so alternating between two missing names logs
        // each switch.
        if (!string.Equals(reportedFont, FontName, StringComparison.Ordinal))
        {
            // Once per name: the label still shows, in the built-in font.
            reportedFont = FontName;
            World.Log.Write($"text label '{SceneObject.Name}': no font named '{FontName}' is registered; using the built-in font");
        }
        return default;
    }
}
