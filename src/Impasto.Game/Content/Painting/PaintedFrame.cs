using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;

namespace Impasto.Game.Content.Painting;

/// <summary>Paints over the flat image on its object: a fill of broad level strokes in lighter and darker shades of the image's colour, and a dark brushed rim.</summary>
/// <remarks>
/// It takes the image's colour, rectangle and fade as they are each frame, so a button's highlight
/// and a panel's fade show through unchanged. The strokes' wobble is fixed per object, from its
/// name, so a menu looks the same every time it opens.
/// </remarks>
public sealed class PaintedFrame : Drawable
{
    /// <summary>Most level strokes across the fill, and the thickest a stroke is, in canvas pixels.</summary>
    public const int MaxFillStrokes = 24;

    /// <summary>The thickest a fill stroke gets, in canvas pixels: big panels get more strokes, not fatter ones.</summary>
    public const float MaxStrokeWidth = 16f;

    /// <summary>Images fainter than this are washes over the picture (a dimmed screen), left flat.</summary>
    public const byte MinAlpha = 200;

    /// <summary>The rim's paint, mixed with the image's colour.</summary>
    public Color Rim = new(18, 10, 26);

    /// <summary>Width of the rim's stroke in canvas pixels, at most a quarter of the image's shorter side.</summary>
    public float RimWidth = 7f;

    private readonly float[] wobble = new float[MaxFillStrokes * 2 + 8];
    private UiImage? image;
    private bool seeded;

    /// <summary>Creates the frame in screen space.</summary>
    public PaintedFrame() => ScreenSpace = true;

    /// <inheritdoc/>
    public override void Draw(IRenderer renderer, float alpha)
    {
        image ??= SceneObject.Get<UiImage>();
        if (image is null || !image.IsActiveAndEnabled) return;
        var shown = image.FilledRect;
        if (shown.Width <= 4f || shown.Height <= 4f) return;
        if (image.Color.A < MinAlpha) return;
        var fade = CanvasFade.Of(SceneObject) * (image.Color.A / 255f);
        if (fade <= 0f) return;
        if (!seeded) Seed();
        var face = image.Color with { A = 255 };
        var light = Color.Lerp(face, Color.White, 0.22f).Fade(0.4f * fade);
        var dark = Color.Lerp(face, Color.Black, 0.2f).Fade(0.35f * fade);
        var (x, y, w, h) = (shown.X, shown.Y, shown.Width, shown.Height);
        var strokes = Math.Clamp((int)(h / (MaxStrokeWidth * 1.8f)), h < 24f ? 0 : 2, MaxFillStrokes);
        var band = h / Math.Max(1, strokes);
        var thickness = MathF.Min(band * 0.55f, MaxStrokeWidth);
        for (var i = 0; i < strokes; i++)
        {
            var mid = y + band * (i + 0.5f) + wobble[i] * band * 0.2f;
            var inset = thickness;
            var from = new Vector2(x + inset + MathF.Abs(wobble[MaxFillStrokes + i]) * w * 0.06f, mid);
            var to = new Vector2(x + w - inset - MathF.Abs(wobble[MaxFillStrokes + i]) * w * 0.05f, mid + wobble[i] * band * 0.15f);
            renderer.DrawLine(from, to, thickness, i % 2 == 0 ? light : dark);
        }
        var rimWidth = MathF.Min(RimWidth, MathF.Min(w, h) / 4f);
        var rim = Color.Lerp(Rim, face, 0.25f).Fade(0.9f * fade);
        var k = MaxFillStrokes * 2;
        var lift = rimWidth * 0.2f;
        // Each side a little off true, as a brush laid along a ruler-less edge.
        renderer.DrawLine(new Vector2(x, y + wobble[k] * lift), new Vector2(x + w, y + wobble[k + 1] * lift), rimWidth, rim);
        renderer.DrawLine(new Vector2(x + w + wobble[k + 2] * lift, y), new Vector2(x + w + wobble[k + 3] * lift, y + h), rimWidth, rim);
        renderer.DrawLine(new Vector2(x + w, y + h + wobble[k + 4] * lift), new Vector2(x, y + h + wobble[k + 5] * lift), rimWidth, rim);
        renderer.DrawLine(new Vector2(x + wobble[k + 6] * lift, y + h), new Vector2(x + wobble[k + 7] * lift, y), rimWidth, rim);
    }

    private void Seed()
    {
        var random = new GameRandom(NameSeed(SceneObject.Name));
        for (var i = 0; i < wobble.Length; i++) wobble[i] = random.Range(-1f, 1f);
        seeded = true;
    }

    private static ulong NameSeed(string name)
    {
        var h = 14695981039346656037UL;
        foreach (var c in name)
        {
            h ^= c;
            h *= 1099511628211UL;
        }
        return h;
    }
}
