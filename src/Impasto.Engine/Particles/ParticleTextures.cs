using Impasto.Engine.Rendering;

namespace Impasto.Engine.Particles;

/// <summary>The brush-dab atlas, made once per renderer for the life of the world.</summary>
/// <remarks>A world service rather than part of a scene, so loading scenes does not make the texture again.</remarks>
internal sealed class ParticleTextures
{
    private IRenderer? renderer;
    private TextureHandle dabs;

    /// <summary>The dab atlas as made by <paramref name="target"/>.</summary>
    public TextureHandle Dabs(IRenderer target)
    {
        if (!ReferenceEquals(target, renderer))
        {
            dabs = target.CreateTexture(BrushDab.Side, BrushDab.Side, BrushDab.Paint());
            renderer = target;
        }
        return dabs;
    }
}
