using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;

namespace Impasto.Game.Content.Rigs.Abilities;

/// <summary>A band between two circles, or part of one (a cooldown dial's pie when <see cref="Inner"/> is 0), drawn from buffers made once.</summary>
/// <remarks>In world space it follows its object's transform; in screen space <see cref="Center"/> and the radii are canvas pixels.</remarks>
public sealed class RingDrawable : Drawable, IReusable
{
    /// <summary>Segments of a whole circle.</summary>
    public const int Segments = 48;

    private readonly Vector2[] vertices = new Vector2[Segments * 6];
    private readonly Vector2[] placed = new Vector2[Segments * 6];

    /// <summary>The band's colour.</summary>
    public Color Color = Color.White;

    /// <summary>Inner radius; 0 fills a pie.</summary>
    public float Inner;

    /// <summary>Outer radius.</summary>
    public float Outer = 1f;

    /// <summary>The share of the circle drawn, clockwise from the top, 0 to 1.</summary>
    public float Fraction = 1f;

    /// <summary>The centre, in the object's space (or on the canvas in screen space).</summary>
    public Vector2 Center;

    // The band as last built: most rings (icons, buttons) never change, so their corners are kept.
    private (float Inner, float Outer, float Fraction, Vector2 Center) built = (float.NaN, 0f, 0f, default);
    private int count;

    /// <inheritdoc/>
    /// <remarks>The corners kept are those of the last band built, so they stay valid for whatever band comes next.</remarks>
    public void OnReused(Behaviour template)
    {
        var source = (RingDrawable)template;
        SortingLayer = source.SortingLayer;
        OrderInLayer = source.OrderInLayer;
        ScreenSpace = source.ScreenSpace;
        Color = source.Color;
        Inner = source.Inner;
        Outer = source.Outer;
        Fraction = source.Fraction;
        Center = source.Center;
    }

    /// <inheritdoc/>
    public override void Draw(IRenderer renderer, float alpha)
    {
        var fraction = float.IsNaN(Fraction) ? 0f : Math.Clamp(Fraction, 0f, 1f);
        if (Outer <= 0f || Color.A == 0) return;
        if (built != (Inner, Outer, fraction, Center)) Build(fraction);
        if (count == 0) return;
        var span = vertices.AsSpan(0, count);
        if (ScreenSpace)
        {
            renderer.DrawTriangles(span, Color);
            return;
        }
        var m = DrawMath.To2D(Transform.InterpolatedWorldMatrix(alpha));
        DrawMath.Transform(span, m, placed);
        renderer.DrawTriangles(placed.AsSpan(0, count), Color);
    }

    private void Build(float fraction)
    {
        built = (Inner, Outer, fraction, Center);
        var steps = (int)MathF.Ceiling(fraction * Segments);
        // Screen space has y down, the world y up: the dial turns clockwise on the screen either way.
        var turn = ScreenSpace ? 1f : -1f;
        count = 0;
        for (var i = 0; i < steps; i++)
        {
            var a0 = MathF.Tau * fraction * i / steps;
            var a1 = MathF.Tau * fraction * (i + 1) / steps;
            var d0 = new Vector2(MathF.Sin(a0), -MathF.Cos(a0) * turn);
            var d1 = new Vector2(MathF.Sin(a1), -MathF.Cos(a1) * turn);
            var o0 = Center + d0 * Outer;
            var o1 = Center + d1 * Outer;
            var i0 = Center + d0 * Inner;
            var i1 = Center + d1 * Inner;
            vertices[count++] = i0;
            vertices[count++] = o0;
            vertices[count++] = o1;
            if (Inner > 0f)
            {
                vertices[count++] = i0;
                vertices[count++] = o1;
                vertices[count++] = i1;
            }
        }
    }
}
