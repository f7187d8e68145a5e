using System.Numerics;
using Impasto.Engine.Rendering;

namespace Impasto.Game.Bosses;

/// <summary>Draws the outlines of the hit areas the overlay holds, over the scene, while it is on.</summary>
public sealed class HitAreaOverlayDrawable : Drawable
{
    /// <summary>Sorting layer far above the stage, so the outlines are never hidden.</summary>
    public const int OverlayLayer = 1000;

    /// <summary>Straight pieces of a circle's outline.</summary>
    public const int CircleSegments = 24;

    /// <summary>Width of the outlines in world units.</summary>
    public float LineWidth = 0.04f;

    /// <summary>Colour of the outlines.</summary>
    public Color LineColor = new(255, 60, 200);

    /// <summary>The overlay whose areas are drawn.</summary>
    public HitAreaOverlay? Overlay;

    /// <summary>Creates the drawable on the overlay's sorting layer.</summary>
    public HitAreaOverlayDrawable() => SortingLayer = OverlayLayer;

    /// <inheritdoc/>
    public override void Draw(IRenderer renderer, float alpha)
    {
        if (Overlay is not { IsOn: true } overlay) return;
        var now = Time.UnscaledTime;
        for (var i = 0; i < overlay.Count; i++)
        {
            var area = overlay[i];
            if (!overlay.IsShown(area, now)) continue;
            if (area.IsCircle) DrawCircle(renderer, area.A, area.Radius);
            else DrawRectangle(renderer, area.A, area.B);
        }
    }

    private void DrawRectangle(IRenderer renderer, Vector2 a, Vector2 b)
    {
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        var topLeft = new Vector2(min.X, max.Y);
        var bottomRight = new Vector2(max.X, min.Y);
        renderer.DrawLine(min, bottomRight, LineWidth, LineColor);
        renderer.DrawLine(bottomRight, max, LineWidth, LineColor);
        renderer.DrawLine(max, topLeft, LineWidth, LineColor);
        renderer.DrawLine(topLeft, min, LineWidth, LineColor);
    }

    private void DrawCircle(IRenderer renderer, Vector2 center, float radius)
    {
        var step = MathF.Tau / CircleSegments;
        var from = center + new Vector2(radius, 0f);
        for (var i = 1; i <= CircleSegments; i++)
        {
            var to = center + radius * new Vector2(MathF.Cos(i * step), MathF.Sin(i * step));
            renderer.DrawLine(from, to, LineWidth, LineColor);
            from = to;
        }
    }
}
