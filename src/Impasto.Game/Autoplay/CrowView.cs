namespace Impasto.Game.Autoplay;

/// <summary>A crow of the swarm near the painter's plane.</summary>
/// <param name="X">Horizontal position in world units.</param>
/// <param name="Y">Height in world units.</param>
/// <param name="Diving">The crow is diving at the painter.</param>
/// <param name="LandX">Where its dive bottoms out, along the line it flies (its own x when it is not diving); in hard mode a
/// hurting shadow is left there.</param>
public readonly record struct CrowView(float X, float Y, bool Diving, float LandX = 0f);
