using System.Numerics;
using Impasto.Engine.Rendering;

namespace Impasto.Engine.Particles;

// Drawing: every live particle is one tinted, turned brush dab (or the effect's own texture).
public sealed partial class ParticleEffect
{
    // Below this speed a stretched dab keeps its own turn instead of following its motion.
    private const float StretchMinSpeed = 1e-3f;

    /// <inheritdoc/>
    public override void Draw(IRenderer renderer, float alpha)
    {
        if (pool.Count == 0) return;
        var system = Scene.FindSystem<ParticleSystem2D>();
        if (system is null) return;
        var texture = Texture ?? system.DabTexture(renderer);
        var custom = Texture is not null;
        var fullSource = new TextureRect(0f, 0f, texture.Width, texture.Height);
        var local = SimulationSpace == ParticleSimulationSpace.Local;
        var place = local ? DrawMath.To2D(Transform.InterpolatedWorldMatrix(alpha)) : Matrix3x2.Identity;

        for (var i = 0; i < pool.Count; i++)
        {
            ref var p = ref pool[i];
            var life = p.Lifetime > 0f ? p.Age / p.Lifetime : 1f;
            var color = p.Color.Multiply(ColorOverLifetime.Evaluate(life));
            if (color.A == 0) continue;
            var size = p.Size * SizeOverLifetime.Evaluate(life);
            if (size <= 0f) continue;
            var length = size;
            var turn = p.Rotation;
            if (VelocityStretch > 0f)
            {
                var speed = p.Velocity.Length();
                if (speed > StretchMinSpeed)
                {
                    length = size * (1f + VelocityStretch * speed);
                    turn = MathF.Atan2(p.Velocity.Y, p.Velocity.X);
                }
            }
            var at = Vector2.Lerp(p.Previous, p.Position, alpha);
            var quad = DabQuad(at, length, size, turn);
            if (local) quad *= place;
            var source = custom ? TextureSource ?? fullSource : BrushDab.Source(p.Variant);
            renderer.DrawTexture(texture, source, quad, color);
        }
    }

    /// <summary>The unit square centred on <paramref name="at"/>, <paramref name="length"/> along its turn and <paramref name="size"/> across.</summary>
    /// <remarks>Written out rather than multiplied up from translate, scale and turn: it runs once per particle per frame.</remarks>
    private static Matrix3x2 DabQuad(Vector2 at, float length, float size, float turn)
    {
        var (sin, cos) = MathF.SinCos(turn);
        var m = new Matrix3x2(length * cos, length * sin, -size * sin, size * cos, 0f, 0f);
        m.M31 = at.X - 0.5f * (m.M11 + m.M21);
        m.M32 = at.Y - 0.5f * (m.M12 + m.M22);
        return m;
    }
}
