using System.Numerics;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;
using Impasto.Game.Content.Painting;

namespace Impasto.Game.Menus;

/// <summary>A painted tick filling the rectangle of its object: the look of a switched-on box.</summary>
/// <remarks>A toggle shows its mark object exactly while on, so the tick needs no state of its own.</remarks>
public sealed class MenuCheckMark : Drawable
{
    /// <summary>Colour of the tick.</summary>
    public Color Ink = MenuWidgets.ButtonInk;

    /// <summary>Width of the tick's strokes, as a share of the mark's side.</summary>
    public float Stroke = 0.2f;

    private UiRect? rect;

    /// <summary>Creates the mark in screen space.</summary>
    public MenuCheckMark() => ScreenSpace = true;

    /// <inheritdoc/>
    public override void Draw(IRenderer renderer, float alpha)
    {
        rect ??= SceneObject.Get<UiRect>();
        if (rect is null) return;
        var fade = CanvasFade.Of(SceneObject);
        if (fade <= 0f) return;
        var r = rect.Rect;
        var side = MathF.Min(r.Width, r.Height);
        var width = side * Stroke;
        var color = Ink.Fade(fade);
        var left = new Vector2(r.X + r.Width * 0.12f, r.Y + r.Height * 0.52f);
        var bottom = new Vector2(r.X + r.Width * 0.4f, r.Y + r.Height * 0.82f);
        var right = new Vector2(r.X + r.Width * 0.9f, r.Y + r.Height * 0.16f);
        renderer.DrawLine(left, bottom, width, color);
        renderer.DrawLine(bottom, right, width, color);
        // A dab where the strokes meet, so the corner reads as one turn of the brush.
        renderer.DrawCircle(bottom, width * 0.5f, color);
    }
}
