/*
 * Tests the emission shapes directly, with no world or effect. Sample draws 500 position and
 * direction pairs from a shape, and each test checks two things: that every pair obeys the shape's
 * limits, and that the set as a whole fills them. The second check matters because a shape that
 * returned one fixed point would pass the first.
 */
using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Particles;

namespace Impasto.Engine.Tests.Particles;

public class ParticleShapeTests
{
    private const int Samples = 500;

    private static List<(Vector2 Position, Vector2 Direction)> Sample(ParticleShape shape)
    {
        // A new generator with a fixed seed for each call, so the statistical checks give the same
        // outcome on every run.
        var random = new GameRandom(3);
        var list = new List<(Vector2, Vector2)>();
        for (var i = 0; i < Samples; i++)
        {
            shape.Sample(random, out var p, out var d);
            list.Add((p, d));
        }
        return list;
    }

    private static float Degrees(Vector2 d) => MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;

    [Fact]
    public void A_point_emits_from_its_offset_within_the_spread()
    {
        var shape = new ParticleShape { Kind = ParticleShapeKind.Point, Direction = 30f, Spread = 40f, Offset = new Vector2(1f, 2f) };
        var all = Sample(shape);
        Assert.All(all, s => Assert.Equal(new Vector2(1f, 2f), s.Position));
        // Spread is the full width, centred on Direction: 30 ± 20 gives 10 to 50 degrees, with a
        // little room for rounding.
        Assert.All(all, s => Assert.InRange(Degrees(s.Direction), 9.99f, 50.01f));
        Assert.True(all.Max(s => Degrees(s.Direction)) - all.Min(s => Degrees(s.Direction)) > 35f);
    }

    [Fact]
    public void A_circle_emits_from_within_its_disc_outward_from_the_centre()
    {
        var all = Sample(new ParticleShape { Kind = ParticleShapeKind.Circle, Radius = 2f });
        Assert.All(all, s =>
        {
            Assert.True(s.Position.Length() <= 2.0001f);
            Assert.Equal(1f, s.Direction.Length(), 4);
            // Too near the centre a normalized position is unreliable, and at zero it is NaN, so
            // those samples are skipped.
            if (s.Position.Length() > 1e-3f) Assert.Equal(1f, Vector2.Dot(Vector2.Normalize(s.Position), s.Direction), 3);
        });
        // Even over the area: about a quarter of the particles fall within half the radius.
        Assert.InRange(all.Count(s => s.Position.Length() < 1f), Samples / 6, Samples / 3);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(4f, 0.5f)] // the game stretches a shape at run time
    public void A_box_emits_from_within_its_scaled_size(float scaleX, float scaleY)
    {
        var all = Sample(new ParticleShape { Kind = ParticleShapeKind.Box, BoxSize = new Vector2(1f, 2f), Scale = new Vector2(scaleX, scaleY) });
        Assert.All(all, s =>
        {
            // BoxSize is a full size, so 1 × 2 reaches 0.5 and 1 from the centre before scaling.
            // With a scale of (4, 0.5) the limits become 2 and 0.5.
            Assert.InRange(s.Position.X, -0.5f * scaleX, 0.5f * scaleX);
            Assert.InRange(s.Position.Y, -1f * scaleY, 1f * scaleY);
        });
        Assert.True(all.Max(s => s.Position.X) > 0.4f * scaleX);
        Assert.True(all.Min(s => s.Position.Y) < -0.8f * scaleY);
    }

    [Fact]
    public void A_cone_fans_out_across_its_base_leaning_its_edges_by_its_angle()
    {
        var all = Sample(new ParticleShape { Kind = ParticleShapeKind.Cone, Direction = 90f, ConeAngle = 30f, Radius = 0.5f });
        Assert.All(all, s =>
        {
            Assert.Equal(0f, s.Position.Y, 4); // the base lies across the axis
            Assert.InRange(s.Position.X, -0.5f, 0.5f);
            var lean = Degrees(s.Direction) - 90f;
            Assert.InRange(lean, -30.01f, 30.01f);
            // A particle on the left of the base (−x, facing up) leans further left: more counter-clockwise.
            Assert.Equal(-s.Position.X / 0.5f * 30f, lean, 1);
        });
    }
}
