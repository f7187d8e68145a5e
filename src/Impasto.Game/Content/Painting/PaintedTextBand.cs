using System.Numerics;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;

namespace Impasto.Game.Content.Painting;

/// <summary>A dark band of broad brush strokes behind each line of the text label on its object, so light text reads on any part of a painting.</summary>
/// <remarks>It follows the label's own layout, fade and typewriter: a line gets its band once its first letter shows. It adds no object and moves nothing.</remarks>
public sealed class PaintedTextBand : Drawable
{
    /// <summary>The band's paint; its alpha is the darkest the band gets.</summary>
    public Color Paint = new(10, 8, 18, 150);

    /// <summary>How far the band reaches past each end of a line, in font sizes.</summary>
    public float Overhang = 0.6f;

    private TextLabel? label;

    /// <summary>Creates the band in screen space.</summary>
    public PaintedTextBand() => ScreenSpace = true;

    /// <inheritdoc/>
    public override void Draw(IRenderer renderer, float alpha)
    {
        label ??= SceneObject.Get<TextLabel>();
        if (label is null || !label.IsActiveAndEnabled || label.MaxVisibleCharacters == 0) return;
        var fade = CanvasFade.Of(SceneObject);
        if (fade <= 0f) return;
        var area = label.Rect.Rect;
        var layout = label.Layout(renderer);
        var lines = layout.Lines;
        if (lines.Count == 0) return;
        var size = label.FontSize;
        var lineHeight = label.LineHeight;
        var blockHeight = (lines.Count - 1) * lineHeight + size;
        var top = label.VerticalAlignment switch
        {
            TextVerticalAlignment.Middle => area.Y + (area.Height - blockHeight) * 0.5f,
            TextVerticalAlignment.Bottom => area.Y + area.Height - blockHeight,
            _ => area.Y,
        };
        var across = label.Alignment switch
        {
            TextAlignment.Center => 0.5f,
            TextAlignment.Right => 1f,
            _ => 0f,
        };
        var main = Paint.Fade(fade);
        var thin = Paint.Fade(fade * 0.6f);
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            if (line.PieceCount == 0 || line.Width <= 0f) continue;
            var shown = ShownWidth(layout, line, label.MaxVisibleCharacters);
            if (shown <= 0f) break;
            var left = area.X + (area.Width - line.Width) * across - size * Overhang;
            var right = left + shown + 2f * size * Overhang;
            var middle = top + l * lineHeight + size * 0.55f;
            // One broad stroke, and two thinner ones laid a little off it, so the band's rims are ragged like a brush's.
            renderer.DrawLine(new Vector2(left, middle), new Vector2(right, middle + size * 0.04f), size * 1.15f, main);
            renderer.DrawLine(new Vector2(left - size * 0.3f, middle - size * 0.38f), new Vector2(right - size * 0.9f, middle - size * 0.42f), size * 0.45f, thin);
            renderer.DrawLine(new Vector2(left + size * 0.8f, middle + size * 0.42f), new Vector2(right + size * 0.25f, middle + size * 0.36f), size * 0.4f, thin);
        }
    }

    /// <summary>How far into <paramref name="line"/> the shown letters reach, in pixels from its start: the band grows with the typewriter,
    /// whether it holds letters back by count or paints them clear.</summary>
    private static float ShownWidth(TextLayout layout, TextLine line, int visible)
    {
        var reach = 0f;
        for (var p = line.FirstPiece; p < line.FirstPiece + line.PieceCount; p++)
        {
            var piece = layout.Pieces[p];
            if (piece.Text.Length == 0) continue;
            if (piece.Color is { A: 0 } || piece.FirstCharacter >= visible) break;
            var share = Math.Clamp((visible - piece.FirstCharacter) / (float)piece.Text.Length, 0f, 1f);
            reach = piece.X + piece.Width * share;
        }
        return reach;
    }
}
