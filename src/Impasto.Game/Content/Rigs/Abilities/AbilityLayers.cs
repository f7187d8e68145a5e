using Impasto.Engine.Physics;

namespace Impasto.Game.Content.Rigs.Abilities;

/// <summary>The physics layers of the painter's crows and statues, and whom they meet.</summary>
/// <remarks>
/// A crow sets off inside a side wall and flies over the painter, so it meets neither the ground
/// layer nor the painter, nor the boss's shots; a statue shatters on the ground, not on the painter.
/// </remarks>
public static class AbilityLayers
{
    /// <summary>The painter's crows.</summary>
    public const int Crow = Scenes.GameLayers.PlayerCrow;

    /// <summary>The painter's statues.</summary>
    public const int Statue = Scenes.GameLayers.PlayerStatue;

    /// <summary>Sets whom the two layers meet in <paramref name="physics"/>.</summary>
    public static void Apply(PhysicsWorld2D physics)
    {
        ArgumentNullException.ThrowIfNull(physics);
        foreach (var own in (ReadOnlySpan<int>)[Crow, Statue])
        {
            physics.SetLayerCollision(own, Scenes.GameLayers.Player, false);
            physics.SetLayerCollision(own, Scenes.GameLayers.Attack, false);
            physics.SetLayerCollision(own, Crow, false);
            physics.SetLayerCollision(own, Statue, false);
        }
        physics.SetLayerCollision(Crow, Scenes.GameLayers.Ground, false);
    }

    /// <summary>What a blast reaches: everything but the painter.</summary>
    public static LayerMask BlastMask => LayerMask.Everything.Without(Scenes.GameLayers.Player);
}
