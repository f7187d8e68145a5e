using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;

namespace Impasto.Game.Content.Painting;

/// <summary>A region filled with thick oriented strokes that follow a <see cref="StrokeFlow"/>, each laid in two or three shades of a <see cref="Palette"/>.</summary>
/// <remarks>
/// Strokes sit on a jittered grid, so the region is covered evenly however its edge runs, and are
/// placed by the field's own seeded generator: the same field paints the same picture every time
/// and never draws on the run's random numbers.
/// </remarks>
public sealed record StrokeField
{
    /// <summary>The region's lower-left corner, in world units.</summary>
    public required Vector2 Min { get; init; }

    /// <summary>The region's upper-right corner.</summary>
    public required Vector2 Max { get; init; }

    /// <summary>How the strokes lie.</summary>
    public required StrokeFlow Flow { get; init; }

    /// <summary>The shades the strokes are mixed from.</summary>
    public required Palette Palette { get; init; }

    /// <summary>Seed of the field's own generator.</summary>
    public required ulong Seed { get; init; }

    /// <summary>Size of a cell of the grid: one stroke per cell.</summary>
    public Vector2 Cell { get; init; } = new(1f, 0.5f);

    /// <summary>Half-length of a stroke, smallest to largest.</summary>
    public Vector2 Length { get; init; } = new(0.6f, 1f);

    /// <summary>Half-width of a stroke, smallest to largest.</summary>
    public Vector2 Width { get; init; } = new(0.12f, 0.2f);

    /// <summary>Opacity of a stroke, least to most.</summary>
    public Vector2 Opacity { get; init; } = new(0.6f, 0.9f);

    /// <summary>The flow's main direction in radians: 0 runs level to the right, π/2 straight up.</summary>
    public float Direction { get; init; }

    /// <summary>The swirls a <see cref="StrokeFlow.Swirl"/> field curls round: centre, reach and strength (positive turns counter-clockwise).</summary>
    public IReadOnlyList<(Vector2 Center, float Radius, float Strength)> Swirls { get; init; } = [];

    /// <summary>Which points of the region take paint; all of it when null.</summary>
    public Func<Vector2, bool>? Inside { get; init; }

    /// <summary>The direction of the flow at <paramref name="p"/>, in radians.</summary>
    public float AngleAt(Vector2 p) => Flow switch
    {
        StrokeFlow.Swirl => SwirlAngle(p),
        StrokeFlow.Wind => Direction + 0.3f * MathF.Sin(0.7f * p.X + 0.5f * p.Y),
        StrokeFlow.Calm => Direction + 0.05f * MathF.Sin(1.3f * p.X),
        _ => Direction,
    };

    /// <summary>Lays the field's strokes on <paramref name="painting"/>; returns how many were laid.</summary>
    public int Paint(StrokePainting painting)
    {
        ArgumentNullException.ThrowIfNull(painting);
        var random = new GameRandom(Seed);
        var laid = 0;
        for (var y = Min.Y + Cell.Y / 2f; y < Max.Y; y += Cell.Y)
        {
            for (var x = Min.X + Cell.X / 2f; x < Max.X; x += Cell.X)
            {
                var at = new Vector2(x + random.Range(-0.45f, 0.45f) * Cell.X, y + random.Range(-0.45f, 0.45f) * Cell.Y);
                if (Inside is { } inside && !inside(at)) continue;
                var angle = AngleAt(at) + random.Range(-0.08f, 0.08f);
                var radii = new Vector2(random.Range(Length.X, Length.Y), random.Range(Width.X, Width.Y));
                LayStroke(painting, random, at, radii, angle);
                laid++;
            }
        }
        return laid;
    }

    /// <summary>One loaded brush: the body in one shade, then a thinner ridge of the next lighter shade along one side, and on some a dark rim along the other.</summary>
    private void LayStroke(StrokePainting painting, GameRandom random, Vector2 at, Vector2 radii, float angle)
    {
        var body = Palette.Pick(random, out var index);
        var opacity = random.Range(Opacity.X, Opacity.Y);
        painting.AddStroke(at, radii, angle, body.WithAlpha(opacity));
        var (sin, cos) = MathF.SinCos(angle);
        var side = new Vector2(-sin, cos) * radii.Y * 0.45f;
        var ridge = Color.Lerp(Palette.Shade(index + 1), Color.White, 0.08f);
        painting.AddStroke(at + side, new Vector2(radii.X * 0.7f, radii.Y * 0.35f), angle, ridge.WithAlpha(opacity * 0.8f));
        if (random.Value() < 0.35f)
        {
            painting.AddStroke(at - side, new Vector2(radii.X * 0.6f, radii.Y * 0.3f), angle, Palette.Shade(index - 1).WithAlpha(opacity * 0.7f));
        }
    }

    private float SwirlAngle(Vector2 p)
    {
        var flow = new Vector2(MathF.Cos(Direction), MathF.Sin(Direction)) + new Vector2(0f, 0.35f * MathF.Sin(0.45f * p.X + 0.3f * p.Y));
        foreach (var (center, radius, strength) in Swirls)
        {
            var d = p - center;
            var r = d.Length();
            if (r < 1e-3f) continue;
            var pull = strength * 3f * MathF.Exp(-(r / radius) * (r / radius));
            flow += new Vector2(-d.Y, d.X) / r * pull;
        }
        return MathF.Atan2(flow.Y, flow.X);
    }
}
