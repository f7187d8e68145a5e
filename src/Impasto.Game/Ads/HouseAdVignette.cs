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
    /// <summary>Strokes around the window.</summary>
    public const int FrameStrokes = 14;

    /// <summary>Loose strokes on the ground around the window.</summary>
    public const int GroundStrokes = 36;

    /// <summary>How far the window's edge fades into the stage, in canvas pixels.</summary>
    public float Softness = 90f;

    /// <summary>The card's ground.</summary>
    public Color Ground = new(30, 21, 17, 248);

    /// <summary>The window onto the stage, canvas pixels from the top left.</summary>
    public ScreenRect Window = new(400f, 110f, 1120f, 520f);

    private static readonly Color[] Paints = [new(196, 128, 52), new(120, 72, 38), new(56, 70, 128), new(236, 178, 64), new(84, 46, 30)];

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
        for (var i = 0; i < FrameStrokes; i++)
        {
            var side = i % 4;
            var (a, b) = (corners[side], corners[(side + 1) % 4]);
            var from = Vector2.Lerp(a, b, random.Range(-0.03f, 0.35f));
            var to = Vector2.Lerp(a, b, random.Range(0.65f, 1.03f));
            var wobble = new Vector2(random.Range(-6f, 6f), random.Range(-6f, 6f));
            strokes[i] = (from + wobble, to - wobble, random.Range(8f, 20f), Paints[random.RangeInclusive(0, Paints.Length - 1)].Fade(random.Range(0.7f, 1f)));
        }
        for (var i = 0; i < GroundStrokes; i++)
        {
            Vector2 at;
            do at = new Vector2(random.Range(0f, size.X), random.Range(0f, size.Y));
            while (at.X > x0 - 30f && at.X < x1 + 30f && at.Y > y0 - 30f && at.Y < y1 + 30f);
            var length = random.Range(60f, 220f);
            var tilt = random.Range(-0.25f, 0.25f);
            var along = new Vector2(MathF.Cos(tilt), MathF.Sin(tilt)) * length / 2f;
            var paint = Color.Lerp(Ground with { A = 255 }, Paints[random.RangeInclusive(0, Paints.Length - 1)], random.Range(0.12f, 0.3f));
            strokes[FrameStrokes + i] = (at - along, at + along, random.Range(10f, 28f), paint.Fade(0.8f));
        }
    }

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
