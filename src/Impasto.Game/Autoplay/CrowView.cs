namespace Impasto.Game.Autoplay;

/// <summary>A crow of the swarm near the painter's plane.</summary>
/// <param name="X">Horizontal position in world units.</param>
/// <param name="Y">Height in world units.</param>
/// <param name="Diving">The crow is diving at the painter.</param>
public readonly record struct CrowView(float X, float Y, bool Diving);
