using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;

namespace Impasto.Game.Ads;

/// <summary>The restart card's ground: a dark umber canvas over the whole screen with a window onto the still stage, its edge
/// softened into the stage and framed by a few thick brush strokes, so the stage reads as a small painting on the card.</summary>
/// <remarks>Everything is laid out once, in canvas pixels; a frame draws one batch of triangles and the strokes, allocating nothing.</remarks>
public sealed class HouseAdVignette : Drawable
{
    /// <summary>Strokes around the window: three passes of each side.</summary>
    public const int FrameStrokes = 12;

    /// <summary>Broad strokes brushed into the ground around the window.</summary>
    public const int GroundStrokes = 48;

    /// <summary>How far the window's edge fades into the stage, in canvas pixels.</summary>
    public float Softness = 90f;

    /// <summary>The card's ground.</summary>
    public Color Ground = new(30, 21, 17, 248);

    /// <summary>The window onto the stage, canvas pixels from the top left.</summary>
    public ScreenRect Window = new(400f, 110f, 1120f, 520f);

    // The frame's passes, first to last: a dark umber bed, ochre, a thin light edge.
    private static readonly Color[] FramePaints = [new(70, 40, 26), new(184, 118, 48), new(236, 178, 64, 220)];
    private static readonly float[] FrameWidths = [30f, 18f, 6f];
    private static readonly Color GroundPaint = new(92, 62, 44);

    private readonly Vector2[] vertices = new Vector2[(4 + 4) * 6];
    private readonly Color[] colors = new Color[(4 + 4) * 6];
    private readonly (Vector2 From, Vector2 To, float Width, Color Color)[] strokes = new (Vector2, Vector2, float, Color)[FrameStrokes + GroundStrokes];
    private bool laidOut;

    /// <summary>Creates the ground in screen space.</summary>
    public HouseAdVignette() => ScreenSpace = true;

    /// <inheritdoc/>
    public override void Draw(IRenderer renderer, float alpha)
    {
        if (!laidOut) LayOut();
        renderer.DrawTriangles(vertices, colors);
        foreach (var (from, to, width, color) in strokes) renderer.DrawLine(from, to, width, color);
    }

    private void LayOut()
    {
        laidOut = true;
        var size = VirtualCanvas.Size;
        var (x0, y0, x1, y1) = (Window.X, Window.Y, Window.X + Window.Width, Window.Y + Window.Height);
        var clear = Ground with { A = 0 };
        var n = 0;
        // The ground, in four bands around the window.
        n = Quad(n, new(0f, 0f), new(size.X, 0f), new(size.X, y0), new(0f, y0), Ground, Ground);
        n = Quad(n, new(0f, y1), new(size.X, y1), new(size.X, size.Y), new(0f, size.Y), Ground, Ground);
        n = Quad(n, new(0f, y0), new(x0, y0), new(x0, y1), new(0f, y1), Ground, Ground);
        n = Quad(n, new(x1, y0), new(size.X, y0), new(size.X, y1), new(x1, y1), Ground, Ground);
        // The window's edge fading inward: opaque at the frame, clear a little inside.
        var s = Softness;
        n = Quad(n, new(x0, y0), new(x1, y0), new(x1 - s, y0 + s), new(x0 + s, y0 + s), Ground, clear);
        n = Quad(n, new(x0, y1), new(x1, y1), new(x1 - s, y1 - s), new(x0 + s, y1 - s), Ground, clear);
        n = Quad(n, new(x0, y0), new(x0, y1), new(x0 + s, y1 - s), new(x0 + s, y0 + s), Ground, clear);
        Quad(n, new(x1, y0), new(x1, y1), new(x1 - s, y1 - s), new(x1 - s, y0 + s), Ground, clear);

        // Strokes are placed from a fixed seed, so the card looks the same every time it opens.
        var random = new GameRandom(0x5EED_CA4Du);
        var corners = new[] { new Vector2(x0, y0), new Vector2(x1, y0), new Vector2(x1, y1), new Vector2(x0, y1) };
        // Each side of the frame is laid in three passes, dark under light, each running past the corners as a brush does.
        for (var i = 0; i < FrameStrokes; i++)
        {
            var side = i % 4;
            var pass = i / 4;
            var (a, b) = (corners[side], corners[(side + 1) % 4]);
            var along = Vector2.Normalize(b - a);
            var across = new Vector2(-along.Y, along.X) * random.Range(-5f, 5f);
            var from = a - along * random.Range(10f, 26f) + across;
            var to = b + along * random.Range(10f, 26f) - across * 0.5f;
            strokes[i] = (from, to, FrameWidths[pass] * random.Range(0.85f, 1.1f), FramePaints[pass]);
        }
        for (var i = 0; i < GroundStrokes; i++)
        {
            // A stroke that would reach over the frame is laid again elsewhere, so the frame stays clean.
            Vector2 from, to;
            float width;
            do
            {
                var at = new Vector2(random.Range(0f, size.X), random.Range(0f, size.Y));
                var tilt = random.Range(-0.08f, 0.08f);
                var half = new Vector2(MathF.Cos(tilt), MathF.Sin(tilt)) * random.Range(80f, 210f);
                (from, to, width) = (at - half, at + half, random.Range(18f, 40f));
            }
            while (Overlaps(from, to, width / 2f + FrameWidths[0], x0, y0, x1, y1));
            var paint = Color.Lerp(Ground with { A = 255 }, GroundPaint, random.Range(0.15f, 0.45f));
            strokes[FrameStrokes + i] = (from, to, width, paint.Fade(0.5f));
        }
    }

    private static bool Overlaps(Vector2 a, Vector2 b, float reach, float x0, float y0, float x1, float y1) =>
        MathF.Max(a.X, b.X) + reach > x0 && MathF.Min(a.X, b.X) - reach < x1 && MathF.Max(a.Y, b.Y) + reach > y0 && MathF.Min(a.Y, b.Y) - reach < y1;

    // Two triangles from a to b along the outer edge and c to d along the inner one, outer and inner colours.
    private int Quad(int n, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color outer, Color inner)
    {
        ReadOnlySpan<Vector2> v = [a, b, c, a, c, d];
        ReadOnlySpan<bool> isOuter = [true, true, false, true, false, false];
        for (var i = 0; i < 6; i++)
        {
            vertices[n + i] = v[i];
            colors[n + i] = isOuter[i] ? outer : inner;
        }
        return n + 6;
    }
}
