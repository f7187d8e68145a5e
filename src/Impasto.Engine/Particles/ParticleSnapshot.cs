using System.Numerics;
using Impasto.Engine.Rendering;

namespace Impasto.Engine.Particles;

/// <summary>A live particle as seen from the world: for tests, tools and game code that reads effects.</summary>
/// <param name="Position">Where it is, in world units.</param>
/// <param name="Velocity">How fast it moves, in world units per second.</param>
/// <param name="Size">Its start size (before size over life), in its simulation space's units.</param>
/// <param name="Age">Seconds since it was emitted.</param>
/// <param name="Lifetime">Seconds it lives in all.</param>
/// <param name="Color">Its start colour (before colour over life).</param>
public readonly record struct ParticleSnapshot(Vector2 Position, Vector2 Velocity, float Size, float Age, float Lifetime, Color Color);
