/*
 * Checks what an effect asks the renderer to draw. Each test builds a ParticleScene, plays it for
 * a fixed number of ticks, draws into a DabCapture, and reads the geometry back from the recorded
 * matrix, which maps the unit square onto the dab. The tick that emits a particle does not age or
 * move it, so tick counts are one more than the ageing they aim for.
 */
using System.Numerics;
using Impasto.Engine.Particles;
using Impasto.Engine.Rendering;

namespace Impasto.Engine.Tests.Particles;

public class ParticleDrawingTests
{
    [Theory]
    [InlineData(ParticleSimulationSpace.Local)]
    [InlineData(ParticleSimulationSpace.World)]
    public void Each_particle_is_one_dab_centred_on_it_sized_and_tinted_over_its_life(ParticleSimulationSpace space)
    {
        var s = new ParticleScene(e =>
        {
            e.SimulationSpace = space;
            e.Transform.Position = new Vector3(2f, 1f, 0f);
            e.StartSize = 0.5f;
            e.StartRotation = 90f;
            e.StartLifetime = 1f;
            e.StartColor = new Color(200, 100, 50);
            e.SizeOverLifetime = FloatCurve.Linear(1f, 0f);
            e.ColorOverLifetime = ColorGradient.FadeOut;
            e.Bursts.Add(new ParticleBurst(0f, 1));
        });
        s.Effect.Play();
        // The first tick emits and the other 30 age the particle by 30/60 = 0.5 s of its 1 s.
        s.World.Ticks(31); // half its life
        var capture = new DabCapture();
        s.Effect.Draw(capture, 1f);

        var (_, source, m, tint) = Assert.Single(capture.Quads);
        Assert.Equal(BrushDab.Cell, source.Width);
        var centre = Vector2.Transform(new Vector2(0.5f, 0.5f), m);
        Assert.Equal(2f, centre.X, 4);
        Assert.Equal(1f, centre.Y, 4);
        // Half-way: half the size, turned a quarter, half faded.
        var across = Vector2.TransformNormal(Vector2.UnitX, m);
        // The 90 degree start rotation turns the quad's x axis onto +y, and its length is 0.5
        // start size × 0.5 from the curve = 0.25.
        Assert.Equal(0f, across.X, 4);
        Assert.Equal(0.25f, across.Y, 4);
        // Alpha is set aside here, as the fade changes it: half of 255 is about 127, checked by
        // the range below.
        Assert.Equal(new Color(200, 100, 50), tint with { A = 255 });
        Assert.InRange(tint.A, 126, 129);
    }

    [Fact]
    public void A_stretched_dab_lies_along_its_motion()
    {
        var s = new ParticleScene(e =>
        {
            ParticleScene.RightwardBurst(e, 1, 4f);
            e.Shape.Direction = 45f;
            e.StartSize = 0.2f;
            e.VelocityStretch = 0.5f;
        });
        s.Effect.Play();
        s.World.Ticks(2);
        var capture = new DabCapture();
        s.Effect.Draw(capture, 1f);
        // TransformNormal ignores the translation, leaving only the quad's long axis: its length
        // is the stretched size, 0.2 × 3 = 0.6, and its angle the 45 degree heading.
        var along = Vector2.TransformNormal(Vector2.UnitX, capture.Quads[0].Transform);
        Assert.Equal(0.2f * 3f, along.Length(), 4); // 1 + 0.5 × speed 4
        Assert.Equal(MathF.PI / 4f, MathF.Atan2(along.Y, along.X), 3);
    }

    [Fact]
    public void The_brush_dab_atlas_is_soft_edged_and_made_once_for_the_world()
    {
        var s = new ParticleScene(e => e.Bursts.Add(new ParticleBurst(0f, 3)));
        s.Effect.Play();
        s.World.Ticks(1);
        var capture = new DabCapture();
        s.Effect.Draw(capture, 1f);
        // The second draw must reuse the atlas, or Single below would find two textures.
        s.Effect.Draw(capture, 1f);
        var (width, height, rgba) = Assert.Single(capture.Textures);
        Assert.Equal(BrushDab.Side, width);

        // Within each dab: clear corners, solid paint near the middle, and partly clear pixels between.
        for (var v = 0; v < BrushDab.Variants; v++)
        {
            var r = BrushDab.Source(v);
            // Rows run one after another with four bytes per pixel, so alpha is the fourth byte of
            // each.
            byte Alpha(int x, int y) => rgba[(((int)r.Y + y) * width + (int)r.X + x) * 4 + 3];
            Assert.Equal(0, Alpha(0, 0));
            Assert.True(Alpha(BrushDab.Cell / 2, BrushDab.Cell / 2) > 150);
            var soft = 0;
            for (var x = 0; x < BrushDab.Cell; x++)
            {
                // Scans the middle row from side to side, so soft pixels on the left and right
                // edges count together towards the four.
                var a = Alpha(x, BrushDab.Cell / 2);
                if (a is > 10 and < 150) soft++;
            }
            Assert.True(soft >= 4, $"dab {v} has a hard edge");
        }
        Assert.Equal(height, width);
    }
}
