using System.Numerics;
using Impasto.Engine.Rendering;

namespace Impasto.Game.Content.Rigs;

/// <summary>A plain painted setting for the rig preview: a pale sky, a ground band and a mark every unit, to judge whether feet slide.</summary>
public sealed class RigPreviewBackdrop : Drawable
{
    /// <summary>World height of the ground line.</summary>
    public float GroundY { get; set; }

    /// <summary>Half the width of the painted area.</summary>
    public float HalfWidth { get; set; } = 16f;

    /// <summary>Spacing of the marks along the ground.</summary>
    public float MarkSpacing { get; set; } = 1f;

    private const float SkyHeight = 12f;
    private const float GroundDepth = 8f;
    private const float MarkHeight = 0.12f;
    private const float MarkWidth = 0.05f;
    private const float EdgeWidth = 0.09f;

    private static readonly Color SkyTop = Color.FromHex("#BFD6DC");
    private static readonly Color SkyLow = Color.FromHex("#F1E6CC");
    private static readonly Color Ground = Color.FromHex("#8C9A56");
    private static readonly Color GroundDeep = Color.FromHex("#5E6E3A");
    private static readonly Color Edge = Color.FromHex("#3F4A26");
    private static readonly Color Cloud = Color.FromHex("#FBF6EA");

    private readonly Vector2[] quad = new Vector2[6];
    private readonly Color[] colors = new Color[6];

    /// <inheritdoc/>
    public override void Draw(IRenderer renderer, float alpha)
    {
        Band(renderer, GroundY, GroundY + SkyHeight, SkyLow, SkyTop);
        Band(renderer, GroundY - GroundDepth, GroundY, GroundDeep, Ground);
        renderer.DrawLine(new Vector2(-HalfWidth, GroundY), new Vector2(HalfWidth, GroundY), EdgeWidth, Edge);
        for (var x = -HalfWidth; x <= HalfWidth; x += MarkSpacing)
        {
            renderer.DrawLine(new Vector2(x, GroundY - MarkHeight), new Vector2(x + MarkWidth, GroundY - 2f * MarkHeight), MarkWidth, Edge);
        }
        // A few loose strokes so the sky reads as painted rather than empty.
        renderer.DrawLine(new Vector2(1f, GroundY + 7.6f), new Vector2(4.5f, GroundY + 7.9f), 0.35f, Cloud);
        renderer.DrawLine(new Vector2(2.5f, GroundY + 7.1f), new Vector2(6f, GroundY + 7.3f), 0.25f, Cloud);
        renderer.DrawLine(new Vector2(-8f, GroundY + 6.2f), new Vector2(-4.5f, GroundY + 6.5f), 0.3f, Cloud);
    }

    private void Band(IRenderer renderer, float bottom, float top, Color low, Color high)
    {
        quad[0] = new Vector2(-HalfWidth, bottom);
        quad[1] = new Vector2(HalfWidth, bottom);
        quad[2] = new Vector2(HalfWidth, top);
        quad[3] = new Vector2(-HalfWidth, bottom);
        quad[4] = new Vector2(HalfWidth, top);
        quad[5] = new Vector2(-HalfWidth, top);
        colors[0] = colors[1] = colors[3] = low;
        colors[2] = colors[4] = colors[5] = high;
        renderer.DrawTriangles(quad, colors);
    }
}
