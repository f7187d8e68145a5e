using Impasto.Engine.Core;
using Impasto.Engine.Particles;
using Impasto.Engine.Rendering;

namespace Impasto.Game.Bosses.Attacks;

/// <summary>Finding the pieces an attack object is made of.</summary>
internal static class AttackParts
{
    /// <summary>What draws the object itself: its first drawable that is not an effect, or null.</summary>
    public static Drawable? FindSprite(SceneObject owner)
    {
        foreach (var b in owner.Behaviours)
        {
            if (b is Drawable d and not ParticleEffect) return d;
        }
        return null;
    }
}
